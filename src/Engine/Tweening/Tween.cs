namespace Engine.Tweening;

/// <summary>
/// A change over time. It plays from the moment it is made, so set its options at once:
/// <c>panel.TweenScale(1, 0.3f).Eased(Eases.OutBack).OnComplete(Focus)</c>.
/// It goes on while its target is inactive, and ends quietly when the target is destroyed. It plays on game time, on the interface as
/// anywhere else, unless it is told to ignore the time scale.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    private readonly TweenRunner runner = World.Current.Get<TweenRunner>();
    private Easing ease = Eases.OutQuad;
    private Action? onUpdate;
    private Action? onComplete;
    private float delay;
    private int loops = 1;
    private bool isYoyo;
    private bool isUnscaled;
    private bool isRealWhileStill;
    private float shownTime = -1;
    private int shownLoop;

    private protected Tween() => runner.Add(this);

    /// <summary>What <see cref="Kill(object, bool)"/> finds it by.</summary>
    public object? Target { get; private set; }

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Seconds of one pass.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds with the delay and all loops.</summary>
    public float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    /// <summary>Read at every step, as the time scale may stop or start while it plays.</summary>
    internal bool IsUnscaled => isUnscaled || (isRealWhileStill && FrameTime.Scale <= 0);

    /// <summary>A sequence plays its members itself.</summary>
    internal bool IsMember { get; set; }

    /// <summary>The default is <see cref="Eases.OutQuad"/>. The tween ends on the value for ease(1), whatever that is.</summary>
    public Tween Eased(Easing easing)
    {
        ease = easing;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays this many passes; with <paramref name="yoyo"/> every second one runs backwards.</summary>
    public Tween Looped(int count = Forever, bool yoyo = false)
    {
        (loops, isYoyo) = (count < 0 ? Forever : Math.Max(count, 1), yoyo);
        return this;
    }

    /// <summary>Ignores the time scale, or with false follows it again.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        isUnscaled = unscaled;
        return this;
    }

    /// <summary>
    /// Follows the time scale while the game runs, at whatever speed, but goes on in real time while the game stands still: for what
    /// the player must see through, such as a window coming in, which would otherwise stand half done for as long as the game does.
    /// </summary>
    public Tween RealWhileStill()
    {
        isRealWhileStill = true;
        return this;
    }

    public Tween For(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Stops it where it is, or completes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsActive = false;
    }

    /// <summary>Jumps to the end, with the callbacks. An endless tween has no end, and plays on.</summary>
    public void Complete()
    {
        if (loops != Forever)
            Seek(TotalDuration);
    }

    /// <summary>Ends when the tween has completed or was killed.</summary>
    public Routine Finished(CancellationToken token = default) => Wait.While(() => IsActive, token);

    internal void Advance(float seconds) => Seek(MathF.Max(shownTime, 0) + seconds);

    /// <summary>Shows the state at a time since the start, which for a member of a sequence may lie before it.</summary>
    internal void Seek(float time)
    {
        if (Target is SceneElement element && !element.IsAlive())
            IsActive = false;
        if (!IsActive || (time < 0 && shownTime < 0))
            return;

        time = Math.Clamp(time, 0, TotalDuration);
        var wasStarted = shownTime >= delay;
        if (time == shownTime)
            return;

        shownTime = time;
        if (time < delay && !wasStarted)
            return;

        var isOver = time >= TotalDuration;
        ShowLoops(MathF.Max(time - delay, 0), isOver);
        onUpdate?.Invoke();
        if (isOver && IsActive)
        {
            IsActive = IsMember;
            onComplete?.Invoke();
        }
    }

    /// <summary>Makes a member play again with the next loop of its sequence.</summary>
    internal void Rewind()
    {
        (shownTime, shownLoop) = (-1, 0);
        OnRestart();
    }

    /// <summary>Shows the state at a share of one pass.</summary>
    private protected abstract void Show(float progress, Easing easing);

    private protected virtual void OnRestart()
    {
    }

    private void ShowLoops(float time, bool isOver)
    {
        var passes = isOver ? loops : Duration > 0 ? time / Duration : 0;
        var loop = isOver ? loops - 1 : (int)passes;
        if (loop > shownLoop)
        {
            Show(IsBackwards(shownLoop) ? 0 : 1, ease);
            if (!isYoyo)
                OnRestart();
        }

        shownLoop = loop;
        Show(IsBackwards(loop) ? 1 - (passes - loop) : passes - loop, ease);
    }

    private bool IsBackwards(int loop) => isYoyo && loop % 2 == 1;
}
