/*
 * Plays one swap when the component starts. OnStart records the two resting poses as laid out, and
 * picks the direction from the unit's present traits; Animate then puts the pictures at their
 * starting poses and tweens them to the end. B is drawn twice, behind and over A, and both copies
 * move together, so fading the upper one brings B past A. When the fade ends, the overlay element
 * is marked invisible.
 */
using Game.Controller.Units.Profiles;
using Game.Data.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>Two traits' pictures trade places, and the one that the unit now has ends in front.</summary>
public sealed class TraitsChangeBinary : Component
{
    [Inject] private ProfileController profile = null!;

    private Pose showedA;
    private Pose hiddenB;

    public required TraitId TraitA { get; init; }
    public required TraitId TraitB { get; init; }

    /// <summary>Posed as the picture in front.</summary>
    public required Graphic IconA { get; init; }

    /// <summary>Posed as the picture behind, and drawn behind A.</summary>
    public required Graphic IconBBack { get; init; }

    /// <summary>Drawn over A, and faded in as B comes forward.</summary>
    public required Graphic IconBFront { get; init; }

    public required float Duration { get; init; }

    public void Animate(bool showB)
    {
        // Going to B, A leaves its own pose for B's, tilted the other way, and B does the reverse;
        // going to A runs the same paths backwards.
        var (fromA, toA, fromB, toB) = showB
            ? (showedA, hiddenB.Mirrored, hiddenB, showedA.Mirrored)
            : (hiddenB.Mirrored, showedA, showedA.Mirrored, hiddenB);
        Move(IconA.Ui, fromA, toA);
        Move(IconBBack.Ui, fromB, toB);
        Move(IconBFront.Ui, fromB, toB);
        IconBFront.Alpha = showB ? 0 : 1;
        IconBFront.TweenAlpha(showB ? 1 : 0, Duration).Eased(Eases.InOutExpo)
            .OnComplete(() => SceneObject.Find<UnitOverlayElement>()?.IsVisible.Value = false);
    }

    protected override void OnStart()
    {
        (showedA, hiddenB) = (Pose.Of(IconA.Ui), Pose.Of(IconBBack.Ui));
        // B wins if the unit has both traits or neither; A comes forward only when it is held
        // without B.
        Animate(showB: profile.HasTrait(TraitB) || !profile.HasTrait(TraitA));
    }

    /// <summary>
    /// The start pose is written first, because the tweens run from the present values. X is left
    /// alone.
    /// </summary>
    private void Move(UiObject icon, Pose from, Pose to)
    {
        (icon.LocalScale, icon.LocalEuler, icon.AnchoredPosition) = (from.Scale, from.Rotation, icon.AnchoredPosition with { Y = from.Y });
        icon.TweenScale(to.Scale, Duration).Eased(Eases.InOutBack);
        icon.TweenLocalRotation(to.Rotation, Duration).Eased(Eases.OutExpo);
        icon.TweenAnchoredPosition(icon.AnchoredPosition with { Y = to.Y }, Duration).Eased(Eases.InOutSine);
    }

    private readonly record struct Pose(Vector3 Scale, Vector3 Rotation, float Y)
    {
        /// <summary>
        /// A tilt of 10 degrees becomes -10.
        /// </summary>
        public Pose Mirrored => this with { Rotation = -Rotation };

        public static Pose Of(UiObject icon) => new(icon.LocalScale, icon.LocalEuler, icon.AnchoredPosition.Y);
    }
}
