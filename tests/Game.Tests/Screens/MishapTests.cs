/*
 * Puts a running game through clock jumps, a change of time zone and a full disk, and checks that
 * money or crystals come out right. The tests end or pause in StillPlays, which plays a short
 * stretch with the pointer to show that the game still responds. It starts from the HUD, so
 * windows raised by a relaunch are closed first.
 */
using Content;
using Content.Headless;
using Core.Trade;
using Game.Controller.Bank;
using Game.Controller.ModuleResearch;
using Game.Data.Modules;
using Game.UI.Modules;
using Game.UI.Units;

namespace Game.Tests.Screens;

/// <summary>What the machine under the game may do to it.</summary>
public sealed class MishapTests : PointerTests
{
    [Theory]
    [InlineData(-1, true)]
    [InlineData(-1, false)]
    [InlineData(365, true)]
    [InlineData(365, false)]
    public void The_game_goes_on_when_the_clock_jumps(int days, bool whileClosed)
    {
        FullHouse.CheckIn(3);
        Game.Get<ResearchController>().StartResearch(new ModuleDescriptor(Modules.Laundry));
        Game.Run(2);
        var before = Game.Money;

        if (whileClosed)
            Game.Relaunch(TimeSpan.FromDays(days));
        else
            Game.Now += TimeSpan.FromDays(days);
        CloseAll();

        // The upper bound grows with the bank's duration and not with the days jumped, so a year
        // away cannot pay for a year. The lower bound says that a clock set back costs nothing.
        var mostHours = Game.Get<BankController>().BankDuration!.Value / 30;
        Assert.InRange(Game.Money, before, before + 2 * mostHours * Game.Param(Params.MoneyGeneration).Value + 1e4);
        StillPlays();
    }

    [Theory]
    [InlineData(-9)]
    [InlineData(9)]
    public void A_change_of_time_zone_is_not_time_away(int hours)
    {
        Game.Run(2);
        var before = Game.Money;

        Game.Zone = TimeZoneInfo.CreateCustomTimeZone("Elsewhere", TimeSpan.FromHours(hours), "Elsewhere", "Elsewhere");
        Game.Relaunch();
        CloseAll();

        Assert.InRange(Game.Money, before, before + 40);
        StillPlays();
    }

    [Fact]
    public void On_a_full_disk_the_game_says_so_and_catches_up_when_there_is_room_again()
    {
        var disk = (MemoryFileSystem)Game.Data;
        disk.Fault = _ => new IOException("No space left on device", hresult: 28);
        Game.Get<TradeController>().Earn(new MoneyHard(7));
        // Read after the earning, so the 7 crystals gained while the disk was full must survive
        // too.
        var crystals = Game.Crystals;
        StillPlays();
        Assert.NotEmpty(Game.TakeComplaints());

        disk.Fault = null;
        // The crash comes after three seconds with room on the disk, by which time the crystals
        // and the builder must have been saved.
        Game.Run(3);
        Game.Relaunch(crash: true);
        Game.TakeComplaints();

        Assert.Equal((crystals, 1), (Game.Crystals, House.Get(Units.Builder).Count));
    }

    /// <summary>A builder can be hired, and builds a room, and guests check in.</summary>
    private void StillPlays()
    {
        // Opened before the hiring, so that it hears the check-in awaited below.
        using var chronicle = new Chronicle(Game);
        Player.Click(Open<UnitsStaffModal>("staff").UnitUIs[1].HireButton);
        CloseAll();
        Player.Click(Tap<ModuleConstructionModal>(Modules.Room, 2).BuildButton);
        Game.RunUntil("the room stands and a guest has checked in", () =>
            Game.Module(Modules.Room, 2).IsOwned.Value && chronicle.Registered > 0);
    }
}
