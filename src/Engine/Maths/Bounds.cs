/*
 * Arithmetic for rays and axis-aligned boxes, where a box stores centre and size and derives its
 * corners on each read, so results found as corners go back through FromCorners.
 */
namespace Engine;

/// <summary>A half-line; the direction is of unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>
    /// The corners may come in any order, since the absolute difference keeps the size from going
    /// negative.
    /// </summary>
    public static Bounds FromCorners(Vector3 a, Vector3 b) => new((a + b) / 2, Vector3.Abs(a - b));

    /// <summary>
    /// Clamping leaves only points inside or on a face unchanged, so the faces count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => Clamp(point) == point;

    public Vector3 Clamp(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Union(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest axis-aligned box round this one after the transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(matrix.X.AsVector3()) * Size.X + Vector3.Abs(matrix.Y.AsVector3()) * Size.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * Size.Z);

    /// <summary>The distance is 0 for a ray that starts inside.</summary>
    public bool Intersects(Ray ray, out float distance)
    {
        // Distances along the ray to each pair of faces. For a box of size 2 at the origin and a
        // ray from (-3, 0, 0) along +X, x gives 2 and 4 while y and z give minus and plus
        // infinity, so it hits at 2.
        var toMin = (Min - ray.Origin) / ray.Direction;
        var toMax = (Max - ray.Origin) / ray.Direction;
        // An origin level with a face and a zero direction on that axis give 0/0; MinNumber and
        // MaxNumber pass over that NaN.
        var near = Vector3.MinNumber(toMin, toMax);
        var far = Vector3.MaxNumber(toMin, toMax);
        distance = MathF.Max(0, MathF.Max(near.X, MathF.Max(near.Y, near.Z)));
        return float.IsFinite(distance) && distance <= MathF.Min(far.X, MathF.Min(far.Y, far.Z));
    }
}
