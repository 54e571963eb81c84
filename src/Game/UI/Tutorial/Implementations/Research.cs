using Game.UI.Bank;
using Game.UI.EngineeringBureau;
using Game.UI.Modules;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Once the workshop stands: leads through its window to the research list, and reveals the HUD's short cut there.</summary>
public sealed class Research() : Scenario(nameof(Research))
{
    private static readonly Vector3 AtCloseButton = new(0, 180, -45);

    [Inject] private LocationView locationView = null!;
    [Inject] private CameraController cameraController = null!;
    [Inject] private BankUI bankUI = null!;

    private Tween? punch;

    // Taken once the run begins: the lesson is about the workshop of this scene, however the scene's registry changes meanwhile.
    private ModuleView? researchModule;

    public required ModuleId BureauId { get; init; }
    public required ModalInfo BureauModal { get; init; }
    public required Template<Finger> WorldFingerTemplate { get; init; }
    public required Template<Finger> CanvasFingerTemplate { get; init; }
    public required string HudResearchButtonPath { get; init; }
    public IReadOnlyList<string> HudHidePaths { get; init; } = [];

    /// <summary>The texts before the tap, those after it, and those about the research list.</summary>
    public required IReadOnlyList<IntRange> Messages { get; init; }

    public override string ScenarioName => "research";

    private ModuleView Bureau => researchModule ?? throw new InvalidOperationException("There is no bureau view");

    protected override void Prepare()
    {
        researchModule = locationView.FirstOf(BureauId);
        if (researchModule is null)
            ScenarioCancel();
    }

    /// <summary>The workshop stands when its building ends; the lesson waits until no window lies over the HUD.</summary>
    protected override async Routine WaitForStartAsync(CancellationToken ct)
    {
        while (!Bureau.IsOwned || Modals.Stack[0].WasObscured)
            await Wait.FixedStep(ct);
    }

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        bankUI.Enabled = false;
        await Wait.Frames(2, ct);
        cameraController.SetTarget(Bureau.SceneObject);
        HideOnHud(HudHidePaths);
        await Speeches(Messages[0], ct);
        await TapRoomAsync(Bureau, WorldFingerTemplate, new Vector2(Const.GoldenInvSq), ct);
        await Speeches(Messages[1], ct);

        EngineeringBureauModal bureau;
        using (new GameSpeed(1))
        {
            bureau = Modals.Show<EngineeringBureauModal>(BureauModal, Bureau)
                ?? throw new EntryPointNotFoundException(nameof(EngineeringBureauModal));
            bureau.SceneObject.Require<CanvasModal>().IsHideable = false;
            await Wait.Frame(ct);
            LockControls(bureau, bureau.ResearchButton);
        }

        ResearchModal list;
        using (new GameSpeed(1))
        {
            var opened = WhenShownAsync<ResearchModal>(ct);
            await Wait.Frames(5, ct);
            using (CanvasFingerTemplate.Instantiate(bureau.ResearchButton.SceneObject).Rotate(FromTheLeft))
            {
                // The window offers the button only while there is an engineer, and it is the only way on.
                for (; !opened.IsCompleted && bureau.ResearchButton.IsAlive(); await Wait.Frame(ct))
                    bureau.ResearchButton.Interactable = true;
                list = await opened;
            }

            list.SceneObject.Require<CanvasModal>().IsHideable = false;
            LockControls(list, list.CloseButton);
        }

        await Wait.Seconds(2 * StyleInfo.DurationShow, ct);
        await Speeches(Messages[2], ct);

        using (new GameSpeed(1))
        {
            list.SceneObject.Require<CanvasModal>().IsHideable = true;
            await CloseAsync(list.CloseButton, CanvasFingerTemplate, AtCloseButton, ct);
            Unlock(bureau.CloseButton);
            if (bureau.IsAlive())
                bureau.SceneObject.Require<CanvasModal>().IsHideable = true;
            await CloseAsync(bureau.CloseButton, CanvasFingerTemplate, AtCloseButton, ct);

            var shortCut = OnHud(HudResearchButtonPath);
            Show(shortCut);
            punch = shortCut?.PunchScale(new Vector3(0.5f), seconds: 1.5f, swings: 8);
        }

        await Wait.Seconds(1, ct);
    }

    protected override void CleanUp()
    {
        punch?.Complete();
        punch = null;
        cameraController.SetFree(false);
        bankUI.Enabled = true;
    }

    /// <summary>Every button of the screen but those, and every piece's toggle, refuse a click.</summary>
    private void LockControls(Component screen, params Button[] except)
    {
        foreach (var button in screen.SceneObject.FindAllInChildren<Button>().Where(button => !except.Contains(button)))
            Lock(button);
        foreach (var piece in screen.SceneObject.FindAllInChildren<ModuleToggle>())
            Lock(piece.Toggle);
    }

    private Routine Speeches(IntRange range, CancellationToken ct) => Speeches(range.Min, range.Max, ct);
}
