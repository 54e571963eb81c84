namespace Orvelle;

/// <summary>
/// A loaded interstitial or rewarded video. It is shown once; the show ends in <see cref="OnClosed"/> or
/// <see cref="OnShowFailed"/>.
/// </summary>
public interface IFullScreenAd : IDisposable
{
    Event OnRewarded { get; }
    Event OnClosed { get; }
    Event OnShowFailed { get; }

    void Show();
}
