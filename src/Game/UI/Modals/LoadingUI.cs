using Engine.Tweening;
using Engine.UI;
using Game.View.Locations;

namespace Game.UI;

/// <summary>The loading screen. It covers the game from its first frame, and again whenever a location loads.</summary>
public sealed class LoadingUI : Component
{
    private const float FadeSeconds = 0.35f;

    public required LocationLoader Loader { get; init; }
    public required UiGroup Cover { get; init; }
    public required Slider Bar { get; init; }

    protected override void OnCreate()
    {
        Listen(Loader.OnLoadingStart, Show);
        Listen(Loader.OnLoadingFinish, Hide);
        Bind(Loader.LoadingProgress, progress => Bar.Value = progress);
    }

    private void Show()
    {
        Tween.Kill(Cover);
        (Cover.Alpha, Cover.BlocksInput, Cover.SceneObject.IsActive) = (1, true, true);
    }

    /// <summary>On real time, as the loading itself is: a lesson may stop the game at once, and the cover would stay over her.</summary>
    private void Hide()
    {
        Cover.BlocksInput = false;
        Cover.TweenAlpha(0, FadeSeconds).Unscaled().OnComplete(() => Cover.SceneObject.IsActive = false);
    }
}
