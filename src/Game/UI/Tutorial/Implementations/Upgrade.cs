using Game.UI.Modules;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Has the player open a room's window and buy a piece of furniture, for free.</summary>
public sealed class Upgrade() : Scenario(nameof(Upgrade))
{
    [Inject] private CameraController camera = null!;
    [Inject] private LocationView locationView = null!;

    public required ModuleId RoomModule { get; init; }

    /// <summary>A piece of the first such room, not built yet and without a building time.</summary>
    public required ModuleId UpgradeModule { get; init; }

    public required Template<Finger> WorldFingerTemplate { get; init; }
    public Vector3 WorldFingerOffset { get; init; }
    public required Template<Finger> CanvasFingerTemplate { get; init; }

    public override string ScenarioName => "upgrade";

    /// <summary>Nothing here brings the windows back.</summary>
    protected override void Prepare() => SetStackActive(false);

    protected override Routine WaitForStartAsync(CancellationToken ct) => Routine.Completed;

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        await Wait.Frames(5, ct);
        var room = locationView.FirstOf(RoomModule) ?? throw new InvalidOperationException("There is no room module view");
        camera.SetTarget(room.SceneObject);
        await SpeakAsync(0, 1, SlowMotion, ct);
        await TapRoomAsync(room, WorldFingerTemplate, new Vector2(1, Const.GoldenInvSq), ct, WorldFingerOffset);

        var screen = Open<ModuleUpgradeModal>(room);
        using (new WindowLock(screen, screen.CloseButton))
        {
            await Wait.Frame(ct);
            camera.SetFree(false);
            camera.SetTarget(room.SceneObject);
            await SelectAsync(screen, ct);
            await BuyForFreeAsync(screen.SubmoduleUpgradeButton, CanvasFingerTemplate, ct);
        }

        await CloseAsync(screen.CloseButton, CanvasFingerTemplate, FromTheLeft, ct);
        await SpeakAsync(2, 2, SlowMotion, ct);
    }

    protected override void CleanUp() => camera.SetFree(false);

    private async Routine SelectAsync(ModuleUpgradeModal screen, CancellationToken ct)
    {
        var toggles = screen.SceneObject.FindAllInChildren<ModuleToggle>();
        var chosen = toggles.Last(toggle => toggle.ModuleView.Id == UpgradeModule).Toggle;

        // The others stay enabled for now: a disabled toggle leaves its group, and would stay on beside the chosen one.
        toggles.Where(toggle => toggle.Toggle != chosen).ForEach(toggle => Lock(toggle.Toggle));
        Lock(screen.SubmoduleUpgradeButton.Button);
        using (CanvasFingerTemplate.Instantiate(chosen.SceneObject).Rotate(new Vector3(0, 180, -125)))
        {
            while (!chosen.IsOn)
                await chosen.OnValueChanged.NextRaise(ct);
        }

        toggles.ForEach(toggle => Lock(toggle.Toggle));
    }
}
