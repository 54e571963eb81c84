/*
 * Builds the window that reports a brawl's outcome, laid out with the texts of a win and handed to
 * BattleOutcomeModal piece by piece.
 */
using Engine.UI;
using Game.UI.Units.Battles;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>How a brawl ended.</summary>
public static class BrawlWindow
{
    /// <summary>
    /// Dialog makes the title and the header itself, so they are fetched by name. Each frame pairs
    /// a graphic with two colours: GoodText and BadText for the header, Plum and Ink for the strip.
    /// </summary>
    public static Template Template { get; } = new(() => Dialog(
            "battle_outcome_title_win",
            520,
            Row(Icon("damage", 72), Text("battle_outcome_desc_win").Ref(out LocalizeText description).Grow()).Gap(2 * Step),
            Centered(Text("battle_outcome_loses_win", TextStyle.Light).Ref(out LocalizeText losses))
                .Pad(1.5f * Step).On(Plum).Ref(out Graphic strip),
            Centered(TextButton("ok", Looks.Buy).Closes()))
        .ClosesBeside().Ref(WindowTitle, out LocalizeText title).Ref(WindowHeader, out Graphic header).With(new BattleOutcomeModal
        {
            Title = title,
            Description = description,
            Loses = losses,
            TitleFrame = new(header, GoodText, BadText),
            LosesFrame = new(strip, Plum, Ink),
        }));
}
