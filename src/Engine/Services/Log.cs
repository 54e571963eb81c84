using System.Runtime.CompilerServices;

namespace Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log. The context names the object it is about.</summary>
public sealed record LogEntry(LogKind Kind, string Message, string? Context = null, string? StackTrace = null)
{
    public bool IsError => Kind >= LogKind.Error;

    public override string ToString()
    {
        var text = new StringWriter();
        WriteTo(text);
        return text.ToString();
    }

    /// <summary>Writes what <see cref="ToString"/> gives, piece by piece, so that a log of many lines need not make each one.</summary>
    public void WriteTo(TextWriter writer)
    {
        writer.Write(Kind switch
        {
            LogKind.Info => nameof(LogKind.Info),
            LogKind.Warning => nameof(LogKind.Warning),
            LogKind.Error => nameof(LogKind.Error),
            _ => nameof(LogKind.Exception),
        });
        writer.Write(": ");
        writer.Write(Message);
        if (Context is not null)
        {
            writer.Write(" [");
            writer.Write(Context);
            writer.Write(']');
        }

        if (StackTrace is not null)
        {
            writer.Write('\n');
            writer.Write(StackTrace);
        }
    }
}

/// <summary>The current world's log. Without a world, entries are dropped.</summary>
public static class Log
{
    public static Event<LogEntry> OnLogged => World.Current.Get<LogState>().OnLogged;

    public static void Info(string message, object? context = null) => Write(new LogEntry(LogKind.Info, message, context?.ToString()));

    /// <summary>
    /// An info line about a single step of play, such as a unit's each use of a module: built only if the host keeps such.
    /// </summary>
    public static void Detail([InterpolatedStringHandlerArgument] ref DetailText message)
    {
        if (message.IsWanted)
            Info(message.ToStringAndClear());
    }

    public static void Warning(string message, object? context = null) =>
        Write(new LogEntry(LogKind.Warning, message, context?.ToString()));

    public static void Error(string message, object? context = null) => Write(new LogEntry(LogKind.Error, message, context?.ToString()));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", context?.ToString(),
            exception.ToString()));

    /// <summary>Runs the action, and logs what it throws instead of passing it on.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static void Write(LogEntry entry)
    {
        if (World.CurrentOrNone is not { } world)
            return;
        world.Host.WriteLog(entry);

        // What a listener logs is written, but not announced again.
        var state = world.Get<LogState>();
        if (state.IsAnnouncing)
            return;
        state.IsAnnouncing = true;
        try
        {
            state.OnLogged.Raise(entry);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }

        state.IsAnnouncing = false;
    }

    /// <summary>
    /// The text of a <see cref="Detail"/>, whose parts are neither evaluated nor formatted unless the host keeps details.
    /// </summary>
    [InterpolatedStringHandler]
    public ref struct DetailText
    {
        private DefaultInterpolatedStringHandler text;

        public DetailText(int literalLength, int formattedCount, out bool isWanted)
        {
            IsWanted = isWanted = World.CurrentOrNone?.Host.KeepsDetails == true;
            if (isWanted)
                text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
        }

        public bool IsWanted { get; }

        public void AppendLiteral(string value) => text.AppendLiteral(value);

        public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

        public string ToStringAndClear() => text.ToStringAndClear();
    }

    private sealed class LogState
    {
        public Event<LogEntry> OnLogged { get; } = new();
        public bool IsAnnouncing { get; set; }
    }
}
