/*
 * Both Return overloads write the entry first, then hand the result back unchanged.
 */
namespace Core.Utils;

/// <summary>Logs and returns in one expression.</summary>
public static class DebugLog
{
    public static T Return<T>(T result, string message, object? context = null) => Return(result, LogKind.Info, message, context);

    public static T Return<T>(T result, LogKind type, string message, object? context = null)
    {
        Write(type, message, context);
        return result;
    }

    /// <summary>
    /// Only an asset or scene element is named in the entry; other contexts become null.
    /// </summary>
    internal static void Write(LogKind kind, string message, object? context) =>
        Log.Write(new LogEntry(kind, message, context is Asset or SceneElement ? context.ToString() : null));
}
