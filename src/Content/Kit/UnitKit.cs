/*
 * Builds guests, staff, visitors and bearers as scene objects from a UnitModel, and the ring shown
 * round a selected unit. Guest, Staff and Visitor wrap the shared Build, which joins body,
 * collider, view, navigation and animation, and then add what sets them apart: guests can fight
 * and keep company, staff take on their home's params and a wardrobe. Bearer goes past Build and
 * has just an agent and an animated figure. Models refer to parts of the body by name, so a body
 * and the names in its model must change together.
 */
using Engine.Animation;
using Engine.Collision;
using Engine.Navigation;
using Engine.Rendering;
using Game.Data.RemoteBalance;
using Game.Data.Skins;
using Game.View;
using Game.View.DayCycle;
using Game.View.Interaction;
using Game.View.Units;
using Game.View.Units.Intents;
using Game.View.Units.Interaction;
using Game.View.Units.Profiles;
using Game.View.VisualScripting;
using Orvelle.Helpers.Extensions;

namespace Content.Kit;

/// <summary>Makes the templates of units from a model and a behaviour graph.</summary>
public static class UnitKit
{
    /// <summary>
    /// Fighter makes this many identical activities, one for each attacker, as the places in a
    /// fight are otherwise all alike.
    /// </summary>
    private const int AttackersAtOnce = 4;
    /// <summary>
    /// Seven minutes of game time, forced on a guest's musing in Company; chats get no such length.
    /// </summary>
    private const float MusingGameSeconds = 420;

    /// <summary>Furniture that is no use to a guest while the lodge has nobody to work it.</summary>
    private static readonly StaffModulePair[] StaffedFurniture =
    [
        new(Modules.ReceptionDesk, Groups.Keepers),
        new(Modules.InfirmaryBed, Groups.Doctors),
        new(Modules.CinemaChair, Groups.Cinematographers),
        new(Modules.ArenaSeat, Groups.FightPromoters),
    ];

    /// <summary>The ring of sparks round a selected unit.</summary>
    public static Template Selection { get; } = new(BuildSelection);

    /// <param name="mind">Makes the component that decides what the unit does. Without one, it does as it is told.</param>
    public static Template Guest(UnitModel model, Func<Component>? mind = null) => new(() => Build(model, StaffedFurniture).With(
        new InteractionUnitParamEffects { ExcludeParams = [Params.Speed, Params.HitPoints, Params.Damage] },
        new ModuleAreaUnitEffects(),
        Fighter(model),
        Company(model),
        mind?.Invoke()));

    /// <inheritdoc cref="Guest"/>
    /// <param name="fights">For wardens.</param>
    public static Template Staff(UnitModel model, Func<Component>? mind = null, bool fights = false) => new(() =>
    {
        // Built first, because Wardrobe has to search the finished unit for its main renderer and
        // bones.
        var unit = Build(model, []);
        return unit.With(new HomeModuleParamsEffector(), fights ? Fighter(model) : null, Wardrobe(unit), mind?.Invoke());
    });

    /// <summary>Someone who only calls, and has neither needs nor a job.</summary>
    public static Template Visitor(UnitModel model, Func<Component>? mind = null) => new(() => Build(model, []).With(mind?.Invoke()));

    /// <summary>One of the undertakers, who are no units of the lodge.</summary>
    internal static Template<NavAgent> Bearer(UnitModel model, AnimationClip? carrying) => new(() => new SceneObject("Bearer").With(
        Agent(model),
        new SceneObject("Figure").With(KitAnimation.ForBearer(model, carrying), new UnitAnimatorController(), model.Body.Build())));

    private static SceneObject Build(UnitModel model, StaffModulePair[] staffedFurniture)
    {
        // Built once and shared: skins, props and lighting below hold references to parts of this
        // very body, and a second build would leave them pointing at parts that are not in the
        // scene.
        var body = model.Body.Build();
        // Its height also sizes the collider, which is centred halfway up: with the default 1.4,
        // the centre is at 0.7 and the box reaches from the ground to the anchor.
        var anchor = new SceneObject("Anchor") { LocalPosition = Vector3.UnitY * model.Height };
        RendererProperty[] lighting = [new(MeshRenderer.IndoorKey, 0)];
        // The order of the arguments matters. Spreading Looks into Skins has already hidden the
        // accessories when the renderers are gathered for lighting, so without includeInactive the
        // hidden parts would be left out of it.
        return new SceneObject("Unit").With(
            Agent(model),
            new BoxCollider
            {
                IsBody = true,
                Center = anchor.LocalPosition / 2,
                Size = new Vector2(2 * model.Radius).ToSpace(model.Height)
            },
            new UnitView { BodyAnchor = anchor, SpeedParamId = Params.Speed, Skins = [.. Looks(model, body)] },
            new UnitFSMVariables { StaffModulePairs = staffedFurniture },
            new UnitClickable(),
            new GraphVariables(),
            new UnitBroker(),
            new DayCycleRendererController
            {
                RendererDatas = [.. body.FindAllInChildren<MeshRenderer>(includeInactive: true)
                    .Select(renderer => new RendererData(renderer, lighting))],
            },
            new SceneObject("Figure").With(
                KitAnimation.ForUnit(model),
                new UnitAnimatorController(),
                new UnitTemplateByAnimation { Templates = [.. model.Props.Select(prop => Attach(prop, body))] },
                new LocomotionByTraitAnimations { TraitedAnimations = model.TraitGaits },
                body),
            anchor);
    }

    private static NavAgent Agent(UnitModel model) => new() { Speed = model.RunSpeed, Radius = model.Radius };

    private static SceneObject? FindBone(SceneObject body, string name) => body.SelfOrDescendantNamed(name);

    /// <summary>
    /// For names that a model gives. A misspelt one stops the build with both names in the message,
    /// whereas FindBone returns null for parts that a body may lack.
    /// </summary>
    private static SceneObject Bone(SceneObject body, string name) =>
        FindBone(body, name) ?? throw new ArgumentException($"{body.Name} has no part named {name}");

    private static TemplateByAnimation.TemplateInfo Attach(Prop prop, SceneObject body) =>
        new(prop.Template, Bone(body, prop.Bone), prop.Clips);

    /// <summary>
    /// Runs as it is enumerated, and hides the accessories on the way, so the caller must go
    /// through it to the end while building the unit. Each row of the model becomes a preset of its
    /// own.
    /// </summary>
    private static IEnumerable<SkinPreset> Looks(UnitModel model, SceneObject body)
    {
        foreach (var (look, name) in model.Accessories)
        {
            var part = Bone(body, name);
            part.IsActive = false;
            yield return new SkinPreset(look, new SkinSceneObject(part));
        }

        // One preset covers all the meshes of a look. The renderer must sit on the named part
        // itself.
        foreach (var (look, meshes) in model.Repaints)
            yield return new SkinPreset(look,
                [.. meshes.Select(part => new SkinSkinnedMesh(Bone(body, part.Key).Require<MeshRenderer>(), part.Value))]);
    }

    /// <summary>A fight has no places: attackers stand wherever they caught up.</summary>
    private static Fightable Fighter(UnitModel model) => new()
    {
        HpId = Params.HitPoints,
        DamageId = Params.Damage,
        Activities = [.. Enumerable.Range(0, AttackersAtOnce).Select(_ => new FightInfo { ActorAnimation = model.FightClip })],
    };

    /// <summary>A guest can be alone with a wish, or be spoken to by another.</summary>
    private static InteractableUnit Company(UnitModel model) => new()
    {
        Activities =
        [
            new UnitActionInfo
            {
                // Lets in the guest itself, and only with an intent that the model has a thought
                // for. The activity after it takes anyone but the guest, so no actor fits both.
                // There, trait clips are listed ahead of the random chat clip, which is the
                // fallback.
                Filter = new ActorAnd(new SelfFilter(), new ActorOr([.. model.Thoughts.Select(wish => new IntentFilter(wish.Intent))])),
                ActorAnimationResolver =
                    new PriorityResolver([.. model.Thoughts.Select(wish => new IntentAnimationResolver(wish.Intent, wish.Clip))]),
                ForcedDurationSeconds = MusingGameSeconds,
            },
            new UnitActionInfo
            {
                Filter = new ActorNot(new SelfFilter()),
                ActorAnimationResolver = new ActiveResolver(new PriorityResolver(
                [
                    .. model.TraitChatClips.Select(special => new TraitAnimationResolver(special.Trait, special.Clip)),
                    new RandomAnimationResolver([.. model.ChatClips]),
                ])),
            },
        ],
    };

    /// <summary>
    /// Finds bones by the names of the BodyPart values and skips those the body lacks. Without a
    /// renderer on the first part tagged as the body there is nothing to dress, and the unit gets
    /// no SkinView.
    /// </summary>
    private static SkinView? Wardrobe(SceneObject unit)
    {
        var main = unit.SelfAndDescendants().FirstOrDefault(part => part.Tag == UnitSelection.BodyTag)?.Find<MeshRenderer>();
        return main is null ? null : new SkinView
        {
            Body = main,
            Elements = [.. Enum.GetValues<BodyPart>()
                .Select(part => FindBone(unit, $"{part}") is { } bone ? new ViewElement(part, bone) : null).OfType<ViewElement>()],
        };
    }

    /// <summary>
    /// The emitter is listed for both particle and shape sizes, so that the ring's sparks and its
    /// radius are adjusted together. At 90 a second, living 0.7 seconds, about 63 sparks show at
    /// once. Unscaled time keeps them independent of the game's speed.
    /// </summary>
    private static SceneObject BuildSelection() => new SceneObject(nameof(Selection)).With(
        new ParticleEmitter
        {
            Shape = new EmitterShape(EmitterShapeType.Circle, Radius: 0.55f) { Position = new Vector3(0, 0.08f, 0) },
            RateOverTime = 90,
            StartLifetime = 0.7f,
            StartSpeed = 0.05f,
            StartSize = 0.14f,
            StartColor = Color.Hex(0xF6BE3C),
            Glows = true,
            FollowsObject = true,
            UsesUnscaledTime = true,
        }.Keep(out var ring),
        new UnitSelection { ParticleSizes = [ring], ShapeSizes = [ring] });
}
