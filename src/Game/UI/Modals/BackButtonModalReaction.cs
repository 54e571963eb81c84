using Core.Controls;
using Core.UI;

namespace Game.UI;

/// <summary>Answers the back key. Every window hears it, but the two reactions act only for the top one.</summary>
public sealed class BackButtonModalReaction : Component
{
    [Inject] private InputController input = null!;
    [Inject] private IModalsController modals = null!;

    /// <summary>A template binds this to <see cref="Hide"/> or <see cref="ShowQuit"/>.</summary>
    public Event Reactions { get; } = new();

    /// <summary>
    /// This window, if it is the top one that is not already on its way out: a second press while the top window slides away
    /// closes the one beneath it.
    /// </summary>
    private IModal? OwnTopWindow
    {
        get
        {
            var stack = modals.Stack;
            for (var i = stack.Count - 1; i >= 0; i--)
            {
                if (!stack[i].IsHiding)
                    return stack[i].SceneObject == SceneObject ? stack[i] : null;
            }
            return null;
        }
    }

    public void Hide() => OwnTopWindow?.Hide();

    public void ShowQuit()
    {
        if (OwnTopWindow is not null)
            modals.Show<QuitModal>();
    }

    protected override void OnStart() => Listen(input.OnBack, Reactions.Raise);
}
