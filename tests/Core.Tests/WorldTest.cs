using System.Globalization;

namespace Core.Tests;

/// <summary>A test with an empty world of its own, in the invariant culture.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
