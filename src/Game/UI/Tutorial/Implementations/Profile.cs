using Game.Controller.Units.Profiles;
using Game.UI.Units.Profiles;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Shows a guest's profile, and has the player turn over a card in the profiles window.</summary>
public sealed class Profile() : Scenario(nameof(Profile))
{
    /// <summary>The right end of the button along the bottom of a card, as a share of the card.</summary>
    private static readonly Vector2 OnOwnButton = new(0.875f, 0.125f);

    /// <summary>The turn with which the finger comes to that button from below on the right.</summary>
    private static readonly Vector3 FromTheRight = new(0, 180, 190);

    [Inject] private UnitsView unitsView = null!;
    [Inject] private CameraController camera = null!;
    [Inject] private ProfilesController profiles = null!;

    /// <summary>Hidden from the start of the game until this lesson ends.</summary>
    public IReadOnlyList<string> HudHidePaths { get; init; } = [];

    /// <summary>Controls of the HUD that refuse a click while the lesson runs.</summary>
    public IReadOnlyList<string> HudDisablePaths { get; init; } = [];

    /// <summary>Hidden until the lesson points at it.</summary>
    public required string HudProfilesButtonPath { get; init; }

    public required UnitsGroup Group { get; init; }
    public required Template<Finger> WorldFingerTemplate { get; init; }
    public required Template<Finger> CanvasFingerTemplate { get; init; }

    public override string ScenarioName => "profile";

    protected override void Prepare() => HideOnHud([.. HudHidePaths, HudProfilesButtonPath]);

    /// <summary>At once: with no guest to show, the pass fails and comes again at the next start.</summary>
    protected override Routine WaitForStartAsync(CancellationToken ct) => Routine.Completed;

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        // The lesson before gives back at its end the windows that it put away, such as a notice of a new room: she speaks once
        // the player has closed them, rather than over them.
        await Wait.While(() => Modals.Stack.Skip(1).Any(window => window.SceneObject.IsActive), ct);
        Hud.SceneObject.IsActive = true;
        DisableOnHud(HudDisablePaths);
        var guest = FindGuest() ?? throw new InvalidOperationException($"There is no unit of {Group}");
        await Wait.Frames(3, ct);
        camera.SetTarget(guest.SceneObject, scaleRatio: MathF.PI);
        await SpeakAsync(0, 0, SlowMotion, ct);
        if (await TapGuestAsync(guest, FindGuest, camera, WorldFingerTemplate, ct) is { } tapped)
            await IntroduceAsync(tapped, ct);

        Show(OnHud(HudProfilesButtonPath));
        var screen = await OpenFromHudAsync<ProfilesModal>(HudProfilesButtonPath, CanvasFingerTemplate, ct, isHudUncovered: true);
        using (new WindowLock(screen, screen.CloseButton))
            await TakeCardAsync(screen, ct);
        await CloseAsync(screen.CloseButton, CanvasFingerTemplate, new Vector3(0, 0, -90), ct);
    }

    protected override void CleanUp() => camera.SetFree(false);

    private static bool IsClickable(ProfileAvailabilityUI card) => card.OwnButton is { Enabled: true, Interactable: true };

    private UnitView? FindGuest() => unitsView.FindStaying(Group);

    /// <summary>Names the guest's character, and then shows the guest's window.</summary>
    private async Routine IntroduceAsync(UnitView guest, CancellationToken ct)
    {
        object[] name = profiles.TryGet(guest.Unit, out var profile) ? [Localizator.Get(profile.Info.Id.ToLocalizationId())] : [];
        using (new GameSpeed(SlowMotion))
        using (var speech = ShowSpeech())
            await SayAsync(speech, 1, ct, name);
        camera.SetFree(false);

        // A guest who has left meanwhile has no window to open.
        if (!guest.IsStaying())
            return;
        var summary = OpenSummary(guest);
        await CloseSummaryAsync(summary, guest, CanvasFingerTemplate, ct);
    }

    private async Routine TakeCardAsync(ProfilesModal screen, CancellationToken ct)
    {
        await Wait.Frame(ct);
        if (screen.SceneObject.FindAllInChildren<ProfileAvailabilityUI>().Find(IsClickable) is not { } card)
            return;
        using var finger = CanvasFingerTemplate.Instantiate(card.SceneObject).Rotate(FromTheRight).Anhor(OnOwnButton).PinTop(true);
        await Wait.While(() => IsClickable(card), ct);
    }
}
