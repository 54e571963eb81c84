/*
 * Compares the camera's aspect with the published one in every late update and publishes it only
 * beyond a tiny tolerance, which spares listeners rounding noise.
 */
using Engine.Rendering;
using Orvelle.Helpers;
using Orvelle.Helpers.Reactive;

namespace Common.Utils;

/// <summary>Publishes the aspect of the camera on its object.</summary>
public sealed class CameraObservableAspect : Component
{
    public ReactiveValue<float> Aspect { get; } = new();

    public Camera Camera => SceneObject.Require<Camera>();

    protected override void OnLateUpdate()
    {
        if (MathF.Abs(Camera.Aspect - Aspect.Value) > Const.Tiny)
            Aspect.Value = Camera.Aspect;
    }
}
