/*
 * Plays through the gift, the income multiplier, the timetable and the arena with the pointer,
 * mostly from the HUD. A gift test first calls AwaitGift, which runs the gift's timer out and
 * waits for the marker in the lodge, and OpenGift goes on to click it. Waiting times are cut short
 * by setting timers or skipping the clock, then running the game so that the windows can follow.
 * One test instead holds weak references to opened windows, to see that leaving a lodge frees
 * them.
 */
using System.Runtime.CompilerServices;
using Content;
using Core.Messaging;
using Core.Time;
using Core.UI;
using Engine.UI;
using Game.Controller.Bonuses;
using Game.Controller.FightingArena;
using Game.Controller.Gifts;
using Game.Controller.IncomeMultiplier;
using Game.Controller.Schedule;
using Game.UI;
using Game.UI.Arena;
using Game.UI.Gifts;
using Game.UI.IncomeMultiplier;
using Game.UI.Messages;
using Game.UI.Schedule;
using Game.Data;
using Game.Data.Params;
using Game.UI.Shop;
using Game.View.Cameras;

namespace Game.Tests.Screens;

/// <summary>The gift, the income multiplier, the timetable and the arena.</summary>
public sealed class TreatWindowTests : SpendingTests
{
    /// <summary>
    /// Asked of the controller at each use, so a test sees the present gift and not one it kept
    /// from earlier.
    /// </summary>
    private Gift Gift => Game.Get<GiftController>().Gift.Value;

    /// <summary>
    /// The marker is inactive while no gift waits, so the search has to include inactive objects or
    /// there would be nothing to ask for IsActive.
    /// </summary>
    private static SceneObject Marker => Scenes.Find<GiftViewElement>(includeInactive: true)!.SceneObject;

    [Fact]
    public void The_gift_pays_what_it_shows_once_and_only_for_a_whole_video_and_follows_the_income_while_shown()
    {
        var window = OpenGift();
        var first = Gift.Money!.Amount;
        WatchVideo(window.GetMoneyButton, toTheEnd: false);
        Assert.Equal(GiftState.Requested, Gift.State);
        // Raises the income while the gift is on show. The amount has to change, and the label
        // with it.
        Game.Grant(Modules.Wardrobe, level: 3);
        Game.Run(1);
        var shown = Gift.Money!.Amount;
        Assert.NotEqual(first, shown);
        Assert.Equal(shown, window.AmountLabel.Arguments[0]);
        Assert.Equal($"+{shown:0}", window.AmountLabel.Text!.PlainText.Trim().Split(' ')[^1]);
        List<double> payments = [];
        // Added after the unfinished video, so the list holds the payments of the full one. It
        // must be a single payment of the amount shown.
        Game.Get<GiftController>().OnTakeGift.AddListener(gift => payments.Add(gift.Money!.Amount));

        WatchVideo(window.GetMoneyButton);

        Window<HUDModal>();
        Assert.Equal([shown], payments);
        Assert.False(Marker.IsActive);
    }

    [Fact]
    public void A_gift_outlasts_a_journey_but_not_a_refusal()
    {
        AwaitGift();
        Game.Travel(Locations.FrostfangPeak);
        Game.Travel(Locations.MossyHollow);
        CloseAll();
        Assert.True(Marker.IsActive);

        // Closing the opened window without watching is the refusal: the gift goes back to pending
        // and its marker disappears.
        OpenGift();
        CloseAll();

        Assert.Equal((GiftState.Pending, false), (Gift.State, Marker.IsActive));
    }

    [Fact]
    public void The_gifts_marker_shrinks_with_the_lodge_when_the_camera_zooms_out()
    {
        AwaitGift();
        var camera = Game.Get<Game.View.Cameras.CameraController>();
        var (near, far) = (Measure(11), Measure(camera.SizeRange.Max));

        // Without a real difference in zoom the ratio below would prove little. From a near size
        // of 11 the far one has to exceed 16.5.
        Assert.True(far.Size > 1.5f * near.Size, $"The camera went out only to {far.Size}");
        // Width and camera size are inversely proportional: going from size 11 to 22 has to halve
        // the marker's width.
        Assert.Equal(near.Size / far.Size, far.Width / near.Width, 0.02f);

        (float Width, float Size) Measure(float size)
        {
            camera.SetSize(size);
            Game.Run(0.5);
            // Returns the size the camera really has, which may differ from the one asked for.
            return (((UiObject)Marker).ScreenRect.Width, camera.Size);
        }
    }

    [Fact]
    public void A_drag_that_begins_on_the_gift_pans_the_lodge_and_a_click_still_opens_it()
    {
        AwaitGift();
        Game.Run(1);
        var camera = Game.Get<CameraController>().SceneObject;
        // The press point is looked up on the marker itself, so the drag starts on the gift and
        // not beside it.
        var (before, press) = (camera.Position, Player.FindPoint(Marker)!.Value);

        Player.Drag(press, press + new Vector2(-200, -120));

        Assert.True(Vector3.Distance(before, camera.Position) > 1, $"The camera stayed at {camera.Position}.");
        // Letting go at the end of the drag must not count as a click on the gift.
        Assert.Equal(GiftState.Available, Gift.State);
        Game.Run(1);
        Player.Click(Marker);
        Window<GiftModal>();
    }

    /// <summary>Brought behind a HUD button or a toast, or half off the screen, it steps out whole to where it can be clicked.</summary>
    [Theory]
    [InlineData("button")]
    [InlineData("toast")]
    [InlineData("edge")]
    public void The_gift_brought_behind_the_hud_or_past_the_screens_edge_steps_out_whole_and_opens(string where)
    {
        AwaitGift();
        Game.Run(1);
        if (where == "toast")
            Game.Get<IMessageSender<GameMessage>>().Send(new IncomeMessage { MessageId = "message_income", Amount = 98, BackgroundColor = Content.UI.Skin.Plum });
        Game.Run(1);
        var hud = Scenes.Find<HUDModal>()!.SceneObject;
        var buttons = hud.FindChild(Content.UI.Hud.Buttons)!.FindAllInChildren<Button>().Select(button => button.Ui.ScreenRect);
        // The toasts' rectangles are stored now, before the drag, while those of the buttons are
        // read when the check runs.
        var toasts = Scenes.FindAll<GameMessageUI>().Select(toast => ((UiObject)toast.Background!.SceneObject).ScreenRect).ToList();
        // The toast case needs exactly one toast on screen. The last case aims 8 units inside the
        // right edge, so that a wider marker would stick out.
        var target = where switch
        {
            "button" => ((UiObject)hud.FindChild($"{Content.UI.Hud.Buttons}/{Content.UI.Hud.StaffButton}")!).ScreenRect.Center,
            "toast" => toasts.Single().Center,
            _ => new Vector2(Screen.Area.XMax - 8, 300),
        };
        var middle = new Vector2(640, 300);
        // Panning carries the marker along, so the drag is as long as its way to the target: from
        // (400, 300) to (1000, 500) it is (600, 200).
        Player.Drag(middle, middle + target - ((UiObject)Marker).ScreenRect.Center);
        Game.Run(1);

        var marker = ((UiObject)Marker).ScreenRect;
        Assert.DoesNotContain(buttons.Concat(toasts), part => part.Overlaps(marker));
        // With both opposite corners on the screen, the whole rectangle is.
        Assert.True(Screen.Area.Contains(marker.Min) && Screen.Area.Contains(marker.Max), $"The gift at {marker} is not whole on screen");
        Player.Click(Marker);
        Window<GiftModal>();
    }

    [Fact]
    public void A_video_charges_one_part_of_the_multiplier_and_the_hud_counts_it_down()
    {
        var window = OpenFromHud<IncomeMultiplierModal>("Extras/multiplier");
        var timer = Hud.FindInChildren<IncomeMultiplierUI>()!.TimerLabel!;
        WatchVideo(window.AddTimeButton, toTheEnd: false);
        Assert.False(timer.IsActiveAndEnabled);

        WatchVideo(window.AddTimeButton);
        Game.Run(2);

        // One video gives twelve minutes, and a few seconds have passed since, so the timer has to
        // stand between 11:50 and 11:59.
        Assert.StartsWith("00:11:5", timer.Text!.Text);
        // One part is a fifth of the bar, slightly less by now because the time is running.
        Assert.InRange(Top.Require<IncomeMultiplierUI>().TimerProgressBar!.NormalizedValue, 0.19f, 0.2f);
        // Cuts the remaining time to one second, so the three seconds run next are enough to see
        // the timer vanish.
        Game.Get<TimeController>().SetTimer(IncomeMultiplierController.TimerId, TimeSpan.FromSeconds(1), timerOverride: TimerOverride.Min);
        Game.Run(3);
        Assert.False(timer.IsActiveAndEnabled);
    }

    [Fact]
    public void A_lasting_bonus_closes_the_multiplier_for_good()
    {
        Earn(1000);
        var crystals = Game.Crystals;
        OpenFromHud<IncomeMultiplierModal>("Extras/multiplier");

        DoubleClick(Part(Perks.GoodReviews.ToLocalizationId()).Require<Button>());

        Window<HUDModal>();
        Assert.True(Game.Get<BonusesController>().IsActive(Perks.GoodReviews));
        Assert.Equal((crystals - 500, "100%"), (Game.Crystals, Hud.FindInChildren<IncomeMultiplierUI>()!.MaxMultiplierLabel!.Text));
        // The same HUD button that opened the multiplier now has to open the shop, with the coin
        // offers in reach without scrolling.
        OpenFromHud<ShopModal>("Extras/multiplier");
        Assert.True(Player.CanClick(Part("offer_coins")));
    }

    [Fact]
    public void The_timetable_starts_at_the_running_job_and_the_clock_passes_over_those_backstage()
    {
        Game.SkipTo(15, 10);
        var list = OpenFromHud<ScheduleModal>("Clock/schedule").JobsPlace;
        var clock = Hud.FindInChildren<ScheduleIndicator>()!;
        Assert.Equal("Meal[12_00-16_00]", list.Children[0].Name);
        // Three jobs are active at once, yet the list starts with the meal and the clock names it
        // too.
        Assert.Equal(3, list.FindAllInChildren<JobUI>().Count(card => card.State == JobUI.VisualState.Active));
        Assert.Equal(Jobs.Meal.ToLocalizationId(), clock.JobTitleLabel!.Id);
        // At 15:10 the meal from 12:00 to 16:00 has run 190 of its 240 minutes, about 0.792.
        Assert.InRange(clock.JobProgressBar!.Value, 0.79f, 0.82f);

        Game.SkipTo(16, 30);
        Game.Step(5);

        // The timetable stayed open during the skip, so its list has to reorder itself.
        Assert.Equal(("Departure[16_00-17_00]", "16:30"), (list.Children[0].Name, clock.TimeLabel!.Text));
    }

    [Fact]
    public void The_arena_changes_its_mode_only_with_a_promoter_and_between_shows()
    {
        Game.Travel(Locations.CinderCove);
        Game.Grant(Modules.FightingArena);
        Game.Run(0.5);
        // Without the promoter the click below must leave the arena off and show the window's
        // notice.
        House.Remove(Units.FightPromoter);
        CloseAll();
        var (arena, window) = (Game.Get<FightingArenaController>(), Tap<FightingArenaModal>(Modules.FightingArena));
        Player.Click(Part(ArenaModes.MudWrestling.Name));
        Assert.Equal((ArenaModes.Off.Name, true), (arena.CurrentModeName, window.NoParamObject.IsActive));

        House.Add(Units.FightPromoter, persist: true);
        Player.Click(Part(ArenaModes.MudWrestling.Name));
        // The takings are written as the lodge's coins, without the sign of the effects beside them.
        Assert.True(Game.Get<ParamsInfo>().TryGet(Params.MoneySoft, out var coins));
        Assert.Equal(coins.FormatLabel(700), Window<FightingArenaModal>().ParamLabel.Arguments[1]);
        Assert.EndsWith(" 700", Window<FightingArenaModal>().ParamLabel.Text!.PlainText);

        Game.SkipTo(19, 30);
        // The skip alone may not have started the job, and the refusal below is expected while it
        // runs.
        Game.RunUntil("the show is on", () => Game.Get<ScheduleController>().IsRunning(Jobs.Arena));
        Player.Click(Part(ArenaModes.Championship.Name));
        Assert.Equal((ArenaModes.MudWrestling.Name, true), (arena.CurrentModeName, window.ArenaWorkBadge.IsActive));
    }

    [Fact]
    public void The_widgets_of_a_lodge_that_was_left_are_collected()
    {
        var widgets = OpenAndWatch();

        Game.Travel(Locations.FrostfangPeak);
        // The pointer remembers what it clicked last.
        OpenFromHud<ShopModal>("Extras/shop");
        // The shop opened in the new lodge has replaced the old widget as the last one clicked, so
        // the pointer no longer keeps it alive.
        GC.Collect();

        Assert.Empty(widgets.Select(widget => widget.Target).OfType<object>());
    }

    /// <summary>
    /// Kept out of line so that no local of this method remains on the caller's stack and keeps a
    /// widget alive during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> OpenAndWatch()
    {
        List<WeakReference> widgets = [];
        foreach (var path in (string[])["Extras/multiplier", "Clock/schedule", "Buttons/outfits", "Extras/shop"])
        {
            CloseAll();
            widgets.Add(new WeakReference(OpenFromHud<CanvasModal>(path).SceneObject));
        }

        // The HUD is watched along with its four windows. Weak references do not hold their
        // targets, so the list itself keeps nothing alive.
        return [.. widgets, new WeakReference(Hud)];
    }

    private void AwaitGift()
    {
        Game.Run(0.5);
        // Min lets the zero replace a longer remaining time, so the gift is due at once.
        Game.Get<TimeController>().SetTimer(GiftController.TimerID, TimeSpan.Zero, sync: false, TimerOverride.Min);
        Game.RunUntil("the gift is there", () => Marker.IsActive);
    }

    private GiftModal OpenGift()
    {
        AwaitGift();
        Game.Run(1);
        Player.Click(Marker);
        return Window<GiftModal>();
    }
}
