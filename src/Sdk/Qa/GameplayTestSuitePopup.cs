/*
 * Joins the cheat panel and the log under one window, and reports closing and the frame-rate
 * switch to its owner through callbacks. The owner checks IsInited and calls Init only once,
 * because a second call would add another set of tabs.
 */
namespace Orvelle.TestingGameplay;

/// <summary>The QA panel, which shows either the cheat buttons or the log console.</summary>
public sealed class GameplayTestSuitePopup : Component
{
    private Action? onClosed;
    private Action? onSwitchFpsCounter;

    public required GameplayTestSuiteCheatButtonPanel CheatButtonPanel { get; init; }
    public required GameplayTestSuiteConsolePanel ConsolePanel { get; init; }
    public required SceneObject NotificationImage { get; init; }

    public bool IsInited { get; private set; }

    public void Init(IReadOnlyList<TabButtonInfo> tabs, Action onClosed, Action onSwitchFpsCounter, GameplayTestSuiteConsole console)
    {
        CheatButtonPanel.Init(tabs);
        ConsolePanel.Init(console);
        (this.onClosed, this.onSwitchFpsCounter, IsInited) = (onClosed, onSwitchFpsCounter, true);
    }

    public void UpdateButtons(IReadOnlyList<TabButtonInfo> tabs) => CheatButtonPanel.UpdateButtons(tabs);

    /// <summary>
    /// Showing the log also hides the notification image, which ShowCheatButtons leaves as it is.
    /// </summary>
    public void ShowConsole() =>
        (ConsolePanel.SceneObject.IsActive, CheatButtonPanel.SceneObject.IsActive, NotificationImage.IsActive) = (true, false, false);

    public void ShowCheatButtons() => (ConsolePanel.SceneObject.IsActive, CheatButtonPanel.SceneObject.IsActive) = (false, true);

    public void SwitchFPSCounter() => onSwitchFpsCounter?.Invoke();

    public void Close()
    {
        // Hidden before the callback runs, so that the owner finds the panel already inactive; its
        // controls stay for the next opening.
        SceneObject.IsActive = false;
        onClosed?.Invoke();
    }
}
