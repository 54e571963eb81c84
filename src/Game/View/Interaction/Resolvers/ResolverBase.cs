/*
 * Gates a subtree of resolvers: a derived class decides in Applies, and the child is asked only
 * when that holds. The child's answer passes through unchanged, so it names the node that chose
 * the clip and not this gate, which IsCaused reaches by climbing Parent.
 */
namespace Game.View.Interaction;

/// <summary>Passes the question on to its child while a condition holds.</summary>
public abstract class ResolverBase : IAnimationResolver
{
    private readonly IAnimationResolver? resolver;

    /// <summary>
    /// Without this link IsCaused would stop at the child; a null child is skipped.
    /// </summary>
    protected ResolverBase(IAnimationResolver? resolver) => this.SetParent(this.resolver = resolver);

    public IAnimationResolver? Parent { get; set; }
    public IEnumerable<IAnimationResolver?> Children => [resolver];

    public ResolvedAnimation? Resolve(IAction action) => Applies(action) ? resolver?.Resolve(action) : null;

    public override string ToString() => resolver?.ToString() ?? "null";

    protected abstract bool Applies(IAction action);
}

/// <summary>Applies while the actor is in place.</summary>
public sealed class ActiveResolver(IAnimationResolver? resolver) : ResolverBase(resolver)
{
    public override string ToString() => $"Active[{base.ToString()}]";

    protected override bool Applies(IAction action) => action.IsActive.Value;
}

/// <summary>Applies while the action progresses.</summary>
public sealed class ProgressingResolver(IAnimationResolver? resolver) : ResolverBase(resolver)
{
    public override string ToString() => $"Progressing[{base.ToString()}]";

    protected override bool Applies(IAction action) => action.IsProgressing();
}
