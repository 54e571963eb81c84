/*
 * Tries the sources in turn and keeps the first answer in found, which later calls return without
 * asking again. Detect asks the SIM card at once; if that fails, it queues the caller and loads
 * the endpoint, and OnEndpointAnswered falls back to the locale before it releases the queue. If
 * all fail, found stays empty and the next call starts over.
 */
namespace Orvelle;

/// <summary>Finds the player's country once per run: from the SIM card, else the publisher's endpoint, else the device's locale.</summary>
public sealed class CountryDetector
{
    /// <summary>
    /// Callers in the queue wait for this request before the locale is tried, so a longer time can
    /// hold back the consent dialog.
    /// </summary>
    private const float TimeoutSeconds = 5;

    /// <summary>
    /// Consulted only for SIM and locale answers, since the endpoint sends its own flag. Codes must
    /// be upper case, as the lookup is case-sensitive. The list reaches beyond Europe, for example
    /// to US and SG.
    /// </summary>
    private static readonly string[] GdprCountries =
    [
        "AT", "BE", "BG", "CY", "CH", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GB", "GR", "HR", "HU", "IE", "IS", "IT",
        "LI", "LT", "LU", "LV", "MT", "NL", "NO", "PL", "PT", "RO", "SE", "SI", "SK", "UK", "HK", "CN", "SG", "US",
    ];

    private readonly List<Action<string>> completeListeners = [];
    private (string Country, string Source, bool IsGdpr) found = ("", "", false);

    /// <summary>Empty while no source has answered.</summary>
    public static string Country => Current.found.Country;

    /// <summary>"sim", "ip" or "locale".</summary>
    public static string CountrySource => Current.found.Source;

    /// <summary>
    /// Also false while nothing has been found, so check that Country is not empty before relying
    /// on it.
    /// </summary>
    public static bool IsGdprCountry => Current.found.IsGdpr;

    private static CountryDetector Current => World.Current.Get<CountryDetector>();

    /// <summary>
    /// Answers at once if it can. Callers that arrive during a request share it; all sources failing gives the empty text.
    /// </summary>
    public static void DetectCountry(Action<string>? onComplete) => Current.Detect(onComplete);

    private void Detect(Action<string>? onComplete)
    {
        if (Country != "" || TryNative(native => native.GetCountry(), "sim"))
        {
            onComplete?.Invoke(Country);
            return;
        }

        if (onComplete is not null)
            completeListeners.Add(onComplete);
        // The first queued caller makes the count 1 and starts the request; a second makes it 2
        // and only waits.
        if (completeListeners.Count <= 1)
            WWWLoader.Load(SettingsSDK.CountryUrl, TimeoutSeconds, OnEndpointAnswered);
    }

    private void OnEndpointAnswered(WWWLoaderResult reply)
    {
        // Expects the flag, then the country: "1, DE" gives DE under the law, "0,BR" gives BR
        // outside it. A reply of another shape counts as a failure.
        if (reply.Status == WWWLoaderResultStatus.Success
            && reply.Result.Split(',', StringSplitOptions.TrimEntries) is [var underLaw, { Length: >= 2 } country, ..]
            && underLaw.Length == 1)
        {
            Accept(country, "ip", underLaw == "1");
        }
        else
        {
            TryNative(native => native.GetCountryFromLocale(), "locale");
        }

        // Copied and cleared before the calls, because a listener may ask again: that would change
        // the list during the loop, and its new entry must count as the first to start a new
        // request.
        var waiting = completeListeners.ToList();
        completeListeners.Clear();
        waiting.ForEach(listener => listener(Country));
    }

    private bool TryNative(Func<INativeLibrary, string?> query, string source)
    {
        // Null, a single letter, or a code with digits or signs is refused, so the next source
        // gets its turn. "de" passes and becomes "DE" before the lookup.
        if (NativeCall.Try(query, null) is not { Length: >= 2 } code || !code.All(char.IsAsciiLetter))
            return false;

        var country = code.ToUpperInvariant();
        Accept(country, source, GdprCountries.Contains(country));
        return true;
    }

    private void Accept(string country, string source, bool isGdpr)
    {
        found = (country, source, isGdpr);
        Log.Info($"CountryDetector detect country {country} from {source}, GDPR={isGdpr}");
    }
}
