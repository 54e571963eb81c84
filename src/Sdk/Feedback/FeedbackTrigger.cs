namespace Orvelle.Feedback;

/// <summary>Lets a button or an event bring up the review prompt.</summary>
public sealed class FeedbackTrigger : Component
{
    public void ShowReviewCustom() => FeedbackController.Instance?.ShowReviewCustom();

    public void ShowReviewNativeOrStorePage() => FeedbackController.Instance?.ShowReviewNativeOrStorePage();
}
