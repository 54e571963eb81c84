namespace Content.Kit;

public enum Enclosure
{
    /// <summary>Under a roof that is not drawn: warmly lit at night.</summary>
    Walls,
    Fence,
    None,
}

public enum Flooring
{
    Planks,
    Checker,
    Plain,

    /// <summary>The ground shows through.</summary>
    Bare,
}

/// <summary>How a room's floor and walls look.</summary>
public sealed record RoomStyle(Color Floor, Color Wall, Color Trim)
{
    public Enclosure Enclosure { get; init; } = Enclosure.Walls;
    public Flooring Flooring { get; init; } = Flooring.Planks;

    /// <summary>The eaves along the back walls, which are all that is drawn of it.</summary>
    public Color Roof { get; init; } = Trim;

    public Color? Shutters { get; init; }

    /// <summary>Keeps a place under the open sky as bright at night as a room.</summary>
    public bool IsFloodlit { get; init; }

    /// <summary>Every second plank or tile; a shade darker unless set.</summary>
    public Color? SecondFloor { get; init; }

    internal bool IsLit => IsFloodlit || Enclosure == Enclosure.Walls;
}
