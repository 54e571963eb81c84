/*
 * Runs a lesson in a fixed order: it waits for the removal view to signal an arrival, plays that
 * arrival and the removal as cutscenes with speeches between them, and ends by having the player
 * tap a guest and look through the guest's window. The removal view is off from Prepare until
 * WaitForStartAsync, so the lesson decides when the first arrival can be seen. ExecuteAsync hides
 * the window stack at its start and brings back just the HUD before the tap; CleanUp restores the
 * rest. Where the game lacks a petrified or a staying guest, AddGuest supplies one.
 */
using Engine.Animation;
using Game.Controller.Units.Necessities;
using Game.UI.Messages;
using Game.UI.Units;

namespace Game.UI.Tutorial.Implementations;

/// <summary>When the undertakers first come: what guests need, what neglect leads to, and where to look a guest up.</summary>
public sealed class Inspection() : Scenario(nameof(Inspection))
{
    private const string LossFormat = "<#f66><sprite tint=1 name=guests>{0}</color>";
    /// <summary>
    /// Slider position while text 4 is read. This and the next level only illustrate: the real
    /// limit used in TurnToStone comes from the necessities data.
    /// </summary>
    private const float SulkingLevel = 0.325f;
    private const float FatalLevel = 0.125f;

    [Inject] private NecessitiesController necessities = null!;
    [Inject] private UnitsView unitsView = null!;
    [Inject] private LocationView locationView = null!;
    [Inject] private CameraController camera = null!;
    [Inject] private FatalUnitsRemovalView removalView = null!;

    /// <summary>Added when nobody has turned to stone, and again when nobody is left to tap.</summary>
    public required UnitId ForcedSpawnedUnit { get; init; }

    /// <summary>Where that statue stands; at home unless such a module is built.</summary>
    public ModuleId? ForceSpawnUnitModule { get; init; }

    public required UnitsGroup Guests { get; init; }
    public required Template<Finger> WorldFingerTemplate { get; init; }
    public required Template<Finger> CanvasFingerTemplate { get; init; }
    public required Template NecessitiesNamesTemplate { get; init; }

    /// <summary>Holds a slider from 0 to 1 for each need.</summary>
    public required Template NecessitiesRangesTemplate { get; init; }

    public required Template<Animator> CharacterTemplate { get; init; }

    public override string ScenarioName => "inspection";

    protected override void Prepare() => removalView.Enabled = false;

    protected override async Routine WaitForStartAsync(CancellationToken ct)
    {
        removalView.Enabled = true;
        await removalView.OnArriveBegin.Next(ct);
    }

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        SetStackActive(false);
        // Listening starts before the speech, so an arrival that ends before the cutscene waits
        // for it is still remembered in the flag and the cutscene doesn't hang.
        var isArrived = false;
        using var arriving = new Lifetime();
        arriving.Listen(removalView.OnArriveEnd, () => isArrived = true);
        // Read before the removal is shown, because CountLossesAsync reports it afterwards. With
        // 0, one guest is petrified and the count goes to 1 by hand.
        var fatalsCount = necessities.FatalUnits.Count;
        if (fatalsCount == 0)
        {
            AddGuest(TurnToStone);
            fatalsCount++;
        }

        await SpeakAsync(0, 0, timeScale: 0, ct);
        await PlayCutsceneAsync(async () =>
        {
            camera.SetTarget(removalView.SceneObject, scaleRatio: MathF.PI);
            await Wait.Until(() => isArrived, ct);
        });
        camera.SetFree(false);
        await ExplainNeedsAsync(ct);
        await PlayCutsceneAsync(() => ShowRemovalAsync(ct));
        await CountLossesAsync(fatalsCount, ct);
        await SpeakAsync(7, 7, SlowMotion, ct);

        Hud.SceneObject.IsActive = true;
        var first = FindOrAddGuest();
        if (first is not null)
            camera.SetTarget(first.SceneObject, scaleRatio: MathF.PI);
        // A null first guest is allowed: TapGuestAsync then asks FindOrAddGuest again and aims the
        // camera itself. It gives null only when that search fails too.
        var guest = await TapGuestAsync(first, FindOrAddGuest, camera, WorldFingerTemplate, ct)
            ?? throw new InvalidOperationException("There is no guest to tap");
        camera.SetFree(false);
        await ExploreSummaryAsync(guest, ct);
    }

    /// <summary>
    /// Sets both states outright, so it doesn't matter how far the lesson got.
    /// </summary>
    protected override void CleanUp()
    {
        removalView.Enabled = true;
        SetStackActive(true);
    }

    private static void MoveSliders(TutorialSpeechModal speech, float value, Easing easing)
    {
        // Ends the previous move, which is tagged with the same speech; otherwise two tweens would
        // pull a slider to different values. The new ones are unscaled because ExplainNeedsAsync
        // holds the game at speed 0, and their random lengths keep the sliders from moving in
        // step.
        Tween.Kill(speech);
        foreach (var slider in speech.SceneObject.FindAllInChildren<Slider>())
            slider.TweenValue(value, Rng.Range(Const.GoldenInv, 1)).Eased(easing).Unscaled().For(speech);
    }

    /// <summary>
    /// The listener lives only for this call, so it must be attached before the unit is added, and
    /// setUp runs only for a view that appears during Add.
    /// </summary>
    private void AddGuest(Action<UnitView> setUp)
    {
        using var adding = new Lifetime();
        adding.Listen(unitsView.OnUnitViewAdded, view => Log.Guard(() => setUp(view)));
        unitsView.Units.Add(ForcedSpawnedUnit, persist: true);
    }

    /// <summary>
    /// Spawns the guest in the first owned module of the requested kind, or at home if there is
    /// none. Then each param that has a need defined for this location is put Const.Tiny below its
    /// fatal threshold; other params keep their values.
    /// </summary>
    private void TurnToStone(UnitView guest)
    {
        var place = locationView.TryGet(ForceSpawnUnitModule, out var views) ? views.FirstOrDefault(view => view.IsOwned) : null;
        guest.Spawn(place ?? guest.HomeModule);
        foreach (var param in guest.Unit.Params)
        {
            if (necessities.Info.TryGet(locationView.Location.Info.Id, param.Info?.Id, out var need))
                param.Value = need.ThresholdFatal - Const.Tiny;
        }
    }

    /// <summary>
    /// Looks the guest up again after adding instead of returning the new view, so the result is
    /// null if the newcomer isn't in the Guests group or doesn't count as staying.
    /// </summary>
    private UnitView? FindOrAddGuest()
    {
        if (unitsView.FindStaying(Guests) is null)
            AddGuest(guest => guest.SpawnHome());
        return unitsView.FindStaying(Guests);
    }

    private TutorialSpeechModal ShowOwnSpeech()
    {
        var speech = ShowSpeech(TitleId);
        speech.SetCharacterTemplate(CharacterTemplate);
        return speech;
    }

    private async Routine ExplainNeedsAsync(CancellationToken ct)
    {
        using var stopped = new GameSpeed(0);
        using var speech = ShowOwnSpeech();
        await SayAsync(speech, 1, ct);

        speech.SetTitle("tutor_title_necessities");
        speech.SetPreMessage(NecessitiesNamesTemplate);
        speech.SetPostMessage(null);
        await SayAsync(speech, 2, ct);

        // The template has to be in place before MoveSliders, which searches the speech's children
        // for sliders.
        speech.SetPreMessage(NecessitiesRangesTemplate);
        MoveSliders(speech, 1, Eases.OutBounce);
        await SayAsync(speech, 3, ct);
        MoveSliders(speech, SulkingLevel, Eases.OutElastic);
        await SayAsync(speech, 4, ct);
        MoveSliders(speech, FatalLevel, Eases.OutElastic);
        await SayAsync(speech, 5, ct);
    }

    private async Routine ShowRemovalAsync(CancellationToken ct)
    {
        // Follows the last remover in the list; with an empty list the cutscene ends at once.
        if (removalView.Removers is not [.., var remover])
            return;
        camera.SetTarget(remover, scaleRatio: MathF.PI);
        await Wait.While(() => remover.IsAlive(), ct);
    }

    private async Routine CountLossesAsync(int fatalsCount, CancellationToken ct)
    {
        using var slow = new GameSpeed(SlowMotion);
        using var speech = ShowOwnSpeech();
        // Takes the first message group found in an active window. Its running tween is killed
        // before the alpha is set, or a fade would go on to hide the messages again.
        var toasts = Modals.Stack.Where(window => window.SceneObject.IsActive)
            .Select(window => window.SceneObject.FindInChildren<GameMessengerUI>()?.SceneObject.Find<UiGroup>())
            .FirstOrDefault(group => group is not null);
        if (toasts is not null)
        {
            Tween.Kill(toasts);
            toasts.Alpha = 1;
        }

        // The count is negated to read as a loss: 3 petrified guests are shown as -3.
        await SayAsync(speech, 6, ct, string.Format(LossFormat, -fatalsCount));
    }

    private async Routine ExploreSummaryAsync(UnitView guest, CancellationToken ct)
    {
        var summary = OpenSummary(guest);
        using (new WindowLock(summary, summary.CloseButton))
        {
            await Wait.Frames(3, ct);
            // Points at the first tab that isn't selected, and skips the step if there is none.
            // The wait also ends when the guest leaves, since the player may then never switch.
            if (summary.SceneObject.FindAllInChildren<Tab>().Find(tab => !tab.Toggle.IsOn) is { } other)
            {
                using var finger = CanvasFingerTemplate.Instantiate(other.SceneObject).Rotate(Vector3.Zero);
                Routine switched = other.Toggle.OnValueChanged.NextRaise(ct);
                await Wait.Until(() => switched.IsCompleted || !guest.IsStaying(), ct);
            }
        }

        // Called after the lock is released, because a window whose guest has left must be able to
        // hide.
        await CloseSummaryAsync(summary, guest, CanvasFingerTemplate, ct);
    }
}
