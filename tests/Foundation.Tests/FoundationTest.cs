using Testing;

namespace Foundation.Tests;

/// <summary>
/// Gives each test a world of its own, with an empty content folder in memory and an empty data folder in memory or on the disk.
/// </summary>
public abstract class FoundationTest : IDisposable
{
    private readonly TempFolder? folder;

    protected FoundationTest(bool onDisk = false)
        : this(onDisk ? path => new DiskFileSystem(path) : null)
    {
    }

    /// <param name="disk">Makes the data folder's files of a folder on the disk; none for files in memory.</param>
    protected FoundationTest(Func<string, IFileSystem>? disk)
    {
        folder = disk is null ? null : new TempFolder();
        Host = new HeadlessHost(data: folder is null || disk is null ? Data : disk(folder.Path), content: Content);
    }

    /// <summary>The data folder, unless the test is on the disk.</summary>
    protected MemoryFileSystem Data { get; } = new();

    protected MemoryFileSystem Content { get; } = new();
    protected HeadlessHost Host { get; }

    /// <summary>The folder on the disk that holds the data, for a test on the disk.</summary>
    protected string FolderPath => folder?.Path ?? throw new InvalidOperationException("The test is not on the disk.");

    public void Dispose()
    {
        Host.Dispose();
        folder?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void AssertLogged(LogKind kind, string text) =>
        Assert.Contains(Host.Entries, entry => entry.Kind == kind && entry.Message.Contains(text));
}
