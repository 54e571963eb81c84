namespace Game.View.Interaction;

/// <summary>A node of the condition that decides who may take an activity. Nodes are injected with their activity.</summary>
public interface IActorFilter
{
    IEnumerable<IActorFilter?> Children => [];

    bool IsSatisfied(IActorView actorView);
}

/// <summary>A condition on one kind of actor, which rejects all other kinds.</summary>
public abstract class ActorFilter<TActor> : IActorFilter
{
    public bool IsSatisfied(IActorView actorView) => actorView is TActor actor && IsSatisfied(actor);

    protected abstract bool IsSatisfied(TActor actor);
}
