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

    public LessonLock(Selectable control)
    {
        Control = control;
        group = control.SceneObject.Add(new UiGroup());
        group.Interactable = false;
        reason = control.SceneObject.Find<ButtonToolTip>()?.ToolTip.SceneObject.FindInChildren<LocalizeText>();
        reasonBefore = reason?.Id;

        // After the screen's own listeners, which may put their own reason in first.
        if (control is ISelectablePlus refusing && reason is not null)
            listening.Listen(refusing.OnClickNonInteractable, () => reason.Id = ReasonKey);
    }

    public Selectable Control { get; }

    public void Dispose()
    {
        listening.Dispose();
        if (!Control.IsAlive())
            return;
        group.Interactable = true;
        group.Destroy();
        if (reason.IsAlive() && reason.Id == ReasonKey)
            reason.Id = reasonBefore;
    }
}
