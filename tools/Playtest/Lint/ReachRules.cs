/*
 * Travels to each location in turn and looks for a path from the place where guests are delivered
 * to each target. Targets lists the points with a name for the message and the distance by which a
 * path may fall short. Check runs lazily, travelling while its results are read, and leaves the
 * game in the last location.
 */
using Content.Headless;
using Engine.Navigation;
using Game.View.Interaction;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;

namespace Playtest.Lint;

/// <summary>A guest who gets off the coach must be able to walk to every spot, queue, place and room of the lodge.</summary>
internal static class ReachRules
{
    /// <summary>Beds and seats are climbed into from the floor beside them.</summary>
    private const float LongestClimb = 1.7f;

    /// <summary>
    /// How far the end of a path may lie from a target that has to be stood upon.
    /// </summary>
    private const float Slack = 0.05f;

    public static IEnumerable<string> Check(HeadlessGame game)
    {
        foreach (var location in Content.Locations.All)
        {
            game.Travel(location);
            // One path object serves all the targets of a location, so its corners hold good only
            // until the next search.
            var (kerb, path) = (game.Get<UnitsDeliveryView>().SpawnPlace.Position, new NavPath());
            foreach (var (what, point, reach) in Targets(game.Get<LocationView>().SceneObject))
            {
                // A path may be found and yet end beside the target, so its last corner is
                // measured too, on the plan and without height. An end 1.2 away passes for a bed's
                // spot, with a reach of 1.7, but not for a place in a line, with 0.05.
                var isConnected = NavMesh.Current.FindPath(kerb, point, path) && path.IsComplete;
                if (!isConnected || Vector2.Distance(path.Corners[^1].ToPlan(), point.ToPlan()) > reach)
                    yield return $"{location.Name}: nobody can walk to {what} at ({point.X:0.0}, {point.Z:0.0})";
            }
        }
    }

    private static IEnumerable<(string What, Vector3 Point, float Reach)> Targets(SceneObject lodge)
    {
        // Inactive objects count as well, so what the lodge does not show yet must also be within
        // reach.
        IEnumerable<T> All<T>() where T : Component => lodge.FindAllInChildren<T>(includeInactive: true);

        foreach (var room in All<UpgradableModule>().Select(lot => lot.SceneObject))
            yield return ($"the middle of {room.Name}", room.ToWorld(room.Require<ModuleView>().Rect.Center.ToSpace()), Slack);
        foreach (var slot in All<QueueView>().SelectMany(queue => queue.SceneObject.Children))
            yield return ("a place in a line", slot.Position, Slack);
        foreach (var piece in All<UsableModule>())
        {
            // Whoever stands at a piece needs floor there; only what is within its footprint is climbed into.
            var footprint = piece.SceneObject.Require<ModuleView>().Rect;
            foreach (var spot in piece.Activities.Select(activity => activity.Place).OfType<SceneObject>())
            {
                var reach = footprint.Contains(spot.LocalPosition.ToPlan()) ? LongestClimb : Slack;
                yield return ($"a spot of {piece.SceneObject.Name}", spot.Position, reach);
            }
        }

        var places = All<InteractablePlace>().SelectMany(place => place.Activities).Select(activity => activity.Place);
        var routeEnds = All<Moveable>().SelectMany(cart => cart.Activities).SelectMany(route => new[] { route.From, route.To });
        // OfType drops the places that are not set, and Distinct keeps one shared by several
        // activities from being reported twice.
        foreach (var place in places.Concat(routeEnds).Distinct().OfType<SceneObject>())
            yield return ($"the place '{place.Name}'", place.Position, Slack);
        foreach (var cell in All<Isolator>())
            yield return ("the cell's door", cell.ExitPlace.Position, Slack);
    }
}
