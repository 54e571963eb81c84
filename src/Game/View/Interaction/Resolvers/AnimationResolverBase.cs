namespace Game.View.Interaction;

/// <summary>Answers with its clip while a condition holds.</summary>
public abstract class AnimationResolverBase(AnimationClip? clip) : IAnimationResolver
{
    public IAnimationResolver? Parent { get; set; }

    public ResolvedAnimation? Resolve(IAction action) => clip is not null && Applies(action) ? new ResolvedAnimation(clip, this) : null;

    public override string ToString() => clip?.Name ?? "null";

    protected abstract bool Applies(IAction action);
}

/// <summary>Always applies, even while the actor is still on its way.</summary>
public sealed class AnimationResolver(AnimationClip? clip) : AnimationResolverBase(clip)
{
    public override string ToString() => $"Animation[{base.ToString()}]";

    protected override bool Applies(IAction action) => true;
}

/// <summary>Applies while the actor is in place.</summary>
public sealed class ActiveAnimationResolver(AnimationClip? clip) : AnimationResolverBase(clip)
{
    public override string ToString() => $"Active[{base.ToString()}]";

    protected override bool Applies(IAction action) => action.IsActive.Value;
}

/// <summary>Applies while the action progresses.</summary>
public sealed class ProgressingAnimationResolver(AnimationClip? clip) : AnimationResolverBase(clip)
{
    public override string ToString() => $"Progressing[{base.ToString()}]";

    protected override bool Applies(IAction action) => action.IsProgressing();
}
