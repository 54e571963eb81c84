/*
 * Checks how usages of a module gain progress under each interaction mode, and how a queue assigns
 * its positions. The nested Desk wraps a SmallLodge with a single usable module: Join takes a
 * place, Pass raises one tick of the schedule's time, and Progress reads the usages in the order
 * of the module's actions. Time is given as a share of one usage, so Pass(0.5) would bring an
 * undisturbed user to 0.5. The show test builds two related modules in a lodge of its own, and the
 * queue test needs only a headless host.
 */
using Content;
using Game.Controller.Schedule;
using Game.View.Modules;
using static Game.Tests.SceneViews.SmallLodge;

namespace Game.Tests.SceneViews;

public sealed class UsageTests
{
    [Fact]
    public void Solo_users_advance_by_themselves_and_lose_their_progress_when_they_walk_off()
    {
        using var desk = new Desk(InteractionMode.Solo, places: 3);
        var (first, onTheWay) = (desk.Join(), desk.Join(hasArrived: false));
        desk.Pass(0.5);
        var second = desk.Join();
        desk.Pass(0.75);
        // The first user has had 0.5 + 0.75 = 1.25 usages and stops at 1. The one still on the way
        // has gained nothing, and the second has only the 0.75 that passed since joining.
        Assert.Equal([1, 0, 0.75f], desk.Progress);
        Assert.False(onTheWay.InProgress.Value);

        second.IsActive.Value = false;
        Assert.Equal((0, false), (second.Progress.Value, second.InProgress.Value));

        // Arriving puts the late user in the running before another is stopped through the module,
        // which is a different way out from clearing IsActive as above.
        onTheWay.IsActive.Value = true;
        desk.Usable.StopAction(first);
        Assert.False(first.InProgress.Value);
    }

    /// <summary>Each action keeps its own activity: one that was disposed stays off whatever it is told, and another does not.</summary>
    [Fact]
    public void A_disposed_use_stays_inactive_while_another_of_the_same_desk_comes_and_goes()
    {
        using var desk = new Desk(InteractionMode.Solo, places: 2);
        var (gone, staying) = (desk.Join(), desk.Join());
        // The order matters: the disposed usage is told to be active after its disposal, and the
        // other is switched off and on only then, so any state shared between them would show.
        gone.Dispose();
        gone.IsActive.Value = true;
        staying.IsActive.Value = false;
        staying.IsActive.Value = true;

        Assert.Equal((false, true), (gone.IsActive.Value, staying.IsActive.Value));
    }

    [Fact]
    public void A_collective_works_only_while_every_place_is_taken()
    {
        using var desk = new Desk(InteractionMode.Collective, places: 2);
        var guest = desk.Join();
        desk.Pass(0.5);
        // One of two places is taken, so the half usage that has just passed counts for nobody.
        Assert.True(desk.Usable.IsWaitingCompanion);

        var keeper = desk.Join();
        desk.Pass(0.25);
        // Both stand at 0.25 and not at 0.75 for the guest, because the time before the keeper
        // came was not credited.
        Assert.Equal([0.25f, 0.25f], desk.Progress);

        keeper.Dispose();
        desk.Pass(0.25);
        // When the companion leaves, the guest stops but keeps the 0.25 already gained, unlike a
        // solo user who walks off and falls back to 0.
        Assert.Equal((0.25f, false), (guest.Progress.Value, guest.InProgress.Value));
    }

    [Fact]
    public void A_host_serves_one_client_after_another_including_one_who_arrives_late()
    {
        using var desk = new Desk(InteractionMode.FirstServesOther, places: 3);
        var (host, _, late) = (desk.Join(), desk.Join(), desk.Join(hasArrived: false));
        desk.Pass(0.5);
        // The host's usage is divided among the two clients who have joined, even though one has
        // not arrived: 0.5 of a client's usage is 0.5 / 2 = 0.25 of the host's.
        Assert.Equal([0.25f, 0.5f, 0], desk.Progress);

        desk.Pass(0.5);
        desk.Pass(0.5);
        // The first of these two ticks finishes the client and brings the host to 0.5. The second
        // finds nobody present to serve, so the host stands still.
        Assert.Equal([0.5f, 1, 0], desk.Progress);
        Assert.False(host.InProgress.Value);

        late.IsActive.Value = true;
        // The late client gets a full usage, which gives the host the missing half: 0.5 + 1 / 2 =
        // 1.
        desk.Pass(1);
        Assert.Equal([1, 1, 1], desk.Progress);
    }

    /// <summary>The module shares time out with one sharer for all its stretches, so a stretch must start from nothing.</summary>
    [Fact]
    public void A_new_stretch_of_work_keeps_nothing_of_the_clients_of_the_last()
    {
        using var desk = new Desk(InteractionMode.FirstServesOther, places: 3);
        Usage[] before = [desk.Join(), desk.Join(), desk.Join()];
        desk.Pass(0.5);
        foreach (var usage in before) usage.Dispose();

        var (host, client) = (desk.Join(), desk.Join());
        desk.Pass(0.5);
        // With one client the host advances at the client's pace. Had the two earlier clients
        // still been counted, the host would have a smaller share than 0.5.
        Assert.Equal([0.5f, 0.5f], desk.Progress);
        Assert.Equal((true, true), (host.InProgress.Value, client.InProgress.Value));
    }

    [Fact]
    public void A_server_finds_a_place_only_beside_a_client_and_the_pair_advances_together()
    {
        using var desk = new Desk(InteractionMode.OddServesEven, places: 4);
        // Of four empty places only two are on offer, since a server's place opens only once its
        // client is there.
        Assert.Equal(2, desk.Usable.GetActivities(desk.Lodge.Somebody()).Count());

        // Places fill as client, server, client. The third user has no server yet, so only the
        // first pair advances and the desk reports that it is waiting.
        var (_, server, _) = (desk.Join(), desk.Join(), desk.Join());
        desk.Pass(0.5);
        Assert.Equal([0.5f, 0.5f, 0], desk.Progress);
        Assert.True(desk.Usable.IsWaitingCompanion);

        desk.Join();
        server.Dispose();
        desk.Pass(0.25);
        // The fourth user completes the second pair, which gains 0.25. The first client, left
        // without a server, drops back to 0, and the disposed server is no longer among the
        // actions.
        Assert.Equal([0, 0.25f, 0.25f], desk.Progress);
    }

    /// <summary>A pair's progress is the time over the length, past 1 on its last tick; any other use stops at 1.</summary>
    [Theory]
    [InlineData(InteractionMode.OddServesEven, 1.25f)]
    [InlineData(InteractionMode.Solo, 1f)]
    public void A_pair_passes_1_on_its_last_tick_where_another_use_stops(InteractionMode mode, float last)
    {
        using var desk = new Desk(mode, places: 2);
        desk.Join();
        desk.Join();
        desk.Pass(0.75);
        Assert.Equal([0.75f, 0.75f], desk.Progress);

        desk.Pass(0.5);
        Assert.Equal([last, last], desk.Progress);
        Assert.All(desk.Usable.Actions, usage => Assert.True(usage.Progress.Value >= 1));
    }

    [Fact]
    public void An_audience_waits_for_a_show_that_never_advances_itself()
    {
        // Keep hands out the first module through ring, and the second names it as related. The
        // elements are evaluated in order, so the desk has to come before the burner.
        using var lodge = new SmallLodge(() =>
        [
            Piece(Modules.ReceptionDesk, Desk.UsableBy(InteractionMode.WaitTwoAndServes, 3).Keep(out var ring)),
            Piece(Modules.KitchenBurner, Desk.UsableBy(InteractionMode.WaitOtherAndServes, 1, ring)),
        ]);
        var spectator = lodge.Join(lodge[Modules.KitchenBurner].SceneObject.Require<UsableModule>());
        lodge.Run(1);
        // The spectator's own place is taken, but the related desk is empty, so no progress is
        // made.
        Assert.Equal(0, spectator.Progress.Value);

        var cast =
            Enumerable.Range(0, 3).Select(_ => lodge.Join(lodge[Modules.ReceptionDesk].SceneObject.Require<UsableModule>())).ToList();
        lodge.Run(1);

        Assert.True(spectator.Progress.Value > 0);
        // With three in the cast the first is not in progress and the other two are, yet none
        // gains progress: the cast only lets the spectator advance.
        Assert.Equal([(false, 0), (true, 0), (true, 0)], cast.Select(usage => (usage.InProgress.Value, usage.Progress.Value)));
    }

    [Fact]
    public void A_line_closes_up_and_whoever_lags_is_overtaken()
    {
        using var host = new HeadlessHost();
        var line = new QueueView { LineCapacity = 2 };
        // The two child objects mark the ends of the line, at Z 0 and 4.
        new SceneObject().With(line, new SceneObject(), new SceneObject { LocalPosition = new(0, 0, 4) }).Spawn();
        var lag = 0f;
        IQueueTicket[] tickets =
            [line.RetainTicket(() => 0), line.RetainTicket(() => lag), line.RetainTicket(() => 0), line.RetainTicket(() => 0)];
        // Positions are 2 apart up to the far end. The fourth ticket exceeds what the line can
        // spread out and shares the last spot at 4.
        Assert.Equal([0, 2, 4, 4], tickets.Select(ticket => ticket.WorldPosition.Z));

        tickets[0].Dispose();
        // The second ticket's delegate reads this variable whenever it is called, so the change
        // takes effect at the next step without a new ticket.
        lag = 1.5f;
        host.Step();

        // The first place is free, but the ticket that lags by 1.5 does not get it: the one behind
        // moves from 4 to 0, the laggard stays at 2 with index 1, and the last keeps 4 with index
        // 2.
        Assert.Equal([(1, 2), (0, 0), (2, 4)], tickets[1..].Select(ticket => (ticket.Index.Value, ticket.WorldPosition.Z)));
    }

    private sealed class Desk(InteractionMode mode, int places) : IDisposable
    {
        public SmallLodge Lodge { get; } = new(() => [Piece(Modules.ReceptionDesk, UsableBy(mode, places))]);
        /// <summary>
        /// Looked up in the scene on each access, so it needs a launched lodge.
        /// </summary>
        public UsableModule Usable => Lodge[Modules.ReceptionDesk].SceneObject.Require<UsableModule>();
        public IEnumerable<float> Progress => Usable.Actions.Select(usage => usage.Progress.Value);

        /// <summary>
        /// Makes a module with the given number of places, all alike. It is static so that a test
        /// can also use it for pieces of a lodge without a Desk.
        /// </summary>
        public static UsableModule UsableBy(InteractionMode mode, int places, params UsableModule[] related) => new()
        {
            UsageDurationParamId = Params.UseDuration,
            UsageMode = mode,
            RelatedModules = related,
            Activities = [.. Enumerable.Range(0, places).Select(_ => new UsageInfo())],
        };

        public Usage Join(bool hasArrived = true) => Lodge.Join(Usable, hasArrived);

        /// <summary>One tick of the game clock, as long as that share of a usage.</summary>
        public void Pass(double usages) => Lodge.Get<ScheduleController>().OnTimeChanged.Raise(Usable.UsageDuration * usages);

        public void Dispose() => Lodge.Dispose();
    }
}
