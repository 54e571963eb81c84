namespace Orvelle;

/// <summary>Settles, once per start, whether the player is under a privacy law and allows personalisation.</summary>
/// <remarks>
/// The answer comes from the consent service's form, else from the native library's storage, else from the SDK's own dialog.
/// </remarks>
public sealed class UserPrivacy
{
    private Action? onDataCollected;
    private IConsentForm? consentForm;
    private int age;

    public Event OnPrivacyDialogClose { get; private set; } = new();
    public OrvelleConsentDialogData Answers { get; private set; } = new();

    /// <summary>Whether an answer has been settled.</summary>
    public bool IsShown { get; private set; }

    public bool CanShowPersonalizedAds => Answers.ShowPersonalized;
    public string Country => Answers.Country;
    public bool IsEuUser => Answers.UnderLaw;
    public int UserAge => Answers.UserAge;

    private static IConsentService Service => SdkServices.Current.Consent;

    public void Init(Action? onDataCollected, int age)
    {
        (this.onDataCollected, this.age) = (onDataCollected, age);
        GenerateAnswersFromStorage();
        Service.UpdateInformation(underAgeOfConsent: false, error =>
        {
            if (error is null && Service.IsFormAvailable)
                Service.LoadForm(OnFormLoaded);
            else
                TriggerError(error);
        });
    }

    /// <summary>
    /// Asks again. What has already started keeps the old answer, so the player is told to restart when the answer has changed.
    /// </summary>
    public void ResetConsent()
    {
        if (consentForm is null)
        {
            OrvelleConsentDialog.Instance.Show(ParseDialogData, forceAsk: true, forceAge: UserAge, showPolicyState: false);
            return;
        }

        var wasPersonalized = CanShowPersonalizedAds;
        consentForm.Show(error => MainThread.Run(() => OnFormDismissed(error, () =>
        {
            if (CanShowPersonalizedAds != wasPersonalized)
                AskForRestart();
        })));
    }

    private static void AskForRestart() =>
        OrvelleDialog.Instance.Show("Consent was changed", "Please restart game to apply changes.", "OK");

    private void GenerateAnswersFromStorage()
    {
        Answers = new();
        CountryDetector.DetectCountry(country => Answers.Country = country);

        Answers.UnderLaw = NativeCall.Try(native => native.IsGDPRUser(), true);
        Answers.ShowPersonalized = !Answers.UnderLaw || NativeCall.Try(native => native.CanShowPersonalizedAds(), false);
        var hadAsked = NativeCall.Try(native => native.HadAsked(), false);
        Answers.AskState = hadAsked ? AskState.PersonalizationAnswered : AskState.Unknown;
        Log.Info($"GConsent: asked: {hadAsked}, gdpr: {Answers.UnderLaw}, pers: {Answers.ShowPersonalized}");
    }

    private void OnFormLoaded(IConsentForm? form, string? error)
    {
        if (error is null)
            consentForm = form;

        if (error is null && form is not null && Service.IsConsentRequired)
            MainThread.Run(() => OrvelleConsentDialog.Instance.ShowOnlyPrivacyDialog(() => form.Show(error => OnFormDismissed(error))));
        else
            TriggerError(error);
    }

    /// <param name="afterwards">Runs once the answer is settled, unless the form failed and the own dialog asks instead.</param>
    private void OnFormDismissed(string? error, Action? afterwards = null)
    {
        if (error is not null)
        {
            TriggerError(error);
            return;
        }

        MainThread.Run(() =>
        {
            OnConsentObtained();
            afterwards?.Invoke();
        });
        Service.LoadForm((_, _) => { });
    }

    /// <summary>Goes on without the service, whether it failed or merely has nothing to ask.</summary>
    private void TriggerError(string? error)
    {
        if (error is not null)
            Log.Error(error);

        GenerateAnswersFromStorage();
        MainThread.Run(Answers.AskState == AskState.PersonalizationAnswered ? OnConsentObtained : StartOldConsentFlow);
    }

    private void OnConsentObtained()
    {
        GenerateAnswersFromStorage();
        Settle();
        OnPrivacyDialogClose = new();
        TryCallOnDataCollected();
    }

    private void StartOldConsentFlow()
    {
        Log.Info("GConsent: start old consent flow");
        if (Answers.AskState == AskState.PersonalizationAnswered)
            ParseDialogData(Answers);
        else
            OrvelleConsentDialog.Instance.Show(ParseDialogData, forceAsk: false, forceAge: age, showPolicyState: true);
    }

    private void ParseDialogData(OrvelleConsentDialogData answers)
    {
        var wasPersonalized = CanShowPersonalizedAds;
        Answers = answers;
        Settle();
        if (!TryCallOnDataCollected() && answers.ShowPersonalized != wasPersonalized)
            AskForRestart();
    }

    // The game's start-up hangs on what follows, so no listener may break it off.
    private void Settle()
    {
        IsShown = true;
        try
        {
            OnPrivacyDialogClose.Raise();
        }
        catch (Exception exception)
        {
            Log.Error($"Error in call OnPrivacyDialogClose: {exception}");
        }
    }

    private bool TryCallOnDataCollected()
    {
        var callback = onDataCollected;
        onDataCollected = null;
        callback?.Invoke();
        return callback is not null;
    }
}
