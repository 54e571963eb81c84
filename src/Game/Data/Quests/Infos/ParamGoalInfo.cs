/*
 * Holds the target of a quest and the rule that folds several values into one number to compare
 * with it. Create builds it from the arguments of a quest row, and Init later binds the param's
 * record, which Format needs to write amounts in the param's own style. Until then, Format writes
 * numbers without decimals.
 */
namespace Game.Data.Quests.Infos;

/// <summary>An amount of a param to reach, and how the values of several modules are folded into one.</summary>
public sealed class ParamGoalInfo(ParamId paramId, ParamGoalInfo.AggregatorType type, double aggregatorNumber, double value)
    : IQuestGoalInfo
{
    public enum AggregatorType
    {
        Sum,
        Max,
        CountGreaterOrEqual,
    }

    public ParamId ParamId => paramId;

    public AggregatorType Type => type;

    /// <summary>The threshold of <see cref="AggregatorType.CountGreaterOrEqual"/>.</summary>
    public double AggregatorNumber => aggregatorNumber;

    public double Value => value;

    public ParamInfo? ParamInfo { get; private set; }

    /// <summary>Takes the result so far and the next value.</summary>
    public Func<double, double, double> Aggregator => type switch
    {
        AggregatorType.Sum => (total, next) => total + next,
        AggregatorType.Max => Math.Max,
        AggregatorType.CountGreaterOrEqual => (total, next) => next >= aggregatorNumber ? total + 1 : total,
        _ => (total, _) => total + 1,
    };

    [Inject]
    public void Init(ParamsInfo paramsInfo) => ParamInfo = paramsInfo.TryGet(paramId, out var info) ? info : ParamInfo;

    /// <summary>
    /// A count is a number of matches, not an amount of the param, so the param's format does not
    /// apply to it.
    /// </summary>
    public string Format(double number) =>
        type == AggregatorType.CountGreaterOrEqual || ParamInfo is null ? $"{number:F0}" : ParamInfo.FormatValue(number);

    public IEnumerable<string> EnumerateLocalizationSuffixes()
    {
        var key = paramId.ToLocalizationId();
        // From the most particular to the most general. The invariant culture keeps a threshold
        // such as 1.5 from becoming "1,5" in the key under some locales.
        return [FormattableString.Invariant($"{key}@{type}{aggregatorNumber}"), $"{key}@{type}", key];
    }

    internal static ParamGoalInfo? Create(IReadOnlyDictionary<string, string> args)
    {
        if (!ParamIds.TryGet(args.GetValueOrDefault("0"), out var id))
            return null;

        var value = To.Double(args.GetValueOrDefault("value")) ?? 0;
        // A second positional argument takes precedence over the threshold key.
        // "x;CountGreaterOrEqual=3" with the value 5 counts the values of at least 3 and has 5 as
        // its target.
        if (!args.TryGetValue("1", out var name) && args.TryGetValue(nameof(AggregatorType.CountGreaterOrEqual), out var threshold))
            return new(id, AggregatorType.CountGreaterOrEqual, To.Double(threshold) ?? 0, value);
        return new(id, To.Enum<AggregatorType>(name) ?? AggregatorType.Sum, 0, value);
    }
}
