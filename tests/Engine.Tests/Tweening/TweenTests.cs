/*
 * Checks tweens by running a headless host forward by a known number of seconds and reading the
 * value or scene object they move. The To helper makes a linear tween of the shared value field,
 * which starts at 0, so an expected number follows from the share of the time that has passed.
 * Pauses and other speeds come from setting FrameTime.Scale before the host runs. The cases cover
 * delays, loops, sequences, completing and killing, pauses, and when a tween reads its start.
 */
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

[Collection(CountedAllocation.Name)]
public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// An eighth is exact in binary, so sums of frames carry no rounding and results can be
    /// compared without a tolerance.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameSeconds = 0.125 };
    private float value;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_ease_leads_from_0_to_1_without_a_jump()
    {
        // Found by reflection, so a new ease is covered without a change here. CreateDelegate
        // throws for a public static method that does not fit Easing.
        foreach (var ease in typeof(Eases).GetMethods().Where(method => method.IsStatic).Select(method => method.CreateDelegate<Easing>()))
        {
            Assert.Equal((0, 1), (ease(0), ease(1)));
            // A tolerance of 0.03 over a step of 0.001 allows an ease up to thirty times as steep
            // as the linear one, but no break.
            Assert.All(Enumerable.Range(0, 1000), step => Assert.Equal(ease(step / 1000f), ease((step + 1) / 1000f), 0.03f));
        }
    }

    [Fact]
    public void A_tween_reads_its_start_after_the_delay_and_completes_once()
    {
        var completions = 0;
        var tween = To(10, 1).Delayed(0.5f).OnComplete(() => completions++);
        host.Run(0.25);
        value = 2;

        host.Run(0.75);
        // One second in, the delay has taken half and the tween is halfway from 2 to 10: 2 + 8 *
        // 0.5 = 6. A start read at creation would give 5.
        Assert.Equal(6, value);
        host.Finish(tween.Finished());
        tween.Complete();
        Assert.Equal((10, 1), (value, completions));
    }

    [Theory]
    [InlineData(false, 1.25, 1)]
    [InlineData(true, 1.25, 3)]
    [InlineData(false, 5, 4)]
    [InlineData(true, 5, 0)]
    public void Loops_restart_or_run_back_also_as_a_sequence(bool yoyo, double after, float expected)
    {
        var inSequence = 0f;
        To(4, 1).Looped(2, yoyo);
        Tween Step(float to) => Tween.To(() => inSequence, x => inSequence = x, to, 0.5f).Eased(Eases.Linear);
        Tween.Sequence().Append(Step(2)).Append(Step(4)).Looped(2, yoyo);

        // At 1.25 the second pass is a quarter through: 4 * 0.25 = 1 if it restarts, 4 * 0.75 = 3
        // if it runs back. The two half-second steps of the sequence cover the same path, so both
        // must agree.
        host.Run(after);

        Assert.Equal((expected, expected), (value, inSequence));
    }

    [Fact]
    public void Completing_a_sequence_runs_what_is_left_in_order_and_ends_on_the_ease_of_1()
    {
        List<float> seen = [];
        var target = new object();
        Tween.Sequence().AppendCallback(() => seen.Add(value)).Append(To(4, 1)).AppendCallback(() => seen.Add(value))
            .AppendInterval(1).Append(To(100, 1).Eased(t => 4 * t * (1 - t))).For(target);
        host.Step();

        // The last ease is 0 at t = 1, so that tween ends back at its start, 4, and not at 100.
        // The callbacks must see 0 and then 4, which holds only if the first tween is completed
        // between them.
        Tween.Kill(target, complete: true);

        Assert.Equal([0, 4, 4], [.. seen, value]);
        Assert.False(Tween.IsTweening(target));
    }

    [Fact]
    public void Only_unscaled_tweens_move_in_a_pause_and_none_outlives_its_target()
    {
        var thing = new SceneObject();
        thing.Spawn();
        FrameTime.Scale = 0;
        To(1, 1);
        var tween = thing.TweenScale(3, 1).Eased(Eases.Linear).Unscaled().OnComplete(() => value = -1);
        host.Run(0.5);
        Assert.Equal(2, thing.LocalScale.X);

        thing.Destroy();
        host.Run(1);

        // The 0 shows two things: the scaled tween did not move in the pause, and the callback,
        // which would set -1, did not run when the target was destroyed.
        Assert.Equal((false, 0), (tween.IsActive, value));
    }

    /// <summary>
    /// While the game stands still a tween stands still with it, on the interface as in the scene, unless told to ignore the time scale.
    /// </summary>
    [Theory]
    [InlineData("scene object", null, false)]
    [InlineData("scene object", true, true)]
    [InlineData("interface object", null, false)]
    [InlineData("interface object", true, true)]
    [InlineData("graphic", null, false)]
    [InlineData("graphic", true, true)]
    [InlineData("component, given later", null, false)]
    [InlineData("sequence, given later", null, false)]
    [InlineData("sequence, given later", true, true)]
    [InlineData("nothing", null, false)]
    [InlineData("nothing", true, true)]
    public void A_tween_stands_still_in_a_pause_wherever_its_target_is_unless_told(
        string target, bool? unscaled, bool moves)
    {
        var scene = new SceneObject();
        var ui = new UiObject().With(new UiGroup().Keep(out var group));
        scene.Spawn();
        ui.Spawn();
        FrameTime.Scale = 0;
        var tween = target switch
        {
            "scene object" => scene.TweenScale(3, 1),
            "interface object" => ui.TweenScale(3, 1),
            "graphic" => group.TweenAlpha(0, 1),
            "component, given later" => To(1, 1).For(group),
            "sequence, given later" => Tween.Sequence().Append(To(1, 1)).For(group),
            _ => To(1, 1),
        };
        if (unscaled is { } isUnscaled)
            tween.Unscaled(isUnscaled);

        // Twice the length of the tweens, so one that moves has ended by now and one that stands
        // still is active.
        host.Run(2);

        Assert.Equal(!moves, tween.IsActive);
    }

    /// <summary>One that goes on while the game stands still follows the time scale at any other speed.</summary>
    [Theory]
    [InlineData(1f, 1.05, false)]
    [InlineData(0.5f, 1.0, true)]
    [InlineData(0.5f, 2.05, false)]
    [InlineData(0f, 1.05, false)]
    public void A_tween_that_goes_on_while_the_game_stands_still_follows_the_game_while_it_runs(float scale, double seconds, bool isActive)
    {
        var tween = To(1, 1).RealWhileStill();
        FrameTime.Scale = scale;

        // At half speed 1 second is 0.5 of the tween, and 2.05 seconds are 1.025, past its end. At
        // scale 0 it takes real time, so 1.05 seconds end it.
        host.Run(seconds);

        Assert.Equal(isActive, tween.IsActive);
        FrameTime.Scale = 1;
    }

    [Fact]
    public void A_punch_reaches_its_amount_and_comes_back_while_additions_pile_up()
    {
        var thing = new SceneObject();
        thing.PunchPosition(Vector3.UnitX, 1);
        thing.TweenScaleBy(Vector3.One, 1);
        thing.TweenScaleBy(Vector3.One, 0.5f);

        // The punch is at its full amount halfway and back at zero at the end. The scale tweens
        // overlap and each adds its own 1, so the scale ends at 1 + 1 + 1 = 3.
        host.Run(0.5);
        Assert.Equal(Vector3.UnitX, thing.LocalPosition);
        host.Run(0.5);
        Assert.Equal((Vector3.Zero, new Vector3(3)), (thing.LocalPosition, thing.LocalScale));
    }

    /// <summary>
    /// A unit's props grow and shrink at every change of its clip: such a tween starts where its object stands once the delay is
    /// over, and is one small object, with no closures around it.
    /// </summary>
    [Fact]
    public void A_scale_or_position_tween_starts_where_its_object_stands_after_the_delay_and_is_one_object()
    {
        var thing = new SceneObject();
        thing.Spawn();
        thing.TweenScale(2, 1).Eased(Eases.Linear).Delayed(0.5f);
        thing.TweenPosition(new Vector3(4, 0, 0), 1).Eased(Eases.Linear).Delayed(0.5f);
        host.Run(0.25);
        (thing.LocalScale, thing.Position) = (Vector3.Zero, new Vector3(2, 0, 0));

        // This ends halfway through both tweens, counted from the values set during the delay: 0
        // to 2 gives 1, and 2 to 4 gives 3.
        host.Run(0.75);
        Assert.Equal((new Vector3(1), new Vector3(3, 0, 0)), (thing.LocalScale, thing.Position));
        host.Run(1);
        Assert.Equal((new Vector3(2), new Vector3(4, 0, 0)), (thing.LocalScale, thing.Position));

        var before = GC.GetAllocatedBytesForCurrentThread();
        thing.TweenScale(1, 1);
        // The lower bound of 1 makes sure that the allocation was counted at all.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 160);
    }

    /// <summary>
    /// A tween that captures its target and one that is handed it both read their start once: a later pass starts from there
    /// again, or runs back to it, rather than from where the last pass ended.
    /// </summary>
    [Theory]
    [InlineData("captures", false, 4)]
    [InlineData("captures", true, 0)]
    [InlineData("is handed", false, 4)]
    [InlineData("is handed", true, 0)]
    public void A_looped_tween_keeps_the_start_it_read_first_whether_it_captures_its_target_or_is_handed_it(
        string target, bool yoyo, float end)
    {
        var thing = new SceneObject();
        thing.Spawn();
        var to = new Vector3(4, 0, 0);
        var tween = target == "captures"
            ? Tween.To(() => thing.LocalPosition, position => thing.LocalPosition = position, to, 1)
            : Tween.To(
                thing, static thing => thing.LocalPosition, static (thing, position) => thing.LocalPosition = position,
                to, 1, Vector3.Lerp);
        tween.Eased(Eases.Linear).Looped(2, yoyo);

        host.Run(1.5);
        // Halfway through the second pass both ways give 2. Had a restarted pass read its start
        // again, it would go from 4 to 4.
        Assert.Equal(2, thing.LocalPosition.X);
        host.Run(1);
        Assert.Equal((end, false), (thing.LocalPosition.X, tween.IsActive));
    }

    private Tween To(float to, float seconds) => Tween.To(() => value, x => value = x, to, seconds).Eased(Eases.Linear);
}
