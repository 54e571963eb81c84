using Core.Extensions;
using Engine.Audio;
using Game.Data.Modules;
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

    /// <summary>The room that it tells of, if any: a click on the toast opens that room, at <see cref="Piece"/> if given.</summary>
    public ModuleDescriptor? Place { get; set; }

    /// <summary>The piece of the room that it tells of.</summary>
    public ModuleId? Piece { get; set; }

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

    /// <summary>Written as coins are everywhere, and a gain with its sign.</summary>
    public override string TitleText => Amount.ToPostfixNotation().Signed(Amount);

    public override string MessageText => Words;
}
