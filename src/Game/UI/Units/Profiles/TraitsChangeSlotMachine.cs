/*
 * Runs a strip of pictures past a window by moving the strip's pivot. OnStart builds the strip,
 * forces its layout, since Animate measures the width, and spins towards the first of Traits that
 * the unit has. The sequence makes full turns at constant speed, then a slower partial one, while
 * Scroll places and scales the pictures. At the end the chosen picture jumps, the rest shrink
 * away, and the overlay element is marked invisible.
 */
using Common.TweenHelpers;
using Game.Controller.Units.Profiles;
using Game.Data.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>A reel of traits that spins, and stops on the one that the unit now has.</summary>
public sealed class TraitsChangeSlotMachine : Component
{
    private readonly List<Image> icons = [];

    [Inject] private ProfilesInfo profilesInfo = null!;
    [Inject] private ProfileController profile = null!;

    public required IReadOnlyList<TraitId> Traits { get; init; }

    /// <summary>The window on the reel.</summary>
    public required UiObject FramePlace { get; init; }

    /// <summary>The strip, which is moved by its pivot.</summary>
    public required LinearLayout IconsLayout { get; init; }

    public required Template<Image> IconTemplate { get; init; }

    public int LoopsCount { get; init; } = 3;

    /// <summary>Of all full turns together.</summary>
    public required float LoopingDuration { get; init; }

    /// <summary>How much slower the last part of a turn is.</summary>
    public float LastLoopDurationRate { get; init; } = 2.5f;

    public float IconFocusedScale { get; init; } = 1.5f;
    public float IconFocusedSlope { get; init; } = 1;

    private UiObject Strip => IconsLayout.Ui;

    public void Animate(int selectedTraitIndex)
    {
        // Steps from the second picture, 1 to Count: of three traits, index 1 takes 1, index 2
        // takes 2, and index 0 takes 3, ending on its second copy.
        var steps = (selectedTraitIndex - 1).Mod(Traits.Count) + 1;
        var (width, gap, turnSeconds) = (Strip.Size.X, IconsLayout.Spacing, LoopingDuration / LoopsCount);
        // The pivot at the second picture's centre. Three traits make 6 pictures; at 100 wide with
        // gaps of 20 the strip is 700, so start is (20 + 150) / 700, about 0.24, and 1 - start is
        // the centre of the last but one.
        var start = (gap + 1.5f * ((width + gap) / icons.Count - gap)) / width;
        var lastTurn = (float)steps / Traits.Count;

        Tween.Kill(this);
        var spin = Tween.Sequence();
        // A turn ends on a picture equal to the one it began on, so the jump back to start does
        // not show.
        for (var turn = 0; turn < LoopsCount; turn++)
            spin.Append(Tween.Value(start, 1 - start, turnSeconds, Scroll).Eased(Eases.Linear));
        spin.Append(Tween.Value(start, start + lastTurn * (1 - 2 * start), lastTurn * LastLoopDurationRate * turnSeconds, Scroll)
            .Eased(Eases.OutBack));

        // Read before the inserts lengthen the sequence. The added frame lets Scroll write its
        // last scales before the closing tweens take them over.
        var stoppedAt = spin.Duration + FrameTime.SmoothDelta;
        foreach (var (index, icon) in icons.Index())
        {
            spin.Insert(stoppedAt, index == steps + 1
                ? icon.Ui.TweenScale(IconFocusedScale * 1.125f, Const.GoldenInvSq).Eased(EaseSpline.JumpAndReturn.Evaluate)
                : icon.Ui.TweenScale(0, Const.GoldenInvSq).Eased(Eases.InBack));
        }

        spin.OnComplete(() => SceneObject.Find<UnitOverlayElement>()?.IsVisible.Value = false).For(this);
    }

    /// <summary>A turn runs from the second picture to the last but one, which shows the same trait.</summary>
    protected override void OnStart()
    {
        // Three spare pictures: for traits A, B, C the strip reads C A B C A B, so there is a
        // neighbour on both sides at either end of a turn.
        for (var index = 0; index < Traits.Count + 3; index++)
        {
            icons.Add(IconTemplate.Instantiate(Strip));
            if (profilesInfo.TryGet(Traits[(index - 1).Mod(Traits.Count)], out var trait))
                icons[index].Sprite = trait.Icon;
        }

        Layout.RebuildNow(Strip);
        Animate(Traits.ToList().FindIndex(profile.HasTrait));
    }

    private void Scroll(float pivot)
    {
        Strip.Pivot = Strip.Pivot with { X = pivot };
        foreach (var icon in icons)
        {
            // Where the picture's centre lies in the window, from 0 to 1: the middle gives the
            // full IconFocusedScale, an edge gives 1, and 0.25 gives 1.25 with the default values.
            var across = (FramePlace.FromScreen(icon.Ui.ToScreen(icon.Ui.Rect.Center)).X - FramePlace.Rect.X) / FramePlace.Size.X;
            var scale = 1 + (IconFocusedScale - 1) * MathF.Pow((1 - MathF.Cos(MathF.Tau * across)) / 2, IconFocusedSlope);
            icon.Ui.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
