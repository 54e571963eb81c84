using Core.UI;
using Core.Utils;
using Engine.Collision;
using Engine.Rendering;

namespace Game.UI;

/// <summary>
/// A marker that stands in the scene itself, such as a lot's pin, rather than over it: it gives way to the HUD's controls as the
/// labels over the scene do (see <see cref="SceneLabelsGiveWay"/>), and takes no click while it cannot be seen.
/// </summary>
public sealed class ScenePin : Component
{
    /// <summary>Half the side of the square within a circle, to its radius.</summary>
    private const float InSquare = 0.71f;

    private SwitchedOn<ScenePin>? switchedOn;
    private MeshRenderer? renderer;
    private BoxCollider? collider;

    /// <summary>The name shown with the pin, such as a lot's below it: the two give way together, or the one would stand alone.</summary>
    public WorldAnchor? Tag { get; init; }

    /// <summary>From 0, gone, to 1, whole.</summary>
    public float Alpha
    {
        get => renderer?.Tint.A ?? 1;
        internal set
        {
            if (renderer is null || renderer.Tint.A == value)
                return;
            renderer.Tint = renderer.Tint.WithAlpha(value);
            collider?.Enabled = value > 0;
        }
    }

    /// <summary>
    /// About where the pin is drawn on screen: the square within the disc round the middle of its body, as wide as the body's longest
    /// side. A box round the body, turned towards the camera, would be far larger than the disc that is seen, and a pin whose empty
    /// corner only grazes a pill is not behind it.
    /// </summary>
    public Rect ScreenRect(Camera camera)
    {
        if (renderer is not { Enabled: true } || renderer.Mesh.Bounds is var local && local.Size == Vector3.Zero)
            return default;
        var (middle, size) = (SceneObject.ToWorld(local.Center), local.Size);
        var reach = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2 * InSquare * SceneObject.WorldScale.X;
        var (point, side) = (camera.WorldToScreenPoint(middle), camera.WorldToScreenPoint(middle + camera.SceneObject.Right * reach));
        return Rect.FromCenter(point, new Vector2(2 * Vector2.Distance(point, side)));
    }

    protected override void OnEnable()
    {
        (renderer, collider) = (SceneObject.Find<MeshRenderer>(), SceneObject.Find<BoxCollider>());
        switchedOn = SwitchedOn<ScenePin>.Join(this);
    }

    protected override void OnDisable()
    {
        switchedOn?.Leave(this);
        Alpha = 1;
    }
}
