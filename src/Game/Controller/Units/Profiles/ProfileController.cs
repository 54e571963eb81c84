namespace Game.Controller.Units.Profiles;

/// <summary>One unit's profile and the traits it has now. A trait stops when it leaves the profile.</summary>
/// <param name="getTrait">Makes a trait for this profile; none for an id without a record.</param>
public sealed class ProfileController(ProfileInfo info, Func<ProfileController, TraitId, ITraitController?> getTrait) : IDisposable
{
    private readonly List<ITraitController> traits = [];

    public ProfileInfo Info => info;

    public IReadOnlyList<ITraitController> Traits => traits;

    public Event<IReadOnlyList<ITraitController>> OnTraitsChanged { get; } = new();

    public bool HasTrait(TraitId? traitId)
    {
        foreach (var trait in traits)
        {
            if (trait.Info.Id == traitId)
                return true;
        }

        return false;
    }

    public void AddTraits(IEnumerable<TraitId> traitIds)
    {
        traits.AddRange([.. traitIds.Select(traitId => getTrait(this, traitId)).OfType<ITraitController>()]);
        OnTraitsChanged.Raise(traits);
    }

    public void RemoveTraits(IEnumerable<ITraitController> traitsToRemove)
    {
        foreach (var trait in traitsToRemove.ToList().Where(traits.Remove))
            (trait as IDisposable)?.Dispose();
        OnTraitsChanged.Raise(traits);
    }

    public void Dispose() => traits.ForEach(trait => (trait as IDisposable)?.Dispose());
}
