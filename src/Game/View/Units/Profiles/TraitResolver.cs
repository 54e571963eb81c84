/*
 * Restricts animation resolvers to actors whose unit has a given trait. Both classes pass their
 * test to one shared extension method, which reads the trait and the profiles through the
 * interface, so they differ only in what they offer: a child resolver or a clip.
 */
namespace Game.View.Units.Profiles;

/// <summary>A resolver that applies to actors with a trait.</summary>
public interface ITraitResolver : IAnimationResolver
{
    TraitId TraitId { get; }
    ProfilesController Profiles { get; }
}

/// <summary>Asks its child for actors with the trait.</summary>
public sealed class TraitResolver(TraitId trait, IAnimationResolver? resolver) : ResolverBase(resolver), ITraitResolver
{
    public TraitId TraitId => trait;

    /// <summary>
    /// Null until injection, so the resolver must not be asked before then.
    /// </summary>
    [Inject] public ProfilesController Profiles { get; private set; } = null!;

    public override string ToString() => $"{trait.ToLocalizationId()}[{base.ToString()}]";

    protected override bool Applies(IAction action) => this.Check(action);
}

/// <summary>Gives its clip to actors with the trait.</summary>
public sealed class TraitAnimationResolver(TraitId trait, AnimationClip? clip) : AnimationResolverBase(clip), ITraitResolver
{
    public TraitId TraitId => trait;

    [Inject] public ProfilesController Profiles { get; private set; } = null!;

    public override string ToString() => $"{trait.ToLocalizationId()}[{base.ToString()}]";

    protected override bool Applies(IAction action) => this.Check(action);
}

internal static class TraitResolverExtensions
{
    /// <summary>
    /// An actor that is no unit view, or a unit without a profile, gives false. Nothing is cached
    /// here, so each call asks the profile again.
    /// </summary>
    public static bool Check(this ITraitResolver resolver, IAction action) =>
        action.ActorView is UnitView view && resolver.Profiles.TryGet(view.Unit, out var profile) && profile.HasTrait(resolver.TraitId);
}
