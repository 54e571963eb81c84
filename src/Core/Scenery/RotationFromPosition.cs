namespace Common.Utils;

/// <summary>Rolls its object by how far it has travelled, as a wheel that does not slip.</summary>
public sealed class RotationFromPosition : Component
{
    public bool RotationLocal { get; init; }
    public Vector3 RotationAxis { get; init => field = value.Normalized(); } = Vector3.UnitZ;
    public bool ProjectionLocal { get; init; }

    /// <summary>The direction along which travel is measured.</summary>
    public Vector3 ProjectionAxis { get; init => field = value.Normalized(); } = Vector3.UnitX;

    public float Radius { get; init; } = 1;

    /// <summary>In half turns.</summary>
    public float Offset { get; init; }

    public bool Invert { get; init; }

    protected override void OnUpdate()
    {
        var travel = Vector3.Dot(ProjectionLocal ? SceneObject.LocalPosition : SceneObject.Position, ProjectionAxis);
        var rotation = Quaternion.CreateFromAxisAngle(RotationAxis, (travel / Radius + Offset * MathF.PI) * (Invert ? 1 : -1));
        if (RotationLocal)
            SceneObject.LocalRotation = rotation;
        else
            SceneObject.Rotation = rotation;
    }
}
