namespace Orvelle.Feedback;

/// <summary>The logic of a bare review view, which serves until a game installs its own.</summary>
public sealed class DebugFeedback : Component
{
    public const string NeverText = "Do not ask me ever!";
    public const string RateText = "Rate";

    public static string Question =>
        $"Please, review our <b>{SdkServices.Current.App.ProductName}\n{SdkServices.Current.App.CompanyName}</b> "
        + "will carefully put it into /dev/null";

    public void Never() => Answer(view => view.KeepShow(false));

    public void Rate() => Answer(view => view.ShowReviewNativeOrStorePage());

    private void Answer(Action<FeedbackBehaviour> answer)
    {
        if (SceneObject.Find<FeedbackBehaviour>() is not { } view)
            return;

        answer(view);
        view.DestroySelf();
    }
}
