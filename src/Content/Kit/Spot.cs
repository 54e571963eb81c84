using Engine.Animation;
using Engine.Rendering;
using Game.Data.Units;
using Game.Data.Units.Profiles;
using Game.View.Interaction;
using Game.View.Units;
using Game.View.Units.Profiles;

namespace Content.Kit;

/// <summary>Where one unit stands, sits or lies, in the space of what it uses, and what it does there.</summary>
/// <param name="Who">None admits everyone.</param>
public sealed record Spot(Xyz At, float Yaw, UnitsGroup? Who, AnimationClip? Clip = null)
{
    /// <summary>Plays in place of <see cref="Clip"/> while the unit waits for a partner or for its turn.</summary>
    public AnimationClip? WaitingClip { get; init; }

    /// <summary>Clips for units with a trait; they go before all others.</summary>
    public IReadOnlyList<(TraitId Trait, AnimationClip Clip)> TraitClips { get; init; } = [];

    /// <summary>What the furniture's moving parts play meanwhile.</summary>
    public AnimationClip? FurnitureClip { get; init; }

    /// <summary>This spot's own part, such as a swing's seat. It stands on the spot and plays <see cref="FurnitureClip"/>.</summary>
    public Template? MovingPart { get; init; }

    /// <summary>Whether units wait for it in the line that the furniture was placed with.</summary>
    public bool IsQueuedFor { get; init; }

    internal IActorFilter? Filter => Who is null ? null : new UnitFromGroup(Who);

    internal SceneObject BuildPlace() => new("Spot") { LocalPosition = At, LocalRotation = Rotations.Yaw(Yaw) };

    internal IAnimationResolver BuildResolver() => new ActiveResolver(new PriorityResolver(
    [
        .. TraitClips.Select(special => new TraitAnimationResolver(special.Trait, special.Clip)),
        new ProgressingThanActiveAnimationResolver(Clip, WaitingClip ?? Clip),
    ]));
}
