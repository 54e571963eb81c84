namespace Engine.Navigation;

/// <summary>A world's mesh and agents. Moves them once a frame, and tells each who is near.</summary>
internal sealed class Crowd
{
    /// <summary>The side of a square of the neighbour grid, and so the farthest that an agent looks.</summary>
    private const float Sight = 1.25f;

    /// <summary>The grid wraps round after this many squares.</summary>
    private const int GridSide = 64;

    /// <summary>Bounds the cost of a throng.</summary>
    private const int MostNeighbours = 12;

    private readonly List<NavAgent> agents = [];
    private readonly int[] firstInSquare = new int[GridSide * GridSide];
    private readonly List<(Vector2 Position, int NextInSquare)> entries = [];

    public Crowd() => World.Current.On(FramePhase.Navigation).AddListener(Step);

    public NavMesh Mesh { get; set; } = NavMesh.CreateEmpty();

    public void Add(NavAgent agent)
    {
        agent.CrowdIndex = agents.Count;
        agents.Add(agent);
    }

    public void Remove(NavAgent agent)
    {
        (agents[agent.CrowdIndex] = agents[^1]).CrowdIndex = agent.CrowdIndex;
        agents.RemoveAt(agents.Count - 1);
    }

    /// <summary>From -1 to 1: to which side, and how far, a walker should step to pass those round it.</summary>
    public float UrgeToTheRight(NavAgent agent, Vector2 position, Vector2 heading)
    {
        var right = new Vector2(heading.Y, -heading.X);
        var (urge, seen) = (0f, 0);
        for (var square = 0; square < 9; square++)
        {
            var index = firstInSquare[SquareOf(position + new Vector2(square % 3 - 1, square / 3 - 1) * Sight)];
            for (; index >= 0 && seen < MostNeighbours; index = entries[index].NextInSquare, seen++)
            {
                var toOther = entries[index].Position - position;
                var aside = Vector2.Dot(toOther, right);
                if (index == agent.CrowdIndex || toOther.LengthSquared() > Sight * Sight
                    || MathF.Abs(aside) > agent.Radius + agents[index].Radius)
                    continue;

                // Dead ahead: oncoming walkers both keep right; two who go the same way part by their order.
                var yieldsLeft = MathF.Abs(aside) > 0.01f
                    ? aside > 0
                    : index < agent.CrowdIndex && Vector2.Dot(agents[index].Velocity.ToPlan(), heading) > 0;
                urge += yieldsLeft ? -1 : 1;
            }
        }

        return Math.Clamp(urge, -1, 1);
    }

    private static int SquareOf(Vector2 position) =>
        ((int)MathF.Floor(position.X / Sight) & GridSide - 1) * GridSide + ((int)MathF.Floor(position.Y / Sight) & GridSide - 1);

    private void Step()
    {
        var seconds = FrameTime.Delta;
        if (seconds <= 0 || agents.Count == 0)
            return;

        Array.Fill(firstInSquare, -1);
        entries.Clear();
        foreach (var agent in agents)
        {
            var position = agent.SceneObject.Position.ToPlan();
            ref var first = ref firstInSquare[SquareOf(position)];
            entries.Add((position, first));
            first = entries.Count - 1;
        }

        foreach (var agent in agents)
            agent.Step(seconds);
    }
}
