/*
 * Checks how units get about: to their rooms, behind a leader, to the exit, along a track and
 * through doors, and how they are browsed and picked. Most tests note the agent's speed first,
 * order a walk, step the game until an arrival is heard and then compare the speed again, since a
 * walk may change it only for as long as it lasts. Cancelling takes effect at once, while arrivals
 * come only as the game runs. Positions are those of KitLodge: units start on the road at Z = -6.
 */
using Content;
using Content.Kit;
using Core.Extensions;
using Core.Geometry;
using Engine.Collision;
using Engine.Rendering;
using Game.Controller.Items;
using Game.View.Interaction;
using Game.View.Units;
using static Game.Tests.UnitViews.KitLodge;

namespace Game.Tests.UnitViews;

public sealed class WalkingTests
{
    [Fact]
    public void Guests_fill_the_rooms_in_order_and_walk_home_through_the_door()
    {
        using var lodge = new KitLodge();
        var guests = lodge.Guests(4);
        // The first room has three beds, so the fourth guest is the first to live in the second
        // room.
        Assert.Equal([0, 0, 0, 1], guests.Select(guest => guest.HomeModule?.Module.Descriptor.Index));
        var guest = guests[3];
        var (arrivals, speed, hasDoorOpened) = (Heard(guest.OnGoFinish), guest.Agent.Speed, false);
        var door = lodge[Modules.Room, 1].SceneObject.FindAllInChildren<Door>().Single();

        guest.GoHome(lodge.Token, MoveSpeed.Walk);

        // The pace is set by the order itself, before any frame is stepped: a walk is 0.618034 of
        // the unit's own speed.
        Assert.Equal(speed * 0.618034f, guest.Agent.Speed);
        // The door may be shut again by the time the guest arrives, so each poll notes whether it
        // is open. The wait ends only when it has been seen open and the arrival is heard.
        lodge.Game.RunUntil("the guest is home", () => (hasDoorOpened |= door.IsOpen) & arrivals.Count == 1);
        Assert.Equal((true, true, speed), (guest.IsInsideHomeModule(), hasDoorOpened, guest.Agent.Speed));
        // The guest is already spawned, and a second spawn is refused.
        Assert.False(guest.TrySpawn(Vector3.Zero));
    }

    /// <summary>
    /// What gives a walk's speed back is kept by the unit for its next walk: each walk, cut short or not, gives back its own change
    /// once, and the unit walks on as fast as it did before any of them.
    /// </summary>
    [Fact]
    public void Each_walk_gives_back_its_own_change_of_speed_once_even_when_cut_short()
    {
        using var lodge = new KitLodge();
        var guest = lodge.Unit(Units.Troll);
        var speed = guest.Agent.Speed;
        List<float> speeds = [];
        foreach (var pace in (MoveSpeed[])[MoveSpeed.Walk, MoveSpeed.Run, MoveSpeed.Walk])
        {
            // Each walk has its own source, so that cutting one does not call off the next.
            using var cut = new CancellationTokenSource();
            guest.GoHome(cut.Token, pace);
            lodge.Game.Step();
            // Two ratios are noted for each walk, one under way and one right after the
            // cancelling, with no frame between: the speed must be back when Cancel returns.
            speeds.Add(MathF.Round(guest.Agent.Speed / speed, 3));
            cut.Cancel();
            speeds.Add(MathF.Round(guest.Agent.Speed / speed, 3));
        }

        var arrivals = Heard(guest.OnGoFinish);
        guest.GoHome(lodge.Token, MoveSpeed.Walk);
        lodge.Game.RunUntil("the guest is home", () => arrivals.Count == 1);

        // The pairs are walk and back, run and back, walk and back. If a change were given back
        // twice or carried over, a later pair would not return to 1. The ratios are rounded, so
        // the speed is compared exactly as well after the last, whole walk.
        Assert.Equal([0.618f, 1, MathF.Round(guest.SpeedOf(MoveSpeed.Run) / speed, 3), 1, 0.618f, 1], speeds);
        Assert.Equal(speed, guest.Agent.Speed);
    }

    /// <summary>
    /// A walk cut short stops the unit and tells of no arrival, whether it was left to run or awaited, which ends cancelled; the
    /// next walk, which takes what the cut ones gave back, arrives once.
    /// </summary>
    [Fact]
    public void A_cut_walk_stops_without_arriving_and_the_next_one_arrives_once()
    {
        using var lodge = new KitLodge();
        var guest = lodge.Unit(Units.Troll);
        var arrivals = Heard(guest.OnGoFinish);
        // Two sources, because the two walks are cut separately: the first has nobody waiting for
        // it, and the second returns something that can tell how it ended.
        using var left = new CancellationTokenSource();
        using var awaited = new CancellationTokenSource();
        guest.GoHome(left.Token);
        lodge.Game.Step();
        left.Cancel();
        var walk = guest.GoAsync(guest.HomeModule!.SceneObject, Vector3.Zero, MoveSpeed.Walk, awaited.Token);
        lodge.Game.Step();
        awaited.Cancel();
        // The extra second gives an arrival that comes late, after the cutting, time to show
        // itself.
        lodge.Game.Run(1);
        Assert.Equal((true, 0, false), (walk.IsCancelled, arrivals.Count, guest.Agent.HasPath));

        guest.GoHome(lodge.Token);
        lodge.Game.RunUntil("the guest is home", () => arrivals.Count == 1);
        // The game runs on past the first arrival, so that a second one would be counted.
        lodge.Game.Run(1);
        Assert.Equal((1, true), (arrivals.Count, guest.IsInsideHomeModule()));
    }

    /// <summary>A listener of the start that throws ends the walk unwalked: an awaited one ends as it threw, and does not arrive.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walk_whose_start_fails_ends_with_that_failure_and_does_not_arrive(bool isCancellation)
    {
        using var lodge = new KitLodge();
        var guest = lodge.Unit(Units.Troll);
        var arrivals = Heard(guest.OnGoFinish);
        // The kind of exception decides the ending: OperationCanceledException leaves the walk
        // cancelled, any other leaves it failed.
        guest.OnGoStart.AddListener(_ => throw (isCancellation ? new OperationCanceledException() : new InvalidOperationException()));
        // The listener throws during this call, yet the call itself returns: the failure is kept
        // in the walk and comes out only when its result is asked for.
        var walk = guest.GoAsync(guest.HomeModule!.SceneObject, Vector3.Zero, MoveSpeed.Walk, lodge.Token);
        lodge.Game.Run(5);
        Assert.Equal((true, isCancellation, 0), (walk.IsCompleted, walk.IsCancelled, arrivals.Count));
        // Taking the result throws again what the listener threw. It is an
        // InvalidOperationException only in the case that is not a cancellation.
        Assert.Equal(!isCancellation, Record.Exception(() => walk.GetAwaiter().GetResult()) is InvalidOperationException);
    }

    [Theory]
    [InlineData(MoveSpeed.Walk, 1)]
    [InlineData(MoveSpeed.Unchanged, 1)]
    [InlineData(MoveSpeed.Walk, 25)]
    public void A_leader_waits_for_whoever_falls_behind_and_afterwards_both_are_as_before(MoveSpeed pace, float timeScale)
    {
        using var lodge = new KitLodge(timeScale: timeScale);
        // The keeper starts at X = 12, ten ahead of the guest at 2.
        var (guest, keeper) = (lodge.Unit(Units.Troll), lodge.Unit(Units.Keeper, x: 12));
        var (arrivals, speed) = (Heard(guest.OnGoFinish), keeper.Agent.Speed);

        guest.Go(guest.HomeModule, lodge.Token, pace, leader: keeper);
        lodge.Game.RunUntil("they set off", () => keeper.Agent.Velocity != Vector3.Zero);
        Assert.False(keeper.TryQueue(Modules.ReceptionDesk, lodge.Token));
        // The guest is put far down the road, at X = 30, once both are moving, so the keeper has
        // to slow almost to a stop and let it catch up.
        guest.Agent.Warp(new Vector3(30, 0, -6));
        lodge.Game.RunUntil("the keeper waits", () => keeper.Agent.Speed < 0.01f);
        lodge.Game.RunUntil("they arrive", () => arrivals.Count == 1);
        Assert.True(keeper.IsInside(guest.HomeModule));
        Assert.InRange(Vector3.Distance(guest.SceneObject.Position, keeper.SceneObject.Position), 0, 3);
        // Now the leader is moved away after the arrival. If the pair were still bound, the
        // distance would change a speed or leave a link set during the next two seconds.
        keeper.Agent.Warp(Vector3.Zero);
        lodge.Game.Run(2);

        Assert.Equal((null, null, speed, speed), (guest.IsFollowing.Value, keeper.IsFollowed.Value, guest.Agent.Speed, keeper.Agent.Speed));
    }

    [Fact]
    public void A_leaver_finds_the_exit_by_its_name_and_waves_for_as_long_as_the_clip()
    {
        using var lodge = new KitLodge();
        var guest = lodge.Unit(Units.Troll);
        var farewells = Heard(guest.OnInteractPlaceFinish);

        Assert.False(guest.TryInteract("nowhere", lodge.Token));
        Assert.True(guest.TryInteract("DEPART", lodge.Token));
        lodge.Game.RunUntil("the guest is there", () => guest.ActionValue is { IsActive.Value: true });

        // The clip is 2 seconds long: at 1.9 seconds nothing has been finished, and at 2.1 the
        // farewell is over. Time is counted from when the action becomes active, so the walk to
        // the exit has no part in it.
        lodge.Game.Run(Waving.Length - 0.1);
        Assert.Empty(farewells);
        lodge.Game.Run(0.2);
        Assert.Empty(Assert.Single(farewells).Actions);
    }

    [Fact]
    public void A_track_is_walked_at_its_own_speed_with_a_stop_at_each_place_beside_it()
    {
        using var lodge = new KitLodge();
        var guest = lodge.Unit(Units.Troll);
        SceneObject[] anchors = [Placement.Point("From", 4, -6, yaw: 90), Placement.Point("To", 14, -6, yaw: 90)];
        // The stop stands at Z = -5, one beside the track, which runs along Z = -6 from X = 4 to
        // 14.
        var stop = Fixtures.Place("View", 10, -5, new Spot((0, 0, 0), 0, Who: null));
        var path = new ActionPath { Path = new Curve(anchors), WaypointsCount = 4, TrackSpeed = 5 };
        var tour = new InteractablePlace { Activities = [new PlaceActionInfo { Path = path }] };
        new SceneObject("Tour").With(tour, new SceneObject("Track").With(path, stop).With(anchors)).Spawn(scope: lodge.Get<Scope>());
        lodge.Game.Step();
        var (visits, speed) = (Heard(guest.OnInteractPlaceFinish), guest.Agent.Speed);
        // A count of four gives five points here, because the stop beside the track is put in as
        // the fourth.
        Assert.Equal([false, false, false, true, false], path.Waypoints.Select(point => point.Interactable is not null));

        Assert.True(tour.TryStartAction(guest, Picking.Fast, out var walk));
        // The tour is not awaited, since it moves on only when the test runs the game below.
        guest.InteractAsync(walk, MoveSpeed.Unchanged, lodge.Token).Forget();
        lodge.Game.RunUntil("the stop is made", () => visits.Count == 1);
        // After the stop the unit is back in the same walk and at the track's speed of 5, not at
        // its own, which returns only at the end of the tour.
        Assert.Equal((walk, 5), (guest.ActionValue, guest.Agent.Speed));
        lodge.Game.RunUntil("the tour is over", () => visits.Count == 2);

        Assert.Equal((tour, null, speed), (visits[1], guest.ActionValue, guest.Agent.Speed));
    }

    [Fact]
    public void During_its_job_a_barred_door_opens_for_staff_and_stays_open_when_a_refused_guest_turns_away()
    {
        using var lodge = new KitLodge();
        // The guest stands nearer to the door and tries it first, while the keeper is still
        // outside.
        var (guest, keeper) = (lodge.Unit(Units.Troll, x: 5), lodge.Unit(Units.Keeper, x: 2));
        // Only staff may enter or leave during the sleep job, and the clock is moved to 23 below
        // to be within it.
        var door = new IsolationDoor { IsolationJobId = Jobs.Sleep, GroupCanEnter = Groups.Staff, GroupCanExit = Groups.Staff };
        Placement.Point("Door", 10, -6).With(new TriggerBox { Size = new Vector3(4) }, door).Spawn(scope: lodge.Get<Scope>());
        lodge.Game.SkipTo(23);
        bool IsOpenAfterWalk(UnitView unit, float x)
        {
            lodge.Game.Finish(unit.Agent.GoAsync(new Vector3(x, 0, -6)));
            return door.IsOpen;
        }

        // The trigger is 4 wide around X = 10, so 9 is inside it, and 2 and 15 are not. The guest
        // alone does not open the door; the keeper does; it stays open when the guest leaves, as
        // the keeper is still there, and shuts when the keeper has gone through. The walks run in
        // the order written, and each answer depends on those before it.
        Assert.Equal([false, true, true, false],
            [IsOpenAfterWalk(guest, 9), IsOpenAfterWalk(keeper, 9), IsOpenAfterWalk(guest, 2), IsOpenAfterWalk(keeper, 15)]);
    }

    [Fact]
    public void Browsing_goes_from_left_to_right_and_a_click_picks_a_guest_who_has_checked_in()
    {
        using var lodge = new KitLodge();
        var (guests, units) = (lodge.Guests(3), lodge.Get<UnitsView>());
        UnitView? Beside(int index, bool next) =>
            units.TryGetSequent(guests[index], out var other, next, Groups.Guests, false) ? other : null;
        // The guests stand at X = 2, 4 and 6. Beyond the last one there is no other to the right,
        // and the answer is its neighbour guests[1], not a jump round to guests[0].
        Assert.Equal([guests[1], guests[2], guests[0], guests[1]], [Beside(0, true), Beside(1, true), Beside(1, false), Beside(2, true)]);

        var picked = Heard(units.OnUserInterested);
        // The second guest is no longer persistent, which here stands for not having checked in,
        // so its click must pick nobody.
        guests[1].Unpersist();
        var camera = lodge.Get<Camera>();
        // The camera is moved before the screen points are worked out, as they depend on where it
        // stands. Each click aims one unit above the guest's feet, to meet the body.
        camera.SceneObject.Position = guests[0].SceneObject.Position;
        foreach (var guest in guests.Take(2))
            new Player(lodge.Game).ClickAt(camera.WorldToScreenPoint(guest.SceneObject.Position + Vector3.UnitY));

        Assert.Equal([guests[0]], picked);
    }
}
