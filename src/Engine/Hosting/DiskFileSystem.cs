#pragma warning disable RS0030 // This is what the banned file APIs are replaced with.

namespace Engine;

/// <summary>A folder on the disk.</summary>
public sealed class DiskFileSystem(string root) : IFileSystem
{
    /// <summary>The content folder that is shipped beside the executable.</summary>
    public static DiskFileSystem ShippedContent { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public bool Exists(string path) => File.Exists(Full(path));

    public byte[] Read(string path) => File.ReadAllBytes(Full(path));

    public DateTime? GetWriteTime(string path) => File.GetLastWriteTime(Full(path));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Full(path)) ?? root);
        // Unbuffered: the bytes are written at once, and a save every second need not bring a buffer of its own.
        using var file = new FileStream(Full(path), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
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

    private string Full(string path) => Path.Combine(root, path);
}
