namespace Engine.UI;

/// <summary>One switch for the opacity and the input of everything under it. Nested groups combine.</summary>
public sealed class UiGroup : UiComponent
{
    private long? loweredInFrame;

    /// <summary>
    /// At 0 nothing under it takes input, whatever <see cref="BlocksInput"/> says; nor while it fades out, which is any frame
    /// after the one in which it was lowered: what the player can no longer see, or sees going, takes no click.
    /// </summary>
    public float Alpha
    {
        get;
        set
        {
            if (value < field && World.CurrentOrNone is { } world)
                loweredInFrame = world.Clock.Frame;
            field = value;
        }
    } = 1;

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

    /// <summary>Hidden, or lowered in this frame or the one before, as a fade out does in each of its frames.</summary>
    internal bool IsGoing => Alpha <= 0 || (World.CurrentOrNone is { } world && world.Clock.Frame - loweredInFrame is <= 1);
}
