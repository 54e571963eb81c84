using System.Diagnostics.CodeAnalysis;

namespace Game.UI.Units;

/// <summary>
/// Elements that went from the overlays of units, each hidden where it was, for whichever unit next shows one of the same template.
/// The guests of a lodge think the same few kinds of thought: kept by each guest for itself, a bubble is built once a guest.
/// </summary>
public sealed class UnitOverlaySpares
{
    private readonly Dictionary<Template, Stack<(AnimationOverlay Owner, UnitOverlayElement Element)>> spares = [];

    public void Put(Template template, AnimationOverlay owner, UnitOverlayElement element)
    {
        if (!spares.TryGetValue(template, out var kept))
            spares[template] = kept = new Stack<(AnimationOverlay, UnitOverlayElement)>();
        kept.Push((owner, element));
    }

    /// <summary>The last one put that is still there: the others went with their units.</summary>
    public bool TryTake(
        Template template, [NotNullWhen(true)] out AnimationOverlay? owner, [NotNullWhen(true)] out UnitOverlayElement? element)
    {
        while (spares.TryGetValue(template, out var kept) && kept.TryPop(out var spare))
        {
            if (spare.Element.IsAlive() && !spare.Element.SceneObject.IsDoomed && spare.Owner.IsAlive())
            {
                (owner, element) = spare;
                return true;
            }
        }

        (owner, element) = (null, null);
        return false;
    }
}
