/*
 * Works out the camera's field of view from Angle, the constraint and the camera's aspect. Apply
 * does this on enabling, on a new Angle and, when a CameraObservableAspect was on the object at
 * creation, on each aspect change that it publishes.
 */
using Engine.Rendering;

namespace Common.Utils;

/// <summary>Holds an angle of view across the camera's width, its height or whichever needs it, as the aspect changes.</summary>
public sealed class CameraFieldOfView : Component
{
    public enum Constraint { Horizontal, Vertical, Fit, Envelope }

    public Constraint Constrained { get; init; }

    /// <summary>In degrees.</summary>
    public float Angle
    {
        get;
        set
        {
            // The initial 60 goes straight to the backing field without running this setter, so
            // OnEnable is what first applies it.
            field = value;
            Apply();
        }
    } = 60;

    public static float HorizontalAngleToVertical(float horizontalAngle, float aspect) =>
        MathF.Atan(MathF.Tan((horizontalAngle - 90) * Maths.DegreesToRadians) * aspect) * Maths.RadiansToDegrees + 90;

    protected override void OnCreate()
    {
        if (SceneObject.Find<CameraObservableAspect>() is { } observed)
            Listen(observed.Aspect.OnChanged, Apply);
    }

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        // An Angle set while the component is inactive is only stored; OnEnable applies it later.
        if (!IsActiveAndEnabled || SceneObject.Find<Camera>() is not { } camera)
            return;
        var forWidth = HorizontalAngleToVertical(Angle, camera.Aspect);
        camera.FieldOfView = Constrained switch
        {
            Constraint.Horizontal => forWidth,
            Constraint.Fit => MathF.Max(forWidth, Angle),
            Constraint.Envelope => MathF.Min(forWidth, Angle),
            _ => Angle,
        };
    }
}
