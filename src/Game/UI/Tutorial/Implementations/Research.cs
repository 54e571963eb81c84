using Game.UI.Bank;
using Game.UI.EngineeringBureau;
using Game.UI.Modules;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Once the workshop stands: leads through its window to the research list, and reveals the HUD's short cut there.</summary>
public sealed class Research() : Scenario(nameof(Research))
{
    /// <summary>Her last line when nothing in the list is left to start.</summary>
    private const string AllStartedLine = "tutor_research_started";

    private static readonly Vector3 AtCloseButton = new(0, 180, -45);

    [Inject] private LocationView locationView = null!;
    [Inject] private CameraController cameraController = null!;
    [Inject] private BankUI bankUI = null!;

    private Tween? punch;

    public required ModuleId BureauId { get; init; }
    public required ModalInfo BureauModal { get; init; }
    public required Template<Finger> WorldFingerTemplate { get; init; }
    public required Template<Finger> CanvasFingerTemplate { get; init; }
    public required string HudResearchButtonPath { get; init; }
    public IReadOnlyList<string> HudHidePaths { get; init; } = [];

    /// <summary>The texts before the tap, those after it, and those about the research list.</summary>
    public required IReadOnlyList<IntRange> Messages { get; init; }

    public override string ScenarioName => "research";

    private ModuleView Bureau => locationView.FirstOf(BureauId) ?? throw new InvalidOperationException("There is no bureau view");

    protected override void Prepare()
    {
        if (locationView.FirstOf(BureauId) is null)
            ScenarioCancel();
    }

    /// <summary>The workshop stands when its building ends, which may be while the player is busy in a window.</summary>
    protected override async Routine WaitForStartAsync(CancellationToken ct)
    {
        await Wait.Until(() => Bureau.IsOwned, ct);
        await PointerRest.WaitForHudAsync(Modals, ct);
    }

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        bankUI.Enabled = false;
        await Wait.Frames(2, ct);
        UncoverHud();
        cameraController.SetTarget(Bureau.SceneObject);
        HideOnHud(HudHidePaths);
        var area = new Vector2(Const.GoldenInvSq);
        await Speeches(Messages[0].Min, Messages[0].Max - 1, ct);
        await TapRoomAsync(Bureau, WorldFingerTemplate, area, ct, asking: new Asking(Messages[0].Max, TimeScale: 0));

        var bureau = Modals.Show<EngineeringBureauModal>(BureauModal, Bureau)
            ?? throw new EntryPointNotFoundException(nameof(EngineeringBureauModal));
        using (new WindowLock(bureau, bureau.CloseButton))
        {
            await Wait.Frame(ct);
            LockControls(bureau, bureau.ResearchButton, bureau.CloseButton);

            // Over the window, whose button she speaks of, once it is in: the speech stops the game and its animations. The
            // window sits at the bottom, where the speech would hide the button, so she speaks from the top.
            await Wait.Seconds(2 * StyleInfo.DurationShow, ct);
            var opened = WhenShownAsync<ResearchModal>(ct);
            using var offering = new RestartableToken();
            OfferAsync(bureau.ResearchButton, opened, offering.Restart(ct)).Forget();
            if (Messages[1].Min < Messages[1].Max)
                await SpeakAsync(Messages[1].Min, Messages[1].Max - 1, timeScale: 0, ct, isAtTop: true);
            // The hand is on the button while she bids the player press it, and until the list is open.
            ResearchModal list;
            using (CanvasFingerTemplate.Instantiate(bureau.ResearchButton.SceneObject).Rotate(FromTheLeft))
            {
                await AskForAsync(Messages[1].Max, bureau.ResearchButton, ct, isAtTop: true);
                list = await opened;
            }

            await ExplainListAsync(list, ct);
        }

        await CloseAsync(bureau.CloseButton, CanvasFingerTemplate, AtCloseButton, ct);

        var shortCut = OnHud(HudResearchButtonPath);
        Show(shortCut);
        punch = shortCut?.PunchScale(new Vector3(0.5f), seconds: 1.5f, swings: 8);
        await Wait.Seconds(1, ct);
    }

    protected override void CleanUp()
    {
        punch?.Complete();
        punch = null;
        cameraController.SetFree(false);
        bankUI.Enabled = true;
    }

    private void LockControls(Component screen, params Button[] except)
    {
        foreach (var button in screen.SceneObject.FindAllInChildren<Button>().Where(button => !except.Contains(button)))
            Lock(button);
        foreach (var piece in screen.SceneObject.FindAllInChildren<ModuleToggle>())
            Lock(piece.Toggle);
    }

    /// <summary>
    /// The window offers the button only while there is an engineer, and it is the only way on: it works from the line that bids the
    /// player press it until the list is open.
    /// </summary>
    private static async Routine OfferAsync(Button button, Routine<ResearchModal> opened, CancellationToken ct)
    {
        for (; !opened.IsCompleted && button.IsAlive(); await Wait.Frame(ct))
            button.Interactable = true;
    }

    /// <summary>A line that bids the player press a button that works meanwhile: a click on it ends the line and presses it.</summary>
    private async Routine AskForAsync(int index, Button button, CancellationToken ct, bool isAtTop = false)
    {
        using var stopped = new GameSpeed(0);
        using var speech = ShowSpeech();
        speech.SetAtTop(isAtTop);
        speech.AskedFor = button;
        await SayAsync(speech, index, ct);
    }

    /// <summary>
    /// Over the list, which stays in sight: it is what she speaks of. Her last line bids the player start a research, and its
    /// buttons work from then on, the first with the hand on it.
    /// </summary>
    private async Routine ExplainListAsync(ResearchModal list, CancellationToken ct)
    {
        using (new WindowLock(list, list.CloseButton))
        {
            var starts = list.SceneObject.FindAllInChildren<ResearchAreaCard>().Select(card => card.ResearchButton)
                .Where(button => button.SceneObject.IsActiveInHierarchy).ToList();
            LockControls(list, list.CloseButton);
            await Wait.Seconds(2 * StyleInfo.DurationShow, ct);
            await SpeakAsync(Messages[2].Min, Messages[2].Max - 1, timeScale: 0, ct);

            starts.ForEach(Unlock);
            if (starts.FirstOrDefault() is { } first)
            {
                using var finger = CanvasFingerTemplate.Instantiate(first.SceneObject).Rotate(FromTheRight);
                await AskForAsync(Messages[2].Max, first, ct);

                await Wait.Until(() => !list.IsAlive() || starts.Exists(button => !button.SceneObject.IsActiveInHierarchy), ct);
            }
            else
            {
                // The player has set him thinking on all of it already.
                using var stopped = new GameSpeed(0);
                using var speech = ShowSpeech();
                await SayAsync(speech, AllStartedLine, ct);
            }
        }

        await CloseAsync(list.CloseButton, CanvasFingerTemplate, AtCloseButton, ct);
    }
}
