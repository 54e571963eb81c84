namespace Game.View.Interaction;

/// <summary>Admits whom all its filters admit.</summary>
public sealed class ActorAnd(params IActorFilter?[] filters) : IActorFilter
{
    public IEnumerable<IActorFilter?> Children => filters;

    public bool IsSatisfied(IActorView actorView) => filters.All(filter => filter?.IsSatisfied(actorView) ?? true);
}

/// <summary>Admits whom any of its filters admits.</summary>
public sealed class ActorOr(params IActorFilter?[] filters) : IActorFilter
{
    public IEnumerable<IActorFilter?> Children => filters;

    public bool IsSatisfied(IActorView actorView) => filters.Any(filter => filter?.IsSatisfied(actorView) ?? false);
}

/// <summary>Admits whom its filter rejects; without one, everyone.</summary>
public sealed class ActorNot(IActorFilter? filter) : IActorFilter
{
    public IEnumerable<IActorFilter?> Children => [filter];

    public bool IsSatisfied(IActorView actorView) => filter?.IsSatisfied(actorView) is not true;
}
