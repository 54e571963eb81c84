/*
 * Switches one panel between asking for a rating, taking a written review and giving thanks.
 * SetMode decides which parts, picture and texts are shown, and OnStart applies the initial mode
 * before wiring the inputs. Sending a review and opening the store are left to FeedbackBehaviour,
 * and neither changes the mode.
 */
using Engine.Tweening;
using Engine.UI;
using Orvelle.Feedback;
using Orvelle.Helpers;
using Orvelle.Localization;

namespace Game.UI.Settings;

/// <summary>Asks the player for a rating or a few written words, and thanks them.</summary>
public sealed class FeedbackUI : Component
{
    private const string StoreName = "Google Play";

    /// <summary>
    /// Nothing here sets it back, so the choice lasts as long as the component.
    /// </summary>
    private bool isStoreRate;

    public enum Mode { RateUs, Review, Finish }

    public required UiObject Panel { get; init; }
    public Image? Icon { get; init; }
    public LocalizeText? Title { get; init; }
    public LocalizeText? Description { get; init; }
    public Mode InitialMode { get; init; }
    public IReadOnlyList<SceneObject> RateUsUI { get; init; } = [];
    public IReadOnlyList<SceneObject> ReviewUI { get; init; } = [];
    public IReadOnlyList<SceneObject> FinishUI { get; init; } = [];
    public Sprite? RateUsIcon { get; init; }
    public Sprite? ReviewIcon { get; init; }
    public Sprite? FinishIcon { get; init; }
    public required TextInput ReviewField { get; init; }
    public required Selectable ReviewSubmit { get; init; }
    public Button? RateButton { get; init; }
    public required FeedbackBehaviour FeedbackBehaviour { get; init; }

    public void SetMode(Mode mode)
    {
        var (shown, picture) = mode switch
        {
            Mode.Review => (ReviewUI, ReviewIcon),
            Mode.Finish => (FinishUI, FinishIcon),
            _ => (RateUsUI, RateUsIcon),
        };
        // Goes through the parts of all three modes, so those of the mode being left are switched
        // off. A part listed under two modes stays on in both.
        foreach (var part in RateUsUI.Concat(ReviewUI).Concat(FinishUI))
            part.IsActive = shown.Contains(part);
        Icon?.Sprite = picture;
        // Mode.RateUs gives feedback_rateus_title and feedback_rateus_desc, so a new mode needs
        // both texts under its lowercase name.
        var key = $"feedback_{mode}".ToLowerInvariant();
        Title?.Id = $"{key}_title";
        Description?.Id = $"{key}_desc";
    }

    public void SetModeReview() => SetMode(Mode.Review);

    public void SetModeFinish() => SetMode(Mode.Finish);

    /// <summary>
    /// Only sends the text; the thanks appear through a separate call to SetModeFinish.
    /// </summary>
    public void SendReview() => FeedbackBehaviour.SendReview(ReviewField.Text);

    /// <summary>The rate button goes straight to the store's page, without trying the platform's own prompt.</summary>
    public void SetStoreRate() => isStoreRate = true;

    /// <summary>Moves the panel to the top of the screen, clear of an on-screen keyboard, or back to the middle.</summary>
    public void SetScreenKeyboard(bool visible)
    {
        var height = visible ? 1 : 0.5f;
        // Stops a move still under way, which would otherwise pull the panel against the new one.
        Tween.Kill(Panel);
        // Both anchors and the pivot go to the same height over the same time: at 1 the panel
        // hangs by its top edge from the top of its parent, at 0.5 it is centred. The X values are
        // kept.
        Panel.TweenAnchorMin(Panel.AnchorMin with { Y = height }, Const.GoldenInvSq).Eased(Eases.InOutSine);
        Panel.TweenAnchorMax(Panel.AnchorMax with { Y = height }, Const.GoldenInvSq).Eased(Eases.InOutSine);
        Panel.TweenPivot(Panel.Pivot with { Y = height }, Const.GoldenInvSq).Eased(Eases.InOutSine);
    }

    protected override void OnStart()
    {
        SetMode(InitialMode);
        // Fills place 0 of the description with the store's name.
        Description?.SetArgument(0, StoreName);
        if (RateButton is not null)
            Listen(RateButton.OnClick, Rate);
        // Rechecked at each edit; a text of spaces alone keeps the button disabled.
        Listen(ReviewField.OnValueChanged, text => ReviewSubmit.Interactable = !string.IsNullOrWhiteSpace(text));
        Listen(ReviewField.OnEditEnded, () => SetScreenKeyboard(false));
    }

    private void Rate()
    {
        if (isStoreRate)
            FeedbackBehaviour.ShowReviewStorePage();
        else
            FeedbackBehaviour.ShowReviewNativeOrStorePage();
    }
}
