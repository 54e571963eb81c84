using Engine.Navigation;
using Orvelle.Helpers;

namespace Core.Extensions;

/// <summary>Walks as routines, and the lengths of paths.</summary>
public static class NavigationExtensions
{
    private const int MostCornersMeasured = 128;

    /// <summary>Ends on arrival. Cancelling stops the agent, unless it is heading somewhere else by then.</summary>
    /// <param name="urgentPath">Heads for the walkable point nearest to the destination; where there is none, walks as usual.</param>
    public static async Routine GoAsync(
        this NavAgent agent, Vector3 destination, CancellationToken cancellation = default, bool urgentPath = false)
    {
        cancellation.ThrowIfCancellationRequested();
        var reach = Vector3.Distance(agent.SceneObject.Position, destination);
        agent.Destination = urgentPath && NavMesh.Current.TryGetNearest(destination, out var nearest, reach) ? nearest : destination;
        do
        {
            // Thrown once, here, instead of caught and thrown again: a cancelled walk ends a few routines already.
            if (await Wait.Frame(cancellation).Quietly())
            {
                if (agent.IsAlive() && Vector3.DistanceSquared(agent.Destination, destination) < Const.Tiny) agent.Stop();
                cancellation.ThrowIfCancellationRequested();
            }
        }
        while (!agent.HasArrived);
    }

    public static float GetLength(this NavPath path)
    {
        var length = 0f;
        for (var i = 1; i < Math.Min(path.Corners.Count, MostCornersMeasured); i++)
            length += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
        return length;
    }
}
