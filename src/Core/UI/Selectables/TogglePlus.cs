using Engine.UI;

namespace Core.UI;

/// <summary>A toggle with the events of <see cref="ISelectablePlus"/>; every enabling reports its state once.</summary>
public sealed class TogglePlus : Toggle, ISelectablePlus
{
    private readonly SelectableEvents events = new();

    public Event OnClickNonInteractable => events.OnClickNonInteractable;
    public Event OnPressed => events.OnPressed;
    public Event OnReleased => events.OnReleased;
    public Event<bool> OnPressChanged => events.OnPressChanged;
    public Event OnInteractabled => events.OnInteractabled;
    public Event OnNonInteractabled => events.OnNonInteractabled;
    public Event<bool> OnInteractableChanged => events.OnInteractableChanged;

    /// <summary>Whoever hears the change may lock the toggle at once; the click that it took is not refused for that.</summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        var isTaken = IsInteractable;
        base.OnPointerClick(pointer);
        if (!isTaken)
            events.Refuse();
    }

    protected override void OnCreate() => events.Wire();

    protected override void OnEnable()
    {
        events.Reset();
        base.OnEnable();
    }

    protected override void Transition(SelectionState state)
    {
        events.Report(state);
        base.Transition(State);
    }
}
