using Engine.Audio;
using Engine.Rendering;

namespace Content.Kit;

/// <summary>Lets the source on its object be heard only near the middle of a close view; a full lodge would be a din otherwise.</summary>
internal sealed class Earshot : Component
{
    private const float LoudestZoom = 5;
    private const float SilentZoom = 13;

    public required AudioSource Source { get; init; }

    protected override void OnLateUpdate()
    {
        if (!Source.IsPlaying || Camera.Main is not { } camera)
            return;

        var offCenter = 2 * Vector2.Distance(camera.WorldToViewportPoint(SceneObject.Position), new Vector2(0.5f));
        Source.Volume = Maths.Clamp01(1 - offCenter) * Maths.InverseLerp(SilentZoom, LoudestZoom, camera.OrthographicSize);
    }
}
