/*
 * Turns focus and ad events into writes of one shared flag, AudioMixer.Current.IsPaused, so the
 * latest event decides.
 */
using Core.Ads;
using Engine.Audio;

namespace Core.Audio;

/// <summary>Pauses all audio while the window is out of focus and while an ad shows.</summary>
public sealed class FocusedApplicationAudioListener : Component
{
    private const float InterstitialSeconds = 5;

    [Inject]
    public void Init(AdsController ads)
    {
        // The pause for an interstitial ends by a fixed wait of InterstitialSeconds, not by an
        // event.
        Listen(ads.OnInterstitialWillShow, () => PauseForInterstitial().Forget());
        Listen(ads.OnRewardedVideoWillShow, SetAudioOff);
        // SetAudioOn takes no arguments, so audio resumes whether or not the video succeeded.
        Listen(ads.OnRewardedVideoShowed, SetAudioOn);
    }

    public void SetAudioOn() => AudioMixer.Current.IsPaused = false;

    public void SetAudioOff() => AudioMixer.Current.IsPaused = true;

    protected override void OnCreate() => Listen(World.Current.OnFocusChanged, hasFocus => AudioMixer.Current.IsPaused = !hasFocus);

    private async Routine PauseForInterstitial()
    {
        SetAudioOff();
        await Wait.Seconds(InterstitialSeconds, DestroyToken);
        SetAudioOn();
    }
}
