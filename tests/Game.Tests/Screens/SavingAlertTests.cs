using Engine.Headless;
using Game.Tests.UnitViews;

namespace Game.Tests.Screens;

/// <summary>The HUD's word that progress is not being saved.</summary>
public sealed class SavingAlertTests : IDisposable
{
    private const string Alert = "Progress is not being saved: check the disk";

    private readonly KitLodge lodge = new();

    public void Dispose() => lodge.Dispose();

    [Fact]
    public void A_full_disk_shows_on_the_HUD_until_a_save_gets_through()
    {
        var data = Assert.IsType<MemoryFileSystem>(lodge.Game.Data);
        data.Fault = path => path.EndsWith(".buffer") ? new IOException("No space left on device", 28) : null;
        lodge.Game.Money++;
        Assert.True(RunUntil(() => Player.ReadScreen().Contains(Alert)), "the alert is shown");

        data.Fault = null;
        Assert.True(RunUntil(() => !Player.ReadScreen().Contains(Alert)), "the alert is gone");
    }

    // A few save periods.
    private bool RunUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 200; frame++)
        {
            lodge.Game.Step();
            if (condition())
                return true;
        }

        return false;
    }
}
