using Core.Controls;
using Core.UI;

namespace Game.UI;

/// <summary>
/// Answers the back key. Every window hears it, but the two reactions act only for the top one. A window that is sliding out stays
/// the top until it has gone, so a press meanwhile reaches no window beneath it.
/// </summary>
public sealed class BackButtonModalReaction : Component
{
    [Inject] private InputController input = null!;
    [Inject] private IModalsController modals = null!;

    /// <summary>A template binds this to <see cref="Hide"/> or <see cref="ShowQuit"/>.</summary>
    public Event Reactions { get; } = new();

    private IModal? OwnTopWindow => modals.Stack is [.., var top] && top.SceneObject == SceneObject ? top : null;

    public void Hide() => OwnTopWindow?.Hide();

    public void ShowQuit()
    {
        if (OwnTopWindow is not null)
            modals.Show<QuitModal>();
    }

    protected override void OnStart() => Listen(input.OnBack, Reactions.Raise);
}
