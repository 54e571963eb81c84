/*
 * Builds the overlay that follows a unit and the two countdown strips on the HUD. Layer passes
 * Overlay to UnitOverlays as the template for a unit. Overlay pins its elements to one spot and
 * hands them to components for needs, work, recovery, intents and traits, each of which drives
 * only what it was given. Intents and traits get tables that lead from an id to a template, and
 * two profiles have animated trait changes of their own, built by Swap and Reel.
 */
using Core.UI;
using Engine.UI;
using Game.Data.Units.Profiles;
using Game.UI.Units;
using Game.UI.Units.Intents;
using Game.UI.Units.Necessities;
using Game.UI.Units.Profiles;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>What hangs over guests and gnomes, and the countdowns to the coach and the undertakers.</summary>
internal static class UnitOverlayTemplates
{
    /// <summary>Zoomed out further than this, overlays shrink with the scene.</summary>
    public const float FullSizeZoom = 8;

    /// <summary>
    /// Seconds in an hour of game time: the coach's strip gets 3600 as its ShowSeconds, the
    /// undertakers' strip 2 * 3600 = 7200.
    /// </summary>
    private const int GameHour = 3600;

    /// <summary>
    /// Not pinned, because BusyOverlay also gets a column to put these bars in. Rested pins itself
    /// instead, since RecoveryOverlay gets a template and no place.
    /// </summary>
    private static readonly Template<NecessityUI> RisingNeed = new(() =>
        Row(Picture(16, 16).Ref(out Image icon), Bar(Good, 8).Wide(28).Ref(out Slider bar))
        .Gap(2).With(new NecessityUI { Bar = bar, Icon = icon, Colors = NeedsWindow.Mood }));

    private static readonly Template<NecessityUI> Rested = new(() => Over(Bar(Good, 6).Wide(36).Ref(out Slider bar))
        .With(new NecessityUI { Bar = bar, Colors = NeedsWindow.Mood }));

    private static readonly Template<UnitOverlayElement> Thought = new(() =>
        Element(Disc(36, Picture(26, 26).Ref(out Image icon))).With(new IntentUI { Icon = icon }));

    private static readonly Template<UnitOverlayElement> Quirk = new(() =>
        Element(Disc(30, Picture(21, 21).Ref(out Image icon))).With(new TraitInfoUI { Icon = icon }));

    private static readonly Template Star = new(() => Icon("star", 20).Pin(Align.Bottom, x: -20));

    /// <summary>
    /// ToDictionary runs while the class initialises and reads Thought at once, so Thought must
    /// stay declared above this field, or the values would be null. It also throws on a repeated
    /// key, so Intents.All must list each intent once. Quirks depends on Quirk and Traits.All in
    /// the same way.
    /// </summary>
    private static readonly Dictionary<Game.Data.Units.Intents.IntentId, Template<UnitOverlayElement>> Thoughts =
        Intents.All.ToDictionary(intent => intent, _ => Thought);

    private static readonly Dictionary<TraitId, Template<UnitOverlayElement>> Quirks = Traits.All.ToDictionary(trait => trait, _ => Quirk);

    /// <summary>
    /// Unlike the two tables above, this one names its keys by hand, so a profile has an animated
    /// change only if it is entered here.
    /// </summary>
    private static readonly Dictionary<ProfileId, Template<UnitOverlayElement>> MoodSwings = new()
    {
        [Profiles.Gourmand] = new(() => Swap(Traits.Peckish, Traits.Snorer)),
        [Profiles.Diva] = new(() => Reel(Traits.Skipper, Traits.Shuffler, Traits.Homesick)),
    };

    public static UiObject Layer() =>
        new UiObject("Units").Untouchable().With(new UnitOverlays { OverlayTemplate = new Template<UnitOverlay>(Overlay) });

    public const string UndertakersCountdown = "Undertakers";

    /// <summary>At the left edge, above the HUD's bottom row.</summary>
    public static UiObject Countdowns() => Column(
            Strip("job_removal", "countdown_undertakers", 2 * GameHour).Named(UndertakersCountdown).With(new FatalUnitsRemovalUI()),
            Strip("guests", "countdown_coach", GameHour).Named("Coach").With(new UnitsDeliveryUI()))
        .Gap(0).Wide(232).Pin(Align.BottomLeft, 1.5f * Step, Hud.AboveBottomRow).Named(nameof(Countdowns)).Untouchable();

    /// <summary>
    /// The outer slot takes up 40 in the column, while the pill inside it is the panel that slides.
    /// The column's layout thus places the slot and leaves the pill free to move. SlideTimerUI gets
    /// the slot's layout element as well as the pill.
    /// </summary>
    private static UiObject Strip(string icon, string key, int gameSeconds) => new UiObject("Strip").Tall(40).Keep(out var slot).With(
        Pill(Icon(icon, 26), Text(key, TextStyle.Light with { Size = 15 }).Ref(out LocalizeText label).Grow())
            .Fill(new Insets(0, 0, 4, 0)).Keep(out var panel),
        new SlideTimerUI
        {
            SlidePanel = panel,
            TimerLabel = label,
            LayoutElement = slot.Element,
            ShowSeconds = gameSeconds,
            AnimationDuration = 0.5f,
        });

    private static UiObject Over(UiObject part) => part.Pin(Align.Bottom);

    /// <summary>
    /// The bottom pin puts these elements on the same spot, which is why their order in Overlay
    /// matters. The UnitOverlayElement added here is what the Ref calls there capture.
    /// </summary>
    private static UiObject Element(UiObject part) => Over(part).With(new UnitOverlayElement());

    /// <summary>Later elements win. The bubble of a critical need pops up beside whichever shows.</summary>
    private static UiObject Overlay() => new UiObject("Unit").Sized(0).With(
        Element(Stack(Rounded(Good, 4).Fill(1.5f).Ref(out Graphic mood)).Sized(11).On(Ink, radius: 6)).Ref(out UnitOverlayElement general),
        Element(Icon("clock", 22)).Ref(out UnitOverlayElement waiting),
        Element(Stack(Icon("exclamation", 14)).Sized(18).On(Coins, radius: 9)).Ref(out UnitOverlayElement warning),
        Element(new UiObject("Progress").Sized(36, 9).On(Ink, radius: 3).With(
            new UiObject("Fill").Fill(2).With(new Image { Color = Crystals }.Keep(out var fill)))).Ref(out UnitOverlayElement progress),
        Element(Column().Gap(0).Keep(out var rising)).Ref(out UnitOverlayElement generators),
        Disc(32, Picture(22, 22).Ref(out Image need)).Colored(Bad).Pin(Align.Center, 24, 20).Scaled(0)
            .With(new UnitOverlayPeriodicElement { Rotation = 25, ShowDuration = 3, HideDuration = 3, Enabled = false }
                .Keep(out var critical)),
        new WorldAnchor { CanvasOffset = Vector3.UnitY * Step },
        new UnitOverlay { ScaleCameraSize = FullSizeZoom, GroupOverlays = [new(Groups.SpecialGuests, Star, Order: 0)] },
        new NecessityOverlay
        {
            GeneralUI = general,
            GeneralIndicator = mood,
            GeneralColors = NeedsWindow.Mood,
            SpecificUI = critical,
            SpecificIcon = need,
            WhiteIconColor = Ink,
        },
        new BusyOverlay
        {
            WaitingUI = waiting,
            WarningUI = warning,
            ProgressUI = progress,
            GeneratorsUI = generators,
            Fill = fill,
            GeneratorsPlace = rising,
            BarTemplate = RisingNeed,
        },
        new RecoveryOverlay { BarTemplate = Rested },
        new IntentOverlay { Templates = Thoughts },
        new TraitOverlay { Templates = Quirks, ChangeTraitsTemplates = MoodSwings });

    /// <summary>
    /// Returns the same object, so that it fits into a chain. A scale of 0, as on the critical
    /// bubble, keeps a part in the tree without any visible size.
    /// </summary>
    private static UiObject Scaled(this UiObject part, float scale)
    {
        part.LocalScale = new Vector3(scale);
        return part;
    }

    /// <summary>
    /// Trait b gets two faces, since TraitsChangeBinary takes one for the back and one for the
    /// front. For the Gourmand, a is Peckish and b is Snorer.
    /// </summary>
    private static UiObject Swap(TraitId a, TraitId b)
    {
        // The back face starts at half size, tilted by 30 degrees and 12 above the middle. It goes
        // into the disc first, so the other two faces lie over it.
        var behind = Face(b).Scaled(0.5f);
        (behind.LocalEuler, behind.AnchoredPosition) = (new Vector3(0, 0, 30), new Vector2(0, 12));
        return Element(Disc(48, behind, Face(a).Keep(out var front), Face(b).Keep(out var coming))).With(new TraitsChangeBinary
        {
            TraitA = a,
            TraitB = b,
            IconA = front.Require<Graphic>(),
            IconBBack = behind.Require<Graphic>(),
            IconBFront = coming.Require<Graphic>(),
            Duration = 2,
        });

        static UiObject Face(TraitId trait) => Picture(32, 32, Art.Icon("trait", trait.Name)).Pin(Align.Center);
    }

    /// <summary>
    /// UiClip cuts the icons off at the frame, which is inset by Step at the left and right. The
    /// strip is built empty and goes to TraitsChangeSlotMachine together with the template for its
    /// icons. The paper is inset by 2, which leaves the ink beneath visible as a rim.
    /// </summary>
    private static UiObject Reel(params TraitId[] traits) => Element(new UiObject("Reel").Sized(84, 40).On(Ink, radius: 20).With(
        Rounded(Paper, 18).Fill(2),
        new UiObject("Frame").Fill((Step, 0)).With(new UiClip(), Row().Pin(Align.Center).Ref(out LinearLayout strip)).Keep(out var frame),
        new TraitsChangeSlotMachine
        {
            Traits = traits,
            FramePlace = frame,
            IconsLayout = strip,
            IconTemplate = new Template<Image>(() => Picture(20, 20)),
            LoopingDuration = 1.2f,
        }));
}
