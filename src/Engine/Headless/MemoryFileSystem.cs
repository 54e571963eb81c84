namespace Engine.Headless;

/// <summary>Files in memory, which can be made to fail.</summary>
public sealed class MemoryFileSystem : IFileSystem
{
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Asked before each write, move and delete, with the path. What it returns is thrown; a write is left cut off.</summary>
    public Func<string, Exception?>? Fault { get; set; }

    public bool Exists(string path) => Files.ContainsKey(path);

    public byte[] Read(string path) => Files.TryGetValue(path, out var bytes) ? [.. bytes] : throw new FileNotFoundException(null, path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var fault = Fault?.Invoke(path);
        Files[path] = (fault is null ? bytes : bytes[..(bytes.Length / 2)]).ToArray();
        if (fault is not null)
            throw fault;
    }

    public void Move(string from, string to)
    {
        ThrowIfFaulty(to);
        Files[to] = Files.Remove(from, out var bytes) ? bytes : throw new FileNotFoundException(null, from);
    }

    public void Delete(string path)
    {
        ThrowIfFaulty(path);
        Files.Remove(path);
    }

    public IReadOnlyList<string> List(string folder = "") =>
        [.. Files.Keys.Where(path => path[..Math.Max(0, path.LastIndexOf('/'))] == folder).Order(StringComparer.Ordinal)];

    private void ThrowIfFaulty(string path)
    {
        if (Fault?.Invoke(path) is { } fault)
            throw fault;
    }
}
