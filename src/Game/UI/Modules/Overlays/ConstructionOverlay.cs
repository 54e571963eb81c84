/*
 * Follows one building site, rewrites its countdown and progress bar as the bound values change,
 * and destroys its own object once the time left runs out.
 */
namespace Game.UI.Modules;

/// <summary>The name, the time left and the progress of a building site.</summary>
public sealed class ConstructionOverlay : Component
{
    [Inject] private ConstructableModule site = null!;

    /// <summary>
    /// A countdown at zero or above never matches -1, so the first update writes the text.
    /// </summary>
    private int shownSeconds = -1;

    public required LocalizeText TitleLabel { get; init; }
    public required Label TimerLabel { get; init; }
    public required Slider ProgressBar { get; init; }

    protected override void OnStart()
    {
        SceneObject.Require<WorldAnchor>().Follow(site.Entity);
        TitleLabel.Id = site.Entity.Id.ToLocalizationId();
        Bind(site.Entity.Module.UpgradeDurationRemain, UpdateTimer);
        Bind(site.Progress, progress => ProgressBar.Value = progress);
    }

    private void UpdateTimer(float remaining)
    {
        // Truncated, so at a rate of 1 both 9.7 and 9.2 give 9 and the text is written once.
        var seconds = (int)(remaining * site.DurationRate);
        if (seconds != shownSeconds)
            (shownSeconds, TimerLabel.Text) = (seconds, site.FormatRemaining(remaining));
        if (remaining < Const.Tiny)
            SceneObject.Destroy();
    }
}
