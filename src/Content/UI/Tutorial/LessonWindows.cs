/*
 * Builds the tutorial's speech window with its character, the window that leaves one area clear,
 * the cutscene cover, and two rows of needs for the speech. The speech and area windows take
 * presses through a Blocker whose click is wired to the modal's Next or Tap. The character runs on
 * triggers named after the moods: a trigger leads to a state, which plays the hop and swaps the
 * face.
 */
using Content.Characters;
using Core.UI;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Tutorial;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The windows of the tutorial. Each blocks the whole screen, ignores the back key and moves on real time.</summary>
public static class LessonWindows
{
    /// <summary>Over every window of the stack, until a lesson puts it under the HUD.</summary>
    private const int AreaOrder = 5000;

    /// <summary>
    /// Sizes both the picture of the character and the empty place kept for her in the speech
    /// window, so the two agree.
    /// </summary>
    private const float CharacterSize = 248;

    /// <summary>From the left edge to short of the HUD's round buttons at the bottom right, as the first lessons show them.</summary>
    private const float SpeechWidth = 936;
    /// <summary>
    /// The hop finds the picture by this name, so the clip and the picture must go on sharing it.
    /// </summary>
    private const string Figure = nameof(Figure);

    /// <summary>
    /// Height and width move against each other: 0.94 high goes with 1.04 wide, then 1.06 with
    /// 0.97. Both end at 1, so the picture is left undistorted.
    /// </summary>
    private static readonly AnimationClip Hop = AnimationClip.Once("Hop", 0.45f)
        .Scale(Figure, Axis.Y, 1, 0.94f, 1.06f, 1).Scale(Figure, Axis.X, 1, 1.04f, 0.97f, 1);

    /// <summary>
    /// A name here serves as state, as transition target and as trigger, so a new mood needs one
    /// more entry and nothing else in the graph.
    /// </summary>
    private static readonly (string Name, Sprite Face)[] Moods =
        [("Smile", Thistlewick.Smile), ("Think", Thistlewick.Think), ("Angry", Thistlewick.Angry), ("Wonder", Thistlewick.Wonder)];

    /// <summary>
    /// The transitions name no source state, so four moods take four of them and not one for each
    /// pair.
    /// </summary>
    private static readonly AnimatorGraph MoodGraph = new(
        [.. Moods.Select(mood => new AnimatorState(mood.Name, Hop) { Behaviours = [new ShowFace(mood.Face)] })],
        [.. Moods.Select(mood => new Transition(null, mood.Name) { Trigger = mood.Name })]);

    public static Template<Animator> MrsThistlewick { get; } = new(() =>
    {
        // Starts with the face of the first mood. The pivot set below keeps the feet still while
        // the hop stretches the picture.
        var figure = Picture(CharacterSize, CharacterSize, Thistlewick.Smile).Named(Figure).Fill();
        figure.Pivot = Align.Bottom.ToShare();
        return new UiObject(nameof(Thistlewick)).Fill().With(new Animator { Graph = MoodGraph }, figure);
    });

    public static Template Speech { get; } = new(BuildSpeech);

    public static Template Area { get; } = new(BuildArea);

    public static Template Cutscene { get; } = new(BuildCutscene);

    /// <summary>For the speech window: every need with its icon.</summary>
    public static Template NeedNames { get; } = new(() => Row(Params.Needs.Select(need =>
        Card(Centered(Icon(need.Name.ToLowerInvariant(), 40)), Text(need.ToLocalizationId(), TextStyle.Strong).Aligned(Align.Center))
            .Gap(Step / 2).Pad(Step).Wide(0).Grow())));

    /// <summary>For the speech window: every need with a bar.</summary>
    public static Template NeedBars { get; } = new(() => Row(Params.Needs.Select(need =>
        Card(Centered(Icon(need.Name.ToLowerInvariant(), 40)), NeedBar()).Gap(Step).Pad(Step).Wide(0).Grow())));

    private static UiObject BuildSpeech()
    {
        var title = Chip(Plum, Text("tutor_title", TextStyle.Light).Ref(out LocalizeText titleText)).Pad((2 * Step, 6));
        var bubble = Bubble(
                Value(TextStyle.Body with { Size = 22, Alignment = Align.TopLeft }).AtLeast(height: 56).Ref(out Label message),
                title.Pin(Align.TopLeft, 2 * Step, 18))
            .Gap(1.5f * Step).Pad((3 * Step, 3.5f * Step));
        // An empty square that the modal gets as ScenePlace; the character herself comes from
        // CharacterAnimatorTemplate. It takes 248 of the row's 936 units, which leaves the bubble
        // at most 688.
        var place = new UiObject("Character").Sized(CharacterSize);
        // The blocker fills the window and the row over it is untouchable, so a press on the
        // bubble still reaches tap.
        var window = Window("Speech", new CanvasModal()).With(
            Blocker().Ref(out Button tap),
            Row(place, bubble.Grow()).Aligned(Align.BottomLeft).Wide(SpeechWidth).Pin(Align.BottomLeft, Step, 2 * Step).Untouchable()
                .Keep(out var row)
                .With(new Game.UI.KeptClear()));
        // Kept in a variable because tap needs its Next. At 60 characters a second, a message of
        // 120 takes two seconds.
        var screen = window.Add(new TutorialSpeechModal
        {
            TitleLabel = titleText,
            MessageLabel = message,
            ScenePlace = place,
            Row = row,
            RoundButtonsPath = Hud.Buttons,
            CharacterAnimatorTemplate = MrsThistlewick,
            CharactersPerSecond = 60,
        });
        tap.OnClick.AddListener(screen.Next);
        return window;
    }

    /// <summary>All but the area is dimmed, by four patches that hang on its edges and reach past the screen's.</summary>
    private static UiObject BuildArea()
    {
        const float Far = 8000;
        // The first two patches lie above and below the area and run 8000 units past both its
        // sides, so they cover the corners. The left and right ones are just as tall as the area;
        // were they longer, they would overlap the others and darken the corners twice. As
        // children of the area they follow it when it moves.
        var area = Blocker().Named("Area").Ref(out Button tap).With(
            Shade(new(Vector2.UnitY, Vector2.One, new(-Far, 0), new(Far, Far))),
            Shade(new(Vector2.Zero, Vector2.UnitX, new(-Far, -Far), new(Far, 0))),
            Shade(new(Vector2.Zero, Vector2.UnitY, new(-Far, 0), Vector2.Zero)),
            Shade(new(Vector2.UnitX, Vector2.One, Vector2.Zero, new(Far, 0))));
        // The window's own HitArea catches presses beside the area, since the patches take no
        // input. Those presses do not reach tap, which sits on the area alone.
        var window = Window("Tap area", new CanvasModal { GlobalDrawOrder = true }, AreaOrder)
            .With(new HitArea(), area);
        tap.OnClick.AddListener(window.Add(new AreaModal { Area = area }).Tap);
        return window;

        static UiObject Shade(RectGeometry geometry)
        {
            var shade = new UiObject("Shade").With(new Image { Color = Ink.WithAlpha(0.4f), TakesInput = false });
            geometry.Apply(shade);
            return shade;
        }
    }

    /// <summary>
    /// Cover and prompt both start with an alpha of 0, so nothing is seen at first, yet the HitArea
    /// is there from the start.
    /// </summary>
    private static UiObject BuildCutscene() => Window("Cutscene").With(
        new UiObject("Cover").Fill().With(new Image { Color = Ink.WithAlpha(0) }.Keep(out var cover), new HitArea()),
        Text("tutor_skip", TextStyle.Light).Pin(Align.BottomRight, -3 * Step, 1.5f * Step)
            .With(new UiGroup { Alpha = 0 }.Keep(out var prompt)),
        new CutsceneModal { FadeBackground = cover, InfoView = prompt });

    /// <summary>
    /// It has no image, so the HitArea is what gives it something to press.
    /// </summary>
    private static UiObject Blocker() =>
        new UiObject(nameof(Blocker)).Fill().With(new HitArea(), new ButtonPlus(), new ButtonSound { Click = UiSounds.Click });

    private static UiObject NeedBar()
    {
        // The stops are shares of a full bar: 0.46, for one, lies halfway between Coins and Good.
        var colors = new Gradient((0.15f, Bad), (0.32f, Coins), (0.6f, Good));
        var bar = Bar(Bad, height: 18).Ref(out Slider slider);
        // Runs on a change of value, so until the first one the bar keeps the Bad it was built
        // with. Without a fill graphic the assignment is skipped and the gradient is not
        // evaluated.
        slider.OnValueChanged.AddListener(value => slider.FillGraphic?.Color = colors.Evaluate(value));
        return bar;
    }

    private sealed class ShowFace(Sprite face) : IStateBehaviour
    {
        /// <summary>
        /// Relies on the figure being the image that the search meets first below the animator; an
        /// image placed before it would get the face instead. If none is found, nothing happens.
        /// </summary>
        public void OnStateEnter(Animator animator) => animator.SceneObject.FindInChildren<Image>()?.Sprite = face;

        /// <summary>
        /// Nothing to undo: the face stays until the next state sets its own.
        /// </summary>
        public void OnStateExit(Animator animator)
        {
        }
    }
}
