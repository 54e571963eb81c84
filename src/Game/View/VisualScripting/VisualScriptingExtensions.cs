using System.Collections;

namespace Game.View.VisualScripting;

/// <summary>Helpers for scripts that read list variables.</summary>
public static class VisualScriptingExtensions
{
    /// <summary>A component and the object that carries it count as the same item.</summary>
    public static bool ListContainsItem(this IList list, object? matchItem) =>
        CarrierOf(matchItem) is var match && match.IsAlive()
            ? list.Cast<object?>().Any(entry => CarrierOf(entry) == match)
            : list.Contains(matchItem);

    private static SceneObject? CarrierOf(object? item) => (item as Component)?.SceneObject ?? item as SceneObject;
}
