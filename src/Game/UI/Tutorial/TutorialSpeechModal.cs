using Engine.Animation;

namespace Game.UI.Tutorial;

/// <summary>The window in which the tutorial's character speaks. It types on real time, so it works while the game stands still.</summary>
public sealed class TutorialSpeechModal : Component, IDisposable
{
    /// <summary>Seconds before the window's first message types, while the box comes in.</summary>
    private const float FirstMessageDelay = 1;

    /// <summary>The first of these emoji that a message holds sets the character's trigger.</summary>
    private static readonly (string Emoji, string Trigger)[] Moods =
        [("\U0001F600", "Smile"), ("\U0001F914", "Think"), ("\U0001F620", "Angry"), ("\U0001F62E", "Wonder")];

    [Inject] private IModal? modal = null;

    private Template<Animator>? ownCharacterTemplate;
    private Animator? characterAnimator;
    private SceneObject? preMessage;
    private SceneObject? postMessage;
    private Tween? typing;
    private float? fullWidth;
    private UiObject? roundButtons;

    public required LocalizeText TitleLabel { get; init; }
    public required Label MessageLabel { get; init; }
    public required SceneObject ScenePlace { get; init; }
    public required Template<Animator> CharacterAnimatorTemplate { get; init; }
    public required float CharactersPerSecond { get; init; }

    /// <summary>The character and the bubble, pinned to the bottom of the screen.</summary>
    public UiObject? Row { get; init; }

    /// <summary>
    /// The path in the HUD of its row of round buttons at the bottom right. The row of character and bubble ends this far short of
    /// it, in layout units, however many buttons it holds.
    /// </summary>
    public string? RoundButtonsPath { get; init; }

    public float RoundButtonsGap { get; init; } = 16;

    /// <summary>The player has read the message and asks for the next.</summary>
    public Event OnNext { get; } = new();

    public bool IsTyping => typing is { IsActive: true };

    /// <summary>The key of the message on show.</summary>
    public string? MessageId { get; private set; }

    private Animator CharacterAnimator => characterAnimator ??= (ownCharacterTemplate ?? CharacterAnimatorTemplate).Instantiate(ScenePlace);

    public void SetTitle(string localizationId) => TitleLabel.Id = localizationId;

    protected override void OnLateUpdate() => FitBesideRoundButtons();

    /// <summary>The row is laid out again only when the room beside the buttons changes.</summary>
    private void FitBesideRoundButtons()
    {
        if (Row is null || RoundButtonsPath is null || Row.Size.X <= 0)
            return;
        if (!roundButtons.IsAlive())
            roundButtons = Scenes.Find<HUDModal>()?.SceneObject.FindChild(RoundButtonsPath) as UiObject;
        var full = fullWidth ??= Row.Size.X;
        var scale = Row.ScreenRect.Width / Row.Size.X;
        var room = full;
        if (roundButtons is { IsActiveInHierarchy: true } buttons && scale > 0)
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
        var text = Localizator.Get(localizationId);
        text = args.Length > 0 ? string.Format(text, args) : text;

        // It types on real time: the game may stand still meanwhile.
        var delay = typing is null ? FirstMessageDelay : 0;
        typing = MessageLabel.TweenReveal(text, text.Length / CharactersPerSecond).Delayed(delay).Unscaled();
        if (delay > 0)
            MessageLabel.VisibleCharacters = 0;
        if (Moods.FirstOrDefault(mood => text.Contains(mood.Emoji, StringComparison.Ordinal)).Trigger is { } trigger)
            CharacterAnimator.SetTrigger(trigger);
    }

    /// <summary>The player's tap: the first completes the text, the second moves on.</summary>
    public void Next()
    {
        if (typing is { IsActive: true })
            typing.Complete();
        else if (typing is not null)
            OnNext.Raise();
    }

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
