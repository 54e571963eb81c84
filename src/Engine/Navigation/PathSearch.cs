/*
 * Finds the bends of a walk between two points of a mesh. Search leaves a Visit for each cell it
 * reaches, AddCorners follows these back from the last cell to collect the portals, and PullString
 * stretches a line through them. The visits are looked up by NavCell.Index, so cellCount must
 * exceed the highest index. Calls share the buffers, so one must end before the next begins.
 */
namespace Engine.Navigation;

/// <summary>A* over the cells of a mesh, then a string pulled tight through the portals on the way. Keeps its buffers.</summary>
internal sealed class PathSearch(int cellCount)
{
    private readonly Visit[] visits = new Visit[cellCount];
    private readonly PriorityQueue<NavCell, float> open = new();
    private readonly List<NavPortal> portals = [];
    /// <summary>
    /// A visit stamped with another round counts as unseen, which spares clearing the array for
    /// each search.
    /// </summary>
    private int round;

    /// <summary>Adds the corners that lie between the two points, whose cells must be on one island.</summary>
    public void AddCorners(NavCell first, Vector2 start, NavCell last, Vector2 end, List<Vector3> corners)
    {
        Search(first, start, last, end);
        portals.Clear();
        // The end counts as a portal of no width, added first because the list is gathered
        // backwards and then reversed.
        portals.Add(new NavPortal(last, end, end));
        for (var visit = visits[last.Index]; visit.From is not null; visit = visits[visit.From.Index])
            portals.Add(visit.Through);
        portals.Reverse();
        PullString(start, corners);
    }

    private void Search(NavCell first, Vector2 start, NavCell last, Vector2 end)
    {
        round++;
        open.Clear();
        visits[first.Index] = new Visit { Round = round, Point = start };
        open.Enqueue(first, 0);
        while (open.TryDequeue(out var cell, out _) && cell != last)
        {
            ref var here = ref visits[cell.Index];
            // A cell is queued again when a better way in turns up; its older entries surface
            // later and are dropped here.
            if (here.IsClosed)
                continue;

            here.IsClosed = true;
            foreach (var portal in cell.Portals)
            {
                // The route crosses an edge at the point nearest to where it entered the cell:
                // from (0, 0), an edge from (2, 1) to (2, 3) is crossed at (2, 1).
                var point = Vector2.Clamp(here.Point, Vector2.Min(portal.Left, portal.Right), Vector2.Max(portal.Left, portal.Right));
                var walked = here.Walked + Vector2.Distance(here.Point, point);
                var estimate = walked + Vector2.Distance(point, end);
                ref var there = ref visits[portal.To.Index];
                if (there.Round == round && (there.IsClosed || there.Estimate <= estimate))
                    continue;

                there = new Visit { Round = round, From = cell, Through = portal, Point = point, Walked = walked, Estimate = estimate };
                open.Enqueue(portal.To, estimate);
            }
        }
    }

    private void PullString(Vector2 apex, List<Vector3> corners)
    {
        for (var next = 0; FindBend(apex, next) is { } bend; next = bend.Portal + 1)
        {
            apex = bend.Point;
            corners.Add(apex.ToSpace());
        }
    }

    /// <summary>Narrows the view from the apex portal by portal; where it closes, the string bends round the edge that closed it.</summary>
    private (Vector2 Point, int Portal)? FindBend(Vector2 apex, int next)
    {
        // An apex on the portal itself, as where several cells meet at a corner, gives no view to
        // narrow.
        while (next < portals.Count && Rect.FromCorners(portals[next].Left, portals[next].Right).Contains(apex))
            next++;
        if (next == portals.Count)
            return null;

        var left = (Point: portals[next].Left, Portal: next);
        var right = (Point: portals[next].Right, Portal: next);
        for (var index = next + 1; index < portals.Count; index++)
        {
            var portal = portals[index];
            // The right edge moves only inwards: from (0, 0) with right at (1, 2), a new edge at
            // (0.5, 4) gives 1 * 4 - 2 * 0.5 = 3 and narrows the view. If it also reaches the left
            // edge, the string bends there.
            if (Leftward(apex, right.Point, portal.Right) >= 0)
            {
                if (Leftward(apex, left.Point, portal.Right) >= 0)
                    return left;
                right = (portal.Right, index);
            }

            if (Leftward(apex, left.Point, portal.Left) <= 0)
            {
                // Skipped when this same portal has just set the right edge: both edges of the end
                // portal are one point, which would pass for a closed view.
                if (right.Portal != index && Leftward(apex, right.Point, portal.Left) <= 0)
                    return right;
                left = (portal.Left, index);
            }
        }

        return null;
    }

    /// <summary>Above 0 when the point lies left of the line of sight.</summary>
    private static float Leftward(Vector2 eye, Vector2 sight, Vector2 point) =>
        (sight.X - eye.X) * (point.Y - eye.Y) - (sight.Y - eye.Y) * (point.X - eye.X);

    private struct Visit
    {
        public int Round;
        public bool IsClosed;
        public NavCell? From;
        public NavPortal Through;
        public Vector2 Point;
        public float Walked;
        public float Estimate;
    }
}
