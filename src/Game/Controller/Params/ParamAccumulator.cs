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

    /// <summary>
    /// The base addition, kept beside the table because a unit's need moves it every step. While the base is the only source, a new
    /// base stays here and is written into <see cref="additions"/> only when the table is read or another source comes: by then the
    /// table's arrays have long left the cache.
    /// </summary>
    private double baseAddend;

    private bool hasBase;
    private bool isBaseAlone;
    private bool isBaseUnwritten;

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
        get => baseAddend;
        set => Add(BaseId, value);
    }

    /// <summary>All additions, without any multiplier.</summary>
    public double Sum { get; private set; }

    /// <summary>The sum of the additions above zero, such as the income of a lodge before its costs.</summary>
    public double Gains { get; private set; }

    public double Multiplier { get; private set; } = 1;

    public bool HasMultiplier => Multiplier != 1 && !MathG.Eq(Multiplier, 1);

    public IReadOnlyDictionary<string, double> Additions => WrittenAdditions;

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
        if (isBaseAlone && id == BaseId)
        {
            (baseAddend, isBaseUnwritten) = (addend, true);
            Recompute();
            return;
        }

        WrittenAdditions[id] = addend;
        if (id == BaseId)
            (baseAddend, hasBase) = (addend, true);
        RecomputeSources();
    }

    public void UnAdd(string id)
    {
        if (!WrittenAdditions.Remove(id))
            return;
        if (id == BaseId)
            (baseAddend, hasBase) = (0, false);
        RecomputeSources();
    }

    public void Multiply(string id, double factor)
    {
        WriteBase();
        multipliers[id] = factor;
        RecomputeSources();
    }

    public void UnMultiply(string id)
    {
        WriteBase();
        if (multipliers.Remove(id))
            RecomputeSources();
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
        (baseAddend, hasBase, isBaseAlone, isBaseUnwritten) = (0, false, false, false);
    }

    public bool TryGetAddition(string id, out double addend) => WrittenAdditions.TryGetValue(id, out addend);

    public double GetAddition(string id) => WrittenAdditions.GetValueOrDefault(id);

    public bool TryGetMultiplier(string id, out double factor) => multipliers.TryGetValue(id, out factor);

    public double GetMultiplier(string id) => multipliers.GetValueOrDefault(id, 1);

    public override string ToString() => $"{this.Label()}={this.GetValueFormatted()}=({Base}<={Sum})*{Multiplier}";

    /// <summary><see cref="additions"/> with the base as it now is.</summary>
    private Dictionary<string, double> WrittenAdditions
    {
        get
        {
            WriteBase();
            return additions;
        }
    }

    private void WriteBase()
    {
        if (isBaseUnwritten)
            (additions[BaseId], isBaseUnwritten) = (baseAddend, false);
    }

    private void RecomputeSources()
    {
        isBaseAlone = hasBase && additions.Count == 1 && multipliers.Count == 0;
        Recompute();
    }

    private static void Tally(double addend, ref double positive, ref double negative)
    {
        if (addend > 0)
            positive += addend;
        else
            negative += addend;
    }

    private void Recompute()
    {
        var (positive, negative, product) = (0d, 0d, 1d);
        if (isBaseAlone)
        {
            Tally(baseAddend, ref positive, ref negative);
        }
        else
        {
            foreach (var addend in additions.Values)
                Tally(addend, ref positive, ref negative);
            foreach (var factor in multipliers.Values)
                product *= factor;
        }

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
