namespace Game.View.Units.Interaction;

/// <summary>Admits only the unit that the interactable stands for.</summary>
public sealed class SelfFilter : IActorFilter
{
    [Inject] private IInteractable interactable = null!;

    public bool IsSatisfied(IActorView actorView) => ReferenceEquals(actorView, interactable.Entity);
}
