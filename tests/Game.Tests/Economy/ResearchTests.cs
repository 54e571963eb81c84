/*
 * Checks that module research runs in real time, also while the game is closed, and that it
 * belongs to the lodge where it was started. The constructor starts research on the laundry in the
 * first lodge before each test. The tests then let time pass, travel or add furniture, and read
 * the timer through SecondsLeft.
 */
using Content;
using Core.Time;
using Game.Controller.ModuleResearch;
using Game.Data.ModuleResearch;
using Game.Data.Modules;

namespace Game.Tests.Economy;

public sealed class ResearchTests : IDisposable
{
    private static readonly ModuleDescriptor Laundry = new(Modules.Laundry);

    /// <summary>
    /// With a zone nine hours ahead of universal time, any mixing of local and universal time would
    /// put the timer wrong by hours.
    /// </summary>
    private readonly TestGame game =
        new TestGame { IsBare = true, Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null) }.Launched();
    private readonly ResearchModuleInfo topic;

    public ResearchTests()
    {
        topic = Research.Entries.First(entry => entry.ModuleDescriptor == Laundry);
        Research.StartResearch(Laundry);
    }

    private ResearchController Research => game.Get<ResearchController>();

    /// <summary>
    /// Zero when there is no timer under the topic's id, so ended research and research never begun
    /// read alike.
    /// </summary>
    private double SecondsLeft => game.Get<TimeController>().TryGetTimer(topic.ResearchModuleId, out TimeSpan left) ? left.TotalSeconds : 0;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Research_runs_on_while_the_game_is_closed_and_then_starts_the_building_for_free()
    {
        var money = game.Money;
        game.Relaunch(away: topic.Duration - TimeSpan.FromSeconds(15));
        // Leaves up to seven seconds for the relaunch itself.
        Assert.InRange(SecondsLeft, 8, 15);

        game.RunUntil("the research ends", () => Research.IsResearched(Laundry), withinSeconds: 15);
        Assert.True(game.Module(Modules.Laundry).IsUpgrading);
        Assert.Equal(money, game.Money);
    }

    [Fact]
    public void Only_this_lodges_workshop_shortens_it_and_crystals_end_it()
    {
        game.Travel(Locations.FrostfangPeak);
        var left = SecondsLeft;
        Furnish();
        Assert.Equal(left, SecondsLeft);

        game.Travel(Locations.MossyHollow);
        left = SecondsLeft;
        var bonus = Furnish();
        // The bonus is a number of seconds taken off the time left: 600 seconds and a bonus of 60
        // leave 540.
        Assert.Equal(left - bonus, SecondsLeft, 2);

        Research.ForceResearch(topic.ResearchModuleId);
        game.RunUntil("the research ends", () => Research.IsResearched(Laundry), withinSeconds: 0.1);

        double Furnish()
        {
            game.Grant(Modules.EngineeringBureau);
            game.Grant(Modules.Bookcase, level: 4);
            // Without a bonus above zero, the unchanged timer in the other lodge would prove
            // nothing.
            Assert.True(game.Param(Params.ResearchBonus).Value > 0);
            return game.Param(Params.ResearchBonus).Value;
        }
    }

    [Fact]
    public void Research_that_ends_elsewhere_waits_across_restarts_for_its_own_lodge()
    {
        game.Travel(Locations.FrostfangPeak);
        game.Relaunch(away: topic.Duration);
        game.Run(2);
        game.Relaunch();
        // Neither may be true yet, although the whole duration has passed, because the current
        // lodge is not the one that began the research.
        Assert.False(Research.IsResearched(Laundry) || game.Module(Modules.Laundry).IsUpgrading);

        game.Travel(Locations.MossyHollow);
        Assert.True(Research.IsResearched(Laundry) && game.Module(Modules.Laundry).IsUpgrading);
    }
}
