/*
 * Pure functions without shared state: curves that take progress to a value, and limits that pass
 * a request through until it reaches the limit.
 */
namespace Core.Utils;

/// <summary>Easing curves over 0..1, and soft limits that grow only logarithmically beyond the limit.</summary>
public static class Ease
{
    public static float EaseIn(float p) => p * p;

    public static float EaseOut(float p) => p * (2 - p);

    public static float EaseInOut(float p) => p < 0.5f ? 2 * p * p : 4 * p - 2 * p * p - 1;

    /// <summary>
    /// Overshoots before settling at 1: with force 4, t = 0.5 gives 1.25.
    /// </summary>
    public static float BackOut(float t, float force = 4) => force * t * t * t + (force + 2) * t - (2 * force + 1) * t * t;

    public static float ElasticOut(float t, float period = 0.25f, float fade = 5) =>
        MathF.Exp(-fade * t) * MathF.Sin((t - period / 4) * MathF.Tau / period) + 1;

    /// <summary>0 at 0, <paramref name="farValue"/> at <paramref name="farT"/>, tending to 1.</summary>
    public static float SaturateAtInfinity(float t, float farT = 100, float farValue = 0.9f)
    {
        // The t at which the result is 0.5; the defaults give about 11.1, so t = 100 yields 0.9.
        var halfway = (farT - farT * farValue) / farValue;
        return 1 - halfway / (halfway + t);
    }

    /// <summary>
    /// With a limit of 100, a request of 200 gives about 104.6.
    /// </summary>
    public static double SmoothLimitFast(double requested, double limit) =>
        requested < limit ? requested : limit + Math.Log(requested + 1 - limit);

    /// <summary>
    /// Needs a positive limit, as it divides by it. With a limit of 100, a request of 200 gives
    /// about 169.3.
    /// </summary>
    public static double SmoothLimitSlow(double requested, double limit) =>
        requested < limit ? requested : limit * (1 + Math.Log(requested / limit));
}
