/*
 * Builds the dialog of character cards. Its grid goes to ProfilesModal as the place for cards,
 * with Profile as the template for each. A card lays a front over a back, which holds the button
 * that takes the character, and hands both to one ProfileCardUI that turns them.
 * ProfileAvailabilityUI gets that same ProfileCardUI and the take button. Elements are captured
 * through Ref and Keep while the tree is being built and then wired into the components, so a
 * capture has to come before its use.
 */
using Common.UI;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.UI.Units.Profiles;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The cards of the guests' characters.</summary>
public static class ProfilesWindow
{
    public static Template Template { get; } = new(() => Dialog(
            "profiles_title", 840, Text("profiles_hint", TextStyle.Caption), Grid(3).Keep(out var cards))
        .InHeader(Value(TextStyle.Light).Ref(out Label owned).With(new ProfilesAvailabilityUI { OwnedCount = owned }))
        .Ref(WindowClose, out Button close)
        .With(new ProfilesModal { ProfilesPlace = cards, CardTemplate = new Template<ProfileCardUI>(Profile), CloseButton = close }));

    private static UiObject Profile()
    {
        var back = Column(
                Centered(Icon("profiles", 88).Ref(out Image emblem)).Grow(),
                Text("profile_unavailable", TextStyle.LightCaption with { Size = 16 }).Aligned(Align.Center).Ref(out LocalizeText hint),
                // Along the bottom, where the tutorial's finger points.
                TextButton("profiles_take", Looks.Buy).Ref(out Button take).Keep(out var available))
            .Aligned(Align.Center).Pad(2 * Step).On(Plum).Fill();
        var card = new UiObject("Card").Sized(262, 240)
            .With(new UiObject("Base").Fill().With(back, Front().Keep(out var front)).Keep(out var turning));
        // The object to turn is a child of the card, not the card itself, so the click button
        // added to the card stays outside the turn. Back and front each get a UiGroup of their
        // own.
        var flip = card.Add(new ProfileCardUI
        {
            FlipDuration = 0.3f,
            BaseRect = turning,
            Back = back.Add(new UiGroup()),
            Front = front.Add(new UiGroup()),
        });

        // Only a card that has been taken can be turned over by hand, and not by the second half of the click that took it.
        card.Add(new Button()).OnClick.AddListener(() =>
        {
            // The take button's own state serves as the record of whether the card is taken, so
            // whatever enables or disables it also decides whether a click turns the card. Clicks
            // during a turn are dropped, not queued.
            if (!take.Enabled && !Tween.IsTweening(flip))
                flip.SwitchPresented();
        });
        return card.With(new ProfileAvailabilityUI
        {
            Card = flip,
            AvailableUI = available,
            UnavailableUI = hint.SceneObject,
            AvailabilityIcon = emblem,
            UnavailableIconColor = Color.White.WithAlpha(0.5f),
            AvailableIconColor = Color.White,
            OwnButton = take,
            AvailabilityHint = hint,
        });
    }

    /// <summary>
    /// The gradient is captured in the argument list just before ProfileUI takes it as Background,
    /// so these two arguments cannot trade places.
    /// </summary>
    private static UiObject Front() => Column(
            Centered(Disc(72, Picture(52, 52).Ref(out Image avatar))),
            Text("profile_diva", TextStyle.Outlined with { Size = 22 }).Ref(out LocalizeText name),
            Text("profile_diva_desc", TextStyle.Body with { Size = 15 }).Aligned(Align.Top).Ref(out LocalizeText description).Grow(),
            Centered().Gap(2).Keep(out var traits))
        .Gap(Step / 2).Pad(1.5f * Step).On(Color.White).Fill().With(
            new GradientEffect { Direction = GradientEffect.Style.Vertical, Colors = new Gradient(Good, Paper) }.Keep(out var background),
            new ProfileUI
            {
                Avatar = avatar,
                Background = background,
                ProfileLabel = name,
                DescriptionLabel = description,
                TraitsPlace = traits,
                TraitTemplate = new Template(Trait),
            });

    /// <summary>Too small for its words, which a click on it shows.</summary>
    private static UiObject Trait() => Disc(38, Picture(26, 26).Ref(out Image icon))
        .Explained(
            Text("trait_moody", TextStyle.Light with { Size = 15 }).Ref(out LocalizeText name),
            Text("trait_moody_desc", TextStyle.LightCaption).Ref(out LocalizeText description))
        .With(new TraitInfoUI { Icon = icon, NameLabel = name, DescriptionLabel = description });
}
