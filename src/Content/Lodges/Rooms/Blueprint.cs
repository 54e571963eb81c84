using Content.Kit;

namespace Content.Lodges;

/// <summary>A room with all that stands in it, ready to be put anywhere.</summary>
/// <param name="Contents">Makes them anew for each scene.</param>
public sealed record Blueprint(RoomPlan Plan, Func<IEnumerable<SceneElement>> Contents)
{
    public SceneObject At(Vector2 corner) => Plan.At(corner.X, corner.Y, Contents());
}
