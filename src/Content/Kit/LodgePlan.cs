using Common.Utils;
using Core.Audio;
using Core.Trade.View;
using Engine.Animation;
using Engine.Audio;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Tweening;
using Game.Controller.Params;
using Game.Data.Locations;
using Game.Data.Params;
using Game.Data.Units;
using Game.View.Analytics;
using Game.View.Cameras;
using Game.View.DayCycle;
using Game.View.Garbage;
using Game.View.Items;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;
using Game.View.Units.Profiles;
using Game.View.VisualScripting;
using Orvelle.Helpers;

namespace Content.Kit;

/// <summary>A vehicle's stop on the road. It comes from behind along its yaw, and its parts "FrontWheels" and "RearWheels" turn.</summary>
/// <param name="Kerb">Where its passengers get off, on the walkable grounds.</param>
public sealed record Stop(Template Vehicle, Vector2 At, float Yaw, Vector2 Kerb);

/// <summary>Those who fetch the guests that have turned to stone, with a coffin that lies along +Z.</summary>
public sealed record Undertakers(Stop Stop, UnitModel Bearer, Mesh Coffin, AnimationClip DeathClip, AnimationClip? CarryingClip = null);

/// <summary>A lodge's scene: everything that the game needs in it, round the rooms and scenery that it is given.</summary>
/// <param name="Grounds">Where units can walk and the camera can look.</param>
public sealed record LodgePlan(LocationId Id, Rect Grounds, Stop Coach, Undertakers Undertakers, params Mesh[] Litter)
{
    private static readonly Gradient Daylight = new(
        (0.2f, Color.Hex(0x9DB4FF)), (0.27f, Color.Hex(0xFFC59A)), (0.36f, Color.White),
        (0.72f, Color.White), (0.82f, Color.Hex(0xFFAE7A)), (0.9f, Color.Hex(0x9DB4FF)));

    /// <summary>What the camera looks at first; the middle of the grounds unless set.</summary>
    public Vector2? Focus { get; init; }

    /// <summary>Half the view's height in metres: at first, and at its closest and widest.</summary>
    public float Zoom { get; init; } = 11;

    public FloatRange ZoomRange { get; init; } = new(4, 22);

    /// <summary>Over the day, from midnight (0) to midnight (1).</summary>
    public Gradient SunColor { get; init; } = Daylight;

    /// <inheritdoc cref="SunColor"/>
    public KeyCurve SunIntensity { get; init; } = KeyCurve.Smooth((0.19f, 0.15f), (0.33f, 1), (0.76f, 1), (0.9f, 0.15f));

    /// <summary>What a janitor does to a piece of litter.</summary>
    public AnimationClip? SweepingClip { get; init; }

    /// <summary>Scopes that are made under the scene's own, such as that of the interface.</summary>
    public IReadOnlyList<Template> Subscopes { get; init; } = [UI.LodgeInterface.Template];

    /// <param name="contents">Rooms, places, carts and scenery. Plain furniture must come before any that makes items.</param>
    public SceneObject Build(params IEnumerable<SceneElement?> contents)
    {
        var camera = BuildCamera();
        var scope = new LocationViewScope { SubscopeTemplates = Subscopes, CustomAnimationMocks = KitAnimation.CreateMocks() };

        // The modules come first, because everything after them expects to find them registered when it starts.
        var scene = new SceneObject(Id.Name).With(
            scope,
            new NavSurface(),
            new NavFloor { Area = Grounds },
            new SceneObject("Grounds").With(
                new CameraMoveArea { Bounds = Grounds }.Keep(out var moveArea),
                new SceneObject("Lodge").With(new LocationView().Keep(out var location)).With(contents)),
            camera,
            new SceneObject("Sun") { LocalRotation = Sun.DefaultRotation }
                .With(new Sun(), new DayNightCycle { SunColor = SunColor, SunIntensity = SunIntensity }),
            new SceneObject("Units").With(new ProfilesAvailabilityApplier(), new UnitsView().Keep(out var units)),
            new SceneObject("Litter").With(BuildGarbage(location).Keep(out var garbage)),
            new SceneObject("Carts").With(new CartsView().Keep(out var carts)),
            new SceneObject("Services").With(new FSMVariablesView().Keep(out var variables)).With(BuildServices()),
            BuildCoach().Keep(out var coach).SceneObject,
            BuildUndertakers().Keep(out var undertakers).SceneObject);
        scope.Injectables =
        [
            location, units, garbage, carts, variables, coach, undertakers, moveArea, camera.Require<Camera>(),
                camera.Require<CameraController>(),
        ];
        return scene;
    }

    private static Component[] BuildServices() =>
    [
        new TraderBehaviour { Trader = new ParamTrader() },
        new StyleView(),
        new GraphVariables(),
        new LocationVariables(),
        new UnitsBroker(),
        new BattleEvents(),
        new NecessitiesEvents(),
        new ResearchEvents(),
        new ScheduleEvents(),
        new LocationAnalytics
        {
            MoneyParam = Params.MoneySoft,
            MoneyGenerationParam = Params.MoneyGeneration,
            NoAdsBonus = Perks.PeaceAndQuiet,
        },
        new UnitsStaffChangeAnalytics { Groups = Groups.Staff.Subgroups, ParamId = Params.MoneyGeneration },
    ];

    /// <summary>The component's object holds the vehicle, so that framing it shows the vehicle.</summary>
    private static T Park<T>(string name, Stop stop, Func<Animator, SceneObject, T> create) where T : Component
    {
        var animator = new Animator { Graph = KitAnimation.Vehicle };
        var kerb = Placement.Point("Kerb", stop.Kerb.X, stop.Kerb.Y);
        var road = Placement.Point("Road", stop.At.X, stop.At.Y, stop.Yaw)
            .With(animator, new SceneObject(KitAnimation.VehicleBone).With(stop.Vehicle.Build()));
        foreach (var axle in road.SelfAndDescendants().Where(part => part.Name is "FrontWheels" or "RearWheels").ToList())
        {
            axle.Add(new RotationFromPosition
            {
                RotationLocal = true,
                RotationAxis = Vector3.UnitX,
                ProjectionAxis = road.Forward,
                Radius = axle.LocalPosition.Y,
                Invert = true,
            });
        }

        return new SceneObject(name).With(road, kerb).Add(create(animator, kerb));
    }

    private static NecessityStateMessage Notice(string text, Color color, AudioClip? sound) => new()
    {
        MessageId = text,
        Icon = Art.Icon("job", Jobs.Removal.Name),
        BackgroundColor = color,
        BackgroundIconColor = MessageColors.BehindIcon,
        Sound = sound,
    };

    private SceneObject BuildCamera() => new SceneObject("Camera")
    {
        LocalPosition = (Focus ?? Grounds.Center).ToSpace(),
        LocalEuler = new Vector3(35, 45, 0),
    }.With(new Camera { OrthographicSize = Zoom }, new CameraController { SizeRange = ZoomRange });

    private GarbageView BuildGarbage(LocationView location) => new()
    {
        ItemTemplates =
        [
            .. Litter.Select(mesh => new Template<GarbageItemView>(() => Placement.Model("Litter", mesh)
                .With(new GarbageItemView { Activities = [new CleanActionInfo { ActorAnimation = SweepingClip }] }))),
        ],
        OutsideModulesId =
        [
            .. location.SceneObject.FindAllInChildren<UsableModule>().Select(usable => usable.SceneObject)
                .Where(piece => piece.FindInChildren<MeshRenderer>() is { Indoor: 0 }).Select(piece => piece.Require<ModuleView>().Id)
                    .Distinct(),
        ],
    };

    private UnitsDeliveryView BuildCoach() => Park("Coach", Coach, (animator, kerb) =>
        new UnitsDeliveryView { Animator = animator, SpawnPlace = kerb, Group = Groups.Guests, SpawnDuration = 0.7f });

    private FatalUnitsRemovalView BuildUndertakers() => Park("Undertakers", Undertakers.Stop, (animator, kerb) => new FatalUnitsRemovalView
    {
        Animator = animator,
        SpawnPlace = kerb,
        DeathAnimation = Undertakers.DeathClip,
        StaffTemplate = UnitKit.Bearer(Undertakers.Bearer, Undertakers.CarryingClip),
        CoffinTemplate = new Template(() => Placement.Model("Coffin", Undertakers.Coffin)
            .With(new SoundBehaviour { EnableClips = [LodgeSounds.Knell] })),
        CoffinLength = Undertakers.Coffin.Bounds.Size.Z,
        CoffinAltitude = Undertakers.Bearer.Height / 3,
        NoFatalsMessage = Notice("message_no_fatals", MessageColors.Good, null),
        AnyFatalsMessage = Notice("message_fatals", MessageColors.Bad, Art.WarningSound),
    });
}
