/*
 * Applies one of two colour sets to a button's text, face and border. Enabling, a change of
 * interactability and assigning Interactable all lead to Refresh, which reads the button's current
 * state. Until a button is known and the component is active, Refresh does nothing.
 */
using Common.UI;
using Engine.UI;

namespace Core.UI;

/// <summary>Colours a button by whether it is interactable.</summary>
public sealed class ButtonColor : Component
{
    public Graphic? Text { get; init; }
    public Graphic? Face { get; init; }
    public AdvancedOutline? Border { get; init; }

    /// <summary>Unless set, the button on this object.</summary>
    public ButtonPlus? Button { get; set; }

    public Colors Interactable
    {
        get;
        set
        {
            // Stored before the refresh, which reads it back; a value set too early to show is
            // picked up by OnEnable.
            field = value;
            Refresh();
        }
    }

    public Colors NonInteractable { get; init; }

    public void UpdateColors(bool isInteractable)
    {
        var colors = isInteractable ? Interactable : NonInteractable;
        SetButtonState(colors);
        Text?.Color = colors.Text;
    }

    /// <summary>Colours the face and the border, whatever the button's state.</summary>
    public void SetButtonState(Colors colors)
    {
        Face?.Color = colors.Face;
        Border?.Color = colors.Border;
    }

    protected override void OnCreate()
    {
        // A button assigned after this point is read by Refresh, but its changes are not listened
        // to.
        Button ??= SceneObject.Find<ButtonPlus>();
        if (Button is not null)
            Listen(Button.OnInteractableChanged, Refresh);
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (Button is not null && IsActiveAndEnabled)
            UpdateColors(Button.IsInteractable);
    }

    public readonly record struct Colors(Color Face, Color Border, Color Text);
}
