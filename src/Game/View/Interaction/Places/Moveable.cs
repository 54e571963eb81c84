namespace Game.View.Interaction;

/// <summary>Something that a unit pushes from one point to another, and back.</summary>
public sealed class Moveable : Interactable<SceneObject, MoveableActionInfo, MoveableAction>
{
    public override SceneObject Entity => SceneObject;
    public override bool AllowStartAction => true;

    public bool IsDelivered => Activities.All(activity => activity.IsAtEnd(back: false));

    /// <summary>Refuses when there is nothing to move in that direction.</summary>
    public bool TryStartAction(IActorView actorView, bool back, [NotNullWhen(true)] out MoveableAction? action)
    {
        action = null;
        var canGo = false;
        for (var i = 0; i < Activities.Count && !canGo; i++)
            canGo = IsFreeFor(i, actorView) && Activities[i].CanGo(back);
        return canGo && TryStartAction(actorView, Picking.Fast, out action);
    }

    protected override MoveableAction CreateAction(MoveableActionInfo info, IActorView actorView) => new(info, this, actorView);
}

/// <summary>What is moved, and between which points. The mover keeps the distance between its place and the object.</summary>
public sealed class MoveableActionInfo : ActionInfo
{
    /// <summary>The engine's positions are single precision, and far from the origin less exact than a tenth of a millimetre.</summary>
    private const float SamePlaceSquared = 1e-6f;

    public required SceneObject Object { get; init; }
    public required SceneObject From { get; init; }
    public required SceneObject To { get; init; }

    /// <summary>0 leaves the mover's own speed.</summary>
    public float Speed { get; init; }

    /// <summary>The remaining walk at which the object is set down.</summary>
    public float Threshold { get; init; }

    public bool AreEndsActive => From.IsActiveInHierarchy && To.IsActiveInHierarchy;

    public SceneObject End(bool back) => back ? From : To;

    public bool IsAtEnd(bool back) => Object.SquaredDistanceTo(End(back)) < SamePlaceSquared;

    /// <summary>Whether the object can be pushed that way: both ends are in the scene, and it is not at that end already.</summary>
    public bool CanGo(bool back) => AreEndsActive && !IsAtEnd(back);
}

public sealed class MoveableAction(MoveableActionInfo info, Moveable moveable, IActorView actorView)
    : ActionBase<MoveableActionInfo, Moveable>(info, moveable, actorView);
