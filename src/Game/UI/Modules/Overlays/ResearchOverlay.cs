namespace Game.UI.Modules;

/// <summary>The title, the time left and the progress of a research, over the room that it is for.</summary>
public sealed class ResearchOverlay : Component
{
    [Inject] private ModuleView moduleView = null!;
    [Inject] private ResearchModuleInfo info = null!;
    [Inject] private TimeController time = null!;
    [Inject] private ResearchController research = null!;

    public required LocalizeText TitleLabel { get; init; }
    public required Label RemainingTime { get; init; }
    public required Slider ResearchSlider { get; init; }

    protected override void OnStart()
    {
        // With a large enough bonus a research is over as soon as it starts.
        if (!research.IsResearching(info.ResearchModuleId))
        {
            SceneObject.Destroy();
            return;
        }

        TitleLabel.Id = info.LocalizeKeyFull;
        SceneObject.Require<WorldAnchor>().Follow(moduleView);
        Lifetime.Follow(time, info.ResearchModuleId, ShowProgress, SceneObject.Destroy);
    }

    private void ShowProgress(TimeSpan remaining) =>
        (RemainingTime.Text, ResearchSlider.Value) = (Countdown.Format(remaining), 1 - (float)(remaining / info.Duration));
}
