namespace Core.Controls;

/// <summary>Turns the back key into one event.</summary>
public sealed class InputController : ITickable
{
    public const Key Back = Key.Escape;

    public Event OnBack { get; } = new();

    public void Tick()
    {
        if (Input.WasPressed(Back)) OnBack.Raise();
    }
}
