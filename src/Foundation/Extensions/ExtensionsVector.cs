/*
 * Gives vectors and colours small pure helpers: each returns a new value and leaves its arguments
 * as they were. RotateTowards works in polar form, taking angle and length apart, moving each, and
 * joining them again.
 */
namespace Orvelle.Helpers.Extensions;

/// <summary>Component-wise operations on vectors and colours. The <c>Sub</c> methods substitute one component.</summary>
public static class ExtensionsVector
{
    /// <summary>Turns the short way round towards the target, and stretches towards its length, each by at most the given step.</summary>
    public static Vector2 RotateTowards(this Vector2 self, Vector2 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        // A zero vector has angle 0 here, so it starts out along positive X.
        var angle = MathF.Atan2(self.Y, self.X);
        var turn = MathF.Atan2(target.Y, target.X) - angle;
        // Brings the difference within half a turn: from 170 to -170 degrees it is -340, which
        // becomes 20.
        if (MathF.Abs(turn) > MathF.PI)
            turn -= MathF.CopySign(Const.PiDouble, turn);

        // The goal is angle + turn, not the target's own angle, which may lie a full turn away. It
        // may pass pi, which sine and cosine accept.
        var (sin, cos) = MathF.SinCos(Maths.MoveTowards(angle, angle + turn, maxRadiansDelta));
        return new Vector2(cos, sin) * Maths.MoveTowards(self.Length(), target.Length(), maxMagnitudeDelta);
    }

    public static Vector3 Div(this Vector3 self, Vector3 other) => self / other;

    /// <summary>
    /// The integers become floats first, so fractions survive and a zero divisor gives infinity or
    /// NaN, not an exception.
    /// </summary>
    public static Vector3 Div(this Vector3 self, (int X, int Y, int Z) other) => self / new Vector3(other.X, other.Y, other.Z);

    public static Vector2 SubX(this Vector2 self, float x) => self with { X = x };

    public static Vector2 SubY(this Vector2 self, float y) => self with { Y = y };

    public static Vector3 SubZ(this Vector2 self, float z) => new(self, z);

    public static Vector3 SubX(this Vector3 self, float x) => self with { X = x };

    public static Vector3 SubY(this Vector3 self, float y) => self with { Y = y };

    public static Vector3 SubZ(this Vector3 self, float z) => self with { Z = z };

    public static Color SubA(this Color self, float alpha) => self.WithAlpha(alpha);

    public static float GetManhattanDistance(this Vector2 self, Vector2 other) => Vector2.Sum(Vector2.Abs(self - other));

    public static float GetManhattanDistance(this Vector3 self, Vector3 other) => Vector3.Sum(Vector3.Abs(self - other));

    /// <summary>
    /// Alpha counts like the other channels.
    /// </summary>
    public static float GetManhattanDistance(this Color self, Color other) =>
        Vector4.Sum(Vector4.Abs(new Vector4(self.R - other.R, self.G - other.G, self.B - other.B, self.A - other.A)));
}
