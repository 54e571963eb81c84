/*
 * Shows one speech while the first quest is marked on the HUD, then leaves the camera on the outro
 * module for a moment. Prepare switches the distractions off ahead of the run, and CleanUp
 * switches them on again and reactivates the window stack, which Registration and Upgrade leave
 * hidden.
 */
using Game.Controller.Garbage;
using Game.Controller.Gifts;
using Engine.Animation;
using Game.UI.Bank;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Marks the first quest on the HUD. Until it ends there is no offline income, no gift and no litter.</summary>
public sealed class Quest() : Scenario(nameof(Quest))
{
    private const float OutroSeconds = 0.5f;
    private const float FadeInSeconds = 0.25f;

    [Inject] private CameraController camera = null!;
    [Inject] private LocationView locationView = null!;
    [Inject] private BankUI bankUI = null!;
    [Inject] private GiftController gift = null!;
    [Inject] private GarbageController garbage = null!;

    /// <summary>Hidden from the start of the game until this lesson ends.</summary>
    public IReadOnlyList<string> HudHidePaths { get; init; } = [];

    /// <summary>What the camera is left looking at.</summary>
    public required ModuleId OutroModule { get; init; }

    /// <summary>Shown without its hand.</summary>
    public required Template<Finger> CanvasFingerTemplate { get; init; }

    public required string HudQuestsPath { get; init; }
    public required string HudQuestPath { get; init; }

    public override string ScenarioName => "quest";

    protected override void Prepare()
    {
        SetDistractions(false);
        HideOnHud(HudHidePaths);
    }

    protected override Routine WaitForStartAsync(CancellationToken ct) => Routine.Completed;

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        await Wait.Frames(3, ct);
        // Having no quest to mark is a normal case and ends the lesson without a speech, whereas a
        // missing quests panel below throws.
        if (OnHud(HudQuestPath) is not { } quest)
            return;

        using (var speech = ShowSpeech())
        {
            await Wait.Frame(ct);
            var panel = OnHud(HudQuestsPath) ?? throw new InvalidOperationException($"There is no quests panel at {HudQuestsPath}");
            // Reuses the panel's own group if it has one. Running tweens on it are killed first,
            // so that none works against the fade to full opacity.
            var opacity = panel.Find<UiGroup>() ?? panel.Add(new UiGroup());
            Tween.Kill(opacity);
            opacity.TweenAlpha(1, FadeInSeconds);
            using var mark = CanvasFingerTemplate.Instantiate(quest).HideFinger();
            await SayAsync(speech, 0, ct);
        }

        // Optional: without such a module the camera stays where it is and only the pause follows.
        if (locationView.FirstOf(OutroModule) is { } outro)
            camera.SetTarget(outro.SceneObject);
        await Wait.Seconds(OutroSeconds, ct);
    }

    protected override void CleanUp()
    {
        camera.SetFree(false);
        SetStackActive(true);
        locationView.Location.Absence.Reset();
        SetDistractions(true);
    }

    /// <summary>
    /// Keeps the three switches together, so that Prepare and CleanUp can't get out of step.
    /// </summary>
    private void SetDistractions(bool areOn)
    {
        bankUI.Enabled = garbage.IsEnabled = areOn;
        gift.Activate(areOn);
    }
}
