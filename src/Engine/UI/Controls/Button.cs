namespace Engine.UI;

/// <summary>Raises an event when clicked. It needs a graphic that takes input, on its object or below.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Event OnClick { get; } = new();

    /// <summary>For a button that spends something: see <see cref="PointerEvent.IsStray"/>.</summary>
    public bool IgnoresStrayClicks { get; set; }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !(IgnoresStrayClicks && pointer.IsStray))
            OnClick.Raise();
    }
}
