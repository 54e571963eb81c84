/*
 * Sets the look of a snowy lodge and lays out its map. Lay hands Lodge.Lay a callback that places
 * rooms and sectors, then paths, then a pool and props; the entrance and the wild plants follow
 * once it returns, and the plants keep to land left free. The callback must place a reception, a
 * builders' hut and a sector, since the gate and the opening view are worked out from them.
 */
using Content.Kit;
using Content.Models;
using static Content.Models.SnowModels;

namespace Content.Lodges;

/// <summary>A stone chalet in snow. Its two sectors lie one behind the other, with the kitchen and the yards between them.</summary>
internal static class FrostfangPeak
{
    /// <summary>
    /// Repeated entries weight the draw, so about three trees in four are firs. Woodland is the
    /// chance that a candidate point may bear a tree.
    /// </summary>
    public static readonly Theme Theme = new()
    {
        Ground = Color.Hex(0xE0EEFF),
        Blotches = [Color.Hex(0xECF5FF), Color.Hex(0xD4E6FD)],
        Lawn = Color.Hex(0xF1F6FD),
        Path = Color.Hex(0xA3B5D8),
        Road = Color.Hex(0xB0C2E4),
        Fence = Color.Hex(0x9A6A48),
        Rooms = new RoomStyle(Color.Hex(0xD9A56E), Color.Hex(0xB4B6C8), Color.Hex(0x6E4636)) { Roof = Paints.Snow, Shutters = Paints.Red },
        StaffRoof = Color.Hex(0xC9E4FA),
        Weather = [new(Color.White, Size: 0.17f, Fall: 0.8f, Density: 11)],
        Lamp = GroundsModels.LampPost,
        Trees = [Fir, Fir, Fir, Larch],
        Shrubs = [Rock, Holly, Holly, Crystals, Drift],
        Flowers = [Twigs, Twigs, Snowballs, Winterberries],
        Woodland = 0.65f,
    };

    public static Lodge Lay() => Lodge.Lay(Locations.FrostfangPeak, Theme, west: -13, east: 59, north: 54, lodge =>
    {
        var rooms = lodge.Rooms;
        lodge.Room(rooms.Reception(), 19, 4.2f);
        lodge.Room(rooms.BuildersHut(), 9.4f, 4.2f);
        lodge.Room(rooms.PowerHouse(), 2.6f, 4.2f);
        lodge.Room(rooms.WaterWorks(), -4, 4.2f);
        lodge.Room(rooms.Parlour(), 41.4f, 4.2f);
        lodge.Room(rooms.Laundry(), -10.6f, 14.4f);
        lodge.Room(rooms.WardenQuarters(), -10, 21.8f);
        lodge.Room(rooms.Cell(), -7.8f, 29.6f);
        lodge.Room(rooms.Workshop(), 50, 14.4f);
        lodge.Room(rooms.Infirmary(), 50, 21.8f);
        lodge.Room(rooms.StaffQuarters(), -1.6f, 29.4f);
        lodge.Room(rooms.Yard(), 6, 29.4f);
        lodge.Room(rooms.Kitchen(), 19.6f, 29.4f);
        lodge.Room(rooms.Yard(), 31.4f, 29.4f);
        lodge.Room(rooms.Cinema(), 41.8f, 29.4f);
        // Order counts: the first sector takes the first food cart, and a bedroom of its first
        // wing helps to centre the opening view. Each wing lays the street between its own
        // terraces.
        lodge.Sector(canteen: (18.2f, 14.4f), firstWing: (0, 14.4f), secondWing: (31.4f, 14.4f));
        lodge.Sector(canteen: (18.2f, 42), firstWing: (0, 40.6f), secondWing: (31.4f, 40.6f));

        // The step from a south door reaches 1.6 out, so the street at 2.6 meets rooms placed at
        // 4.2, and 12.8 meets those at 14.4.
        lodge.Street(2.6f, -2, 43.4f);
        lodge.Street(12.8f, -9, 52);
        lodge.Street(20.3f, -8.4f, -1.8f);
        lodge.Street(20.3f, 48.2f, 52);
        lodge.Street(27.8f, -9.4f, 48.2f);
        lodge.Street(39, 1.9f, 44);
        lodge.Avenue(16.6f, 2.6f, 46.5f);
        lodge.Avenue(29.8f, 2.6f, 46.5f);
        lodge.Avenue(-1.8f, 12.8f, 27.8f);
        lodge.Avenue(48.2f, 12.8f, 27.8f);
        lodge.Avenue(-9.4f, 27.8f, 31.2f);

        lodge.Land.Pool(new(32.2f, 5.2f, 7.4f, 5.2f), Paints.Snow, Color.Hex(0xA5D8F0));
        lodge.Prop(Snowmonster, 36.5f, 8.2f, 35);
        lodge.Prop(Snowmonster, 23, 24.8f, 45, 0.8f);
        lodge.Prop(Crystals, 32.2f, 10.4f);
        lodge.Prop(Igloo, 53, 7.5f, 30);
        lodge.Prop(Igloo, 13, -12, 20);
        lodge.Prop(Fir, 13.8f, 10.2f, scale: 0.7f);
        lodge.Prop(Larch, 3.4f, 10.2f, scale: 0.7f);
        (float, float, float)[] crags =
            [(-6, 58, 1.8f), (12, 60, 2.4f), (30, 59, 1.7f), (48, 60, 2.6f), (56, 42, 1.9f), (65, 28, 2.2f), (64, 10, 1.5f)];
        // Yaw comes from x, so the crag at 12 turns by 84 degrees and the row doesn't look
        // uniform.
        foreach (var (x, z, scale) in crags)
            lodge.Prop(Crag, x, z, x * 7, scale);
    });
}
