/*
 * Switches a quest element between its in-progress and complete looks, at once or animated. The
 * animated path takes its lead-in from Celebrate or Resume and appends a blend, which drives
 * DesignComplete(float) from one end to the other; the instant path calls that method once with 0
 * or 1. The returned seconds let QuestsUI wait before it moves the element.
 */
using Common.TweenHelpers;

namespace Game.UI.Quests;

// The two looks of an element, and the flourish that leads from one to the other.
public sealed partial class QuestUI
{
    // Shares of the animation: colours wipe over the bar, burst over the body, and then the shape changes.
    private const float WipeShare = 0.4f;
    private const float BurstShare = 0.35f;
    private const float BlendShare = 1 - WipeShare - BurstShare;
    private const float BurstFadeSeconds = 0.25f;

    private static readonly EaseSpline Pulse = new(0, 1, -0.5f, 0);

    public required StateDesign DesignInProgress { get; init; }

    public required StateDesign DesignWhenComplete { get; init; }

    public required UiGroup CompleteBaseFill { get; init; }

    public required SceneObject CompleteMark { get; init; }

    public required Sprite CompletionFillShape { get; init; }

    /// <summary>Each key is one wipe and one burst; its time says how long that takes.</summary>
    public required Gradient CompletionGradient { get; init; }

    public float StateAnimationDuration { get; init; } = 1;

    public bool IsDesignedComplete { get; private set; }

    /// <summary>Returns how many seconds the change takes.</summary>
    public float DesignComplete(bool complete, bool animated)
    {
        // Set before any animation runs, so a language change halfway through already redraws the
        // look being led to.
        IsDesignedComplete = complete;
        var end = complete ? 1 : 0;
        if (!animated)
        {
            // The blend leaves the bar's colour and visibility alone, so they are set here; when
            // animated, the lead-in sees to them.
            Progress.FillGraphic?.Color = (complete ? DesignWhenComplete : DesignInProgress).ProgressFillColor;
            Progress.SceneObject.IsActive = !complete;
            DesignComplete(end);
            return 0;
        }

        var sequence = complete ? Celebrate() : Resume();
        // The blend starts once the lead-in is over: with the default duration and a fill,
        // resuming takes 0.1 + 0.25 = 0.35 seconds. The bursts' fades run outside the sequence and
        // are not counted.
        return sequence.Append(Tween.Value(1 - end, end, StateAnimationDuration * BlendShare, DesignComplete)).For(this).Duration;
    }

    /// <summary>Blends from in progress at 0 to complete at 1.</summary>
    public void DesignComplete(float t)
    {
        var (from, to, share) = (DesignInProgress, DesignWhenComplete, Maths.Clamp01(t));
        // Smoothstep eases both ends: 0.25 becomes 0.0625 * 2.5 = 0.156, while 0, 0.5 and 1 stay
        // put.
        share *= share * (3 - 2 * share);

        RectGeometry.LerpUnclamped(from.TitlePlace, to.TitlePlace, share).Apply(Title.Ui);
        (Title.Id, Title.Letters) = share < 0.5f ? (Quest.Info.LocalizationId, CaseType.Capitalize) : (CompleteTitleId, CaseType.UpperCase);
        Title.Text?.FontSize = float.Lerp(from.TitleSize, to.TitleSize, share);
        Title.Text?.Color = Color.Lerp(from.TitleColor, to.TitleColor, share);

        // This must follow the title's text and font size, because WidthInProgress may measure the
        // label.
        BaseUI.Ui.SizeDelta = Vector2.Lerp(new(WidthInProgress(), from.BaseHeight), new(to.BaseWidth, to.BaseHeight), share);
        RectGeometry.LerpUnclamped(from.IconPlace, to.IconPlace, share).Apply(Icon.Ui);
        CompleteMark.IsActive = share > Const.GoldenInv;
        CompleteBaseFill.Alpha = share;
    }

    private static Image Splash(SceneObject parent, Color color, Sprite? shape = null) =>
        parent.AddChild(new UiObject($"{color}")).Add(new Image { Color = color, Sprite = shape, TakesInput = false });

    /// <summary>
    /// With a BaseWidth of -300 and title offsets of 10 and -20, a label 200 wide gives 200 + 10 +
    /// 20 + 1 = 231, and one 290 wide is capped at 300.
    /// </summary>
    private float WidthInProgress()
    {
        var (width, place) = (DesignInProgress.BaseWidth, DesignInProgress.TitlePlace);
        return width < 0 && Title.Text is { } label
            ? MathF.Min(-width, label.PreferredWidth + place.OffsetMin.X - place.OffsetMax.X + 1)
            : MathF.Abs(width);
    }

    private TweenSequence Resume()
    {
        Progress.SceneObject.IsActive = true;
        var sequence = Tween.Sequence();
        return Progress.FillGraphic is { } fill ? sequence.Append(fill.TweenColor(DesignInProgress.ProgressFillColor, 0.1f)) : sequence;
    }

    private TweenSequence Celebrate()
    {
        var (wipeSeconds, burstSeconds) = (StateAnimationDuration * WipeShare, StateAnimationDuration * BurstShare);
        var sequence = Tween.Sequence();
        if (Progress.MaxValue - Progress.Value > Const.Tiny)
        {
            sequence.Insert(0, Progress.TweenValue(Progress.MaxValue, Progress.MaxValue / 4));
            burstSeconds *= 0.75f;
        }

        BaseUI.SmoothEdge = false;
        sequence
            .Insert(0, Icon.Ui.TweenLocalRotationBy(new Vector3(0, 0, -360), wipeSeconds))
            .Insert(0, Icon.Ui.TweenScaleBy(Vector3.One, wipeSeconds * Const.GoldenInvSq).Eased(Pulse.Evaluate))
            .InsertCallback(wipeSeconds, () => Progress.SceneObject.IsActive = false);
        AddWipes(sequence, wipeSeconds);
        AddBursts(sequence, wipeSeconds, burstSeconds);
        return sequence;
    }

    private void AddWipes(TweenSequence sequence, float seconds)
    {
        if (Progress.FillGraphic is not { SceneObject.Parent: { } track } fill)
            return;

        // Counted in seconds. With 0.4 seconds and one key at 0.5, the first wipe runs from 0 to
        // 0.2; the body's colour starts at 0.2 * GoldenInv, before that ends, and takes 0.2. Keys
        // must rise in time, or a duration would be negative.
        var previousEnd = 0f;
        foreach (var (time, color) in CompletionGradient.Keys.Append((1, BaseUI.Color)))
        {
            var wipe = Splash(track, color).Ui;
            new RectGeometry(Vector2.Zero, Vector2.UnitY).Apply(wipe);
            sequence.Insert(previousEnd * Const.GoldenInv, wipe.TweenAnchorMax(Vector2.One, seconds * time - previousEnd).OnComplete(() =>
            {
                fill.Color = color;
                wipe.Destroy();
            }));
            previousEnd = seconds * time;
        }
    }

    private void AddBursts(TweenSequence sequence, float start, float seconds)
    {
        var body = BaseUI.Ui;
        var center = body.FromScreen(Icon.Ui.ToScreen(Icon.Ui.Rect.Center));
        // A circle around the icon covers the body if its radius is the distance between the
        // centres plus half the diagonal: for a 400 by 300 body and a distance of 100, that is 200
        // + 500 = 700 across.
        var diameter = 2 * Vector2.Distance(body.Rect.Center, center) + body.Size.Length();
        foreach (var (index, (time, color)) in CompletionGradient.Keys.Index())
        {
            var burst = Splash(body, color, CompletionFillShape);
            (burst.Ui.SiblingIndex, burst.Ui.LocalPosition, burst.Ui.SizeDelta) = (index, new Vector3(center, 0), Vector2.One);
            // The bursts start together; as key times rise, later ones lie on top but grow more
            // slowly, so an earlier colour shows as a rim around the next.
            sequence.Insert(start, burst.Ui.TweenSizeDelta(new Vector2(diameter), seconds * time).Eased(Eases.InQuad).OnComplete(() =>
            {
                // The body takes the colour while the burst still covers it, so the fade does not
                // bring the old one back.
                BaseUI.Color = color;
                burst.TweenAlpha(0, BurstFadeSeconds).OnComplete(burst.Ui.Destroy);
            }));
        }
    }

    /// <param name="BaseWidth">When negative, the body fits the title, up to that much.</param>
    public sealed record StateDesign(
        float BaseWidth, float BaseHeight, Color ProgressFillColor, Color TitleColor, float TitleSize, RectGeometry TitlePlace,
        RectGeometry IconPlace);
}
