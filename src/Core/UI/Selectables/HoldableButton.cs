using Orvelle.Helpers;

namespace Core.UI;

/// <summary>Repeats the click of the button beside it while that is held. The ordinary click on release still follows.</summary>
public sealed class HoldableButton : Component
{
    private readonly RestartableToken clicking = new();
    private ButtonPlus? button;

    /// <summary>Real seconds from the press to the first repeat.</summary>
    public float Delay { get; init; } = 0.35f;

    public float Period { get; init; } = 0.125f;

    public void StartClicks()
    {
        if (button is not null && IsActiveAndEnabled)
            Repeat(button, clicking.Restart(EnabledToken)).Forget();
    }

    public void StopClicks() => clicking.Cancel();

    protected override void OnCreate()
    {
        button = SceneObject.Find<ButtonPlus>();
        if (button is null)
        {
            Enabled = false;
            return;
        }

        Listen(button.OnPressed, StartClicks);
        Listen(button.OnReleased, StopClicks);
    }

    private async Routine Repeat(ButtonPlus held, CancellationToken token)
    {
        if (Delay > Const.Tiny)
            await Wait.RealSeconds(Delay, token);

        // A window that starts to hide no longer takes the pointer, and must not go on buying either.
        while (held.SceneObject.FindInParents<CanvasModal>() is not { IsHiding: true })
        {
            if (held.Interactable)
                held.OnClick.Raise();
            await Wait.RealSeconds(Period, token);
        }
    }
}
