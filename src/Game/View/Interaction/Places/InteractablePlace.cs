namespace Game.View.Interaction;

/// <summary>A spot where units do something for a moment. They find it by its object's name.</summary>
public sealed class InteractablePlace : Interactable<SceneObject, PlaceActionInfo, PlaceAction>
{
    public override SceneObject Entity => SceneObject;
    public override bool AllowStartAction => true;

    protected override PlaceAction CreateAction(PlaceActionInfo info, IActorView actorView) => new(info, this, actorView);
}

public sealed class PlaceActionInfo : ActionInfo;

public sealed class PlaceAction(PlaceActionInfo info, InteractablePlace place, IActorView actorView)
    : ActionBase<PlaceActionInfo, InteractablePlace>(info, place, actorView);
