namespace Orvelle.TestingGameplay;

/// <summary>Keeps everything that is logged between its start and its disposal.</summary>
public sealed class GameplayTestSuiteConsole : IDisposable
{
    private readonly List<LogEntry> logMessages = [];

    public Event<LogEntry> OnNewLogReceived { get; } = new();
    public IReadOnlyList<LogEntry> LogMessages => logMessages;

    /// <summary>One entry to a line, each followed by its stack trace.</summary>
    public static void CopyToClipboard(params IEnumerable<LogEntry> entries) =>
        World.Current.Host.Clipboard = string.Join('\n', entries.Select(entry => $"{entry.Message} {entry.StackTrace}"));

    public void Start() => Log.OnLogged.AddListener(Keep);

    public void CopyLogsToClipboard() => CopyToClipboard(logMessages);

    public void ClearLogs() => logMessages.Clear();

    public void Dispose() => Log.OnLogged.RemoveListener(Keep);

    private void Keep(LogEntry entry)
    {
        logMessages.Add(entry);
        OnNewLogReceived.Raise(entry);
    }
}
