using Content;
using Content.Headless;
using Core;
using Engine.UI;
using Game.Controller.Units.Profiles;
using Game.Data.Units.Intents;
using Game.Data.Units.Profiles;
using Game.UI.Carts;
using Game.UI.Items;
using Game.UI.Units;
using Game.UI.Units.Intents;
using Game.UI.Units.Necessities;
using Game.UI.Units.Profiles;
using Game.View.Interaction;
using Game.View.Units;
using Game.View.Units.Intents;
using Game.View.Units.Profiles;

namespace Game.Tests.Life;

public sealed class OverlayTests : LodgeTest
{
    [Fact]
    public void An_ordinary_day_shows_the_produce_the_loads_the_countdowns_and_what_goes_on_in_the_guests_heads()
    {
        Travel(Locations.FrostfangPeak);
        FullHouse.FitOut(level: 3);
        Profiles.All.ToList().ForEach(Game.Get<ProfilesAvailabilityController>().SetOwned);
        FullHouse.CheckIn(30);
        Dictionary<string, Func<bool>> unseen = new()
        {
            ["produce"] = Shows<ItemProducerOverlay>,
            ["a cart's load"] = () => Scenes.FindAll<CartOverlay>().Any(cart => cart.Label.Text is not ['0', ..]),
            ["a thought"] = Shows<IntentUI>,
            ["a quirk"] = Shows<TraitInfoUI>,
            ["a swap of traits"] = Shows<TraitsChangeBinary>,
            ["a reel of traits"] = Shows<TraitsChangeSlotMachine>,
            ["the coach's countdown"] = Slides<UnitsDeliveryUI>,
            ["the undertakers' countdown"] = Slides<UI.Units.Necessities.FatalUnitsRemovalUI>,
        };

        for (var hours = 0.0; hours < 30 && unseen.Count > 0; hours += 0.05)
        {
            // The rooms just built are announced one by one, each putting the HUD with its countdowns away until it is closed.
            FullHouse.CloseWindow();
            Game.RunGameHours(0.05);
            unseen = unseen.Where(sight => !sight.Value()).ToDictionary();
        }

        Assert.Empty(unseen.Keys);
    }

    /// <summary>It slides on the game clock, so it waits for the game to run again, and then comes with its figure.</summary>
    [Fact]
    public void A_countdown_that_begins_while_the_game_stands_still_slides_in_with_its_figure()
    {
        var strip = Scenes.Find<UnitsDeliveryUI>()?.SceneObject.Require<SlideTimerUI>() ?? throw new InvalidOperationException("No strip");
        var coach = Game.Get<View.Units.UnitsDeliveryView>();
        coach.Schedule(TimeSpan.FromHours(1), force: false);
        Game.Run(1);
        Assert.False(strip.IsShown);

        FrameTime.Scale = 0;
        coach.Schedule(TimeSpan.FromSeconds(20), force: true);
        Game.Run(2);
        Assert.True(strip.IsShown && strip.SlidePanel.AnchorMin.X < 0);
        FrameTime.Scale = 1;
        Game.Run(2);

        var figure = strip.TimerLabel.SceneObject.Require<Engine.UI.Graphic>();
        Assert.Equal((true, 0, 1), (strip.IsShown, strip.SlidePanel.AnchorMin.X, figure.Alpha));
    }

    /// <summary>
    /// A countdown is told the time at every tick: while its strip is away it writes nothing, and it comes with the latest.
    /// </summary>
    [Fact]
    public void A_countdown_strip_that_is_away_writes_no_figure_and_comes_with_the_latest()
    {
        var strip = Scenes.Find<UnitsDeliveryUI>()?.SceneObject.Require<SlideTimerUI>() ?? throw new InvalidOperationException("No strip");
        var away = TimeSpan.FromSeconds(strip.ShowSeconds);
        strip.Show(false, animated: false);
        strip.SetTimerRemain(away * 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var minutes = 1; minutes <= 10; minutes++)
            strip.SetTimerRemain(away + TimeSpan.FromMinutes(minutes));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        strip.SetTimerRemain(away - TimeSpan.FromMinutes(1));

        var left = (long)away.TotalMinutes - 1;
        Assert.Equal((0L, true), (allocated, strip.IsShown));
        Assert.Contains($"{left / 60:00}:{left % 60:00}", strip.TimerLabel.Text?.Text);
    }

    [Fact]
    public void A_countdown_strip_carries_its_figure_all_the_way_in_and_out()
    {
        var strip = Scenes.Find<UnitsDeliveryUI>()?.SceneObject.Require<SlideTimerUI>() ?? throw new InvalidOperationException("No strip");
        var figure = strip.TimerLabel.SceneObject.Require<Engine.UI.Graphic>();
        var frames = 0;
        strip.Show(false, animated: false);
        foreach (var show in (bool[])[true, false])
        {
            strip.Show(show, animated: true);
            for (var frame = 0; frame < 60; frame++, Game.Step())
            {
                // Any part of the pill within the screen's left edge shows its figure whole.
                if (strip.SlidePanel.AnchorMax.X <= 0)
                    continue;
                frames++;
                Assert.Equal((show, frame, 1f), (show, frame, figure.Alpha));
            }
        }

        Assert.True(frames > 30);
    }

    /// <summary>
    /// A bubble of produce that has shrunk away is the next one of any room, over that room with that item: a bubble kept for each room
    /// and item would be built once each, and the last room's item on it would be a lie.
    /// </summary>
    [Fact]
    public void A_bubble_of_produce_comes_back_over_the_next_room_with_its_item()
    {
        Travel(Locations.FrostfangPeak);
        FullHouse.FitOut(level: 3);
        Game.Step();
        var (items, location) = (Game.Get<Game.Data.Items.ItemsInfo>(), Locations.FrostfangPeak);
        var made = Scenes.FindAll<View.Items.ItemProducer>()
            .SelectMany(producer => producer.Items.Select(item => (Producer: producer, Item: item)))
            .Where(made => items.TryGet(location, made.Item, out var info) && info.Icon is not null)
            .DistinctBy(made => made.Item).Take(3).ToArray();
        Assert.True(made.Length >= 2 && made.Select(m => m.Producer).Distinct().Count() >= 2, "Too few rooms make items here.");
        FrameTime.Scale = 0; // No room makes anything of itself; each bubble is shrunk away at once, as its time would.

        ItemProducerOverlay? first = null;
        foreach (var (producer, item) in made)
        {
            producer.OnItemProduced.Raise(item);
            Game.Step();
            var shown = Assert.Single(Scenes.FindAll<ItemProducerOverlay>(), bubble => bubble.SceneObject.IsActiveInHierarchy);
            first ??= shown;
            items.TryGet(location, item, out var info);
            Assert.Same(first, shown);
            Assert.Same(info?.Icon, shown.Icon.Sprite);
            Assert.Same(producer.Entity.SceneObject, shown.SceneObject.Require<Core.UI.WorldAnchor>().Anchor);
            Engine.Tweening.Tween.Kill(shown.SceneObject, complete: true);
            Game.Run(1);
            Assert.DoesNotContain(Scenes.FindAll<ItemProducerOverlay>(), bubble => bubble.SceneObject.IsActiveInHierarchy);
        }
    }

    /// <summary>
    /// A bubble that follows another of its kind over the same unit is that one again, with its own picture: the last one's picture
    /// on it would be a lie, and a new bubble for each would be garbage.
    /// </summary>
    [Theory]
    [InlineData("thought")]
    [InlineData("quirk")]
    public void A_bubble_that_follows_another_of_its_kind_comes_back_with_its_own_picture(string kind)
    {
        FullHouse.FitOut(level: 1);
        FullHouse.CheckIn(4);
        Game.RunGameHours(0.05);
        var animator = Views.First(unit => unit.IsContained(Groups.Guests)).SceneObject
            .FindInChildren<UnitAnimatorController>(includeInactive: true)!;
        var (intents, traits) = (Game.Get<IntentsInfo>(), Game.Get<ProfilesController>().Info);
        (IAnimationResolver Cause, Sprite? Icon)[] causes = kind == "thought"
            ? [.. new[] { Intents.Snack, Intents.Home, Intents.Grumble, Intents.Snack }.Select(id => Thought(id, intents))]
            : [.. new[] { Traits.Snorer, Traits.Peckish, Traits.Bookworm, Traits.Snorer }.Select(id => Quirk(id, traits))];
        var before = Pictures().ToHashSet();
        Image? first = null;
        foreach (var (cause, icon) in causes)
        {
            animator.OnActionAnimationChanged.Raise(null, cause);
            var shown = Assert.Single(Pictures().Except(before));
            first ??= shown;
            Assert.Same(first, shown);
            Assert.Same(icon, shown.Sprite);
            animator.OnActionAnimationChanged.Raise(null, null);
            Assert.Empty(Pictures().Except(before));
        }

        IEnumerable<Image> Pictures() => (kind == "thought"
            ? Scenes.FindAll<IntentUI>().Select(ui => ui.Icon)
            : Scenes.FindAll<TraitInfoUI>().Select(ui => ui.Icon)).Where(icon => !icon.SceneObject.IsDoomed);
    }

    /// <summary>
    /// A bubble that one guest let go of is the next guest's, moved over that guest with that guest's picture: kept by each guest for
    /// itself, a bubble would be built once a guest. One still shown stays where it is.
    /// </summary>
    [Fact]
    public void A_bubble_that_one_guest_let_go_of_comes_over_the_next_guest_with_its_picture()
    {
        FullHouse.FitOut(level: 1);
        FullHouse.CheckIn(4);
        Game.RunGameHours(0.05);
        var before = Pictures().ToHashSet();
        // Two guests who think of nothing yet, so that a thought of theirs needs a bubble that they do not have.
        var (first, second) = Views.Where(unit => unit.IsContained(Groups.Guests)).Select(Animator)
            .Where(guest => !before.Any(picture => Over(picture, guest))).ToArray() switch
        {
            [var a, var b, ..] => (a, b),
            _ => throw new InvalidOperationException("Fewer than two guests who think of nothing"),
        };
        var intents = Game.Get<IntentsInfo>();

        first.Animator.OnActionAnimationChanged.Raise(null, Thought(Intents.Snack, intents).Item1);
        var bubble = Assert.Single(Pictures().Except(before));
        first.Animator.OnActionAnimationChanged.Raise(null, null);
        var (cause, icon) = Thought(Intents.Home, intents);
        second.Animator.OnActionAnimationChanged.Raise(null, cause);
        Game.Step();

        Assert.Equal([bubble], Pictures().Except(before));
        Assert.Equal((icon, true, false), (bubble.Sprite, bubble.SceneObject.IsInside(second.Overlay), Over(bubble, first)));
        Assert.True(bubble.SceneObject.IsActiveInHierarchy);

        first.Animator.OnActionAnimationChanged.Raise(null, Thought(Intents.Grumble, intents).Item1);
        // Looked at before the next step, in which the guest may well take up something real to do.
        var other = Assert.Single(Pictures().Except(before).Except([bubble]));
        Assert.Equal((true, true, true), (Over(other, first), other.SceneObject.IsActiveInHierarchy, Over(bubble, second)));
        Assert.True(bubble.SceneObject.IsActiveInHierarchy);

        // Those shown: a guest may have had thoughts before, whose bubbles wait hidden for the next.
        IEnumerable<Image> Pictures() => Scenes.FindAll<IntentUI>().Select(ui => ui.Icon)
            .Where(icon => !icon.SceneObject.IsDoomed && icon.SceneObject.IsActiveInHierarchy);

        static bool Over(Image picture, (UnitAnimatorController, SceneObject Overlay) guest) => picture.SceneObject.IsInside(guest.Overlay);

        static (UnitAnimatorController Animator, SceneObject Overlay) Animator(UnitView unit) => (
            unit.SceneObject.FindInChildren<UnitAnimatorController>(includeInactive: true)!,
            Scenes.Find<UnitOverlays>()!.SceneObject.FindChild($"{unit.Unit.Descriptor}")!);
    }

    /// <summary>
    /// A bar over a unit at work that stopped, or that went with a unit who left, is the next bar over any unit, moved there with
    /// that unit's param: kept by each unit for each of its params, bars would be built all day as units try new work and guests
    /// come. So a day of guests coming and going builds no more bars than were ever shown at once.
    /// </summary>
    [Fact]
    public void Guests_who_come_go_and_change_their_work_build_no_more_bars_than_are_shown_at_once()
    {
        FullHouse.FitOut(level: 3);
        FullHouse.CheckIn(30);
        using var chronicle = new Chronicle(Game);
        var layer = Scenes.Find<UnitOverlays>()!.SceneObject;
        HashSet<NecessityUI> built = [];
        var mostShown = 0;
        for (var frame = 0; frame < 4500; frame++)
        {
            Game.Step();
            // The bars of changing params have icons; a guest's bar of rest has none.
            var bars = layer.FindAllInChildren<NecessityUI>(includeInactive: true).Where(bar => bar.Icon is not null).ToList();
            built.UnionWith(bars);
            mostShown = Math.Max(mostShown, bars.Count(bar => bar.SceneObject.IsActive));
        }

        Assert.True(chronicle.Departed > 0 && chronicle.Registered > 0, "Nobody came and went.");
        Assert.True(built.Count <= mostShown + 2, $"{built.Count} bars built, at most {mostShown} shown at once");
    }

    private static (IAnimationResolver, Sprite?) Thought(IntentId id, IntentsInfo intents) =>
        (new IntentResolver(id, null), intents.TryGet(id, out var info) ? info.Icon : null);

    private static (IAnimationResolver, Sprite?) Quirk(TraitId id, ProfilesInfo traits) =>
        (new TraitResolver(id, null), traits.TryGet(id, out var info) ? info.Icon : null);

    private static bool Shows<T>() where T : class => Scenes.Find<T>() is not null;

    private static bool Slides<T>() where T : Component => Scenes.Find<T>()?.SceneObject.Require<SlideTimerUI>().IsShown == true;
}
