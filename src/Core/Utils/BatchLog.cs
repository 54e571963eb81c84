using System.Text;

namespace Core.Utils;

/// <summary>Collects the problems of one job and writes them as a single entry, at the gravest level named, when disposed.</summary>
public sealed class BatchLog(object? source = null) : IDisposable
{
    private readonly StringBuilder text = new();
    private LogKind kind = LogKind.Info;

    private string Header => source switch
    {
        null => "",
        Asset asset => $"{source.GetType().Name}[{asset.Name}]: ",
        SceneObject sceneObject => $"{source.GetType().Name}[{sceneObject.Name}]: ",
        Component component => $"{source.GetType().Name}[{component.SceneObject.Name}]: ",
        _ => $"{source.GetType().Name}: ",
    };

    public BatchLog Log(string message)
    {
        text.Append(message).Append(' ');
        return this;
    }

    public BatchLog LogLine(string message)
    {
        text.Append(message).Append('\n');
        return this;
    }

    /// <summary>Raises the level; lowers it only when forced.</summary>
    public BatchLog As(LogKind type, bool force = false)
    {
        if (force || type > kind) kind = type;
        return this;
    }

    public void Dispose()
    {
        if (text.Length > 0) DebugLog.Write(kind, Header + text, source);
    }
}
