/*
 * Turns modules and locations into sprites that carry a function to make their mesh, so listing
 * them doesn't itself run Model or Diorama. A module is drawn as a piece of furniture, a furnished
 * room, a wing or a sector; a location becomes a small scene in its own theme.
 */
using Content.Kit;
using Content.Models;
using Engine.Rendering;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.View.Modules;

namespace Content.Lodges;

/// <summary>The pictures on the cards of furniture, rooms and lodges, taken from the models themselves.</summary>
public static class LodgePictures
{
    /// <summary>A level at which furniture has its middle look.</summary>
    private const int ShownLevel = Furniture.GradesPerLook + 1;

    /// <summary>
    /// Small and Large must stand above Rooms, since static fields are set in the order they are
    /// written and Rooms calls on both.
    /// </summary>
    private static readonly Blueprints Small = new(Locations.MossyHollow, MossyHollow.Theme);
    private static readonly Blueprints Large = new(Locations.FrostfangPeak, MossyHollow.Theme);

    private static readonly Blueprint[] Rooms =
    [
        Small.Reception(), Small.Kitchen(), Small.Canteen(Carts.FoodCart1), Small.GuestRoom(0), Small.Bathroom(), Small.Yard(),
        Small.Infirmary(), Small.Laundry(), Small.StaffQuarters(), Small.WardenQuarters(), Small.BuildersHut(), Small.PowerHouse(),
        Small.WaterWorks(), Small.Workshop(), Large.Cinema(), Large.Parlour(), Large.Cell(), Large.Arena(),
    ];

    public static IEnumerable<MeshSprite> All =>
        [.. Rooms.Select(room => Of(room.Plan.Id)), Of(Modules.Rooms), Of(Modules.Sector), .. Locations.All.Select(Of)];

    public static MeshSprite Of(ModuleId module) => new(module.Name, () => Model(module));

    public static MeshSprite Of(LocationId location) => new(location.Name, () => Diorama(location, LocationScenes.ThemeOf(location)));

    private static Mesh Model(ModuleId module)
    {
        if (Pieces.All.FirstOrDefault(piece => piece.Id == module) is { } furniture)
            return furniture.Likeness;
        if (Array.Find(Rooms, room => room.Plan.Id == module) is { } blueprint)
            return Furnished(blueprint);
        if (module == Modules.Rooms)
            return Wing();
        // Whatever matched nothing above is drawn as a sector. DinningRoom itself must match a
        // piece or a blueprint, or this call would recurse without end.
        return Mesh.Build(m => m.Add(Model(Modules.DinningRoom)).At(0, 0, 10.5).Add(Wing()));
    }

    /// <summary>
    /// The guest room is marked as adjoining on the east because the bathroom is set there, one
    /// room's width along.
    /// </summary>
    private static Mesh Wing() => Mesh.Build(m => m
        .Add(Furnished(Small.GuestRoom(0) with { Plan = Small.GuestRoom(0).Plan with { AdjoinsEast = true } }))
        .At(Small.GuestRoomWidth, 0, 0).Add(Furnished(Small.Bathroom())));

    private static Mesh Furnished(Blueprint blueprint)
    {
        var room = blueprint.At(Vector2.Zero);
        // Levels must be applied before the bake for the mesh to show them.
        foreach (var look in room.FindAllInChildren<ModuleLevelView>(includeInactive: true))
            look.ApplyLevel(ShownLevel);
        return room.BakeMesh();
    }

    /// <summary>A guest room on a round of the lodge's own land.</summary>
    private static Mesh Diorama(LocationId location, Theme theme) => Mesh.Build(m =>
    {
        // The length of the location's name serves as the guest room's number.
        var room = new Blueprints(Locations.MidnightGarden, theme).GuestRoom(location.Name.Length);
        m.Frustum((0, -0.8, 0), 4.7, 5.2, 0.79, Paints.Soil, 14).Disc(default, 5.2, theme.Ground, 14)
            .Quad((-0.9, 0.01, -3.6), 1.4, 2, theme.Path);
        m.At(-2.8, 0, -2.8).Add(Furnished(room)).At(0.5, 0, -0.5).Add(theme.Lamp);
        // Trees stand at -22, 22, 66 and 110 degrees, the middle two larger. A theme with four
        // trees gives picks 0, 2, 0, 2.
        for (var i = 0; i < 4; i++)
            m.Turn(y: -22 + 44 * i).At(0, 0, 3.9).Scale(i is 1 or 2 ? 1.25 : 0.95).Add(theme.Trees[i * 2 % theme.Trees.Length]);
        // Counting from the end needs a theme with at least three shrubs.
        m.At(-4, 0, 0).Add(theme.Shrubs[^3]);
        m.At(1.2, 0, -3.9).Add(theme.Shrubs[1]);
    });
}
