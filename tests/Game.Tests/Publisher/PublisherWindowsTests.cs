/*
 * Drives the publisher SDK's own windows: the rewarded video, the consent pages, the QA panel and
 * the review prompt. Each test creates a BareSdk, which registers texts and assets, instantiates
 * the plugin and runs until it reports that it is initialised. The test then clicks parts by name
 * or by text and compares the screen, the log and the stored choices. The SDK is reached through
 * static locators and instances, so the BareSdk must exist before they are used.
 */
using System.Diagnostics.CodeAnalysis;
using Content.Publisher;
using Engine.UI;
using Orvelle;
using Orvelle.Feedback;
using Orvelle.Localization;
using Orvelle.TestingGameplay;

namespace Game.Tests.Publisher;

public sealed class PublisherWindowsTests
{
    /// <summary>
    /// Each key of the consent texts gets a run of its own, so a language added there is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<Language> ConsentLanguages => [Language.English, .. ConsentTexts.Localizations.Keys];

    [Fact]
    public void As_shipped_the_sdk_starts_in_silence_with_a_video_ready_and_no_qa_panel()
    {
        using var sdk = new BareSdk();
        // Space is the key that the QA test presses before it uses the panel; here the screen must
        // stay empty after it.
        sdk.Player.Press(Key.Space);

        Assert.InRange(FrameTime.RealTime, 1.5, 1.8);
        Assert.True(OrvelleLocator.getPlugin().IsRewardedVideoLoaded);
        Assert.DoesNotContain(sdk.Entries, entry => entry.Kind != LogKind.Info);
        Assert.Empty(sdk.Requests);
        Assert.Empty(Player.ReadScreen());
    }

    [Fact]
    public void The_video_swallows_clicks_and_the_back_key_until_it_is_closed()
    {
        using var sdk = new BareSdk();
        var (backs, closes) = (0, 0);
        // Counts the presses of Escape that get through to the frame's update, as a game's own
        // back handling would see them.
        World.Current.On(FramePhase.Update).AddListener(() => backs += Input.WasPressed(Key.Escape) ? 1 : 0);
        // A button over the whole screen in a high layer stands in for the game's UI, so CanClick
        // tells whether the video covers it.
        new UiObject().With(new UiLayer { SortingOrder = 10_000 },
            new UiObject().Fill().With(new HitArea(), new Button()).Keep(out var game)).Spawn();
        // The first callback is for a video watched to its end and must not come here; the second
        // counts closings.
        OrvelleLocator.getPlugin().ShowRewardedVideoAd(() => Assert.Fail("It was not watched"), () => closes++);
        sdk.Run(1.5);
        sdk.Player.ClickAt(new Vector2(100, 100));
        sdk.Player.Press(Key.Escape);
        Assert.Contains("Reward in 4 s", Player.ReadScreen());
        Assert.Equal((0, false), (backs, sdk.Player.CanClick(game)));

        sdk.Click("video_close_early");
        // Gives the video time to go away, so that the next Escape reaches the listener.
        sdk.Run(0.1);
        sdk.Player.Press(Key.Escape);

        Assert.Equal((1, 1, true), (backs, closes, sdk.Player.CanClick(game)));
        Assert.Empty(sdk.Errors);
    }

    [Theory]
    [MemberData(nameof(ConsentLanguages))]
    public void Both_consent_pages_fit_their_texts_and_can_be_clicked_through(Language language)
    {
        using var sdk = new BareSdk(language);
        // Both addresses are set before the dialog opens, and they differ, so the opened link
        // shows which button was followed.
        sdk.Settings["policyUrl"] = "https://example.org/policy";
        sdk.Settings["termsUrl"] = "https://example.org/terms";
        OrvelleConsentDialog.Instance.ShowOnlyPrivacyDialog(OrvelleLocator.getPlugin().ResetConsent);
        AssertLegible();
        sdk.Click("TermsOfService");
        sdk.Click("Accept");
        AssertLegible();
        sdk.Click("Allow");
        AssertLegible();
        sdk.Click("OK");

        Assert.True(OrvelleLocator.UserPrivacyData.CanShowPersonalizedAds);
        Assert.Equal([new Uri("https://example.org/terms")], sdk.OpenedLinks);
        Assert.Empty(Player.ReadScreen());

        void AssertLegible()
        {
            sdk.Run(0.6);
            Assert.All(Scenes.FindAll<Label>(), label => Assert.False(label.Overflows, label.Text));
            // Each letter must be in both weights, whichever one its label uses, so a translation
            // with an uncovered letter fails here.
            Assert.All(string.Concat(Player.ReadScreen()), letter => Assert.True(Font.Regular.Covers(letter) && Font.Bold.Covers(letter)));
        }
    }

    [Fact]
    public void The_qa_panel_runs_cheats_and_shows_copies_and_clears_the_log()
    {
        using var sdk = new BareSdk(qa: true);
        List<string> cheats = [];
        OrvelleGameplayTestSuite.Instance?.AddButton("Money", "Give", () => cheats.Add("replaced"));
        // Both cheats are captioned Give, and ClickText accepts just one match, so choosing Guests
        // must leave only its own button on show.
        OrvelleGameplayTestSuite.Instance?.AddButton("Guests", "Give", () => cheats.Add("given"));
        sdk.Player.Press(Key.Space);
        sdk.ClickText("Guests");
        sdk.ClickText("Give");
        Assert.Equal(["given"], cheats);

        sdk.Click("Console");
        Assert.Contains("Init SDK with ADS!", Scenes.FindAll<Label>().Select(label => label.Text));
        sdk.Click("Clear");
        Log.Exception(new InvalidOperationException("No beds"));
        sdk.Step();
        Assert.Contains("New errors: press Space", Player.ReadScreen());
        sdk.ClickText("InvalidOperationException: No beds");
        sdk.Click("Copy");
        // The clipboard holds the entry's message followed by the exception's own text. There is
        // no stack trace because the exception was never thrown.
        Assert.Equal("InvalidOperationException: No beds System.InvalidOperationException: No beds", sdk.Clipboard);

        sdk.Click("FPS");
        // With the game clock stopped, the counter can reach its figure only by real time.
        FrameTime.Scale = 0;
        sdk.Run(2);
        Assert.Contains(Player.ReadScreen(), text => text is "FPS: 60" or "FPS: 61");
    }

    [Fact]
    public void The_testers_review_prompt_can_be_declined_for_good()
    {
        using var sdk = new BareSdk(qa: true);
        FeedbackController.Instance?.ShowReviewCustom();
        sdk.Click(DebugFeedback.NeverText);

        // The default of 1 makes a missing key fail, so 0 proves that the refusal was stored.
        Assert.Equal(0, Prefs.GetInt("Feedback::KeepShow", 1));
        Assert.Empty(Player.ReadScreen());
    }

    /// <summary>The SDK as the game sets it up, started, with nothing behind it.</summary>
    private sealed class BareSdk : HeadlessHost
    {
        /// <summary>
        /// The attribute tells the compiler that the required members are set here, so the tests
        /// need no object initializer.
        /// </summary>
        [SetsRequiredMembers]
        public BareSdk(Language language = Orvelle.Localization.Language.English, bool qa = false)
        {
            Language = language.ToString();
            // Settings, texts and assets have to be in place before the plugin is instantiated, as
            // it may use them while starting.
            Engine.Settings.Current["qa"] = qa.ToString();
            Player = new Player(this);
            LocalizationTable.RegisterGeneral();
            PublisherSdk.RegisterAssets();
            PublisherSdk.Plugin.Instantiate();
            Finish(OrvelleLocator.getPlugin().OnSdkInited.Next());
        }

        public Player Player { get; }

        public void Click(string name) => Click(Scenes.FindByName(name));

        /// <summary>
        /// Throws when no label or more than one has the text, so a click can't land on the wrong
        /// one.
        /// </summary>
        public void ClickText(string text) => Click(Scenes.FindAll<Label>().Single(label => label.Text == text).SceneObject);

        /// <summary>
        /// Steps once so that changes just made take effect, then climbs from the part to the
        /// button around it. A part that wasn't found is null and fails the assertion.
        /// </summary>
        private void Click(SceneObject? part)
        {
            Step();
            Player.Click(Assert.IsAssignableFrom<Button>(part?.FindInParents<Button>()));
        }
    }
}
