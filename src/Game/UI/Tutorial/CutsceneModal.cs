namespace Game.UI.Tutorial;

/// <summary>Covers a scripted stretch of the game. Where that can be skipped, a click says how and a double click does it.</summary>
public sealed class CutsceneModal : Component, IPointerClickHandler, IDisposable
{
    [Inject] private IModal modal = null!;

    private Action? skipAction;

    /// <summary>Hides the fast forward after a skip.</summary>
    public required Image FadeBackground { get; init; }

    public float FadeDuration { get; init; } = 0.25f;

    /// <summary>Only for show: it is the double click that skips.</summary>
    public Button? SkipButton { get; init; }

    /// <summary>The prompt that says how to skip.</summary>
    public required UiGroup InfoView { get; init; }

    /// <summary>Seconds for which the prompt stays, before it fades.</summary>
    public float DelayFade { get; init; } = 5;

    public float DurationFade { get; init; } = 2;

    public bool CanSkip => skipAction is not null;

    public CutsceneModal WithSkip(Action skipImplementation)
    {
        (skipAction, InfoView.Alpha) = (skipImplementation, 0);
        return this;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (skipAction is not { } skip)
            return;
        if (pointer.ClickCount <= 1)
        {
            ShowPrompt();
            return;
        }

        skipAction = null;
        FadeBackground.TweenAlpha(1, FadeDuration).Unscaled();
        skip();
    }

    public void Dispose() => modal.Hide();

    protected override void OnCreate() => SkipButton?.Interactable = false;

    private void ShowPrompt()
    {
        Tween.Kill(InfoView);
        InfoView.Alpha = 1;
        InfoView.TweenAlpha(0, DurationFade).Delayed(DelayFade);
    }
}
