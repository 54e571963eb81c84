using Engine.Collision;
using Engine.Rendering;
using Engine.UI;

namespace Engine;

/// <summary>What lies under a screen point: one graphic, or else the colliders along the camera's ray.</summary>
public sealed class PointerPick
{
    private readonly List<RayHit> hits = [];

    public Graphic? Graphic { get; private set; }

    public PointerPick At(Vector2 point)
    {
        if (UiSystem.Current.Pick(point) is not { } graphic)
            return InSceneAt(point);
        hits.Clear();
        Graphic = graphic;
        return this;
    }

    /// <summary>The colliders along the camera's ray only, as if no graphic lay over the point.</summary>
    public PointerPick InSceneAt(Vector2 point)
    {
        hits.Clear();
        Graphic = null;
        if (Camera.Main is { } camera)
            Colliders.RaycastAll(camera.ScreenPointToRay(point), hits);
        return this;
    }

    /// <summary>The object that would get this kind of event.</summary>
    public SceneObject? Receiver<T>() where T : class, IPointerHandler
    {
        var receiver = Rise<T>(Graphic?.SceneObject);
        for (var i = 0; receiver is null && i < hits.Count; i++)
            receiver = Rise<T>(hits[i].Collider.SceneObject);
        return receiver;
    }

    internal static T? Listening<T>(Component component) where T : class, IPointerHandler =>
        component is T handler && component.IsActiveAndEnabled ? handler : null;

    private static SceneObject? Rise<T>(SceneObject? node) where T : class, IPointerHandler
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (Listening<T>(node.Components[i]) is not null)
                    return node;
            }
        }

        return null;
    }
}
