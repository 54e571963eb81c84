using Game.Data.Modules;

namespace Content;

/// <summary>Every room and piece of furniture. <see cref="FloorPlans"/> says how many of each a lodge has.</summary>
public static class Modules
{
    private static readonly IdList<ModuleId> ids = new(name => new ModuleId(name));

    /// <summary>The lodge as a whole. It has no model.</summary>
    public static readonly ModuleId Root = ids.Next();

    // Rooms stand on the grounds; each is followed by the furniture that stands in it. "Used" means that units act on it.
    /// <summary>The lobby by the road, where guests check in. Home of the keepers.</summary>
    public static readonly ModuleId Reception = ids.Next();

    /// <summary>A counter with a ledger and a bell. Used by one guest, who queues, together with a keeper behind it.</summary>
    public static readonly ModuleId ReceptionDesk = ids.Next();

    /// <summary>A sagging sofa against the lobby wall.</summary>
    public static readonly ModuleId ReceptionSofa = ids.Next();

    /// <summary>A board of room keys behind the desks.</summary>
    public static readonly ModuleId KeyRack = ids.Next();

    /// <summary>A safe in the corner, which holds the takings while the player is away.</summary>
    public static readonly ModuleId Strongbox = ids.Next();

    /// <summary>Where meals are cooked and the food carts park. Home of the chefs.</summary>
    public static readonly ModuleId Kitchen = ids.Next();

    /// <summary>A cauldron over a fire. Used by one chef; makes food.</summary>
    public static readonly ModuleId KitchenBurner = ids.Next();

    /// <summary>A range with a griddle. Used by one chef; makes food.</summary>
    public static readonly ModuleId KitchenFryer = ids.Next();

    /// <summary>A sink full of pots. Used by idle chefs.</summary>
    public static readonly ModuleId KitchenSink = ids.Next();

    /// <summary>Shelves of jars and sacks, which set how many meals can be kept.</summary>
    public static readonly ModuleId KitchenPantry = ids.Next();

    /// <summary>An open, fenced lawn where guests have fun; one to a sector.</summary>
    public static readonly ModuleId Yard = ids.Next();

    /// <summary>A swing on a timber frame. Used by two guests.</summary>
    public static readonly ModuleId YardSwing = ids.Next();

    /// <summary>A round pool of warm mud. Used by three guests.</summary>
    public static readonly ModuleId YardMudPool = ids.Next();

    /// <summary>A fire with log seats. Used by four guests.</summary>
    public static readonly ModuleId YardCampfire = ids.Next();

    /// <summary>A big drum to bang on. Used by two guests.</summary>
    public static readonly ModuleId YardDrum = ids.Next();

    /// <summary>The sick bay. Home of the doctors.</summary>
    public static readonly ModuleId Infirmary = ids.Next();

    /// <summary>A cot with a stool. Used by one patient together with a doctor.</summary>
    public static readonly ModuleId InfirmaryBed = ids.Next();

    /// <summary>A glass cabinet of coloured bottles.</summary>
    public static readonly ModuleId MedicineCabinet = ids.Next();

    /// <summary>A trough of healing herbs.</summary>
    public static readonly ModuleId HerbPlanter = ids.Next();

    /// <summary>The wash house, where janitors wash towels and the towel carts park.</summary>
    public static readonly ModuleId Laundry = ids.Next();

    /// <summary>A wash tub with a mangle. Used by one janitor; makes towels.</summary>
    public static readonly ModuleId LaundryWasher = ids.Next();

    /// <summary>Shelves of folded towels, which set how many can be kept.</summary>
    public static readonly ModuleId LaundryShelf = ids.Next();

    /// <summary>A washing line between two poles.</summary>
    public static readonly ModuleId LaundryLine = ids.Next();

    /// <summary>The gnomes' dormitory. Home of the janitors.</summary>
    public static readonly ModuleId StaffQuarters = ids.Next();

    /// <summary>A gnome-sized cot. Used by one sleeping janitor.</summary>
    public static readonly ModuleId StaffBed = ids.Next();

    /// <summary>A stand of brooms and buckets, which makes cleaning quicker.</summary>
    public static readonly ModuleId BroomRack = ids.Next();

    /// <summary>A small stove with a kettle on it.</summary>
    public static readonly ModuleId StaffKettle = ids.Next();

    /// <summary>The guard house. Home of the wardens.</summary>
    public static readonly ModuleId WardenQuarters = ids.Next();

    /// <summary>A bunk bed. Used by two sleeping wardens.</summary>
    public static readonly ModuleId WardenBunk = ids.Next();

    /// <summary>A stand of pot helmets and padded coats.</summary>
    public static readonly ModuleId ArmourRack = ids.Next();

    /// <summary>A straw dummy on a post. Used by one warden.</summary>
    public static readonly ModuleId TrainingDummy = ids.Next();

    /// <summary>A shed with a work yard. Home of the builders.</summary>
    public static readonly ModuleId BuildersHut = ids.Next();

    /// <summary>A sawhorse and bench, which sets how many builders can be hired.</summary>
    public static readonly ModuleId BuilderBench = ids.Next();

    /// <summary>A wall board of hammers and saws.</summary>
    public static readonly ModuleId ToolRack = ids.Next();

    /// <summary>A stack of logs and planks.</summary>
    public static readonly ModuleId TimberPile = ids.Next();

    /// <summary>The shed that makes the lodge's power.</summary>
    public static readonly ModuleId PowerHouse = ids.Next();

    /// <summary>A treadwheel with copper coils.</summary>
    public static readonly ModuleId Dynamo = ids.Next();

    /// <summary>A small windmill on a trestle.</summary>
    public static readonly ModuleId Windmill = ids.Next();

    /// <summary>A rack of jars with lightning in them.</summary>
    public static readonly ModuleId LightningJars = ids.Next();

    /// <summary>The fenced plot that supplies the lodge's water.</summary>
    public static readonly ModuleId WaterWorks = ids.Next();

    /// <summary>A well with a hand pump.</summary>
    public static readonly ModuleId WaterPump = ids.Next();

    /// <summary>A wooden tank on legs.</summary>
    public static readonly ModuleId WaterTank = ids.Next();

    /// <summary>Barrels under a funnel.</summary>
    public static readonly ModuleId RainBarrel = ids.Next();

    /// <summary>The workshop, where research is done. Home of the engineers.</summary>
    public static readonly ModuleId EngineeringBureau = ids.Next();

    /// <summary>A slanted table with plans. Used by one engineer.</summary>
    public static readonly ModuleId DraftingTable = ids.Next();

    /// <summary>A bench with a half-built contraption. Used by one engineer.</summary>
    public static readonly ModuleId Workbench = ids.Next();

    /// <summary>A tall case of manuals.</summary>
    public static readonly ModuleId Bookcase = ids.Next();

    /// <summary>A small picture house with a sheet for a screen. Home of the cinematographer.</summary>
    public static readonly ModuleId Cinema = ids.Next();

    /// <summary>A plush seat facing the screen. Used by one guest while the projector runs.</summary>
    public static readonly ModuleId CinemaChair = ids.Next();

    /// <summary>A magic lantern on a stand. Used by the cinematographer.</summary>
    public static readonly ModuleId Projector = ids.Next();

    /// <summary>A striped cart by the door.</summary>
    public static readonly ModuleId PopcornCart = ids.Next();

    /// <summary>The parlour where relatives call. Home of the visitors.</summary>
    public static readonly ModuleId VisitParlour = ids.Next();

    /// <summary>A tea table with two chairs. Used by one guest and one visitor.</summary>
    public static readonly ModuleId VisitPlace = ids.Next();

    /// <summary>A brass urn on a sideboard.</summary>
    public static readonly ModuleId TeaUrn = ids.Next();

    /// <summary>A vase of something carnivorous.</summary>
    public static readonly ModuleId FlowerStand = ids.Next();

    /// <summary>The cooling-off cell, with a barred door. It stands from the start.</summary>
    public static readonly ModuleId Isolator = ids.Next();

    /// <summary>A bench to think things over on.</summary>
    public static readonly ModuleId IsolatorBench = ids.Next();

    /// <summary>Quilted mats along the cell wall.</summary>
    public static readonly ModuleId IsolatorPadding = ids.Next();

    /// <summary>A picture of a quiet swamp on an easel.</summary>
    public static readonly ModuleId CalmingPicture = ids.Next();

    /// <summary>An open-air ring with stands. Home of the fight promoter.</summary>
    public static readonly ModuleId FightingArena = ids.Next();

    /// <summary>The roped ring. Used by the promoter and two guests.</summary>
    public static readonly ModuleId ArenaRing = ids.Next();

    /// <summary>A wooden bench facing the ring. Used by one guest.</summary>
    public static readonly ModuleId ArenaSeat = ids.Next();

    /// <summary>A ticket booth at the gate.</summary>
    public static readonly ModuleId ArenaBooth = ids.Next();

    /// <summary>A block of the lodge: one canteen and two wings. Only paving, and it holds no furniture of its own.</summary>
    public static readonly ModuleId Sector = ids.Next();

    /// <summary>The canteen of a sector, where a food cart is delivered.</summary>
    public static readonly ModuleId DinningRoom = ids.Next();

    /// <summary>A counter with a tureen. Used by one guest, who queues, to fetch a meal.</summary>
    public static readonly ModuleId ServingTable = ids.Next();

    /// <summary>A table with four stools. Used by four guests, who queue, to eat.</summary>
    public static readonly ModuleId DiningTable = ids.Next();

    /// <summary>A tall stand of dripping candles.</summary>
    public static readonly ModuleId Candelabra = ids.Next();

    /// <summary>A wing of a sector: a path along five guest rooms and one bathroom. It holds no furniture of its own.</summary>
    public static readonly ModuleId Rooms = ids.Next();

    /// <summary>A guest room in a wing. Home of the guests.</summary>
    public static readonly ModuleId Room = ids.Next();

    /// <summary>A monster-sized bed, which lets one more guest stay. Used by one sleeping guest.</summary>
    public static readonly ModuleId Bed = ids.Next();

    /// <summary>An armchair with a footstool. Used by one guest.</summary>
    public static readonly ModuleId Armchair = ids.Next();

    /// <summary>A wardrobe against the wall.</summary>
    public static readonly ModuleId Wardrobe = ids.Next();

    /// <summary>A standing lamp of glow-worms, whose area of effect is the room.</summary>
    public static readonly ModuleId GlowLamp = ids.Next();

    /// <summary>The bathroom of a wing.</summary>
    public static readonly ModuleId Bathroom = ids.Next();

    /// <summary>A claw-footed tub. Used by one guest, with a towel if they have one.</summary>
    public static readonly ModuleId Bathtub = ids.Next();

    /// <summary>A bucket shower on a post. Used by one guest, with a towel if they have one.</summary>
    public static readonly ModuleId Shower = ids.Next();

    /// <summary>A basin under a cracked mirror. Used by one guest.</summary>
    public static readonly ModuleId Washbasin = ids.Next();

    public static IReadOnlyList<ModuleId> All => ids.All;
}
