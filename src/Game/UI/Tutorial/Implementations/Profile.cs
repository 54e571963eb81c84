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
        UncoverHud();
        await Wait.Frames(3, ct);
        camera.FollowFromAfar(guest.SceneObject);
        if (await TapGuestAsync(guest, FindGuest, camera, WorldFingerTemplate, ct, new Asking(0)) is { } tapped)
            await IntroduceAsync(tapped, ct);

        Show(OnHud(HudProfilesButtonPath));
        var screen = await OpenFromHudAsync<ProfilesModal>(HudProfilesButtonPath, CanvasFingerTemplate, ct);
        using (new WindowLock(screen, screen.CloseButton))
            await TakeCardAsync(screen, ct);
        await CloseAsync(screen.CloseButton, CanvasFingerTemplate, new Vector3(0, 0, -90), ct);
    }

    protected override void CleanUp() => camera.SetFree(false);

    private static bool IsClickable(ProfileAvailabilityUI card) => card.OwnButton is { Enabled: true, Interactable: true };

    private UnitView? FindGuest() => unitsView.FindStaying(Group);

    private async Routine IntroduceAsync(UnitView guest, CancellationToken ct)
    {
        object[] name = profiles.TryGet(guest.Unit, out var profile) ? [Localizator.Get(profile.Info.Id.ToLocalizationId())] : [];
        camera.SetFree(false);
        if (!guest.IsStaying())
        {
            await SayCharacterAsync(name, ct);
            return;
        }

        // Over the guest's window, which stays in sight: it is what she bids the player look at.
        var summary = OpenSummary(guest);
        using (new WindowLock(summary, summary.CloseButton))
        {
            await Wait.Seconds(2 * StyleInfo.DurationShow, ct);
            await SayCharacterAsync(name, ct, isAtTop: true);
        }

        await CloseSummaryAsync(summary, guest, CanvasFingerTemplate, ct);
    }

    /// <param name="isAtTop">Over the guest's window at the bottom, whose portrait and character she bids the player look at.</param>
    private async Routine SayCharacterAsync(object[] name, CancellationToken ct, bool isAtTop = false)
    {
        using var slow = new GameSpeed(SlowMotion);
        using var speech = ShowSpeech();
        speech.SetAtTop(isAtTop);
        await SayAsync(speech, 1, ct, name);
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
