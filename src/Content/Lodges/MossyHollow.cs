/*
 * Places the rooms of one lodge, then its streets and avenues, then the pond and planting, all in
 * the callback that Lay gives to Lodge.Lay along with Theme. Blueprints sizes some of the rooms
 * from the floor plan, while the corners and street ends here are plain numbers, so the two have
 * to be kept in step by hand.
 */
using Content.Kit;
using Content.Models;
using static Content.Models.ForestModels;

namespace Content.Lodges;

/// <summary>A timber lodge in a forest clearing, with one avenue through the middle and a duck pond by the gate.</summary>
internal static class MossyHollow
{
    public static readonly Theme Theme = new()
    {
        Ground = Color.Hex(0x7FB069),
        Blotches = [Color.Hex(0x86B76C), Color.Hex(0x78AA64), Color.Hex(0x8BBA6B)],
        Lawn = Color.Hex(0x97C573),
        Path = Color.Hex(0xDCCBA4),
        Road = Color.Hex(0xC4A272),
        Fence = Color.Hex(0xD9B27C),
        Rooms = new RoomStyle(Color.Hex(0xDDAA70), Paints.Linen, Color.Hex(0x8F5E3C)) { Roof = Color.Hex(0xD4614A) },
        StaffRoof = Color.Hex(0x4F9A8C),
        Weather = [new(Color.Hex(0xF2B04A), Size: 0.2f, Fall: 0.5f, Density: 1.5f), Weather.Fireflies with { IsNocturnal = true }],
        Lamp = GroundsModels.LampPost,
        Trees = [Fir, Fir, Fir, PaleFir, PaleFir, Oak, Oak, Maple],
        Shrubs = [Bush, Bush, Bush, Rock, Toadstools, Toadstools, Stump],
        Flowers = [Grass, Grass, Grass, Daisies, Buttercups, Foxgloves],
    };

    public static Lodge Lay() => Lodge.Lay(Locations.MossyHollow, Theme, west: -3, east: 48, north: 43, lodge =>
    {
        var rooms = lodge.Rooms;
        lodge.Room(rooms.Reception(), 21.6f, 4.2f);
        lodge.Room(rooms.BuildersHut(), 12, 4.2f);
        lodge.Room(rooms.PowerHouse(), 5.2f, 4.2f);
        lodge.Room(rooms.WaterWorks(), -1.4f, 4.2f);
        lodge.Room(rooms.Workshop(), 40.2f, 4.2f);
        // Three burners still fit: they make the kitchen 7.1 wide, so it ends at 7.3, before the
        // canteen at 7.6.
        lodge.Room(rooms.Kitchen(), 0.2f, 14.4f);
        lodge.Room(rooms.Infirmary(), 40.2f, 14.4f);
        lodge.Room(rooms.StaffQuarters(), 40.2f, 21.8f);
        lodge.Room(rooms.WardenQuarters(), 40.2f, 29.4f);
        // Three washers make the laundry 6.9 wide, and it ends at 8.1 beside the yard at 8.4. A
        // fourth would run into the yard.
        lodge.Room(rooms.Laundry(), 1.2f, 26.2f);
        lodge.Room(rooms.Yard(), 8.4f, 26.2f);
        lodge.Sector(canteen: (7.6f, 14.4f), firstWing: (21.6f, 14.4f), secondWing: (21.6f, 29.4f));

        lodge.Street(2.6f, 0.6f, 42.2f);
        lodge.Street(12.8f, -1.4f, 42.1f);
        // Branches off the avenue at x 38.4 to reach the door of the staff quarters, at 40.2 + 1.9
        // = 42.1.
        lodge.Street(20.3f, 38.4f, 42.1f);
        lodge.Street(24.6f, -1.4f, 19.6f);
        lodge.Street(27.8f, 19.6f, 42);
        lodge.Avenue(19.6f, 2.6f, 35.3f);
        lodge.Avenue(38.4f, 12.8f, 35.3f);
        lodge.Avenue(-1.4f, 12.8f, 24.6f);

        // Covers x 31.8 to 38.6 and z 5.4 to 10.2, so the lilies, duck and reeds below have to
        // keep within that range. The bench at z 4.3 stands just south of it.
        lodge.Land.Pool(new(31.8f, 5.4f, 6.8f, 4.8f), Paints.Sawn, Paints.Water);
        lodge.Prop(Lily, 33.4f, 7);
        lodge.Prop(Lily, 36.6f, 8.6f, 120);
        lodge.Prop(Duck, 35.4f, 7.2f, 60);
        lodge.Prop(Reeds, 32.3f, 9.4f);
        lodge.Prop(Reeds, 38.3f, 8.8f);
        lodge.Prop(Reeds, 37.8f, 9.6f);
        lodge.Prop(GroundsModels.ParkBench, 34.8f, 4.3f);
        lodge.Prop(PumpkinPatch, 3, 21.7f);
        lodge.Prop(Maple, 16.6f, 10.2f, scale: 0.85f);
        lodge.Prop(Toadstools, 11.4f, 10.6f, scale: 1.5f);
    });
}
