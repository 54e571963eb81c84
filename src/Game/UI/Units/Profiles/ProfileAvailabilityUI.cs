/*
 * Keeps one profile's card in step with its availability. OnStart subscribes to changes, then
 * applies the present state without animation; both paths end in SetAvailability, which sets
 * button, icon, hint and face from the state alone. A click on the button asks the controller to
 * own the profile, and the card turns over when that change is reported back.
 */
using Common.TweenHelpers;
using Game.Controller.Units.Profiles;
using Game.Data.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>The back of a profile's card: the button that takes it, or what is missing. An owned card lies face up.</summary>
public sealed class ProfileAvailabilityUI : Component
{
    private const float BeckonSeconds = 2;
    private static readonly EaseSpline Wobble = new(0, -1, 1, 0);

    [Inject] private ProfilesAvailabilityController availabilities = null!;
    [Inject] private CommonProfileInfo profileInfo = null!;

    public required ProfileCardUI Card { get; init; }
    public required SceneObject AvailableUI { get; init; }
    public required SceneObject UnavailableUI { get; init; }
    public required Image AvailabilityIcon { get; init; }
    public required Color UnavailableIconColor { get; init; }
    public required Color AvailableIconColor { get; init; }
    public required Button OwnButton { get; init; }
    public required LocalizeText AvailabilityHint { get; init; }

    protected override void OnStart()
    {
        SceneObject.Name = profileInfo.Id.Name;
        Listen(availabilities.OnAvailabilityChanged, (id, availability) =>
        {
            if (id == profileInfo.Id)
                SetAvailability(availability, animated: true);
        });
        SetAvailability(availabilities.GetAvailability(profileInfo.Id), animated: false);
        OwnButton.OnClick.AddListenerOnce(() => availabilities.SetOwned(profileInfo.Id));
    }

    private void SetAvailability(IProfileAvailability availability, bool animated)
    {
        var (isOwned, isAvailable, icon) = (availability is ProfileOwned, availability is ProfileAvailable, AvailabilityIcon.Ui);
        // The beckoning loops have no end of their own, so the state that follows must stop them
        // first.
        Tween.Kill(icon);
        (AvailableUI.IsActive, UnavailableUI.IsActive) = (isAvailable, !isAvailable);
        (OwnButton.Enabled, OwnButton.Interactable) = (!isOwned, isAvailable);
        // Grey stands for locked: a profile that is owned or can be taken keeps its colours.
        AvailabilityIcon.Greyscale = !isAvailable && !isOwned;
        AvailabilityIcon.Color = AvailabilityIcon.Greyscale ? UnavailableIconColor : AvailableIconColor;
        AvailabilityHint.Arguments = [.. availability.ConditionSubjectLocalizationIds];
        AvailabilityHint.Id = availability.ConditionLocalizationId;
        // The turn is animated only for a change to owned; the back is put up at once.
        Card.SetPresented(isOwned, animated && isOwned);
        if (!isAvailable)
            return;
        icon.TweenScale(1.125f, BeckonSeconds).Eased(Eases.InOutExpo).Looped(yoyo: true);
        icon.TweenLocalRotation(new Vector3(0, 0, 10), BeckonSeconds).Eased(Wobble.Evaluate).Looped();
    }
}
