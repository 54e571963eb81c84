/*
 * Plays its members by seeking them, not by letting them run. Insert marks a tween as a member, so
 * the runner drops it, and the base's Seek turns the sequence's time into a progress. Show turns
 * that into a time for the members, counted from their starts.
 */
namespace Engine.Tweening;

/// <summary>Tweens on one time line. The sequence's clock, target and loops count; its members keep their eases and delays.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> members = [];
    private float duration;
    private float lastStart;
    private float shownProgress;

    internal TweenSequence()
    {
    }

    public override float Duration => duration;

    /// <summary>Plays a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(lastStart = duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastStart, tween);

    public TweenSequence Insert(float start, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween cannot be part of a sequence; loop the sequence", nameof(tween));

        tween.IsMember = true;
        // Sorted by start, equal starts in the order added: among 0, 1 and 3, a new 1 goes to
        // index 2.
        members.Insert(members.FindLastIndex(member => member.Start <= start) + 1, (start, tween));
        duration = MathF.Max(duration, start + tween.TotalDuration);
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        lastStart = duration;
        duration += seconds;
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => Append(After(0, callback));

    public TweenSequence InsertCallback(float time, Action callback) => Insert(time, After(0, callback));

    private protected override void Show(float progress, Easing easing)
    {
        // Going back, later members are undone first, so the earlier of two that change the same
        // value has the last word.
        var isBackwards = progress < shownProgress;
        shownProgress = progress;
        for (var step = 0; step < members.Count && IsActive; step++)
        {
            var (start, tween) = members[isBackwards ? members.Count - 1 - step : step];
            // The subtraction may round to just short of a member's end, which would hold back its
            // completion.
            tween.Seek(progress >= 1 ? tween.TotalDuration : progress * duration - start);
        }
    }

    private protected override void OnRestart()
    {
        shownProgress = 0;
        foreach (var (_, tween) in members)
            tween.Rewind();
    }
}
