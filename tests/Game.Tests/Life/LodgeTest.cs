/*
 * Starts a game for each lodge test and gives the tests ways to pass time, move and look at units.
 * A StuckWatch is set up at the start and again after each Travel or Relaunch, because it is built
 * on the UnitsView and ScheduleController of that moment. Tests should therefore use these
 * wrappers rather than the methods of Game. Dispose collects the findings of all the watches.
 */
using Content;
using Content.Headless;
using Game.Controller.Units;
using Game.Data.Locations;
using Game.Data.Params;
using Game.Data.Units;
using Game.Controller.Schedule;
using Game.View.Units;

namespace Game.Tests.Life;

/// <summary>A real lodge that lives by itself, in long frames. Whoever gets stuck in it fails the test.</summary>
public abstract class LodgeTest : IDisposable
{
    private readonly List<StuckWatch> watches = [];

    protected LodgeTest()
    {
        Game = TestGame.Start();
        (Game.FrameSeconds, Game.KeepsInfoEntries) = (0.2, false);
        Watch();
    }

    protected TestGame Game { get; }

    protected UnitsController House => Game.Get<UnitsController>();

    protected IEnumerable<UnitView> Views => Game.Get<UnitsView>().UnitViews;

    /// <summary>Who is checked in or employed.</summary>
    protected List<string> Roll => [.. House.All.Where(House.IsPersisted).Select(unit => unit.Descriptor.ToString()).Order()];

    /// <summary>
    /// The game is closed before the assertion, so a finding that fails the test doesn't leave it
    /// running.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        var stuck = watches.SelectMany(watch => watch.Findings).ToList();
        Assert.True(stuck.Count == 0, string.Join('\n', stuck));
        GC.SuppressFinalize(this);
    }

    protected void Travel(LocationId location)
    {
        Game.Travel(location);
        Watch();
    }

    protected void Relaunch()
    {
        Game.Relaunch();
        Watch();
    }

    /// <summary>
    /// Passes the time in slices of at most a quarter of an hour and lets the newest watch look
    /// after each: 0.6 hours run as 0.25, 0.25 and about 0.1.
    /// </summary>
    protected void Live(double hours)
    {
        for (; hours > 0; hours -= 0.25)
        {
            Game.RunGameHours(Math.Min(hours, 0.25));
            watches[^1].Look();
        }
    }

    /// <summary>
    /// The limit is given in game hours, but RunUntil takes seconds, so the schedule converts it.
    /// </summary>
    protected void Await(string what, Func<bool> condition, double withinHours) =>
        Game.RunUntil(what, condition, Game.Get<ScheduleController>().ToRealTime(TimeSpan.FromHours(withinHours)).TotalSeconds);

    protected List<UnitView> InState(string state) => [.. Views.Where(view => StuckWatch.StateOf(view) == state)];

    /// <summary>Those who are in place at a piece of the kind.</summary>
    protected List<UnitView> At(Data.Modules.ModuleId piece) =>
        [.. Views.Where(view => view.CurrentUsable?.Entity.Id == piece && view.ActionValue is { IsActive.Value: true })];

    /// <summary>
    /// Without a list it sets all of Params.Needs; a guest who lacks one of the params makes Need
    /// throw.
    /// </summary>
    protected void SetNeeds(double value, IEnumerable<ParamId>? needs = null)
    {
        foreach (var guest in House.Get(Groups.Guests))
        {
            foreach (var need in needs ?? Params.Needs)
                Need(guest, need).Value = value;
        }
    }

    protected int Count(UnitsGroup group) => House.GetCountPersistent(group);

    protected static Controller.Params.IParam Need(UnitController unit, ParamId need) =>
        unit.TryGetParam(need, out var param) ? param : throw new ArgumentException($"{unit} has no {need.Name}.");

    private void Watch() => watches.Add(new StuckWatch(Game.Get<UnitsView>(), Game.Get<ScheduleController>()));
}
