namespace Game.UI.Tutorial;

/// <summary>
/// Keeps a control from the player while a lesson shows another. The control stays enabled, so that a click on it is refused and
/// says why, and it stays locked whatever its screen does to <see cref="Selectable.Interactable"/> meanwhile.
/// </summary>
internal sealed class LessonLock : IDisposable
{
    /// <summary>What a locked control says when it is clicked.</summary>
    public const string ReasonKey = "tutor_locked";

    private readonly UiGroup group;
    private readonly LocalizeText? reason;
    private readonly string? reasonBefore;
    private readonly Lifetime listening = new();

    private readonly Mark mark;

    public LessonLock(Selectable control)
    {
        Control = control;
        group = control.SceneObject.Add(new UiGroup());
        mark = control.SceneObject.Add(new Mark { Control = control });
        group.Interactable = false;
        reason = control.SceneObject.Find<ButtonToolTip>()?.ToolTip.SceneObject.FindInChildren<LocalizeText>();
        reasonBefore = reason?.Id;

        // After the screen's own listeners, which may put their own reason in first. It is there from the start as well, so that the
        // note has its size before the click, and whatever points nearby can keep clear of it.
        if (control is ISelectablePlus refusing && reason is not null)
        {
            reason.Id = ReasonKey;
            listening.Listen(refusing.OnClickNonInteractable, () => reason.Id = ReasonKey);
        }
    }

    public Selectable Control { get; }

    /// <summary>Found on a locked control, by whatever lies over it and takes its clicks meanwhile.</summary>
    public sealed class Mark : Component
    {
        public required Selectable Control { get; init; }
    }

    public void Dispose()
    {
        listening.Dispose();
        if (!Control.IsAlive())
            return;
        group.Interactable = true;
        group.Destroy();
        mark.Destroy();
        if (reason.IsAlive() && reason.Id == ReasonKey)
            reason.Id = reasonBefore;
    }
}
