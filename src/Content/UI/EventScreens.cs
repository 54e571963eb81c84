/*
 * Builds the HUD's row of live events and the notice that one has ended. The row starts empty and
 * is handed to its RealEventsUI together with the template that makes a tile. Each tile passes its
 * labels, icon and buttons to a RealEventView, whose styles also decide whether the arrow button
 * shows.
 */
using Common.UI;
using Engine.UI;
using Game.UI.RealEvents;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The live events on the HUD, and the notice that one is over.</summary>
public static class EventScreens
{
    public const string StripName = "Events";

    private static readonly Template<RealEventView> Tile = new(BuildTile);

    /// <summary>
    /// The modal is made first because the button's click needs its Return; the same instance is
    /// then attached to the notice.
    /// </summary>
    public static Template Ended { get; } = new(() =>
    {
        var screen = new RealEventEndedModal();
        return Notice(
                "event_ended_title",
                440,
                Row(Icon("lantern", 72), Text("event_ended_desc").Grow()).Gap(2 * Step),
                TextButton("return", Looks.Buy, "door").OnClick(screen.Return))
            .With(screen);
    });

    public static UiObject Strip() =>
        Row().Named(StripName).Keep(out var place).With(new RealEventsUI { ViewEvent = Tile, PlaceEventView = place });

    private static UiObject BuildTile()
    {
        var badge = Dot();
        badge.LocalScale = Vector3.One;
        // Clickable needs the pill's graphic and adds the button, so the button can be fetched
        // only after it.
        var tile = Pill(
                Icon("door", 40).Ref(out Image icon),
                Column(Value(TextStyle.Light).Ref(out Label title), Value(TextStyle.LightCaption).Ref(out Label timer)).Gap(0).AtLeast(120),
                IconButton("arrow_right", Looks.Gold, size: 44).Keep(out var go),
                badge)
            .Pad((1.5f * Step, Step)).Tall(64).Named("Event").Ref(out RoundedRect face).Clickable().Ref(out Button body);

        return tile.With(new RealEventView
        {
            Title = title,
            Timer = timer,
            Icon = icon,
            Background = face,
            TravelButton = go.Require<Button>(),
            Body = body,
            Badge = badge,
            AnnouncementEventStyle = Style(Plum, canTravel: false),
            ActiveEventStyle = Style(Video.Darker(0.2f), canTravel: true),
            LaunchEventStyle = Style(Plum, canTravel: true),
        });

        RealEventView.EventViewStyle Style(Color background, bool canTravel)
        {
            var style = new RealEventView.EventViewStyle(Color.White, CardFace, background);
            // Sets the arrow either way, so a tile going from announcement to active gets it back.
            style.OnApply.AddListener(() => go.IsActive = canTravel);
            return style;
        }
    }
}
