namespace Orvelle;

/// <summary>The ad service of the one country that the mediated service may not reach.</summary>
public interface IRegionalAdService
{
    string ShortName { get; }

    void SetUserConsent(bool consent);

    /// <summary>Answers with an ad, or with null and the reason.</summary>
    void Load(SettingsSDK.AdTypes format, string unitId, Action<IRegionalAd?, string?> onDone);
}

public interface IRegionalAd : IFullScreenAd
{
    /// <summary>Carries the impression's data as JSON.</summary>
    Event<string?> OnImpression { get; }
}

/// <summary>Stands in for the regional service: every load fails.</summary>
public sealed class AbsentRegionalAds : IRegionalAdService
{
    public string ShortName => "regional";

    public void SetUserConsent(bool consent) { }

    public void Load(SettingsSDK.AdTypes format, string unitId, Action<IRegionalAd?, string?> onDone) =>
        MainThread.Run(() => onDone(null, "no regional ad service is installed"));
}
