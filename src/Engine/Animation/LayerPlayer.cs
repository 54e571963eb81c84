namespace Engine.Animation;

/// <summary>Where one layer of one animator stands: its state, and how far that has played.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    private (Transition Way, AnimatorState To)[] exits = layer.Exits[layer.First];
    private bool hasEntered;

    /// <summary>What plays for each clip of each state entered so far, brought up to date by every override.</summary>
    private readonly Dictionary<AnimatorState, AnimationClip[]> resolvedByState = [];

    /// <summary>The current state's entry of <see cref="resolvedByState"/>.</summary>
    private AnimationClip[]? resolved;

    /// <summary>Passes played. A double, because a state may loop for days.</summary>
    private double passes;

    /// <summary>
    /// The animator's flags when every way out was last found shut, or -1 once they must be asked again. The answer holds until a
    /// flag or the state changes, or the state plays through for a way that waits for its end.
    /// </summary>
    private long shutAt = -1;

    private bool wasPlayedThrough;

    /// <summary>
    /// What <see cref="Mix"/> found, with the state's pace, and the animator's parameters then, or -1 once the state or what plays
    /// in it changed: a layer asks it several times a frame, and most frames change no parameter of most animators.
    /// </summary>
    private (AnimationClip From, AnimationClip To, float Blend)? mix;
    private float pace;
    private long mixedAt = -1;

    /// <summary>
    /// What the pose was made of when <see cref="HasPoseChanged"/> was last asked, which <see cref="Sample"/> then shows.
    /// </summary>
    private PoseMakings posed;

    /// <summary>Whether a way out of the current state waits for it to play through.</summary>
    private bool waitsForEnd = WaitsForEnd(layer.Exits[layer.First]);

    public AnimatorState State { get; private set; } = layer.First;
    public float Weight { get; set; } = layer.Weight;

    /// <summary>Seconds of one pass at normal pace; 0 for a state without a clip.</summary>
    public float Length => Mix() is var (from, to, blend) ? float.Lerp(from.Length, to.Length, blend) : 0;

    public void Step(float seconds)
    {
        if (!hasEntered)
            Enter(State);
        TakeTransition();
        if (Mix() is not var (from, to, blend))
        {
            passes = 1;
            return;
        }

        var before = passes;
        passes += seconds * MathF.Max(pace, 0) / float.Lerp(from.Length, to.Length, blend);
        RaiseEvents(blend < 0.5f ? from : to, before);
    }

    /// <summary>
    /// Whether the layer's pose may differ from the one it gave when last asked: it is made of the same clips, at the same places
    /// in them (where that matters), in the same blend and weight.
    /// </summary>
    public bool HasPoseChanged()
    {
        var now = Weight <= 0 || Mix() is not var (from, to, blend)
            ? default
            : new PoseMakings(from, to, blend, from.IsStill ? 0 : ShareOf(from), to.IsStill ? 0 : ShareOf(to), Weight);
        if (now == posed)
            return false;
        posed = now;
        return true;
    }

    /// <summary>
    /// Adds the pose that <see cref="HasPoseChanged"/> last found, in the same frame. A still clip was found at its start, which
    /// shows the same as anywhere else in it.
    /// </summary>
    public void Sample(Skeleton skeleton)
    {
        if (posed is not { From: { } from, To: { } to } pose)
            return;

        skeleton.Sample(from, pose.FromAt, 1 - pose.Blend);
        if (pose.Blend > 0)
            skeleton.Sample(to, pose.ToAt, pose.Blend);
        skeleton.EndLayer(pose.Weight);
    }

    /// <summary>A clip swapped into the running state plays from its beginning.</summary>
    public void OnOverridden(AnimationClip placeholder)
    {
        mixedAt = -1;
        foreach (var (state, clips) in resolvedByState)
        {
            for (var index = 0; index < clips.Length; index++)
                clips[index] = animator.Resolve(state.Clips[index].Clip);
        }

        foreach (var (_, clip) in State.Clips)
        {
            if (clip != placeholder)
                continue;
            animator.BeginFade(Transition.DefaultFade);
            passes = 0;
        }
    }

    public void TakeTransition()
    {
        var isPlayedThrough = passes >= 1;
        if (shutAt == animator.FlagsVersion && (isPlayedThrough == wasPlayedThrough || !waitsForEnd))
            return;

        var version = animator.FlagsVersion;
        foreach (var (way, to) in exits)
        {
            if (!IsOpen(way))
                continue;
            if (way.Trigger is { } trigger)
                animator.SetBool(trigger, false);
            foreach (var behaviour in State.Behaviours)
                behaviour.OnStateExit(animator);
            animator.BeginFade(way.Fade);
            Enter(to);
            return;
        }

        (shutAt, wasPlayedThrough) = (version, isPlayedThrough);
    }

    private static bool WaitsForEnd((Transition Way, AnimatorState To)[] exits)
    {
        foreach (var (way, _) in exits)
        {
            if (way.AtEnd)
                return true;
        }

        return false;
    }

    private bool IsOpen(Transition way) =>
        (!way.AtEnd || passes >= 1)
        && (way.If is null || animator.GetBool(way.If))
        && (way.Unless is null || !animator.GetBool(way.Unless))
        && (way.Trigger is null || animator.GetBool(way.Trigger));

    private void Enter(AnimatorState state)
    {
        (State, exits, passes, hasEntered, resolved, shutAt, mixedAt) = (state, layer.Exits[state], 0, true, null, -1, -1);
        waitsForEnd = WaitsForEnd(exits);
        foreach (var behaviour in state.Behaviours)
            behaviour.OnStateEnter(animator);
    }

    /// <summary>The clips that play now, and the weight of the second; with them the state's pace.</summary>
    private (AnimationClip From, AnimationClip To, float Blend)? Mix()
    {
        if (mixedAt != animator.ParametersVersion)
        {
            (mix, mixedAt) = (MixNow(), animator.ParametersVersion);
            pace = State.SpeedParameter is { } parameter ? animator.GetFloat(parameter, unset: 1) : 1;
        }

        return mix;
    }

    private (AnimationClip From, AnimationClip To, float Blend)? MixNow()
    {
        var clips = State.Clips;
        if (clips.Length == 0)
            return null;

        var value = State.BlendParameter is { } parameter ? animator.GetFloat(parameter) : 0;
        var lower = 0;
        while (lower < clips.Length - 1 && value >= clips[lower + 1].Threshold)
            lower++;
        var upper = Math.Min(lower + 1, clips.Length - 1);
        var playing = resolved ??= Resolved(State);
        return (playing[lower], playing[upper], Maths.InverseLerp(clips[lower].Threshold, clips[upper].Threshold, value));
    }

    private AnimationClip[] Resolved(AnimatorState state)
    {
        if (!resolvedByState.TryGetValue(state, out var clips))
            resolvedByState[state] = clips = Array.ConvertAll(state.Clips, entry => animator.Resolve(entry.Clip));
        return clips;
    }

    private float ShareOf(AnimationClip clip) => clip.IsLooping
        ? (float)((passes + (State.OffsetParameter is { } offset ? animator.GetFloat(offset) : 0)) % 1)
        : (float)Math.Min(passes, 1);

    /// <summary>No frame is too long for an event; one that spans several loops raises it once.</summary>
    private void RaiseEvents(AnimationClip clip, double before)
    {
        var now = passes;
        foreach (var (at, name) in clip.Events)
        {
            var due = clip.IsLooping ? Math.Max(Math.Floor(before - at) + 1, 0) + at : at;
            if ((before < due && due <= now) || (before == 0 && at == 0 && now > 0))
                animator.Announce(name);
        }
    }
}

/// <summary>All that a layer's pose depends on; none for a layer that adds nothing.</summary>
internal readonly record struct PoseMakings(AnimationClip? From, AnimationClip? To, float Blend, float FromAt, float ToAt, float Weight);
