namespace Engine.Rendering;

/// <summary>Where a picture is taken from and through what lens: a camera at one moment.</summary>
/// <param name="Size">Half the height of an orthographic view.</param>
/// <param name="FieldOfView">The vertical angle of a perspective view; none for an orthographic one.</param>
public readonly record struct Viewpoint(
    Vector3 Position, Quaternion Rotation, float Size, float Aspect, float Near, float Far, float? FieldOfView = null)
{
    private const float ClosestInPerspective = 0.1f;

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    /// <summary>From the world to -1..1 across the view and 0..1 in depth.</summary>
    public Matrix4x4 ViewProjection => View * (FieldOfView is { } angle
        ? Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle * Maths.DegreesToRadians, Aspect, NearPlane, Far)
        : Matrix4x4.CreateOrthographicLeftHanded(2 * Size * Aspect, 2 * Size, Near, Far));

    /// <summary>The eye in homogeneous coordinates; that of an orthographic view is infinitely far back.</summary>
    public Vector4 Eye => FieldOfView is null ? new Vector4(-Forward, 0) : new Vector4(Position, 1);

    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    private float NearPlane => FieldOfView is null ? Near : MathF.Max(Near, ClosestInPerspective);

    /// <summary>The orthographic view from this direction that the mesh and its shadow just fill, but for a share of margin.</summary>
    public static Viewpoint Framing(Mesh mesh, Quaternion rotation, float aspect, float margin = 0.04f)
    {
        var toView = Quaternion.Conjugate(rotation);
        Bounds? seen = null;
        foreach (var face in (Face[])[.. mesh.SolidFaces, .. mesh.TranslucentFaces])
        {
            if (face.Surface == Surface.Lamplight)
                continue;
            foreach (var corner in mesh.CornersOf(face))
            {
                var point = toView.Rotate(corner.Position);
                seen = seen?.Including(point) ?? new Bounds(point, Vector3.Zero);
            }
        }

        var box = seen ?? new Bounds(Vector3.Zero, Vector3.One);
        var size = MathF.Max(box.Extents.Y, box.Extents.X / aspect) * (1 + margin);
        var depth = mesh.DrawnBounds.Size.Length() + 1;
        return new Viewpoint(rotation.Rotate(box.Center), rotation, size, aspect, -depth, depth);
    }

    /// <summary>The viewport point at which a point of the world appears.</summary>
    public Vector2 Project(Vector3 point)
    {
        var local = Quaternion.Conjugate(Rotation).Rotate(point - Position);
        return new Vector2(local.X, local.Y) / (2 * HalfViewAt(local.Z)) + new Vector2(0.5f);
    }

    public Ray RayThrough(Vector2 viewportPoint)
    {
        var start = new Vector3((2 * viewportPoint - Vector2.One) * HalfViewAt(NearPlane), NearPlane);
        return new Ray(Position + Rotation.Rotate(start), FieldOfView is null ? Forward : Rotation.Rotate(Vector3.Normalize(start)));
    }

    /// <summary>Whether any of a box, given in the space of <see cref="View"/>, may be in the picture.</summary>
    internal bool Shows(Bounds box)
    {
        var half = HalfViewAt(box.Max.Z);
        return box.Max.Z >= NearPlane && box.Min.Z <= Far
            && MathF.Abs(box.Center.X) - box.Extents.X <= half.X && MathF.Abs(box.Center.Y) - box.Extents.Y <= half.Y;
    }

    private Vector2 HalfViewAt(float depth) =>
        new Vector2(Aspect, 1) * (FieldOfView is { } angle ? depth * MathF.Tan(angle / 2 * Maths.DegreesToRadians) : Size);
}
