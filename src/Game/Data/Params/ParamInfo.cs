using System.Globalization;
using Core;
using Core.Extensions;
using Core.Time;
using Orvelle.Localization;

namespace Game.Data.Params;

/// <summary>Which part of an accumulator its multipliers scale, and whether more of the param is good or bad.</summary>
public enum ParamCharge
{
    Negative = -1,
    Neutral = 0,
    Positive = 1,
}

public enum ParamBehaviour
{
    /// <summary>A stored value.</summary>
    Simple = 1,

    /// <summary>Computed from named additions and multipliers.</summary>
    Accumulator = 2,
}

public enum ParamFormat
{
    Precision = 0,
    PostfixNotation = 1,
    DurationColon = 2,
    DurationCompact = 3,
    GroupedPrecision = 4,
    Percent = 10,
}

public enum LinkedParamPurpose
{
    /// <summary>The linked param is this one's upper limit.</summary>
    Capacity = 0,

    /// <summary>The linked param is this one's hourly rate.</summary>
    Generator = 1,
}

/// <summary>How one param is bounded, combined, shown and saved.</summary>
public sealed class ParamInfo : Info<ParamId>
{
    private static readonly NumberFormatInfo UniversalFormat = NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = " " });

    public DoubleRange Range { get; init; } = new(double.NegativeInfinity, double.PositiveInfinity);
    public Sprite? Icon { get; init; }
    public Color IconColor { get; init; }
    public Color AdditionalColor { get; init; }
    public ParamCharge Charge { get; init; }
    public ParamFormat Format { get; init; }
    public int Precision { get; init; }
    public IReadOnlyList<ParamsContainerId> PersistentContainers { get; init; } = [];

    /// <summary>From this magnitude on, <see cref="ParamFormat.GroupedPrecision"/> writes digit groups.</summary>
    public double GroupedMinValue { get; init; } = 10_000;

    public ParamBehaviour Behaviour { get; init; } = ParamBehaviour.Accumulator;
    public IReadOnlyList<LinkedParam> Links { get; init; } = [];

    internal List<LinkedParam> Backlinks { get; } = [];

    public bool IsPersistent(ParamsContainerId? container) => PersistentContainers.Contains(container);

    public bool TryGet(LinkedParamPurpose purpose, [NotNullWhen(true)] out ParamId? linked) => (linked = Find(Links, purpose)) is not null;

    /// <summary>Finds the first param that links to this one for the purpose.</summary>
    public bool TryGetInverse(LinkedParamPurpose purpose, [NotNullWhen(true)] out ParamId? linking) =>
        (linking = Find(Backlinks, purpose)) is not null;

    public string FormatValue(double value) => Format switch
    {
        ParamFormat.GroupedPrecision when Math.Abs(value) >= GroupedMinValue => Round(value).ToString("N0", UniversalFormat),
        ParamFormat.Precision or ParamFormat.GroupedPrecision => Round(value).ToString(UniversalFormat),
        ParamFormat.PostfixNotation => value.ToPostfixNotation(),
        ParamFormat.DurationColon => TimeUtility.FromSeconds(value).ToString("g"),
        ParamFormat.DurationCompact => FormatLargestUnit(value),
        ParamFormat.Percent => value.ToPercent(),
        _ => value.ToString(UniversalFormat),
    };

    public string FormatLabel(string text) => $"{GetIcon()} {text}";

    public string FormatLabel(double value) => FormatLabel(FormatValue(value));

    /// <summary>The icon as a rich-text tag.</summary>
    public string GetIcon() => Icon is null ? ">_<" : $"<sprite color=#{IconColor.ToRgbHex()} name={Icon.Name}>";

    private static ParamId? Find(IReadOnlyList<LinkedParam> links, LinkedParamPurpose purpose)
    {
        for (var i = 0; i < links.Count; i++)
        {
            if (links[i].Purpose == purpose)
                return links[i].Param;
        }

        return null;
    }

    private static string FormatLargestUnit(double seconds)
    {
        var (length, key) = Math.Abs(seconds) switch
        {
            >= 86_400 => (86_400, "days"),
            >= 3600 => (3600, "hours"),
            >= 60 => (60, "minutes"),
            _ => (1, "seconds"),
        };
        return $"{(long)(seconds / length)}{Localizator.Get(key)}";
    }

    // Adding zero turns a negative zero, which would be written "-0", into a plain one.
    private double Round(double value) => Math.Round(value, Precision) + 0.0;

    public readonly record struct LinkedParam(LinkedParamPurpose Purpose, ParamId Param);
}
