namespace Game.View.Cameras;

/// <summary>An object that the camera frames: by its own bounds when it has some, otherwise by its renderers.</summary>
internal sealed class CameraTarget(SceneObject target)
{
    private readonly IBounded? bounded = target.FindInChildren<IBounded>();
    private readonly List<MeshRenderer> renderers = [];

    public SceneObject? Target => target.IsAlive() ? target : null;

    /// <summary>None while the object shows nothing.</summary>
    public Bounds? CalculateBounds()
    {
        if (bounded is not null) return target.TransformBounds(bounded.LocalBounds);

        renderers.RemoveAll(static renderer => !renderer.IsAlive());
        if (renderers.Count == 0) Target?.CollectInChildren(renderers);

        Bounds? bounds = null;
        foreach (var renderer in renderers) bounds = bounds?.Union(renderer.Bounds) ?? renderer.Bounds;
        return bounds;
    }
}
