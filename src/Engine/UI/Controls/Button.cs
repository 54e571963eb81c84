namespace Engine.UI;

/// <summary>Raises an event when clicked. It needs a graphic that takes input, on its object or below.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Event OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClick.Raise();
    }
}
