namespace Orvelle;

/// <summary>Asks a player under a privacy law, on two pages, to accept the policy and to allow or deny personalised ads.</summary>
/// <remarks>Anyone else, and anyone whose answer is stored, passes through unseen. Each use ends by destroying the dialog.</remarks>
public sealed class OrvelleConsentDialog : Component
{
    public const string TemplatePath = "GDPR/ConsentDialog";

    private OrvelleConsentDialogData answers = new();
    private Action<OrvelleConsentDialogData>? onComplete;
    private Action? onPrivacyCloseCallback;
    private double deniableFrom;

    public static OrvelleConsentDialog Instance => SdkWindows.FindOrCreate<OrvelleConsentDialog>(TemplatePath);

    public required SceneObject PrivacyDialog { get; init; }

    /// <summary>With a <see cref="DelayShow"/> on it, denying works only after that delay.</summary>
    public required SceneObject PersonalizationDialog { get; init; }

    /// <param name="forceAsk">
    /// Ask although an answer is stored: from the policy page, or without <paramref name="showPolicyState"/> after it.
    /// </param>
    public void Show(Action<OrvelleConsentDialogData>? onComplete, bool forceAsk, int forceAge, bool showPolicyState)
    {
        (this.onComplete, onPrivacyCloseCallback) = (onComplete, null);
        ConsentStatistics.Current.ConsentDialogShown = false;
        answers = OrvelleConsentDialogData.Load();
        if (forceAsk)
            answers.AskState = showPolicyState ? AskState.Unknown : AskState.PolicyAccepted;
        if (forceAge >= 1)
            answers.UserAge = forceAge;

        if (answers.AskState == AskState.Unknown)
            CountryDetector.DetectCountry(ProcessIfUnderLaw);
        else
            ShowDialog();
    }

    /// <summary>Shows the policy page alone, and stores nothing.</summary>
    public void ShowOnlyPrivacyDialog(Action onClose)
    {
        onPrivacyCloseCallback = onClose;
        ShowPage(PrivacyDialog);
    }

    public void OnPolicyAccepted()
    {
        if (onPrivacyCloseCallback is { } onClose)
        {
            CloseDialog(saveData: false);
            onClose();
            return;
        }

        ConsentStatistics.Current.ConsentDialogShown = true;
        answers.AskState = AskState.PolicyAccepted;
        ShowPage(PersonalizationDialog);

        // In real time, like the button's appearance: the game may be paused behind the dialog.
        deniableFrom = FrameTime.RealTime + (PersonalizationDialog.Find<DelayShow>()?.Delay ?? 0);
    }

    public void OnPersonalDataAllowed() => Answer(showPersonalized: true);

    public void OnPersonalDataDenied()
    {
        if (FrameTime.RealTime >= deniableFrom)
            Answer(showPersonalized: false);
    }

    public void OpenPolicy() => Links.Open(SettingsSDK.GetPolicyUrl());

    public void OpenTerms() => Links.Open(SettingsSDK.GetTermsUrl());

    protected override void OnCreate()
    {
        ConsentStatistics.Current.PersonalizationVariantName = PersonalizationDialog.Name;
        ShowPage(null);
    }

    private void ProcessIfUnderLaw(string country)
    {
        answers.Country = country;
        if (country == "")
        {
            // Nobody knows which law holds: allow nothing, and try again at the next start.
            ConsentStatistics.Current.CountrySource = "none";
            (answers.UnderLaw, answers.ShowPersonalized) = (true, false);
            CloseDialog(saveData: false);
            return;
        }

        ConsentStatistics.Current.CountrySource = CountryDetector.CountrySource;
        answers.UnderLaw = CountryDetector.IsGdprCountry;
        if (answers.UnderLaw)
            ShowDialog();
        else
            Answer(showPersonalized: true);
    }

    private void ShowDialog()
    {
        if (answers.AskState == AskState.Unknown)
            ShowPage(PrivacyDialog);
        else if (answers.AskState == AskState.PolicyAccepted)
            OnPolicyAccepted();
        else
            CloseDialog(saveData: true);
    }

    private void ShowPage(SceneObject? page)
    {
        PrivacyDialog.IsActive = page == PrivacyDialog;
        PersonalizationDialog.IsActive = page == PersonalizationDialog;
    }

    private void Answer(bool showPersonalized)
    {
        (answers.ShowPersonalized, answers.AskState) = (showPersonalized, AskState.PersonalizationAnswered);
        CloseDialog(saveData: true);
    }

    private void CloseDialog(bool saveData)
    {
        if (saveData)
            answers.Save();
        SdkWindows.Close(SceneObject);
        onComplete?.Invoke(answers);
    }
}
