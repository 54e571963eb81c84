namespace Orvelle.Helpers;

/// <summary>Numbers that the whole game shares.</summary>
public static class Const
{
    /// <summary>Above this, a float no longer holds every whole number.</summary>
    public const float MaxFloatInteger = 1 << 24;

    public const float Huge = 4096;
    public const float Tiny = 1 / Huge;
    public const float PiHalf = MathF.PI / 2;
    public const float PiDouble = MathF.PI * 2;
    public const float Sqrt2 = 1.4142135f;
    public const float Golden = 1.618034f;
    public const float GoldenInv = 0.618034f;
    public const float GoldenInvSq = 0.381966f;

    public static readonly Rect UnitRect = new(0, 0, 1, 1);
}
