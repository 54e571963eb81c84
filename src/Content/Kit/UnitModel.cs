using Engine.Animation;
using Engine.Rendering;
using Game.Data.Units;
using Game.Data.Units.Intents;
using Game.Data.Units.Profiles;
using Game.View.Units.Profiles;

namespace Content.Kit;

/// <summary>How a body stands, walks and runs.</summary>
public sealed record Gait(AnimationClip Idle, AnimationClip Walk, AnimationClip Run);

/// <summary>Something that appears on a bone while one of the clips plays.</summary>
public sealed record Prop(Template Template, string Bone, params AnimationClip[] Clips);

/// <summary>
/// How a kind of unit looks and moves. The body faces +Z; the object of its main renderer is tagged <see cref="UnitSelection.BodyTag"/>,
/// and skins attach to the bones that are named as a <see cref="BodyPart"/>.
/// </summary>
public sealed record UnitModel(Template Body, Gait Gait)
{
    public float Height { get; init; } = 1.4f;
    public float Radius { get; init; } = 0.35f;

    /// <summary>Metres a second. A walk is about three fifths of it.</summary>
    public float RunSpeed { get; init; } = 3.2f;

    public IReadOnlyList<Prop> Props { get; init; } = [];
    public IReadOnlyList<TraitAnimations> TraitGaits { get; init; } = [];

    /// <summary>Parts of the body, by name, that are hidden except while the unit wears that look.</summary>
    public IReadOnlyList<(UnitSkinId Look, string Part)> Accessories { get; init; } = [];

    /// <summary>Meshes that parts of the body, by name, have in place of their own while the unit wears that look.</summary>
    public IReadOnlyList<(UnitSkinId Look, IReadOnlyDictionary<string, Mesh> Meshes)> Repaints { get; init; } = [];

    /// <summary>How a guest acts out each wish.</summary>
    public IReadOnlyList<(IntentId Intent, AnimationClip Clip)> Thoughts { get; init; } = [];

    /// <summary>A guest plays one of these in a chat, unless a trait has its own.</summary>
    public IReadOnlyList<AnimationClip> ChatClips { get; init; } = [];

    /// <inheritdoc cref="ChatClips"/>
    public IReadOnlyList<(TraitId Trait, AnimationClip Clip)> TraitChatClips { get; init; } = [];

    /// <summary>What its attackers play.</summary>
    public AnimationClip? FightClip { get; init; }
}
