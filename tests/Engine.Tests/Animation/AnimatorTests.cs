/*
 * Checks that an animator poses bones, moves between states and reports clip events, by running a
 * headless host for exact spans of time. Most pose tests spawn one body from the shared arm and
 * leg through Animate, step the host and compare Heights with sums worked out by hand. The tests
 * of states read the name of the current state instead, or a diary of calls. xUnit builds the
 * class anew for each case, so bones and host start fresh.
 */
using Engine.Animation;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// No body here has a Tail, so each test that plays Low also shows that a track without its
    /// bone is passed over.
    /// </summary>
    private static readonly AnimationClip Low = AnimationClip.Loop("Low").Move("Arm", Axis.Y, 1).Move("Leg", Axis.Y, 1)
        .Turn("Tail", Axis.X, 9);
    private static readonly AnimationClip High = AnimationClip.Loop("High").Move("Arm", Axis.Y, 3);

    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding and the
    /// poses can be compared for equality.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameSeconds = 0.125, Draws = true };
    private readonly SceneObject arm = new("Arm") { LocalPosition = new Vector3(0, 10, 0) };
    private readonly SceneObject leg = new("Leg");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_parameter_blends_clips_as_offsets_from_the_rest_pose_and_a_placeholder_can_be_replaced()
    {
        // Speed 1 lies halfway between the clips at 0 and 2, so each weighs a half: the arm stands
        // at 10 + (1 + 3) / 2 = 12. High does not move the leg and counts as rest for it, which
        // leaves 0.5.
        var animator = Animate(new([new AnimatorState("Move", "Speed", (0, Low), (2, High))]));
        animator.SetFloat("Speed", 1);
        host.Step();
        Assert.Equal((12, 0.5f), Heights);

        // With High in the place of Low, both ends of the blend lift the arm by 3 and neither
        // moves the leg.
        animator.Override(Low, High);
        host.Run(1);
        Assert.Equal((13, 0), Heights);
    }

    [Fact]
    public void States_cross_fade_and_a_bone_that_nothing_moves_returns_to_rest()
    {
        var animator = Animate(AnimatorGraph.Switch("Up", High, Low, fade: 0.5f));
        host.Step();

        animator.SetBool("Up", true);
        // Two frames are half of the fade, so the pose is the even mix of both clips; the next two
        // complete it and the leg is back at 0.
        host.Run(0.25);
        Assert.Equal((12, 0.5f), Heights);
        host.Run(0.25);
        Assert.Equal((13, 0), Heights);
    }

    /// <summary>
    /// A pose that cannot differ from the one shown is not laid again, so whatever else moved a bone keeps it there; each change of
    /// clip or weight is still shown, down to the last frame of its fade.
    /// </summary>
    [Fact]
    public void A_still_pose_is_laid_once_and_each_change_of_it_is_shown_to_the_end_of_its_fade()
    {
        var (sitting, standing) = (AnimationClip.Once("Sit").Move("Arm", Axis.Y, 1), AnimationClip.Once("Stand").Move("Arm", Axis.Y, 3));
        var animator = Animate(AnimatorGraph.Switch("Up", standing, sitting, fade: 0.5f));
        host.Run(1);
        Assert.Equal(11, arm.LocalPosition.Y);

        // This height comes from no clip. It lasts only if the animator leaves the bone alone; a
        // pose laid again would put it back to 11.
        arm.LocalPosition = new(0, 20, 0);
        host.Run(1);
        Assert.Equal(20, arm.LocalPosition.Y);

        // The fade starts from the clips and the rest pose, not from the 20 written above: halfway
        // it gives 10 + (1 + 3) / 2 = 12.
        animator.SetBool("Up", true);
        host.Run(0.25);
        Assert.Equal(12, arm.LocalPosition.Y);
        host.Run(0.25);
        Assert.Equal(13, arm.LocalPosition.Y);

        // A weight changed outside any fade must also be shown: half of the 3 that the clip adds
        // gives 11.5.
        animator.SetLayerWeight(0, 0.5f);
        host.Run(1);
        Assert.Equal(11.5f, arm.LocalPosition.Y);
    }

    [Fact]
    public void A_second_layer_takes_over_only_its_own_bones()
    {
        var animator = Animate(new(new AnimatorLayer([new("Low", Low)]), new AnimatorLayer([new("High", High)]) { Weight = 0 }));
        host.Step();
        Assert.Equal((11, 1), Heights);

        // At full weight the upper layer replaces the arm's offset and does not add to it, which
        // would give 14. The leg, which High does not name, keeps the 1 of the lower layer.
        animator.SetLayerWeight(1, 1);
        host.Run(1);
        Assert.Equal((13, 1), Heights);
    }

    /// <summary>
    /// Guests come and go all day, and a body that is gone gives its skeleton back for the next: that one moves only its own bones,
    /// from their own rest, as a new skeleton would.
    /// </summary>
    [Fact]
    public void A_body_that_is_gone_gives_its_skeleton_to_the_next_which_moves_only_its_own_bones()
    {
        var gone = Animate(new([new AnimatorState("Low", Low)])).SceneObject;
        host.Step();
        // The destruction is carried out by the next step, so the host has to run before the next
        // body can be given the skeleton.
        gone.Destroy();
        host.Step();
        Assert.Equal((11, 1), Heights);

        // Another rest height and the opposite order of bones would reveal anything kept from the
        // body before: an old rest would put the arm at 11 and not 21. The old bones are compared
        // again at the end, as they must no longer be written to.
        var (nextArm, nextLeg) = (new SceneObject("Arm") { LocalPosition = new Vector3(0, 20, 0) }, new SceneObject("Leg"));
        new SceneObject().With(new Animator { Graph = new([new AnimatorState("Low", Low)]) }, nextLeg, nextArm).Spawn();
        host.Run(1);

        Assert.Equal((21, 1), (nextArm.LocalPosition.Y, nextLeg.LocalPosition.Y));
        Assert.Equal((11, 1), Heights);
    }

    /// <summary>Bodies that bind a clip to the same bones share the binding; one that lacks a bone binds the clip its own way.</summary>
    [Fact]
    public void Bodies_of_one_kind_share_how_a_clip_binds_and_a_body_that_lacks_a_bone_binds_it_its_own_way()
    {
        var stretch = AnimationClip.Loop("Stretch").Move("Arm", Axis.Y, 3).Move("Leg", Axis.Y, 1);
        Animator Body() => new() { Graph = new([new AnimatorState("Stretch", stretch)]) };
        // The twin arm rests at 0 and the first arm at 10, so a shared binding must not carry a
        // rest pose. The last body has only a leg, which must get the leg's 1 and not the arm's 3.
        var (twinArm, twinLeg, lameLeg) = (new SceneObject("Arm"), new SceneObject("Leg"), new SceneObject("Leg"));
        new SceneObject().With(Body(), arm, leg).Spawn();
        new SceneObject().With(Body(), twinArm, twinLeg).Spawn();
        new SceneObject().With(Body(), lameLeg).Spawn();

        host.Run(1);

        Assert.Equal((13, 1), Heights);
        Assert.Equal((3, 1, 1), (twinArm.LocalPosition.Y, twinLeg.LocalPosition.Y, lameLeg.LocalPosition.Y));
    }

    /// <summary>
    /// At a scale of 25 one frame of 0.125 seconds covers 3.125 seconds, more than the whole clip
    /// of 2. Both events and the end then fall into a single frame and must still come once each
    /// and in order.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 25)]
    public void Events_and_behaviours_run_once_at_any_pace_whether_or_not_anything_is_drawn(bool draws, float timeScale)
    {
        (host.Draws, FrameTime.Scale) = (draws, timeScale);
        // One diary serves as the state's behaviour and as the listener for clip events, so the
        // order between the two kinds of call is checked as well.
        var diary = new Diary();
        var wave = AnimationClip.Once("Wave", 2).Event(0, "begun").Event(1, "over");
        var animator = Animate(new(
            [new("Rest"), new("Wave", wave) { Behaviours = [diary] }],
            new Transition("Rest", "Wave") { Trigger = "Wave" },
            new Transition("Wave", "Rest") { AtEnd = true }));
        animator.OnClipEvent.AddListener(diary.Add);

        animator.SetTrigger("Wave");
        // Asked before any step, the length must already be that of the clip the trigger leads to.
        Assert.Equal(2, animator.PlayingLength);
        host.Run(5);

        Assert.Equal(["enter", "begun", "over", "exit"], diary);
    }

    /// <summary>
    /// The way needs both the end of the clip and the flag. In the first row the flag is set and
    /// the clip of 0.5 seconds is the last to allow it, between 0.25 and 0.75. In the second the
    /// clip ended long ago and only the flag is missing.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25, "Wave", 0.5, "Rest")]
    [InlineData(false, 1, "Wave", 0.125, "Wave")]
    public void A_way_found_shut_opens_as_soon_as_the_state_plays_through_or_a_flag_changes(
        bool doneAtOnce, double before, string stateBefore, double after, string stateAfter)
    {
        var animator = Animate(new(
            [new("Wave", AnimationClip.Once("Wave", 0.5f)), new("Rest")],
            new Transition("Wave", "Rest") { AtEnd = true, If = "Done" }));
        animator.SetBool("Done", doneAtOnce);
        host.Run(before);
        Assert.Equal(stateBefore, animator.StateName());

        // The same value again changes nothing; another opens the way at the next step.
        animator.SetBool("Done", doneAtOnce);
        host.Run(after);
        Assert.Equal(stateAfter, animator.StateName());
        animator.SetBool("Done", true);
        host.Step();
        Assert.Equal("Rest", animator.StateName());
    }

    /// <summary>A pace that changes at every frame leaves a way shut, and any flag that the way tests opens it at the next step.</summary>
    [Theory]
    [InlineData("If")]
    [InlineData("Unless")]
    [InlineData("Trigger")]
    public void A_way_opens_by_each_kind_of_flag_that_it_tests_while_a_pace_changes_at_every_frame(string test)
    {
        var way = test switch
        {
            "If" => new Transition("Walk", "Rest") { If = "Flag" },
            "Unless" => new Transition("Walk", "Rest") { Unless = "Flag" },
            _ => new Transition("Walk", "Rest") { Trigger = "Flag" },
        };
        var animator = Animate(new([new("Walk", AnimationClip.Loop("Walk")) { SpeedParameter = "Pace" }, new("Rest")], way));
        // The flag starts at the value that keeps the way shut, which for Unless is true. The
        // trigger is set through SetBool as well, so one test body serves all three kinds.
        animator.SetBool("Flag", test == "Unless");
        for (var frame = 1; frame <= 4; frame++)
        {
            animator.SetFloat("Pace", frame);
            host.Step();
        }

        Assert.Equal("Walk", animator.StateName());
        animator.SetBool("Flag", test != "Unless");
        host.Step();
        Assert.Equal("Rest", animator.StateName());
    }

    [Fact]
    public void A_state_plays_at_the_pace_that_its_parameter_gives_as_it_changes()
    {
        var animator = Animate(new(
            [new("Wave", AnimationClip.Once("Wave")) { SpeedParameter = "Pace" }, new("Rest")],
            new Transition("Wave", "Rest") { AtEnd = true }));
        // At pace 0 the clip never nears its end, however long the host runs. At pace 4, half a
        // second plays 2 seconds of it, enough to reach the end and leave.
        animator.SetFloat("Pace", 0);
        host.Run(2);
        Assert.Equal("Wave", animator.StateName());

        animator.SetFloat("Pace", 4);
        host.Run(0.5);
        Assert.Equal("Rest", animator.StateName());
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void An_animator_stands_still_in_a_pause_on_the_interface_too_unless_told_to_ignore_it(
        bool onInterface, bool unscaled, bool plays)
    {
        var graph = new AnimatorGraph([new("Wave", AnimationClip.Once("Wave", 0.5f)), new("Rest")],
            new Transition("Wave", "Rest") { AtEnd = true });
        var figure = onInterface ? new UiObject() : new SceneObject();
        figure.With(new Animator { Graph = graph, IsUnscaled = unscaled }.Keep(out var animator)).Spawn();
        // With scaled time stopped, only an animator that ignores the scale gets through its half
        // second in the second that follows.
        FrameTime.Scale = 0;

        host.Run(1);

        Assert.Equal(plays ? "Rest" : "Wave", animator.StateName());
    }

    private (float Arm, float Leg) Heights => (arm.LocalPosition.Y, leg.LocalPosition.Y);

    /// <summary>
    /// The body takes the shared arm and leg as its bones, so a test can call this once; further
    /// bodies need bones of their own.
    /// </summary>
    private Animator Animate(AnimatorGraph graph)
    {
        new SceneObject().With(new Animator { Graph = graph }.Keep(out var animator), arm, leg).Spawn();
        return animator;
    }

    /// <summary>
    /// Being a list of strings, it can be compared with the expected calls directly, and its Add
    /// fits the clip event as a listener.
    /// </summary>
    private sealed class Diary : List<string>, IStateBehaviour
    {
        public void OnStateEnter(Animator animator) => Add("enter");

        public void OnStateExit(Animator animator) => Add("exit");
    }
}
