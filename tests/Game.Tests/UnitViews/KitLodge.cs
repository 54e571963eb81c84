/*
 * Builds a small lodge out of plain blocks for tests and gives them short ways to act in it. The
 * constructor hands TestGame a scene builder, launches the game and only then quiets the litter
 * and the coach, since those services are taken from the launched game. Scene lays out the rooms,
 * and its Mindless component swaps the templates of the unit kinds for kit figures. Tests then
 * place units with Unit or Guests, give orders with the shared Token and step Game themselves;
 * cancelling Orders calls off what was ordered with that Token.
 */
using Content;
using Content.Kit;
using Core;
using Engine.Animation;
using Engine.Rendering;
using Game.Controller.Garbage;
using Game.Controller.Items;
using Game.Controller.Params;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.Params;
using Game.Data.Units;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;
using Orvelle.Helpers.Extensions;

namespace Game.Tests.UnitViews;

/// <summary>The real game in a small lodge made with the kit. Its units have no minds, and no coach comes unless a test calls it.</summary>
internal sealed class KitLodge : IDisposable
{
    /// <summary>
    /// The turn of -90 lays the figure on its back, and Snoring, being a copy, has the same pose. A
    /// test that must tell the two apart cannot go by the pose and has to ask what chose the clip.
    /// </summary>
    public static readonly AnimationClip Sleeping = AnimationClip.Loop("Sleeping").Turn("Body", Axis.X, -90);
    public static readonly AnimationClip Snoring = Sleeping.Copy("Snoring");
    public static readonly AnimationClip Waving = AnimationClip.Once("Waving", 2);
    public static readonly AnimationClip Petrified = AnimationClip.Once("Petrified");

    private static readonly Mesh Block = Mesh.Build(m => m.Box((0, 0, 0), (0.8, 0.6, 1.6), Color.White));
    private static readonly Template Thing = new(() => Placement.Model("Thing", Block));
    private static readonly RoomStyle Timber = new(Color.Hex(0xD9B382), Color.Hex(0xFFF4DE), Color.Hex(0xB07D4F));

    /// <summary>
    /// Clips and props find their parts by name, so "Body" and "Head" here must match the names in
    /// Sleeping and in Props: a Thing that is worn is looked up as "Body/Head/Thing".
    /// </summary>
    private static readonly UnitModel Figure = new(
        new Template(
            () => new SceneObject("Body") { Tag = UnitSelection.BodyTag }.With(new MeshRenderer { Mesh = Block }, new SceneObject("Head"))),
        new Gait(AnimationClip.Loop("Stand"), AnimationClip.Loop("Stroll"), AnimationClip.Loop("Dash")))
    {
        Props = [new Prop(Thing, "Head", Sleeping, Snoring)],
    };

    /// <summary>
    /// The two spots face each other, one for guests and one for keepers. Only the guests' spot is
    /// queued for, so a keeper who asks to queue is refused and has to use the desk directly.
    /// </summary>
    private static readonly Furniture Desk = new(Modules.ReceptionDesk, new(1.6f, 0.6f), Block)
    {
        Mode = InteractionMode.Collective,
        Spots = [new((0, 0, -0.7), 0, Groups.Guests) { IsQueuedFor = true }, new((0, 0, 0.7), 180, Groups.Keepers)],
    };

    /// <summary>
    /// A sleeper is expected at the height of this spot, 0.5. The Snorer trait puts Snoring in the
    /// place of Sleeping.
    /// </summary>
    private static readonly Furniture Bed = new(Modules.Bed, new(1.2f, 2), Block, Block)
    {
        Spots = [new((0, 0.5, 0), 180, Groups.Guests, Sleeping) { TraitClips = [(Traits.Snorer, Snoring)] }],
    };

    /// <param name="armchair">The furniture under test, in the first guest room. It may wait for the desk.</param>
    public KitLodge(Furniture? armchair = null, float timeScale = 1)
    {
        // A frame is 0.04 seconds, so at a time scale of 25 it counts for a whole second. The
        // scene is built anew for each location asked for, with the given armchair or, by default,
        // one for a single user.
        Game = new TestGame
        {
            FrameSeconds = 0.04,
            SceneOf = id => new Template(() => Scene(id, armchair ?? Armchair(InteractionMode.Solo, 1)))
        };
        Game.Launch();
        FrameTime.Scale = timeScale;
        Get<GarbageController>().IsEnabled = false;
        Get<UnitsDeliveryView>().Schedule(periodRatio: 1000, force: false);
    }

    public TestGame Game { get; }
    /// <summary>
    /// One source serves a whole test. Once it is cancelled its token stays so, and an order given
    /// afterwards needs another token.
    /// </summary>
    public CancellationTokenSource Orders { get; } = new();
    public CancellationToken Token => Orders.Token;

    public ModuleView this[ModuleId id, int index = 0] =>
        Get<LocationView>().TryGet(new ModuleDescriptor(id, index), out var view) ? view : throw new KeyNotFoundException();

    /// <summary>
    /// Seats stand 0.4 apart along X from -0.4: three of them are at -0.4, 0 and 0.4. They name no
    /// group, so they are not kept for guests or staff.
    /// </summary>
    public static Furniture Armchair(InteractionMode mode, int seats) => new(Modules.Armchair, Vector2.One, Block)
    {
        Mode = mode,
        Spots = [.. Enumerable.Range(0, seats).Select(seat => new Spot((0.4 * seat - 0.4, 0, -0.9), 0, Who: null))],
    };

    public static IParam Param(UnitView view, ParamId id) =>
        view.Unit.TryGetParam(id, out var param) ? param : throw new KeyNotFoundException();

    /// <summary>Collects what an event is raised with.</summary>
    public static List<T> Heard<T>(Event<T> source)
    {
        // The list is live and grows with each raising of the event, but holds nothing from before
        // the call: listen first, then give the order.
        List<T> heard = [];
        source.AddListener(heard.Add);
        return heard;
    }

    public T Get<T>() => Game.Get<T>();

    public UsableModule Usable(ModuleId id, int index = 0) => this[id, index].SceneObject.Require<UsableModule>();

    /// <summary>A unit on the road in front of the lodge: the one of its kind that is there already, or a new one.</summary>
    public UnitView Unit(UnitId kind, float x = 2)
    {
        // Only a unit that is not yet spawned counts as waiting, so asking twice for one kind
        // gives two units. The frame stepped at the end means that time moves on a little with
        // each unit placed.
        var units = Get<UnitsView>();
        if (!units.UnitViews.Any(IsWaiting))
            units.Units.Add(kind, persist: true);
        var view = units.UnitViews.First(IsWaiting);
        view.Spawn(new Vector3(x, 0, -6));
        Game.Step();
        return view;

        bool IsWaiting(UnitView candidate) => candidate.Unit.Info.Id == kind && !candidate.IsSpawned;
    }

    /// <summary>
    /// There are four kinds to take from, so a higher count still gives four guests. They stand at
    /// X = 2, 4, 6 and 8, which tests rely on for who is left of whom.
    /// </summary>
    public UnitView[] Guests(int count) =>
        [.. new[] { Units.Troll, Units.Vampire, Units.Ghost, Units.Yeti }.Take(count).Select((kind, i) => Unit(kind, 2 + 2 * i))];

    public void Dispose()
    {
        Game.Dispose();
        Orders.Dispose();
    }

    private static SceneObject Scene(LocationId id, Furniture armchair)
    {
        var stop = new Stop(Thing, new Vector2(0, -9), 90, Kerb: new Vector2(0, -7));
        var plan = new LodgePlan(id, new Rect(-4, -8, 44, 32), stop, new Undertakers(stop, Figure, Block, Petrified), Block);
        // The line runs from Z = 1.5 near the desk out towards the south door. The same object
        // goes to the desk and into the reception, so that guests queue on the line that stands in
        // the room.
        var line = Fixtures.Line((4, 1.5f), (4, -2.5f));
        var desk = Desk.At(4, 4, line: line);
        var canteen = Room(Modules.DinningRoom).At(0, 0,
            Worked(Modules.ServingTable).Serving(Carts.FoodCart1).At(1.5f, 4),
                (Worked(Modules.DiningTable) with { Consumes = Consumption.Meal }).At(6, 4));
        // Only this mode needs a second piece of furniture to wait for. It gets the very desk
        // placed in the reception, so use of that desk is what sets the armchair going.
        var armchairOf = armchair.Mode == InteractionMode.WaitOtherAndServes ? desk : null;
        // The first room has three beds, so a fourth guest lives in the second one; tests count on
        // that split.
        var wing = Plot(Modules.Rooms, 18).At(10, 0,
            Room(Modules.Room).At(0, 0, Bed.At(1, 4.7f), Bed.At(7, 4.7f), Bed.At(7, 1.5f), armchair.At(4, 5, waitsFor: armchairOf),
                new Furniture(Modules.GlowLamp, new(0.4f), Block) { AffectsRoom = true }.At(1, 1)),
            (Room(Modules.Room) with { Turns = 1 }).At(11, 0, Bed.At(1, 4.7f), Bed.At(7, 4.7f), Bed.At(7, 1.5f)));
        // The cell is built for one location alone, and elsewhere its place in the list is null.
        // The cart is given the same canteen object that stands in the sector, not another one
        // like it.
        return plan.Build(
            Room(Modules.Reception).At(0, 0, line, desk),
            Room(Modules.Kitchen).At(10, 0, Worked(Modules.KitchenBurner).Making(Items.Foods, [Carts.FoodCart1]).At(1.5f, 4),
                new Furniture(Modules.KitchenPantry, Vector2.One, Block).At(6, 4)),
            (Room(Modules.WardenQuarters) with { StaffParams = [Params.HitPoints, Params.Damage] }).At(20, 0,
                Worked(Modules.WardenBunk).At(1.5f, 4), new Furniture(Modules.ArmourRack, Vector2.One, Block).At(6, 4)),
            id == Content.Locations.FrostfangPeak ? Cell() : null,
            Room(Modules.BuildersHut).At(30, 12, new Furniture(Modules.BuilderBench, Vector2.One, Block).At(6, 4)),
            Plot(Modules.Sector, 28).At(0, 12, canteen, wing),
            Fixtures.Cart(Carts.FoodCart1, new CartModel(Block), canteen, canteen, parked: new(12, -2, 0), delivered: new(2, 10, 90)),
            Fixtures.Exit(-2, -6, farewell: Waving)).With(new Mindless());
    }

    private static SceneObject Cell()
    {
        // The point is both a child of the room and the exit of the isolator, so it has to be one
        // object.
        var door = Placement.Point("Way out", 4, -1);
        return Room(Modules.Isolator).At(30, 0, door, new Isolator { ExitPlace = door });
    }

    private static RoomPlan Room(ModuleId id) => new(id, new Vector2(8, 6), Timber, new Doorway(Side.South, 4));

    private static RoomPlan Plot(ModuleId id, float width) => new(id, new Vector2(width, 8), Timber with { Enclosure = Enclosure.None });

    private static Furniture Worked(ModuleId id) => new(id, Vector2.One, Block) { Spots = [new((0, 0, -0.9), 0, Who: null)] };

    private sealed class Mindless : Component
    {
        [Inject]
        private void ReplaceTemplates(UnitsInfo info)
        {
            // Groups are compared by order: those up to and including Guests get a guest's
            // template, the later ones a staff template. Among the staff only the Warden is made
            // to fight.
            foreach (var group in info.GroupInfos)
            {
                foreach (var kind in group.Ids)
                    kind.Templates =
                        [group.Group <= Groups.Guests ? UnitKit.Guest(Figure) : UnitKit.Staff(Figure, fights: kind.Id == Units.Warden)];
            }
        }
    }
}
