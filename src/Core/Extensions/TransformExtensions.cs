using System.Diagnostics.CodeAnalysis;
using Orvelle.Helpers.Extensions;

namespace Core.Extensions;

/// <summary>Boxes in world space, and list items that need injection.</summary>
public static class TransformExtensions
{
    /// <summary>The smallest world-aligned box around a box in the object's local space.</summary>
    public static Bounds TransformBounds(this SceneObject localSpace, Bounds localBounds) =>
        localBounds.Transformed(localSpace.WorldMatrix);

    /// <summary>
    /// The list item at the index, copied from the first when there are too few, and injected when it is new to the cache.
    /// </summary>
    public static T? GetChildOrClone<T>(this SceneObject self, int index, [NotNull] ref List<T>? cache, Scope container) where T : Component
    {
        var knownCount = cache?.Count ?? 0;
        var item = self.GetChildOrClone(index, ref cache);
        if (item is not null && cache.Count > knownCount) container.InjectTree(item.SceneObject);
        return item;
    }
}
