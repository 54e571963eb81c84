namespace Game.View.Interaction;

/// <summary>One activity of an interactable: where it happens, who may take it and what is played. Compared by identity.</summary>
public class ActionInfo : ISpanFormattable
{
    private (string Animation, string Filter)? shown;

    /// <summary>Where the actor stands, and which way it faces.</summary>
    public SceneObject? Place { get; init; }

    /// <summary>A track that the actor follows instead of standing.</summary>
    public ActionPath? Path { get; init; }

    public AnimationClip? ActorAnimation { get; init; }
    public AnimationClip? InteractableAnimation { get; init; }

    /// <summary>Unless set, <see cref="ActorAnimation"/> plays while the actor is in place.</summary>
    public IAnimationResolver? ActorAnimationResolver
    {
        get => field ??= ActorAnimation is null ? null : new ActiveAnimationResolver(ActorAnimation);
        init;
    }

    /// <summary>Unless set, <see cref="InteractableAnimation"/> plays while the action progresses.</summary>
    public IAnimationResolver? InteractableAnimationResolver
    {
        get => field ??= InteractableAnimation is null ? null : new ProgressingAnimationResolver(InteractableAnimation);
        init;
    }

    /// <summary>None admits everyone.</summary>
    public IActorFilter? Filter { get; init; }

    /// <summary>Real seconds.</summary>
    public virtual float Duration => (ActorAnimation ?? InteractableAnimation)?.Length ?? 1;

    public bool MatchActor(IActorView actorView) => Filter?.IsSatisfied(actorView) ?? true;

    /// <summary>Its actor's animation, its place and who may take it.</summary>
    public override string ToString() => $"{this}";

    /// <summary>
    /// Writes what <see cref="ToString"/> gives straight into a text being built, as each use's log line is. The trees of the animation
    /// and of the filter do not change once built, so their text is made once; the place is read as it is named now.
    /// </summary>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        var (animation, filter) = shown ??= (ActorAnimationResolver?.ToString() ?? "none", Filter?.ToString() ?? "*");
        return destination.TryWrite($"{animation}@{Place} for {filter}", out charsWritten);
    }

    string IFormattable.ToString(string? format, IFormatProvider? formatProvider) => ToString();

    [Inject]
    private void InjectTrees(Scope scope)
    {
        InjectTree(scope, InteractableAnimationResolver, node => node.Children);
        InjectTree(scope, ActorAnimationResolver, node => node.Children);
        InjectTree(scope, Filter, node => node.Children);
    }

    private static void InjectTree<T>(Scope scope, T? node, Func<T, IEnumerable<T?>> childrenOf) where T : class
    {
        if (node is null)
            return;

        scope.Inject(node);
        foreach (var child in childrenOf(node))
            InjectTree(scope, child, childrenOf);
    }
}
