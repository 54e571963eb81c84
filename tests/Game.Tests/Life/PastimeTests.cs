/*
 * Follows the lodge's pastimes by the clock: films, tea with visitors and the arena show. Open
 * prepares a location with twelve guests whose needs stand at 90, and it travels first because the
 * fitting out and checking in name no location. The tests then skip to an hour and poll who is in
 * place at which piece.
 */
using Content;
using Content.Headless;
using Game.Controller.FightingArena;
using Game.Controller.Schedule;
using Game.View.Interaction;
using Game.View.Locations;
using Game.View.Units;

namespace Game.Tests.Life;

public sealed class PastimeTests : LodgeTest
{
    [Fact]
    public void Films_are_shown_and_each_tea_table_gets_a_visitor_who_leaves_at_noon_even_after_a_restart()
    {
        Open(Locations.FrostfangPeak);
        Await("a film runs", () => At(Modules.CinemaChair).Exists(view => view.ActionValue!.IsProgressing()), withinHours: 4);
        Assert.Single(At(Modules.Projector));

        Game.SkipTo(9);
        Await("a guest sits down first", () => At(Modules.VisitPlace).Count > 0, withinHours: 2);
        // A guest who sits alone is in place, but the action must not progress until there is
        // company.
        Game.Step(2);
        Assert.DoesNotContain(At(Modules.VisitPlace), view => view.ActionValue!.IsProgressing());
        // Four in progress means a pair at each of the two tables.
        Await("both tables have tea", () => At(Modules.VisitPlace).Count(view => view.ActionValue!.IsProgressing()) == 4, withinHours: 2);
        Relaunch();
        Await("both tables have a pair again", () => At(Modules.VisitPlace).Count == 4, withinHours: 2);

        Game.SkipTo(12);
        Await("the visitors have left", () => House.GetCountAll(Units.Visitor) == 0, withinHours: 1);
        Assert.Empty(At(Modules.VisitPlace));
    }

    [Fact]
    public void The_arena_fills_for_the_show_and_empties_when_it_is_called_off()
    {
        Open(Locations.CinderCove);
        Game.SkipTo(19);
        Await("the ring is manned", () => At(Modules.ArenaRing).Count == 3, withinHours: 2);
        Await("four cheer", () => At(Modules.ArenaSeat).Count(view => view.ActionValue!.IsProgressing()) == 4, withinHours: 1);

        Game.Get<FightingArenaController>().SetMode(FightingArenaController.DefaultMode);
        Game.Run(2);

        Assert.Empty(At(Modules.ArenaRing).Concat(At(Modules.ArenaSeat)));
    }

    [Fact]
    public void Nobody_steps_through_the_ropes_of_the_ring_and_the_fighters_stay_inside_them()
    {
        // Half the side of the square within the ropes, measured from the ring's centre in its own
        // coordinates.
        const float Ropes = 1.58f;
        Open(Locations.CinderCove);
        Assert.True(Game.Get<LocationView>().TryGet(Modules.ArenaRing, out var rings));
        var ring = rings[0].SceneObject;
        var (last, crossings, fighters) = (new Dictionary<UnitView, Vector2>(), new List<string>(), 0);
        Game.SkipTo(18, 50);

        Await("two have fought", () =>
        {
            foreach (var view in Views)
            {
                var here = ring.ToLocal(view.SceneObject.Position).ToPlan();
                // A crossing is a change of side between two polls with neither end at the gap.
                // From (0, 1.7) to (0, 1.5) is recorded; from (1.7, 0.2) to (1.4, 0.2) is not, as
                // both points are at the gap.
                if (last.TryGetValue(view, out var before) && IsInside(before) != IsInside(here) && !IsAtGap(before) && !IsAtGap(here))
                    crossings.Add($"{view} from {before} to {here}");
                last[view] = here;
            }

            // Keeps the highest count of any poll, since the fighters may have left by the end.
            // The loop above has just filled last for each view, so the lookup finds its key.
            fighters = Math.Max(fighters, At(Modules.ArenaRing).Count(view => view.IsContained(Groups.Guests) && IsInside(last[view])));
            // The watch runs from 18:50 until past 20:00, about 70 minutes, which fits the limit
            // of two hours.
            return Game.Get<ScheduleController>().CurrentTime.Value.TimeOfDay > new TimeSpan(20, 0, 0);
        }, withinHours: 2);

        Assert.Empty(crossings);
        Assert.Equal(2, fighters);

        static bool IsInside(Vector2 point) => MathF.Abs(point.X) < Ropes && MathF.Abs(point.Y) < Ropes;
        // The gap is on the positive X side, from 0.98 outwards without an upper bound, so a unit
        // waiting outside it counts as well.
        static bool IsAtGap(Vector2 point) => point.X > Ropes - 0.6f && MathF.Abs(point.Y) < 0.55f;
    }

    private void Open(Data.Locations.LocationId location)
    {
        Travel(location);
        FullHouse.FitOut();
        FullHouse.CheckIn(12);
        SetNeeds(90);
    }
}
