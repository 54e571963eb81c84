/*
 * Checks how units claim, use and leave furniture, from the order to the freed place. Each test
 * builds its own KitLodge, grants the armchair if it needs one, gives orders through TryUse,
 * TryQueue or TryUseHome and then runs the game until an event or a state shows the outcome. The
 * orders return at once with whether a place was got; walking and using happen only as the game is
 * stepped. Results are read from both sides: the furniture's Actions, and the unit's ActionValue
 * and CurrentUsable.
 */
using Content;
using Core;
using Engine.Animation;
using Game.Controller.Params;
using Game.Controller.Units.Intents;
using Game.Controller.Units.Profiles;
using Game.View.Interaction;
using Game.View.Modules;
using Game.View.Units;
using Game.View.Units.Intents;
using Game.View.Units.Interaction;
using Game.View.Units.Profiles;
using Orvelle.Helpers.Extensions;
using static Game.Tests.UnitViews.KitLodge;

namespace Game.Tests.UnitViews;

public sealed class UsingTests
{
    /// <summary>
    /// How a use is cut short: by cancelling the token it was ordered with, or by removing the unit
    /// itself.
    /// </summary>
    public enum Interruption
    {
        Cancelled,
        Removed,
    }

    /// <summary>
    /// Seats are chosen to suit the mode, and all of them are filled. WaitTwoAndServes is left to a
    /// test of its own, because there the use goes on until it is cancelled.
    /// </summary>
    [Theory]
    [InlineData(InteractionMode.Solo, 2)]
    [InlineData(InteractionMode.Collective, 3)]
    [InlineData(InteractionMode.FirstServesOther, 3)]
    [InlineData(InteractionMode.OddServesEven, 2)]
    [InlineData(InteractionMode.WaitOtherAndServes, 2)]
    public void In_every_mode_that_completes_all_users_finish_and_leave_the_furniture_free(InteractionMode mode, int seats)
    {
        using var lodge = new KitLodge(Armchair(mode, seats), timeScale: 4);
        lodge.Game.Grant(Modules.Armchair);
        var guests = lodge.Guests(seats);
        // Heard adds a listener, so the list is made at once: a query left lazy would listen anew,
        // with empty lists, each time it was read.
        var finishes = guests.Select(guest => Heard(guest.OnUsageFinish)).ToList();

        // A place is taken when the order is given, not on arrival. The guests are still on their
        // way when the Imp finds no seat left.
        Assert.All(guests, guest => Assert.True(guest.TryUse(Modules.Armchair, lodge.Token, picking: Picking.Fast)));
        Assert.False(lodge.Unit(Units.Imp).TryUse(lodge.Usable(Modules.Armchair), lodge.Token));
        // Two hours pass without a finish, which shows that full seats are not enough in this
        // mode. Only when the desk, with its one spot for guests and one for keepers, gets both
        // its users can the armchair's guests finish.
        if (mode == InteractionMode.WaitOtherAndServes)
        {
            lodge.Game.RunGameHours(2);
            Assert.All(finishes, Assert.Empty);
            Assert.All([lodge.Unit(Units.Blob), lodge.Unit(Units.Keeper)],
                unit => Assert.True(unit.TryUseAny(Modules.ReceptionDesk, lodge.Token)));
        }

        // Waiting for a count of exactly one also guards against a guest finishing twice. One more
        // frame then passes before the places are looked at, so they need not be free within the
        // event itself.
        lodge.Game.RunUntil("all have finished", () => finishes.TrueForAll(heard => heard.Count == 1));
        lodge.Game.Step();
        Assert.Empty(lodge.Usable(Modules.Armchair).Actions);
        Assert.All(guests, guest => Assert.Equal((null, null), (guest.ActionValue, guest.CurrentUsable)));
    }

    /// <summary>
    /// Each use is logged with its module and activity as they read. Both are written into the line without a string of their own: a
    /// full lodge logs a use every few frames.
    /// </summary>
    [Fact]
    public void A_use_is_logged_with_its_module_and_activity_written_into_the_line()
    {
        using var lodge = new KitLodge(Armchair(InteractionMode.Solo, 1));
        lodge.Game.Grant(Modules.Armchair);
        var (guest, armchair) = (lodge.Guests(1)[0], lodge.Usable(Modules.Armchair));
        // The expected line is put together from the armchair's own place and animation, so the
        // test fixes the shape of the message and not how those two are written.
        var (seat, sitting) = (armchair.Activities[0].Place, armchair.Activities[0].ActorAnimationResolver);
        // The log is emptied last, after granting and spawning, so that the first entry is the one
        // made by TryUse.
        lodge.Game.Entries.Clear();
        Assert.True(guest.TryUse(armchair, lodge.Token));
        Assert.Equal(
            $"Unit {guest.Unit.Descriptor} start use Armchair (UsableModule) at {sitting}@{seat} for *", lodge.Game.Entries[0].Message);

        // Here a clip and a filter are set, so the text names both, where the seat above, with no
        // filter, ends in "*".
        var activity = new UsageInfo { Place = seat, ActorAnimation = Sleeping, Filter = new UnitWithId(Units.Troll) };
        Span<char> line = stackalloc char[128];
        // The first write is a warm-up: whatever is allocated just once, on first use, must not be
        // counted. Only the second write is measured, and it has to allocate 0 bytes on this
        // thread. If the text did not fit the 128 characters, the length would be 0 and the
        // comparison of the text would fail.
        line.TryWrite($"{armchair} at {activity}", out _);
        var before = GC.GetAllocatedBytesForCurrentThread();
        line.TryWrite($"{armchair} at {activity}", out var length);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(
            (0L, $"Armchair (UsableModule) at Active[Sleeping]@{seat} for {Units.Troll.Name}"), (bytes, line[..length].ToString()));
    }

    [Fact]
    public void A_show_for_three_goes_on_until_it_is_called_off()
    {
        using var lodge = new KitLodge(Armchair(InteractionMode.WaitTwoAndServes, 3), timeScale: 10);
        lodge.Game.Grant(Modules.Armchair);
        Assert.All(lodge.Guests(3), guest => Assert.True(guest.TryUse(Modules.Armchair, lodge.Token)));

        // Three hours at the tenfold scale are ample for a use that ends by itself. Two of the
        // three uses are then in progress, and the third is held but not counted as such.
        lodge.Game.RunGameHours(3);
        Assert.Equal(2, lodge.Usable(Modules.Armchair).Actions.Count(usage => usage.InProgress.Value));

        // No frame is stepped between the cancelling and the check: the places must be free by the
        // time Cancel returns.
        lodge.Orders.Cancel();
        Assert.Empty(lodge.Usable(Modules.Armchair).Actions);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    public void Guests_queue_at_the_desk_and_are_served_one_after_another(float timeScale)
    {
        using var lodge = new KitLodge(timeScale: timeScale);
        var (guests, keeper) = (lodge.Guests(4), lodge.Unit(Units.Keeper));
        List<UnitView> served = [];
        foreach (var guest in guests)
        {
            // Each listener keeps its own guest, so the list tells who was served without looking
            // into the event's value.
            guest.OnUsageFinish.AddListener(_ => served.Add(guest));
            Assert.True(guest.TryQueue(Modules.ReceptionDesk, lodge.Token));
        }

        lodge.Game.RunGameHours(0.5);
        Assert.Empty(served);
        Assert.All(
            guests.Where(guest => guest.ActionValue is null).Select(guest => guest.SceneObject.Position.Z).Order().Zip([-0.1f, 0.7f, 1.5f]),
            stands => Assert.Equal(stands.Second, stands.First, 0.1f));

        Assert.False(keeper.TryQueue(Modules.ReceptionDesk, lodge.Token));
        // One order is enough for four guests, because the keeper takes up the desk again after
        // each. That is also why the keeper still has a current usable at the end.
        Assert.True(keeper.TryUseHome(Modules.ReceptionDesk, lodge.Token, reuseOnComplete: true));
        lodge.Game.RunUntil("all are served", () => served.Count == 4);
        // Equivalent compares without regard to order, so this tells that the four guests are the
        // ones served.
        Assert.Equivalent(
            guests.Select(guest => guest.Unit.Descriptor.ToString()), served.Select(guest => guest.Unit.Descriptor.ToString()));
        Assert.NotNull(keeper.CurrentUsable);
    }

    /// <summary>
    /// Each kind of interruption comes once after 0.1 seconds, only a few frames into the walk, and
    /// once after 10 seconds.
    /// </summary>
    [Theory]
    [InlineData(Interruption.Cancelled, 0.1)]
    [InlineData(Interruption.Cancelled, 10)]
    [InlineData(Interruption.Removed, 0.1)]
    [InlineData(Interruption.Removed, 10)]
    public void An_interrupted_unit_frees_its_place_and_its_ticket_without_finishing(Interruption interruption, double after)
    {
        using var lodge = new KitLodge();
        // The first guest uses the desk, the second queues for it, and the third is given no
        // order: its speed is the measure for the first one's, which the order to walk has
        // changed.
        var guests = lodge.Guests(3);
        var finishes = Heard(guests[0].OnUsageFinish);
        Assert.True(guests[0].TryUse(Modules.ReceptionDesk, lodge.Token, MoveSpeed.Walk));
        Assert.True(guests[1].TryQueue(Modules.ReceptionDesk, lodge.Token));
        lodge.Game.Run(after);

        if (interruption == Interruption.Cancelled)
            lodge.Orders.Cancel();
        else
            Array.ForEach(guests[..2], guest => guest.RemoveSelf());
        lodge.Game.Step();

        Assert.Empty(lodge.Usable(Modules.ReceptionDesk).Actions);
        // A new ticket gets index 0 only if the interrupted guest has handed back its own. The
        // using gives this one back as well.
        using (var ticket = lodge[Modules.Reception].SceneObject.FindAllInChildren<QueueView>().Single().RetainTicket(() => 0))
            Assert.Equal(0, ticket.Index.Value);
        Assert.Equal((0, null, guests[2].Agent.Speed), (finishes.Count, guests[0].CurrentUsable, guests[0].Agent.Speed));
        Assert.True(guests[1].Agent.HasArrived);
    }

    [Fact]
    public void A_usage_begun_as_another_finishes_stays_the_current_one()
    {
        using var lodge = new KitLodge(timeScale: 5);
        lodge.Game.Grant(Modules.Armchair);
        var guest = lodge.Unit(Units.Troll);
        // The bed is ordered from within the armchair's finish, while the old use is still being
        // wound up. Winding it up must not clear the unit's current usable, which by then belongs
        // to the bed.
        guest.OnUsageFinish.AddListener(_ => guest.TryUseHome(Modules.Bed, lodge.Token));

        guest.TryUse(Modules.Armchair, lodge.Token);
        lodge.Game.RunUntil("the armchair is free", () => lodge.Usable(Modules.Armchair).Actions.Count == 0);

        Assert.Equal(Modules.Bed, guest.CurrentUsable?.Entity.Id);
        Assert.Same(guest.CurrentUsable, guest.ActionInteractable);
    }

    [Fact]
    public void A_sleeper_lies_in_the_bed_with_the_clip_and_the_prop_of_its_trait_and_gets_up_again()
    {
        using var lodge = new KitLodge();
        var guest = lodge.Unit(Units.Troll);
        // The trait has to be there before the guest goes to bed, because it decides which clip
        // the bed's spot gives.
        Assert.True(lodge.Get<ProfilesController>().TryGet(guest.Unit, out var profile));
        profile.AddTraits([Traits.Snorer]);
        var figure = guest.SceneObject.FindAllInChildren<UnitAnimatorController>().Single().SceneObject;
        // Posing lets the clip turn the figure's parts, without which there would be no pitch to
        // read from the body.
        figure.Require<Animator>().IsPosing = true;
        (float Height, float Pitch, bool HasProp) Look() => (
            guest.SceneObject.Position.Y,
            MathF.Round(figure.Children[0].LocalEuler.X),
            figure.FindChild("Body/Head/Thing") is { IsActive: true });

        guest.TryUseHome(Modules.Bed, lodge.Token);
        lodge.Game.RunUntil("the guest is in bed", () => guest.ActionValue is { IsActive.Value: true });
        lodge.Game.Run(1);
        // The height is that of the bed's spot and the pitch that of the Sleeping turn. As Snoring
        // looks the same, the next check asks the resolver whether a trait was the cause.
        Assert.Equal((0.5f, -90, true), Look());
        Assert.True(figure.Require<UnitAnimatorController>().ActionResolver.IsCaused<ITraitResolver>(out _));

        // The shared token is spent after this, so the order to get up is given with one that
        // cannot be cancelled.
        lodge.Orders.Cancel();
        guest.Go(Modules.Reception, CancellationToken.None);
        lodge.Game.Run(1);
        Assert.Equal((0, 0, false), Look());
    }

    [Fact]
    public void One_whole_usage_adds_the_furnitures_value_and_no_growth_outlives_the_view()
    {
        using var lodge = new KitLodge(timeScale: 5);
        var (armchair, lamp) = (lodge.Game.Grant(Modules.Armchair), lodge.Game.Grant(Modules.GlowLamp));
        var guest = lodge.Unit(Units.Troll);
        var (recovery, finishes) = (Param(guest, Params.Recovery), Heard(guest.OnUsageFinish));

        guest.TryUse(Modules.Armchair, lodge.Token);
        lodge.Game.RunUntil("the guest has rested", () => finishes.Count == 1);
        // Rest is added frame by frame, so the sum may miss the armchair's value by 5 percent.
        Assert.Equal(armchair.Params[Params.Recovery].Value, recovery.Value, armchair.Params[Params.Recovery].Value * 0.05);
        // With the armchair left, only the lamp still makes the guest's values grow, and only
        // those of its params that the guest has too. The check against 0 keeps the equality from
        // holding just because both sides are empty.
        Assert.Equal(lamp.Params.Values.Where(param => guest.Unit.TryGetParam(param.Info?.Id, out _)).Sum(param => param.Value), Growth());
        Assert.NotEqual(0, Growth());

        // The guest is left asleep on purpose, so that there is growth from the bed to be dropped
        // when the location changes.
        guest.TryUseHome(Modules.Bed, lodge.Token);
        lodge.Game.RunUntil("the guest sleeps", () => guest.ActionValue is Usage { InProgress.Value: true });
        lodge.Game.Travel(Content.Locations.FrostfangPeak);
        Assert.Equal(0, Growth());

        double Growth() => guest.Unit.Generators.Sum(generator => generator.Value);
    }

    [Fact]
    public void Filters_combine_and_follow_what_a_unit_wishes_now()
    {
        using var lodge = new KitLodge();
        var (guest, keeper) = (lodge.Unit(Units.Troll), lodge.Unit(Units.Keeper));
        // The keeper matches by its id but is itself, so it is refused. The guest is another unit
        // but has no matching wish until it wishes for a snack. The nulls count for nothing: one
        // does not block the "and", and the other does not satisfy the "or".
        var filter = new ActorAnd(
            null, new ActorNot(new SelfFilter()), new ActorOr(null, new IntentFilter(Intents.Snack), new UnitWithId(Units.Keeper)));
        var meeting = new InteractableUnit { Activities = [new UnitActionInfo { Filter = filter }] };
        // This interactable is made by hand and not with the scene, so its dependencies are
        // injected before it joins the keeper.
        lodge.Get<Scope>().Inject(meeting);
        keeper.SceneObject.Add(meeting);

        Assert.False(keeper.TryInteract(keeper, lodge.Token));
        Assert.False(guest.TryInteract(keeper, lodge.Token));
        lodge.Get<IntentsController>().Wish(guest.Unit, Intents.Snack);
        Assert.True(guest.TryInteract(keeper, lodge.Token));

        lodge.Game.Run(1.1);
        Assert.Empty(meeting.Actions);
    }
}
