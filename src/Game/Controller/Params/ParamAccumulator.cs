using Core.Arithmetics;

namespace Game.Controller.Params;

/// <summary>
/// A param computed from named additions and multipliers, so that sources can contribute and withdraw without knowing of each other.
/// A source's new contribution replaces its earlier one. Every recomputation is announced, whether or not the value moved.
/// </summary>
public sealed class ParamAccumulator(ParamInfo? info) : IParam
{
    private const string BaseId = "[BASE]";

    private readonly Dictionary<string, double> additions = [];
    private readonly Dictionary<string, double> multipliers = [];
    private double value;

    public ParamInfo? Info => info;

    public ParamDescriptor Descriptor => info is null ? default : new ParamDescriptor(info.Id);

    public Event<double> OnChanged { get; } = new();

    /// <summary>Setting it moves the base by the difference, divided by the multiplier.</summary>
    public double Value
    {
        get => value;
        set
        {
            if (!HasMultiplier)
                Base += value - this.value;
            else if (MathG.Eq(Multiplier, 0))
                Log.Error($"Trying to change '{info?.Id.Name}' multiplied by 0={string.Join('*', multipliers)}");
            else
                Base += (value - this.value) / Multiplier;
        }
    }

    public double Base
    {
        get => GetAddition(BaseId);
        set => Add(BaseId, value);
    }

    /// <summary>All additions, without any multiplier.</summary>
    public double Sum { get; private set; }

    /// <summary>The sum of the additions above zero, such as the income of a lodge before its costs.</summary>
    public double Gains { get; private set; }

    public double Multiplier { get; private set; } = 1;

    public bool HasMultiplier => Multiplier != 1 && !MathG.Eq(Multiplier, 1);

    public IReadOnlyDictionary<string, double> Additions => additions;

    /// <summary>The ids of <see cref="Additions"/>, to walk without an enumerator on the heap.</summary>
    public Dictionary<string, double>.KeyCollection AdditionIds => additions.Keys;

    public IReadOnlyDictionary<string, double> Multipliers => multipliers;

    object? IReadWriteReactive.Value
    {
        get => value;
        set => this.value = Convert.ToDouble(value);
    }

    public static explicit operator double(ParamAccumulator accumulator) => accumulator.value;

    public void Add(string id, double addend)
    {
        additions[id] = addend;
        Recompute();
    }

    public void UnAdd(string id)
    {
        if (additions.Remove(id))
            Recompute();
    }

    public void Multiply(string id, double factor)
    {
        multipliers[id] = factor;
        Recompute();
    }

    public void UnMultiply(string id)
    {
        if (multipliers.Remove(id))
            Recompute();
    }

    /// <summary>Adds or multiplies, as the effect says. Which param the effect names is the caller's concern.</summary>
    public void Apply(string id, ParamEffect effect)
    {
        if (effect.IsMultiplier)
            Multiply(id, effect.Value);
        else
            Add(id, effect.Value);
    }

    public void Withdraw(string id, ParamEffect effect)
    {
        if (effect.IsMultiplier)
            UnMultiply(id);
        else
            UnAdd(id);
    }

    /// <summary>
    /// Makes it as new, silently: for an owner that keeps one whose sources all withdrew, to hand out again. Cleared, its tables
    /// take new sources in the order they come, as new ones do, so sums are made in the same order.
    /// </summary>
    internal void Empty()
    {
        additions.Clear();
        multipliers.Clear();
        (value, Sum, Gains, Multiplier) = (0, 0, 0, 1);
    }

    public bool TryGetAddition(string id, out double addend) => additions.TryGetValue(id, out addend);

    public double GetAddition(string id) => additions.GetValueOrDefault(id);

    public bool TryGetMultiplier(string id, out double factor) => multipliers.TryGetValue(id, out factor);

    public double GetMultiplier(string id) => multipliers.GetValueOrDefault(id, 1);

    public override string ToString() => $"{this.Label()}={this.GetValueFormatted()}=({Base}<={Sum})*{Multiplier}";

    private void Recompute()
    {
        var (positive, negative, product) = (0d, 0d, 1d);
        foreach (var addend in additions.Values)
        {
            if (addend > 0)
                positive += addend;
            else
                negative += addend;
        }

        foreach (var factor in multipliers.Values)
            product *= factor;

        (Sum, Gains, Multiplier) = (negative + positive, positive, product);
        value = info?.Charge switch
        {
            ParamCharge.Negative => positive + negative * product,
            ParamCharge.Positive => negative + positive * product,
            _ => Sum * product,
        };
        OnChanged.Raise(value);
    }
}
