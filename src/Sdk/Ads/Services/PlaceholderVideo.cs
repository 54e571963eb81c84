using Orvelle.Helpers.Reactive;

namespace Orvelle;

/// <summary>What plays in place of an ad: a countdown in unscaled time, which the player may break off.</summary>
public sealed class PlaceholderVideo : Component
{
    public const string TemplatePath = "Ads/PlaceholderVideo";

    private readonly ReactiveValue<float> progress = new();

    public float Seconds { get; init; } = 5;

    /// <summary>From 0 to 1.</summary>
    public IReadOnlyReactive<float> Progress => progress;

    /// <summary>Raised once, with whether the video was watched to its end.</summary>
    public Event<bool> OnEnded { get; } = new();

    public void Close() => End(wasWatched: false);

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        progress.Value = Maths.Clamp01(progress.Value + FrameTime.UnscaledDelta / Seconds);
        if (progress.Value == 1)
            End(wasWatched: true);
    }

    private void End(bool wasWatched)
    {
        if (!Enabled)
            return;

        SceneObject.Destroy();
        OnEnded.Raise(wasWatched);
    }
}
