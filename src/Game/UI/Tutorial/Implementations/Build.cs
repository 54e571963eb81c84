using Game.UI.Modules;
using Game.UI.Shop;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Has the player start the first building work, for free.</summary>
public sealed class Build() : Scenario(nameof(Build))
{
    [Inject] private CameraController camera = null!;
    [Inject] private LocationView locationView = null!;

    public IReadOnlyList<string> HudHidePaths { get; init; } = [];

    /// <summary>Controls of the HUD that refuse a click while the lesson runs.</summary>
    public IReadOnlyList<string> HudDisablePaths { get; init; } = [];

    public required ModuleId RoomModule { get; init; }

    /// <summary>The highest index of a room that may be given away.</summary>
    public int RoomModuleIndex { get; init; } = 3;

    public required Template<Finger> WorldFingerTemplate { get; init; }

    public required Template<Finger> CanvasFingerTemplate { get; init; }

    public override string ScenarioName => "build";

    protected override void Prepare()
    {
    }

    protected override Routine WaitForStartAsync(CancellationToken ct) => Routine.Completed;

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        DisableOnHud(HudDisablePaths);
        HideOnHud(HudHidePaths);
        await Wait.Frame(ct);
        if (!locationView.TryGet(RoomModule, out var rooms) || rooms.FirstOrDefault(IsVacant) is not { } room)
            return;

        camera.SetTarget(room.SceneObject);
        await SpeakAsync(0, 0, SlowMotion, ct);
        await TapRoomAsync(room, WorldFingerTemplate, new Vector2(1, Const.GoldenInvSq), ct);

        var screen = Open<ModuleConstructionModal>(room);
        screen.FinishButton.SceneObject.Find<ShopModalOpenerOnTradeFail>()?.Destroy();
        screen.FinishButton.Action = TradeButton.TradeAction.PayIfAvailable;
        using (new WindowLock(screen, screen.CloseButton))
            await BuyForFreeAsync(screen.BuildButton, CanvasFingerTemplate, ct);
        await CloseAsync(screen.CloseButton, CanvasFingerTemplate, FromTheLeft, ct);
        await SpeakAsync(1, 1, SlowMotion, ct);
    }

    protected override void CleanUp() => camera.SetFree(false);

    /// <summary>After a restart, the room of the pass before may be a building site, whose window has nothing to buy.</summary>
    private bool IsVacant(ModuleView room) =>
        !room.IsOwned && room.Module.Descriptor.Index <= RoomModuleIndex && room.Module.UpgradeDurationRemain.Value <= 0;
}
