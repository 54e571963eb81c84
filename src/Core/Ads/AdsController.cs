using Orvelle;
using Orvelle.Helpers.Reactive;

namespace Core.Ads;

/// <summary>The game's one entry to ads: where they are shown, whether they are bypassed, and how they ended.</summary>
public sealed class AdsController : Controller<AdsInfo, AdsSlot>
{
    private const double AttemptPenaltySeconds = 30;
    private const double LateRewardSeconds = 1;

    private readonly Stack<Context> contexts = [];
    private readonly HashSet<string> interstitialBlockers = [];
    private double lastInterstitialShowTime;

    public AdsController(AdsInfo info, AdsSlot slot) : base(info, slot)
    {
        Plugin.OnRewardedAdsLoaded.AddListener(OnRewardedVideoAvailabled.Raise);
        MediatedAdNetwork.OnPaidEvent.AddListener(OnMediatedAdPaid.Raise);
    }

    /// <summary>Carries the context's name, as the two events below do.</summary>
    public Event<string> OnInterstitialWillShow { get; } = new();

    public Event<string> OnRewardedVideoWillShow { get; } = new();
    public Event<string, bool> OnRewardedVideoShowed { get; } = new();
    public Event OnRewardedVideoAvailabled { get; } = new();

    /// <summary>Ad format, value, network name and ad unit id of a paid impression.</summary>
    public Event<string, AdValue, string, string> OnMediatedAdPaid { get; } = new();

    /// <summary>While set, every rewarded video counts as watched without being shown.</summary>
    public ReactiveValue<bool> IsRewardedVideoBypass => Slot.BypassRewarded;

    public ReactiveValue<bool> IsInterstitialBypass => Slot.BypassInterstitial;
    public bool IsRewardedVideoAvailable => Plugin.IsRewardedVideoLoaded;
    public string CurrentContextName => contexts.TryPeek(out var top) && !string.IsNullOrEmpty(top.Name) ? top.Name : "Unknown";

    private static IOrvelle Plugin => OrvelleLocator.getPlugin();

    /// <summary>Names the place of the ads to come, until the handle is disposed. Handles must be disposed last in, first out.</summary>
    public IDisposable RetainContext(string place)
    {
        contexts.Push(new(this, place));
        LogContexts();
        return contexts.Peek();
    }

    /// <summary>Exactly one of the callbacks is called, at once or after the video has closed.</summary>
    public void ShowRewardedVideo(Action? onSuccess = null, Action? onFail = null)
    {
        if (IsRewardedVideoBypass.Value)
        {
            onSuccess?.Invoke();
            return;
        }

        var name = CurrentContextName;
        Log($"Rewarded is going to show at '{name}'");
        if (!IsRewardedVideoAvailable)
        {
            onFail?.Invoke();
            return;
        }

        OnRewardedVideoWillShow.Raise(name);
        var isWatched = false;
        Plugin.ShowRewardedVideoAd(() => isWatched = true, () => FinishAsync().Forget());

        async Routine FinishAsync()
        {
            // A network may report the close before the reward.
            var deadline = FrameTime.RealTime + LateRewardSeconds;
            while (!isWatched && FrameTime.RealTime < deadline) await Wait.Frame();

            if (Info.RewardedVideoResetsInterstitialCooldown) ResetInterstitialCooldown();
            (isWatched ? onSuccess : onFail)?.Invoke();
            OnRewardedVideoShowed.Raise(name, isWatched);
        }
    }

    public void ShowInterstitial()
    {
        if (IsInterstitialBypass.Value || interstitialBlockers.Count > 0)
        {
            Log("Interstitial Ads is bypassed");
            return;
        }

        var cooldown = Info.InterstitialCooldown.TotalSeconds;
        var rest = lastInterstitialShowTime + cooldown - FrameTime.RealTime;
        if (rest > 0)
        {
            Log($"Interstitial Ads is skipped due to cooldown, rest={rest:F1}s/{cooldown:F1}s");
            return;
        }

        Log($"Interstitial is going to show at '{CurrentContextName}'");
        lastInterstitialShowTime = FrameTime.RealTime + AttemptPenaltySeconds;
        if (!Plugin.IsInterstitialLoaded) return;
        OnInterstitialWillShow.Raise(CurrentContextName);
        Plugin.ShowInterstitial(ResetInterstitialCooldown);
    }

    public void BlockInterstitialTemporal(string blockerId) => interstitialBlockers.Add(blockerId);

    public void UnblockInterstitialTemporal(string blockerId)
    {
        interstitialBlockers.Remove(blockerId);
        ResetInterstitialCooldown();
    }

    public void ResetInterstitialCooldown() => lastInterstitialShowTime = FrameTime.RealTime;

    /// <summary>Releases the context once it is the latest. A window can be opened while another is still fading out.</summary>
    public async Routine ReleaseInTurn(IDisposable? handle)
    {
        while (handle is not null && contexts.TryPeek(out var top) && top != handle)
            await Wait.Frame();
        handle?.Dispose();
    }

    private void ReleaseContext(Context context)
    {
        if (!contexts.TryPeek(out var top))
        {
            Error($"Already no contexts while removing '{context.Name}'");
        }
        else if (top != context)
        {
            Error($"Top context is '{top.Name}' while removing '{context.Name}'");
        }
        else
        {
            contexts.Pop();
            LogContexts();
        }
    }

    private void LogContexts() => Log($"Context is changed to '{string.Join('/', contexts.Select(context => context.Name))}'");

    private sealed class Context(AdsController owner, string name) : IDisposable
    {
        public string Name => name;

        public void Dispose() => owner.ReleaseContext(this);
    }
}
