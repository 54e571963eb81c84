/*
 * Picks the bubble for the animation that a unit starts; the base class asks on every change of
 * animation, and keeps the result shown until the next.
 */
using Game.Data.Units.Intents;
using Game.View.Interaction;
using Game.View.Units.Intents;

namespace Game.UI.Units.Intents;

/// <summary>Shows what a unit has on its mind while it acts that out.</summary>
public sealed class IntentOverlay : AnimationOverlay
{
    [Inject] private IntentsInfo intentsInfo = null!;

    public required IReadOnlyDictionary<IntentId, Template<UnitOverlayElement>> Templates { get; init; }

    protected override UnitOverlayElement? CreateElement(IAnimationResolver? resolver)
    {
        if (resolver is not IIntentResolver { IntentId: var id } || !Templates.TryGetValue(id, out var template)
            || !intentsInfo.TryGet(id, out var info))
        {
            // Null makes the base class put away the bubble of the previous animation.
            return null;
        }

        return Instantiate(template, info);
    }
}
