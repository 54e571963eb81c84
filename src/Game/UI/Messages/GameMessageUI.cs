using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Orvelle.Helpers;

namespace Game.UI.Messages;

/// <summary>
/// One toast. It opens a gap in its list and fades in on real time, stays a while on game time, and leaves the way it came.
/// Its words fade with the pill, so that the pill is never seen without them.
/// </summary>
public sealed class GameMessageUI : UiComponent
{
    private const float GapSeconds = 0.125f;

    /// <summary>Without one the toast just appears and goes.</summary>
    public UiGroup? Group { get; init; }

    public Graphic? Background { get; init; }

    public Image? Icon { get; init; }
    public Graphic? IconBackground { get; init; }
    public Label? TitleLabel { get; init; }
    public Label? MessageLabel { get; init; }

    /// <summary>What it tells of; the sender fills one object in anew for each toast, so only its kind is to be relied on.</summary>
    public GameMessage? Message { get; private set; }

    public void Show(GameMessage message)
    {
        Fill(message);
        var seconds = (float)message.ShowTime.TotalSeconds;
        if (Group is null)
        {
            Tween.After(seconds, Hide).Unscaled(false).For(this);
            return;
        }

        // Its comings and goings run on real time, so that a lesson which stops the game meanwhile leaves it whole, not half faded.
        var (element, height, fade) = (Ui.Element, Ui.Size.Y, Const.GoldenInvSq / 2);
        (element.MinHeight, element.PreferredHeight, Group.Alpha) = (0, 0, 0);
        Tween.Sequence()
            .Append(element.TweenPreferredHeight(height, GapSeconds))
            .Append(Group.TweenAlpha(1, 2 * fade).Eased(Eases.InOutSine))
            .OnComplete(() => Tween.After(seconds, () => Leave(element, fade)).Unscaled(false).For(this))
            .For(this);
    }

    public void Hide() => SceneObject.Destroy();

    private void Leave(LayoutElement element, float fade) => Tween.Sequence()
        .Append(Group!.TweenAlpha(0, 2 * fade).Eased(Eases.InOutSine))
        .Append(element.TweenPreferredHeight(0, GapSeconds).Eased(Eases.InOutSine))
        .OnComplete(Hide)
        .For(this);

    private void Fill(GameMessage message)
    {
        Message = message;
        Background?.Color = message.BackgroundColor;
        IconBackground?.Color = message.BackgroundIconColor;
        if (Icon is not null)
            (Icon.Sprite, Icon.Enabled) = (message.Icon, message.Icon is not null);
        if (TitleLabel is not null)
            (TitleLabel.Text, TitleLabel.Color) = (message.TitleText, message.TitleColor);
        if (MessageLabel is not null)
            (MessageLabel.Text, MessageLabel.Color) = (message.MessageText, message.MessageColor);
    }
}
