namespace Game.View.Units.Profiles;

/// <summary>Admits the units that have a profile.</summary>
public sealed class UnitWithProfile(ProfileId profile) : ActorFilter<UnitView>
{
    [Inject] private ProfilesController profiles = null!;

    protected override bool IsSatisfied(UnitView actor) => profiles.TryGet(actor.Unit, out var own) && own.Info.Id == profile;
}

/// <summary>Admits the units that have a trait at this moment.</summary>
public sealed class UnitWithTait(TraitId trait) : ActorFilter<UnitView>
{
    [Inject] private ProfilesController profiles = null!;

    protected override bool IsSatisfied(UnitView actor) => profiles.TryGet(actor.Unit, out var own) && own.HasTrait(trait);
}
