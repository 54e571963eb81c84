namespace Orvelle;

/// <summary>The publisher's native library, with its consent manager. Any call may throw.</summary>
public interface INativeLibrary
{
    /// <summary>Whether the library started.</summary>
    bool Init(bool isPersonalizedEnabled, string? country);

    /// <summary>An event of one to five texts.</summary>
    void LogEvent(params string[] texts);

    /// <summary>One "label:value" line for each id: first the user's, then the advertising id.</summary>
    string GetUser();

    string GetReferrer();

    long GetReferrerInstallTime();

    /// <summary>The country code of the SIM card.</summary>
    string? GetCountry();

    string? GetCountryFromLocale();

    /// <summary>1 for allowed, above 1 for denied, below 1 for no stored answer.</summary>
    int IsAllowedPersonalization();

    bool IsGDPRUser();

    bool CanShowPersonalizedAds();

    bool HadAsked();
}

/// <summary>Stands in where the library is not installed.</summary>
public sealed class AbsentNativeLibrary : INativeLibrary
{
    public bool Init(bool isPersonalizedEnabled, string? country) => false;
    public void LogEvent(params string[] texts) { }
    public string GetUser() => "";
    public string GetReferrer() => "";
    public long GetReferrerInstallTime() => 0;
    public string? GetCountry() => null;
    public string? GetCountryFromLocale() => null;
    public int IsAllowedPersonalization() => 0;

    // Being outside the law would switch personalisation on without asking.
    public bool IsGDPRUser() => true;
    public bool CanShowPersonalizedAds() => false;
    public bool HadAsked() => false;
}
