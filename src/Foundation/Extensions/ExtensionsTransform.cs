namespace Orvelle.Helpers.Extensions;

/// <summary>Questions about an object's place in the scene tree.</summary>
public static class ExtensionsTransform
{
    /// <summary>The component of a child given by name, or of a descendant given by a path such as "a/b".</summary>
    public static T? Find<T>(this SceneObject self, string name) where T : class => self.FindChild(name)?.Find<T>();

    /// <summary>The number of ancestors; -1 for no object.</summary>
    public static int GetNestingDepth(this SceneObject? self) => self.GetAscending().Count() - 1;

    /// <summary>The object, its parent, and so on up to the root.</summary>
    public static IEnumerable<SceneObject> GetAscending(this SceneObject? self)
    {
        for (var next = self; next is not null; next = next.Parent)
            yield return next;
    }

    public static string GetScenePath(this SceneObject self) => $"/{self.Path}";
}
