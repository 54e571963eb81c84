/*
 * Covers the plugin's start, its delayed callbacks, the locator and the lookup of identifiers.
 * Start times are read from FrameTime.RealTime, which the host advances, so the ranges allow only
 * for a few frames.
 */
using Orvelle;
using Orvelle.Analytics;

namespace Sdk.Tests;

public sealed class PluginTests : SdkTest
{
    /// <summary>
    /// A broken native library throws from its query methods, and the start must still come on time
    /// and without a logged error.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_the_start_is_signalled_once_after_a_second_and_a_half(bool isNativeBroken)
    {
        Native.IsBroken = isNativeBroken;
        LaunchAndStart();
        Assert.InRange(FrameTime.RealTime, 1.5, 1.7);

        // A second plugin must remove itself and leave the signal count at 1.
        new SceneObject().With(new OrvellePlugin().Keep(out var second)).Spawn();
        Host.Run(30);

        Assert.Equal((1, false, false), (Signals, second.IsAlive(), Privacy.CanShowPersonalizedAds));
        Assert.Empty(Host.Errors);
        Assert.Empty(Host.Requests);
    }

    [Fact]
    public void A_silent_social_service_delays_the_signal_by_five_seconds()
    {
        SdkServices.Current.SocialEvents = new SilentSocial();
        LaunchAndStart();

        // The usual 1.5 seconds plus the 5 seconds after which the plugin stops waiting.
        Assert.InRange(FrameTime.RealTime, 6.5, 6.7);
    }

    [Fact]
    public void A_callback_from_another_thread_runs_on_the_main_one_while_the_game_is_paused()
    {
        Launch();
        FrameTime.Scale = 0;
        var (plugin, ranOn) = (Plugin, 0);
        // Fails first, to show that one throwing callback does not stop the later ones.
        plugin.ExecuteWithDelay(0, () => throw new InvalidOperationException());
        var thread = new Thread(() => plugin.ExecuteWithDelay(1, () => ranOn = Environment.CurrentManagedThreadId));
        thread.Start();
        // The join makes sure the callback is registered before time moves on. It is due after 1
        // second: not yet at 0.9, done by 1.1.
        thread.Join();

        Host.Run(0.9);
        Assert.Equal(0, ranOn);
        Host.Run(0.2);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    /// <summary>
    /// The locator keeps its first answer, so code must not ask for the plugin before it has
    /// spawned.
    /// </summary>
    [Fact]
    public void Asking_before_the_plugin_exists_gives_the_dummy_for_good()
    {
        var first = Plugin;
        Launch();

        Assert.Same(Assert.IsType<DummyPlugin>(first), Plugin);
    }

    /// <summary>
    /// The store here is google_play. Its own value wins and is trimmed, but a null there falls
    /// back to the common 1.5, returned as text. Another store's entry is ignored, and an "error"
    /// member, broken JSON or an array gives an empty identifier.
    /// </summary>
    [Theory]
    [InlineData("""{"params": {"amplitude": "a"}, "platforms": [{"platform": "google_play", "params": {"amplitude": " b "}}]}""", "b")]
    [InlineData("""{"params": {"amplitude": 1.5}, "platforms": [{"platform": "google_play", "params": {"amplitude": null}}]}""", "1.5")]
    [InlineData("""{"platforms": [{"platform": "appstore", "params": {"amplitude": "b"}}]}""", "")]
    [InlineData("""{"error": 1, "params": {"amplitude": "a"}, "platforms": []}""", "")]
    [InlineData("[1", "")]
    [InlineData("[1]", "")]
    public void An_identifier_of_this_store_wins_over_the_common_one(string json, string expected)
    {
        OrvelleIDSettings.Instance.JsonString = json;

        Assert.Equal(expected, TokenInformation.GetTokenByName(TokenType.Amplitude));
    }

    private sealed class SilentSocial : ISocialEventsService
    {
        public bool IsInitialized => false;

        /// <summary>
        /// Never calls onDone, which is what the plugin would wait for.
        /// </summary>
        public void Initialize(string appId, string locale, Action onDone) { }
        public void ActivateApp() { }
        public void EnableTracking(bool automaticEvents, bool advertiserId, bool advertiserTracking) { }
        public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object>? parameters) { }
    }
}
