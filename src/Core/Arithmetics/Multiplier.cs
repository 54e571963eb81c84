/*
 * Keeps factors by id and their product in Value, which Set and Unset bring up to date before
 * listeners hear of it. With no factors the product is one.
 */
using Orvelle.Helpers.Reactive;

namespace Core.Arithmetics;

/// <summary>An observable product of named factors.</summary>
public sealed class Multiplier<T> : IReadOnlyReactive<T> where T : struct
{
    private readonly Dictionary<string, T> factors = [];

    /// <summary>Raised at every recomputation, also when the product stays the same.</summary>
    public Event<T> OnChanged { get; } = new();

    public T Value { get; private set; } = MathG<T>.One;

    public static implicit operator T(Multiplier<T> multiplier) => multiplier.Value;

    public void Set(string id, T factor)
    {
        factors[id] = factor;
        Recompute();
    }

    public void Unset(string id)
    {
        if (factors.Remove(id)) Recompute();
    }

    public override string ToString() => $"{string.Join(" * ", factors.Select(factor => $"{factor.Key}~{factor.Value}"))} = {Value}";

    private void Recompute()
    {
        // Multiplying afresh from one lets a zero factor be removed, which dividing it out could
        // not do: 2 * 0 * 3 without the 0 is 6.
        Value = factors.Values.Aggregate(MathG<T>.One, MathG<T>.Mul);
        OnChanged.Raise(Value);
    }
}
