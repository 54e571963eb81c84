/*
 * Turns overlapping floors and obstacles into separate cells joined by portals. The static Cut
 * snaps the input and makes an instance for that one job, whose constructor draws a line at each
 * distinct edge and marks the tiles between. The instance Cut then grows cells over the free
 * tiles, links neighbours, numbers the islands and drops small ones. The steps share the tiles,
 * which come to hold cell indices.
 */
namespace Engine.Navigation;

/// <summary>Cuts what obstacles leave of the floors into connected rectangles.</summary>
internal sealed class FloorCutter
{
    /// <summary>Edges snap to this many lines a metre, so that edges meant to meet compare as equal.</summary>
    private const float LinesPerMetre = 16;

    /// <summary>The search misjudges distances across larger cells.</summary>
    private const float LongestSide = 6;

    /// <summary>Smaller islands are gaps behind furniture, where nobody must ever be put.</summary>
    private const float SmallestIsland = 3;

    private const int Blocked = -2;
    private const int Uncut = -1;

    private readonly float[] xs;
    private readonly float[] ys;

    /// <summary>For each tile between the lines: the index of its cell, or one of the two marks above.</summary>
    private readonly int[] tiles;

    private readonly List<NavCell> cells = [];

    private FloorCutter(Rect[] floors, Rect[] obstacles)
    {
        Rect[] all = [.. floors, .. obstacles];
        xs = [.. all.SelectMany(rect => new[] { rect.X, rect.XMax }).Distinct().Order()];
        ys = [.. all.SelectMany(rect => new[] { rect.Y, rect.YMax }).Distinct().Order()];
        // This is one column and one row more than there are tiles between the lines. Paint never
        // reaches them, so they stay Blocked, and a look beyond the outermost cell stays inside
        // the array.
        tiles = new int[xs.Length * ys.Length];
        Array.Fill(tiles, Blocked);
        // Floors go first, so that obstacles overwrite them wherever the two overlap.
        foreach (var floor in floors)
            Paint(floor, Uncut);
        foreach (var obstacle in obstacles)
            Paint(obstacle, Blocked);
    }

    public static NavCell[] Cut(IEnumerable<Rect> floors, IEnumerable<Rect> obstacles) =>
        new FloorCutter([.. floors.Select(Snap)], [.. obstacles.Select(Snap)]).Cut();

    /// <summary>
    /// An edge at 1.27 becomes 20 / 16 = 1.25. Sixteenths are exact in a float at ordinary
    /// coordinates, so X + Width still equals the line that LinesOf must find by exact search.
    /// </summary>
    private static Rect Snap(Rect rect) =>
        Rect.FromCorners(Vector2.Round(rect.Min * LinesPerMetre) / LinesPerMetre, Vector2.Round(rect.Max * LinesPerMetre) / LinesPerMetre);

    private NavCell[] Cut()
    {
        // Rows run from the lowest up, so the first uncut tile met is the low left corner of its
        // cell, and growing right and up is enough.
        for (var tile = 0; tile < tiles.Length; tile++)
        {
            if (tiles[tile] == Uncut)
                GrowCell(tile % xs.Length, tile / xs.Length);
        }

        cells.ForEach(LinkRightAndUp);
        var islands = new List<float>();
        foreach (var cell in cells.Where(cell => cell.Island < 0))
            islands.Add(Flood(cell, islands.Count));
        // The largest island survives even when it is small: areas of 2 and 1 give a limit of 2.
        // Dropping cells can leave gaps in the indices, but the kept ones stay in rising order.
        var smallest = MathF.Min(SmallestIsland, islands.DefaultIfEmpty().Max());
        return [.. cells.Where(cell => islands[cell.Island] >= smallest)];
    }

    private (int Left, int Bottom, int Right, int Top) LinesOf(Rect rect) =>
        (Array.BinarySearch(xs, rect.X), Array.BinarySearch(ys, rect.Y), Array.BinarySearch(xs, rect.XMax),
            Array.BinarySearch(ys, rect.YMax));

    private Span<int> Row(int y, int left, int right) => tiles.AsSpan(y * xs.Length + left, right - left);

    private void Paint(Rect rect, int mark)
    {
        var (left, bottom, right, top) = LinesOf(rect);
        for (var y = bottom; y < top; y++)
            Row(y, left, right).Fill(mark);
    }

    /// <summary>Always extends the shorter side, since squares make better paths than strips.</summary>
    private void GrowCell(int left, int bottom)
    {
        var (right, top) = (left + 1, bottom + 1);
        var (canWiden, canDeepen) = (true, true);
        while (canWiden || canDeepen)
        {
            var (width, depth) = (xs[right] - xs[left], ys[top] - ys[bottom]);
            if (canWiden && (!canDeepen || width <= depth))
            {
                // The limit is tested before the step, so a side of 5 can still take a tile 4 wide
                // and end at 9. The next column must be free over the whole depth, or widening
                // ends for good.
                canWiden = width < LongestSide && IsUncut(right, bottom, right + 1, top);
                right += canWiden ? 1 : 0;
            }
            else
            {
                canDeepen = depth < LongestSide && IsUncut(left, top, right, top + 1);
                top += canDeepen ? 1 : 0;
            }
        }

        var area = Rect.FromCorners(new Vector2(xs[left], ys[bottom]), new Vector2(xs[right], ys[top]));
        Paint(area, cells.Count);
        cells.Add(new NavCell(cells.Count, area));
    }

    private bool IsUncut(int left, int bottom, int right, int top)
    {
        for (var y = bottom; y < top; y++)
        {
            if (Row(y, left, right).ContainsAnyExcept(Uncut))
                return false;
        }

        return true;
    }

    private void LinkRightAndUp(NavCell cell)
    {
        var (left, bottom, right, top) = LinesOf(cell.Area);
        foreach (var other in CellsAt(Enumerable.Range(bottom, top - bottom).Select(y => y * xs.Length + right)))
        {
            // Facing right, the left hand is at the higher Y, hence Max first: an edge at X 2 from
            // Y 1 to 3 has left (2, 3) and right (2, 1). Facing up, it is at the lower X, hence
            // Min first below.
            var edge = cell.Area.Intersect(other.Area);
            Link(cell, other, edge.Max, edge.Min);
        }

        foreach (var other in CellsAt(Enumerable.Range(top * xs.Length + left, right - left)))
        {
            var edge = cell.Area.Intersect(other.Area);
            Link(cell, other, edge.Min, edge.Max);
        }
    }

    private IEnumerable<NavCell> CellsAt(IEnumerable<int> tileIndices) =>
        tileIndices.Select(tile => tiles[tile]).Where(index => index >= 0).Distinct().Select(index => cells[index]);

    private static void Link(NavCell from, NavCell to, Vector2 left, Vector2 right)
    {
        from.Portals.Add(new NavPortal(to, left, right));
        to.Portals.Add(new NavPortal(from, right, left));
    }

    /// <summary>Returns the island's area.</summary>
    private static float Flood(NavCell first, int island)
    {
        var area = 0f;
        var waiting = new Stack<NavCell>([first]);
        first.Island = island;
        while (waiting.TryPop(out var cell))
        {
            area += cell.Area.Width * cell.Area.Height;
            foreach (var portal in cell.Portals.Where(portal => portal.To.Island < 0))
            {
                // Numbered when pushed rather than when popped, so that no cell is stacked or
                // measured twice.
                portal.To.Island = island;
                waiting.Push(portal.To);
            }
        }

        return area;
    }
}
