using Content.Kit;
using Engine.Rendering;

namespace Content.Lodges;

/// <summary>The land of one room, or of a wing or sector with the lots of its rooms. Areas are in the lodge's space.</summary>
internal sealed class Lot(Theme theme, RoomPlan plan, Vector2 corner, Func<IEnumerable<SceneElement>> contents, params Lot[] parts)
{
    public Lot(Theme theme, Blueprint room, Vector2 corner) : this(theme, room.Plan, corner, room.Contents)
    {
    }

    public RoomPlan Plan => plan;
    public Rect Area => new(corner, plan.Size);
    public IReadOnlyList<Lot> Parts => parts;

    /// <summary>The lots that have walls or a fence.</summary>
    public IEnumerable<Lot> Rooms => parts.Length == 0 ? [this] : parts.SelectMany(part => part.Rooms);

    private Mesh Weeds => field ??= Overgrowth.Model(theme, Area, Rooms.Select(room => room.Area), hasTrees: parts.Length > 0);

    /// <param name="built">Learns the object of this lot and of those in it.</param>
    public SceneObject Build(Dictionary<Lot, SceneObject> built, Vector2 origin = default)
    {
        var at = corner - origin;
        var room = plan.At(at.X, at.Y, [.. contents(), .. parts.Select(part => part.Build(built, corner))]);
        return built[this] = room.With(new MeshRenderer { Mesh = Weeds }.Keep(out var plants), new Overgrowth { Plants = plants });
    }
}
