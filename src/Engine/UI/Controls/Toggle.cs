namespace Engine.UI;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Selectable, IPointerClickHandler, IObservableValue<bool>
{
    private bool isOn;

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public Event<bool> OnValueChanged { get; } = new();

    /// <summary>Unless set, the nearest group above the toggle.</summary>
    public ToggleGroup? Group { get; set; }

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    bool IObservableValue<bool>.Value => isOn;

    Event<bool> IObservableValue<bool>.OnChanged => OnValueChanged;

    public void SetSilently(bool value) => Set(value, notify: false);

    /// <summary>A click on the only toggle of a group that is on leaves it on.</summary>
    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !(isOn && Group is not null))
            IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        Group ??= SceneObject.FindInParents<ToggleGroup>();
        Group?.Join(this);
        Mark?.IsActive = isOn;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Group?.Leave(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        Mark?.IsActive = value;
        if (value && IsActiveAndEnabled)
            Group?.SwitchOffOthers(this);
        if (notify)
            OnValueChanged.Raise(value);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> members = [];

    internal void Join(Toggle toggle)
    {
        if (members.Exists(member => member.IsOn))
            toggle.IsOn = false;
        members.Add(toggle);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOffOthers(Toggle chosen)
    {
        foreach (var other in members.FindAll(member => member != chosen && member.IsOn))
            other.IsOn = false;
    }
}
