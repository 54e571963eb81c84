using Engine.UI;

namespace Game.UI;

/// <summary>Asks whether to leave the game.</summary>
public sealed class QuitModal : Component
{
    public required Button QuitButton { get; init; }

    public void Quit() => World.Current.RequestQuit();

    protected override void OnStart() => Listen(QuitButton.OnClick, Quit);
}
