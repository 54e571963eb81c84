using Content;
using Content.Headless;
using Core.UI;
using Core.Utils;
using Engine.UI;
using Game.Controller.ModuleResearch;
using Game.Controller.Params;
using Game.Controller.Schedule;
using Game.Data.Modules;
using Game.Tests.Rules;
using Game.UI;
using Game.UI.EngineeringBureau;
using Game.UI.Kitchen;
using Game.UI.Modules;
using Game.UI.Tutorial;
using Game.View.Locations;
using Orvelle.Localization;

namespace Game.Tests.Screens;

public sealed class RoomWindowTests : PointerTests
{
    [Fact]
    public void A_double_click_builds_once_and_finishing_takes_a_crystal_for_every_twelve_seconds()
    {
        var window = Tap<ModuleConstructionModal>(Modules.Room, 2);
        var (coins, crystals, price) = (Game.Money, Game.Crystals, window.BuildButton.Money!.Amount);

        DoubleClick(window.BuildButton);
        Assert.Equal((coins - price, crystals), (Game.Money, Game.Crystals));
        Assert.Equal(20, Game.Module(Modules.Room, 2).UpgradeDurationRemain.Value);
        Window<ModuleConstructionModal>();
        Assert.Equal("00:20", Scenes.Find<ConstructionOverlay>()!.TimerLabel.Text);

        DoubleClick(window.FinishButton);
        Window<HUDModal>();
        Assert.Equal((crystals - 2, 1), (Game.Crystals, Game.Module(Modules.Room, 2).Level.Value));
        Assert.Null(Scenes.Find<ConstructionOverlay>());
    }

    [Fact]
    public void The_canteen_offers_the_food_that_it_serves_besides_what_its_tables_give()
    {
        var window = Tap<ModuleConstructionModal>(Modules.DinningRoom);
        var gives = window.PositivePlace.FindAllInChildren<Game.UI.Params.ParamUI>().Select(figure => figure.Label.Text).ToList();
        Assert.Contains(gives, text => text.Contains("name=food>"));
        Assert.Contains(gives, text => text.Contains("name=fun>"));
    }

    /// <summary>The back wall stands over the floor behind it, and is as much the room to the player.</summary>
    [Fact]
    public void A_click_on_a_rooms_back_wall_opens_the_room()
    {
        Assert.True(Game.Get<LocationView>().TryGet(new ModuleDescriptor(Modules.DinningRoom), out var canteen));
        Game.Grant(Modules.DinningRoom);
        CloseAll();
        var camera = Game.Get<Game.View.Cameras.CameraController>();
        camera.SetFollow();
        camera.SetTarget(canteen.SceneObject);
        Game.Run(1);
        camera.SetFree(restorePlacement: false);

        var walls = canteen.SceneObject.Require<Game.View.Modules.UpgradableModule>().Walls;
        Assert.NotEmpty(walls);
        foreach (var wall in walls)
        {
            var top = canteen.SceneObject.ToWorld(wall.Center + new Vector3(0, wall.Size.Y / 3, 0));
            Player.ClickAt(Engine.Rendering.Camera.Main!.WorldToScreenPoint(top));
            Assert.Equal(Modules.DinningRoom, Window<ModuleUpgradeModal>().ModuleUI.ModuleView?.Id);
            CloseAll();
        }
    }

    /// <summary>
    /// Whatever hangs over the scene (a lot's name, the badge of a room being built) or stands in it as a marker (a lot's pin) gives
    /// way to whatever of the HUD it runs into, a button or a pill, and to Mrs Thistlewick and her words.
    /// </summary>
    [Theory]
    [InlineData("name", "Extras/shop")]
    [InlineData("building", "Extras/shop")]
    [InlineData("name", "Figures/guests")]
    [InlineData("pin", "Figures/guests")]
    [InlineData("pin", "Extras/shop")]
    [InlineData("name", Speech)]
    [InlineData("name", SpeechAlone)]
    public void What_hangs_over_the_scene_gives_way_to_the_part_of_the_interface_that_it_runs_into(string mark, string part)
    {
        if (mark == "building")
            Game.Module(Modules.Room, 2).Upgrade();
        CloseAll();

        // A lesson that plays a scene puts the HUD away, and she speaks over the scene alone.
        if (part == SpeechAlone)
            Top.IsActive = false;
        var place = part is Speech or SpeechAlone ? Hide(Speak()) : ((UiObject)Top.FindChild(part)!).ScreenRect;
        Game.Run(0.5);
        var marks = mark switch
        {
            "name" => Scenes.FindAll<Game.View.Modules.ModuleVacantView>().Select(lot => Label((UiObject)lot.ModuleNameLabel!.SceneObject)),
            "building" => Scenes.FindAll<ConstructionOverlay>().Select(badge => Label((UiObject)badge.SceneObject)),
            _ => Scenes.FindAll<ScenePin>().Select(Pin),
        };
        var (where, shown) = marks.Where(one => Screen.Area.Contains(one.Item1().Center))
            .MinBy(one => Vector2.Distance(one.Item1().Center, place.Center));
        Player.Drag(where().Center, Screen.Area.Center);
        Game.Run(1);
        Assert.Equal(1, shown(), 2);

        Player.Drag(where().Center, place.Center);
        var speech = part is Speech or SpeechAlone ? Speak() : null;
        Game.Run(1);
        Assert.True(where().Overlaps(place), $"{where()} is not over {part} at {place}");
        Assert.Equal(0, shown(), 2);

        if (speech is not null)
            Hide(speech);
        Player.Drag(Screen.Area.Center, 2 * Screen.Area.Center - place.Center);
        Game.Run(1);
        Assert.Equal(1, shown(), 2);

        // Where she stands.
        Rect Hide(TutorialSpeechModal speech)
        {
            Game.Run(1);
            var portrait = ((UiObject)speech.ScenePlace).ScreenRect;
            speech.SceneObject.Require<CanvasModal>().Hide();
            Game.Run(1);
            return portrait;
        }
    }

    /// <summary>
    /// A lesson that takes the screen, as the special guest's scene does, puts the HUD out of sight; what hangs over the scene still
    /// gives way to her, and so does a part that a mark gains after it was first seen, such as a guest's new thought, a drawing
    /// that a part of it gains, or a part that grows or is switched on.
    /// </summary>
    [Theory]
    [InlineData("HUD gone")]
    [InlineData("part gained")]
    [InlineData("part gained deep in a guest's mark")]
    [InlineData("drawing gained deep in a guest's mark")]
    [InlineData("part grown deep in a guest's mark")]
    [InlineData("part switched on deep in a guest's mark")]
    public void What_hangs_over_the_scene_gives_way_to_her_in_a_scene_without_the_hud(string when)
    {
        CloseAll();
        if (when.Contains("guest"))
        {
            // A guest's bars come one by one into the rows of their mark, long after it first showed.
            Game.CheckIn(Units.Troll);
            Game.Run(1);
        }
        var speech = Speak();
        Game.Run(1);
        var portrait = ((UiObject)speech.ScenePlace).ScreenRect;
        speech.SceneObject.Require<CanvasModal>().Hide();
        Game.Run(1);
        var labels = (when.Contains("guest")
                ? Scenes.FindAll<Game.UI.Units.UnitOverlay>().Select(mark => (UiObject)mark.SceneObject)
                : Scenes.FindAll<Game.View.Modules.ModuleVacantView>().Select(lot => (UiObject)lot.ModuleNameLabel!.SceneObject))
            .Where(label => Screen.Area.Contains(label.ScreenRect.Center)).ToList();
        UiObject label;
        if (when == "HUD gone")
        {
            label = labels.MinBy(one => Vector2.Distance(one.ScreenRect.Center, portrait.Center))!;
            Player.Drag(label.ScreenRect.Center, portrait.Center);
            Speak();
            Scenes.Find<HUDModal>()!.SceneObject.IsActive = false;
        }
        else
        {
            // Far from her, until it gains a part that reaches over the whole screen.
            label = labels.MaxBy(one => Vector2.Distance(one.ScreenRect.Center, portrait.Center))!;
            Speak();
            Game.Run(1);
            var place = when.Contains("guest")
                ? label.SelfAndDescendants().OfType<UiObject>().Last(part => part.IsActiveInHierarchy)
                : label;
            // A part that is not drawn at first, is switched off or is small stays so for a while.
            var (isSwitched, isGrown) = (when.Contains("switched"), when.Contains("grown"));
            var gained = place.AddChild(new UiObject("Gained") { IsActive = !isSwitched }.Sized(isGrown ? 1 : 4000));
            if (!when.Contains("drawing"))
                gained.With(new Image { Color = Color.White });
            if (!when.StartsWith("part gained", StringComparison.Ordinal))
                Game.Run(1);
            if (isSwitched)
                gained.IsActive = true;
            else if (isGrown)
                gained.Sized(4000);
            else if (when.Contains("drawing"))
                gained.With(new Image { Color = Color.White });
        }

        Game.Run(1);
        Assert.True(UiSystem.Current.Snapshot().Any(placed => placed.Graphic.SceneObject.IsInside(label)
            && placed.Graphic.Ui.ScreenRect.Overlaps(portrait)), $"{label.Path} is not over her at {portrait}");
        Assert.Equal(0, UiSystem.Current.Snapshot().Where(placed => placed.Graphic.SceneObject.IsInside(label))
            .Max(placed => placed.Alpha), 2);
    }

    private const string Speech = "her portrait";
    private const string SpeechAlone = "her portrait without the HUD";

    private static (Func<Rect>, Func<float>) Pin(ScenePin pin) => (() => pin.ScreenRect(Engine.Rendering.Camera.Main!), () => pin.Alpha);

    private static (Func<Rect>, Func<float>) Label(UiObject label) => (() => label.ScreenRect,
        () => UiSystem.Current.Snapshot().Where(placed => placed.Graphic.SceneObject.IsInside(label)).Max(placed => placed.Alpha));

    /// <summary>
    /// A lot's pin and the name below it give way together: the one that runs into a part of the HUD takes the other along. The pin
    /// comes under a pill from below; the name comes onto a button from above, with the pin over it in the clear.
    /// </summary>
    [Theory]
    [InlineData("pin", "Figures/guests")]
    [InlineData("name", $"{Content.UI.Hud.Buttons}/{Content.UI.Hud.StaffButton}")]
    public void A_lots_pin_and_its_name_give_way_together(string brought, string part)
    {
        CloseAll();
        var place = ((UiObject)Top.FindChild(part)!).ScreenRect;
        Game.Run(0.5);
        var lot = Scenes.FindAll<ScenePin>().Where(pin => pin.Tag is not null && Screen.Area.Contains(Pin(pin).Item1().Center))
            .MinBy(pin => Vector2.Distance(Pin(pin).Item1().Center, place.Center))
            ?? throw new InvalidOperationException("No lot in sight");
        var (pin, name) = (Pin(lot), Label((UiObject)lot.Tag!.SceneObject));
        var (moved, other) = brought == "pin" ? (pin, name) : (name, pin);

        var start = moved.Item1();
        Player.Drag(start.Center, brought == "pin" ? place.Center : new Vector2(place.Center.X, place.YMax + start.Height / 2 - 4));
        Game.Run(1);

        Assert.True(moved.Item1().Overlaps(place) && !other.Item1().Overlaps(place),
            $"{moved.Item1()} and {other.Item1()} against {place}");
        Assert.Equal((0, 0), (Math.Round(pin.Item2(), 2), Math.Round(name.Item2(), 2)));
    }

    /// <summary>
    /// A room's badge, which follows no pin, still gives way by its own parts, and comes back once clear, while the marks switched on
    /// before it go one by one, and it moves up a place among those switched on each time.
    /// </summary>
    [Fact]
    public void A_badge_gives_way_by_its_own_parts_while_the_marks_before_it_go()
    {
        Game.Module(Modules.Room, 2).Upgrade();
        CloseAll();
        var place = ((UiObject)Top.FindChild("Extras/shop")!).ScreenRect;
        Game.Run(0.5);
        var badge = Scenes.FindAll<ConstructionOverlay>().Select(overlay => (UiObject)overlay.SceneObject)
            .Where(label => Screen.Area.Contains(label.ScreenRect.Center))
            .MinBy(label => Vector2.Distance(label.ScreenRect.Center, place.Center))!;
        var (where, shown) = Label(badge);

        // Switched off and on again, it comes last.
        var anchor = badge.FindInParents<WorldAnchor>()!;
        anchor.Enabled = false;
        anchor.Enabled = true;
        Player.Drag(where().Center, place.Center);
        Game.Run(1);
        Assert.Equal(0, shown(), 2);
        for (var gone = 0; gone < 3; gone++)
        {
            SwitchedOn<WorldAnchor>.All[0].Enabled = false;
            Player.Drag(Screen.Area.Center, 2 * Screen.Area.Center - place.Center);
            Game.Run(0.25);
            Assert.Equal(1, shown(), 2);
            Player.Drag(where().Center, place.Center);
            Game.Run(0.25);
            Assert.Equal(0, shown(), 2);
        }
    }

    private static TutorialSpeechModal Speak()
    {
        var speech = Scenes.Find<UIScope>()!.Scope.Resolve<IModalsController>().Show<TutorialSpeechModal>()!;
        speech.SetMessage("tutor_title");
        return speech;
    }

    [Fact]
    public void A_room_without_a_building_time_closes_its_window_at_once()
    {
        Assert.True(Game.Module(Modules.Room, 2).TryGetParam(Params.UpgradeDuration, out ParamAccumulator? duration));
        duration.Add("test", -duration.Value);
        var window = Tap<ModuleConstructionModal>(Modules.Room, 2);

        Player.Click(window.BuildButton);

        Window<HUDModal>();
        Assert.Equal(1, Game.Module(Modules.Room, 2).Level.Value);
    }

    /// <summary>
    /// The note stands over the button, but not over the words and icons beside it that the player reads to choose, such as the legend.
    /// </summary>
    [Theory]
    [InlineData("room")]
    [InlineData("reception")]
    public void Why_a_piece_cannot_be_upgraded_covers_none_of_the_words_or_icons_of_its_window(string room)
    {
        // Locked as a lesson locks it, with the longest reason there is.
        var window = Tap<ModuleUpgradeModal>(room == "room" ? Modules.Room : Modules.Reception);
        var button = (UiObject)window.SubmoduleUpgradeButton.SceneObject;
        var note = (UiObject)button.Require<Core.UI.ButtonToolTip>().ToolTip.SceneObject;
        button.Add(new UiGroup { Interactable = false });
        note.FindInChildren<LocalizeText>()!.Id = "arena_refused";
        Player.Click(button);
        Game.Run(1.5);

        Assert.Contains(Player.ReadScreen(), line => line.Contains("Changing it takes a promoter"));
        var covered = UiSystem.Current.Snapshot()
            .Where(placed => placed.Graphic is Label { Text.Length: > 0 } or Image { Sprite: not null }
                && placed.Alpha > 0 && placed.Graphic.SceneObject.IsInside(window.SceneObject)
                && !placed.Graphic.SceneObject.IsInside(note) && !placed.Graphic.SceneObject.IsInside(button)
                && placed.Graphic.Ui.ScreenRect.Intersect(placed.Clip).Overlaps(note.ScreenRect))
            .Select(placed => $"{(placed.Graphic as Label)?.Text ?? placed.Graphic.SceneObject.Path} at {placed.Graphic.Ui.ScreenRect}")
            .ToList();
        Assert.True(covered.Count == 0, $"the note at {note.ScreenRect} covers {string.Join(", ", covered)}");
    }

    [Fact]
    public void What_cannot_be_paid_or_powered_is_refused_and_the_warning_leads_to_the_power_house_whose_pieces_show_their_output()
    {
        Game.Money = 10;
        var window = Tap<ModuleConstructionModal>(Modules.Room, 2);
        Player.Click(window.BuildButton);
        Game.Run(0.3);
        Assert.Contains("You cannot afford this yet", Player.ReadScreen());

        Game.Money = 5000;
        Game.Location.RootModule.AddEffect("test", new(Params.Energy, isMultiplier: false, 9));
        Game.Step();
        Player.Click(window.BuildButton);
        Assert.False(Game.Module(Modules.Room, 2).IsUpgrading);

        Player.Click(window.LimitWarnings.Single(warning => warning.WarningUI.IsActive).WarningUI);
        var power = Window<ModuleUpgradeModal>();
        Assert.Equal(Modules.PowerHouse, power.ModuleUI.ModuleView?.Id);
        Player.Click(power.SubmoduleUpgradeButton);
        Assert.True(window.BuildButton.IsInteractable);
        Assert.Contains(power.SubmoduleEffectsPlace.FindAllInChildren<Game.UI.Params.ParamUI>(),
            figure => figure.Label.Text.Contains("name=energy>"));
    }

    [Fact]
    public void A_held_button_pays_each_grade_its_own_price_and_stops_at_the_last()
    {
        var window = Tap<ModuleUpgradeModal>(Modules.Reception);
        Player.Click(Top.FindAllInChildren<ModuleToggle>().Single(toggle => toggle.ModuleView.Id == Modules.KeyRack));
        var rack = Game.Module(Modules.KeyRack);
        Game.Money = 1e6;
        FrameTime.Scale = 0;

        Player.Hold(window.SubmoduleUpgradeButton);
        Game.Run(4);
        Player.Release();

        Assert.Equal(rack.Info.Grades.Count, rack.Level.Value);
        Assert.Equal(1e6 + rack.Info.Grades.Sum(grade => grade.GradingEffects.Single().Value), Game.Money);
        Assert.True(window.MaxLevelPanel.IsActive);
    }

    [Theory]
    [InlineData(0, "Strongbox")]
    [InlineData(3, "ReceptionDesk")]
    public void A_piece_is_preselected_only_at_the_level_asked_for(int level, string selected)
    {
        var view = Game.Get<LocationView>().ModuleViews.First(view => view.Id == Modules.Reception);
        Game.Get<LocationView>().Interact(view, Modules.Strongbox, level);

        var piece = Window<ModuleUpgradeModal>().SelectedSubmodule.Value!;
        Assert.Equal((selected, true), (piece.Id.Name, piece.IsHighlighted));
        CloseAll();
        Assert.False(piece.IsHighlighted);
    }

    [Fact]
    public void The_menu_is_chosen_except_while_the_chefs_cook()
    {
        Game.Grant(Modules.Kitchen);
        CloseAll();
        var cooking = Game.Get<ScheduleController>().Schedule.First(job => job.Id == Jobs.Cooking);
        Game.SkipTo(cooking.TimeEnd.Hours, cooking.TimeEnd.Minutes + 1);
        Tap<KitchenModal>(Modules.Kitchen);
        var cards = Top.FindAllInChildren<FoodServingCard>();

        Player.Click(cards[2].Button);
        Assert.Equal(Items.Foods[2], Game.Location.Slot.Serving);

        Game.SkipTo(cooking.TimeBegin.Hours, cooking.TimeBegin.Minutes + 1);
        Game.Run(0.2);
        Player.Click(cards[1].Button);
        Assert.Equal(Items.Foods[2], Game.Location.Slot.Serving);
        Assert.Contains("The chefs are cooking", Player.ReadScreen());
    }

    [Fact]
    public void Research_needs_an_engineer_is_paid_off_once_and_the_workshop_follows_the_next_one()
    {
        Game.Grant(Modules.EngineeringBureau);
        CloseAll();
        House.Remove(Units.Engineer);
        var workshop = Open<EngineeringBureauModal>("research");
        Assert.False(workshop.ResearchButton.Interactable);
        House.Add(Units.Engineer, persist: true);
        Player.Click(workshop.ResearchButton);
        Window<ResearchModal>();
        var cards = Top.FindAllInChildren<ResearchAreaCard>();
        Assert.Equal(Game.Get<ResearchController>().Entries.Count, cards.Count);

        var crystals = Game.Crystals;
        DoubleClick(cards[0].ResearchButton);
        Game.Run(60);
        Assert.Equal(crystals, Game.Crystals);
        var price = (int)cards[0].TradeButton.Money!.Amount;
        Assert.InRange(price, 8, 10);
        DoubleClick(cards[0].TradeButton);
        Window<ResearchModal>();
        Assert.InRange(crystals - Game.Crystals, price - 1, price);
        Assert.True(cards[0].CompletedLabel.IsActive);

        Player.Click(cards[1].ResearchButton);
        Player.Press(Key.Escape);
        Window<EngineeringBureauModal>();
        Assert.True(workshop.ResearchProgress.IsActiveInHierarchy);
        Assert.Single(Scenes.FindAll<ResearchOverlay>());
    }

    /// <summary>
    /// The HUD's round buttons stay in sight under a room's window: come back from the research list to the workshop, a click on one
    /// beside the workshop's sheet closes the sheet and opens the button's window.
    /// </summary>
    [Fact]
    public void A_HUD_button_beside_the_workshop_come_back_from_the_research_list_takes_a_click()
    {
        Player.Click(OpenResearchList().CloseButton);
        Game.Run(1);
        Assert.NotNull(Top.Find<EngineeringBureauModal>());

        var staff = (UiObject)Scenes.FindAll<HUDModal>().Single().SceneObject.FindChild("Buttons/staff")!;
        Player.ClickAt(staff.ScreenRect.Center);
        Window<Game.UI.Units.UnitsStaffModal>();
        Assert.Empty(Scenes.FindAll<EngineeringBureauModal>());
        Player.Press(Key.Escape);
        Game.Run(0.8);
        Assert.NotNull(Top.Find<HUDModal>());
    }

    /// <summary>
    /// The back key closes the top window; a press while it slides out finds it still on top and does nothing more. Once the windows
    /// have gone, a press on the HUD alone opens the quit window, however soon it comes, and the next one closes that. Held, it counts
    /// once.
    /// </summary>
    [Theory]
    [InlineData("staff", 2, 0, "hud")]
    [InlineData("staff", 2, 0.05, "hud")]
    [InlineData("staff", 2, 0.4, "quit")]
    [InlineData("staff", 2, 0.8, "quit")]
    [InlineData("staff", 3, 0.4, "hud")]
    [InlineData("staff", -1, 0, "hud")]
    [InlineData("needs", 2, 0.05, "hud")]
    [InlineData("needs", 2, 0.4, "quit")]
    [InlineData("research", 2, 0.05, "workshop")]
    [InlineData("research", 2, 0.4, "hud")]
    [InlineData("research", 3, 0.4, "quit")]
    [InlineData("research", -1, 0, "workshop")]
    public void Escape_closes_the_top_window_and_on_the_HUD_alone_asks_to_quit(string window, int presses, double apart, string top)
    {
        var below = Scenes.FindAll<CanvasModal>().Count();
        if (window == "research")
            OpenResearchList();
        else
            Open<Component>(window);

        if (presses < 0)
        {
            // Held: the keyboard repeats the press until it is let go.
            for (var i = 0; i < 40; i++)
            {
                Player.Hold(Key.Escape);
                Game.Run(0.03);
            }
            Player.Release(Key.Escape);
        }

        for (var i = 0; i < presses; i++)
        {
            Player.Press(Key.Escape);
            Game.Run(apart);
        }
        Game.Run(1);

        Assert.Equal(top == "quit", Top.Find<QuitModal>() is not null);
        Assert.Equal(top == "workshop", Top.Find<EngineeringBureauModal>() is not null);
        Assert.Equal(top == "hud" ? below : below + 1, Scenes.FindAll<CanvasModal>().Count());
    }

    [Fact]
    public void Why_a_research_is_refused_leaves_its_time_in_sight()
    {
        OpenResearchList();
        Game.Run(0.5);

        var cards = Top.FindAllInChildren<ResearchAreaCard>();
        Assert.NotEmpty(cards);
        Assert.All(cards, card =>
        {
            var note = (UiObject)(card.ResearchButton.SceneObject.FindInChildren<ButtonToolTip>()?.ToolTip.SceneObject
                ?? throw new InvalidOperationException("No note"));
            var time = ((UiObject)card.ResearchTime.SceneObject).ScreenRect;
            Assert.False(note.ScreenRect.Overlaps(time), $"The note at {note.ScreenRect} covers the time at {time}");
        });
    }

    [Fact]
    public void Another_lodges_research_shows_nowhere_here()
    {
        Game.Get<ResearchController>().StartResearch(new ModuleDescriptor(Modules.Laundry));
        Game.Travel(Locations.FrostfangPeak);
        Game.Run(1);

        Assert.Null(Scenes.Find<ResearchOverlay>());
    }

    [Fact]
    public void New_rooms_wait_for_the_hud_and_come_new_areas_first_then_the_latest()
    {
        Tap<ModuleUpgradeModal>(Modules.Reception);
        Game.Grant(Modules.Yard);
        Game.Grant(Modules.Laundry);
        Game.Grant(Modules.Kitchen);
        Game.Grant(Modules.Room, 2);
        Window<ModuleUpgradeModal>();

        Player.Press(Key.Escape);
        Game.Run(0.5);
        Player.Click(Window<NewAreaModal>().MoveButton);
        Game.Run(1.5);
        foreach (var room in (string[])["kitchen", "yard"])
        {
            Assert.Equal(room, Window<NewBuildingPopupModal>().NameBuildingText.Id);
            Player.Press(Key.Escape);
            Game.Run(0.5);
        }

        Assert.True(Window<HUDModal>().IsActiveAndEnabled);
    }

    /// <summary>
    /// A new room is announced as soon as the HUD is the top window: at once, or as the window that the player kept open closes, however
    /// long it was open. The card follows the room with the camera and puts the HUD away; the area's notice hides it; both give them
    /// back as they go.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 30)]
    [InlineData(true, 30)]
    public void A_new_room_is_announced_as_soon_as_the_hud_is_on_top_and_the_camera_goes_to_it(bool isArea, double busySeconds)
    {
        Game.Run(1);
        Player.MoveTo(Content.Headless.Hands.Middle);
        var camera = Game.Get<View.Cameras.CameraController>();
        if (busySeconds > 0)
            Open<Game.UI.Units.UnitsStaffModal>(Content.UI.Hud.StaffButton);
        Game.Grant(isArea ? Modules.Laundry : Modules.Kitchen);
        Game.Step(2);
        if (busySeconds > 0)
        {
            Game.Run(busySeconds);
            Assert.Null(Notice());
            Player.Press(Key.Escape);
            Game.Run(0.3);
        }

        var notice = Notice() ?? throw new InvalidOperationException($"{Top.Name} is on top, not the notice");
        var hud = Scenes.FindAll<HUDModal>(includeInactive: true).Single().SceneObject;
        Assert.Equal(isArea, notice is NewAreaModal);
        Assert.True(isArea ? hud.Require<UiGroup>().Alpha == 0 : !hud.IsActiveInHierarchy && !camera.HasTarget(null));

        Player.Press(Key.Escape);
        Game.Run(1);
        Assert.Null(Notice());
        Assert.True(hud.IsActiveInHierarchy && hud.Require<UiGroup>().Alpha == 1 && camera.HasTarget(null));

        Component? Notice() => isArea ? Top.Find<NewAreaModal>() : Top.Find<NewBuildingPopupModal>();
    }

    /// <summary>The research list, opened from the workshop over the lodge.</summary>
    private ResearchModal OpenResearchList()
    {
        Game.Grant(Modules.EngineeringBureau);
        CloseAll();
        Player.Click(Open<EngineeringBureauModal>("research").ResearchButton);
        return Window<ResearchModal>();
    }

    /// <summary>A brawl is lost only where there are wardens.</summary>
    private void ReadyForBrawl()
    {
        FullHouse.Build(level: 1, module => module.Descriptor.Id == Modules.WardenQuarters);
        Game.Grant(Modules.WardenBunk, level: 10);
    }

    /// <summary>
    /// The game opens the window while the pointer rests, and the player clicks at the point once it has settled, which sends it off.
    /// </summary>
    private void ClickBesideNotice(Vector2 point)
    {
        Player.MoveTo(Hands.Middle);
        LoseBrawl();
        Game.RunUntil("the notice comes", () => Notice() is not null);
        Game.Run(1.5);
        Player.ClickAt(point);
        Game.Run(0.8);
        Assert.Null(Notice());
    }

    /// <summary>The window on top, when it is one that the game opens by itself.</summary>
    private static Component? Notice() => Top.Find<Game.UI.Units.Battles.BattleOutcomeModal>();

    /// <summary>
    /// A brawl's outcome, which the game opens by itself, lets a click beside it where the player saw a round button of the HUD before it
    /// came go on to that button. The round buttons stay in sight under every window.
    /// </summary>
    [Fact]
    public void A_click_beside_a_window_that_came_by_itself_reaches_the_hud_button_that_stood_there()
    {
        const string control = "outfits";
        ReadyForBrawl();
        CloseAll();
        var hud = Top;
        var target = hud.FindChild($"{Content.UI.Hud.Buttons}/{control}")!;
        var point = Player.FindPoint(target) ?? throw new InvalidOperationException($"No {control} on the HUD");
        ClickBesideNotice(point);
        Assert.True(Top.Find<Game.UI.Skins.SkinsModal>() is not null, $"The click where {control} stood left {Top.Name} on top");
    }

    /// <summary>
    /// Nor is a click beside it lost where the player saw something of the scene before it came: a room, or a marker hung over the scene.
    /// </summary>
    [Theory]
    [InlineData("room")]
    [InlineData("gift")]
    public void A_click_beside_a_window_that_came_by_itself_reaches_what_the_player_saw_of_the_scene(string target)
    {
        ReadyForBrawl();
        var gifts = Game.Get<Controller.Gifts.GiftController>();
        if (target == "gift")
            Game.RunUntil("the gift is there", () => gifts.Gift.Value.State == Controller.Gifts.GiftState.Available, withinSeconds: 200);
        CloseAll();

        // What the player aims at stands to the left, clear of the card in the middle.
        Assert.True(Game.Get<LocationView>().TryGet(new ModuleDescriptor(Modules.Reception), out var reception));
        var (aim, camera) = (target == "gift" ? Scenes.FindByTag(Content.Lodges.Lodge.GiftAnchorTag)!.Parent! : reception.SceneObject,
            Game.Get<View.Cameras.CameraController>());
        camera.SetFollow();
        camera.SetTarget(aim, new Vector2(0.2f, 0.5f));
        Game.Run(1);
        camera.SetFree(restorePlacement: false);
        Game.Run(0.2);
        var clicked = target == "gift" ? Scenes.Find<Game.UI.Gifts.GiftViewElement>()!.SceneObject : reception.SceneObject;
        var point = Player.FindPoint(clicked) ?? throw new InvalidOperationException($"No {target} in sight");
        ClickBesideNotice(point);
        Assert.True(target switch
        {
            "gift" => gifts.Gift.Value.State == Controller.Gifts.GiftState.Requested,
            _ => Top.Find<ModuleUpgradeModal>()?.ModuleUI.ModuleView?.Id == Modules.Reception,
        }, $"The click where the {target} stood left {Top.Name} on top");
    }

    [Fact]
    public void A_window_closed_while_it_takes_the_camera_somewhere_gives_the_camera_back()
    {
        Tap<ModuleUpgradeModal>(Modules.Reception);
        Game.Grant(Modules.Laundry);
        Player.Press(Key.Escape);
        Game.Run(0.5);
        var camera = Game.Get<View.Cameras.CameraController>();
        Assert.True(camera.HasTarget(null));

        Player.Click(Window<NewAreaModal>().MoveButton);
        Game.Run(0.3);
        Assert.False(camera.HasTarget(null));
        Player.Press(Key.Escape);
        Game.Run(1.5);

        Assert.True(camera.HasTarget(null));
    }

    [Fact]
    public void The_guard_house_weighs_the_wardens_against_the_guests()
    {
        Game.Grant(Modules.WardenQuarters);
        CloseAll();
        var odds = Tap<QuarterModal>(Modules.WardenQuarters);
        var before = odds.PowerSlider.Value;

        Game.CheckIn(Units.Yeti);
        Window<QuarterModal>();

        Assert.InRange(odds.PowerSlider.Value, 0.05, before - 0.05);
        Assert.Contains(odds.BadgesPlace.Children, badge => badge.IsActive);
    }

    [Fact]
    public void The_guard_house_redraws_its_figures_after_a_purchase_but_not_after_a_refusal()
    {
        Game.Grant(Modules.WardenQuarters);
        CloseAll();
        var odds = Tap<QuarterModal>(Modules.WardenQuarters);
        var upgrade = odds.SceneObject.Require<ModuleUpgradeModal>();
        var drawn = odds.StatsPlace.Children.ToList();

        // The window greys out a price it cannot pay, so a refusal that reaches the button comes from elsewhere, such as a video.
        upgrade.SubmoduleUpgradeButton.OnTraded.Raise(new Core.Trade.MoneyHard(1), false);
        Game.Step();
        Assert.Equal(drawn, odds.StatsPlace.Children);

        Game.Money = 1e6;
        Player.Click(upgrade.SubmoduleUpgradeButton);
        Game.Run(0.3);
        Assert.DoesNotContain(drawn[0], odds.StatsPlace.Children);
    }

    /// <summary>A click on a lot that research keeps locked shows the workshop, where that research is done, and says nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lot_locked_behind_research_shows_the_workshop_when_clicked(bool hasWorkshop)
    {
        if (hasWorkshop)
            Game.Grant(Modules.EngineeringBureau);
        CloseAll();
        var hints = 0;
        Game.Get<Core.Messaging.IMessageReceiver<Data.GameMessage>>()
            .Listen(message => hints += message.MessageId?.StartsWith("hint_") == true ? 1 : 0);

        Tap(Scenes.FindAll<View.Modules.ResearchConstructionInteract>().First().SceneObject);
        Game.Run(2);

        Assert.NotNull(Top.Find<HUDModal>());
        Assert.Equal(0, hints);
        var bureau = Game.Get<View.Locations.LocationView>().ModuleViews.First(view => view.Id == Modules.EngineeringBureau);
        var onScreen = Engine.Rendering.Camera.Main!.WorldToViewportPoint(bureau.SceneObject.Position);
        Assert.True(Vector2.Distance(new Vector2(onScreen.X, onScreen.Y), new Vector2(0.5f)) < 0.2f, $"The workshop stands at {onScreen}");
    }

    [Fact]
    public void A_job_asks_for_its_missing_furniture_once_the_room_stands()
    {
        var hint = Scenes.FindAll<JobRequireModuleMessage>(includeInactive: true).First(hint => hint.Job == Jobs.Cooking);
        var (range, schedule) = (hint.SceneObject.Require<View.Modules.ModuleView>(), Game.Get<ScheduleController>());
        var job = new JobController(schedule.Schedule.First(job => job.Id == Jobs.Cooking));
        var toasts = 0;
        Game.Get<Core.Messaging.IMessageReceiver<Data.GameMessage>>().Listen(message => toasts += message == hint.Message ? 1 : 0);

        schedule.OnJobStarted.Raise(job);
        Game.Grant(Modules.Kitchen);
        Game.Run(0.5);
        Assert.False(range.IsOwned);
        schedule.OnJobStarted.Raise(job);
        schedule.OnJobStarted.Raise(job);

        Assert.Equal(1, toasts);
    }

    /// <summary>Every toast, also one that tells of a room, lets a click through: here to the scene beside the open window.</summary>
    [Theory]
    [InlineData("no food")]
    [InlineData("missing piece")]
    [InlineData("takings")]
    public void A_toast_lets_a_click_through_and_opens_no_room(string kind)
    {
        Game.Grant(Modules.Kitchen);
        Game.Grant(Modules.EngineeringBureau);
        CloseAll();
        Data.GameMessage? sent = null;
        Game.Get<Core.Messaging.IMessageReceiver<Data.GameMessage>>().Listen(message => sent ??= kind switch
        {
            "no food" => message as Data.Items.FoodMessage,
            "missing piece" => message as Data.Units.RecoveryMessage,
            _ => message as Data.IncomeMessage,
        });
        var sender = Game.Get<Core.Messaging.IMessageSender<Data.GameMessage>>();
        switch (kind)
        {
            case "no food":
                sender.Send(Game.Get<Data.Items.FoodInfo>().NotEnoughFoodMessage);
                break;
            case "missing piece":
                var schedule = Game.Get<ScheduleController>();
                schedule.OnJobStarted.Raise(new JobController(schedule.Schedule.First(job => job.Id == Jobs.Cooking)));
                break;
            default:
                sender.Send(new Data.IncomeMessage { MessageId = "message_income", Amount = 5 });
                break;
        }

        Tap<ModuleUpgradeModal>(Modules.Room);
        var toast = Scenes.FindAll<Game.UI.Messages.GameMessageUI>().Last(toast => toast.Message == sent && sent is not null);
        Assert.True(toast.Group!.Alpha > 0.99f);
        Player.ClickAt(toast.Background!.Ui.ScreenRect.Center);
        Game.Run(0.8);

        Assert.Null(Top.Find<ModuleUpgradeModal>());
    }

    [Theory]
    [InlineData(3599, "59:59", "00:59:59")]
    [InlineData(3600, "01:00:00", "01:00:00")]
    [InlineData(25 * 3600, "1:01:00:00", "1:01:00:00")]
    public void Days_are_not_lost_from_a_countdown(int seconds, string brief, string full) =>
        Assert.Equal((brief, full),
            (Countdown.FormatShort(TimeSpan.FromSeconds(seconds)), Countdown.Format(TimeSpan.FromSeconds(seconds))));
}
