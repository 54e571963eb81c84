using Orvelle.Localization;

namespace Game.Data.Units;

/// <summary>Warns that a guest is close to turning to stone, and for want of what.</summary>
public sealed class StoneWarningMessage : GameMessage
{
    public UnitId? Unit { get; set; }
    public ParamId? Need { get; set; }

    /// <summary>The words, with the kind of guest as argument 0.</summary>
    public override string TitleText => string.Format(Words, Unit is { } unit ? Localizator.Get(unit.ToLocalizationId()) : "");

    /// <summary>The key of the need's words with <c>_danger</c> after it.</summary>
    public override string MessageText => Need is { } need ? Localizator.Get(need.ToLocalizationId("danger")) : "";
}
