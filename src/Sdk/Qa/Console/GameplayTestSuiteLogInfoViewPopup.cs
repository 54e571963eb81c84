/*
 * Shows a clicked entry in the colour of its list item and keeps the entry itself, so that copying
 * does not depend on the labels.
 */
using Engine.UI;

namespace Orvelle.TestingGameplay;

/// <summary>One log entry in full, with its stack trace.</summary>
public sealed class GameplayTestSuiteLogInfoViewPopup : Component
{
    private LogEntry? logMessage;

    public required Label Message { get; init; }
    public required Label StackTrace { get; init; }
    public required Image LogTypeImage { get; init; }

    public void Init(LogEntry entry, Color logColor)
    {
        logMessage = entry;
        (Message.Text, StackTrace.Text, LogTypeImage.Color) = (entry.Message, entry.StackTrace ?? "", logColor);
        SceneObject.IsActive = true;
    }

    public void Close() => SceneObject.IsActive = false;

    public void CopyToClipboard()
    {
        // Null until an entry is first shown; closing does not clear it.
        if (logMessage is not null)
            GameplayTestSuiteConsole.CopyToClipboard(logMessage);
    }
}
