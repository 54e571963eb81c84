namespace Orvelle;

/// <summary>How the consent question went in this run. It outlives the dialog, for the native bridge to report.</summary>
public sealed class ConsentStatistics
{
    public static ConsentStatistics Current => World.Current.Get<ConsentStatistics>();

    /// <summary>The name of the personalisation page's object.</summary>
    public string PersonalizationVariantName { get; internal set; } = "";

    /// <summary>No answer was stored, here or in the native library, when the dialog last looked.</summary>
    public bool IsFirstTimeReceived { get; internal set; }

    public bool ConsentDialogShown { get; internal set; }
    public string CountrySource { get; internal set; } = "";
}
