/*
 * Gives one lodge its colours and plants, and places its rooms, sectors, paths, water and scenery
 * by hand. LocationScenes reads Theme by itself and holds Lay in a Lazy, so the layout runs once,
 * on first use. Positions are in metres, x to the east and z to the north, and the numbers depend
 * on one another across the calls.
 */
using Content.Kit;
using Content.Models;
using static Content.Models.VolcanoModels;

namespace Content.Lodges;

/// <summary>A black-sand resort between the sea and a volcano. Its three sectors stand round the kitchen and a pool of lava.</summary>
internal static class CinderCove
{
    /// <summary>
    /// Shutters and SecondFloor are left unset in Rooms, so RoomShell falls back to the roof's
    /// colour and to a darker shade of the floor.
    /// </summary>
    public static readonly Theme Theme = new()
    {
        Ground = Color.Hex(0x6A5C6C),
        Blotches = [Color.Hex(0x716273), Color.Hex(0x625566), Color.Hex(0x776470)],
        Lawn = Color.Hex(0x6E9468),
        Path = Color.Hex(0xC9A08A),
        Road = Color.Hex(0x96807E),
        Fence = Paints.Straw,
        Rooms = new RoomStyle(Color.Hex(0xEBBE86), Color.Hex(0xFFD9B8), Color.Hex(0x2F8F8B)) { Roof = Color.Hex(0xE9BB55) },
        StaffRoof = Color.Hex(0xE2724F),
        Weather = [new(Paints.Ember, Size: 0.14f, Fall: -0.6f, Density: 4)],
        Lamp = Torch,
        Trees = [Palm, Palm, Palm, Palm, Columns],
        Shrubs = [Rock, Hibiscus, Hibiscus, Hibiscus, Vent],
        Flowers = [Aloe, Aloe, FireLilies],
        Woodland = 0.5f,
    };

    public static Lodge Lay() => Lodge.Lay(Locations.CinderCove, Theme, west: -15, east: 82, north: 58, lodge =>
    {
        var rooms = lodge.Rooms;
        // Most rooms start 1.6 beyond the path to their south or west: 4.2 follows the street at
        // 2.6, and 14.4 the one at 12.8. Move a path and its rooms together.
        lodge.Room(rooms.Reception(), 21.8f, 4.2f);
        lodge.Room(rooms.BuildersHut(), 12.8f, 4.2f);
        lodge.Room(rooms.PowerHouse(), 6, 4.2f);
        lodge.Room(rooms.WaterWorks(), -0.6f, 4.2f);
        lodge.Room(rooms.Parlour(), 48.2f, 4.2f);
        lodge.Room(rooms.Cinema(), 59.6f, 4.2f);
        lodge.Room(rooms.Workshop(), 70, 4.2f);
        lodge.Room(rooms.Kitchen(), 21.65f, 26.2f);
        lodge.Room(rooms.Laundry(), 21.65f, 35.6f);
        lodge.Room(rooms.Yard(), -12.4f, 14.4f);
        lodge.Room(rooms.Yard(), 70, 14.4f);
        lodge.Room(rooms.Yard(), -5.8f, 44.4f);
        lodge.Room(rooms.StaffQuarters(), -11.9f, 26.2f);
        lodge.Room(rooms.WardenQuarters(), -11, 34);
        lodge.Room(rooms.Arena(), 70, 26.2f);
        lodge.Room(rooms.Infirmary(), 63.4f, 44.4f);
        lodge.Room(rooms.Cell(), 70.2f, 37.6f);
        lodge.Sector(canteen: (21.65f, 14.4f), firstWing: (0, 14.4f), secondWing: (0, 29.4f));
        lodge.Sector(canteen: (34.85f, 14.4f), firstWing: (48.05f, 14.4f), secondWing: (48.05f, 29.4f));
        lodge.Sector(canteen: (28.25f, 45.8f), firstWing: (6.6f, 44.4f), secondWing: (41.45f, 44.4f));

        lodge.Street(2.6f, 1.4f, 72);
        lodge.Street(12.8f, -8.4f, 74);
        // A street takes its z and then its span in x; an avenue takes x and then z. Ends repeat
        // the other's coordinate so that they join. This one shifts from 24.6 to 27.8 between -1.7
        // and 20 and between 46.45 and 68.2, to pass between the wings of a sector.
        lodge.Street(24.6f, 20, 46.45f);
        lodge.Street(24.6f, -10, -1.7f);
        lodge.Street(24.6f, 68.2f, 73.4f);
        lodge.Street(27.8f, -1.7f, 20);
        lodge.Street(27.8f, 46.45f, 68.2f);
        lodge.Street(32.4f, -9.3f, -1.7f);
        lodge.Street(34, 20, 33.25f);
        lodge.Street(42.8f, -1.8f, 68.2f);
        lodge.Avenue(20, 2.6f, 42.8f);
        lodge.Avenue(33.25f, 12.8f, 42.8f);
        lodge.Avenue(46.45f, 2.6f, 42.8f);
        lodge.Avenue(-1.7f, 12.8f, 42.8f);
        lodge.Avenue(68.2f, 2.6f, 42.8f);
        lodge.Avenue(26.65f, 42.8f, 50.3f);
        lodge.Avenue(39.85f, 42.8f, 50.3f);

        var crust = Color.Hex(0x3B3342);
        lodge.Land.Sea(shore: -9.5f, wetSand: Color.Hex(0x51475C), Color.Hex(0x2FA9BF));
        lodge.Land.Pool(new(36, 29, 7.6f, 9), crust, Color.Hex(0xFF6A2C), glows: true);
        lodge.Land.Pool(new(35, 5.4f, 8.6f, 4.8f), crust, Color.Hex(0xFF6A2C), glows: true);
        // Stands within the second pool, which spans 35 to 43.6 by 5.4 to 10.2, so the two must
        // move together.
        lodge.Prop(SmallVolcano, 40.5f, 8.2f);
        lodge.Prop(Palm, 16.8f, 10.2f, 180, 0.9f);
        lodge.Prop(Palm, 3.4f, 10, 180, 0.9f);
        // Lies past the lodge's northern limit of 58, as a backdrop.
        lodge.Prop(Volcano, 52, 72, scale: 1.6f);
        foreach (var x in (ReadOnlySpan<float>)[2, 11, 16, 31, 38, 52])
            lodge.Prop(Parasol, x, -7, x * 3);
    });
}
