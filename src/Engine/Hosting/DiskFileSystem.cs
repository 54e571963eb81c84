#pragma warning disable RS0030 // This is what the banned file APIs are replaced with, and a flush aside is host work off the main thread.

using System.Collections.Concurrent;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>A folder on the disk.</summary>
public sealed class DiskFileSystem(string root) : IFileSystem
{
    // A save names the same few files every second.
    private readonly ConcurrentDictionary<string, string> fullPaths = new();

    // The flushes under way aside, by path, and those held until the writes around them are done. Only the caller's thread touches
    // them.
    private readonly Dictionary<string, Task> flushes = [];
    private readonly List<Task> held = [];
    private bool isHolding;

    private Hold Holding => field ??= new Hold(this);

    /// <summary>The folder, as it was given.</summary>
    public string Root => root;

    /// <summary>The content folder that is shipped beside the executable.</summary>
    public static DiskFileSystem ShippedContent { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>
    /// Whether a flush, and what follows it, runs on a thread of the system's, so that the caller need not wait for the disk: a flush
    /// takes a third of a millisecond a file, and far longer while the disk is busy, and a rename after it waits for the file system's
    /// journal, which the flushes keep busy. Otherwise both are done before <see cref="StartFlush"/> returns.
    /// </summary>
    public bool FlushesAside { get; init; }

    public bool Exists(string path) => File.Exists(Full(path));

    public byte[] Read(string path) => File.ReadAllBytes(Full(path));

    public DateTime? GetWriteTime(string path) => File.GetLastWriteTime(Full(path));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Straight to the handle: a save every second need bring no stream, no buffer, and no look for a folder that is there.
        // Nor does it wait for the disk, which a flush asks for. Once written, the bytes outlive a crash of the game.
        using var file = Open(Full(path), FileMode.Create);
        RandomAccess.Write(file, bytes, fileOffset: 0);
    }

    public void WriteFromStart(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = Open(Full(path), FileMode.OpenOrCreate);
        RandomAccess.Write(file, bytes, fileOffset: 0);
    }

    public void StartFlush(string path, Action? then = null)
    {
        var full = Full(path);
        if (FlushesAside)
        {
            var flush = new Task(() =>
            {
                Flush(full);
                then?.Invoke();
            });
            flushes[path] = flush;
            if (isHolding)
                held.Add(flush);
            else
                flush.Start(TaskScheduler.Default);
        }
        else
        {
            Flush(full);
            then?.Invoke();
        }
    }

    public IDisposable HoldFlushes()
    {
        isHolding = FlushesAside;
        return Holding;
    }

    public bool IsFlushed(string path, bool wait)
    {
        if (!flushes.TryGetValue(path, out var flush))
            return true;
        if (flush.Status == TaskStatus.Created)
            StartHeld();
        if (!wait && !flush.IsCompleted)
            return false;
        flushes.Remove(path);
        flush.GetAwaiter().GetResult();
        return true;
    }

    public void Move(string from, string to) => File.Move(Full(from), Full(to), overwrite: true);

    public void Delete(string path)
    {
        if (Exists(path))
            File.Delete(Full(path));
    }

    public IReadOnlyList<string> List(string folder = "") => Directory.Exists(Full(folder))
        ? [.. Directory.GetFiles(Full(folder)).Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)]
        : [];

    private void StartHeld()
    {
        isHolding = false;
        foreach (var flush in held)
            flush.Start(TaskScheduler.Default);
        held.Clear();
    }

    private static void Flush(string fullPath)
    {
        using var file = File.OpenHandle(fullPath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        RandomAccess.FlushToDisk(file);
    }

    private string Full(string path) => fullPaths.GetOrAdd(path, static (path, root) => Path.Combine(root, path), root);

    private SafeFileHandle Open(string fullPath, FileMode mode)
    {
        try
        {
            return File.OpenHandle(fullPath, mode, FileAccess.Write, FileShare.Read);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath) ?? root);
            return File.OpenHandle(fullPath, mode, FileAccess.Write, FileShare.Read);
        }
    }

    private sealed class Hold(DiskFileSystem files) : IDisposable
    {
        public void Dispose() => files.StartHeld();
    }
}
