using System.Diagnostics.CodeAnalysis;

namespace Orvelle.Helpers.Extensions;

public static class ExtensionsComponent
{
    /// <summary>The list item at the index: one of the active items under this component, or a copy of the first of them.</summary>
    /// <remarks>
    /// That sample item must have been built by a <see cref="Template"/>. With no sample, or a negative index, there is none.
    /// </remarks>
    public static T? GetChildOrClone<T>(this Component self, int index, [NotNull] ref List<T>? cachedChildren) where T : Component =>
        self.SceneObject.GetChildOrClone(index, ref cachedChildren);

    /// <inheritdoc cref="GetChildOrClone{T}(Component, int, ref List{T})"/>
    public static T? GetChildOrClone<T>(this SceneObject self, int index, [NotNull] ref List<T>? cachedChildren) where T : Component
    {
        cachedChildren ??= [];
        if (cachedChildren.Count == 0)
            self.CollectInChildren(cachedChildren);
        if (index < 0 || cachedChildren is not [{ SceneObject: var sample }, ..])
            return null;

        while (cachedChildren.Count <= index)
            cachedChildren.Add(sample.Copy(sample.Parent).Require<T>());
        return cachedChildren[index];
    }
}
