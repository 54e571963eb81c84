/*
 * Follows the consent question from the first launch to a reset, with the plugin's own two-page
 * dialog or with a consent service's form. Tests press the dialog's buttons by calling its
 * handlers, and read the result from the open page, the start signal and Privacy. The answer is
 * kept in Prefs and must survive a restart, while an answer held by the native library comes
 * before any question. The last test covers the country lookup, which it calls without launching
 * the plugin.
 */
using Orvelle;
using Testing;

namespace Sdk.Tests;

public sealed class ConsentTests : SdkTest
{
    private const string StoredKey = "OrvelleConsentDialogData";

    private static OrvelleConsentDialog Dialog => OrvelleConsentDialog.Instance;

    /// <summary>
    /// Null when neither page is found, which the tests take as "nothing is being asked".
    /// </summary>
    private static string? Page => (Scenes.FindByName("Policy") ?? Scenes.FindByName("Personal"))?.Name;

    [Fact]
    public void Under_the_law_the_own_dialog_asks_once_and_denying_works_only_after_its_delay()
    {
        (Native.Sim, Native.Starts) = ("de", true);
        // Launch alone, because the start signal waits for the answer and LaunchAndStart would
        // wait with it.
        Launch();
        Host.Run(5);
        Assert.Equal(("Policy", 0), (Page, Signals));

        Dialog.OnPolicyAccepted();
        // Comes before the page's 2-second delay is over and is therefore ignored; the page stays
        // open.
        Dialog.OnPersonalDataDenied();
        Assert.Equal("Personal", Page);
        // The delay must run in real time, so 2.1 seconds suffice even with the game clock
        // stopped.
        FrameTime.Scale = 0;
        Host.Run(2.1);
        Dialog.OnPersonalDataDenied();

        Assert.Equal("""{"AskState":2,"ShowPersonalized":false,"UnderLaw":true,"UserAge":0,"Country":"DE"}""", Prefs.GetString(StoredKey));
        // A crash shows that the answer was stored when it was given and not only on an orderly
        // exit.
        Host.Restart(crash: true);
        LaunchAndStart();
        // The native library object lives through the restart, so a second question would have
        // added to these two events.
        Assert.Equal(["show_pers|Personal|sim", "disable_pers|Personal|sim"], Native.Events);
    }

    /// <summary>
    /// "BR" lies outside the law and allows personalized ads, an unknown country does not. A saved
    /// native answer of 1 allows and 2 denies. The manager's answer outranks the country both ways:
    /// true allows in "DE", false denies in "BR".
    /// </summary>
    [Theory]
    [InlineData("BR", 0, null, true)]
    [InlineData(null, 0, null, false)]
    [InlineData("DE", 1, null, true)]
    [InlineData("DE", 2, null, false)]
    [InlineData("DE", 0, true, true)]
    [InlineData("BR", 0, false, false)]
    public void Nothing_is_asked_outside_the_law_in_an_unknown_country_or_after_a_native_answer(
        string? sim, int nativeSave, bool? managerAnswer, bool isPersonalized)
    {
        (Native.Sim, Native.SavedAnswer, Native.ManagerAnswer) = (sim, nativeSave, managerAnswer);
        LaunchAndStart();

        Assert.Equal((isPersonalized, null), (Privacy.CanShowPersonalizedAds, Page));
    }

    [Fact]
    public void The_service_s_form_follows_the_policy_page_and_is_used_again_for_a_reset()
    {
        var service = new FormService();
        SdkServices.Current.Consent = service;
        Launch();
        Host.Run(1);
        // Dismiss is still null, so the form has not been shown before the policy is accepted.
        Assert.Equal(("Policy", null), (Page, service.Dismiss));

        Dialog.OnPolicyAccepted();
        // The native answer must change before the form is dismissed, because the plugin reads it
        // once the form has closed.
        Native.ManagerAnswer = true;
        service.Dismiss?.Invoke(null);
        Host.Run(2);
        Assert.Equal((1, true), (Signals, Privacy.CanShowPersonalizedAds));

        Plugin.ResetConsent();
        Native.ManagerAnswer = false;
        service.Dismiss?.Invoke(null);
        Host.Run(2);
        // The reset replaces the answer and tells the player so, but does not signal the start a
        // second time.
        Assert.Equal((1, false, null), (Signals, Privacy.CanShowPersonalizedAds, Page));
        Assert.Equal("Consent was changed", Scenes.Find<OrvelleDialog>()?.Header.Text);
    }

    [Fact]
    public void A_reset_opens_the_second_page_asks_for_a_restart_and_holds_after_it()
    {
        LaunchAndStart();
        Plugin.RequestForgetUser();
        // A reset skips the policy page. Allowing, unlike denying, needs no wait.
        Assert.Equal("Personal", Page);
        Dialog.OnPersonalDataAllowed();
        Assert.Equal("Please restart game to apply changes.", Scenes.Find<OrvelleDialog>()?.Text.Text);
        Assert.Equal(["forget_request"], Native.Events);

        Host.Restart();
        LaunchAndStart();
        Assert.True(Privacy.CanShowPersonalizedAds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_that_keeps_the_answer_asks_for_no_restart(bool hasForm)
    {
        var service = new FormService();
        if (hasForm)
        {
            SdkServices.Current.Consent = service;
            Launch();
            Host.Run(1);
            Dialog.OnPolicyAccepted();
            service.Dismiss?.Invoke(null);
            Host.Run(2);
        }
        else
        {
            LaunchAndStart();
        }

        Plugin.ResetConsent();
        // Without the form the service was never registered, so Dismiss is null and this does
        // nothing; the own dialog is answered below instead.
        service.Dismiss?.Invoke(null);
        FrameTime.Scale = 0;
        Host.Run(2.1);
        if (!hasForm)
            Dialog.OnPersonalDataDenied();
        Host.Run(2);

        Assert.Equal((1, false, null), (Signals, Privacy.CanShowPersonalizedAds, Scenes.Find<OrvelleDialog>()?.Header.Text));
    }

    /// <summary>
    /// The records are cut off, of a wrong member type, and an array in place of an object. Each is
    /// logged once and treated as no consent, and the throwing listener must not hold up the signal
    /// either.
    /// </summary>
    [Theory]
    [InlineData("{\"AskState\":")]
    [InlineData("{\"AskState\":\"soon\"}")]
    [InlineData("[]")]
    public void Neither_a_damaged_record_nor_a_failing_listener_blocks_the_start(string stored)
    {
        Prefs.SetString(StoredKey, stored);
        Privacy.OnPrivacyDialogClose.AddListener(() => throw new InvalidOperationException());
        LaunchAndStart();

        Assert.Single(Logged("The stored consent cannot be read"));
        Assert.False(Privacy.CanShowPersonalizedAds);
    }

    /// <summary>
    /// A good reply is a flag and a two-letter country: "0, FR" is trimmed to FR, and its 0 decides
    /// against the law whatever the country. A one-letter code, a web page or a 404 leads to the
    /// locale, "us", given in capitals.
    /// </summary>
    [Theory]
    [InlineData(200, "0, FR\n", "FR ip False")]
    [InlineData(200, "1,br", "br ip True")]
    [InlineData(200, "1,D", "US locale True")]
    [InlineData(200, "<html>Welcome, guest</html>", "US locale True")]
    [InlineData(404, "0,FR", "US locale True")]
    public void Callers_share_one_country_request_and_a_bad_reply_falls_back_to_the_locale(int status, string reply, string found)
    {
        using var server = new LoopbackServer(_ => new(reply, status));
        Host.Settings["publisherApiUrl"] = server.Url;
        (SdkServices.Current.Native, Native.Sim, Native.Locale) = (Native, "d3", "us");
        List<int> answered = [];
        CountryDetector.DetectCountry(_ => answered.Add(1));
        CountryDetector.DetectCountry(_ => answered.Add(2));
        Host.RunUntil("the country is known", () => answered.Count > 0);
        // No frame runs between this call and the check, so a known country must be answered at
        // once and without a second request.
        CountryDetector.DetectCountry(_ => answered.Add(3));

        Assert.Equal([1, 2, 3], answered);
        Assert.Equal([new("GET", "/iseu.php", "")], server.Requests);
        Assert.Equal(found, $"{CountryDetector.Country} {CountryDetector.CountrySource} {CountryDetector.IsGdprCountry}");
    }

    /// <summary>
    /// Answers the first two steps at once but keeps the callback of Show, so that a test decides
    /// when the player closes the form.
    /// </summary>
    private sealed class FormService : IConsentService, IConsentForm
    {
        public bool IsFormAvailable => true;
        public bool IsConsentRequired => true;
        public Action<string?>? Dismiss { get; private set; }

        public void UpdateInformation(bool underAgeOfConsent, Action<string?> onDone) => onDone(null);
        public void LoadForm(Action<IConsentForm?, string?> onDone) => onDone(this, null);
        public void Show(Action<string?> onDismissed) => Dismiss = onDismissed;
    }
}
