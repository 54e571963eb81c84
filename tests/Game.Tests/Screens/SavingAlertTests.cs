using Engine.Headless;
using Game.Tests.UnitViews;

namespace Game.Tests.Screens;

/// <summary>The HUD's word that progress is not being saved, with the saves written on a worker as in the window.</summary>
public sealed class SavingAlertTests : IDisposable
{
    private const string Alert = "Progress is not being saved: check the disk";

    private readonly KitLodge lodge = new(writesInBackground: true);

    public void Dispose() => lodge.Dispose();

    [Fact]
    public void A_full_disk_that_the_worker_meets_shows_on_the_HUD_until_a_save_gets_through()
    {
        var data = Assert.IsType<MemoryFileSystem>(lodge.Game.Data);
        data.Fault = path => path.EndsWith(".buffer") ? new IOException("No space left on device", 28) : null;
        lodge.Game.Money++;
        Assert.True(RunUntil(() => Player.ReadScreen().Contains(Alert)), "the alert is shown");

        data.Fault = null;
        Assert.True(RunUntil(() => !Player.ReadScreen().Contains(Alert)), "the alert is gone");
    }

    // The worker keeps real time, the frames their own.
    private bool RunUntil(Func<bool> condition) => SpinWait.SpinUntil(() =>
    {
        lodge.Game.Step();
        return condition();
    }, TimeSpan.FromSeconds(20));
}
