using Core;
using Engine.Rendering;

namespace Game.Data.Units.Profiles;

/// <summary>What is true of a profile in every location.</summary>
public sealed class CommonProfileInfo : Info<ProfileId>
{
    public Sprite? Icon { get; init; }
    public Sprite? Avatar { get; init; }
    public required Gradient BackgroundColors { get; init; }
    public ITraitsEnumerator? Traits { get; init; }

    /// <summary>One unit's share of the traits, or else all that it could get.</summary>
    public IEnumerable<TraitId> EnumerateTraitIds(bool pick) => (pick ? Traits?.Enumerate() : Traits?.EnumerateAll()) ?? [];
}

/// <summary>One row of the profiles table: which group can take a profile in a location, and what must be built first.</summary>
public sealed record ProfileInfo(
    LocationId LocationId, UnitsGroup Group, ModuleDescriptor RequiredModuleDescriptor, CommonProfileInfo Common)
{
    public ProfileId Id => Common.Id;
    public bool HasRequiredModule => RequiredModuleDescriptor.HasId;
    public Sprite? Icon => Common.Icon;
    public Sprite? Avatar => Common.Avatar;

    public IEnumerable<TraitId> EnumerateTraitIds(bool pick) => Common.EnumerateTraitIds(pick);
}
