using System.Diagnostics.CodeAnalysis;

namespace Core.Tests;

/// <summary>A test with an empty world of its own, three hours east of UTC.</summary>
public abstract class WorldTest : IDisposable
{
    protected HeadlessHost Host { get; } = new EasternHost();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    [method: SetsRequiredMembers]
    private sealed class EasternHost() : HeadlessHost
    {
        public override TimeZoneInfo TimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null);
    }
}
