/*
 * Builds a tab button and a page for each entry, then fills in captions and callbacks in a second
 * pass that UpdateButtons can repeat. That pass finds tabs by their position and cheats by their
 * title, so the list must keep its order of tabs between the two calls.
 */
namespace Orvelle.TestingGameplay;

/// <summary>The cheat buttons, in tabs.</summary>
public sealed class GameplayTestSuiteCheatButtonPanel : Component
{
    private readonly List<(GameplayTestSuiteTabButton Button, GameplayTestSuiteButtonsContainer Container)> tabs = [];
    private readonly Dictionary<string, GameplayTestSuiteButton> buttons = [];

    public required Template<GameplayTestSuiteTabButton> TabButtonTemplate { get; init; }
    public required Template<GameplayTestSuiteButton> ButtonTemplate { get; init; }
    public required Template<GameplayTestSuiteButtonsContainer> ContainerTemplate { get; init; }
    public required SceneObject TabButtonsParent { get; init; }
    public required SceneObject ContainersParent { get; init; }
    public float PressedButtonAlfa { get; init; } = 0.8f;
    public float NoPressedButtonAlfa { get; init; } = 0.6f;

    public void Init(IReadOnlyList<TabButtonInfo> tabButtonInfos)
    {
        foreach (var info in tabButtonInfos)
        {
            var tabButton = TabButtonTemplate.Instantiate(TabButtonsParent);
            var container = ContainerTemplate.Instantiate(ContainersParent);
            Listen(tabButton.OnSwitchTabButton, SwitchTabButton);
            tabs.Add((tabButton, container));
            foreach (var title in info.Buttons.Select(button => button.TitleText))
            {
                // A title that is already used loses its earlier control, so the cheat appears
                // only in the tab that names it last.
                buttons.GetValueOrDefault(title)?.SceneObject.Destroy();
                buttons[title] = ButtonTemplate.Instantiate(container.ButtonsParent);
            }
        }

        // Gives the tab buttons their indices; without it each would report 0 and open the first
        // page.
        UpdateButtons(tabButtonInfos);
        SwitchTabButton(0);
    }

    public void UpdateButtons(IReadOnlyList<TabButtonInfo> tabButtonInfos)
    {
        foreach (var (index, info) in tabButtonInfos.Index())
        {
            if (index < tabs.Count)
                tabs[index].Button.Init(info.Name, index);
            // Titles without a control are skipped, and a cheat that has changed tabs keeps its
            // control on the old page.
            foreach (var (title, callback) in info.Buttons)
                buttons.GetValueOrDefault(title)?.Init(title, callback);
        }
    }

    private void SwitchTabButton(int shown)
    {
        foreach (var (index, (button, container)) in tabs.Index())
        {
            container.SceneObject.IsActive = index == shown;
            button.ChangeButtonAlfa(index == shown ? PressedButtonAlfa : NoPressedButtonAlfa);
        }
    }
}
