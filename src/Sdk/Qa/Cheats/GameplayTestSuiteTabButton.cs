/*
 * Turns a click into an event that carries the tab's index, which the cheat panel answers by
 * showing the page at that position and setting the opacity of its tab buttons.
 */
using Engine.UI;

namespace Orvelle.TestingGameplay;

/// <summary>The button that brings one tab of cheats to the front.</summary>
public sealed class GameplayTestSuiteTabButton : Component
{
    public required Label ButtonTabText { get; init; }
    public required Image ButtonColor { get; init; }

    public Event<int> OnSwitchTabButton { get; } = new();
    public int Index { get; private set; }

    public void Init(string buttonTabText, int index) => (ButtonTabText.Text, Index) = (buttonTabText, index);

    public void SwitchTabButton() => OnSwitchTabButton.Raise(Index);

    public void ChangeButtonAlfa(float alfa) => ButtonColor.Color = ButtonColor.Color.WithAlpha(alfa);
}
