namespace Engine.Navigation;

/// <summary>A rectangle of free floor, and its openings into the rectangles beside it.</summary>
internal sealed class NavCell(int index, Rect area)
{
    public int Index { get; } = index;
    public Rect Area { get; } = area;
    public List<NavPortal> Portals { get; } = [];

    /// <summary>Equal for cells that can be reached from each other.</summary>
    public int Island { get; set; } = -1;
}

/// <summary>The edge shared with another cell; left and right as seen when walking into that cell.</summary>
internal readonly record struct NavPortal(NavCell To, Vector2 Left, Vector2 Right);
