using Engine.UI;

namespace Core.UI;

/// <summary>A control that tells when it is pressed, when its interactability changes, and when it refuses a click.</summary>
public interface ISelectablePlus
{
    SceneObject SceneObject { get; }
    UiObject Ui { get; }
    Event OnClickNonInteractable { get; }
    Event OnPressed { get; }
    Event OnReleased { get; }
    Event<bool> OnPressChanged { get; }
    Event OnInteractabled { get; }
    Event OnNonInteractabled { get; }
    Event<bool> OnInteractableChanged { get; }
}

/// <summary>Turns a control's states into the events of <see cref="ISelectablePlus"/>. A failing listener is logged.</summary>
internal sealed class SelectableEvents
{
    private SelectionState? oldState;

    public Event OnClickNonInteractable { get; } = new();
    public Event OnPressed { get; } = new();
    public Event OnReleased { get; } = new();
    public Event<bool> OnPressChanged { get; } = new();
    public Event OnInteractabled { get; } = new();
    public Event OnNonInteractabled { get; } = new();
    public Event<bool> OnInteractableChanged { get; } = new();

    public void Wire()
    {
        OnPressChanged.AddListener(isPressed => (isPressed ? OnPressed : OnReleased).Raise());
        OnInteractableChanged.AddListener(isInteractable => (isInteractable ? OnInteractabled : OnNonInteractabled).Raise());
    }

    /// <summary>Makes the next state be reported in full.</summary>
    public void Reset() => oldState = null;

    public void Report(SelectionState state)
    {
        // Stored first: a listener may change the state again, and that change must be measured against this one.
        var before = oldState;
        oldState = state;
        if (Differs(SelectionState.Disabled))
            Log.Guard(() => OnInteractableChanged.Raise(state != SelectionState.Disabled));
        if (Differs(SelectionState.Pressed))
            Log.Guard(() => OnPressChanged.Raise(state == SelectionState.Pressed));

        bool Differs(SelectionState watched) => before is null || (before == watched) != (state == watched);
    }

    public void Refuse() => Log.Guard(OnClickNonInteractable.Raise);
}
