using Game.UI.Units;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Has the player open the staff list from the HUD and hire the first builder, for free.</summary>
public sealed class Hire() : Scenario(nameof(Hire))
{
    [Inject] private CameraController camera = null!;
    [Inject] private LocationView locationView = null!;
    [Inject] private UnitsView unitsView = null!;

    /// <summary>Hidden from the start of the game until this lesson ends.</summary>
    public IReadOnlyList<string> HudHidePaths { get; init; } = [];

    public required UnitId UnitToHire { get; init; }
    public required ModuleId CameraFocusModule { get; init; }

    /// <summary>The button that opens the staff list.</summary>
    public required string HudShowHireButtonPath { get; init; }

    public required Template<Finger> CanvasFingerTemplate { get; init; }

    public override string ScenarioName => "hire";

    protected override void Prepare() => HideOnHud(HudHidePaths);

    protected override Routine WaitForStartAsync(CancellationToken ct) => Routine.Completed;

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        Hud.SceneObject.IsActive = true;
        DisableOnHud(HudDisablePaths);
        if (locationView.FirstOf(CameraFocusModule) is { } focus)
            camera.SetTarget(focus.SceneObject);

        var screen = await SpeakThenOpenFromHudAsync<UnitsStaffModal>(0, 2, SlowMotion, HudShowHireButtonPath, CanvasFingerTemplate, ct);
        using (new WindowLock(screen, screen.CloseButton))
            await HireAsync(screen, ct);
        await CloseAsync(screen.CloseButton, CanvasFingerTemplate, FromTheRight, ct);

        // "Off he goes": the camera goes with him to the site while she says so.
        if (unitsView.UnitViews.LastOrDefault(unit => unit.Unit.Info.Id == UnitToHire) is { } hired)
        {
            camera.SetFollow();
            camera.SetTarget(hired.SceneObject);
        }

        await SpeakAsync(3, 3, SlowMotion, ct);
    }

    protected override void CleanUp() => camera.SetFree(false);

    private void LockCards(UnitsStaffModal screen, TradeButton? except = null)
    {
        foreach (var card in screen.UnitUIs)
        {
            Lock(card.FireButton);
            if (card.HireButton != except)
                Lock(card.HireButton.Button);
        }
    }

    private async Routine HireAsync(UnitsStaffModal screen, CancellationToken ct)
    {
        await Wait.Frame(ct);
        screen.Highlight(UnitToHire);
        var button = screen.UnitUIs.Last(card => card.UnitInfo.Id == UnitToHire).HireButton;
        LockCards(screen, except: button);

        // After restarts every place may be taken, and then there is no button.
        if (button.SceneObject.IsActive)
            await BuyForFreeAsync(button, CanvasFingerTemplate, ct, FromTheRight);
        LockCards(screen);
    }
}
