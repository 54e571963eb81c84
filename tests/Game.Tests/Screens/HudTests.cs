/*
 * Plays the game headless through its HUD and the windows over it, then checks what a player would
 * read, hear or pay. Every test builds its own lodge, drives it with a simulated pointer and
 * keyboard, and lets time pass with game.Run, because windows, fades and labels need frames to
 * catch up. The modal stack ties the tests together: its last entry is where named parts are
 * looked up, and the HUD itself is its lowest entry, so a count of 1 means that no window is open.
 * Tests that change FrameTime.Scale set it back to 1, as it is static and outlives the test.
 */
using Common.UI;
using Content;
using Content.Headless;
using Content.UI;
using Core.Messaging;
using Core.Trade;
using Core.Trade.UI;
using Core.UI;
using Engine.Audio;
using Engine.Headless;
using Engine.UI;
using Game.Data;
using Game.Tests.UnitViews;
using Game.UI;
using Game.UI.Messages;
using Game.UI.Params;
using Game.UI.Rewards;
using Game.UI.Settings;
using Orvelle.Localization;
using static Content.UI.UiKit;

namespace Game.Tests.Screens;

public sealed class HudTests : IDisposable
{
    private readonly KitLodge lodge = new();
    private readonly TestGame game;
    private readonly Player player;

    /// <summary>
    /// xUnit makes a new instance for each test, so lodge, game and player are never shared between
    /// tests.
    /// </summary>
    public HudTests()
    {
        (game, player) = (lodge.Game, new Player(lodge.Game));
        // Half a second lets the first screen settle before a test looks at it or clicks.
        game.Run(0.5);
    }

    /// <summary>
    /// Looked up anew at each use rather than kept in a field, so that it still holds after a test
    /// relaunches the game.
    /// </summary>
    private static Scope Interface => Find<UIScope>().Scope;

    private static IModalsController Modals => Interface.Resolve<IModalsController>();

    /// <summary>
    /// Throws when the stack is empty. With no window open it is the HUD, which is why tests fetch
    /// HUD parts before they open something over them.
    /// </summary>
    private static SceneObject Top => Modals.Stack[^1].SceneObject;

    public void Dispose() => lodge.Dispose();

    [Fact]
    public void The_figures_follow_the_lodge_and_fit_in_both_languages()
    {
        game.Money = 777;
        game.Get<TradeController>().Earn(new MoneyHard(6));
        game.Step();

        // Superset takes the expected subset first: both figures must be on the screen, whatever
        // else is written there.
        Assert.Superset(new HashSet<string> { "777", $"{game.Crystals}" }, Player.ReadScreen().ToHashSet());
        Assert.Empty(ScreenFaults.Find());
        Localizator.SetLanguage(Language.German);
        game.Step();
        Assert.Empty(ScreenFaults.Find());
    }

    [Fact]
    public void While_progress_cannot_be_saved_the_HUD_says_so_in_both_languages()
    {
        const string english = "Progress is not being saved: check the disk",
            german = "Fortschritt wird nicht gespeichert: Datenträger prüfen";
        var data = Assert.IsType<MemoryFileSystem>(game.Data);
        // Only paths that end in .buffer fail; for other paths the function returns null, which
        // means no fault.
        data.Fault = path => path.EndsWith(".buffer") ? new IOException("No space left on device", 28) : null;
        // Changes the progress, so that there is something new to save while the fault is set.
        game.Money++;
        game.Run(1.5);

        Assert.Contains(english, Player.ReadScreen());
        Assert.Empty(ScreenFaults.Find());
        Localizator.SetLanguage(Language.German);
        game.Run(1);
        Assert.Contains(german, Player.ReadScreen());
        Assert.Empty(ScreenFaults.Find());

        // With the fault lifted the warning must go by itself, without a click or a relaunch.
        data.Fault = null;
        game.Run(1.5);
        Assert.DoesNotContain(german, Player.ReadScreen());
    }

    [Fact]
    public void The_back_key_closes_only_the_top_window_and_on_the_HUD_asks_before_quitting()
    {
        Click("settings");
        Click("settings_language");
        // Settings and language on top of the HUD make three entries. Escape leaves 2, then 1; on
        // the bare HUD it adds the question, making 2, the next press closes that, back to 1, and
        // the last brings it up again for the click on quit_leave below.
        Assert.Equal([2, 1, 2, 1, 2], Enumerable.Range(0, 5).Select(_ => Back()));
        Assert.False(game.World.IsQuitRequested);
        Assert.Empty(ScreenFaults.Find());

        Click("quit_leave");
        Assert.True(game.World.IsQuitRequested);

        int Back()
        {
            player.Press(Key.Escape);
            game.Run(0.5);
            return Modals.Stack.Count;
        }
    }

    /// <summary>
    /// A window slides in on the game clock, so that a slower game shows it more slowly, but while the game stands still it comes in
    /// all the same, on real time. It slides out on real time at any speed; the HUD's parts fade under it on the game clock.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0.5)]
    [InlineData(0)]
    public void A_window_comes_in_on_the_game_clock_and_goes_on_real_time_yet_never_stays_half_open_in_a_pause(float timeScale)
    {
        var style = Interface.Resolve<StyleInfo>();
        // Must be found before the click, since Top is the new window afterwards.
        var quests = Top.FindChild(Hud.Quests)!.Require<UiGroup>();
        FrameTime.Scale = timeScale;
        player.Click(Top.FindChild($"{Hud.Buttons}/{Hud.StaffButton}")!);
        var window = Find<Game.UI.Units.UnitsStaffModal>().SceneObject;
        var (group, panel) = (window.Require<UiGroup>(), (UiObject)window.SelfAndDescendants().First(part => part.Name == WindowPanel));
        // Run counts real seconds, so at half speed the window needs twice DurationShow; in a
        // pause it comes in on real time and needs DurationShow itself.
        var comingFor = timeScale > 0 ? style.DurationShow / timeScale : style.DurationShow;

        game.Run(comingFor * 0.3);
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        // The quests fade on the game clock, so in a pause they stay fully visible although the
        // window is coming in.
        Assert.Equal(timeScale > 0, quests.Alpha < 1);
        if (timeScale is > 0 and < 1)
        {
            // As long as it takes at full speed: only part of the way.
            game.Run(style.DurationShow * 0.7);
            // At scale 0.5 the full way takes 2 x DurationShow. So far 0.6 + 0.7 = 1.3 of them
            // have passed, about 65 per cent, where a window on real time would already stand
            // open.
            Assert.InRange(group.Alpha, 0.05f, 0.95f);
        }

        game.Run(comingFor + 0.05);
        Assert.Equal(1, group.Alpha, 3);
        // Kept only for the failure message, to tell where the panel stood before it slid out.
        var resting = panel.Pivot.Y;
        Assert.Equal(timeScale > 0 ? 0 : 1, quests.Alpha, 3);

        player.Press(Key.Escape);
        // DurationHide is not divided by the scale, because a window leaves on real time even in a
        // pause.
        game.Run(style.DurationHide + 0.05);
        Assert.True(group.Alpha == 0 && panel.Pivot.Y == 1, $"{group.Alpha} and {panel.Pivot.Y}, from {resting}");
        FrameTime.Scale = 1;
    }

    [Fact]
    public void Music_and_language_are_chosen_in_the_settings_and_kept()
    {
        Click("settings");
        player.Click(Assert.IsType<TogglePlus>(Find<SettingsModal>().MusicToggle));
        Click("settings_language");
        player.Click(Top.FindAllInChildren<LanguageButton>().Single(button => button.Language == Language.German));
        game.Run(0.5);
        Assert.Contains("Einstellungen", Player.ReadScreen());
        Assert.Empty(ScreenFaults.Find());

        game.Relaunch();
        // The relaunch comes first, so these values must have come from what was saved. Sound
        // stays at 1, which shows that the toggle silenced the music alone.
        Assert.Equal((new AudioSnapshot(Sound: 1, Music: 0), Language.German), (AudioMixer.Current.Volumes, Localizator.Language));
    }

    [Fact]
    public void Feedback_is_mailed_only_once_it_has_words()
    {
        game.Settings["supportEmail"] = "desk@example.org";
        game.Relaunch();
        game.Run(0.5);
        FullHouse.CloseWindow();
        game.Run(0.5);
        Click("settings");
        Click("settings_feedback");
        Click("feedback_write");
        foreach (var typed in new[] { "  ", "Damp" })
        {
            // Checked at the start of each pass, so the second pass proves that the blanks sent in
            // the first opened no link.
            Assert.Empty(game.OpenedLinks);
            Click(nameof(TextField));
            player.Type(typed);
            Click("feedback_send");
            Assert.Empty(ScreenFaults.Find());
        }

        Assert.Contains("Damp", Assert.Single(game.OpenedLinks).Query);
        Assert.Contains("Thank you", Player.ReadScreen());
    }

    [Fact]
    public void Toasts_stack_in_order_keep_their_own_words_and_go_on_game_time()
    {
        // One message object is sent twice with its amount changed in between, so a toast that
        // read the amount later than at sending would show +222 for both.
        var message = new IncomeMessage { MessageId = "message_income", BackgroundColor = Skin.Plum };
        foreach (var amount in new[] { 111, 222 })
        {
            message.Amount = amount;
            game.Get<IMessageSender<GameMessage>>().Send(message);
        }

        game.Run(1);
        var toasts = Scenes.FindAll<GameMessageUI>().TakeLast(2).ToList();
        Assert.Equal(["+111", "+222"], toasts.OrderByDescending(toast => toast.Ui.Position.Y).Select(toast => toast.TitleLabel?.Text));
        // The lower edge of the first toast meets the upper edge of the second, to two decimals:
        // they neither overlap nor leave a gap.
        Assert.Equal(toasts[0].Ui.ScreenRect.Y, toasts[1].Ui.ScreenRect.YMax, 2);

        // Ten seconds of pause must not age the toasts. On the game clock they are still there
        // after 1 + 6.1 = 7.1 seconds and gone after 7.5.
        FrameTime.Scale = 0;
        game.Run(10);
        FrameTime.Scale = 1;
        game.Run(6.1);
        Assert.All(toasts, toast => Assert.True(toast.IsAlive()));
        game.Run(0.4);
        Assert.All(toasts, toast => Assert.False(toast.IsAlive()));
    }

    /// <summary>A toast's pill is never seen without its words: they come and go with it, frame by frame.</summary>
    [Fact]
    public void A_toasts_words_come_and_go_with_its_pill()
    {
        game.Get<IMessageSender<GameMessage>>()
            .Send(new IncomeMessage { MessageId = "message_income", Amount = 5, BackgroundColor = Skin.Plum });
        game.Step();
        var toast = Scenes.FindAll<GameMessageUI>().Last();
        var (words, pill, pillSeen) = (toast.TitleLabel!, toast.Background!, 0f);
        // The limit of 1000 frames keeps a toast that never leaves from hanging the test; the
        // check after the loop then fails instead.
        for (var frame = 0; toast.IsAlive() && frame < 1000; frame++, game.Step())
        {
            var shown = UiSystem.Current.Snapshot().ToDictionary(placed => placed.Graphic, placed => placed.Alpha);
            // A graphic that is not in the snapshot counts as alpha 0, so a pill drawn without its
            // words fails just as a fainter one does.
            var (pillAlpha, wordsAlpha) = (shown.GetValueOrDefault(pill), shown.GetValueOrDefault(words));
            pillSeen = Math.Max(pillSeen, pillAlpha);
            Assert.True(Math.Abs(pillAlpha - wordsAlpha) < 0.01f, $"A pill at {pillAlpha:0.00} with its words at {wordsAlpha:0.00}");
        }

        Assert.False(toast.IsAlive());
        // Without this the test would also pass if pill and words had both stayed invisible
        // throughout.
        Assert.True(pillSeen > 0.99f);
    }

    /// <summary>
    /// A lesson may stop the game just as a toast or a window comes in. The window comes in all the same; the toast stands still with
    /// the game, and comes in once it runs again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_that_is_coming_in_as_the_game_stops_comes_in_whole_and_a_toast_waits_for_the_game(bool isWindow)
    {
        game.Run(1);
        if (isWindow)
            player.Click(Top.FindChild($"{Hud.Buttons}/{Hud.StaffButton}")!);
        else
            game.Get<IMessageSender<GameMessage>>().Send(new IncomeMessage { MessageId = "message_income", Amount = 15 });
        // One frame starts the window or toast on its way in before the clock stops.
        game.Step();
        FrameTime.Scale = 0;
        var group = isWindow ? Top.Require<UiGroup>() : Scenes.FindAll<GameMessageUI>().Last().Group!;
        var stopped = group.Alpha;
        game.Run(2);

        // The window must reach exactly 1 during the pause, while the toast must keep the very
        // alpha it had when the game stopped.
        Assert.Equal(isWindow ? 1 : stopped, group.Alpha);
        FrameTime.Scale = 1;
        game.Run(1);
        Assert.Equal(1, group.Alpha);
    }

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(5, 1)]
    [InlineData(25, 2)]
    [InlineData(1000, 15)]
    public void A_reward_flies_to_the_purse_as_more_coins_the_larger_it_is(double amount, int expected)
    {
        var canvas = Find<RewardUIEffectsCanvas>().SceneObject;
        // Coins leave the canvas when they are done, so they are gathered frame by frame; the set
        // counts each one once.
        HashSet<SceneObject> coins = [];
        Find<RewardUIEffects>().Spawn(ParamDesign.Coins(amount), 1, isSpawnRewardText: true);
        for (var frame = 0; frame < 80; frame++, game.Step())
            coins.UnionWith(canvas.Children.Where(child => child.Find<Image>() is not null));

        var purse = Interface.Resolve<ParamsUITargetProvider>().GetTarget(Params.MoneySoft.Name)?.Position ?? default;
        // A coin counts only if its last position lies within 1 unit of the purse, so one that
        // vanished on the way would be missed here.
        Assert.Equal(expected, coins.Count(coin => Vector3.Distance(coin.Position, purse) < 1));
        Assert.Empty(canvas.Children);
    }

    /// <summary>
    /// The HUD's controls are kept clear of as they are drawn at each look, also after the HUD gains a part, switches one on or off,
    /// or shows or hides its drawing; the middle of the screen holds none of its own.
    /// </summary>
    [Theory]
    [InlineData("gained", true)]
    [InlineData("switched on", true)]
    [InlineData("switched off", false)]
    [InlineData("drawing switched on", true)]
    [InlineData("drawing shown", true)]
    [InlineData("drawing hidden", false)]
    public void The_parts_of_the_HUD_that_are_drawn_are_kept_clear_of_as_they_change(string change, bool isKeptClear)
    {
        var middle = Screen.Size / 2;
        bool IsKeptClear() => KeepClearAreas.Current.Areas.Any(area => area.Contains(middle));
        // The middle is free at first, so only the part added below can make it kept clear.
        Assert.False(IsKeptClear());
        var hud = Find<HUDModal>().SceneObject;
        // At most one of the three flags is false, so a part that starts unseen does so for a
        // single reason. For "drawing shown" it is active and enabled, but at alpha 0.
        var (isShown, isDrawn, isOn) = (change != "switched on", change != "drawing switched on", change != "drawing shown");
        var drawing = new Image { Color = Color.White, Alpha = isOn ? 1 : 0, Enabled = isDrawn };
        var part = hud.AddChild(new UiObject("Gained") { IsActive = isShown }.Sized(40).With(drawing));
        // The start state is let in and checked first, so that what follows tests a change. For
        // "gained" the adding is itself the change.
        if (change != "gained")
        {
            game.Run(0.5);
            Assert.Equal(isShown && isDrawn && isOn, IsKeptClear());
        }

        // The order matters: "drawing switched on" also begins with "drawing" and must be caught
        // by the second branch, leaving the last for "shown" and "hidden". "gained" matches none.
        if (change.StartsWith("switched", StringComparison.Ordinal))
            part.IsActive = !part.IsActive;
        else if (change.Contains("switched"))
            drawing.Enabled = true;
        else if (change.StartsWith("drawing", StringComparison.Ordinal))
            drawing.Alpha = isOn ? 0 : 1;
        game.Run(0.5);

        Assert.Equal(isKeptClear, IsKeptClear());
    }

    [Fact]
    public void A_floating_amount_gives_way_to_a_window_that_opens_over_it()
    {
        Find<RewardUIEffects>().Spawn(ParamDesign.Coins(211_968), 1, isSpawnRewardText: true);
        game.Run(0.2);
        // 211,968 is shortened to thousands and rounded, giving 212K.
        Assert.EndsWith(" +212K", Assert.Single(Scenes.FindAll<RewardTextView>()).InfoText.Text);

        Open(() => Dialog("ok", 400, Text("ok")));

        Assert.Empty(Scenes.FindAll<RewardTextView>());
    }

    [Theory]
    [InlineData(TradeButton.TradeAction.Pay)]
    [InlineData(TradeButton.TradeAction.PayIfAvailable)]
    public void A_price_that_cannot_be_paid_is_refused_with_a_reason_and_takes_nothing(TradeButton.TradeAction action)
    {
        var crystals = game.Crystals;
        Open(() => Dialog("ok", 400, PriceButton(action: action, money: new MoneyHard(crystals + 1))));
        Click(nameof(PriceButton));

        Assert.Contains("You cannot afford this yet", Player.ReadScreen());
        Assert.Equal((crystals, Skin.Disabled), (game.Crystals, Face()));

        // One more crystal makes the price exactly payable. The face must change at once, with no
        // frame run in between, and paying then leaves 0.
        game.Get<TradeController>().Earn(new MoneyHard(1));
        Assert.Equal(Looks.Crystal.Face, Face());
        Click(nameof(PriceButton));
        Assert.Equal(0, game.Crystals);

        static Color? Face() => Top.FindInChildren<TradeButton>()?.SceneObject.FindInChildren<RoundedRect>()?.Color;
    }

    [Fact]
    public void A_double_click_does_not_buy_in_the_window_that_its_first_half_opened()
    {
        var crystals = game.Crystals;
        // Both buttons are pinned to the centre, so the second click lands where the price button
        // appears.
        var offer = new Template(() => Window("Offer").With(PriceButton(money: new MoneyHard(1)).Pin(Align.Center)));
        Open(() => Window("Shop").With(TextButton("ok").Pin(Align.Center).OnClick(() => Modals.Show(new ModalInfo(offer)))));

        player.ClickAt(Screen.Size / 2);
        player.ClickAt(Screen.Size / 2);
        game.Run(0.5);
        Assert.Equal(crystals, game.Crystals);
        // After half a second the same click does buy, which proves that the price button was
        // under the pointer all along.
        player.ClickAt(Screen.Size / 2);
        Assert.Equal(crystals - 1, game.Crystals);
    }

    /// <summary>
    /// The colour follows the true difference and the number is rounded: 10 to 10.3 is still marked
    /// as worse though it reads +0, and 10 to 9.7 as better though it reads 0. As a factor, 2 to 6
    /// reads x3, while 0 to 0 shows no factor at all.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false, "10")]
    [InlineData(10, 15, false, "10 <color=#E2574C>+5")]
    [InlineData(10, 8, false, "10 <color=#5FB65A>\u200B-2")]
    [InlineData(10, 10.3, false, "10 <color=#E2574C>+0")]
    [InlineData(10, 9.7, false, "10 <color=#5FB65A>\u200B0")]
    [InlineData(2, 6, true, "2 <color=#E2574C>x3")]
    [InlineData(0, 0, true, "0")]
    public void Using_more_power_is_shown_as_bad(double current, double next, bool isFactor, string expected)
    {
        var label = Open(() => Dialog("ok", 400, ParamValue())).FindAllInChildren<ParamUI>().Single();
        label.Show(Params.Energy, current, next, isFactor, baseColor: null, darkChangeColors: false);
        Assert.EndsWith($"name=energy> {expected}", label.Label.Text);
    }

    [Fact]
    public void An_obsolete_badge_returns_only_when_its_count_rises()
    {
        var badge = Open(() => Dialog("ok", 400, Dot().With(new Badge()))).FindAllInChildren<Badge>().Single();
        Action[] steps =
            [() => badge.SetMissed(2), badge.Obsolete, () => badge.SetMissed(2), () => badge.SetMissed(3), () => badge.SetMissed(0)];

        // Select runs the steps one by one in order. The badge shows at 2, is dismissed, stays
        // away when 2 is set again, returns at 3 and goes at 0; its horizontal scale of 1 or 0
        // tells which.
        Assert.Equal([1, 0, 0, 1, 0], steps.Select(step =>
        {
            step();
            game.Run(0.5);
            return MathF.Round(badge.Body.LocalScale.X, 3);
        }));
    }

    [Fact]
    public void A_sheet_outlasts_a_double_click_and_closes_on_a_later_click_beside_it()
    {
        var beside = new Vector2(640, 600);
        Modals.Show(new ModalInfo(new Template(() => Sheet("ok"))));
        // Only one frame passes, so the first click comes as the second half of a double click
        // would. It leaves HUD and sheet, 2 entries; the one half a second later leaves 1.
        game.Step();
        foreach (var windows in new[] { 2, 1 })
        {
            player.ClickAt(beside);
            game.Run(0.5);
            Assert.Equal(windows, Modals.Stack.Count);
        }
    }

    private static T Find<T>() where T : class => Scenes.Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>
    /// The half second lets the window come in, so callers get it ready to be clicked or read.
    /// </summary>
    private SceneObject Open(Func<SceneObject> window)
    {
        Modals.Show(new ModalInfo(new Template(window)));
        game.Run(0.5);
        return Top;
    }

    /// <summary>
    /// Searches the top entry only and takes the first part of that name; a part in a window
    /// underneath is not found, and First throws.
    /// </summary>
    private void Click(string name)
    {
        player.Click(Top.SelfAndDescendants().First(part => part.Name == name));
        game.Run(0.5);
    }
}
