using Engine.Animation;

namespace Game.UI.Tutorial;

/// <summary>The window in which the tutorial's character speaks. It types on real time, so it works while the game stands still.</summary>
public sealed class TutorialSpeechModal : Component, IDisposable
{
    /// <summary>The first of these emoji that a message holds sets the character's trigger.</summary>
    private static readonly (string Emoji, string Trigger)[] Moods =
        [("\U0001F600", "Smile"), ("\U0001F914", "Think"), ("\U0001F620", "Angry"), ("\U0001F62E", "Wonder")];

    [Inject] private IModal? modal = null;

    private Template<Animator>? ownCharacterTemplate;
    private Animator? characterAnimator;
    private SceneObject? preMessage;
    private SceneObject? postMessage;
    private Tween? typing;
    private float? bottomOffset;
    private float? fullWidth;
    private UiObject? roundButtons;

    public required LocalizeText TitleLabel { get; init; }
    public required Label MessageLabel { get; init; }
    public required SceneObject ScenePlace { get; init; }
    public required Template<Animator> CharacterAnimatorTemplate { get; init; }
    public required float CharactersPerSecond { get; init; }

    /// <summary>The character and the bubble, pinned to the bottom of the screen.</summary>
    public UiObject? Row { get; init; }

    /// <summary>Shown while the whole message is there to be read.</summary>
    public SceneObject? NextHint { get; init; }

    /// <summary>What the speech at the top leaves clear above it.</summary>
    public float TopInset { get; init; }

    /// <summary>
    /// The path in the HUD of its row of round buttons at the bottom right. At the bottom, the row of character and bubble ends this
    /// far short of it, in layout units, however many buttons it holds; at the top it keeps its full width.
    /// </summary>
    public string? RoundButtonsPath { get; init; }

    public float RoundButtonsGap { get; init; } = 16;

    /// <summary>The player has read the message and asks for the next.</summary>
    public Event OnNext { get; } = new();

    public bool IsTyping => typing is { IsActive: true };

    /// <summary>
    /// A control in sight that the message asks the player to click. A click on it, which the speech would otherwise take, ends the
    /// message and goes on to the control.
    /// </summary>
    public Button? AskedFor { get; set; }

    /// <summary>
    /// Where on the screen a thing of the scene stands that the message asks the player to click, if it is in sight. Once the
    /// message is all there, a click there ends it and counts as that click: see <see cref="IsAskedForTapped"/>. Before, it only
    /// completes the text, as anywhere: the thing is often in the middle of the screen, where a player clicks to hurry the text.
    /// </summary>
    public Func<Rect?>? AskedForInScene { get; set; }

    /// <summary>
    /// The controls that the lesson keeps from the player. A click on one while the message stands says why it refuses, as it would
    /// without the speech, and leaves the message as it is.
    /// </summary>
    public Func<IEnumerable<Selectable>>? Locked { get; set; }

    /// <summary>The message was ended with a click on the thing of the scene that it asks for.</summary>
    public bool IsAskedForTapped { get; private set; }

    /// <summary>The key of the message on show.</summary>
    public string? MessageId { get; private set; }

    private Animator CharacterAnimator => characterAnimator ??= (ownCharacterTemplate ?? CharacterAnimatorTemplate).Instantiate(ScenePlace);

    public void SetTitle(string localizationId) => TitleLabel.Id = localizationId;

    /// <summary>
    /// Moves the speech to the top of the screen, clear of a window at the bottom whose controls it speaks of, and below the HUD's
    /// figures; or back.
    /// </summary>
    public void SetAtTop(bool isAtTop)
    {
        if (Row is null)
            return;
        var bottom = bottomOffset ??= Row.AnchoredPosition.Y;
        Row.AnchorMin = Row.AnchorMax = Row.Pivot = Row.Pivot with { Y = isAtTop ? 1 : 0 };
        Row.AnchoredPosition = Row.AnchoredPosition with { Y = isAtTop ? -Math.Max(bottom, TopInset) : bottom };
    }

    protected override void OnLateUpdate() => FitBesideRoundButtons();

    /// <summary>The row keeps its width while it is only moved, and is laid out again only when the room beside the buttons changes.</summary>
    private void FitBesideRoundButtons()
    {
        if (Row is null || RoundButtonsPath is null || Row.Size.X <= 0)
            return;
        if (!roundButtons.IsAlive())
            roundButtons = Scenes.Find<HUDModal>()?.SceneObject.FindChild(RoundButtonsPath) as UiObject;
        var full = fullWidth ??= Row.Size.X;
        var scale = Row.ScreenRect.Width / Row.Size.X;
        var room = full;
        if (Row.Pivot.Y == 0 && roundButtons is { IsActiveInHierarchy: true } buttons && scale > 0)
            room = (buttons.ScreenRect.Min.X - Row.ScreenRect.Min.X) / scale - RoundButtonsGap;
        var width = Math.Clamp(room, full / 2, full);
        if (Math.Abs(width - Row.Size.X) > 0.5f)
            Row.Wide(width);
    }

    /// <summary>Counts only before the character is made: before the first message and the first frame.</summary>
    public void SetCharacterTemplate(Template<Animator> template) => ownCharacterTemplate = template;

    public void SetMessage(string localizationId, params object[] args)
    {
        MessageId = localizationId;
        IsAskedForTapped = false;
        var text = Localizator.Get(localizationId);
        text = args.Length > 0 ? string.Format(text, args) : text;
        NextHint?.IsActive = false;
        // Typed from the moment the box comes in: a box that stands empty, even while it comes in, looks broken.
        typing = MessageLabel.TweenReveal(text, text.Length / CharactersPerSecond).Unscaled().OnComplete(() => NextHint?.IsActive = true);
        if (Moods.FirstOrDefault(mood => text.Contains(mood.Emoji, StringComparison.Ordinal)).Trigger is { } trigger)
            CharacterAnimator.SetTrigger(trigger);
    }

    /// <summary>
    /// The player's tap: the first completes the text, the second moves on. A tap on a locked control only says why it refuses: the
    /// player meant the control, not her words, and the scene that may follow them would take the note away unread.
    /// </summary>
    public void Next()
    {
        if (Locked?.Invoke().OfType<ISelectablePlus>().FirstOrDefault(IsUnderPointer) is { } refused)
        {
            refused.OnClickNonInteractable.Raise();
            return;
        }

        if (AskedFor is { IsInteractable: true, IsActiveAndEnabled: true, SceneObject: UiObject asked }
            && asked.ScreenRect.Contains(Input.PointerPosition))
        {
            // Pressed first, so that whoever waits for the message's end finds the control's window open.
            typing?.Complete();
            AskedFor.OnClick.Raise();
            OnNext.Raise();
        }
        else if (typing is { IsActive: false } && AskedForInScene?.Invoke() is { } place && place.Contains(Input.PointerPosition))
        {
            IsAskedForTapped = true;
            OnNext.Raise();
        }
        else if (typing is { IsActive: true })
            typing.Complete();
        else if (typing is not null)
            OnNext.Raise();
    }

    /// <summary>A control that a lesson has shrunk out of sight keeps its place in the layout, and takes no click there.</summary>
    private static bool IsUnderPointer(ISelectablePlus control) =>
        control.Ui is { IsActiveInHierarchy: true, WorldScale.X: > 0 } ui && ui.ScreenRect.Contains(Input.PointerPosition);

    public void SetPreMessage(Template? template) => Decorate(ref preMessage, template, offset: 0);

    public void SetPostMessage(Template? template) => Decorate(ref postMessage, template, offset: 1);

    public void Dispose() => modal?.Hide();

    protected override void OnStart() => _ = CharacterAnimator;

    private void Decorate(ref SceneObject? decoration, Template? template, int offset)
    {
        decoration?.IsActive = false;
        decoration?.Destroy();
        decoration = template?.Instantiate(MessageLabel.SceneObject.Parent);
        decoration?.SiblingIndex = MessageLabel.SceneObject.SiblingIndex + offset;
    }
}
