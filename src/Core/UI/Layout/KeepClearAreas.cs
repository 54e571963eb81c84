using Engine.UI;

namespace Core.UI;

/// <summary>
/// The places on screen that a marker which can be clicked keeps out of, such as the HUD's controls: a marker behind one could be
/// neither seen whole nor clicked. Whoever owns such places lists them anew in each late update, before the markers follow their
/// anchors.
/// </summary>
public sealed class KeepClearAreas
{
    /// <summary>Areas passed on one side at most, such as the buttons of a row.</summary>
    private const int Steps = 16;

    public static KeepClearAreas Current => World.Current.Get<KeepClearAreas>();

    public List<Rect> Areas { get; } = [];

    /// <summary>
    /// The shortest move, straight left, right, down or up, that takes the rectangle out of every area and keeps it on screen; zero
    /// where it is clear already or cannot be cleared.
    /// </summary>
    public Vector2 WayOut(Rect rect)
    {
        var best = Vector2.Zero;
        for (var side = 0; side < 4; side++)
        {
            if (Slide(rect, side) is { } way && (best == Vector2.Zero || way.Length() < best.Length()))
                best = way;
        }

        return best;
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
        for (var i = 0; i < Areas.Count; i++)
        {
            if (Areas[i].Overlaps(rect))
                return Areas[i];
        }

        return null;
    }
}
