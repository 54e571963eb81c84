#pragma warning disable RS0030 // This is what the banned file APIs are replaced with.

using System.Collections.Concurrent;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>A folder on the disk.</summary>
public sealed class DiskFileSystem(string root) : IFileSystem
{
    // A save names the same few files every second.
    private readonly ConcurrentDictionary<string, string> fullPaths = new();

    /// <summary>The folder, as it was given.</summary>
    public string Root => root;

    /// <summary>The content folder that is shipped beside the executable.</summary>
    public static DiskFileSystem ShippedContent { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public bool Exists(string path) => File.Exists(Full(path));

    public byte[] Read(string path) => File.ReadAllBytes(Full(path));

    public DateTime? GetWriteTime(string path) => File.GetLastWriteTime(Full(path));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Straight to the handle: a save every second need bring no stream, no buffer, and no look for a folder that is there.
        // Nor does it wait for the disk: a save runs inside a frame, where a flush costs a third of a millisecond a file. Once
        // written, the bytes outlive a crash of the game; against a crash of the machine, the save keeps the version before.
        using var file = Create(Full(path));
        RandomAccess.Write(file, bytes, fileOffset: 0);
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

    private string Full(string path) => fullPaths.GetOrAdd(path, static (path, root) => Path.Combine(root, path), root);

    private SafeFileHandle Create(string fullPath)
    {
        try
        {
            return File.OpenHandle(fullPath, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath) ?? root);
            return File.OpenHandle(fullPath, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
    }
}
