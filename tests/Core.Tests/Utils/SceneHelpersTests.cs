/*
 * Checks a curve through anchors, a walking agent, a scale held against its parent and a delayed
 * event. The curve is queried directly. The other tests spawn objects, advance the headless host
 * and then read the outcome from the objects, so the order of change and step matters in them.
 */
using Core.Extensions;
using Core.Geometry;
using Core.Utils;
using Engine.Navigation;

namespace Core.Tests.Utils;

public sealed class SceneHelpersTests : WorldTest
{
    [Fact]
    public void A_curve_passes_its_anchors_and_finds_the_point_nearest_to_another()
    {
        var curve = new Curve(Anchor("a", 0), Anchor("b", 4), Anchor("c", 8));

        // Three anchors lie at t 0, 0.5 and 1, so 0.25 is halfway from 0 to 4, and a t of 3 is
        // held at the last anchor.
        Assert.Equal((2, 4, 8), (curve.At(0.25f).Z, curve.At(0.5f).Z, curve.At(3).Z));
        Assert.Equal(6.5, curve.GetNearestPoint(new(3, 0, 6.5f), out var t).Z, 0.05);
        Assert.Equal(6.5, curve.At(t).Z, 0.05);
        // The fast search settles for an anchor: 8 is 1.5 away from 6.5, and 4 is 2.5 away.
        Assert.Equal((8, 1), (curve.GetNearestPoint(new(3, 0, 6.5f), out t, fast: true).Z, t));
        Assert.Equal((4, 0.5f), (curve.GetNodeOrNearestPoint("b", Vector3.Zero, out t).Z, t));
        Assert.Equal((5, 0), (new Curve(Anchor("only", 5)).GetNearestPoint(Vector3.Zero, out t).Z, t));

        static SceneObject Anchor(string name, float z) => new(name) { LocalPosition = new(0, 0, z) };
    }

    [Fact]
    public void A_walk_ends_on_arrival_and_a_cancelled_one_stops_unless_redirected()
    {
        new SceneObject().With(new NavAgent().Keep(out var agent)).Spawn();
        Host.Finish(agent.GoAsync(new(3, 0, 0)));
        Assert.Equal(3, agent.SceneObject.Position.X, 0.1);

        foreach (var isRedirected in new[] { false, true })
        {
            using var cancellation = new CancellationTokenSource();
            var walk = agent.GoAsync(new(50, 0, 0), cancellation.Token);
            Host.Step(5);
            // A new destination takes the agent away from the first walk, so cancelling that walk
            // must not halt it.
            if (isRedirected) agent.Destination = new(-50, 0, 0);
            cancellation.Cancel();

            Assert.True(walk.IsCancelled);
            Assert.Equal(isRedirected, !agent.HasArrived);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void An_invariant_scale_recovers_from_a_collapsed_or_mirrored_parent(float parentScale)
    {
        var parent =
            new SceneObject { LocalScale = new(parentScale) }.With(new SceneObject().With(new UIInvariantScale()).Keep(out var child));
        parent.Spawn();
        // The steps let the child live under the zero or negative scale first; a bad value kept
        // from then would spoil the result once the parent is 2.
        Host.Step(30);

        parent.LocalScale = new(2);
        Host.Step();

        Assert.Equal(Vector3.One, child.WorldScale);
    }

    [Fact]
    public void A_delayed_event_keeps_to_its_clock_and_removes_only_itself()
    {
        var holder =
            new SceneObject().With(new DelayedInvoke().Keep(out var real), new DelayedInvoke { UseTimeScale = true }.Keep(out var scaled));
        var raised = 0;
        real.Invoke.AddListener(() => raised++);
        holder.Spawn();

        // A stopped game clock holds back only the event that uses time scale; the other is raised
        // and then removes its own component.
        FrameTime.Scale = 0;
        Host.Run(2);

        Assert.Equal(1, raised);
        Assert.Same(scaled, Assert.Single(holder.Components));
    }
}
