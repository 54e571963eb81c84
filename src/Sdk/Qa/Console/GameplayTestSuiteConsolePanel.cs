/*
 * Draws a pooled list item for each entry the console reports, and clears the stored entries and
 * the items together so that the two stay in step.
 */
using Orvelle.Helpers.Extensions;

namespace Orvelle.TestingGameplay;

/// <summary>Lists the log; a click on an entry shows it in full.</summary>
public sealed class GameplayTestSuiteConsolePanel : Component
{
    private GameplayTestSuiteConsole? console;

    public required GameplayTestSuiteLogItemsManager LogItemsManager { get; init; }
    public required GameplayTestSuiteLogInfoViewPopup LogInfoView { get; init; }

    public void Init(GameplayTestSuiteConsole console)
    {
        this.console = console;
        // Comes before the listener, because Show takes items from a pool that does not exist
        // until now.
        LogItemsManager.Init();
        console.OnNewLogReceived.AddListener(Show, console.LogMessages.ToList());
    }

    public void ClearLog()
    {
        console?.ClearLogs();
        LogItemsManager.ClearLogs();
    }

    public void CopyToClipboard() => console?.CopyLogsToClipboard();

    private void Show(LogEntry entry)
    {
        var item = LogItemsManager.PopLogView();
        item.Init(entry);
        // Added at each use, since an item loses its listeners when it returns to the pool.
        item.OnClickLogItem.AddListener(LogInfoView.Init);
    }
}
