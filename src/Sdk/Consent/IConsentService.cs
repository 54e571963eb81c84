namespace Orvelle;

/// <summary>The platform's consent-management service. It answers on the main thread; an error is its message, or null for none.</summary>
public interface IConsentService
{
    bool IsFormAvailable { get; }
    bool IsConsentRequired { get; }

    void UpdateInformation(bool underAgeOfConsent, Action<string?> onDone);

    void LoadForm(Action<IConsentForm?, string?> onDone);
}

public interface IConsentForm
{
    void Show(Action<string?> onDismissed);
}

/// <summary>Stands in for the service: nothing goes wrong, and there is no form.</summary>
public sealed class AbsentConsentService : IConsentService
{
    public bool IsFormAvailable => false;
    public bool IsConsentRequired => false;

    public void UpdateInformation(bool underAgeOfConsent, Action<string?> onDone) => MainThread.Run(() => onDone(null));

    public void LoadForm(Action<IConsentForm?, string?> onDone) => MainThread.Run(() => onDone(null, null));
}
