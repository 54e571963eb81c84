/*
 * Builds five assets for the rooms: module settings, research, items, food and carts. Modules and
 * items each name a table and add to it what is set in code, such as pictures and parameter
 * mappings, while the research list is written out here in full. The carts are worked out from the
 * floor plans, so a change to a location's sectors, beds or laundries alters their number and
 * capacity with no edit here. The methods share no state.
 */
using Engine.UI;
using Game.Data.Carts;
using Game.Data.Items;
using Game.Data.Locations;
using Game.Data.ModuleResearch;
using Game.Data.Modules;
using Orvelle.Helpers;

namespace Content;

/// <summary>The rooms: their grades, what must be researched first, and what the kitchen and the laundry send out.</summary>
internal static class RoomDesign
{
    /// <summary>
    /// Goes with both the Rooms and the Sector topics, while the bathroom teaser goes with Rooms
    /// alone.
    /// </summary>
    private const string Wing = "research_teaser_wing";
    private const string Bathroom = "research_teaser_bathroom";

    public static IEnumerable<Asset> Create() => [Grades(), Research(), ItemTable(), Food(), CartFleet()];

    /// <summary>
    /// The pictures and previews run over Modules.All, so a new module gets both without an edit
    /// here. One that makes room for staff also needs its line in StaffPlaces.
    /// </summary>
    private static ModulesInfo Grades() => new()
    {
        Table = "modules",
        ParamsContainerId = ParamsContainers.Modules,
        ParamResolvers = [new ModulesInfo.ByNameResolver(), StaffPlaces()],

        // The table gives the time for one use in game minutes.
        ParamConversions = [new(Params.UseDuration, 60)],
        Common = [.. Modules.All.Select(id => new ModuleCommonInfo(id, Art.PictureOf(id), Art.PictureOf(id)))],
        ModulePreviewInfos =
        [
            .. Modules.All.Select(id => new ModulePreviewInfo(id, [new(new FloatRange(0, 0), new(Art.PictureOf(id), Art.PictureOf(id)))])),
        ],
    };

    /// <summary>One column serves all trades: each piece of furniture makes room for its own kind of staff.</summary>
    private static ModulesInfo.ByContextResolver StaffPlaces() => new("^StaffPlaces$",
    [
        new(Params.KeepersCapacity, Modules.ReceptionDesk),
        new(Params.BuildersCapacity, Modules.BuilderBench),
        new(Params.ChefsCapacity, Modules.KitchenBurner),
        new(Params.ChefsCapacity, Modules.KitchenFryer),
        new(Params.JanitorsCapacity, Modules.StaffBed),
        new(Params.DoctorsCapacity, Modules.InfirmaryBed),
        new(Params.EngineersCapacity, Modules.DraftingTable),
        new(Params.CinematographersCapacity, Modules.Projector),
        new(Params.WardensCapacity, Modules.WardenBunk),
        new(Params.FightPromotersCapacity, Modules.ArenaBooth),
    ]);

    /// <summary>
    /// A topic is told apart by location, module and index, and no such triple occurs twice. Cinder
    /// Cove takes Rooms 1 and 3 and Sector 1 from the shared set, then adds Rooms 5 and Sector 2 of
    /// its own; check both places before adding an index.
    /// </summary>
    private static ResearchModulesInfo Research() => new()
    {
        ResearchDurationId = Params.ResearchBonus,
        Modules =
        [
            Topic(Locations.MossyHollow, Modules.Laundry, 0, minutes: 2, "research_teaser_laundry"),
            Topic(Locations.MossyHollow, Modules.Rooms, 1, minutes: 4, Wing, Bathroom),
            .. LargeLodge(Locations.FrostfangPeak),
            .. LargeLodge(Locations.CinderCove),
            Topic(Locations.CinderCove, Modules.FightingArena, 0, minutes: 15, "research_teaser_arena"),
            Topic(Locations.CinderCove, Modules.Sector, 2, minutes: 25, "research_teaser_canteen", Wing),
            Topic(Locations.CinderCove, Modules.Rooms, 5, minutes: 30, Wing, Bathroom),
        ],
    };

    /// <summary>
    /// Both large lodges get these topics, so an edit here changes the two together. Rooms and
    /// Sector start at index 1: the list asks no research for index 0 of either.
    /// </summary>
    private static ResearchModuleInfo[] LargeLodge(LocationId location) =>
    [
        Topic(location, Modules.Laundry, 0, minutes: 3, "research_teaser_laundry"),
        Topic(location, Modules.Rooms, 1, minutes: 5, Wing, Bathroom),
        Topic(location, Modules.VisitParlour, 0, minutes: 6, "research_teaser_parlour"),
        Topic(location, Modules.Cinema, 0, minutes: 8, "research_teaser_cinema"),
        Topic(location, Modules.Sector, 1, minutes: 12, "research_teaser_canteen", Wing),
        Topic(location, Modules.Rooms, 3, minutes: 15, Wing, Bathroom),
    ];

    private static ResearchModuleInfo Topic(LocationId location, ModuleId module, int index, int minutes, params string[] teasers) =>
        new(location, module, index, TimeSpan.FromMinutes(minutes)) { Tasers = teasers };

    /// <summary>
    /// The choice of capacity has two outcomes only: an item in Items.Foods counts against
    /// FoodCapacity, and anything else against ClothCapacity. A new item that is neither would be
    /// treated as cloth.
    /// </summary>
    private static ItemsInfo ItemTable() => new()
    {
        Table = "items",
        Common =
        [
            .. Items.All.Select(item => new ItemCommonInfo(
                item,
                Art.Icon("item", item.Name),
                Art.CarryClipOf(item),
                Items.Foods.Contains(item) ? Params.FoodCapacity : Params.ClothCapacity)),
        ],
    };

    /// <summary>
    /// Reads the same Items.Foods that ItemTable tests, so a food added there is both edible and
    /// held against the food capacity.
    /// </summary>
    private static FoodInfo Food() => new()
    {
        EatJobId = Jobs.Meal,
        FoodIds = Items.Foods,
        NotEnoughFoodMessage = new FoodMessage
        {
            MessageId = "message_no_food",
            Icon = Sprite.Icon("food"),
            BackgroundColor = MessageColors.Bad,
            BackgroundIconColor = MessageColors.BehindIcon,
            Sound = Art.WarningSound,
        },
    };

    /// <summary>
    /// The spread runs the CartsOf iterator to its end at once, and the carts of one location stay
    /// together, in the order of Locations.All.
    /// </summary>
    private static CartsInfo CartFleet() => new() { Carts = [.. Locations.All.SelectMany(CartsOf)] };

    /// <summary>Each holds enough for a full sector.</summary>
    private static IEnumerable<CartInfo> CartsOf(LocationId location)
    {
        // Must be at least 1 for each location, because the next line divides by it.
        var sectors = FloorPlans.Count(location, Modules.Sector);
        // Whole-number division drops the remainder: 24 beds in 2 sectors give 12, but 25 beds
        // give 12 as well. Beds have to divide evenly among the sectors for a cart to serve a full
        // one.
        var guests = FloorPlans.Count(location, Modules.Bed) / sectors;
        // One food cart for each sector, from the front of Carts.Food. Take stops without an error
        // when the list runs out, so the list must be as long as the largest number of sectors.
        foreach (var cart in Carts.Food.Take(sectors))
            yield return new CartInfo(cart, location, Sprite.Icon("food"), guests, [Jobs.Cooking, Jobs.FoodDelivery, Jobs.Meal]);
        // One cloth cart for each laundry in each sector: 1 laundry and 3 sectors make 3 carts, 2
        // laundries make 6, and a location without a laundry gets none. Carts.Cloth must be long
        // enough for the largest product.
        foreach (var cart in Carts.Cloth.Take(FloorPlans.Count(location, Modules.Laundry) * sectors))
            yield return new CartInfo(cart, location, Sprite.Icon("item_towel"), guests, [Jobs.Laundry, Jobs.ClothDelivery, Jobs.Bathing]);
    }
}
