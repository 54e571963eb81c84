using Engine.Audio;
using Engine.Rendering;

namespace Content.Kit;

/// <summary>
/// Lets the source on its object be heard in full near the middle of the view, softer towards its edges and not at all well beyond
/// them; a full lodge would be a din otherwise. Zoomed out past the first view of a lodge it grows softer still.
/// </summary>
internal sealed class Earshot : Component
{
    /// <summary>The share of the way from the middle of the view to an edge within which it is heard in full.</summary>
    private const float FullReach = 0.35f;

    /// <summary>A little way past the corners of the view, which lie at 1.41.</summary>
    private const float SilentReach = 1.75f;
    private const float LoudestZoom = 10;
    private const float SilentZoom = 20;

    public required AudioSource Source { get; init; }

    protected override void OnLateUpdate()
    {
        if (!Source.IsPlaying || Camera.Main is not { } camera)
            return;

        var offCenter = 2 * Vector2.Distance(camera.WorldToViewportPoint(SceneObject.Position), new Vector2(0.5f));
        Source.Volume = Maths.InverseLerp(SilentReach, FullReach, offCenter)
            * Maths.InverseLerp(SilentZoom, LoudestZoom, camera.OrthographicSize);
    }
}
