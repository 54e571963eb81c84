/*
 * Path finding and walking are checked on a flat square of ground with rectangles in the way. Two
 * tests make a NavMesh directly and question it; the others spawn the ground and obstacles with
 * Build, add walkers with Agent and then step the headless host. Build has to come first, because
 * agents and NavMesh.Current rely on the surface it spawns. Each test gets its own host, which
 * Dispose ends.
 */
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private static readonly Rect Ground = new(0, 0, 30, 30);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_path_bends_only_at_the_corners_of_what_is_in_the_way()
    {
        var mesh = new NavMesh([Ground], [new Rect(10, 0, 1, 20)], [], clearance: 0.5f);
        var path = new NavPath();

        mesh.FindPath(new Vector3(2, 0, 2), new Vector3(25, 0, 2), path);

        Assert.True(path.IsComplete);
        // The clearance of 0.5 widens the wall from x 10 to 11 into 9.5 to 11.5 and lengthens its
        // end from z 20 to 20.5, which gives the two middle corners.
        Assert.Equal([new(2, 0, 2), new(9.5f, 0, 20.5f), new(11.5f, 0, 20.5f), new Vector3(25, 0, 2)], path.Corners);
        Assert.True(mesh.Raycast(new Vector3(2, 0, 2), new Vector3(25, 0, 2), out var stop));
        // The straight line meets the widened wall at its near side, x = 10 - 0.5.
        Assert.Equal(new Vector3(9.5f, 0, 2), stop);
    }

    [Fact]
    public void A_place_in_furniture_is_reached_from_its_own_side_of_the_wall()
    {
        // The point lies in the furniture, just east of the wall. The free ground west of the
        // wall, at x 9.75, is only 0.75 away, yet the answer must be x 12.5, the furniture's east
        // side plus clearance, 2 away.
        var mesh = new NavMesh([Ground], [new Rect(10, 0, 0.25f, 20)], [new Rect(10.25f, 4, 2, 4)], clearance: 0.25f);

        Assert.Equal(new Vector3(12.5f, 0, 6), mesh.Snap(new Vector3(10.5f, 0.5f, 6)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    public void In_any_clutter_every_walk_ends_and_nobody_crosses_an_obstacle(float timeScale)
    {
        // Half of the clutter and of the targets is on a grid, where corners line up and paths run along edges.
        static Vector2 Point(int index) =>
            index % 2 == 0 ? new(Rng.Range(0, 60) / 2f, Rng.Range(0, 60) / 2f) : new(Rng.Range(0f, 30), Rng.Range(0f, 30));
        var obstacles = Enumerable.Range(0, 120)
            .Select(i => new Rect(Point(i), i % 3 == 0 ? new(0.5f, 4.5f) : new(Rng.Range(1, 6) / 2f, 0.5f))).ToArray();
        Build(obstacles);
        // Snap moves a start that fell inside an obstacle onto walkable ground.
        var agents = Enumerable.Range(0, 150).Select(i => Agent(NavMesh.Current.Snap(Point(i).ToSpace()))).ToList();
        var path = new NavPath();
        FrameTime.Scale = timeScale;

        foreach (var (index, agent) in agents.Index())
        {
            for (var attempt = 0; attempt < 20; attempt++)
            {
                // Point draws a new place at each call, the index choosing only between grid and
                // free, so these are twenty different targets from one start.
                NavMesh.Current.FindPath(agent.SceneObject.Position, Point(index).ToSpace(), path);
                // Zip pairs each corner with the next, and Raycast returns true when something
                // blocks that leg.
                Assert.DoesNotContain(path.Corners.Zip(path.Corners.Skip(1)), leg => NavMesh.Current.Raycast(leg.First, leg.Second, out _));
            }

            agent.Destination = Point(index).ToSpace();
        }

        // The limit is in real time, so it shrinks as the scale grows: 30 seconds at 1, but 1.2 at
        // 25.
        host.RunUntil("all have arrived", () =>
        {
            // Checked each time the condition is asked, not just at the end. The 0.2 is a little
            // less than the 0.25 that agents keep from obstacles, which leaves room for rounding.
            Assert.DoesNotContain(agents, agent => obstacles.Any(rect => rect.Inflate(0.2f).Contains(agent.SceneObject.Position.ToPlan())));
            return agents.TrueForAll(agent => agent.HasArrived);
        }, withinSeconds: 30 / timeScale);
        // Measured to PathEnd and not to Destination, since a target inside an obstacle can't be
        // reached.
        Assert.All(agents,
            agent => Assert.InRange(Vector3.Distance(agent.SceneObject.Position, agent.PathEnd), 0, agent.StoppingDistance + 0.01f));
    }

    [Fact]
    public void A_walk_to_an_unreachable_point_ends_as_near_as_it_can()
    {
        // From z -1 to 31 the wall overlaps both edges of the ground, so no way leads round it.
        Build(new Rect(10, -1, 1, 32));
        var agent = Agent(new Vector3(2, 0, 5));

        agent.Destination = new Vector3(20, 0, 5);

        // Read before any frame has run: from x 2 to the wall's near side less clearance, 9.75, is
        // 7.75.
        Assert.Equal(7.75f, agent.RemainingDistance);
        host.RunUntil("it arrives", () => agent.HasArrived);
        Assert.Equal(9.7f, agent.SceneObject.Position.X, 0.01f);
    }

    [Fact]
    public void An_agent_stays_where_it_is_put_and_walks_on_from_there_until_a_warp_ends_the_walk()
    {
        Build(new Rect(4, 4, 2, 2));
        var agent = Agent(new Vector3(2, 0, 5));
        // The middle of the obstacle and above the ground, so off the mesh; without a destination
        // the agent must not be pulled back onto it.
        var bed = new Vector3(5, 0.5f, 5);
        agent.SceneObject.Position = bed;
        host.Run(1);
        Assert.Equal(bed, agent.SceneObject.Position);

        agent.Destination = new Vector3(20, 0, 5);
        host.Step();
        // The lower bound shows that it set off, the upper one that it walked from the bed and did
        // not jump to the mesh.
        Assert.InRange(Vector3.Distance(bed, agent.SceneObject.Position), 0.001f, 0.1f);
        host.Run(2);
        Assert.True(NavMesh.Current.Contains(agent.SceneObject.Position));

        agent.Warp(agent.PathEnd);
        Assert.True(agent.HasArrived);
        Assert.Equal(new Vector3(20, 0, 5), agent.SceneObject.Position);
    }

    [Fact]
    public void Oncoming_walkers_pass_each_other()
    {
        Build();
        var (east, west) = (Agent(new Vector3(2, 0, 5)), Agent(new Vector3(12, 0, 5)));
        (east.Destination, west.Destination) = (west.SceneObject.Position, east.SceneObject.Position);

        host.RunUntil("they meet", () => east.SceneObject.Position.X >= west.SceneObject.Position.X);

        // At this moment their x is about the same, so the distance is nearly all sideways;
        // walkers going through each other would give almost 0.
        Assert.InRange(Vector3.Distance(east.SceneObject.Position, west.SceneObject.Position), 0.4f, 0.7f);
    }

    [Fact]
    public void An_agent_that_is_sent_off_in_its_last_frame_does_not_hold_up_the_others()
    {
        Build();
        var (doomed, other) = (Agent(Vector3.Zero), Agent(new Vector3(12, 0, 5)));
        // Destroyed before it gets its destination, with no step between, so the order given here
        // is what the test is about.
        doomed.SceneObject.Destroy();
        (doomed.Destination, other.Destination) = (Vector3.One, Vector3.One);

        host.Step();

        Assert.NotEqual(Vector3.Zero, other.Velocity);
    }

    /// <summary>
    /// All parts sit on one object and spawn together, so the surface finds its floor and obstacles
    /// at once.
    /// </summary>
    private static void Build(params Rect[] obstacles) => new SceneObject()
        .With([new NavSurface(), new NavFloor { Area = Ground }, .. obstacles.Select(area => new NavObstacle { Area = area })]).Spawn();

    private static NavAgent Agent(Vector3 position)
    {
        new SceneObject { Position = position }.With(new NavAgent().Keep(out var agent)).Spawn();
        return agent;
    }
}
