namespace Engine;

/// <summary>The phases of a frame, in order. In each, entry points go first, then components, then listeners, then routines.</summary>
public enum FramePhase
{
    Input,
    EarlyUpdate,

    /// <summary>Passed once for each fixed step, so possibly several times in a frame, or never.</summary>
    FixedUpdate,
    Update,
    Navigation,
    Triggers,
    Animation,
    Tweens,
    LateUpdate,

    /// <summary>By now everything made in this frame has started, and everything destroyed in it is gone.</summary>
    Layout,
    EndOfFrame,
}
