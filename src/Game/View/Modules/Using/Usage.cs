namespace Game.View.Modules;

/// <summary>One unit's use of a module. Its progress is lost as soon as it turns inactive.</summary>
public sealed class Usage : ActionBase<UsageInfo, UsableModule>, IActionWithProgress
{
    public Usage(UsageInfo info, UsableModule interactable, IActorView actorView) : base(info, interactable, actorView) =>
        IsActive.OnChanged.AddListener(isActive =>
        {
            if (!isActive) Reset();
        });

    /// <summary>The game time credited so far.</summary>
    public ReactiveValue<TimeSpan> Duration { get; } = new();

    public ReactiveValue<float> Progress { get; } = new();
    public ReactiveValue<bool> InProgress { get; } = new();

    IReadOnlyReactive<float> IActionWithProgress.Progress => Progress;
    IReadOnlyReactive<bool> IActionWithProgress.InProgress => InProgress;

    /// <summary>At its place, and not stopped.</summary>
    internal bool IsPresent => IsActive.Value && Interactable.TryGetAction(Info, out var running) && running == this;

    internal void Credit(TimeSpan duration, float progress)
    {
        if (!IsPresent) return;
        InProgress.Value = true;
        Duration.Value = duration;
        Progress.Value = progress;
    }

    internal void Reset()
    {
        InProgress.Value = false;
        Duration.Value = TimeSpan.Zero;
        Progress.Value = 0;
    }
}
