namespace Core.Ads;

/// <summary>Names the place of any ad that is shown while its object exists.</summary>
public sealed class AdsContext : Component
{
    [Inject] private AdsController ads = null!;
    [Inject] private Scope container = null!;
    private IDisposable? handle;

    public string? ContextName { get; init; }

    protected override void OnStart()
    {
        if (string.IsNullOrWhiteSpace(ContextName)) return;
        container.TryResolve<PurchaseSource.Override>(out var source);
        handle = ads.RetainContext(source is null ? ContextName : $"{ContextName}_{source.SourceName}");
    }

    protected override void OnDestroy() => ReleaseAsync().Forget();

    /// <summary>A window can be opened while another is still fading out, so a context waits for its turn to go.</summary>
    private async Routine ReleaseAsync()
    {
        if (handle is null) return;
        do await Wait.Frame();
        while (!ads.IsTopContext(handle));
        handle.Dispose();
    }
}
