namespace Engine.Headless;

/// <summary>Files in memory, which can be made to fail. Safe to use from several threads, as the saves' worker does.</summary>
public sealed class MemoryFileSystem : IFileSystem
{
    /// <summary>Only to be touched while no other thread uses the files.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    // The files whose bytes the disk has yet to take, under the names they have now, and those of them whose flush is under way.
    private readonly HashSet<string> unflushed = [];
    private readonly Dictionary<string, Action?> flushing = [];

    /// <summary>Asked before each write, move and delete, with the path. What it returns is thrown; a write is left cut off.</summary>
    public Func<string, Exception?>? Fault { get; set; }

    /// <summary>While set, a flush is over only for a caller that waits for it, as on a disk that is slow to take it.</summary>
    public bool HoldsFlushes { get; set; }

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

    public void Write(string path, ReadOnlySpan<byte> bytes) => Put(path, bytes, keepsTail: false);

    public void WriteFromStart(string path, ReadOnlySpan<byte> bytes) => Put(path, bytes, keepsTail: true);

    public void StartFlush(string path, Action? then = null)
    {
        lock (Files)
        {
            if (HoldsFlushes)
            {
                flushing[path] = then;
                return;
            }

            unflushed.Remove(path);
        }

        then?.Invoke();
    }

    public bool IsFlushed(string path, bool wait)
    {
        Action? then;
        lock (Files)
        {
            if (!flushing.TryGetValue(path, out then))
                return true;
            if (HoldsFlushes && !wait)
                return false;
            flushing.Remove(path);
            unflushed.Remove(path);
        }

        then?.Invoke();
        return true;
    }

    public void Move(string from, string to)
    {
        ThrowIfFaulty(to);
        lock (Files)
        {
            Files[to] = Files.Remove(from, out var bytes) ? bytes : throw new FileNotFoundException(null, from);
            Rename(unflushed, from, to);
            Rename(flushing, from, to);
        }
    }

    public void Delete(string path)
    {
        ThrowIfFaulty(path);
        lock (Files)
        {
            Files.Remove(path);
            unflushed.Remove(path);
            flushing.Remove(path);
        }
    }

    /// <summary>Leaves each file whose bytes the disk has yet to take empty, as a power cut does, whatever its name now.</summary>
    public void CutPower()
    {
        lock (Files)
        {
            foreach (var path in unflushed)
                Files[path] = [];
            (HoldsFlushes, Fault) = (false, null);
            unflushed.Clear();
            flushing.Clear();
        }
    }

    public IReadOnlyList<string> List(string folder = "")
    {
        lock (Files)
            return [.. Files.Keys.Where(path => path[..Math.Max(0, path.LastIndexOf('/'))] == folder).Order(StringComparer.Ordinal)];
    }

    /// <param name="keepsTail">Whether what stood past the new bytes' end stays, rather than the file being cut to their length.</param>
    private void Put(string path, ReadOnlySpan<byte> bytes, bool keepsTail)
    {
        var fault = Fault?.Invoke(path);
        lock (Files)
        {
            var written = fault is null ? bytes : bytes[..(bytes.Length / 2)];
            var old = keepsTail ? Files.GetValueOrDefault(path) ?? [] : [];
            var file = new byte[Math.Max(old.Length, written.Length)];
            old.CopyTo(file, 0);
            written.CopyTo(file);
            Files[path] = file;
            unflushed.Add(path);
            flushing.Remove(path);
        }

        if (fault is not null)
            throw fault;
    }

    private static void Rename(HashSet<string> paths, string from, string to)
    {
        if (paths.Remove(from))
            paths.Add(to);
        else
            paths.Remove(to);
    }

    private static void Rename(Dictionary<string, Action?> flushes, string from, string to)
    {
        if (flushes.Remove(from, out var then))
            flushes[to] = then;
        else
            flushes.Remove(to);
    }

    private void ThrowIfFaulty(string path)
    {
        if (Fault?.Invoke(path) is { } fault)
            throw fault;
    }
}
