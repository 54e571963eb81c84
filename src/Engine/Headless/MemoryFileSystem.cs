namespace Engine.Headless;

/// <summary>Files in memory, which can be made to fail. Safe to use from several threads, as the saves' worker does.</summary>
public sealed class MemoryFileSystem : IFileSystem
{
    /// <summary>Only to be touched while no other thread uses the files.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Asked before each write, move and delete, with the path. What it returns is thrown; a write is left cut off.</summary>
    public Func<string, Exception?>? Fault { get; set; }

    public bool Exists(string path)
    {
        lock (Files)
            return Files.ContainsKey(path);
    }

    public byte[] Read(string path)
    {
        lock (Files)
            return Files.TryGetValue(path, out var bytes) ? [.. bytes] : throw new FileNotFoundException(null, path);
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var fault = Fault?.Invoke(path);
        lock (Files)
            Files[path] = (fault is null ? bytes : bytes[..(bytes.Length / 2)]).ToArray();
        if (fault is not null)
            throw fault;
    }

    public void Move(string from, string to)
    {
        ThrowIfFaulty(to);
        lock (Files)
            Files[to] = Files.Remove(from, out var bytes) ? bytes : throw new FileNotFoundException(null, from);
    }

    public void Delete(string path)
    {
        ThrowIfFaulty(path);
        lock (Files)
            Files.Remove(path);
    }

    public IReadOnlyList<string> List(string folder = "")
    {
        lock (Files)
            return [.. Files.Keys.Where(path => path[..Math.Max(0, path.LastIndexOf('/'))] == folder).Order(StringComparer.Ordinal)];
    }

    private void ThrowIfFaulty(string path)
    {
        if (Fault?.Invoke(path) is { } fault)
            throw fault;
    }
}
