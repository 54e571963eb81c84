namespace Engine.Animation;

/// <summary>A state of an animator: one clip, no clip, or clips blended in step by a parameter.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null) => (Name, Clips) = (name, clip is null ? [] : [(0, clip)]);

    /// <summary>Blends the two clips between whose thresholds (in rising order) the parameter lies.</summary>
    public AnimatorState(string name, string blendParameter, params (float Threshold, AnimationClip Clip)[] clips) =>
        (Name, BlendParameter, Clips) = (name, blendParameter, clips);

    public string Name { get; }

    /// <summary>A parameter that multiplies the pace; the pace is 1 until it is set.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>A parameter that shifts a loop by a share of its length.</summary>
    public string? OffsetParameter { get; init; }

    public IStateBehaviour[] Behaviours { get; init; } = [];

    internal string? BlendParameter { get; }
    internal (float Threshold, AnimationClip Clip)[] Clips { get; }
}

/// <summary>Told when its state begins and ends. It is shared with its graph, so it keeps no state of its own.</summary>
public interface IStateBehaviour
{
    void OnStateEnter(Animator animator);

    void OnStateExit(Animator animator);
}
