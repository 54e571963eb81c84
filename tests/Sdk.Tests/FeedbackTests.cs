/*
 * Tests when the review prompt may appear, what the feedback mail contains and which store address
 * may be opened. Prompts are counted through a custom action, and mails and pages are read from
 * the links the host was asked to open. The time of the last prompt and the player's refusal must
 * survive Host.Restart.
 */
using System.Web;
using Orvelle.Feedback;

namespace Sdk.Tests;

public sealed class FeedbackTests : SdkTest
{
    private int prompts;

    [Fact]
    public void An_unforced_prompt_waits_a_day_across_restarts_and_never_comes_once_declined()
    {
        Assert.True(Prompts(forced: false));
        Assert.False(Prompts(forced: false));
        // 23 hours are too few; the 2 hours of the next restart make 25 and the prompt returns.
        Host.Restart(TimeSpan.FromHours(23));
        Assert.False(Prompts(forced: false));
        Host.Restart(TimeSpan.FromHours(2));
        Assert.True(Prompts(forced: false));

        FeedbackController.Instance?.KeepShow.Value = false;
        Host.Restart(TimeSpan.FromDays(9));
        Assert.False(Prompts(forced: false));
        Assert.True(Prompts(forced: true));
    }

    [Fact]
    public void Feedback_goes_out_with_the_latest_errors_and_its_text_cannot_cut_the_mail()
    {
        // Unescaped, the "&" and "#" would end the body early and "&bcc=" would add a field to the
        // mail.
        const string message = "Beds & baths #1 = 100%\n&bcc=spy@example.org";
        Native.ManagerAnswer = true;
        LaunchAndStart();
        var controller = new FeedbackController { LogMax = 2, ReviewEmail = "help@example.org" };
        new SceneObject().With(controller).Spawn();
        Array.ForEach(["one", "two", "three"], line => Log.Error(line));
        Log.Warning("four");

        controller.SendReview(message);

        var mail = HttpUtility.ParseQueryString(Assert.Single(Host.OpenedLinks).Query);
        Assert.Equal("subject body", string.Join(' ', mail.AllKeys));
        Assert.StartsWith($"{message}\n\nDebug data:\n", mail["body"]);
        // With LogMax at 2 the oldest error drops out, and the warning is not recorded.
        Assert.EndsWith("\"log\":[\"two \",\"three \"]}", Assert.Single(Logged("Analytics (product): event feedback")));
    }

    [Theory]
    [InlineData("https://example.org/game", 1)]
    [InlineData("", 0)]
    [InlineData("file:///bin/sh", 0)]
    public void Only_a_configured_web_page_is_opened_as_the_store(string address, int opened)
    {
        Host.Settings["storeUrl"] = address;
        FeedbackController.Instance?.ShowReviewNativeOrStorePage();

        Assert.Equal(opened, Host.OpenedLinks.Count);
    }

    /// <summary>
    /// Installs the counting action on each call, since a restart may bring another controller.
    /// Without a controller nothing is counted and the result is false.
    /// </summary>
    private bool Prompts(bool forced)
    {
        var before = prompts;
        FeedbackController.Instance?.ShowReviewCustomAction = _ => prompts++;
        FeedbackController.Instance?.ShowReviewCustom(forced);
        return prompts > before;
    }
}
