using System.Globalization;
using Core.Extensions;
using Orvelle.Helpers;
using Orvelle.Localization;

namespace Core.Stats;

public enum StatFormat
{
    Precision,
    PostfixNotation,
    Boolean,
}

/// <summary>What a screen needs to know of a stat.</summary>
public interface IStatInfo
{
    string Id { get; }

    bool IsCustom { get; }

    string Format(double stat);
}

/// <summary>The default value and the look of one stat. A custom stat is named after its controller.</summary>
public sealed class StatInfo(string id) : IStatInfo
{
    public StatInfo(IStatController controller) : this(controller.Id) => Controller = controller;

    public string Id => id;
    public IStatController? Controller { get; }
    public bool IsCustom => Controller is not null;
    public double DefaultValue { get; init; }
    public StatFormat DisplayFormat { get; init; }
    public int FormatPrecision { get; init; } = 2;

    public string Format(double stat) => DisplayFormat switch
    {
        StatFormat.Precision => stat.ToString($"F{FormatPrecision}"),
        StatFormat.PostfixNotation => stat.ToPostfixNotation(),
        StatFormat.Boolean => Localizator.Get(Math.Abs(stat) < Const.Tiny ? "No" : "Yes"),
        _ => stat.ToString(CultureInfo.InvariantCulture),
    };
}
