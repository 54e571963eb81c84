using System.Diagnostics.CodeAnalysis;

namespace Engine.Navigation;

/// <summary>Where one can walk: level floors at height 0, less the obstacles grown by a clearance.</summary>
public sealed class NavMesh
{
    private const float Tolerance = 0.001f;
    private const float BucketSize = 2;
    private const float ReachIntoFurniture = 4;
    private const int AnyIsland = -1;

    private readonly NavCell[] cells;
    private readonly Rect[] walls;
    private readonly Dictionary<(int, int), List<NavCell>> buckets = [];
    private readonly PathSearch search;

    /// <summary>All rectangles are on the floor plan. Walls differ from furniture as <see cref="NavObstacle.IsWall"/> tells.</summary>
    public NavMesh(IEnumerable<Rect> floors, IEnumerable<Rect> walls, IEnumerable<Rect> furniture, float clearance)
    {
        this.walls = [.. walls];
        cells = FloorCutter.Cut(floors, this.walls.Concat(furniture).Select(obstacle => obstacle.Inflate(clearance)));
        search = new PathSearch(cells.Length == 0 ? 0 : cells[^1].Index + 1);
        foreach (var cell in cells)
            AddToBuckets(cell);
    }

    /// <summary>The mesh of the loaded scene; an empty one while there is none.</summary>
    public static NavMesh Current => World.Current.Get<Crowd>().Mesh;

    public static NavMesh CreateEmpty() => new([], [], [], clearance: 0);

    public bool Contains(Vector3 point) => TryLocate(point.ToPlan(), out _);

    /// <summary>The nearest walkable point, or the point itself on an empty mesh.</summary>
    public Vector3 Snap(Vector3 point) => TryGetNearest(point, out var nearest) ? nearest : point;

    public bool TryGetNearest(Vector3 point, out Vector3 nearest, float maxDistance = float.PositiveInfinity)
    {
        var cell = NearestCell(point.ToPlan(), AnyIsland);
        nearest = cell?.Area.Clamp(point.ToPlan()).ToSpace() ?? point;
        return cell is not null && Vector3.Distance(point, nearest) <= maxDistance;
    }

    /// <summary>Finds a way between the walkable points nearest to the two. Fails only on an empty mesh.</summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Points.Clear();
        path.IsComplete = false;
        if (NearestCell(from.ToPlan(), AnyIsland) is not { } first || NearestCell(to.ToPlan(), AnyIsland) is not { } last)
            return false;

        path.IsComplete = first.Island == last.Island;
        if (!path.IsComplete)
            last = NearestCell(to.ToPlan(), first.Island) ?? first;

        var (start, end) = (first.Area.Clamp(from.ToPlan()), last.Area.Clamp(to.ToPlan()));
        path.Points.Add(start.ToSpace());
        if (Raycast(start.ToSpace(), end.ToSpace(), out _))
            search.AddCorners(first, start, last, end, path.Points);
        path.Points.Add(end.ToSpace());
        DropNeedlessCorners(path.Points);
        return true;
    }

    /// <summary>Walks a straight line. True when an edge is in the way; <paramref name="stop"/> is where the walk ends.</summary>
    public bool Raycast(Vector3 from, Vector3 to, out Vector3 stop)
    {
        var (start, end) = (from.ToPlan(), to.ToPlan());
        if (!TryLocate(start, out var cell))
        {
            stop = Snap(from);
            return cells.Length > 0;
        }

        var reached = Crossing(cell.Area.Inflate(Tolerance), start, end).Leave;
        while (reached < 1 && TryCarryOn(start, end, ref cell, ref reached))
        {
        }

        stop = cell.Area.Clamp(Vector2.Lerp(start, end, Maths.Clamp01(reached))).ToSpace();
        return reached < 1;
    }

    /// <summary>Moves on to the cell that takes the line farthest beyond the share of it already reached.</summary>
    private bool TryCarryOn(Vector2 start, Vector2 end, ref NavCell cell, ref float reached)
    {
        var before = reached;
        var point = Vector2.Lerp(start, end, reached);
        if (!buckets.TryGetValue(BucketOf(point), out var bucket))
            return false;

        foreach (var candidate in bucket)
        {
            var (enter, leave) = Crossing(candidate.Area.Inflate(Tolerance), start, end);
            if (enter <= before && leave > reached)
                (cell, reached) = (candidate, leave);
        }

        return reached > before;
    }

    /// <summary>The shares of a line at which it enters and leaves a rectangle. A line that misses leaves before it enters.</summary>
    private static (float Enter, float Leave) Crossing(Rect rect, Vector2 start, Vector2 end)
    {
        var (toMin, toMax) = ((rect.Min - start) / (end - start), (rect.Max - start) / (end - start));
        var (near, far) = (Vector2.MinNumber(toMin, toMax), Vector2.MaxNumber(toMin, toMax));
        return (MathF.Max(near.X, near.Y), MathF.Min(far.X, far.Y));
    }

    /// <summary>A path also bends at corners of cells that lie in the open; cut those.</summary>
    private void DropNeedlessCorners(List<Vector3> points)
    {
        for (var corner = 1; corner < points.Count - 1; corner++)
        {
            if (Raycast(points[corner - 1], points[corner + 1], out _))
                continue;
            points.RemoveAt(corner);
            corner = Math.Max(corner - 2, 0);
        }
    }

    private NavCell? NearestCell(Vector2 point, int island)
    {
        if (TryLocate(point, out var cell) && (island == AnyIsland || cell.Island == island))
            return cell;

        cell = Scan(point, island, heedWalls: false);
        return cell is not null && IsWallBetween(point, cell.Area.Clamp(point)) ? Scan(point, island, heedWalls: true) ?? cell : cell;
    }

    private NavCell? Scan(Vector2 point, int island, bool heedWalls)
    {
        NavCell? best = null;
        var bestDistance = heedWalls ? ReachIntoFurniture * ReachIntoFurniture : float.PositiveInfinity;
        foreach (var cell in cells)
        {
            var nearest = cell.Area.Clamp(point);
            var distance = Vector2.DistanceSquared(point, nearest);
            if (distance < bestDistance && (island == AnyIsland || cell.Island == island) && !(heedWalls && IsWallBetween(point, nearest)))
                (best, bestDistance) = (cell, distance);
        }

        return best;
    }

    private bool IsWallBetween(Vector2 from, Vector2 to)
    {
        foreach (var wall in walls)
        {
            if (Crossing(wall, from, to) is ( > 0 and < 1 and var enter, var leave) && enter <= leave)
                return true;
        }

        return false;
    }

    private bool TryLocate(Vector2 point, [NotNullWhen(true)] out NavCell? cell)
    {
        cell = null;
        if (!buckets.TryGetValue(BucketOf(point), out var bucket))
            return false;

        foreach (var candidate in bucket)
        {
            if (candidate.Area.Inflate(Tolerance).Contains(point))
                cell = candidate;
            if (candidate.Area.Contains(point))
                break;
        }

        return cell is not null;
    }

    private void AddToBuckets(NavCell cell)
    {
        var area = cell.Area.Inflate(2 * Tolerance);
        var ((left, bottom), (right, top)) = (BucketOf(area.Min), BucketOf(area.Max));
        for (var x = left; x <= right; x++)
        {
            for (var y = bottom; y <= top; y++)
            {
                if (!buckets.TryGetValue((x, y), out var bucket))
                    buckets[(x, y)] = bucket = [];
                bucket.Add(cell);
            }
        }
    }

    private static (int X, int Y) BucketOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / BucketSize), (int)MathF.Floor(point.Y / BucketSize));
}
