namespace Orvelle;

/// <summary>
/// The bridge to the publisher's native library. Until <see cref="InitForce"/>, events are dropped and queries come back empty.
/// </summary>
public sealed class OrvelleAds : Component
{
    private bool isStarted;
    private string cachedReferrer = "";

    public void InitForce(bool isPersonalizedEnabled)
    {
        isStarted = true;
        var hasStarted = NativeCall.Try(native => native.Init(isPersonalizedEnabled, OrvelleLocator.UserPrivacyData.Country), false);
        Log.Info($"OV SDK Init res = {hasStarted}");

        var consent = ConsentStatistics.Current;
        if (!hasStarted || !consent.IsFirstTimeReceived)
            return;

        if (consent.ConsentDialogShown)
            SendEvent("show_pers", consent.PersonalizationVariantName, consent.CountrySource);
        SendEvent(isPersonalizedEnabled ? "enable_pers" : "disable_pers", consent.PersonalizationVariantName, consent.CountrySource);
    }

    public void SendEvent(params string[] texts) => Ask(
        native =>
        {
            native.LogEvent(texts);
            return true;
        },
        false);

    public string GetUserIds() => Ask(native => native.GetUser(), "");

    public string GetReferrer() => cachedReferrer != "" ? cachedReferrer : cachedReferrer = Ask(native => native.GetReferrer(), "");

    public long GetReferrerInstallTime() => Ask(native => native.GetReferrerInstallTime(), 0);

    private T Ask<T>(Func<INativeLibrary, T> call, T fallback) => isStarted ? NativeCall.Try(call, fallback) : fallback;
}
