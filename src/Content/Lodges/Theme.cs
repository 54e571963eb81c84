using Content.Kit;
using Engine.Rendering;

namespace Content.Lodges;

/// <summary>The colours and plants that set one lodge apart from the others. To make a plant more common, list it twice.</summary>
public sealed record Theme
{
    public required Color Ground { get; init; }

    /// <summary>The lighter and darker blotches that keep the ground from looking flat.</summary>
    public required Color[] Blotches { get; init; }

    public required Color Lawn { get; init; }
    public required Color Path { get; init; }
    public required Color Road { get; init; }
    public required Color Fence { get; init; }
    public required RoomStyle Rooms { get; init; }

    /// <summary>Tells the rooms that only gnomes enter from those of the guests.</summary>
    public required Color StaffRoof { get; init; }

    public required Weather[] Weather { get; init; }
    public required Mesh Lamp { get; init; }
    public required Mesh[] Trees { get; init; }

    /// <summary>Bushes, rocks and the like: in the way, but too low to hide anything.</summary>
    public required Mesh[] Shrubs { get; init; }

    /// <summary>Small enough to walk over.</summary>
    public required Mesh[] Flowers { get; init; }

    /// <summary>The share of the land round the lodge that is wooded.</summary>
    public float Woodland { get; init; } = 0.8f;

    /// <summary>Whether the sun never rises, so that by day the moon is only brighter.</summary>
    public bool IsMoonlit { get; init; }
}
