/*
 * Builds the testers' panel and a plain review prompt out of the SDK's components. Suite lays out
 * a popup with a page of cheats and a log console, a frame rate label and an error badge. The
 * helpers create the SDK's objects, hand them the labels, images and containers they work on, and
 * bind buttons to their methods. An object is therefore made after the parts it holds and before
 * the buttons that call it.
 */
using Content.UI;
using Engine.UI;
using Orvelle.Feedback;
using Orvelle.TestingGameplay;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.Publisher;

/// <summary>What only testers see, and so only in English: the QA panel with its log console, and a bare review prompt.</summary>
public static class QaWindows
{
    private const float PageHeight = 480;

    private static readonly Template<GameplayTestSuiteTabButton> Tab = new(() =>
    {
        // The label and the image are picked out during layout, because the tab object below has
        // to hold both.
        var face = Centered(Value(TextStyle.Light).Ref(out Label text)).Pad((2 * Step, Step))
            .With(new Image { Color = Plum }.Keep(out var image));
        var tab = new GameplayTestSuiteTabButton { ButtonTabText = text, ButtonColor = image };
        return face.Clickable().OnClick(tab.SwitchTabButton).With(tab);
    });

    private static readonly Template<GameplayTestSuiteButton> Cheat = new(() =>
    {
        var face = Raised(Looks.Plain, Value(TextStyle.Outlined).Ref(out Label text));
        var button = new GameplayTestSuiteButton { ButtonText = text };
        return face.OnClick(button.OnClick).With(button);
    });

    /// <summary>
    /// The container is given the grid and not the scroll area around it, so buttons added to it
    /// fall into four columns.
    /// </summary>
    private static readonly Template<GameplayTestSuiteButtonsContainer> CheatPage = new(() =>
        ScrollDown(Grid(columns: 4).Keep(out var grid)).Fill().With(new GameplayTestSuiteButtonsContainer { ButtonsParent = grid }));

    private static readonly Template<GameplayTestSuiteLogItemView> LogLine = new(() =>
    {
        // The wide first inset keeps the text clear of the mark pinned at the left edge.
        var line = new UiObject("Line").Tall(28).On(CardFace, radius: 6).With(
            KindMark(out var mark).Pin(Align.Left, x: Step),
            Value(TextStyle.Caption with { Color = Ink }).Fill(new Insets(4 * Step, Step, 0, 0)).Ref(out Label text));
        // The row is 28 high, so a long message must stay on one line. Clicking the row calls
        // ShowLogInfo.
        text.Wraps = false;
        var view = new GameplayTestSuiteLogItemView { Message = text, LogTypeImage = mark };
        return line.Clickable().OnClick(view.ShowLogInfo).With(view);
    });

    public static Template<OrvelleGameplayTestSuite> Suite { get; } = new(() =>
    {
        // Made first because three places need the same object: the popup, the suite and the
        // layer. It sits in the layer, outside the popup, so it can show while the popup is
        // inactive.
        var badge = Chip(Bad, Value(TextStyle.OutlinedCaption, "New errors: press Space")).Untouchable().Pin(Align.Bottom, y: Step);
        return Overlay.Qa.Layer(
            Panel(badge).Ref(out GameplayTestSuitePopup popup),
            Value(TextStyle.Outlined).Pin(Align.BottomLeft, Step, Step).Ref(out Label fps),
            badge,
            new OrvelleGameplayTestSuite { ButtonsPopup = popup, FpsText = fps, NotificationImage = badge });
    });

    public static Template<FeedbackBehaviour> Review { get; } = new(() =>
    {
        // Comes before the layout, since both answers are bound to its methods. PublisherSdk hands
        // out this prompt when QA is on and null otherwise.
        var view = new DebugFeedback();
        return Overlay.Review.Layer(
            Dimmer(),
            Card(
                    Value(TextStyle.Heading, DebugFeedback.Question).Aligned(Align.Center),
                    Row(Command(DebugFeedback.NeverText, view.Never).Grow(), Command(DebugFeedback.RateText, view.Rate).Grow()))
                .Gap(4 * Step).Pad(4 * Step).Pin(Align.Center),
            new FeedbackBehaviour(),
            view);
    });

    private static UiObject Panel(UiObject badge)
    {
        // Both pages fill the same area, so the console starts inactive and the cheats are what
        // the panel first shows.
        var pages = new UiObject("Pages").Tall(PageHeight).With(
            Cheats().Fill().Ref(out GameplayTestSuiteCheatButtonPanel cheats),
            LogConsole().Fill().Inactive().Ref(out GameplayTestSuiteConsolePanel console));
        // Needs both pages, and is needed by the buttons below, so it has to be made between them.
        var popup = new GameplayTestSuitePopup { CheatButtonPanel = cheats, ConsolePanel = console, NotificationImage = badge };
        // The whole popup starts inactive, which keeps its dimmer off the game until the panel is
        // opened.
        return new UiObject("Popup").Fill().Inactive().With(
            Dimmer(),
            Framed(
                    Value(TextStyle.Title, "QA panel"),
                    IconButton("close", Looks.Danger, size: 40).OnClick(popup.Close),
                    Row(Command("Cheats", popup.ShowCheatButtons), Command("Console", popup.ShowConsole), Spacer(),
                        Command("FPS", popup.SwitchFPSCounter)),
                    pages)
                .Wide(SheetWidth).Pin(Align.Center),
            popup);
    }

    /// <summary>
    /// The row for tabs and the area for pages are left empty here. The panel receives them as
    /// parents, along with the templates for what goes inside.
    /// </summary>
    private static UiObject Cheats() => Column(Row().Keep(out var tabs), new UiObject("Pages").Grow().Keep(out var pages)).With(
        new GameplayTestSuiteCheatButtonPanel
        {
            TabButtonTemplate = Tab,
            ButtonTemplate = Cheat,
            ContainerTemplate = CheatPage,
            TabButtonsParent = tabs,
            ContainersParent = pages,
        });

    private static UiObject LogConsole()
    {
        var lines = Column().Gap(2);
        // The column of lines is left empty too, and is handed over with the template for a line.
        var items = new GameplayTestSuiteLogItemsManager { ItemTemplate = LogLine, ItemsParent = lines, ObjectsCount = 32 };
        var detail = LogDetail().Ref(out GameplayTestSuiteLogInfoViewPopup info);
        var panel = new GameplayTestSuiteConsolePanel { LogItemsManager = items, LogInfoView = info };
        // The detail view is added beside the column's rows and not as one of them. It fills the
        // console, so it covers the list once it is active.
        return Column(ScrollDown(lines).Grow(), Row(Spacer(), Command("Copy all", panel.CopyToClipboard), Command("Clear", panel.ClearLog)))
            .With(detail, items, panel);
    }

    private static UiObject LogDetail()
    {
        var texts = Column(Value(TextStyle.Strong).Ref(out Label message), Value(TextStyle.Caption).Ref(out Label stackTrace));
        var mark = KindMark(out var image);
        // Takes the labels and the mark made above, and must exist before the Copy and Back
        // buttons that call it.
        var popup = new GameplayTestSuiteLogInfoViewPopup { Message = message, StackTrace = stackTrace, LogTypeImage = image };
        return Column(ScrollDown(texts).Grow(), Row(mark, Spacer(), Command("Copy", popup.CopyToClipboard), Command("Back", popup.Close)))
            .On(Paper, radius: 0).Fill().Inactive().With(popup);
    }

    /// <summary>
    /// The outer square is 16 wide and the inner one is inset by 2, which leaves a border of ink
    /// round a middle of 12. The image handed out is the middle, so colouring it keeps the border.
    /// It takes no input, so a click on it is left to the line beneath.
    /// </summary>
    private static UiObject KindMark(out Image image) =>
        new UiObject("Kind").Sized(16).On(Ink, radius: 2).With(new UiObject().Fill(2).With(image = new Image { TakesInput = false }));

    /// <summary>
    /// The caption also becomes the object's name, so rewording a button renames it.
    /// </summary>
    private static UiObject Command(string caption, Action action) =>
        Raised(Looks.Plain, Value(TextStyle.Outlined, caption)).AtLeast(width: 128).Named(caption).OnClick(action);
}
