using Newtonsoft.Json;

namespace Orvelle;

/// <summary>The player's answers about privacy. A new record is the cautious one: under the law, nothing allowed.</summary>
public sealed class OrvelleConsentDialogData
{
    private const string PrefsKey = "OrvelleConsentDialogData";

    public AskState AskState { get; set; }
    public bool ShowPersonalized { get; set; }
    public bool UnderLaw { get; set; } = true;
    public int UserAge { get; set; }
    public string Country { get; set; } = "";

    /// <summary>The stored record; failing that, the native library's answer, which is stored so that it is asked only once.</summary>
    internal static OrvelleConsentDialogData Load()
    {
        ConsentStatistics.Current.IsFirstTimeReceived = false;
        var json = Prefs.GetString(PrefsKey);
        if (SdkJson.TryRead<OrvelleConsentDialogData>(json, "stored consent") is { } stored)
        {
            Log.Info($"Use consent from player prefs: {json}");
            return stored;
        }

        var answers = new OrvelleConsentDialogData();
        var allowPersonalization = NativeCall.Try(native => native.IsAllowedPersonalization(), 0);
        if (allowPersonalization < 1)
        {
            ConsentStatistics.Current.IsFirstTimeReceived = true;
        }
        else
        {
            Log.Info($"Use consent from native save: {allowPersonalization}");
            answers.AskState = AskState.PersonalizationAnswered;
            answers.ShowPersonalized = allowPersonalization == 1;
        }

        answers.Save();
        return answers;
    }

    internal void Save()
    {
        Prefs.SetString(PrefsKey, JsonConvert.SerializeObject(this));
        Prefs.Save();
    }
}

/// <summary>How far the consent question has got.</summary>
public enum AskState
{
    Unknown,
    PolicyAccepted,
    PersonalizationAnswered,
    AgeAnswered,
}
