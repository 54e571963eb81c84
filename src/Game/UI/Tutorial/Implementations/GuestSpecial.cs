/*
 * Controls how guests are delivered, waits for one of SpecialGroup to set off for its room, then
 * shows it with the camera and a speech. Prepare holds back the probable units, WaitForStartAsync
 * lets them come without probability and stores the guest in specialUnitView, and ExecuteAsync
 * reads it from there. CleanUp puts both delivery flags back to true.
 */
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

        // The first special newcomer is the one, and its first walk home the moment.
        var setOff = new RoutineSource<UnitView>(ct);
        // Owns both subscriptions below, so they end together when this method is left, by success
        // or by cancellation.
        using var watching = new Lifetime();
        UnitView? first = null;
        watching.Listen(unitsView.OnUnitViewAdded, guest =>
        {
            // Once first is set, later special guests are ignored, so a single guest is watched.
            if (first is null && guest.IsContained(SpecialGroup))
                watching.Listen((first = guest).OnGoStart, target => NoteWalk(guest, target));
        });
        specialUnitView = await setOff.Routine;

        void NoteWalk(UnitView guest, SceneObject target)
        {
            // Walks to other targets do not count. A guest without a home module has no target to
            // match.
            if (target == guest.HomeModule?.SceneObject)
                setOff.Complete(guest);
        }
    }

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        // Without a guest or its room the lesson ends here, before anything is hidden.
        if (specialUnitView is not { HomeModule: { } home } guest)
            return;
        SetStackActive(false);
        await Wait.Frame(ct);
        // The cutscene window is disposed at the end of this block, so it is gone before the
        // speech begins.
        using (Open<CutsceneModal>())
        {
            camera.SetTarget(guest.SceneObject, scaleRatio: MathF.PI);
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
