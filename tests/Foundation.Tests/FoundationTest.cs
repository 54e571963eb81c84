namespace Foundation.Tests;

/// <summary>Gives each test a world of its own, with empty data and content folders in memory.</summary>
public abstract class FoundationTest : IDisposable
{
    protected FoundationTest() => Host = new HeadlessHost(data: Data, content: Content);

    protected MemoryFileSystem Data { get; } = new();
    protected MemoryFileSystem Content { get; } = new();
    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void AssertLogged(LogKind kind, string text) =>
        Assert.Contains(Host.Entries, entry => entry.Kind == kind && entry.Message.Contains(text));
}
