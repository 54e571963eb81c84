using Core.Utils;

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
    private readonly SwitchedOn<LessonLock> switchedOn;

    public LessonLock(Selectable control)
    {
        Control = control;
        group = control.SceneObject.Add(new UiGroup());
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

        switchedOn = SwitchedOn<LessonLock>.Join(this);
    }

    public Selectable Control { get; }

    /// <summary>The controls locked in these windows, window by window: for what lies over them and takes their clicks meanwhile.</summary>
    public static IEnumerable<Selectable> Within(IEnumerable<SceneObject> windows)
    {
        var locks = SwitchedOn<LessonLock>.All;
        return windows.SelectMany(window =>
            locks.Select(held => held.Control).Where(control => control.IsAlive() && control.SceneObject.IsInside(window)));
    }

    public void Dispose()
    {
        listening.Dispose();
        switchedOn.Leave(this);
        if (!Control.IsAlive())
            return;
        group.Interactable = true;
        group.Destroy();
        if (reason.IsAlive() && reason.Id == ReasonKey)
            reason.Id = reasonBefore;
    }
}
