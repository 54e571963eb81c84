namespace Game.View.Interaction;

/// <summary>One clip while the action progresses, another while the actor is in place but waiting.</summary>
public sealed class ProgressingThanActiveAnimationResolver(AnimationClip? progressing, AnimationClip? active) : IAnimationResolver
{
    public IAnimationResolver? Parent { get; set; }

    public ResolvedAnimation? Resolve(IAction action)
    {
        var clip = (action.IsProgressing() ? progressing : null) ?? (action.IsActive.Value ? active : null);
        return clip is null ? null : new ResolvedAnimation(clip, this);
    }

    public override string ToString() => $"Progressing[{progressing?.Name ?? "null"}]|Active[{active?.Name ?? "null"}]";
}
