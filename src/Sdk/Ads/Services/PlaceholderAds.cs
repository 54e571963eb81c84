/*
 * Lets the game run its ad flow without a real mediator. Loads succeed with an Ad whose Show plays
 * the placeholder video and turns the video's end into the events of a real ad, while banners are
 * answered with a failure. Answers go through MainThread.Run, as callers of IMediatedAdService
 * expect them on the main thread and after the call.
 */
namespace Orvelle;

/// <summary>
/// Stands in for the mediated ad service: every full-screen ad is the local <see cref="PlaceholderVideo"/>, and pays nothing.
/// </summary>
public sealed class PlaceholderAds : IMediatedAdService
{
    public MediationSetup Setup { get; } = new("local", []);

    public void SetPartnerSignal(int partner, string key, object value) { }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onDone) => MainThread.Run(() => onDone([]));

    public void Load(SettingsSDK.AdTypes format, AdRequest request, Action<IMediatedAd?, string?> onDone) =>
        MainThread.Run(() => onDone(new Ad(), null));

    public IBannerView CreateBanner(AdRequest request, bool positionAtBottom)
    {
        var banner = new NoBanner();
        // The caller can listen to the banner only once it has been returned, so the failure is
        // not raised directly here.
        MainThread.Run(() => banner.OnLoadFailed.Raise("there are no placeholder banners"));
        return banner;
    }

    private sealed class Ad : IMediatedAd
    {
        public Event OnRewarded { get; } = new();
        public Event OnClosed { get; } = new();
        public Event OnShowFailed { get; } = new();
        public Event<AdValue> OnPaid { get; } = new();
        public bool CanShow { get; private set; } = true;
        public string? AdapterClassName => null;

        public void Show()
        {
            // Spent before the template is looked up, so an ad whose show failed cannot be tried
            // again either.
            CanShow = false;
            if (Assets.Load<Template<PlaceholderVideo>>(PlaceholderVideo.TemplatePath)?.Instantiate() is { } video)
                video.OnEnded.AddListener(End);
            else
                OnShowFailed.Raise();
        }

        public void Dispose() => CanShow = false;

        private void End(bool wasWatched)
        {
            // The reward comes before the close, so a listener that settles the outcome on close
            // already knows of it. A video broken off raises OnClosed alone.
            if (wasWatched)
                OnRewarded.Raise();
            OnClosed.Raise();
        }
    }

    private sealed class NoBanner : IBannerView
    {
        public Event OnLoaded { get; } = new();
        public Event<string> OnLoadFailed { get; } = new();
        public Event<AdValue> OnPaid { get; } = new();
        public bool IsVisible { get; set; }
        public float HeightInPixels => 0;
    }
}
