using System.Diagnostics.CodeAnalysis;

namespace Game.UI.Units;

/// <summary>
/// Parts that went from the overlays of units, each hidden where it was, for whichever unit next shows one of the same template.
/// The guests of a lodge think the same few kinds of thought and fill the same few needs: kept by each guest for itself, a bubble
/// or a bar is built once a guest. The parts of a unit that leaves wait on the layer.
/// </summary>
public sealed class UnitOverlaySpares
{
    private readonly Dictionary<Template, Stack<(Component Owner, Component Part)>> spares = [];

    public void Put(Template template, Component owner, Component part)
    {
        if (!spares.TryGetValue(template, out var kept))
            spares[template] = kept = new Stack<(Component, Component)>();
        kept.Push((owner, part));
    }

    /// <summary>
    /// The last one put that is still there: the others went with their units. Its owner is none when it waited on the layer.
    /// </summary>
    public bool TryTake<TOwner, TPart>(Template template, out TOwner? owner, [NotNullWhen(true)] out TPart? part)
        where TOwner : Component where TPart : Component
    {
        while (spares.TryGetValue(template, out var kept) && kept.TryPop(out var spare))
        {
            if (spare.Part.IsAlive() && !spare.Part.SceneObject.IsDoomed)
            {
                (owner, part) = (spare.Owner.IsAlive() ? (TOwner)spare.Owner : null, (TPart)spare.Part);
                return true;
            }
        }

        (owner, part) = (null, null);
        return false;
    }

    /// <summary>Keeps the hidden parts of an overlay that goes with its unit on the layer, for the units that stay or come.</summary>
    public void Rescue(SceneObject overlay, SceneObject layer)
    {
        foreach (var kept in spares.Values)
        {
            foreach (var (_, part) in kept)
            {
                if (part.IsAlive() && !part.SceneObject.IsDoomed && part.SceneObject.IsInside(overlay))
                {
                    part.SceneObject.IsActive = false;
                    part.SceneObject.SetParent(layer);
                }
            }
        }
    }
}
