using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Core.Tests;

/// <summary>A test with an empty world of its own, in the invariant culture and three hours east of UTC.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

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
