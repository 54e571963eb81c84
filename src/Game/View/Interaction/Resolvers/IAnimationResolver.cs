namespace Game.View.Interaction;

/// <summary>A clip, and the node that chose it.</summary>
public readonly record struct ResolvedAnimation(AnimationClip Clip, IAnimationResolver Resolver);

/// <summary>A node of the tree that picks the clip for an action as it stands now. Nodes are injected with their activity.</summary>
public interface IAnimationResolver
{
    IAnimationResolver? Parent { get; set; }
    IEnumerable<IAnimationResolver?> Children => [];

    ResolvedAnimation? Resolve(IAction action);
}

/// <summary>Walks over resolver trees.</summary>
public static class AnimationResolverExtensions
{
    /// <summary>Finds the node itself or its nearest ancestor of a kind: which trait or intent chose a clip.</summary>
    public static bool IsCaused<TCause>(this IAnimationResolver? winner, [NotNullWhen(true)] out TCause? cause) where TCause : class
    {
        while (winner is not (null or TCause))
            winner = winner.Parent;
        cause = winner as TCause;
        return cause is not null;
    }

    public static void SetParent(this IAnimationResolver parent, params IEnumerable<IAnimationResolver?> children)
    {
        foreach (var child in children)
            child?.Parent = parent;
    }
}
