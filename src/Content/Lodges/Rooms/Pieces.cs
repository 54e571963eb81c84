/*
 * Declares the furniture that rooms are filled with, one static field to a kind, each with its
 * module, footprint, model and, where units use it, its spots. Each field is made through Add,
 * which also puts it in the list behind All, in the order of declaration. Spots are relative to
 * the middle of the piece, with its front towards negative z; a unit with yaw 0 looks towards
 * positive z and one with yaw 180 looks out over the front. The helpers at the end build the
 * common kinds of spot, and Blueprints places the pieces and gives them their queues and the
 * pieces they wait for.
 */
using Content.Characters;
using Content.Kit;
using Content.Models;
using Engine.Animation;
using Game.Data.Units;
using Game.View.Modules;
using static Content.Models.Joinery;

namespace Content.Lodges;

/// <summary>Every kind of furniture: its model, the floor that it takes, and where units use it. Fronts face south until turned.</summary>
public static class Pieces
{
    /// <summary>
    /// Has to stay above the furniture. Static fields are set from top to bottom, so a piece
    /// declared before it would call Add on a null list and the whole class would fail to load.
    /// </summary>
    private static readonly List<Furniture> all = [];

    /// <summary>
    /// Guest and keeper face each other over the desk, 0.7 before its middle and 0.6 behind it.
    /// Only the guest's spot is queued for, along the line that the reception passes in when it
    /// places the desk.
    /// </summary>
    public static readonly Furniture ReceptionDesk = Add(new(Modules.ReceptionDesk, new(1.5f, 0.6f), ReceptionModels.Desk)
    {
        Sound = FurnitureSounds.DeskBell,
        Mode = InteractionMode.Collective,
        Spots = [Before(0.7, Groups.Guests, Clips.Talk) with { IsQueuedFor = true }, new((0, 0, 0.6), 180, Groups.Keepers, Clips.Work)],
    });

    public static readonly Furniture ReceptionSofa = Add(new(Modules.ReceptionSofa, new(1.7f, 0.8f), ReceptionModels.Sofa));
    public static readonly Furniture KeyRack = Add(new(Modules.KeyRack, new(1.4f, 0.2f), ReceptionModels.KeyRack));
    public static readonly Furniture Strongbox = Add(new(Modules.Strongbox, new(0.8f, 0.7f), ReceptionModels.Strongbox));

    /// <summary>
    /// A single number for the size makes a square footprint, here 0.9 by 0.9.
    /// </summary>
    public static readonly Furniture KitchenBurner = Add(new(Modules.KitchenBurner, new(0.9f), KitchenModels.Cauldron)
    {
        Sound = FurnitureSounds.Simmer,
        Spots = [Before(0.75, Groups.Chefs, Clips.Stir)],
    });

    public static readonly Furniture KitchenFryer = Add(new(Modules.KitchenFryer, new(1.2f, 0.7f), KitchenModels.Range)
    {
        Spots = [Before(0.65, Groups.Chefs, Clips.Stir)],
    });

    public static readonly Furniture KitchenSink = Add(new(Modules.KitchenSink, new(1.3f, 0.65f), KitchenModels.Sink)
    {
        Spots = [Before(0.62, Groups.Chefs, Clips.Work)],
    });

    public static readonly Furniture KitchenPantry = Add(new(Modules.KitchenPantry, new(1.4f, 0.8f), KitchenModels.Pantry));

    /// <summary>
    /// Queued for like the reception desk; the canteen gives both of its tables the same line.
    /// </summary>
    public static readonly Furniture ServingTable = Add(new(Modules.ServingTable, new(1.5f, 0.65f), KitchenModels.ServingTable)
    {
        Spots = [Before(0.72, Groups.Guests, Clips.Work) with { IsQueuedFor = true }],
    });

    /// <summary>
    /// Circle makes plain spots, so queueing and the sitting clip are added to each on a copy. A
    /// guest who has a seat but no meal yet sits and waits. The radius of 0.88 keeps the seats
    /// inside the footprint, which reaches 0.95 from the middle.
    /// </summary>
    public static readonly Furniture DiningTable = Add(new(Modules.DiningTable, new(1.9f), KitchenModels.DiningTable)
    {
        Consumes = Consumption.Meal,
        Spots = [.. Circle(4, 0.88, SeatHeight, Clips.Eat).Select(spot => spot with { IsQueuedFor = true, WaitingClip = Clips.Sit })],
    });

    public static readonly Furniture Candelabra = Add(new(Modules.Candelabra, new(0.5f), KitchenModels.Candelabra));

    public static readonly Furniture Bed = Add(new(Modules.Bed, new(1, 1.6f), GuestRoomModels.Bed) { Spots = [Lying(Groups.Guests)] });

    /// <summary>
    /// A guest with the Bookworm trait reads here, and others just sit.
    /// </summary>
    public static readonly Furniture Armchair = Add(new(Modules.Armchair, new(0.9f, 0.8f), GuestRoomModels.Armchair)
    {
        Spots = [Seated(Clips.Sit) with { TraitClips = [(Traits.Bookworm, Clips.Read)] }],
    });

    public static readonly Furniture Wardrobe = Add(new(Modules.Wardrobe, new(0.95f, 0.55f), GuestRoomModels.Wardrobe));
    public static readonly Furniture GlowLamp = Add(new(Modules.GlowLamp, new(0.4f), GuestRoomModels.GlowLamp) { AffectsRoom = true });

    /// <summary>
    /// Written out and not made by Before, since the guest is in the tub: 0.22 up, a little behind
    /// the middle, and looking out over the front.
    /// </summary>
    public static readonly Furniture Bathtub = Add(new(Modules.Bathtub, new(1.05f, 1.55f), GuestRoomModels.Bathtub)
    {
        Sound = FurnitureSounds.Splash,
        Consumes = Consumption.AnyItem,
        Spots = [new((0, 0.22, 0.15), 180, Groups.Guests, Clips.Bathe)],
    });

    public static readonly Furniture Shower = Add(new(Modules.Shower, new(0.95f), GuestRoomModels.Shower)
    {
        Sound = FurnitureSounds.Splash,
        Consumes = Consumption.AnyItem,
        Spots = [new((0, 0.06, -0.05), 200, Groups.Guests, Clips.Wash)],
    });

    public static readonly Furniture Washbasin = Add(new(Modules.Washbasin, new(0.9f, 0.55f), GuestRoomModels.Washbasin)
    {
        Spots = [Before(0.65, Groups.Guests, Clips.Wash)],
    });

    /// <summary>
    /// Two seats, the same distance to either side of the middle, so two guests can swing at once.
    /// </summary>
    public static readonly Furniture YardSwing = Add(new(Modules.YardSwing, new(2.4f, 0.8f), LeisureModels.Swing)
    {
        Sound = FurnitureSounds.Creak,
        Spots = [Swinging(-0.52), Swinging(0.52)],
    });

    /// <summary>
    /// Circle spreads the spots evenly, here at 0, 120 and 240 degrees. The first lands at z 0.6,
    /// at the back, and its yaw of 0 + 180 turns the guest to the middle, as it does for the
    /// others.
    /// </summary>
    public static readonly Furniture YardMudPool = Add(new(Modules.YardMudPool, new(2.3f), LeisureModels.MudPool)
    {
        Sound = FurnitureSounds.Splash,
        Spots = Circle(3, 0.6, 0.02, Clips.Bathe),
    });

    /// <summary>
    /// Four seats at 0, 90, 180 and 270 degrees. Their radius of 1.05 lies within the footprint,
    /// which reaches 1.3, so a room need not leave extra space for the sitters.
    /// </summary>
    public static readonly Furniture YardCampfire = Add(new(Modules.YardCampfire, new(2.6f), LeisureModels.Campfire)
    {
        Spots = Circle(4, 1.05, SeatHeight, Clips.Sit),
    });

    /// <summary>
    /// The drummers stand 0.9 to either side, outside the footprint, which reaches only 0.55. A
    /// room has to leave that space free itself.
    /// </summary>
    public static readonly Furniture YardDrum = Add(new(Modules.YardDrum, new(1.1f), LeisureModels.Drum)
    {
        Sound = FurnitureSounds.Drumming,
        Spots = [new((-0.9, 0, 0), 90, Groups.Guests, Clips.Drum), new((0.9, 0, 0), -90, Groups.Guests, Clips.Drum)],
    });

    /// <summary>
    /// The order of the spots matters to the mode: counted from 0, the patient is even and the
    /// doctor odd. The doctor stands 0.8 to the east, so beds in a row need a gap on that side.
    /// </summary>
    public static readonly Furniture InfirmaryBed = Add(new(Modules.InfirmaryBed, new(1, 1.6f), CareModels.Cot)
    {
        Mode = InteractionMode.OddServesEven,
        Spots = [Lying(Groups.Guests), new((0.8, 0, -0.1), -90, Groups.Doctors, Clips.Work)],
    });

    public static readonly Furniture MedicineCabinet = Add(new(Modules.MedicineCabinet, new(1.1f, 0.45f), CareModels.MedicineCabinet));
    public static readonly Furniture HerbPlanter = Add(new(Modules.HerbPlanter, new(1.3f, 0.5f), CareModels.HerbPlanter));

    public static readonly Furniture LaundryWasher = Add(new(Modules.LaundryWasher, new(1), CareModels.WashTub)
    {
        Sound = FurnitureSounds.Splash,
        Spots = [Before(0.78, Groups.Janitors, Clips.Work)],
    });

    public static readonly Furniture LaundryShelf = Add(new(Modules.LaundryShelf, new(1.3f, 0.45f), CareModels.TowelShelf));
    public static readonly Furniture LaundryLine = Add(new(Modules.LaundryLine, new(2.1f, 0.2f), CareModels.WashingLine));

    public static readonly Furniture StaffBed = Add(new(Modules.StaffBed, new(0.8f, 1.3f), StaffModels.Bed)
    {
        Spots = [Lying(Groups.Janitors)],
    });

    public static readonly Furniture BroomRack = Add(new(Modules.BroomRack, new(1.3f, 0.7f), StaffModels.BroomRack));
    public static readonly Furniture StaffKettle = Add(new(Modules.StaffKettle, new(0.7f), StaffModels.Kettle));

    /// <summary>
    /// Both spots lie at the same place on the floor, and only the height tells them apart: the
    /// first is raised by UpperBunk.
    /// </summary>
    public static readonly Furniture WardenBunk = Add(new(Modules.WardenBunk, new(0.9f, 1.4f), StaffModels.Bunk)
    {
        Spots = [Lying(Groups.Wardens, StaffModels.UpperBunk), Lying(Groups.Wardens)],
    });

    public static readonly Furniture ArmourRack = Add(new(Modules.ArmourRack, new(1.3f, 0.5f), StaffModels.ArmourRack));

    /// <summary>
    /// The warden stands 0.7 from the middle although the dummy reaches only 0.25, which leaves
    /// more room than at a bench for the fighting clip.
    /// </summary>
    public static readonly Furniture TrainingDummy = Add(new(Modules.TrainingDummy, new(0.8f, 0.5f), StaffModels.Dummy)
    {
        Spots = [Before(0.7, Groups.Wardens, Clips.Fight)],
    });

    public static readonly Furniture BuilderBench = Add(new(Modules.BuilderBench, new(1.7f, 0.6f), StaffModels.SawBench));
    public static readonly Furniture ToolRack = Add(new(Modules.ToolRack, new(1.3f, 0.2f), StaffModels.ToolRack));
    public static readonly Furniture TimberPile = Add(new(Modules.TimberPile, new(1.3f, 1.1f), StaffModels.TimberPile));

    public static readonly Furniture DraftingTable = Add(new(Modules.DraftingTable, new(1.2f, 0.7f), StaffModels.DraftingTable)
    {
        Spots = [Before(0.65, Groups.Engineers, Clips.Work)],
    });

    public static readonly Furniture Workbench = Add(new(Modules.Workbench, new(1.5f, 0.7f), StaffModels.Workbench)
    {
        Spots = [Before(0.65, Groups.Engineers, Clips.Hammer)],
    });

    public static readonly Furniture Bookcase = Add(new(Modules.Bookcase, new(1.2f, 0.45f), StaffModels.Bookcase));

    /// <summary>
    /// Has no spot, so its treadwheel is turned by the idle clip of the piece and needs no unit.
    /// The windmill works in the same way.
    /// </summary>
    public static readonly Furniture Dynamo = Add(new(Modules.Dynamo, new(1.7f, 0.9f), UtilityModels.Dynamo)
    {
        MovingParts = UtilityModels.Treadwheel,
        IdleClip = UtilityModels.Turning,
    });

    public static readonly Furniture Windmill = Add(new(Modules.Windmill, new(1.1f), UtilityModels.Windmill)
    {
        MovingParts = UtilityModels.Sails,
        IdleClip = UtilityModels.Turning,
    });

    public static readonly Furniture LightningJars = Add(new(Modules.LightningJars, new(1.2f, 0.45f), UtilityModels.LightningJars));
    public static readonly Furniture WaterPump = Add(new(Modules.WaterPump, new(1.2f), UtilityModels.Well));
    public static readonly Furniture WaterTank = Add(new(Modules.WaterTank, new(1.2f), UtilityModels.WaterTank));
    public static readonly Furniture RainBarrel = Add(new(Modules.RainBarrel, new(1.1f), UtilityModels.RainBarrel));

    /// <summary>
    /// The mode waits for another piece, which is not named here: whoever places the chair passes
    /// it as waitsFor, as the cinema does with its projector.
    /// </summary>
    public static readonly Furniture CinemaChair = Add(new(Modules.CinemaChair, new(0.85f, 0.75f), LeisureModels.CinemaChair)
    {
        Mode = InteractionMode.WaitOtherAndServes,
        Spots = [Seated(Clips.Sit)],
    });

    /// <summary>
    /// The reels have no idle clip. Their clip belongs to the operator's spot, unlike the dynamo's
    /// wheel, which turns by itself. The operator stands to the side and looks across the
    /// projector, out of the way of the picture.
    /// </summary>
    public static readonly Furniture Projector = Add(new(Modules.Projector, new(0.6f), LeisureModels.Projector)
    {
        Sound = FurnitureSounds.Whirr,
        MovingParts = LeisureModels.Reels,
        Spots = [new((-0.6, 0, 0), 90, Groups.Cinematographers, Clips.Stir) { FurnitureClip = LeisureModels.Reeling }],
    });

    public static readonly Furniture PopcornCart = Add(new(Modules.PopcornCart, new(1, 0.7f), LeisureModels.PopcornCart));

    public static readonly Furniture VisitPlace = Add(new(Modules.VisitPlace, new(2.2f, 0.9f), ReceptionModels.TeaTable)
    {
        // The visitor pours, so a guest who is still waiting for theirs gets nothing out of the table.
        Mode = InteractionMode.FirstServesOther,
        Spots =
        [
            new((-0.8, SeatHeight, 0), 90, Groups.Visitors, Clips.Sit) { WaitingClip = Clips.Sit },
            new((0.8, SeatHeight, 0), -90, Groups.Guests, Clips.Sit) { WaitingClip = Clips.Sit },
        ],
    });

    public static readonly Furniture TeaUrn = Add(new(Modules.TeaUrn, new(1.2f, 0.55f), ReceptionModels.TeaUrn));
    public static readonly Furniture FlowerStand = Add(new(Modules.FlowerStand, new(0.6f), ReceptionModels.FlowerStand));
    public static readonly Furniture IsolatorBench = Add(new(Modules.IsolatorBench, new(1.4f, 0.6f), CareModels.CellBench));
    public static readonly Furniture IsolatorPadding = Add(new(Modules.IsolatorPadding, new(1.8f, 0.2f), CareModels.Padding));
    public static readonly Furniture CalmingPicture = Add(new(Modules.CalmingPicture, new(0.8f, 0.5f), CareModels.CalmingPicture));

    /// <summary>
    /// The promoter is listed first, then the two fighters, and all look at the middle: from (0.8,
    /// 0.8) that is yaw 225, and the fighters face each other along the other diagonal at 135 and
    /// -45. The ropes are given as obstacles of their own, so that units can come in through the
    /// opening. Until the fight starts, the fighters play the talking clip.
    /// </summary>
    public static readonly Furniture ArenaRing = Add(new(Modules.ArenaRing, new(3.4f), LeisureModels.Ring)
    {
        Obstacles = RingRopes(),
        Sound = FurnitureSounds.Gong,
        Mode = InteractionMode.WaitTwoAndServes,
        Spots =
        [
            new((0.8, LeisureModels.RingHeight, 0.8), 225, Groups.FightPromoters, Clips.Talk),
            new((-0.45, LeisureModels.RingHeight, 0.45), 135, Groups.Guests, Clips.Fight) { WaitingClip = Clips.Talk },
            new((0.45, LeisureModels.RingHeight, -0.45), -45, Groups.Guests, Clips.Fight) { WaitingClip = Clips.Talk },
        ],
    });

    /// <summary>
    /// Needs a waitsFor when it is placed, like the cinema chair. The guest sits until the ring is
    /// ready and then cheers.
    /// </summary>
    public static readonly Furniture ArenaSeat = Add(new(Modules.ArenaSeat, new(1.2f, 0.6f), LeisureModels.ArenaBench)
    {
        Mode = InteractionMode.WaitOtherAndServes,
        Spots = [Seated(Clips.Cheer) with { WaitingClip = Clips.Sit }],
    });

    public static readonly Furniture ArenaBooth = Add(new(Modules.ArenaBooth, new(1.2f, 0.9f), LeisureModels.TicketBooth));

    /// <summary>
    /// Holds the pieces in the order of their fields. The first use of the class runs all the
    /// initializers above, so the list is full by the time a caller reads it.
    /// </summary>
    public static IReadOnlyList<Furniture> All => all;

    /// <summary>
    /// Registers the piece and hands it back, so a field can be set and listed in one step. A piece
    /// declared without it would work in a room but be missing from All.
    /// </summary>
    private static Furniture Add(Furniture piece)
    {
        all.Add(piece);
        return piece;
    }

    /// <summary>Three sides whole, and the fourth on both sides of the opening.</summary>
    private static Rect[] RingRopes()
    {
        // The thickness of a rope as an obstacle, centred on the line RopesOut from the middle, so
        // half of it lies on either side.
        const float Thick = 0.2f;
        // A whole side is longer by one thickness, so that the corners close. A part beside the
        // opening runs from half the gap to the outer edge of the corner. If RopesOut were 1.5 and
        // RingGap 0.8, whole would be 3.2 and side 1.5 - 0.4 + 0.1 = 1.2.
        var (whole, side) = (2 * LeisureModels.RopesOut + Thick, LeisureModels.RopesOut - LeisureModels.RingGap / 2 + Thick / 2);
        // The middle of such a part, found by going back half its length from the outer edge. With
        // the same numbers it is 1.5 - 0.6 + 0.1 = 1, so the part covers 0.4 to 1.6 and leaves the
        // 0.8 between the two free.
        var beside = LeisureModels.RopesOut - side / 2 + Thick / 2;
        // The opening is on the side of positive x, which is east while the ring is not turned.
        // The arena keeps its seats off that side.
        return
        [
            Rect.FromCenter(new(0, LeisureModels.RopesOut), new(whole, Thick)),
            Rect.FromCenter(new(0, -LeisureModels.RopesOut), new(whole, Thick)),
            Rect.FromCenter(new(-LeisureModels.RopesOut, 0), new(Thick, whole)),
            Rect.FromCenter(new(LeisureModels.RopesOut, beside), new(Thick, side)),
            Rect.FromCenter(new(LeisureModels.RopesOut, -beside), new(Thick, side)),
        ];
    }

    /// <summary>
    /// Yaw 0 turns the unit towards the piece from its front. The distance counts from the middle,
    /// so it has to cover half the depth and the unit itself: the burner's 0.75 is 0.45 and another
    /// 0.3.
    /// </summary>
    private static Spot Before(double distance, UnitsGroup who, AnimationClip clip) => new((0, 0, -distance), 0, who, clip);

    /// <summary>
    /// The guest sits 0.1 forward of the middle with its back to the back of the piece, so the seat
    /// has to be turned towards whatever the guest should look at.
    /// </summary>
    private static Spot Seated(AnimationClip clip) => new((0, SeatHeight, -0.1), 180, Groups.Guests, clip);

    /// <summary>
    /// Names the seat and its clip along with the guest's own, so the spot moves both the guest and
    /// the swing.
    /// </summary>
    private static Spot Swinging(double x) =>
        new((x, 0.4, 0), 180, Groups.Guests, Clips.Swing) { MovingPart = LeisureModels.SwingSeat, FurnitureClip = LeisureModels.Swinging };

    /// <summary>
    /// The height is that of a seat plus whatever is given, which is 0 for a plain bed and more for
    /// an upper bunk. A unit with the Snorer trait gets the snoring clip in place of the sleeping
    /// one.
    /// </summary>
    private static Spot Lying(UnitsGroup who, double above = 0) =>
        new((0, SeatHeight + above, -0.01), 180, who, Clips.Sleep) { TraitClips = [(Traits.Snorer, Clips.Snore)] };

    /// <summary>Guests facing the middle. The first sits at the back, where the camera sees its face.</summary>
    private static Spot[] Circle(int count, double radius, double height, AnimationClip clip) =>
    [
        .. Enumerable.Range(0, count).Select(i => 360f * i / count)
            .Select(yaw => new Spot(Rotations.Yaw(yaw).Rotate(new(0, (float)height, (float)radius)), yaw + 180, Groups.Guests, clip)),
    ];
}
