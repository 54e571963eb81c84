namespace Game.UI.Tutorial.Implementations;

/// <summary>Has the next coach bring a special guest, and introduces them on their way to their room.</summary>
public sealed class GuestSpecial() : Scenario(nameof(GuestSpecial))
{
    private static readonly Vector2 AboveSpeech = new(0.5f, 0.875f);

    [Inject] private CameraController camera = null!;
    [Inject] private UnitsView unitsView = null!;
    [Inject] private UnitsDeliveryView unitsDelivery = null!;

    private UnitView? specialUnitView;

    public required UnitsGroup SpecialGroup { get; init; }

    /// <summary>Seconds for which the camera follows the guest before the speech.</summary>
    public float FollowDuration { get; init; } = 1;

    public override string ScenarioName => "guestspecial";

    protected override void Prepare() => unitsDelivery.SpawnProbableUnits = false;

    protected override async Routine WaitForStartAsync(CancellationToken ct)
    {
        (unitsDelivery.SpawnProbableUnits, unitsDelivery.UseProbability) = (true, false);

        // Any newcomer will do, so that the lesson does not wait for ever on one who never gets to a room.
        var setOff = new RoutineSource<UnitView>(ct);
        using var watching = new Lifetime();
        watching.Listen(unitsView.OnUnitViewAdded, guest =>
        {
            if (guest.IsContained(SpecialGroup))
                watching.Listen(guest.OnGoStart, target => NoteWalk(guest, target));
        });
        specialUnitView = await setOff.Routine;

        void NoteWalk(UnitView guest, SceneObject target)
        {
            if (target == guest.HomeModule?.SceneObject)
                setOff.Complete(guest);
        }
    }

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        if (specialUnitView is not { HomeModule: { } home } guest)
            return;
        SetStackActive(false);
        await Wait.Frame(ct);
        using (Open<CutsceneModal>())
        {
            camera.FollowFromAfar(guest.SceneObject);
            await Wait.Seconds(FollowDuration, ct);
            camera.SetTarget(guest.SceneObject, home.SceneObject, AboveSpeech, Const.Golden);
        }

        await SpeakAsync(0, 3, ct);
    }

    protected override void CleanUp()
    {
        specialUnitView = null;
        SetStackActive(true);
        camera.SetFree(false);
        unitsDelivery.SpawnProbableUnits = unitsDelivery.UseProbability = true;
    }
}
