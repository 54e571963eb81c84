namespace Game.Controller.Units.Profiles;

/// <summary>Gives each unit that joins the location a random one of the allowed profiles that fit its group.</summary>
public sealed class ProfilesController(LocationId locationId, ProfilesInfo info, Scope container, UnitsController units)
    : Manager<ProfileController, UnitController, UnitsController>(units)
{
    private readonly HashSet<ProfileId> allowedProfiles = [];

    public ProfilesInfo Info => info;

    /// <summary>Profiles that have been given out stay.</summary>
    public void AllowProfile(ProfileId profileId, bool isAllowed)
    {
        if (isAllowed)
            allowedProfiles.Add(profileId);
        else
            allowedProfiles.Remove(profileId);
    }

    protected override bool TryCreateController(UnitController unit, [MaybeNullWhen(false)] out ProfileController profile)
    {
        var candidates = info.GetProfileInfos(locationId)
            .Where(row => allowedProfiles.Contains(row.Id) && unit.Info.Group <= row.Group).ToList();
        profile = candidates.GetRandom() is { } picked
            ? new ProfileController(picked, (owner, traitId) => CreateTrait(unit, owner, traitId))
            : null;
        profile?.AddTraits(profile.Info.EnumerateTraitIds(true));
        return profile is not null;
    }

    /// <summary>A unit that has only left the scene keeps its profile.</summary>
    protected override void Despawn(UnitController unit)
    {
        if (!KeysManager.Contains(unit))
            base.Despawn(unit);
    }

    private ITraitController? CreateTrait(UnitController unit, ProfileController profile, TraitId traitId) =>
        info.TryGet(traitId, out ITraitInfo? trait)
            ? container.CreateChild(builder =>
            {
                builder.Instance(this);
                builder.Instance(unit);
                builder.Instance(profile);
            }).ResolveCouple<ITraitInfo, ITraitController>(trait)
            : null;
}
