namespace Game.Data.Params;

/// <summary>One change of one param: an addition or a multiplier.</summary>
public sealed class ParamEffect(ParamId paramId, bool isMultiplier, double value)
{
    public ParamId ParamId => paramId;

    public bool IsMultiplier => isMultiplier;

    public double Value { get; private set; } = value;

    /// <summary>Reads a table cell: "12" adds 12 and "150%" multiplies by 1.5.</summary>
    public static bool TryParse(string idText, string valueText, [NotNullWhen(true)] out ParamEffect? effect) =>
        TryParse(ParamIds.TryGet(idText, out var id) ? id : null, valueText, out effect);

    /// <inheritdoc cref="TryParse(string, string, out ParamEffect)"/>
    public static bool TryParse(ParamId? id, string valueText, [NotNullWhen(true)] out ParamEffect? effect, double valueMultiplier = 1)
    {
        effect = id is not null && Is.Double(valueText, out var number) ? new(id, valueText.EndsWith('%'), number * valueMultiplier) : null;
        return effect is not null;
    }

    /// <summary>Makes this the effect of paying the price.</summary>
    public void UpdateValue(double price) => Value = -price;

    public override string ToString() => $"{paramId}={Value}";
}
