namespace Common.TweenHelpers;

/// <summary>An ease along a cubic Bézier curve: <c>tween.Eased(EaseSpline.JumpAndReturn.Evaluate)</c>.</summary>
public sealed record EaseSpline(float Start, float StartOut, float FinishIn, float Finish)
{
    /// <summary>One wave: up to 1, down to -1 and back to 0.</summary>
    public static EaseSpline SineLoop { get; } = new(0, 2 * MathF.Sqrt(3), -2 * MathF.Sqrt(3), 0);

    /// <summary>Up to 1 in the middle and back to 0.</summary>
    public static EaseSpline JumpAndReturn { get; } = new(0, 4 / 3f, 4 / 3f, 0);

    public float Evaluate(float t)
    {
        var (a, b, c) = (float.Lerp(Start, StartOut, t), float.Lerp(StartOut, FinishIn, t), float.Lerp(FinishIn, Finish, t));
        return float.Lerp(float.Lerp(a, b, t), float.Lerp(b, c, t), t);
    }
}
