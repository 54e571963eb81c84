/*
 * Hands the schedule to each cleaner's action and turns the first finished cleaning into a single
 * OnCleaned event.
 */
namespace Game.View.Garbage;

/// <summary>One piece of garbage, which a janitor can clean.</summary>
public sealed class GarbageItemView : Interactable<GarbageItemView, CleanActionInfo, CleanAction>
{
    [Inject] private ScheduleController schedule = null!;

    public bool IsCleaned { get; private set; }
    public Event OnCleaned { get; } = new();

    public IReadOnlyList<MeshRenderer> Renderers => SceneObject.FindAllInChildren<MeshRenderer>();

    public override GarbageItemView Entity => this;
    public override bool AllowStartAction => true;

    public void SetCleaned()
    {
        // An action that stays active calls this again at each time change after finishing;
        // stopping repeats here lowers the garbage count once per piece.
        if (IsCleaned)
            return;

        IsCleaned = true;
        Log.Guard(OnCleaned.Raise);
    }

    protected override CleanAction CreateAction(CleanActionInfo info, IActorView actorView) => new(info, this, actorView, schedule);
}
