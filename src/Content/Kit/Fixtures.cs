using Core.Geometry;
using Core.Utils;
using Engine.Animation;
using Engine.Rendering;
using Game.Data.Carts;
using Game.Data.Units;
using Game.View.Interaction;
using Game.View.Items;
using Game.View.Modules;
using Game.View.Units;

namespace Content.Kit;

/// <summary>What units act on that is no module: lines, places and carts. Places and carts go on the grounds, never into a room.</summary>
public static class Fixtures
{
    /// <summary>What leaving guests look for in a place's name.</summary>
    public const string DepartureName = "departure";

    /// <summary>What wardens on patrol look for.</summary>
    public const string BeatName = "beat";

    private const float LineSpacing = 0.85f;

    /// <summary>Enough for everyone who can leave at once.</summary>
    private const int PlacesPerExit = 128;

    /// <summary>How many leavers can wave side by side.</summary>
    private const int ExitWidth = 5;

    private const float PushingDistance = 0.95f;

    /// <summary>A waiting line through the points, front first. Give it to the furniture that it serves, and put it beside that.</summary>
    public static SceneObject Line(params (float X, float Z)[] points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 2);
        var corners = points.Select(point => new Vector3(point.X, 0, point.Z)).ToList();
        List<SceneObject> slots =
            [.. corners.Zip(corners.Skip(1)).SelectMany(Slots), new SceneObject("Slot") { LocalPosition = corners[^1] }];

        // One anchor for each slot, so that the slots are evenly spaced whatever the curve does between them.
        return new SceneObject("Line").With(new QueueView { LineCapacity = slots.Count - 1 }).With(slots);

        static IEnumerable<SceneObject> Slots((Vector3 From, Vector3 To) leg)
        {
            var count = Math.Max(1, (int)MathF.Round(Vector3.Distance(leg.From, leg.To) / LineSpacing));
            return Enumerable.Range(0, count).Select(index => new SceneObject("Slot")
            {
                LocalPosition = Vector3.Lerp(leg.From, leg.To, (float)index / count),
                LocalRotation = Rotations.Look(leg.To - leg.From),
            });
        }
    }

    /// <summary>Somewhere that units find by name, and where they play a spot's clip once.</summary>
    public static SceneObject Place(string name, float x, float z, params Spot[] spots)
    {
        var place = Placement.Point(name, x, z);
        return place.With(new InteractablePlace
        {
            Activities =
            [
                .. spots.Select(spot => new PlaceActionInfo
                {
                    Place = place.AddChild(spot.BuildPlace()),
                    Filter = spot.Filter,
                    ActorAnimation = spot.Clip,
                    ActorAnimationResolver = spot.BuildResolver(),
                }),
            ],
        });
    }

    /// <summary>Where leavers walk to, wave and vanish.</summary>
    public static SceneObject Exit(float x, float z, float yaw = 0, AnimationClip? farewell = null)
    {
        var exit = Placement.Point(DepartureName, x, z, yaw);
        var places = Enumerable.Range(0, ExitWidth)
            .Select(index => exit.AddChild(Placement.Point(DepartureName, (index - (ExitWidth - 1) / 2f) * LineSpacing, 0))).ToList();
        return exit.With(new InteractablePlace
        {
            Activities =
            [
                .. Enumerable.Range(0, PlacesPerExit)
                    .Select(index => new PlaceActionInfo { Place = places[index % ExitWidth], ActorAnimation = farewell }),
            ],
        });
    }

    /// <summary>A walk for one unit at a time, from spot to spot on the grounds. At those that have a clip it stops to play that.</summary>
    public static SceneObject Beat(UnitId who, params Spot[] spots)
    {
        static SceneObject? StopAt(Spot spot) => spot.Clip is null ? null : Place("Stop", 0, 0, spot with { At = default, Yaw = 0 });

        List<SceneObject> anchors = [.. spots.Select(spot => spot.BuildPlace().With(StopAt(spot)))];
        var track = new ActionPath { Path = new Curve(anchors), WaypointsCount = anchors.Count };
        return new SceneObject(BeatName).With(
            new InteractablePlace { Activities = [new() { Place = anchors[0], Path = track, Filter = new UnitWithId(who) }] },
            new SceneObject("Track").With(track).With(anchors));
    }

    /// <summary>The housekeeper, who beckons while a gift waits.</summary>
    public static SceneObject Director(Template body, AnimationClip idle, AnimationClip beckoning, float x, float z, float yaw = 0) =>
        Placement.Point("Director", x, z, yaw).With(
            new Animator { Graph = AnimatorGraph.Switch(AnimatorParameters.Action, beckoning, idle) },
            new DirectorAnimatorController(),
            Placement.Solid(new Vector2(0.5f)),
            body.Build());

    /// <summary>
    /// A cart, named after its id, which is filled at one point and pushed to another. Both are (x, z, yaw) on the grounds.
    /// </summary>
    /// <param name="source">The room that fills it.</param>
    /// <param name="room">The room that it serves.</param>
    public static SceneObject Cart(CartId id, CartModel model, SceneObject source, SceneObject room, Vector3 parked, Vector3 delivered)
    {
        var (from, to) =
            (Placement.Point("Parked", parked.X, parked.Y, parked.Z), Placement.Point("Delivered", delivered.X, delivered.Y, delivered.Z));
        var cart = Placement.Point(id.Name, parked.X, parked.Y, parked.Z);
        var handle = cart.AddChild(Placement.Point("Handle", 0, -PushingDistance));
        if (model.Load is not null)
            cart.With(new MeshRenderer { Mesh = model.Load, Indoor = 1 }.Keep(out var load), new CartLoad { Load = load });
        cart.With(
            new MeshRenderer { Mesh = model.Mesh, Indoor = 1 },
            new CartView { Id = id, RequiredModule = room.Require<ModuleView>() },
            new Moveable
            {
                Activities = [new() { Place = handle, Object = cart, From = from, To = to, Threshold = PushingDistance,
                    ActorAnimation = model.PushingClip }],
            },
            new InteractableCart
            {
                Activities = [.. new[] { (-1, 0.3f), (1, 0.3f), (-1, -0.3f), (1, -0.3f) }.Select(TakingPlace)],
            });
        return new SceneObject($"Route of {id.Name}").With(
            from, to, cart,
            new CartService { Rooms = [source.Require<ModuleView>(), room.Require<ModuleView>()], Objects = [from, to, cart] });

        InteractableCartActionInfo TakingPlace((int Side, float Z) at) =>
            new()
            {
                Place = cart.AddChild(Placement.Point("Spot", 0.75f * at.Side, at.Z, -90 * at.Side)),
                ActorAnimation = model.TakingClip
            };
    }
}

/// <summary>A cart that rolls along +Z. The pushing clip replaces the walk, so it moves the legs too.</summary>
public sealed record CartModel(Mesh Mesh, AnimationClip? PushingClip = null, AnimationClip? TakingClip = null)
{
    /// <summary>Shown on it unless it is empty.</summary>
    public Mesh? Load { get; init; }
}
