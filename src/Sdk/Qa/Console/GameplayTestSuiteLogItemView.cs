/*
 * Shows an entry in short and passes the whole of it on when clicked; the pool resets the item
 * before each reuse.
 */
using Engine.UI;

namespace Orvelle.TestingGameplay;

/// <summary>One line of the console, marked in the colour of its kind.</summary>
public sealed class GameplayTestSuiteLogItemView : Component, IPoolable
{
    private LogEntry? logMessage;

    public required Label Message { get; init; }
    public required Image LogTypeImage { get; init; }

    public Event<LogEntry, Color> OnClickLogItem { get; } = new();

    public void Init(LogEntry entry)
    {
        logMessage = entry;
        // A message "a\nb" is listed as "a"; the click still hands over both lines.
        Message.Text = entry.Message.Split('\n')[0];
        LogTypeImage.Color = entry.Kind switch
        {
            LogKind.Info => Color.White,
            LogKind.Warning => Color.Hex(0xFFEB04),
            _ => Color.Hex(0xFF0000),
        };
    }

    public void ShowLogInfo()
    {
        if (logMessage is not null)
            OnClickLogItem.Raise(logMessage, LogTypeImage.Color);
    }

    public void ResetStateObject()
    {
        // A listener left here would join the one added at the next use, and one click would be
        // answered twice.
        OnClickLogItem.RemoveAllListeners();
        SceneObject.IsActive = false;
    }
}
