using Game.Data.Locations;
using Game.Data.Modules;
using static Content.Modules;

namespace Content;

/// <summary>A module that a lodge has, with what stands inside it.</summary>
public sealed record PlannedModule(ModuleId Id, IReadOnlyList<PlannedModule> Children)
{
    /// <summary>This module and all inside it, depth first: the order that gives each module its index.</summary>
    public IEnumerable<PlannedModule> Flatten() => Children.SelectMany(child => child.Flatten()).Prepend(this);
}

/// <summary>
/// Which modules each lodge has, how many, and inside which. The tables, quests and research count on these numbers, and a lodge's scene
/// must hold exactly these modules. Among modules of one id the order is the save key: add new ones at the end.
/// </summary>
public static class FloorPlans
{
    public const int WingsPerSector = 2;
    public const int RoomsPerWing = 5;

    private static readonly Dictionary<LocationId, PlannedModule> plans = new()
    {
        [Locations.MossyHollow] = Lodge(
            Basics(desks: 2, burners: 2, fryers: 1, sickBeds: 2, staffBeds: 3, bunks: 2),
            Annexes(washers: 2),
            Sectors(1, bedsPerRoom: 3)),

        [Locations.FrostfangPeak] = Lodge(
            Basics(desks: 2, burners: 3, fryers: 2, sickBeds: 3, staffBeds: 4, bunks: 3),
            Annexes(washers: 3),
            Comforts(cinemaChairs: 4, visitPlaces: 2),
            Sectors(2, bedsPerRoom: 3)),

        [Locations.CinderCove] = Lodge(
            Basics(desks: 3, burners: 5, fryers: 3, sickBeds: 4, staffBeds: 6, bunks: 4),
            Annexes(washers: 4),
            Comforts(cinemaChairs: 6, visitPlaces: 3),
            [With(FightingArena, (ArenaRing, 1), (ArenaSeat, 4), (ArenaBooth, 1))],
            Sectors(3, bedsPerRoom: 4)),

        [Locations.MidnightGarden] = Lodge(
            Basics(desks: 1, burners: 1, fryers: 1, sickBeds: 1, staffBeds: 2, bunks: 2),
            Sectors(1, bedsPerRoom: 2)),
    };

    /// <summary>The lodge's root, whose children stand directly on the grounds.</summary>
    public static PlannedModule Of(LocationId location) => plans[location];

    public static int Count(LocationId location, ModuleId module) => Of(location).Flatten().Count(planned => planned.Id == module);

    private static PlannedModule[] Basics(int desks, int burners, int fryers, int sickBeds, int staffBeds, int bunks) =>
    [
        With(Reception, (ReceptionDesk, desks), (ReceptionSofa, 1), (KeyRack, 1), (Strongbox, 1)),
        With(Kitchen, (KitchenBurner, burners), (KitchenFryer, fryers), (KitchenSink, 1), (KitchenPantry, 1)),
        With(Infirmary, (InfirmaryBed, sickBeds), (MedicineCabinet, 1), (HerbPlanter, 1)),
        With(StaffQuarters, (StaffBed, staffBeds), (BroomRack, 1), (StaffKettle, 1)),
        With(WardenQuarters, (WardenBunk, bunks), (ArmourRack, 1), (TrainingDummy, 1)),
        With(BuildersHut, (BuilderBench, 1), (ToolRack, 1), (TimberPile, 1)),
        With(PowerHouse, (Dynamo, 1), (Windmill, 1), (LightningJars, 1)),
        With(WaterWorks, (WaterPump, 1), (WaterTank, 1), (RainBarrel, 1)),
    ];

    private static PlannedModule[] Annexes(int washers) =>
    [
        With(Laundry, (LaundryWasher, washers), (LaundryShelf, 1), (LaundryLine, 1)),
        With(EngineeringBureau, (DraftingTable, 1), (Workbench, 1), (Bookcase, 1)),
    ];

    private static PlannedModule[] Comforts(int cinemaChairs, int visitPlaces) =>
    [
        With(Cinema, (CinemaChair, cinemaChairs), (Projector, 1), (PopcornCart, 1)),
        With(VisitParlour, (VisitPlace, visitPlaces), (TeaUrn, 1), (FlowerStand, 1)),
        With(Isolator, (IsolatorBench, 1), (IsolatorPadding, 1), (CalmingPicture, 1)),
    ];

    /// <summary>Each sector comes with a yard, which stands beside it and not inside it.</summary>
    private static PlannedModule[] Sectors(int count, int bedsPerRoom)
    {
        var room = With(Room, (Bed, bedsPerRoom), (Armchair, 1), (Wardrobe, 1), (GlowLamp, 1));
        var bathroom = With(Bathroom, (Bathtub, 2), (Shower, 1), (Washbasin, 1));
        var wing = new PlannedModule(Rooms, [.. Enumerable.Repeat(room, RoomsPerWing), bathroom]);
        var canteen = With(DinningRoom, (ServingTable, 2), (DiningTable, 3), (Candelabra, 1));
        var sector = new PlannedModule(Sector, [canteen, .. Enumerable.Repeat(wing, WingsPerSector)]);
        var yard = With(Yard, (YardSwing, 1), (YardMudPool, 1), (YardCampfire, 1), (YardDrum, 1));
        return [.. Enumerable.Repeat(yard, count), .. Enumerable.Repeat(sector, count)];
    }

    private static PlannedModule Lodge(params PlannedModule[][] parts) => new(Root, [.. parts.SelectMany(part => part)]);

    private static PlannedModule With(ModuleId room, params (ModuleId Id, int Count)[] furniture) =>
        new(room, [.. furniture.SelectMany(piece => Enumerable.Repeat(new PlannedModule(piece.Id, []), piece.Count))]);
}
