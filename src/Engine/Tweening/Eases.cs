/*
 * Builds easing curves from ease-in formulas: Out and InOut mirror an ease-in, so changing an In
 * curve also changes its partners. The bounce is written directly as an ease-out. Nothing holds
 * state, so a curve can serve many tweens.
 */
namespace Engine.Tweening;

/// <summary>Turns the share of time passed (0..1) into the share of the way covered, which may leave 0..1.</summary>
public delegate float Easing(float t);

/// <summary>The usual easing curves. Pass one by its name: <c>tween.Eased(Eases.OutBack)</c>.</summary>
public static class Eases
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InSine(float t) => t >= 1 ? 1 : 1 - MathF.Cos(t * MathF.PI / 2);
    public static float OutSine(float t) => Out(InSine, t);
    public static float InOutSine(float t) => InOut(InSine, t);

    public static float InQuad(float t) => t * t;
    public static float OutQuad(float t) => Out(InQuad, t);
    public static float InOutQuad(float t) => InOut(InQuad, t);

    public static float InCubic(float t) => t * t * t;
    public static float OutCubic(float t) => Out(InCubic, t);

    /// <summary>
    /// Without the check, 0 would give 2^-10, about 0.001, and OutExpo would stop short of 1.
    /// </summary>
    public static float InExpo(float t) => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
    public static float OutExpo(float t) => Out(InExpo, t);
    public static float InOutExpo(float t) => InOut(InExpo, t);

    public static float InBack(float t) => Back(t, Overshoot);
    public static float OutBack(float t) => Out(InBack, t);
    /// <summary>
    /// InOut halves the dip, so the larger overshoot restores it to about 0.1, as in InBack.
    /// </summary>
    public static float InOutBack(float t) => InOut(static half => Back(half, Overshoot * 1.525f), t);

    public static float InElastic(float t) => InExpo(t) * MathF.Cos((1 - t) * MathF.Tau / 0.3f);
    public static float OutElastic(float t) => Out(InElastic, t);

    /// <summary>
    /// Pieces of one parabola, each lifted to meet the next at 1: 0.5 scales to 1.375 and gives
    /// 0.125² + 0.75 = 0.765625.
    /// </summary>
    public static float OutBounce(float t)
    {
        var (middle, height) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return InQuad(t * 2.75f - middle) + height;
    }

    /// <summary>
    /// Negative while t is below overshoot / (1 + overshoot).
    /// </summary>
    private static float Back(float t, float overshoot) => t * t * (t + overshoot * (t - 1));

    private static float Out(Easing easeIn, float t) => 1 - easeIn(1 - t);

    /// <summary>
    /// With InQuad, 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(Easing easeIn, float t) => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
