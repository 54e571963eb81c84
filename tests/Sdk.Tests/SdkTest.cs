/*
 * Gives the SDK tests a headless host, a scripted native library and a launch that can be repeated
 * after Host.Restart. Launch registers the assets, spawns the plugin and starts counting its start
 * signals; LaunchAndStart also runs frames until the first one. Settings made on the properties
 * take effect at the next Launch. Tests then read the outcome from Plugin, Privacy, Native.Events
 * and the host's log.
 */
using Engine.UI;
using Orvelle;
using Orvelle.Analytics;

namespace Sdk.Tests;

/// <summary>Boots the real plugin with bare windows. A test sets identifiers, addresses and outside services up first.</summary>
public abstract class SdkTest : IDisposable
{
    protected HeadlessHost Host { get; } = new(content: new MemoryFileSystem());

    protected Dictionary<string, string> Identifiers { get; } = new()
    {
        ["amplitude"] = "key",
        ["adjust_app_token"] = "token",
        ["admob_rewarded_main"] = "video",
    };

    protected PhoneLibrary Native { get; } = new();
    /// <summary>
    /// Start signals since the latest Launch, not since the beginning of the test.
    /// </summary>
    protected int Signals { get; private set; }

    /// <summary>
    /// Ask for this only after Launch: an earlier call makes the locator hand out the dummy from
    /// then on.
    /// </summary>
    protected static IOrvelle Plugin => OrvelleLocator.getPlugin();
    protected static UserPrivacy Privacy => OrvelleLocator.UserPrivacyData;

    public void Dispose()
    {
        // The host goes first, so whatever a derived class releases in OnDisposed, such as a
        // server, is still there while the host shuts down.
        Host.Dispose();
        OnDisposed();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDisposed() { }

    protected void Launch()
    {
        // The platform list is left empty, so lookups find the common values from Identifiers.
        var json = System.Text.Json.JsonSerializer.Serialize(new { @params = Identifiers, platforms = Array.Empty<int>() });
        Assets.Register(OrvelleIDSettings.AssetPath, () => new OrvelleIDSettings { JsonString = json });
        Assets.Register(AttributionAnalytics.TemplatePath, () => new Template(() => new SceneObject()));
        Assets.Register(PlaceholderVideo.TemplatePath, () =>
            new Template<PlaceholderVideo>(() => new SceneObject().With(new PlaceholderVideo())));
        Assets.Register(OrvelleDialog.TemplatePath, () => new Template(() =>
            new SceneObject().With(new OrvelleDialog { Header = NewLabel(), Text = NewLabel(), Button = NewLabel() })));
        // Both pages are bare objects found by name. The second carries the 2-second delay that
        // the consent tests wait out before they deny.
        Assets.Register(OrvelleConsentDialog.TemplatePath, () => new Template(() => new SceneObject().With(
            new SceneObject("Policy").Keep(out var policy),
            new SceneObject("Personal").With(new DelayShow { DelayShown = [], Delay = 2 }).Keep(out var personal),
            new OrvelleConsentDialog { PrivacyDialog = policy, PersonalizationDialog = personal })));

        // Has to precede the spawn, so that the plugin finds the scripted library from its first
        // call on.
        SdkServices.Current.Native = Native;
        new SceneObject().With(new OrvellePlugin { AdsInitDelay = 1 }).Spawn();
        // Reset before the listener is added, so a relaunch in the same test makes LaunchAndStart
        // wait for a new signal.
        Signals = 0;
        Plugin.OnSdkInited.AddListener(() => Signals++);
    }

    protected void LaunchAndStart()
    {
        Launch();
        Host.RunUntil("the SDK signals its start", () => Signals > 0);
    }

    /// <summary>
    /// Searches the whole log, including the runs before a restart.
    /// </summary>
    protected List<string> Logged(string start) => [.. Host.Entries.Select(entry => entry.Message).Where(line => line.StartsWith(start))];

    private static Label NewLabel() => new UiObject().Add(new Label());

    /// <summary>A native library whose answers the test sets; unset, they are those of the shipped stand-in.</summary>
    protected sealed class PhoneLibrary : INativeLibrary
    {
        public bool Starts { get; set; }
        public bool IsBroken { get; set; }
        public string? Sim { get; set; }
        public string? Locale { get; set; }
        public string Ids { get; set; } = "";
        public int SavedAnswer { get; set; }
        public bool IsUnderLaw { get; set; } = true;
        /// <summary>
        /// Null means the manager has not asked, so HadAsked is false and so is
        /// CanShowPersonalizedAds; true and false are real answers.
        /// </summary>
        public bool? ManagerAnswer { get; set; }
        public List<string> Events { get; } = [];

        public bool Init(bool isPersonalizedEnabled, string? country) => Answer(Starts);
        public void LogEvent(params string[] texts) => Events.Add(string.Join('|', texts));
        public string GetUser() => Answer(Ids);
        public string GetReferrer() => Answer("");
        public long GetReferrerInstallTime() => Answer(0);
        public string? GetCountry() => Answer(Sim);
        public string? GetCountryFromLocale() => Answer(Locale);
        public int IsAllowedPersonalization() => Answer(SavedAnswer);
        public bool IsGDPRUser() => Answer(IsUnderLaw);
        public bool CanShowPersonalizedAds() => Answer(ManagerAnswer == true);
        public bool HadAsked() => Answer(ManagerAnswer is not null);

        /// <summary>
        /// The one place where the library breaks: with IsBroken set, each query throws as if the
        /// native file were absent, while LogEvent keeps recording.
        /// </summary>
        private T Answer<T>(T value) => IsBroken ? throw new DllNotFoundException() : value;
    }
}
