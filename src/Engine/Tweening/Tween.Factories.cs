namespace Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Hands the eased progress, from 0 to 1, to <paramref name="apply"/>.</summary>
    public static Tween Progress(float seconds, Action<float> apply) => new ValueTween(seconds, apply);

    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        Progress(seconds, t => set(float.Lerp(from, to, t)));

    /// <summary>From whatever <paramref name="get"/> gives when the tween first plays, after any delay.</summary>
    public static Tween To<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp) where T : struct =>
        To((get, set), static accessors => accessors.get(), static (accessors, value) => accessors.set(value), to, seconds, lerp);

    /// <summary>
    /// The same, with accessors that are handed <paramref name="target"/> instead of capturing it: static ones make the tween the
    /// only object allocated, which matters where tweens are made all day, such as the growing and shrinking of props.
    /// </summary>
    public static Tween To<TTarget, T>(
        TTarget target, Func<TTarget, T> get, Action<TTarget, T> set, T to, float seconds, Func<T, T, float, T> lerp) where T : struct =>
        new TargetTween<TTarget, T>(target, get, set, to, seconds, lerp);

    public static Tween To(Func<float> get, Action<float> set, float to, float seconds) => To(get, set, to, seconds, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) => To(get, set, to, seconds, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) => To(get, set, to, seconds, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float seconds) => To(get, set, to, seconds, Color.Lerp);

    /// <summary>Adds an amount bit by bit, on top of whatever else changes the value meanwhile.</summary>
    public static Tween By(Func<Vector3> get, Action<Vector3> set, Vector3 amount, float seconds)
    {
        var added = 0f;
        return Progress(seconds, t =>
        {
            set(get() + amount * (t - added));
            added = t;
        });
    }

    /// <summary>Swings out by the amount and settles back; <paramref name="elasticity"/> is how far it swings the other way.</summary>
    public static Tween Punch(
        Func<Vector3> get, Action<Vector3> set, Vector3 amount, float seconds, int swings = 1, float elasticity = 1) =>
        Swing(get, set, amount, seconds, swings, elasticity, fadeOut: true);

    /// <summary>Swings to both sides <paramref name="frequency"/> times a second, and ends where it began.</summary>
    public static Tween Shake(
        Func<Vector3> get, Action<Vector3> set, Vector3 strength, float seconds, float frequency = 10, bool fadeOut = true) =>
        Swing(get, set, strength, seconds, Math.Max((int)(frequency * seconds), 2), elasticity: 1, fadeOut);

    /// <summary>Calls back after a time.</summary>
    public static Tween After(float seconds, Action callback) => Progress(seconds, static _ => { }).OnComplete(callback);

    public static TweenSequence Sequence() => new();

    /// <summary>Kills every tween of the target, completing them first if asked.</summary>
    public static void Kill(object target, bool complete = false) => World.Current.Get<TweenRunner>().Kill(target, complete);

    public static void Complete(object target) => Of(target).ForEach(tween => tween.Complete());

    public static bool IsTweening(object target) => Of(target).Count > 0;

    private static List<Tween> Of(object target) => World.Current.Get<TweenRunner>().Of(target);

    private static Tween Swing(
        Func<Vector3> get, Action<Vector3> set, Vector3 amount, float seconds, int swings, float elasticity, bool fadeOut)
    {
        var peaks = Enumerable.Range(0, swings).Select(swing =>
            ((swing + 0.5f) / swings, (swing % 2 == 0 ? 1 : -elasticity) * (fadeOut ? 1 - (float)swing / swings : 1)));
        return To(get, set, amount, seconds, static (rest, by, t) => rest + by * t)
            .Eased(KeyCurve.Smooth([(0, 0), .. peaks, (1, 0)]).Evaluate);
    }

    private sealed class TargetTween<TTarget, T>(
        TTarget target, Func<TTarget, T> get, Action<TTarget, T> set, T to, float seconds, Func<T, T, float, T> lerp) : Tween
        where T : struct
    {
        private T? from;

        public override float Duration => MathF.Max(seconds, 0);

        private protected override void Show(float progress, Easing easing) =>
            set(target, lerp(from ??= get(target), to, easing(progress)));
    }

    private sealed class ValueTween(float seconds, Action<float> apply) : Tween
    {
        public override float Duration => MathF.Max(seconds, 0);

        private protected override void Show(float progress, Easing easing) => apply(easing(progress));
    }
}
