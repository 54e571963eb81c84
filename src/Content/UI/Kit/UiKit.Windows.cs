using Common.UI;
using Core.UI;
using Engine.UI;
using Game.UI;
using static Content.UI.Skin;

namespace Content.UI;

// A window's screen components go on its root: Dialog(...).With(new MyModal { ... }). Its parts can be picked out by the names
// below: .Ref(WindowTitle, out LocalizeText title).Ref(WindowClose, out Button close).
public static partial class UiKit
{
    public const string WindowTitle = "Title";
    public const string WindowClose = "Close";
    public const string WindowHeader = "Header";
    public const string WindowPanel = "Panel";

    public const float SheetWidth = 1120;

    /// <summary>The tallest body with which a sheet stays in the lower half of the screen.</summary>
    public const float SheetBodyHeight = 264;

    /// <summary>The tallest body with which a dialog fits the screen.</summary>
    public const float DialogBodyHeight = 560;

    private const float WindowRadius = 20;
    private const float WindowEdge = 3;

    /// <summary>A card in the middle of a dimmed scene, closed by its button or the back key. The body is a column.</summary>
    public static UiObject Dialog(string titleKey, float width, params IEnumerable<SceneElement?> body) =>
        Animated(Dimmer(), Framed(titleKey, isClosable: true, body).Wide(width).Pin(Align.Center)).ClosesOnBack();

    /// <summary>A dialog that only its own buttons close.</summary>
    public static UiObject Notice(string titleKey, float width, params IEnumerable<SceneElement?> body) =>
        Animated(Dimmer(), Framed(titleKey, isClosable: false, body).Wide(width).Pin(Align.Center));

    /// <summary>
    /// A wide panel along the bottom, under the room or unit it is about. A click beside it closes it, and goes on to a HUD button.
    /// </summary>
    public static UiObject Sheet(string titleKey, params IEnumerable<SceneElement?> body) => Animated(
        new UiObject("Backdrop").Fill().With(new HitArea(), new ModalBackdrop()),
        Framed(titleKey, isClosable: true, body).Wide(SheetWidth).Pin(Align.Bottom, y: Step)).ClosesOnBack();

    /// <summary>The bare root of a window: it fills the screen, draws nothing, and neither animates nor hears the back key.</summary>
    public static UiObject Window(string name, CanvasModal? modal = null, int order = 0) =>
        new UiObject(name).With(modal ?? new CanvasModal(), new UiLayer { SortingOrder = order }, new UiGroup());

    /// <summary>Darkens and blocks whatever lies behind.</summary>
    public static UiObject Dimmer() => new UiObject("Backdrop").Fill().With(new Image { Color = Dim });

    extension(UiObject window)
    {
        /// <summary>Showing it again while it is open hands out the open one.</summary>
        public UiObject Reusable()
        {
            window.Require<CanvasModal>().IsReusable = true;
            return window;
        }

        /// <summary>
        /// For a dialog that the game opens by itself: a click on the dimmer beside it closes it and goes on to the HUD button that the
        /// player aimed at, as beside a sheet.
        /// </summary>
        public UiObject ClosesBeside()
        {
            window.Children.First(part => part.Name == "Backdrop").Add(new ModalBackdrop());
            return window;
        }

        public UiObject ClosesOnBack()
        {
            var back = window.Add(new BackButtonModalReaction());
            back.Reactions.AddListener(back.Hide);
            return window;
        }

        /// <summary>Adds figures or buttons to the header, between the title and the close button.</summary>
        public UiObject InHeader(params IEnumerable<UiObject> extras)
        {
            window.Ref(WindowHeader, out RowLayout header);
            foreach (var (index, extra) in extras.Index())
                header.Ui.AddChild(extra).SiblingIndex = 1 + index;
            return window;
        }
    }

    private static UiObject Animated(UiObject backdrop, UiObject panel) =>
        Window(nameof(Window)).Ref(out UiGroup group).With(
            backdrop,
            panel,
            new ModalAnimator { FadeGroup = group, Panel = panel },
            new ModalSound { OpenSound = UiSounds.Open, CloseSound = UiSounds.Close });

    private static UiObject Framed(string titleKey, bool isClosable, IEnumerable<SceneElement?> body) => Framed(
        Text(titleKey, TextStyle.Title).Aligned(isClosable ? Align.Left : Align.Center).Named(WindowTitle),
        isClosable ? IconButton("close", Looks.Danger, size: 40).Named(WindowClose).Closes() : null,
        body);

    /// <summary>The panel of a window alone, for one that is not on the modal stack.</summary>
    public static UiObject Framed(UiObject title, UiObject? close, params IEnumerable<SceneElement?> body)
    {
        const float inner = WindowRadius - WindowEdge;
        var (top, bottom) = (Patch(Plum, 0), Patch(Paper, 0));
        top.SetRadius(inner, inner, 0, 0);
        bottom.SetRadius(0, 0, inner, inner);
        var header = Row(title.Grow(), close);
        return Column(
                header.Gap(2 * Step).Pad(new Insets(2.5f * Step, 1.5f * Step, 0, 0)).Tall(56).Named(WindowHeader).With(top),
                Column(body).Gap(1.5f * Step).Pad(2 * Step).Named("Body").With(bottom))
            .Gap(0).Pad(WindowEdge).On(Ink, WindowRadius).Named(WindowPanel)
            .With(new AdvancedOutline { Color = Ink.WithAlpha(0.3f), Pattern = OneCopyBelow, Radius = 2.5f });
    }
}
