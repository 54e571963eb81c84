namespace Game.Controller.Params;

/// <summary>An economy value: soft money, a capacity, an hourly rate, a unit's need.</summary>
public interface IParam : IReadWriteReactive<double>
{
    /// <summary>None for a stand-in that no design record describes.</summary>
    ParamInfo? Info { get; }
}

public static class ParamExtensions
{
    public static string GetValueFormatted(this IParam param) => param.GetValueFormatted(param.Value);

    /// <summary>Another figure written as the param writes its own.</summary>
    public static string GetValueFormatted(this IParam param, double value) => param.Info?.FormatValue(value) ?? value.ToString();

    /// <summary>Sets the value, held to the param's range.</summary>
    public static void SetClamped(this IParam param, double value) => param.Value = param.Info?.Range.Clamp(value) ?? value;

    internal static string Label(this IParam param) => param.Info?.Id.ToLocalizationId() ?? "NoId";
}
