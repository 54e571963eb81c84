/*
 * Keeps its truth value in step with a comparison of two reactive operands. The constructors that
 * take a constant wrap it and pass on to the first one, which listens to both sides and checks at
 * once.
 */
using Orvelle.Helpers.Reactive;

namespace Core.Stats.Controller.Conditions;

/// <summary>Compares two observable values, or one with a constant.</summary>
public sealed class Relation<T> : Condition where T : IComparable<T>
{
    public Relation(IReadOnlyReactive<T> left, RelationOperator @operator, IReadOnlyReactive<T> right)
    {
        (Left, Operator, Right) = (left, @operator, right);
        Lifetime.Listen(left.OnChanged, _ => Check());
        Lifetime.Listen(right.OnChanged, _ => Check());
        Check();
    }

    public Relation(IReadOnlyReactive<T> left, RelationOperator @operator, T right) : this(left, @operator, Constant(right)) { }

    public Relation(T left, RelationOperator @operator, IReadOnlyReactive<T> right) : this(Constant(left), @operator, right) { }

    public IReadOnlyReactive<T> Left { get; }
    public RelationOperator Operator { get; }
    public IReadOnlyReactive<T> Right { get; }

    private static IReadOnlyReactive<T> Constant(T value) => new ReactiveValue<T>(value);

    private void Check()
    {
        // An unknown operator gives null and leaves Value as it was. Otherwise Value is written
        // even when the answer stays the same: a left side going from 3 to 4 in "less than 5"
        // announces true again.
        if (Operator.Holds(Left.Value.CompareTo(Right.Value)) is { } holds) Value = holds;
    }
}
