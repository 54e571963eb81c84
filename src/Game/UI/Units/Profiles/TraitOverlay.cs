/*
 * Adds two sources of overlay elements to AnimationOverlay. CreateElement answers a trait's
 * animation with the element set for that trait, while OnStart subscribes to changes of the unit's
 * traits and puts up the element set for its profile.
 */
using Game.Controller.Units.Profiles;
using Game.Data.Units.Profiles;
using Game.View.Interaction;
using Game.View.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>Shows over a unit the trait that it is acting out, and plays an animation when its traits change.</summary>
public sealed class TraitOverlay : AnimationOverlay
{
    [Inject] private ProfilesController profiles = null!;

    public required IReadOnlyDictionary<TraitId, Template<UnitOverlayElement>> Templates { get; init; }
    public required IReadOnlyDictionary<ProfileId, Template<UnitOverlayElement>> ChangeTraitsTemplates { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        // A unit without a profile, or whose profile has no template here, plays nothing when its
        // traits change.
        if (!profiles.TryGet(UnitView.Unit, out var profile) || !ChangeTraitsTemplates.TryGetValue(profile.Info.Id, out var template))
            return;
        var scope = Container.With(profile);
        Listen(profile.OnTraitsChanged, () =>
        {
            var change = template.Instantiate(SceneObject, scope);
            Replace(change);
            // The element reports its own end: the change animations set IsVisible to false when
            // done, and the first change of that value clears the overlay.
            change.IsVisible.OnChanged.AddListenerOnce(_ => Replace(null));
        });
    }

    protected override UnitOverlayElement? CreateElement(IAnimationResolver? resolver)
    {
        if (resolver is not ITraitResolver { TraitId: var id } || !Templates.TryGetValue(id, out var template)
            || !profiles.Info.TryGet(id, out var trait))
        {
            return null;
        }

        return Instantiate(template, trait);
    }
}
