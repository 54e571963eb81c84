namespace Engine.UI;

/// <summary>One switch for the opacity and the input of everything under it. Nested groups combine.</summary>
public sealed class UiGroup : UiComponent
{
    /// <summary>At 0 nothing under it takes input, whatever <see cref="BlocksInput"/> says: what cannot be seen takes no click.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>False lets the pointer through to whatever lies behind.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>False disables the controls under it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsActiveAndEnabled)
                SceneObject.FindAllInChildren<Selectable>().ForEach(control => control.RefreshState());
        }
    } = true;

    internal bool IsHidden => Alpha <= 0;
}
