using Engine.UI;

namespace Core.UI;

/// <summary>
/// The places on screen that a marker which can be clicked keeps out of, such as the HUD's controls: a marker behind one could be
/// neither seen whole nor clicked. Whoever owns such places lists them anew in a late update, before the markers follow their
/// anchors.
/// </summary>
public sealed class KeepClearAreas
{
    /// <summary>Areas passed on one side at most, such as the buttons of a row.</summary>
    private const int Steps = 16;

    public static KeepClearAreas Current => World.Current.Get<KeepClearAreas>();

    /// <summary>The side of the squares of the screen by which <see cref="Overlaps"/> lists the areas.</summary>
    private const float CellSize = 64;

    private readonly List<Rect> areas = [];

    /// <summary>
    /// The areas that reach into each square, by index, one square after another: those of square <c>i</c> run from
    /// <c>starts[i]</c> to <c>starts[i + 1]</c> in <see cref="inSquares"/>.
    /// </summary>
    private int[] starts = [0];
    private int[] inSquares = [];
    private int columns;
    private int rows;

    /// <summary>
    /// Whether the squares show the areas as they are. They go by the screen's size when marked, but a grid of another size
    /// clamps a rectangle as it clamps the areas, so it still tells true.
    /// </summary>
    private bool isMarked;

    public IReadOnlyList<Rect> Areas => areas;

    public void Add(Rect area)
    {
        areas.Add(area);
        isMarked = false;
    }

    public void Clear()
    {
        areas.Clear();
        isMarked = false;
    }

    /// <summary>
    /// Whether the rectangle runs into any area. Asked for many rectangles in a frame, so the areas that reach into each square are
    /// listed again only once the areas have changed, and a rectangle is compared only with those of the squares it reaches into: an
    /// area that it runs into reaches into one of them.
    /// </summary>
    public bool Overlaps(Rect rect)
    {
        if (!isMarked)
            ListBySquare();
        var (x0, y0, x1, y1) = Cells(rect);
        for (var y = y0; y <= y1; y++)
        {
            for (var square = y * columns + x0; square <= y * columns + x1; square++)
            {
                for (var i = starts[square]; i < starts[square + 1]; i++)
                {
                    if (areas[inSquares[i]].Overlaps(rect))
                        return true;
                }
            }
        }

        return false;
    }

    private void ListBySquare()
    {
        isMarked = true;
        columns = (int)MathF.Ceiling(Screen.Size.X / CellSize) + 1;
        rows = (int)MathF.Ceiling(Screen.Size.Y / CellSize) + 1;
        if (starts.Length != columns * rows + 1)
            starts = new int[columns * rows + 1];
        Array.Clear(starts);

        // Each square's count, summed with those before it, is where its areas end; each is then filled from its end back, the last
        // area first, which leaves its start there.
        foreach (var area in areas)
        {
            var (x0, y0, x1, y1) = Cells(area);
            for (var y = y0; y <= y1; y++)
            {
                for (var square = y * columns + x0; square <= y * columns + x1; square++)
                    starts[square]++;
            }
        }

        for (var square = 1; square < starts.Length; square++)
            starts[square] += starts[square - 1];
        if (inSquares.Length < starts[^1])
            inSquares = new int[starts[^1]];
        for (var index = areas.Count - 1; index >= 0; index--)
        {
            var (x0, y0, x1, y1) = Cells(areas[index]);
            for (var y = y0; y <= y1; y++)
            {
                for (var square = y * columns + x0; square <= y * columns + x1; square++)
                    inSquares[--starts[square]] = index;
            }
        }
    }

    /// <summary>The first and last squares that the rectangle reaches into, kept on the screen.</summary>
    private (int X0, int Y0, int X1, int Y1) Cells(Rect rect)
    {
        int Column(float x) => Math.Clamp((int)MathF.Floor(x / CellSize), 0, columns - 1);
        int Row(float y) => Math.Clamp((int)MathF.Floor(y / CellSize), 0, rows - 1);
        return (Column(rect.X), Row(rect.Y), Column(rect.XMax), Row(rect.YMax));
    }

    /// <summary>
    /// The move that brings a rectangle which reaches onto the screen whole onto it, followed by the shortest, straight left, right,
    /// down or up, that takes it out of every area and keeps it on screen; zero where it is clear already, or off screen altogether.
    /// Where it cannot be cleared, it is only brought onto the screen.
    /// </summary>
    public Vector2 WayOut(Rect rect)
    {
        if (!rect.Overlaps(Screen.Area))
            return Vector2.Zero;
        var onScreen = Vector2.Clamp(rect.Min, Screen.Area.Min, Vector2.Max(Screen.Area.Min, Screen.Area.Max - rect.Size)) - rect.Min;
        rect = rect with { X = rect.X + onScreen.X, Y = rect.Y + onScreen.Y };
        var best = Vector2.Zero;
        for (var side = 0; side < 4; side++)
        {
            if (Slide(rect, side) is { } way && (best == Vector2.Zero || way.Length() < best.Length()))
                best = way;
        }

        return onScreen + best;
    }

    /// <summary>Past one area after another on the same side, until clear; null once off screen.</summary>
    private Vector2? Slide(Rect rect, int side)
    {
        var moved = Vector2.Zero;
        for (var step = 0; step < Steps && FirstOverlap(rect) is { } area; step++)
        {
            var way = side switch
            {
                0 => new Vector2(area.X - rect.XMax, 0),
                1 => new Vector2(area.XMax - rect.X, 0),
                2 => new Vector2(0, area.Y - rect.YMax),
                _ => new Vector2(0, area.YMax - rect.Y),
            };
            (rect, moved) = (rect with { X = rect.X + way.X, Y = rect.Y + way.Y }, moved + way);
            if (!Screen.Area.Contains(rect.Min) || !Screen.Area.Contains(rect.Max))
                return null;
        }

        return FirstOverlap(rect) is null ? moved : null;
    }

    private Rect? FirstOverlap(Rect rect)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].Overlaps(rect))
                return areas[i];
        }

        return null;
    }
}
