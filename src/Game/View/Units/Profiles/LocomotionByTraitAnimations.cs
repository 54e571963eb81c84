namespace Game.View.Units.Profiles;

/// <summary>How a unit with a trait stands, walks and runs; what is left out stays as it was.</summary>
public sealed record TraitAnimations(TraitId TraitId, AnimationClip? Idle = null, AnimationClip? Walk = null, AnimationClip? Run = null);

/// <summary>Gives a unit the gait of its first trait that has one, until the unit checks out.</summary>
public sealed class LocomotionByTraitAnimations : Component
{
    [Inject] private UnitsController units = null!;
    [Inject] private ProfilesController profiles = null!;

    public IReadOnlyList<TraitAnimations> TraitedAnimations { get; init; } = [];

    private UnitAnimatorController? Controller => SceneObject.Find<UnitAnimatorController>();

    public void SetTraits(IEnumerable<ITraitController> traits)
    {
        if (traits.SelectMany(trait => TraitedAnimations.Where(row => row.TraitId == trait.Info.Id)).FirstOrDefault() is not { } gait)
            return;

        foreach (var (mock, clip) in new[] { (AnimationMocks.Idle, gait.Idle), (AnimationMocks.Walk, gait.Walk),
            (AnimationMocks.Run, gait.Run) })
        {
            if (clip is not null)
                Controller?.Override(mock, clip);
        }
    }

    public void UnsetAnimations()
    {
        foreach (var mock in new[] { AnimationMocks.Idle, AnimationMocks.Walk, AnimationMocks.Run })
            Controller?.Override(mock, null);
    }

    protected override void OnStart()
    {
        if (SceneObject.FindInParents<UnitView>() is not { } view || !profiles.TryGet(view.Unit, out var profile))
            return;

        Listen(profile.OnTraitsChanged, () => SetTraits(profile.Traits));
        SetTraits(profile.Traits);
        Listen(units.OnUnitPersisted, (UnitController unit, bool isPersisted) =>
        {
            if (unit == view.Unit && !isPersisted)
                UnsetAnimations();
        });
    }
}
