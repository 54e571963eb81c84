using Engine.Collision;
using Engine.Rendering;

namespace Game.UI;

/// <summary>
/// A marker that stands in the scene itself, such as a lot's pin, rather than over it: it gives way to the HUD's controls as the
/// labels over the scene do (see <see cref="SceneLabelsGiveWay"/>), and takes no click while it cannot be seen.
/// </summary>
public sealed class ScenePin : Component
{
    private Registry? registry;
    private MeshRenderer? renderer;

    /// <summary>Those of the running world that are switched on.</summary>
    internal static IReadOnlyList<ScenePin> AllSwitchedOn => World.Current.Get<Registry>().Pins;

    /// <summary>From 0, gone, to 1, whole.</summary>
    public float Alpha
    {
        get => renderer?.Tint.A ?? 1;
        internal set
        {
            if (renderer is null || renderer.Tint.A == value)
                return;
            renderer.Tint = renderer.Tint.WithAlpha(value);
            SceneObject.Find<BoxCollider>()?.Enabled = value > 0;
        }
    }

    /// <summary>Where the pin's body is drawn, on screen; empty while it has no body.</summary>
    public Rect ScreenRect(Camera camera)
    {
        if (renderer is not { Enabled: true } || renderer.Mesh.Bounds.Size == Vector3.Zero)
            return default;
        var (bounds, min, max) = (renderer.Bounds, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) - 0.5f, (corner >> 1 & 1) - 0.5f, (corner >> 2) - 0.5f) * bounds.Size;
            var point = camera.WorldToScreenPoint(bounds.Center + offset);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    protected override void OnEnable()
    {
        renderer = SceneObject.Find<MeshRenderer>();
        (registry = World.Current.Get<Registry>()).Pins.Add(this);
    }

    protected override void OnDisable()
    {
        registry?.Pins.Remove(this);
        Alpha = 1;
    }

    private sealed class Registry
    {
        public List<ScenePin> Pins { get; } = [];
    }
}
