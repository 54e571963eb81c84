using Game.Controller.Units.Profiles;
using Game.UI.Units.Profiles;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Shows a guest's profile, and has the player turn over a card in the profiles window.</summary>
public sealed class Profile() : Scenario(nameof(Profile))
{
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

    /// <summary>At once, unless a restart has found the house empty.</summary>
    protected override async Routine WaitForStartAsync(CancellationToken ct)
    {
        while (FindGuest() is null)
            await Wait.Frame(ct);
    }

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        Hud.SceneObject.IsActive = true;
        DisableOnHud(HudDisablePaths);
        var guest = FindGuest() ?? throw new InvalidOperationException($"There is no unit of {Group}");
        await Wait.Frames(3, ct);
        camera.FollowFromAfar(guest.SceneObject);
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
        using var finger = CanvasFingerTemplate.Instantiate(card.OwnButton.SceneObject).Rotate(FromTheRight).PinTop(true);
        await Wait.While(() => IsClickable(card), ct);
    }
}
