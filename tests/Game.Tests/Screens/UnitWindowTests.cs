/*
 * Drives the unit windows, cards and overlays of a launched game by pointer and key, and compares
 * what they show with the state of the house. A test opens a window from the HUD or taps a unit in
 * the scene, lets frames or seconds pass, then reads the components of the window on top. Guests
 * come in through CheckIn, which returns the unit's view, and OverlayOf finds the overlay that
 * belongs to such a view. Where exact sums or counts are compared, game time is first scaled to
 * zero, since money and needs could otherwise move in between.
 */
using Content;
using Content.Headless;
using Core.Trade;
using Core.UI;
using Engine.Collision;
using Engine.Rendering;
using Engine.UI;
using Game.Controller.Units.Profiles;
using Game.Tests.Rules;
using Game.UI;
using Game.UI.Modules;
using Game.UI.Units;
using Game.UI.Units.Battles;
using Game.UI.Units.Necessities;
using Game.UI.Units.Profiles;
using Game.View.Units;
using Orvelle.Localization;

namespace Game.Tests.Screens;

public sealed class UnitWindowTests : PointerTests
{
    [Fact]
    public void Staff_are_hired_up_to_their_places_and_fired_and_the_badge_counts_the_empty_trades()
    {
        var badge = Scenes.Find<UnitsEmptyBadge>()!;
        var window = Open<UnitsStaffModal>("staff");
        // The order matters as well as the content: index 1 below has to be the builder's card.
        Assert.Equal([Units.Keeper, Units.Builder], window.UnitUIs.Select(card => card.UnitInfo.Id));
        Assert.Equal(1, badge.MissCount);
        var (card, coins) = (window.UnitUIs[1], Game.Money);
        // With time stopped, the 120 coins checked below can only come from the hiring, not from
        // wages or income that fall due meanwhile.
        FrameTime.Scale = 0;

        DoubleClick(card.HireButton);
        Assert.False(card.HireButton.SceneObject.IsActive);
        Assert.Equal((2, coins - 120, 0), (House.Get(Units.Builder).Count, Game.Money, badge.MissCount));

        Player.Click(card.FireButton);
        Assert.Single(House.Get(Units.Builder));
        Assert.Equal(-2, card.SalaryTotal.Value);

        // The texts get the wages as numbers, and write them themselves.
        Assert.Equal((-2.0, -2.0), (card.SalaryLabel.Arguments[0], card.SalaryTotalLabel.Arguments[0]));
        // Each card keeps the minus sign of its wages, but the window's own label gets the sum
        // without it: a total of -6 would arrive as 6.
        Assert.Equal(Math.Abs(window.UnitUIs.Sum(each => each.SalaryTotal.Value)), window.SalaryLabel.Arguments[0]);
        Assert.Contains("All <sprite name=money_soft> -2/h", card.SalaryTotalLabel.Text!.Text);
    }

    /// <summary>The cards are made as the window opens: the chefs' comes, in its place, only when it is opened again.</summary>
    [Fact]
    public void A_kitchen_built_while_the_staff_window_is_open_brings_the_chefs_card_and_places_when_it_is_opened_again()
    {
        var window = Open<UnitsStaffModal>("staff");
        // ToList takes a snapshot, so the later comparison is not one of a live list with itself.
        // The places are kept as the ending of the counter's text: cards with room for 1 and 2
        // units would give "/3".
        var (cardsBefore, places) = (window.UnitUIs.ToList(), $"/{window.UnitUIs.Sum(card => card.UnitInfo.AmountMax)}");
        Assert.DoesNotContain(window.UnitUIs, card => card.UnitInfo.Id == Units.Chef);

        Game.Grant(Modules.Kitchen);
        Game.Step(2);
        Assert.Equal(cardsBefore, window.UnitUIs);
        Assert.Equal(cardsBefore, window.SceneObject.FindAllInChildren<UnitStaffUI>());
        Assert.EndsWith(places, window.StaffCountUI.Label.Text);

        CloseAll();
        window = Open<UnitsStaffModal>("staff");
        var cards = window.UnitUIs.Select(card => card.SceneObject).ToList();
        Assert.Contains(window.UnitUIs, card => card.UnitInfo.Id == Units.Chef);
        // Sorting by sibling index must change nothing, which shows that the list and the scene
        // hold the cards in the same order.
        Assert.Equal(cards.OrderBy(card => card.SiblingIndex), cards);
        // The expected order comes from the house's own infos, narrowed to the kinds that have a
        // card. A chefs' card that was merely appended would fail here unless its kind is also the
        // last of them.
        Assert.Equal(
            House.Infos.Where(kind => window.UnitUIs.Any(card => card.UnitInfo == kind)).Select(kind => kind.Id),
            window.UnitUIs.Select(card => card.UnitInfo.Id));
        Assert.EndsWith($"/{window.UnitUIs.Sum(card => card.UnitInfo.AmountMax)}", window.StaffCountUI.Label.Text);
    }

    [Fact]
    public void A_click_on_the_hud_just_as_a_brawl_is_decided_lands_there_and_the_outcome_comes_again()
    {
        FullHouse.Build(level: 1, module => module.Descriptor.Id == Modules.WardenQuarters);
        Game.Grant(Modules.WardenBunk, level: 10);
        CloseAll();
        // The point is worked out while the button is still uncovered, and the pointer rests there
        // beforehand, so the click can follow the announcement without any movement between.
        var point = Player.FindPoint(Top.FindChild($"Buttons/{Content.UI.Hud.StaffButton}")!) ?? throw new InvalidOperationException();
        Player.MoveTo(point);
        LoseBrawl();
        Game.RunUntil("the outcome is announced", () => Top.Find<BattleOutcomeModal>() is not null);
        // The click goes to a screen point and not to the button itself, so the staff window that
        // opens shows that the HUD received it and the outcome window did not.
        Player.ClickAt(point);
        Window<UnitsStaffModal>();

        Player.Press(Key.Escape);
        Game.RunUntil("the outcome is announced again", () => Top.Find<BattleOutcomeModal>() is not null);
    }

    [Fact]
    public void A_brawl_lost_while_the_staff_window_is_open_is_announced_and_gives_one_free_warden()
    {
        FullHouse.Build(level: 1, module => module.Descriptor.Id == Modules.WardenQuarters);
        Game.Grant(Modules.WardenBunk, level: 10);
        Game.Grant(Modules.WardenBunk, index: 1, level: 10);
        CloseAll();
        // The card is taken before the brawl and used again after it, so the free offer has to
        // reach a window that was already open.
        var card = Open<UnitsStaffModal>("staff").UnitUIs.Single(card => card.UnitInfo.Id == Units.Warden);
        LoseBrawl();
        Assert.Equal("battle_outcome_title_lose", Window<BattleOutcomeModal>().Title.Id);
        Player.Press(Key.Escape);
        Window<UnitsStaffModal>();

        Assert.IsType<MoneyFree>(card.HireButton.Money);
        Player.Click(card.HireButton);
        // One click uses up the free hire: the button asks 150 again and the house holds no quota
        // any more.
        Assert.Equal(150, card.HireButton.Money!.Amount);
        Assert.Empty(House.Quotas);
    }

    [Fact]
    public void A_tap_on_the_keeper_at_work_opens_the_keeper_and_a_tap_on_the_floor_opens_the_reception()
    {
        CloseAll();
        Game.Run(60);
        var keeper = Scenes.FindAll<UnitView>().First(view => view.Unit.Info.Id == Units.Keeper);
        // The position is raised by the height of the collider's centre, so the click aims at the
        // middle of the body and not at the object's origin.
        var waist = keeper.SceneObject.Position + Vector3.UnitY * keeper.SceneObject.Require<BoxCollider>().Center.Y;

        Player.ClickAt(Camera.Main!.WorldToScreenPoint(waist));
        Window<UnitSummaryModal>();
        Assert.Equal(Units.Keeper, Top.FindInChildren<UnitStaffUI>()?.UnitInfo.Id);
        Player.Press(Key.Escape);
        Tap<ModuleUpgradeModal>(Modules.Reception);
    }

    [Fact]
    public void A_gnome_s_sheet_has_the_card_of_their_kind_with_its_places_and_wages_and_a_guest_s_has_none()
    {
        Game.Grant(Modules.StaffQuarters);
        CloseAll();
        // The test hires nobody: granting the staff quarters is enough for a janitor to come after
        // some time, so it has to wait for the view.
        Game.RunUntil("a janitor comes", () => Scenes.FindAll<UnitView>().Any(view => view.Unit.Info.Id == Units.Janitor));
        var janitor = Scenes.FindAll<UnitView>().First(view => view.Unit.Info.Id == Units.Janitor);

        Tap<UnitSummaryModal>(janitor.SceneObject);
        var card = Top.FindInChildren<UnitStaffUI>();
        Assert.Equal(Units.Janitor, card?.UnitInfo.Id);
        Assert.Equal(-2, card?.SalaryTotal.Value);
        Assert.Contains("1/1", Engine.Headless.Player.ReadScreen());
        Assert.Contains(Orvelle.Localization.Localizator.Get("staff_full"), Engine.Headless.Player.ReadScreen());
        Player.Press(Key.Escape);

        Tap<UnitSummaryModal>(CheckIn(Units.Troll).SceneObject);
        Assert.Null(Top.FindInChildren<UnitStaffUI>());
    }

    [Fact]
    public void The_camera_follows_a_tapped_guest_the_arrows_step_on_and_the_window_goes_with_its_guest()
    {
        var (first, second) = (CheckIn(Units.Troll), CheckIn(Units.Yeti));
        var window = Tap<UnitSummaryModal>(first.SceneObject);
        Assert.Equal(Params.Needs.Count, Top.FindAllInChildren<NecessityUI>().Count);
        Game.Run(3);
        // A height of 0.5 would be the middle of the screen; the guest is held off it while the
        // sheet is open.
        Assert.InRange(Camera.Main!.WorldToViewportPoint(first.SceneObject.Position).Y, 0.6, 0.85);

        Player.Click(window.SwitchUI.Children[1]);
        Game.Run(0.5);
        Assert.NotEqual("troll", Window<UnitUI>().NameLabel.Id);
        Assert.Null(first.SceneObject.FindInChildren<UnitSelection>());
        Assert.NotNull(second.SceneObject.FindInChildren<UnitSelection>());

        second.RemoveSelf(silentExit: true);
        Window<HUDModal>();
    }

    [Fact]
    public void A_guests_bars_and_mood_take_their_needs_once_a_frame_however_often_they_are_set()
    {
        var guest = CheckIn(Units.Troll);
        Tap<UnitSummaryModal>(guest.SceneObject);
        // Time stands still so that no need falls by itself and each counted move comes from the
        // values set below.
        FrameTime.Scale = 0;
        var bars = Top.FindAllInChildren<NecessityUI>();
        var moves = 0;
        foreach (var bar in bars)
            bar.Bar.OnValueChanged.AddListener(_ => moves++);

        // Three rounds set every need to 20, 30 and 40 within one frame. Bars that followed each
        // change would count three moves apiece; the single step allows one apiece, and only the
        // last value, 40, may show.
        foreach (var value in (double[])[20, 30, 40])
        {
            foreach (var need in Params.Needs)
                guest.Unit.Param(need).Value = value;
        }

        Game.Step();
        Assert.Equal(bars.Count, moves);
        Assert.All(bars, bar => Assert.Equal(40, bar.Bar.Value));

        FrameTime.Scale = 1;
        Game.Run(0.5);
        var (overlay, needs) = (OverlayOf(guest).Require<NecessityOverlay>(),
            Game.Get<Controller.Units.Necessities.NecessitiesController>());
        // Time has run again, so the expected colour is worked out from the guest's present value:
        // in a range from 0 to 100, a value of 40 would pick the point 0.4 of the gradient.
        var mood = needs.Info.Range.InverseLerpUnclamped(needs.UnitNecessities[guest.Unit].Value);
        Assert.Equal(overlay.GeneralColors.Evaluate(mood).Pack(), overlay.GeneralIndicator.Color.Pack());
    }

    [Fact]
    public void The_needs_window_shows_the_average_with_its_marks_and_reveals_a_special_guest_on_their_first_stay()
    {
        Game.CheckIn(Units.Troll, needs: 80);
        Game.CheckIn(Units.Ghost, needs: 60);
        Open<UnitsNecessitiesModal>("needs");
        var bar = Top.FindInChildren<NecessityUI>()!;
        // The mean of 80 and 60 is 70; the five to either side allow for needs that change while
        // the window opens.
        Assert.InRange(bar.Bar.Value, 65, 75);
        Assert.InRange(bar.SerifFatal!.AnchorMin.Y, 0.01, bar.SerifCritical!.AnchorMin.Y - 0.01);

        Player.Click(Top.FindAllInChildren<Tab>()[1]);
        // ReadScreen gives separate lines and this check compares whole ones, so only a line that
        // reads exactly "Dragon" would fail it.
        Assert.DoesNotContain("Dragon", Player.ReadScreen());
        Game.CheckIn(Units.Dragon);
        Window<UnitsNecessitiesModal>();
        Assert.Equal("dragon", Top.FindInChildren<UnitSpecialCard>()!.TitleLabel.Id);
    }

    [Fact]
    public void Taking_a_profile_turns_only_its_card()
    {
        Open<ProfilesModal>("profiles");
        var cards = Top.FindAllInChildren<ProfileAvailabilityUI>();

        DoubleClick(cards[0].OwnButton);
        Window<ProfilesModal>();

        Assert.Equal(1, Game.Get<ProfilesAvailabilityController>().OwnedProfilesCount);
        Assert.Equal([cards[0]], cards.Where(card => card.Card.IsPresented));
    }

    /// <summary>A click turns a taken card over, and its back says what it is and how to turn it back.</summary>
    [Theory]
    [InlineData(Language.English, "A click turns the card back")]
    [InlineData(Language.German, "Ein Klick dreht die Karte zurück")]
    public void A_taken_card_turned_over_by_a_click_says_why_and_turns_back(Language language, string words)
    {
        Localizator.SetLanguage(language);
        Open<ProfilesModal>("profiles");
        var card = Top.FindAllInChildren<ProfileAvailabilityUI>()[0];
        DoubleClick(card.OwnButton);
        Window<ProfilesModal>();
        // The words stand on the back of the card, so they must be missing while its front shows.
        // The predicate searches inside each line instead of matching it whole.
        Assert.DoesNotContain(Player.ReadScreen(), line => line.Contains(words));

        Player.Click(card.Card);
        Window<ProfilesModal>();
        Assert.False(card.Card.IsPresented);
        Assert.Contains(Player.ReadScreen(), line => line.Contains(words));

        Player.Click(card.Card);
        Window<ProfilesModal>();
        Assert.True(card.Card.IsPresented);
    }

    [Fact]
    public void A_taken_cards_habits_say_on_a_click_what_they_are_and_do()
    {
        Open<ProfilesModal>("profiles");
        var card = Top.FindAllInChildren<ProfileAvailabilityUI>()[0];
        DoubleClick(card.OwnButton);
        Window<ProfilesModal>();

        var habits = card.SceneObject.FindAllInChildren<TraitInfoUI>();
        Assert.NotEmpty(habits);
        foreach (var habit in habits)
        {
            // The texts are read from the labels, which hold them even while nothing is shown;
            // only the comparison with the screen tells hidden from visible.
            var words = new[] { habit.NameLabel!.SceneObject.Require<Label>().PlainText,
                habit.DescriptionLabel!.SceneObject.Require<Label>().PlainText };
            Assert.All(words, text => Assert.DoesNotContain(text, Player.ReadScreen()));
            Player.Click(habit);
            Game.Run(0.5);
            Assert.All(words, text => Assert.Contains(text, Player.ReadScreen()));
            // The habit lies on the card, so a click on it must not also turn the card over.
            Assert.True(card.Card.IsPresented);
            Game.Run(4);
        }
    }

    [Fact]
    public void An_overlay_follows_its_unit_shows_its_last_visible_element_and_leaves_with_it()
    {
        var guest = CheckIn(Units.Troll);
        var overlay = OverlayOf(guest);
        var (general, warning) = (overlay.Require<NecessityOverlay>().GeneralUI, overlay.Require<BusyOverlay>().WarningUI);
        // The overlay lives on the screen and the guest in the world, so the body anchor is
        // projected first; a distance of up to 12 pixels is accepted.
        Assert.InRange(Vector2.Distance(overlay.Position.AsVector2(), Camera.Main!.WorldToScreenPoint(guest.BodyAnchor.Position)), 0, 12);
        Assert.True(general.IsVisible.Value);

        warning.IsVisible.Value = true;
        Game.Step();
        // The test never hides the general element. It drops out of the search because the overlay
        // shows just its last visible element, here the warning.
        Assert.Equal([warning], overlay.FindAllInChildren<UnitOverlayElement>());

        guest.RemoveSelf();
        Game.Run(0.5);
        Assert.False(overlay.IsAlive());
    }

    /// <summary>A statue is still a unit with critical needs: the bubble over it shows the lowest of them.</summary>
    [Fact]
    public void A_guest_turned_to_stone_still_shows_its_lowest_critical_need()
    {
        var guest = CheckIn(Units.Troll);
        var needs = Game.Get<Controller.Units.Necessities.NecessitiesController>();
        Assert.True(needs.TryGet(Params.Food, out var food));
        Assert.True(needs.TryGet(Params.Sleep, out var sleep));
        var overlay = OverlayOf(guest).Require<NecessityOverlay>();

        // Sleep is put one below critical and food one below fatal, so two needs are critical at
        // once and the icon has to be that of food, the lower.
        guest.Unit.Param(Params.Sleep).Value = sleep.ThresholdCritical - 1;
        guest.Unit.Param(Params.Food).Value = food.ThresholdFatal - 1;
        Game.Run(1);

        Assert.True(needs.IsFatalUnit(guest.Unit));
        Assert.True(overlay.SpecificUI.Enabled);
        Assert.True(Game.Get<Data.Params.ParamsInfo>().TryGet(Params.Food, out var hunger));
        Assert.Equal(hunger.Icon, overlay.SpecificIcon.Sprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_reel_stops_with_the_new_trait_in_the_middle(int index)
    {
        Game.Travel(Locations.CinderCove);
        var profiles = Game.Get<ProfilesController>();
        // All profiles but one are barred, so which profile the guest gets does not depend on
        // chance.
        Profiles.All.ToList().ForEach(id => profiles.AllowProfile(id, id == Profiles.Diva));
        var guest = CheckIn(Units.Yeti);
        Assert.True(profiles.TryGet(guest.Unit, out var profile));
        var trait = new[] { Traits.Skipper, Traits.Shuffler, Traits.Homesick }[index];
        guest.Enabled = false;

        // The spread copies the traits first, as removing them changes the collection they are
        // read from. The one trait added afterwards is then what the reel has to end on.
        profile.RemoveTraits([.. profile.Traits]);
        profile.AddTraits([trait]);
        Game.Step(2);
        var reel = OverlayOf(guest).FindInChildren<TraitsChangeSlotMachine>()!;
        var icons = reel.IconsLayout.Ui.FindAllInChildren<Image>();
        // The reel counts as stopped once exactly one picture is above half its size; the largest
        // is then the one to check.
        Game.RunUntil("the other pictures to go", () => icons.Count(icon => icon.Ui.LocalScale.X > 0.5) == 1, withinSeconds: 5);

        var last = icons.MaxBy(icon => icon.Ui.LocalScale.X)!;
        Assert.Equal($"trait_{trait.Name}", last.Sprite?.Name, ignoreCase: true);
        Assert.Equal(reel.FramePlace.ScreenRect.Center.X, last.Ui.ScreenRect.Center.X, tolerance: 1);
        Game.Run(0.5);
        Assert.False(reel.IsAlive());
    }

    /// <summary>
    /// The name made from the unit's descriptor is the only link between a unit and its overlay, so
    /// a change in how overlays are named must be made here too.
    /// </summary>
    private static SceneObject OverlayOf(UnitView unit) => Scenes.Find<UnitOverlays>()!.SceneObject.FindChild($"{unit.Unit.Descriptor}")!;

    /// <summary>
    /// Adds a unit of the kind and returns its view. The newest stands last in the house's list, so
    /// ^1 finds it even when others of its kind are staying. The second that runs before the return
    /// gives the scene time to take the guest in.
    /// </summary>
    private UnitView CheckIn(Data.Units.UnitId kind)
    {
        House.Add(kind, persist: true);
        Assert.True(Game.Get<UnitsView>().TryGet(House.Get(kind)[^1], out var view));
        Game.Run(1);
        return view;
    }
}
