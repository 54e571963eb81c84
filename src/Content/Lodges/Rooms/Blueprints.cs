/*
 * Works out the size, style, doors and furniture of each kind of room from the counts in one
 * location's floor plan. A public method returns a Blueprint: its plan is made at once, but its
 * contents are a callback that runs anew whenever the blueprint is placed, so no two placements
 * share scene objects. Positions are measured from the room's south-west corner, x to the east and
 * z to the north, and pieces by the east wall are placed back from the width so that they move
 * with it. The private helpers at the end count modules, set out rows and vary the theme's style.
 */
using Content.Characters;
using Content.Kit;
using Content.Models;
using Engine.Rendering;
using Game.Data.Carts;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.View.DayCycle;
using Game.View.Units;
using static Content.Kit.Placement;
using static Content.Lodges.Pieces;
using static Content.Models.DecorModels;

namespace Content.Lodges;

/// <summary>
/// The rooms, in one lodge's colours and as wide as its floor plan needs them. Tall things go against the north and east walls, where they
/// hide nothing, and every room opens to the street on its south side.
/// </summary>
public sealed class Blueprints(LocationId location, Theme theme)
{
    /// <summary>
    /// Guest rooms and bathrooms share this depth. A bed centred at 3.35 and 1.6 long reaches 4.15,
    /// which leaves 0.25 to the north wall.
    /// </summary>
    public const float GuestRoomDepth = 4.4f;

    /// <summary>The turn of a piece with its back to the east wall.</summary>
    private const float East = 90;

    private static readonly Color Mint = Color.Hex(0xBFE6D6);
    private static readonly Color Sky = Color.Hex(0xB4DCEE);
    private static readonly Color Flagstone = Color.Hex(0xCBBFB0);

    /// <summary>Bathrooms are as wide, so that the rows of a wing line up.</summary>
    public float GuestRoomWidth => MathF.Max(4.6f, BedsPerRoom * 1.15f + 1.55f);

    /// <summary>
    /// Whole-number division: 8 beds over 4 rooms gives 2 each, and a remainder is dropped, so beds
    /// should be a multiple of rooms. A floor plan with no guest room would divide by zero here.
    /// Two beds need only 3.85 and get the least width of 4.6, while three give 3 * 1.15 + 1.55 =
    /// 5.
    /// </summary>
    private int BedsPerRoom => Count(Modules.Bed) / Count(Modules.Room);
    /// <summary>
    /// Decides how many food and cloth carts the kitchen and laundry work for, one to a sector.
    /// </summary>
    private int Sectors => Count(Modules.Sector);

    public Blueprint Reception()
    {
        // The last of n desks stands at 2n + 0.6, so 3.9 is left to the east of its middle for the
        // sofa, rug and strongbox, whatever n is. Two desks make the room 8.5 wide.
        var width = 2 * Count(Modules.ReceptionDesk) + 4.5f;
        // One line serves all the desks, so guests wait in a single queue. It begins before the
        // first desk, leaves through the south door at the same x of 2.6, and turns east along the
        // street at z -1.5. It has to come first in the list, because the desks after it use the
        // variable that Keep sets.
        return new(Room(Modules.Reception, width, 6.5f, Boards(), ReceptionDesk, South(2.6f, 2), new(Side.West, 2.6f)), () =>
        [
            Fixtures.Line((2.6f, 2.7f), (2.6f, -1.5f), (8, -1.5f)).Keep(out var line),
            .. Row(ReceptionDesk, 2.6f, 2, x => ReceptionDesk.At(x, 4.6f, line: line)),
            ReceptionSofa.At(width - 0.7f, 3.2f, East),
            KeyRack.At(2.6f, 6.15f),
            Strongbox.At(width - 0.8f, 5.8f),
            Scenery(Runner, 2.6f, 2.1f),
            Scenery(Rug(Paints.Teal), width - 2.4f, 2.2f, East),
            Decor(FlowerTable, width - 2.4f, 2.2f),
            Decor(Clock, 0.7f, 6),
            Decor(CoatStand, 0.65f, 4.6f),
            Decor(GroundsModels.Luggage, width - 0.9f, 0.8f),
            Decor(Fern, 4.3f, 0.65f),
            Decor(Fern, width - 0.6f, 4.7f),
        ]);
    }

    public Blueprint Kitchen()
    {
        // Two burners need 5.6 and get the least width of 6, while three give 7.1. Fryers do not
        // widen the room: at 6 the sink begins at 2.65, so one fryer, ending at 1.7, fits beside
        // it, but a second would reach 3.1.
        var width = MathF.Max(6, 1.5f * Count(Modules.KitchenBurner) + 2.6f);
        // Made into a list once, so that burners and fryers work for the same carts each time the
        // contents are made. Take stops quietly at the end of Carts.Food if there are more sectors
        // than carts.
        var carts = Carts.Food.Take(Sectors).ToList();
        var style = Backstage(Tiles(Color.Hex(0xE3A27A), Paints.Linen));
        // The burners stand by the south wall with their fronts to the north, so the door is
        // measured from the east to stay clear of them. With three, the last one ends at 4.75 and
        // the door opens from 5.05.
        return new(Room(Modules.Kitchen, width, 5.6f, style, KitchenBurner, South(width - 1.3f), new(Side.West, 3.2f)), () =>
        [
            .. Row(KitchenBurner, 1.3f, 1.5f, x => KitchenBurner.Making(Items.Foods, carts).At(x, 1.4f, 180)),
            .. Row(KitchenFryer, 1.1f, 1.4f, x => KitchenFryer.Making(Items.Foods, carts).At(x, 4.95f)),
            KitchenSink.At(width - 2.7f, 5),
            KitchenPantry.At(width - 1.1f, 5.1f),
            Decor(GroundsModels.Supplies, width - 0.75f, 3, East),
        ]);
    }

    /// <summary>
    /// A fixed room with two queues that come in side by side, at x 0.9 and 2.2, through the door
    /// that spans 0.7 to 2.7. The first leads to the two serving tables, which both serve the given
    /// cart, and the second to the three dining tables, which seat 12 between them.
    /// </summary>
    public Blueprint Canteen(CartId cart) =>
        new(Room(Modules.DinningRoom, 10, 8.5f, Boards(), DiningTable, South(1.7f, 2), South(6.1f)), () =>
        [
            Fixtures.Line((3.2f, 6), (0.9f, 6), (0.9f, 0.9f)).Keep(out var forFood),
            Fixtures.Line((5.6f, 4.6f), (2.2f, 4.6f), (2.2f, 0.9f)).Keep(out var forSeats),
            ServingTable.Serving(cart).At(3.6f, 7.8f, line: forFood),
            ServingTable.Serving(cart).At(1.6f, 7.8f, line: forFood),
            DiningTable.At(7.6f, 5.9f, line: forSeats),
            DiningTable.At(8, 2.2f, line: forSeats),
            DiningTable.At(4.3f, 2.4f, line: forSeats),
            Candelabra.At(9.3f, 7.8f),
            Decor(Hearth, 6.25f, 8).With(Smoke(height: 2.4f)),
            Decor(Fern, 9.3f, 4.1f),
            Scenery(HallCarpet, 6.3f, 4),
            Scenery(HallBunting, 5, 8.1f),
        ]);

    /// <param name="number">Gives each room of a wing a rug of its own colour.</param>
    public Blueprint GuestRoom(int number)
    {
        // Beds are set out by BedsPerRoom and not by Row, which would put all the lodge's beds
        // into each room. The width keeps the wardrobe clear of them: with three, the last bed
        // ends at 3.65 and the wardrobe begins at 3.775 in a room of 5.
        var width = GuestRoomWidth;
        return new(Room(Modules.Room, width, GuestRoomDepth, Boards(), Bed, South(1.9f)), () =>
        [
            .. Enumerable.Range(0, BedsPerRoom).Select(i => Bed.At(0.85f + 1.15f * i, 3.35f)),
            Armchair.At(width - 0.7f, 1.1f, East),
            Wardrobe.At(width - 0.75f, 3.9f),
            GlowLamp.At(width - 0.5f, 2),
            Scenery(Rug(Paints.Bright(number)), 1.9f, 1.5f),
        ]);
    }

    public Blueprint Bathroom()
    {
        // Follows the beds and not the tubs: the two tubs and the shower are the same in each
        // bathroom, whatever the floor plan counts. At the least width of 4.6 the second tub ends
        // at 2.875 and the shower begins at 3.375.
        var width = GuestRoomWidth;
        return new(Room(Modules.Bathroom, width, GuestRoomDepth, Tiles(Sky, Paints.Snow), Bathtub, South(1.9f)), () =>
        [
            Bathtub.At(0.95f, 3.35f),
            Bathtub.At(2.35f, 3.35f),
            Shower.At(width - 0.75f, 3.65f),
            Washbasin.At(width - 0.55f, 1.5f, East),
        ]);
    }

    /// <summary>
    /// Both ways through the fence are kept clear. The south one spans 3 to 5, between the drummers
    /// at 2.9 and the campfire from 5.6; the north one spans 3.85 to 5.35, between the swing and
    /// the mud pool.
    /// </summary>
    public Blueprint Yard() => new(Room(Modules.Yard, 9, 8, Paddock(theme.Lawn), YardSwing, South(4, 2), new(Side.North, 4.6f)), () =>
    [
        YardSwing.At(2.1f, 6.6f),
        YardMudPool.At(7, 6),
        YardCampfire.At(6.9f, 2.1f),
        YardDrum.At(2, 2.9f),
        Scenery(YardBunting, 9, 4),
        Decor(theme.Lamp, 0.45f, 7.55f),
        Decor(theme.Lamp, 8.55f, 4),
    ]);

    public Blueprint Infirmary()
    {
        // The pitch of 1.9 leaves 0.9 between beds, which are 1 wide, because a doctor stands
        // there, 0.8 east of the middle of each bed. One bed gets the least width of 4.6, and two
        // give 5.8.
        var width = MathF.Max(4.6f, 1.9f * Count(Modules.InfirmaryBed) + 2);
        return new(Room(Modules.Infirmary, width, 4.8f, Tiles(Mint, Paints.Snow), InfirmaryBed, South(1.9f)), () =>
        [
            .. Row(InfirmaryBed, 0.9f, 1.9f, x => InfirmaryBed.At(x, 3.7f)),
            MedicineCabinet.At(width - 1, 4.3f),
            HerbPlanter.At(width - 0.55f, 1.6f, East),
        ]);
    }

    public Blueprint Laundry()
    {
        var width = 1.5f * Count(Modules.LaundryWasher) + 2.4f;
        // The same piece is the emblem of the plan and the source of the row, which looks up its
        // count by the piece's Id.
        var washer = LaundryWasher.Making([Items.Towel], [.. Carts.Cloth.Take(Sectors)]);
        return new(Room(Modules.Laundry, width, 4.6f, Backstage(Tiles(Sky, Sky.Darker(0.08f))), washer, South(width - 1.8f)), () =>
        [
            .. Row(washer, 1.1f, 1.5f, x => washer.At(x, 3.75f)),
            LaundryShelf.At(width - 1.1f, 4.1f),
            LaundryLine.At(width - 0.6f, 1.9f, East),
        ]);
    }

    public Blueprint StaffQuarters()
    {
        // Two beds need 4.3 and get 4.6, while three give 5.35. The 2.2 beyond the beds holds the
        // kettle and the broom rack.
        var width = MathF.Max(4.6f, 1.05f * Count(Modules.StaffBed) + 2.2f);
        // Room sets no StaffParams, so they are added below on a copy of this plan.
        var plan = Room(Modules.StaffQuarters, width, 4.2f, Backstage(Boards()), BroomRack, South(1.9f));
        return new(plan with { StaffParams = [Params.CleanDuration] }, () =>
        [
            .. Row(StaffBed, 0.8f, 1.05f, x => StaffBed.At(x, 3.3f)),
            BroomRack.At(width - 0.4f, 1.6f, East),
            StaffKettle.At(width - 0.85f, 3.5f),
            Scenery(Rug(Paints.Blue), 1.9f, 1.5f),
        ]);
    }

    public Blueprint WardenQuarters()
    {
        // A bunk sleeps two, so two bunks house four wardens in a width of 5.
        var width = 1.3f * Count(Modules.WardenBunk) + 2.4f;
        var plan = Room(Modules.WardenQuarters, width, 4.4f, Flags(), ArmourRack, South(1.7f));
        return new(plan with { StaffParams = [Params.HitPoints, Params.Damage] }, () =>
        [
            .. Row(WardenBunk, 0.9f, 1.3f, x => WardenBunk.At(x, 3.45f)),
            ArmourRack.At(width - 1.1f, 3.9f),
            TrainingDummy.At(width - 0.8f, 1.5f, East),
        ]);
    }

    /// <summary>
    /// The size is fixed, as in the power house and water works, and shared with them. A lodge can
    /// set the three in a row without asking for their widths.
    /// </summary>
    public Blueprint BuildersHut() => new(Room(Modules.BuildersHut, 5.4f, 4.4f, Backstage(Boards()), BuilderBench, South(2, 2)), () =>
    [
        BuilderBench.At(1.4f, 3.6f),
        ToolRack.At(3.1f, 4.05f),
        TimberPile.At(4.5f, 1.3f, East),
        Decor(GroundsModels.Supplies, 4.6f, 3.3f, East),
        Decor(Wheelbarrow, 0.8f, 1.7f),
    ]);

    public Blueprint PowerHouse() => new(Room(Modules.PowerHouse, 5.4f, 4.4f, Flags(), Dynamo, South(2)), () =>
    [
        Dynamo.At(1.5f, 3.4f),
        Windmill.At(4, 3.3f),
        LightningJars.At(4.9f, 1.3f, East),
        Scenery(Cables, 2.7f, 2.2f),
        Decor(FuseBox, 2.9f, 4),
    ]);

    public Blueprint WaterWorks() => new(Room(Modules.WaterWorks, 5.4f, 4.4f, Paddock(Flagstone), WaterPump, South(2)), () =>
    [
        WaterPump.At(1.4f, 3.1f),
        WaterTank.At(4.2f, 3.2f),
        RainBarrel.At(4.3f, 1.2f),
        Decor(Trough, 2.75f, 3.75f),
    ]);

    public Blueprint Workshop() => new(Room(Modules.EngineeringBureau, 5.6f, 4.6f, Flags(), DraftingTable, South(2)), () =>
    [
        DraftingTable.At(1.2f, 3.85f),
        Workbench.At(3.2f, 3.85f),
        Bookcase.At(5.1f, 2.3f, East),
        Scenery(Rug(Paints.Blue), 2.4f, 1.7f),
        Decor(Clock, 4.9f, 4.1f),
    ]);

    public Blueprint Cinema()
    {
        // Two equal rows, so an odd chair is dropped: 7 gives 3 to a row. Each row is centred on
        // the screen at x 3.5, and dividing by 2f keeps the half steps that an even row needs:
        // four chairs stand at 1.775, 2.925, 4.075 and 5.225. The projector is listed before them
        // because they wait for it.
        var perRow = Count(Modules.CinemaChair) / 2;
        var style = Tiles(Paints.Plum.Lighter(0.2f), Paints.Plum.Lighter(0.26f));
        return new(Room(Modules.Cinema, 7, 7, style, Projector, South(1.4f)), () =>
        [
            Projector.At(3.5f, 1.1f, 180).Keep(out var projector),
            .. Enumerable.Range(0, 2 * perRow).Select(i =>
                CinemaChair.At(3.5f + 1.15f * (i % perRow - (perRow - 1) / 2f), i < perRow ? 4.5f : 2.6f, 180, waitsFor: projector)),
            PopcornCart.At(6.2f, 1.2f, East),
            Decor(PictureScreen, 3.5f, 6.6f),
        ]);
    }

    public Blueprint Parlour()
    {
        // Tables are 2.2 wide at a pitch of 2.8. The last of n ends at 2.8n, which leaves 1.6 for
        // the urn and the flower stand; two tables make 7.2.
        var width = 2.8f * Count(Modules.VisitPlace) + 1.6f;
        var style = Tiles(Paints.Pink.Lighter(0.4f), Paints.Linen);
        return new(Room(Modules.VisitParlour, width, 4.8f, style, VisitPlace, South(2)), () =>
        [
            .. Row(VisitPlace, 1.7f, 2.8f, x => VisitPlace.At(x, 3.6f)),
            TeaUrn.At(width - 0.6f, 1.6f, East),
            FlowerStand.At(width - 0.7f, 4.1f),
            Decor(Fern, 0.7f, 0.7f),
        ]);
    }

    public Blueprint Cell()
    {
        // Opens to the west, unlike the other rooms, so a lodge needs a way along that side. The
        // release point below reuses door.At, which keeps it in line with the door and 1.2 outside
        // the wall, and it has to be kept before the Isolator takes it as its exit.
        var door = new Doorway(Side.West, 1.6f) { BarredDuring = Jobs.Sleep };
        return new(Room(Modules.Isolator, 4.2f, 4.2f, Flags() with { Wall = Paints.Stone, Trim = Paints.Iron }, IsolatorBench, door), () =>
        [
            IsolatorBench.At(1.5f, 3.6f),
            IsolatorPadding.At(3.85f, 1.6f, East),
            CalmingPicture.At(3.2f, 3.4f, 45),
            Point("Release", -1.2f, door.At).Keep(out var release),
            new Isolator { ExitPlace = release },
        ]);
    }

    /// <summary>
    /// The seats stand west and south of the ring and are turned to face it, since the opening in
    /// its ropes is on the east. The ring comes first in the list because the seats wait for it.
    /// </summary>
    public Blueprint Arena() => new(Room(Modules.FightingArena, 10, 9.2f, Floodlit(), ArenaRing, South(3.4f, 2)), () =>
    [
        ArenaRing.At(6.6f, 6.6f).Keep(out var ring),
        ArenaSeat.At(3.4f, 5.9f, -90, waitsFor: ring),
        ArenaSeat.At(5.9f, 3.3f, 180, waitsFor: ring),
        ArenaSeat.At(3.4f, 7.4f, -90, waitsFor: ring),
        ArenaSeat.At(7.4f, 3.3f, 180, waitsFor: ring),
        ArenaBooth.At(1.3f, 1.6f),
        Scenery(YardBunting, 10, 4.6f),
        Decor(theme.Lamp, 4.3f, 8.6f),
        Decor(theme.Lamp, 9.2f, 4.3f),
    ]);

    /// <summary>
    /// Gives the plan what all rooms here share, the hammering clip for building and an emblem.
    /// Anything that only some rooms need is added by the caller on a copy.
    /// </summary>
    private static RoomPlan Room(ModuleId id, float width, float depth, RoomStyle style, Furniture emblem, params Doorway[] doors) =>
        new(id, new(width, depth), style, doors) { BuildingClip = Clips.Hammer, Emblem = emblem };

    /// <summary>
    /// Measured from the west wall, so a door that must keep its distance from the east wall is
    /// given as width less that distance.
    /// </summary>
    private static Doorway South(float at, float width = 1.5f) => new(Side.South, at, width);

    /// <summary>Comes with the room, and is walked round.</summary>
    private static SceneObject Decor(Mesh mesh, float x, float z, float yaw = 0) => Scenery(mesh, x, z, yaw, mesh.Bounds.Size.ToPlan());

    /// <summary>Unlit, so that its puffs have no dark side; the clock tints it instead.</summary>
    private static SceneObject Smoke(float height) => new SceneObject("Smoke") { LocalPosition = Vector3.UnitY * height }.With(
        new ParticleEmitter
        {
            Glows = true,
            RateOverTime = 1.5f,
            StartLifetime = 3,
            StartSpeed = 0.5f,
            StartSize = 0.3f,
            EndSize = 3,
            ColorOverLife = new Gradient(Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)),
        },
        new DayNightFXColor { SunColor = new((0.2f, Paints.Blue), (0.3f, Paints.Snow), (0.8f, Paints.Snow), (0.9f, Paints.Blue)) });

    /// <summary>
    /// Asked when a blueprint is made, for its width, and again by Row whenever the contents are
    /// made, so the answer must not change in between or the row will no longer fit. Three pieces
    /// from 1.3 at a pitch of 1.5 stand at 1.3, 2.8 and 4.3.
    /// </summary>
    private int Count(ModuleId module) => FloorPlans.Count(location, module);

    /// <summary>As many of the piece as the lodge has, from west to east.</summary>
    private IEnumerable<SceneObject> Row(Furniture piece, float first, float pitch, Func<float, SceneObject> place) =>
        Enumerable.Range(0, Count(piece.Id)).Select(i => place(first + pitch * i));

    private RoomStyle Boards() => theme.Rooms;

    /// <summary>
    /// Copies the theme's style and changes only the floor, so walls, trim and roof stay those of
    /// the lodge and theme.Rooms is left as it was.
    /// </summary>
    private RoomStyle Tiles(Color first, Color second) =>
        theme.Rooms with { Flooring = Flooring.Checker, Floor = first, SecondFloor = second };

    private RoomStyle Flags() => Backstage(Tiles(Flagstone, Flagstone.Darker(0.07f)));

    /// <summary>
    /// Changes nothing but the roof, so it can be laid over any other style, as Flags does with
    /// tiles.
    /// </summary>
    private RoomStyle Backstage(RoomStyle style) => style with { Roof = theme.StaffRoof };

    private RoomStyle Floodlit() => Paddock(Paints.Sawn) with { IsFloodlit = true };

    /// <summary>
    /// Built afresh and not from theme.Rooms, so nothing of the indoor style carries over, its roof
    /// included. Only the fence colours come from the theme, and the ground from the caller.
    /// </summary>
    private RoomStyle Paddock(Color ground) =>
        new(ground, theme.Fence, theme.Fence.Darker(0.15f)) { Enclosure = Enclosure.Fence, Flooring = Flooring.Plain };
}
