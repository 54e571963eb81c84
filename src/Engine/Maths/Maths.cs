namespace Engine;

/// <summary>What <see cref="MathF"/> and <see cref="Vector3"/> lack.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Where the value lies between the two, held to 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps into 0..length, also from below zero.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) * (maxStep / distance);
    }

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) => vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <summary>The point on a floor plan: (x, z).</summary>
    public static Vector2 ToPlan(this Vector3 point) => new(point.X, point.Z);

    /// <summary>A floor plan's point in space.</summary>
    public static Vector3 ToSpace(this Vector2 point, float height = 0) => new(point.X, height, point.Y);
}
