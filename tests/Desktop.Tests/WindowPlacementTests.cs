/*
 * Checks how a saved window placement is fitted to the screens at hand and how it comes back from
 * its file. The fitting cases are plain arithmetic on two fixed screens; the file cases write to a
 * temporary folder that is disposed after each test.
 */
using System.Drawing;
using Desktop.Windowing;
using Testing;

namespace Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly (int, int) Least = (960, 540);
    private static readonly Rectangle Main = new(0, 0, 1920, 1050);
    private static readonly Rectangle Beside = new(1920, 0, 1280, 1024);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row gives the saved rectangle, then the fitted one. The third is pushed back inside
    /// Main, so y becomes 1050 - 800 = 250. The fifth touches neither screen and is centred on
    /// Main: x = (1920 - 1280) / 2 = 320, y = (1050 - 720) / 2 = 165. The sixth is larger than
    /// Beside and takes all of it; the last grows to Least.
    /// </summary>
    [Theory]
    [InlineData(200, 150, 1500, 800, 200, 150, 1500, 800)]
    [InlineData(2100, 100, 1000, 700, 2100, 100, 1000, 700)]
    [InlineData(-100, 900, 1500, 800, 0, 250, 1500, 800)]
    [InlineData(100, 100, 2560, 1440, 0, 0, 1920, 1050)]
    [InlineData(5000, 3000, 1280, 720, 320, 165, 1280, 720)]
    [InlineData(2200, 500, 1800, 1200, 1920, 0, 1280, 1024)]
    [InlineData(100, 100, 400, 300, 100, 100, 960, 540)]
    public void A_window_goes_back_where_it_was_unless_it_no_longer_fits_a_screen(
        int x, int y, int width, int height, int fitX, int fitY, int fitWidth, int fitHeight)
    {
        var fitted = new WindowPlacement(x, y, width, height, IsFullScreen: true).FitInto([Main, Beside], Least);
        Assert.Equal(new WindowPlacement(fitX, fitY, fitWidth, fitHeight, IsFullScreen: true), fitted);
    }

    [Fact]
    public void The_place_is_kept_in_the_data_folder_and_a_damaged_file_is_no_place()
    {
        var placement = new WindowPlacement(10, 20, 1600, 900, IsFullScreen: true);
        placement.Save(folder.Path);
        Assert.Equal(placement, WindowPlacement.Load(folder.Path));

        // As earlier versions wrote it: a player's window keeps its place across an update.
        File.WriteAllText(Path.Combine(folder.Path, WindowPlacement.FileName),
            "{\"x\":10,\"y\":20,\"width\":1600,\"height\":900,\"isFullScreen\":true}");
        Assert.Equal(placement, WindowPlacement.Load(folder.Path));

        // Cut-off JSON, JSON of the wrong shape and a width of zero must each load as null, not
        // throw.
        foreach (var damaged in new[] { "{ \"x\": ", "[]", "{ \"width\": 0, \"height\": 900 }" })
        {
            File.WriteAllText(Path.Combine(folder.Path, WindowPlacement.FileName), damaged);
            Assert.Null(WindowPlacement.Load(folder.Path));
        }

        File.Delete(Path.Combine(folder.Path, WindowPlacement.FileName));
        Assert.Null(WindowPlacement.Load(folder.Path));
    }
}
