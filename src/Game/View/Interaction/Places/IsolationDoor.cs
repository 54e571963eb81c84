namespace Game.View.Interaction;

/// <summary>
/// While a job runs, opens for one group on the way in (along its right axis, which must be world x) and another on the way out.
/// </summary>
public sealed class IsolationDoor : Door
{
    [Inject] private ScheduleController schedule = null!;

    public required JobId IsolationJobId { get; init; }
    public required UnitsGroup GroupCanEnter { get; init; }
    public required UnitsGroup GroupCanExit { get; init; }

    protected override bool CanOpen(SceneObject visitor)
    {
        if (!schedule.ActiveJobs.Any(job => job.Info.Id == IsolationJobId))
            return true;
        if (visitor.FindInParents<UnitView>() is not { } unit)
            return false;

        var inwards = SceneObject.Right;
        var isOutside = Vector3.Dot(inwards, visitor.Position - SceneObject.Position) < 0;
        var facesInwards = Vector2.Dot(inwards.AsVector2(), unit.SceneObject.Forward.AsVector2()) > 0;
        return isOutside == facesInwards && unit.IsContained(isOutside ? GroupCanEnter : GroupCanExit);
    }
}
