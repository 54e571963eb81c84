namespace Game.UI.Tutorial;

/// <summary>
/// Keeps a control from the player while a lesson shows another. It stays locked whatever its screen does to
/// <see cref="Selectable.Interactable"/> meanwhile; a click on it is the control's own click while not interactable, which its
/// screen may answer.
/// </summary>
internal sealed class LessonLock : IDisposable
{
    private readonly UiGroup group;

    public LessonLock(Selectable control)
    {
        Control = control;
        group = control.SceneObject.Add(new UiGroup());
        group.Interactable = false;
    }

    public Selectable Control { get; }

    public void Dispose()
    {
        if (!Control.IsAlive())
            return;
        group.Interactable = true;
        group.Destroy();
    }
}
