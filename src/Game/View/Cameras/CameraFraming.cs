namespace Game.View.Cameras;

/// <summary>
/// A window's hold on the camera. The window frames what it shows through it, and the camera is given back once: when the window
/// lets go, or else when it ends, but not while the scene is being unloaded, when there is nothing left to go back to.
/// </summary>
/// <param name="release">How the camera is given back; <see cref="CameraController.SetFree(bool)"/> by default.</param>
public sealed class CameraFraming(Component window, CameraController camera, Action<CameraController>? release = null)
{
    private bool isHeld;

    /// <inheritdoc cref="CameraController.SetTarget(SceneObject, SceneObject, Vector2?, float, Action)"/>
    public void Frame(SceneObject target, Vector2? screenCenter = null, float scaleRatio = 1) =>
        Frame(target, target, screenCenter, scaleRatio);

    /// <inheritdoc cref="CameraController.SetTarget(SceneObject, SceneObject, Vector2?, float, Action)"/>
    public void Frame(SceneObject position, SceneObject scale, Vector2? screenCenter = null, float scaleRatio = 1)
    {
        camera.SetTarget(position, scale, screenCenter, scaleRatio);
        if (isHeld)
            return;
        isHeld = true;
        window.Lifetime.AtEnd(() =>
        {
            if (!window.IsUnloading)
                Release();
        });
    }

    /// <summary>Gives the camera back now, when the window has it.</summary>
    public void Release()
    {
        if (!isHeld)
            return;
        isHeld = false;
        if (release is null)
            camera.SetFree();
        else
            release(camera);
    }

    /// <summary>
    /// Gives the camera back now, when the window has it, where the window found it and at once: for a click beside a window that
    /// came by itself, which goes on to what the player saw there.
    /// </summary>
    public void GiveBackAtOnce()
    {
        if (!isHeld)
            return;
        isHeld = false;
        camera.SetFreeAtOnce();
    }
}
