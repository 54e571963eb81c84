using Content.Characters;
using Content.Kit;
using Content.Models;
using Content.UI;
using Engine.Rendering;
using Engine.Tweening;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.View.Locations;
using Orvelle.Helpers;

namespace Content.Lodges;

/// <summary>
/// One lodge's map: metres east (x) and north (z), with the road along the south. It is laid out once, and then builds any number of
/// scenes. Rooms are placed by their south-west corner, and those of one kind are numbered in the order in which they are placed.
/// </summary>
public sealed class Lodge
{
    /// <summary>On the object that a waiting gift's marker floats over.</summary>
    public const string GiftAnchorTag = "GiftAnchor";

    private const float StreetWidth = 1.8f;
    private const float LaneGap = 3;
    private const int RoomsPerRow = 3;
    private const float Kerb = -1.3f;
    private const float Lane = -3.3f;

    private readonly LocationId id;
    private readonly Theme theme;
    private readonly Rect grounds;
    private readonly List<Lot> lots = [];

    private Lodge(LocationId id, Theme theme, Rect grounds)
    {
        (this.id, this.theme, this.grounds) = (id, theme, grounds);
        Rooms = new Blueprints(id, theme);
        Land = new Landscape(theme, grounds);
        Land.Road(Lane);
    }

    public Blueprints Rooms { get; }

    internal Landscape Land { get; }

    /// <summary>The widest zoom shows nearly all of the grounds.</summary>
    private float WidestZoom => (grounds.Width + grounds.Height) * 0.19f;

    /// <summary>Where the way in crosses the front fence, in line with the reception's door.</summary>
    private Vector2 Gate => LotsOf(Modules.Reception).Select(lot => new Vector2(lot.Area.X + lot.Plan.Doors[0].At, 0)).First();

    /// <summary>What stands from the start, and so what the first view is about.</summary>
    private Vector2[] FirstSights =>
    [
        LotsOf(Modules.Reception).First().Area.Center,
        LotsOf(Modules.BuildersHut).First().Area.Center,
        LotsOf(Modules.Sector).First().Parts[1].Parts[1].Area.Center,
    ];

    /// <summary>Lays out grounds that reach from the road to the given edges.</summary>
    public static Lodge Lay(LocationId id, Theme theme, float west, float east, float north, Action<Lodge> layout)
    {
        var lodge = new Lodge(id, theme, Rect.FromCorners(new(west, Kerb - 0.5f), new(east, north)));
        layout(lodge);
        lodge.LayEntrance();
        lodge.Land.Grow(sight: 2.5f * lodge.WidestZoom);
        return lodge;
    }

    public void Room(Blueprint room, float x, float z)
    {
        lots.Add(Stake(room, new(x, z)));
        Prop(theme.Lamp, x + room.Plan.Size.X + 0.25f, z - 0.35f);
    }

    /// <summary>A canteen and two wings. Other rooms may stand between them only in the first sector, which is never for sale.</summary>
    public void Sector((float X, float Z) canteen, (float X, float Z) firstWing, (float X, float Z) secondWing)
    {
        var cart = Carts.Food[LotsOf(Modules.Sector).Count()];
        lots.Add(Plot(Modules.Sector, Stake(Rooms.Canteen(cart), new(canteen.X, canteen.Z)), Wing(firstWing), Wing(secondWing)));
        Prop(theme.Lamp, canteen.X + 10.25f, canteen.Z - 0.35f);

        // No shrub may grow where the food cart stops.
        Land.Reserve(new Rect(canteen.X + 6.5f, canteen.Z - 2, 3.5f, 2));
    }

    /// <summary>Runs east.</summary>
    public void Street(float z, float from, float to) => Land.Path(new(from, z), new(to, z), StreetWidth);

    /// <summary>Runs north.</summary>
    public void Avenue(float x, float from, float to) => Land.Path(new(x, from), new(x, to), StreetWidth);

    public void Prop(Mesh mesh, float x, float z, float yaw = 0, float scale = 1) => Land.Put(mesh, new(x, z), yaw, scale);

    public SceneObject Build() => (theme.IsMoonlit ? Moonlit(Plan()) : Plan()).Build(Contents()).WithHints();

    private static LodgePlan Moonlit(LodgePlan plan) => plan with
    {
        SunColor = new Gradient(Color.Hex(0xD5C2FF), Color.Hex(0xD5C2FF)),
        SunIntensity = KeyCurve.Smooth((0.19f, 0.1f), (0.33f, 0.34f), (0.76f, 0.34f), (0.9f, 0.1f)),
    };

    private LodgePlan Plan() => new(
        id,
        grounds,
        new Stop(VehicleModels.Coach, new(Gate.X + 1.2f, Lane), -90, new(Gate.X, Kerb)),
        new Undertakers(
            new Stop(VehicleModels.Hearse, new(Gate.X + 7, Lane), -90, new(Gate.X + 5, Kerb)),
            Cast.Undertaker,
            VehicleModels.Coffin,
            Clips.Topple,
            Clips.CarryCoffin),
        [.. GarbageModels.All])
    {
        Focus = FirstSights.Aggregate((sum, sight) => sum + sight) / FirstSights.Length,
        Zoom = 9.5f,
        ZoomRange = new FloatRange(3.5f, WidestZoom),
        SweepingClip = Clips.Sweep,
    };

    /// <summary>Everything that stands on the grounds.</summary>
    private IEnumerable<SceneElement?> Contents()
    {
        Dictionary<Lot, SceneObject> built = [];
        return
        [
            .. lots.Select(lot => lot.Build(built)),
            .. LotsOf(Modules.Sector).SelectMany((sector, index) => CartsOf(sector, index, built)),
            Fixtures.Exit(Gate.X - 2.6f, Kerb, 180, Clips.Wave),
            Fixtures.Exit(Gate.X + 2.6f, Kerb, 180, Clips.Wave),
            Housekeeper(Gate + new Vector2(-3.3f, 3.9f)),
            Beat(Gate),
            .. Keepsakes.All.Select((keepsake, place) =>
                Placement.Scenery(keepsake.Model, Gate.X + 3.4f + place, -0.55f).With(new BonusView { Bonus = keepsake.Bonus })),
            Land.Build(),
            .. theme.Weather.Select(weather => weather.Build(grounds.Inflate(4))),
        ];
    }

    private static SceneObject Housekeeper(Vector2 at) =>
        Fixtures.Director(Thistlewick.Body, Thistlewick.Waiting, Thistlewick.Beckoning, at.X, at.Y, 205)
            .With(new SceneObject("Gift") { LocalPosition = Vector3.UnitY * 1.6f, Tag = GiftAnchorTag });

    /// <summary>Along the front street, for a word with the housekeeper and a look out of the gate.</summary>
    private static SceneObject Beat(Vector2 gate) => Fixtures.Beat(
        Units.Warden,
        new((gate.X - 8, 0, 2.6), 90, null),
        new((gate.X - 3.8, 0, 2.9), 25, null, Clips.Talk),
        new((gate.X + 0.5, 0, 0.1), 180, null, Clips.LookOut));

    private IEnumerable<Lot> LotsOf(ModuleId module) => lots.Where(lot => lot.Plan.Id == module);

    /// <summary>Carts wait in a row before the room that fills them, and are pushed to the canteen or the first bathroom.</summary>
    private IEnumerable<SceneObject> CartsOf(Lot sector, int index, Dictionary<Lot, SceneObject> built)
    {
        static Vector3 Before(Lot lot, float along) => new(lot.Area.X + along, lot.Area.Y - 1.15f, 90);

        var (canteen, bathroom) = (sector.Parts[0], sector.Parts[1].Parts[^1]);
        var place = 1.2f + 1.7f * index;
        var food = new CartModel(VehicleModels.FoodCart, Clips.Push) { Load = VehicleModels.FoodLoad };
        var towels = new CartModel(VehicleModels.TowelCart, Clips.Push) { Load = VehicleModels.TowelLoad };
        foreach (var kitchen in LotsOf(Modules.Kitchen))
            yield return Fixtures.Cart(Carts.Food[index], food, built[kitchen], built[canteen], Before(kitchen, place),
                Before(canteen, 8.3f));
        foreach (var laundry in LotsOf(Modules.Laundry))
            yield return Fixtures.Cart(Carts.Cloth[index], towels, built[laundry], built[bathroom], Before(laundry, place),
                Before(bathroom, 3.9f));
    }

    /// <summary>Two terraces with a lane between them. The bathroom ends the front one.</summary>
    private Lot Wing((float X, float Z) corner)
    {
        var pitch = new Vector2(Rooms.GuestRoomWidth, Blueprints.GuestRoomDepth + LaneGap);
        Lot Cell(Blueprint room, int cell) => Stake(
            room with { Plan = room.Plan with { AdjoinsEast = cell % RoomsPerRow < RoomsPerRow - 1 } },
            new Vector2(corner.X, corner.Z) + pitch * new Vector2(cell % RoomsPerRow, cell / RoomsPerRow));

        Street(corner.Z + pitch.Y - LaneGap / 2, corner.X - 1.2f, corner.X + RoomsPerRow * pitch.X + 1.2f);
        for (var row = 0; row < 2; row++)
        {
            Prop(theme.Lamp, corner.X - 0.35f, corner.Z + row * pitch.Y + Blueprints.GuestRoomDepth + 0.25f);
            Prop(theme.Lamp, corner.X + RoomsPerRow * pitch.X + 0.25f, corner.Z + row * pitch.Y - 0.35f);
        }

        const int bathroomCell = RoomsPerRow - 1;
        var bedrooms = Enumerable.Range(0, FloorPlans.RoomsPerWing).Select(i => Cell(Rooms.GuestRoom(i), i < bathroomCell ? i : i + 1));
        return Plot(Modules.Rooms, [.. bedrooms, Cell(Rooms.Bathroom(), bathroomCell)]);
    }

    private Lot Plot(ModuleId module, params Lot[] parts)
    {
        var area = parts.Select(part => part.Area).Aggregate((all, part) => all.Union(part));
        var style = theme.Rooms with { Enclosure = Enclosure.None, Flooring = Flooring.Bare };
        return new Lot(theme, new RoomPlan(module, area.Size, style) { BuildingClip = Clips.Hammer }, area.Min, () => [], parts);
    }

    /// <summary>Marks the land out, and lays a step from each door to the street.</summary>
    private Lot Stake(Blueprint room, Vector2 corner)
    {
        var lot = new Lot(theme, room, corner);
        Land.Reserve(lot.Area);
        Land.Frame(lot.Area.Center).Quad((0, 0.0045, 0), lot.Area.Width - 0.3, lot.Area.Height - 0.3, theme.Lawn);
        foreach (var door in room.Plan.Doors.Where(door => door.Side is Side.South or Side.West))
        {
            var (along, outwards) = door.Side == Side.South ? (Vector2.UnitX, -Vector2.UnitY) : (Vector2.UnitY, -Vector2.UnitX);
            var sill = corner + along * door.At;
            var jamb = along * (door.Width / 2 - 0.15f);
            Land.Step(Rect.FromCorners(sill - jamb, sill + jamb + outwards * 1.6f));
        }

        return lot;
    }

    private void LayEntrance()
    {
        Avenue(Gate.X, Kerb - 0.5f, 2.6f);
        Land.Reserve(Rect.FromCenter(new(Gate.X + 1, Kerb), new(12, 2)));
        Land.Put(GroundsModels.Gate(theme.Rooms.Trim, theme.Rooms.Roof), Gate, isSolid: false);
        Prop(GroundsModels.Signpost, Gate.X - 5.6f, -0.7f);
        foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(grounds.X, Gate.X - 1.7f), (Gate.X + 1.7f, grounds.XMax)])
        {
            var run = Rect.FromCorners(new(from, 0), new(to, 0));
            Land.Frame(run.Center).Fence(run.Width, theme.Fence);
            Land.Block(run with { Y = -0.1f, Height = 1.1f });
            foreach (var bush in Scatter.Over(new(from + 1.5f, 0, run.Width - 3, 1.5f), 1.5f).Where(point => point.Chance(0.6f)))
                Land.Put(bush.Pick(theme.Shrubs), bush.At with { Y = 0.65f }, bush.Yaw, bush.Between(0.55f, 0.8f), isSolid: false);
        }
    }
}
