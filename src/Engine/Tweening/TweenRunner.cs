namespace Engine.Tweening;

/// <summary>Advances a world's tweens every frame, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public TweenRunner() => World.Current.On(FramePhase.Tweens).AddListener(Advance);

    public void Add(Tween tween) => tweens.Add(tween);

    // What a kill found, kept for the next one: a unit's props and bubbles are killed and tweened again all the time. Taken while in
    // use, since a completed tween's callback may kill others.
    private List<Tween>? spareFound = [];

    /// <summary>Kills the target's tweens, as <see cref="Of"/> finds them, without allocating.</summary>
    public void Kill(object target, bool complete)
    {
        var found = spareFound ?? [];
        spareFound = null;
        foreach (var tween in tweens)
        {
            if (IsOf(tween, target))
                found.Add(tween);
        }

        foreach (var tween in found)
            tween.Kill(complete);
        found.Clear();
        spareFound = found;
    }

    public List<Tween> Of(object target) => tweens.FindAll(tween => IsOf(tween, target));

    private static bool IsOf(Tween tween, object target) => tween is { IsActive: true, IsMember: false } && target.Equals(tween.Target);

    private void Advance()
    {
        // Tweens that callbacks start meanwhile wait for the next frame.
        for (int index = 0, count = tweens.Count; index < count; index++)
        {
            var tween = tweens[index];
            if (tween.IsMember)
                continue;

            try
            {
                tween.Advance(tween.IsUnscaled ? FrameTime.UnscaledDelta : FrameTime.Delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception, tween.Target);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsMember);
    }
}
