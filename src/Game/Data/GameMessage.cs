using Engine.Audio;
using Orvelle.Localization;

namespace Game.Data;

/// <summary>A short notice of a location, shown as a toast. Senders reuse one object and fill in its figures before each send.</summary>
public abstract class GameMessage
{
    public Sprite? Icon { get; set; }
    public Color BackgroundColor { get; init; }
    public Color BackgroundIconColor { get; init; }
    public Color TitleColor { get; init; } = Color.White;
    public Color MessageColor { get; init; } = Color.White;
    public AudioClip? Sound { get; init; }

    /// <summary>The key of the notice's words.</summary>
    public required string MessageId { get; init; }

    public abstract string TitleText { get; }

    public abstract string MessageText { get; }

    public virtual TimeSpan ShowTime => TimeSpan.FromMilliseconds(6283);

    protected string Words => Localizator.Get(MessageId);
}

/// <summary>Tells of money gained or lost.</summary>
public class IncomeMessage : GameMessage
{
    public double Amount { get; set; }

    /// <summary>Whole coins: a loss with its own sign, anything else with a plus, so nothing shows as +0.</summary>
    public override string TitleText => Amount < 0 ? $"{Amount:F0}" : $"+{Math.Abs(Amount):F0}";

    public override string MessageText => Words;
}
