using System.Collections.Concurrent;

namespace Orvelle;

/// <summary>Shows the video of the first ready network, and brings its outcome back to the main thread in the order reported.</summary>
internal sealed class OrvelleRewardedWrapper
{
    // A network that never reports back must not block videos for the rest of the run.
    private const float ShowingTimeoutSeconds = 10;

    private readonly List<INetworkRewarded> networks;
    private readonly ConcurrentQueue<Action> callbacks = new();
    private Action? onComplete;
    private Action? onClose;
    private volatile bool isShowing;
    private double lastTimeVideoStarted;

    public OrvelleRewardedWrapper(IEnumerable<AdNetwork> queue, Action onLoaded)
    {
        networks = [.. queue.Distinct().Select(id => NetworksFactory.GetWrapperFor(id).GetRewarded())];
        networks.ForEach(network => network.OnInitRewarded(() => Report(onComplete), () => Report(onClose), onLoaded));
    }

    public bool IsShowing => isShowing;
    public bool IsLoaded => networks.Exists(network => network.IsRewardedReady());

    public void Load() => networks.ForEach(network => network.OnBeginLoadRewarded());

    public void Show(Action? onComplete, Action? onClose)
    {
        if (isShowing)
        {
            Log.Info("Already showing!");
            return;
        }

        (this.onComplete, this.onClose) = (onComplete, onClose);
        if (networks.Find(network => network.IsRewardedReady()) is not { } ready)
            return;

        isShowing = true;
        lastTimeVideoStarted = FrameTime.RealTime;
        ready.ShowRewarded();
    }

    public void OnUpdate()
    {
        if (isShowing && FrameTime.RealTime > lastTimeVideoStarted + ShowingTimeoutSeconds)
            isShowing = false;

        while (callbacks.TryDequeue(out var callback))
            Log.Guard(callback);
    }

    // A show that asked for no reward hears nothing, not even of the close.
    private void Report(Action? callback)
    {
        if (callback is not null && onComplete is not null)
            callbacks.Enqueue(callback);
        isShowing = false;
    }
}
