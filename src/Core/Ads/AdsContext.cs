/*
 * Holds a context on the AdsController's stack from its start until shortly after its destruction.
 */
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
        // With a blank name the handle stays null, and ReleaseInTurn then does nothing.
        if (string.IsNullOrWhiteSpace(ContextName)) return;
        container.TryResolve<PurchaseSource.Override>(out var source);
        // "Shop" opened from "Hud" becomes "Shop_Hud".
        handle = ads.RetainContext(source is null ? ContextName : $"{ContextName}_{source.SourceName}");
    }

    protected override void OnDestroy() => ReleaseAsync().Forget();

    private async Routine ReleaseAsync()
    {
        await Wait.Frame();
        await ads.ReleaseInTurn(handle);
    }
}
