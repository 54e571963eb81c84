using Common.UI;
using Core.Ads;
using Core.Trade;
using Core.Trade.UI;
using Core.UI;
using Engine.UI;
using Orvelle.Localization;
using static Content.UI.Skin;

namespace Content.UI;

// Every button is a ButtonPlus that sounds and sinks. When it refuses a click it shakes its head and says why.
public static partial class UiKit
{
    private const float ButtonHeight = 48;
    private const string RefusalNote = "Refusal";
    private const float NoteWidth = 240;

    /// <summary>The one straight below, which is the lip that a raised face stands on.</summary>
    private const float OneCopyBelow = 1.5f;

    public static UiObject TextButton(string key, ButtonColor.Colors? look = null, string? icon = null) =>
        Raised(look ?? Looks.Plain, icon is null ? null : Icon(icon, 28), Text(key, TextStyle.Outlined)).AtLeast(width: 128).Named(key);

    public static UiObject IconButton(string icon, ButtonColor.Colors? look = null, float size = ButtonHeight) =>
        Pressable(look ?? Looks.Plain, radius: 12, Centered(Icon(icon, size * 0.6f))).Sized(size).Named(icon);

    /// <summary>A round button of the HUD, with its name underneath.</summary>
    public static UiObject RoundButton(string icon, string captionKey) =>
        Pressable(Looks.Paper, radius: 32, Centered(Icon(icon, 42))).Sized(64, 68).Named(icon)
            .With(Text(captionKey, TextStyle.OutlinedCaption).Pin(Align.Bottom, y: -16));

    /// <summary>A raised button around any row of content, whose texts are <see cref="TextStyle.Outlined"/>.</summary>
    public static UiObject Raised(ButtonColor.Colors look, params IEnumerable<SceneElement?> content) =>
        Pressable(look, radius: 12, Centered(content).Pad((2 * Step, Step / 2))).AtLeast(height: ButtonHeight);

    /// <summary>A <see cref="TradeButton"/> in its currency's colour that shows its price, under a caption if it has one.</summary>
    /// <param name="priceKey">Gets the price as argument 0.</param>
    public static UiObject PriceButton(
        string? captionKey = null, TradeButton.TradeAction action = TradeButton.TradeAction.Pay, IMoney? money = null,
            string priceKey = "{0}")
    {
        var price = Text(priceKey, TextStyle.Outlined).Named("Price").Ref(out LocalizeText priceText);
        priceText.Arguments = [""];
        var caption = captionKey is null ? null : Text(captionKey, TextStyle.OutlinedCaption).Named("Caption");
        var button = Raised(Looks.Buy, Column(caption, price).Gap(0)).AtLeast(width: 128).Named(nameof(PriceButton))
            .Ref(out ButtonPlus control).Ref(out ButtonFX effects).Ref(out ButtonSound sound).Ref(out ButtonToolTip note)
            .Ref(RefusalNote, out LocalizeText reason);
        control.IgnoresStrayClicks = true;
        var trade = button.Add(new TradeButton { Button = control, MoneyLabel = priceText, Action = action, Money = money });
        button.Add(new TradeButtonColor { Soft = Looks.Buy, Hard = Looks.Crystal, Ads = Looks.Video, NonPayable = Looks.Disabled });

        // Whatever else the screen says when it refuses, a price that cannot be paid is the first reason.
        string? otherReason = null;
        control.OnClickNonInteractable.AddListener(Explain);
        trade.OnTraded.AddListener((_, isPaid) =>
        {
            if (isPaid || trade.IsTradable)
                return;
            Explain();
            effects.AnimateNo();
            sound.PlayRefusal();
            note.OnClick();
        });
        return button;

        void Explain()
        {
            otherReason ??= reason.Id;
            reason.Id = trade.IsTradable ? otherReason : trade.Money is MoneyAds ? "refused_video" : "refused_price";
        }
    }

    /// <summary>Makes a card, a pill or anything else with a background a flat button.</summary>
    /// <param name="notesBelow">For what stands along the top of the screen, where a note above would leave it.</param>
    public static UiObject Clickable(this UiObject target, bool notesBelow = false) => target.With(
        new ButtonPlus(),
        new ButtonSink { Face = target.Require<Graphic>() },
        new ButtonSound { Click = UiSounds.Click, Refusal = UiSounds.Refusal }).Refusing(notesBelow);

    /// <summary>Gives a control the note that says why it refuses a click: "Not possible right now" unless told better.</summary>
    public static UiObject Refusing(this UiObject control, bool notesBelow = false) =>
        control.With(Note(notesBelow).Ref(out UiGroup note), new ButtonToolTip { ToolTip = note, FadeDuration = 0.7f });

    extension(UiObject button)
    {
        public UiObject OnClick(Action action)
        {
            button.Require<Button>().OnClick.AddListener(action);
            return button;
        }

        /// <summary>Opens the listed window whose root carries a <typeparamref name="TScreen"/>.</summary>
        public UiObject Opens<TScreen>() where TScreen : Component => button.With(new ShowModalButton { Modal = typeof(TScreen) });

        /// <summary>Hides the window that it is in.</summary>
        public UiObject Closes() => button.OnClick(() => button.FindInParents<IModal>()?.Hide());

        /// <summary>What a raised button says when it is clicked while disabled.</summary>
        public UiObject RefusesWith(string key)
        {
            button.Ref(RefusalNote, out LocalizeText reason);
            reason.Id = key;
            return button;
        }

        /// <summary>Clicks again and again while held.</summary>
        public UiObject Holdable() => button.With(new HoldableButton());

        /// <summary>Says why under the button, for one that stands under what the player reads to choose.</summary>
        public UiObject NotesBelow()
        {
            Place(button.SelfAndDescendants().OfType<UiObject>().First(part => part.Name == RefusalNote), below: true);
            return button;
        }
    }

    /// <summary>What every raised button is made of. An effect changes its face, but not its lip.</summary>
    internal static UiObject Pressable(ButtonColor.Colors look, float radius, UiObject content, MeshEffect? effect = null)
    {
        var face = Patch(look.Face, radius);
        var lip = new AdvancedOutline { Color = look.Border, Pattern = OneCopyBelow };
        var control = new ButtonPlus();
        var effects = new ButtonFX { PressScalePlace = content };
        control.OnClickNonInteractable.AddListener(effects.AnimateNo);
        return Stack(Stack(content).Named("Face").With(face, effect, lip)).Named("Button").With(
            new HitArea(),
            control,
            effects,
            new ButtonSink { Face = face, Lip = lip },
            new ButtonColor { Face = face, Border = lip, Interactable = look, NonInteractable = Looks.Disabled },
            new ButtonSound { Click = UiSounds.Click, Refusal = UiSounds.Refusal }).Refusing();
    }

    /// <summary>A picture whose meaning is in words: a click on it shows them above it for a while.</summary>
    public static UiObject Explained(this UiObject picture, params IEnumerable<SceneElement?> words)
    {
        var note = Floating(Chip(Ink, Column(words).Gap(0).Wide(NoteWidth)).Pad((1.5f * Step, Step)), below: false).Ref(out UiGroup group);
        var tip = new ButtonToolTip { ToolTip = group, FadeDuration = 0.3f, HoldDuration = 3 };
        return picture.With(note, new ButtonPlus(), new ButtonSound { Click = UiSounds.Click }, tip).OnClick(tip.OnClick);
    }

    /// <summary>Floats above its button, over everything else in the window.</summary>
    private static UiObject Note(bool below) =>
        Floating(Chip(Ink, Text("refused_now", TextStyle.LightCaption)).Pad((1.5f * Step, Step)).Named(RefusalNote), below);

    private static UiObject Floating(UiObject note, bool below) =>
        Place(note, below).With(new UiGroup { Alpha = 0, BlocksInput = false }, new UiLayer(), new RelativeDrawOrder { Order = 10 });

    private static UiObject Place(UiObject note, bool below)
    {
        note.Pin(below ? Align.Bottom : Align.Top, y: below ? -Step : Step).Pivot = (below ? Align.Top : Align.Bottom).ToShare();
        return note;
    }
}
