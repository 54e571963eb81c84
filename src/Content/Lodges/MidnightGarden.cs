/*
 * Lays out one lodge by hand: Theme holds its colours and planting, and Lay passes it to Lodge.Lay
 * with the bounds and a callback that sets rooms, then streets, then ornaments. A room is given by
 * its south-west corner, with x to the east and z to the north. These corners are fixed, while
 * some room widths grow with the counts in the floor plan, so a raised count can push a room into
 * its neighbour.
 */
using Content.Kit;
using Content.Models;
using static Content.Models.NightGardenModels;

namespace Content.Lodges;

/// <summary>A lantern-lit garden, with its wings on either side of the moon fountain.</summary>
internal static class MidnightGarden
{
    public static readonly Theme Theme = new()
    {
        Ground = Color.Hex(0x4F9488),
        Blotches = [Color.Hex(0x559C8C), Color.Hex(0x498B84)],
        Lawn = Color.Hex(0x62AA94),
        Path = Color.Hex(0xD5C6E6),
        Road = Color.Hex(0x9A8FB8),
        Fence = Color.Hex(0xF0E8FA),
        Rooms = new RoomStyle(Color.Hex(0xDDB48E), Color.Hex(0xF3E2F5), Color.Hex(0x5D4585)) { Roof = Color.Hex(0x7F6AD6) },
        StaffRoof = Color.Hex(0xD878B0),
        Weather = [Weather.Fireflies],
        Lamp = PaperLantern,
        Trees = [Blossom, Wisteria, Cypress, Cypress],
        Shrubs = [Roses, Roses, Glowcaps, Glowcaps, Topiary],
        Flowers = [Grass, Grass, Moonflowers, ForestModels.Foxgloves],
        Woodland = 0.7f,
        IsMoonlit = true,
    };

    public static Lodge Lay() => Lodge.Lay(Locations.MidnightGarden, Theme, west: -3, east: 44, north: 39, lodge =>
    {
        var rooms = lodge.Rooms;
        lodge.Room(rooms.Reception(), 22.4f, 4.2f);
        lodge.Room(rooms.BuildersHut(), 12.8f, 4.2f);
        lodge.Room(rooms.PowerHouse(), 6.2f, 4.2f);
        lodge.Room(rooms.WaterWorks(), -0.4f, 4.2f);
        // Two beds make the infirmary 5.8 wide, so it ends at 36.4, just short of the staff
        // quarters at 36.6. A third would make it 7.7 and overlap them.
        lodge.Room(rooms.Infirmary(), 30.6f, 4.2f);
        lodge.Room(rooms.StaffQuarters(), 36.6f, 4.2f);
        lodge.Room(rooms.WardenQuarters(), 0, 29.4f);
        lodge.Room(rooms.Kitchen(), 7.8f, 29.4f);
        lodge.Room(rooms.Yard(), 28, 29.4f);
        lodge.Sector(canteen: (15.4f, 25), firstWing: (0, 14.4f), secondWing: (27, 14.4f));

        // Takes its z, then its two ends in x: from the door of the water works (-0.4 + 2 = 1.6)
        // to that of the staff quarters (36.6 + 1.9 = 38.5).
        lodge.Street(2.6f, 1.6f, 38.5f);
        lodge.Street(12.8f, 1.9f, 38.1f);
        lodge.Street(23.4f, 17.1f, 23.7f);
        // Ends at the kitchen's door while that room has its least width: 7.8 + 6 - 1.3 = 12.5. A
        // wider kitchen moves its door east, past the end of this street.
        lodge.Street(27.8f, 1.7f, 12.5f);
        lodge.Street(27.8f, 28, 42.2f);
        lodge.Avenue(20.4f, 2.6f, 23.4f);
        lodge.Avenue(-1.6f, 20.3f, 27.8f);
        lodge.Avenue(42.2f, 20.3f, 27.8f);
        lodge.Street(27.8f, -1.6f, 1.7f);

        lodge.Land.Court(new(20.4f, 18.4f), 5.2f);
        lodge.Prop(MoonFountain, 20.4f, 18.4f, scale: 1.4f);
        lodge.Prop(Blossom, 17.2f, 10.3f, scale: 0.8f);
        lodge.Prop(Blossom, 25.4f, 22.4f, scale: 0.8f);
        lodge.Prop(Wisteria, 3.4f, 10.2f, scale: 0.8f);
        lodge.Prop(Blossom, 19, -8);
        lodge.Land.Pool(new(31, 9.4f, 9, 1.9f), Paints.Stone, Color.Hex(0x62C8E8), glows: true);
        lodge.Prop(ForestModels.Lily, 33, 10.2f);
        lodge.Prop(ForestModels.Lily, 37.4f, 10.3f, 90);
    });
}
