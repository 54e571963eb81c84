using Game.UI.Units;

namespace Game.UI.Tutorial;

// The steps that lessons are made of. Each takes away what it has put up, however it ends.
public abstract partial class Scenario
{
    /// <summary>The time scale under a speech that lets the lodge creep on.</summary>
    protected const float SlowMotion = 0.1f;

    private const string DefaultTitle = "tutor_title";

    /// <summary>The share of the screen around its middle that a tap on a guest framed there may hit.</summary>
    private static readonly Vector2 GuestTapArea = new(0.25f);

    /// <summary>The turn with which a finger points at a button in a corner on the right.</summary>
    protected static readonly Vector3 FromTheLeft = new(0, 180, -30);

    protected CanvasModal Hud => Modals.Stack[0];

    /// <summary>Stops the game and takes every window out of sight while the texts are read.</summary>
    protected async Routine Speeches(int start, int end, CancellationToken ct)
    {
        using var stopped = new GameSpeed(0);
        SetStackActive(false);
        await SpeakAsync(start, end, ct);
        await Wait.RealSeconds(3 * StyleInfo.DurationHide, ct);
        foreach (var window in Modals.Stack.Where(window => window.SceneObject.Find<TutorialSpeechModal>() is null).ToList())
            window.SceneObject.IsActive = true;
    }

    protected async Routine SpeakAsync(int start, int end, float timeScale, CancellationToken ct)
    {
        using var speed = new GameSpeed(timeScale);
        await SpeakAsync(start, end, ct);
    }

    protected async Routine SpeakAsync(int start, int end, CancellationToken ct)
    {
        using var speech = ShowSpeech();
        for (var index = start; index <= end; index++)
            await SayAsync(speech, index, ct);
    }

    protected TutorialSpeechModal ShowSpeech(string titleId = DefaultTitle)
    {
        var speech = Modals.Show<TutorialSpeechModal>() ?? throw new InvalidOperationException("No speech modal");
        speech.SetTitle(titleId);
        return speech;
    }

    protected async Routine SayAsync(TutorialSpeechModal speech, int index, CancellationToken ct, params object[] arguments)
    {
        speech.SetMessage(GetLocalizationId(index), arguments);
        await speech.OnNext.Next(ct);
    }

    /// <summary>Plays the scene under the cutscene window, through which the player may skip it.</summary>
    protected async Routine PlayCutsceneAsync(Func<Routine> scene)
    {
        IsScenarioStepComplete = false;
        using var cutscene = Open<CutsceneModal>().WithSkip(Skip);
        await scene();
        IsScenarioStepComplete = true;
    }

    protected T Open<T>(params object[] arguments) where T : Component =>
        Modals.TryShow<T, CanvasModal>(out var screen, out _, arguments) ? screen : throw new EntryPointNotFoundException(typeof(T).Name);

    /// <summary>Opens a guest's window, without the arrows that lead to other guests.</summary>
    protected UnitSummaryModal OpenSummary(UnitView guest)
    {
        var summary = Open<UnitSummaryModal>(guest);
        summary.SwitchUI.IsActive = false;
        return summary;
    }

    /// <summary>
    /// Points at the close button of a guest's window. The window closes itself when its guest leaves, which it could not do while a
    /// lesson kept it open.
    /// </summary>
    protected static async Routine CloseSummaryAsync(
        UnitSummaryModal summary, UnitView guest, Template<Finger> fingerTemplate, CancellationToken ct)
    {
        if (!guest.IsStaying())
            summary.SceneObject.Require<CanvasModal>().Hide();
        await CloseAsync(summary.CloseButton, fingerTemplate, FromTheLeft, ct);
    }

    protected void SetStackActive(bool isActive) => Modals.Stack.ToList().ForEach(window => window.SceneObject.IsActive = isActive);

    protected SceneObject? OnHud(string path) => Hud.SceneObject.FindChild(path);

    protected void HideOnHud(IEnumerable<string> paths) => paths.Select(OnHud).ToList().ForEach(Hide);

    protected void DisableOnHud(IEnumerable<string> paths) => paths.Select(OnHud).ToList().ForEach(Disable);

    /// <summary>Waits for a tap in the middle of the screen, where the camera has put the room.</summary>
    protected async Routine TapRoomAsync(
        ModuleView room, Template<Finger> fingerTemplate, Vector2 area, CancellationToken ct, Vector3 fingerOffset = default)
    {
        using var finger = fingerTemplate.Instantiate(room.SceneObject);
        finger.SceneObject.Position = room.SceneObject.ToWorld(room.LocalBounds.Center) + fingerOffset;
        using var window = Open<AreaModal>().SetArea(area);
        await window.OnTap.Next(ct);
    }

    /// <summary>
    /// Points at a guest until the player taps the middle of the screen, where the camera frames them, and gives that guest; none
    /// if the last one has left meanwhile.
    /// </summary>
    /// <param name="findAnother">Asked when the guest checks out or turns to stone.</param>
    protected async Routine<UnitView?> TapGuestAsync(
        UnitView? guest, Func<UnitView?> findAnother, CameraController camera, Template<Finger> fingerTemplate, CancellationToken ct)
    {
        using var finger = fingerTemplate.Instantiate();
        using var window = Open<AreaModal>().SetArea(GuestTapArea);
        while (true)
        {
            if (!guest.IsStaying() && (guest = findAnother()) is not null)
                camera.SetTarget(guest.SceneObject, scaleRatio: MathF.PI);
            if (guest is null || window.TapCount > 0)
                return guest;
            finger.SceneObject.Position = guest.SceneObject.Position;
            await Wait.Frame(ct);
        }
    }

    /// <summary>Dims and blocks all but the HUD, and points at one of its buttons until the player has opened that window.</summary>
    /// <param name="isHudUncovered">
    /// The HUD's parts that give way to a window over it stay as if nothing covered it, although the blocker lies above it on the
    /// stack.
    /// </param>
    protected async Routine<T> OpenFromHudAsync<T>(
        string buttonPath, Template<Finger> fingerTemplate, CancellationToken ct, bool isHudUncovered = false)
        where T : Component
    {
        using var finger = fingerTemplate.Instantiate(OnHud(buttonPath)).Rotate(FromTheLeft);
        using var blocker = Open<AreaModal>().SetArea(Vector2.Zero);
        var opened = WhenShownAsync<T>(ct);
        if (isHudUncovered)
        {
            await Wait.Frames(2, ct);
            Hud.OnObscured.Raise(false);
        }

        blocker.SceneObject.Require<UiLayer>().SortingOrder = Hud.DrawOrder - 1;
        return await opened;
    }

    /// <summary>The screen of the next window of that kind, from the frame in which it opens.</summary>
    protected async Routine<T> WhenShownAsync<T>(CancellationToken ct) where T : Component
    {
        T? shown = null;
        ShowReaction<T> note = (_, screen) => shown = screen;
        Modals.ListenShow(note);
        try
        {
            while (!shown.IsAlive() || shown.SceneObject.Require<CanvasModal>().IsHiding)
                await Wait.Frame(ct);
            return shown;
        }
        finally
        {
            Modals.ForgetShow(note);
        }
    }

    /// <summary>
    /// Points at the button and keeps its price free until the player has bought with it, or its window has gone. Only a trade that
    /// succeeds counts: a screen may put its own price back just before the click, and that click buys nothing.
    /// </summary>
    /// <returns>Whether it was bought.</returns>
    protected async Routine<bool> BuyForFreeAsync(
        TradeButton button, Template<Finger> fingerTemplate, CancellationToken ct, Vector3? turn = null)
    {
        var finger = fingerTemplate.Instantiate(button.SceneObject);
        using var pointing = turn is { } rotation ? finger.Rotate(rotation) : finger;
        using var waiting = new Lifetime();
        var isBought = false;
        waiting.Listen(button.OnPaid, _ =>
        {
            isBought = true;

            // At once, or a button that is held down would go on to buy the next grade.
            Lock(button.Button);
        });
        Unlock(button.Button);
        while (!isBought && button.IsAlive())
        {
            button.KeepFree();
            await Wait.Frame(ct);
        }

        return isBought;
    }

    /// <summary>Points at the button until its window is gone.</summary>
    protected static async Routine CloseAsync(Button closeButton, Template<Finger> fingerTemplate, Vector3 turn, CancellationToken ct)
    {
        if (!closeButton.IsAlive())
            return;
        using var finger = fingerTemplate.Instantiate(closeButton.SceneObject).Rotate(turn);
        await Wait.While(() => closeButton.IsAlive(), ct);
    }
}
