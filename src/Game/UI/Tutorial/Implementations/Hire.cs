using Game.UI.Units;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Has the player open the staff list from the HUD and hire the first builder, for free.</summary>
public sealed class Hire() : Scenario(nameof(Hire))
{
    /// <summary>From below on the right, towards a hire button in a card's row.</summary>
    private static readonly Vector3 HireTurn = new(0, 180, -75);

    [Inject] private CameraController camera = null!;
    [Inject] private LocationView locationView = null!;

    /// <summary>Hidden from the start of the game until this lesson ends.</summary>
    public IReadOnlyList<string> HudHidePaths { get; init; } = [];

    /// <summary>Controls of the HUD that refuse a click while the lesson runs.</summary>
    public IReadOnlyList<string> HudDisablePaths { get; init; } = [];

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

        await SpeakAsync(0, 3, SlowMotion, ct);
        var screen = await OpenFromHudAsync<UnitsStaffModal>(HudShowHireButtonPath, CanvasFingerTemplate, ct);
        using (new WindowLock(screen, screen.CloseButton))
            await HireAsync(screen, ct);
        await CloseAsync(screen.CloseButton, CanvasFingerTemplate, FromTheLeft, ct);
        await SpeakAsync(4, 4, SlowMotion, ct);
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
            await BuyForFreeAsync(button, CanvasFingerTemplate, ct, HireTurn);
        LockCards(screen);
    }
}
