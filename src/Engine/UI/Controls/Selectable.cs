namespace Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>The base of the controls: follows the pointer and the interactable switches, and reports the resulting state.</summary>
public abstract class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler
{
    private bool isHovered;
    private bool isHeld;

    /// <summary>The control's own switch.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Its own switch is on, and so is that of every group around it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable)
                return false;

            // An object may carry more than one group: one that fades it, and one that locks it for a while.
            for (var node = SceneObject; node is not null; node = node.Parent)
            {
                foreach (var component in node.ComponentList)
                {
                    if (component is UiGroup { Enabled: true, Interactable: false })
                        return false;
                }
            }

            return true;
        }
    }

    public SelectionState State { get; private set; }

    /// <summary>The pointer rests on it, whether or not it can be clicked now.</summary>
    public bool IsHovered => isHovered;

    /// <summary>Raised with the new state, also on every enabling. A skin shows the state from here.</summary>
    public Event<SelectionState> OnStateChanged { get; } = new();

    protected virtual bool HasFocus => false;

    private SelectionState DueState => !IsInteractable ? SelectionState.Disabled
        : isHeld && isHovered ? SelectionState.Pressed
        : HasFocus ? SelectionState.Selected
        : isHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isHeld = isHovered = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        isHeld = false;
        RefreshState();
    }

    public void OnPointerHover(bool isInside)
    {
        isHovered = isInside;
        RefreshState();
    }

    protected override void OnEnable()
    {
        isHeld = isHovered = false;
        Transition(State = DueState);
    }

    protected override void OnDisable()
    {
        isHeld = isHovered = false;
        if (State == SelectionState.Pressed)
            Transition(State = SelectionState.Normal);
    }

    protected virtual void Transition(SelectionState state) => OnStateChanged.Raise(state);

    protected internal void RefreshState()
    {
        if (!IsActiveAndEnabled || DueState == State)
            return;

        // A press does not outlive the control being disabled, or a held button would fire again the moment it is allowed to.
        isHeld &= IsInteractable;
        Transition(State = DueState);
    }
}
