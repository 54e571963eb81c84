namespace Orvelle.Feedback;

/// <summary>What the buttons of a review view can do.</summary>
public sealed class FeedbackBehaviour : Component
{
    /// <summary>Raised at the start with the player's standing wish, for a "do not ask again" toggle.</summary>
    public Event<bool> KeepShowInitial { get; } = new();

    public void KeepShow(bool show) => FeedbackController.Instance?.KeepShow.Value = show;

    public void ShowReviewNativeOrStorePage() => FeedbackController.Instance?.ShowReviewNativeOrStorePage();

    public void ShowReviewStorePage() => FeedbackController.Instance?.ShowStorePage();

    public void SendReview(string message) => FeedbackController.Instance?.SendReview(message);

    public void DestroySelf() => SceneObject.Destroy();

    protected override void OnStart() => KeepShowInitial.Raise(FeedbackController.Instance is { KeepShow.Value: true });
}
