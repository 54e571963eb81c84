namespace Core.Ads;

/// <summary>Names the place of any ad that is shown while its object exists.</summary>
public sealed class AdsContext : Component
{
    [Inject] private AdsController ads = null!;
    private IDisposable? handle;

    public string? ContextName { get; init; }

    protected override void OnStart()
    {
        if (!string.IsNullOrWhiteSpace(ContextName)) handle = ads.RetainContext(ContextName);
    }

    protected override void OnDestroy() => ReleaseAsync().Forget();

    private async Routine ReleaseAsync()
    {
        await Wait.Frame();
        handle?.Dispose();
    }
}
