namespace Game.View.Units.Interaction;

/// <summary>Lets one unit at a time, perhaps the unit itself, do something with the unit on this object.</summary>
public sealed class InteractableUnit : Interactable<UnitView, UnitActionInfo, UnitInteraction>
{
    public override UnitView Entity => field ??= SceneObject.Require<UnitView>();
    public override bool AllowStartAction => Actions.Count == 0;

    protected override UnitInteraction CreateAction(UnitActionInfo info, IActorView actorView) => new(info, this, actorView);
}

/// <summary>An activity with a unit.</summary>
public sealed class UnitActionInfo : ActionInfo
{
    /// <summary>Game seconds that it lasts; with 0, as long as its clip.</summary>
    public float ForcedDurationSeconds { get; init; }

    public bool HasForcedDuration => ForcedDurationSeconds > 0;
}

public sealed class UnitInteraction(UnitActionInfo info, InteractableUnit unit, IActorView actorView)
    : ActionBase<UnitActionInfo, InteractableUnit>(info, unit, actorView);
