using System.Text;

namespace Engine;

/// <summary>
/// The files under one folder, by relative paths with '/'. Failures are thrown as <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileSystem
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>In local time; none where no times are kept.</summary>
    DateTime? GetWriteTime(string path) => null;

    /// <summary>Creates or overwrites the file; the system puts it on the disk in its own time. A failure may leave it cut off.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Writes the bytes over the file's start, creating it when missing: it is not cut to their length, so that what stood past their
    /// end stays, for a reader that knows where its content ends to pass over. Cutting a file before it is written again makes the
    /// system put it on the disk once it is closed, which the caller then waits for. A failure may leave it cut off.
    /// </summary>
    void WriteFromStart(string path, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Starts putting what has been written to the file on the disk. Until <see cref="IsFlushed"/> says that it is there, a crash of
    /// the machine may leave the file empty or cut off, whatever is renamed after it.
    /// </summary>
    /// <param name="then">
    /// Done once the disk has the file, such as giving it the name it was written for: on the thread that flushed it, which need not
    /// be the caller's. Not done should the flush fail.
    /// </param>
    void StartFlush(string path, Action? then = null) => then?.Invoke();

    /// <summary>
    /// Until the result is disposed, the flushes started are held, to begin together at its end: a file made while the disk is busy
    /// with another's flush waits for it. Asking <see cref="IsFlushed"/> after one of them begins them all then. Where flushes are done
    /// before <see cref="StartFlush"/> returns, nothing is held.
    /// </summary>
    IDisposable HoldFlushes() => NoHold.Instance;

    /// <summary>
    /// Whether the flush that <see cref="StartFlush"/> began is over, and what was to follow it done; with <paramref name="wait"/>,
    /// returns once they are.
    /// </summary>
    /// <exception cref="IOException">
    /// The flush failed, and the file may not be whole on the disk; or what was to follow it failed, and threw this.
    /// </exception>
    bool IsFlushed(string path, bool wait) => true;

    /// <summary>Renames in one step, replacing the target.</summary>
    void Move(string from, string to);

    /// <summary>A missing file is no failure.</summary>
    void Delete(string path);

    /// <summary>The paths of the files directly in the folder, in ordinal order; none for a missing folder.</summary>
    IReadOnlyList<string> List(string folder = "");
}

file sealed class NoHold : IDisposable
{
    public static readonly NoHold Instance = new();

    public void Dispose()
    {
    }
}

public static class FileSystemText
{
    public static string ReadText(this IFileSystem files, string path) => Encoding.UTF8.GetString(files.Read(path)).TrimStart('\uFEFF');

    public static void WriteText(this IFileSystem files, string path, string text) => files.Write(path, Encoding.UTF8.GetBytes(text));
}
