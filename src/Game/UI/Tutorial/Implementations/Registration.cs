using Game.Controller.Gifts;
using Game.UI.Bank;

namespace Game.UI.Tutorial.Implementations;

/// <summary>The opening: the first coach comes, and the camera follows one guest to the desk and on to a room.</summary>
public sealed class Registration() : Scenario(nameof(Registration))
{
    private const float WaitingSpeed = 5;

    [Inject] private CameraController camera = null!;
    [Inject] private UnitsDeliveryView unitsDeliveryView = null!;
    [Inject] private LocationView locationView = null!;
    [Inject] private UnitsView unitsView = null!;
    [Inject] private UnitsController unitsController = null!;
    [Inject] private BankUI bankUI = null!;
    [Inject] private GiftController gift = null!;

    private UnitView? guestView;
    private UnitView? staffView;
    private bool isMovedOnSkip;
    private bool skipped;

    public required UnitsGroup GuestsGroup { get; init; }

    /// <summary>The desk.</summary>
    public required ModuleId RegistrationModule { get; init; }

    /// <summary>What the camera frames meanwhile; the desk unless set.</summary>
    public ModuleId? RegistrationCameraFocusModule { get; init; }

    public override string ScenarioName => "registration";

    private IParam GuestsCount => unitsController.TryGetCountPersistent(GuestsGroup, out var count)
        ? count
        : throw new MissingFieldException(nameof(unitsController), "guestsCount");

    public override void Skip()
    {
        skipped = true;
        if (isMovedOnSkip)
            ForcedMove(isGuest: false);
        base.Skip();
    }

    /// <summary>Nothing here brings the windows back: the lessons after it do.</summary>
    protected override void Prepare()
    {
        SetStackActive(false);
        bankUI.SceneObject.IsActive = false;
        gift.Activate(false);
    }

    protected override Routine WaitForStartAsync(CancellationToken ct) => Routine.Completed;

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        Prepare();
        var focus = (locationView.FirstOf(RegistrationCameraFocusModule) ?? locationView.FirstOf(RegistrationModule))?.SceneObject
            ?? throw new InvalidOperationException("There is no registration module view");
        await SpeakAsync(0, 2, timeScale: 0, ct);

        // After restarts the house may be full: nobody would get off the coach, and the player has seen it all before.
        if (unitsController.GetCountPersistent(GuestsGroup) >= unitsController.GetCapacity(GuestsGroup))
            return;

        await PlayCutsceneAsync(() => ShowArrivalAsync(focus, ct));
        await SpeakAsync(3, 4, timeScale: 0, ct);
        isMovedOnSkip = true;
        await PlayCutsceneAsync(() => ShowKeeperAsync(focus, ct));
        await ExplainRegistrationAsync(ct);
        skipped = false;
        await PlayCutsceneAsync(() => ShowWalkHomeAsync(focus, ct));
    }

    protected override void CleanUp()
    {
        (guestView, staffView, isMovedOnSkip) = (null, null, false);
        camera.SetFree(false);
        locationView.Location.Absence.Reset();
        bankUI.SceneObject.IsActive = true;
        gift.Activate(true);
    }

    private static async Routine WaitUntilInPlaceAsync(UnitView unit, CancellationToken ct)
    {
        while (unit.ActionValue is { IsActive.Value: false, IsDisposed.Value: false })
            await Wait.Frame(ct);
    }

    private async Routine ShowArrivalAsync(SceneObject focus, CancellationToken ct)
    {
        camera.SetFollow();
        camera.SetTarget(unitsDeliveryView.SceneObject, scaleRatio: MathF.PI);
        unitsDeliveryView.Schedule(Const.Tiny, force: true);
        camera.SetTarget((await unitsDeliveryView.OnSpawned.Next(ct)).SceneObject);
        guestView = await WaitForRegisteringAsync(isGuest: true, ct);
        camera.SetTarget(guestView.SceneObject, unitsDeliveryView.SceneObject);
        await WaitUntilInPlaceAsync(guestView, ct);
        camera.SetTarget(focus);
    }

    private async Routine ShowKeeperAsync(SceneObject focus, CancellationToken ct)
    {
        staffView = await WaitForRegisteringAsync(isGuest: false, ct);
        camera.SetTarget(staffView.SceneObject, focus, scaleRatio: Const.GoldenInvSq);
        await WaitUntilInPlaceAsync(staffView, ct);
    }

    /// <summary>The game runs fast until the guest has checked in, and then stands still for as long as the player reads.</summary>
    private async Routine ExplainRegistrationAsync(CancellationToken ct)
    {
        using var reading = new Lifetime();
        reading.Listen(GuestsCount.OnChanged, () => FrameTime.Scale = 0);
        await SpeakAsync(5, 9, timeScale: MathF.PI, ct);
    }

    private async Routine ShowWalkHomeAsync(SceneObject focus, CancellationToken ct)
    {
        using (new GameSpeed(WaitingSpeed))
        {
            if (GuestsCount.Value < Const.Tiny)
                await GuestsCount.OnChanged.NextRaise(ct);
        }

        if (guestView is not { } guest)
            return;

        // Listening begins first: at the speed of a skip, a short walk is over within a frame.
        using var walking = new Lifetime();
        var hasArrived = false;
        walking.Listen(guest.OnGoFinish, () => hasArrived = true);
        await Wait.Until(() => IsOver() || guest.Agent.Velocity.LengthSquared() > 1, ct);
        if (skipped)
            ForcedMove(isGuest: true);
        camera.SetTarget(guest.SceneObject, focus, scaleRatio: Const.GoldenInv);
        await Wait.Until(IsOver, ct);

        bool IsOver() => hasArrived || !guest.IsAlive();
    }

    private async Routine<UnitView> WaitForRegisteringAsync(bool isGuest, CancellationToken ct)
    {
        while (true)
        {
            await Wait.Frame(ct);
            if (unitsView.UnitViews.FirstOrDefault(unit => unit.IsContained(GuestsGroup) == isGuest && IsAtDesk(unit)) is { } found)
                return found;
        }
    }

    private bool IsAtDesk(UnitView unit) => unit.ActionValue is Usage usage && usage.Interactable.Entity.Id == RegistrationModule;

    /// <summary>Puts the guest at the end of their walk, and the keeper at the guest's side or at the end of their own.</summary>
    private void ForcedMove(bool isGuest)
    {
        isMovedOnSkip = false;
        if (!guestView.IsAlive())
            return;
        guestView.Agent.Warp(guestView.Agent.PathEnd);
        if (staffView.IsAlive())
            staffView.Agent.Warp(isGuest ? guestView.SceneObject.Position : staffView.Agent.PathEnd);
    }
}
