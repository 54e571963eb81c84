/*
 * Fills the window once, on injection, from the battle's result: one win-or-lose flag picks the
 * text keys, the colour of the losses and the paint of both frames.
 */
using Game.Controller.Units.Battles;

namespace Game.UI.Units.Battles;

/// <summary>Tells whether the wardens won, and how many of them were lost.</summary>
public sealed class BattleOutcomeModal : Component
{
    public required LocalizeText Title { get; init; }
    public required LocalizeText Description { get; init; }
    public required LocalizeText Loses { get; init; }
    public required Frame TitleFrame { get; init; }
    public required Frame LosesFrame { get; init; }

    [Inject]
    public void Init(GroupsBattleController battle, StyleInfo styleInfo)
    {
        // Victory is seen from the defender's side; any other outcome value reads as a defeat.
        var isWin = battle.Outcome.Value == battle.Defender;
        var suffix = isWin ? "win" : "lose";
        (Title.Id, Description.Id) = ($"battle_outcome_title_{suffix}", $"battle_outcome_desc_{suffix}");
        // The losses are summed over all entries, 0 if there are none. The colour follows the
        // outcome, not the number: a win with 3 lost still shows the positive colour.
        Loses.Arguments =
            [battle.DefendersLost.Values.Sum(), $"#{(isWin ? styleInfo.PositiveTextColor : styleInfo.NegativeTextColor).ToRgbHex()}"];
        Loses.Id = $"battle_outcome_loses_{suffix}";
        TitleFrame.Paint(isWin);
        LosesFrame.Paint(isWin);
    }

    public sealed record Frame(Graphic Graphic, Color WinColor, Color LoseColor)
    {
        public void Paint(bool isWin) => Graphic.Color = isWin ? WinColor : LoseColor;
    }
}
