/*
 * Runs the lodge on an in-memory file system, makes some of its paths fail with an error, and
 * reads the HUD for the alert. The fault has to be lifted before the second wait, or the alert
 * would have no reason to go.
 */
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
        // Paths with another ending get null, which means no error.
        data.Fault = path => path.EndsWith(".buffer") ? new IOException("No space left on device", 28) : null;
        lodge.Game.Money++;
        lodge.Game.RunUntil("the alert is shown", () => Player.ReadScreen().Contains(Alert), AFewSavePeriods);

        data.Fault = null;
        lodge.Game.RunUntil("the alert is gone", () => !Player.ReadScreen().Contains(Alert), AFewSavePeriods);
    }

    /// <summary>Eight save periods, 200 of the lodge's frames.</summary>
    private const double AFewSavePeriods = 8;
}
