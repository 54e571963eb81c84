using Content.UI;
using Engine.Animation;
using Engine.Audio;
using Engine.Navigation;
using Engine.Rendering;
using Game.Data.Carts;
using Game.Data.Items;
using Game.Data.Modules;
using Game.View.Items;
using Game.View.Modules;
using Orvelle.FSM;

namespace Content.Kit;

/// <summary>
/// A kind of furniture: a module that is bought and upgraded in its room's window. Its origin is on the floor, in the middle of
/// its footprint. Its space is kept free from the start, bought or not.
/// </summary>
/// <param name="Looks">From the plainest to the finest; a new one shows every <see cref="GradesPerLook"/> grades.</param>
public sealed record Furniture(ModuleId Id, Vector2 Footprint, params Mesh[] Looks)
{
    public const int GradesPerLook = 3;

    /// <summary>In the order that <see cref="Mode"/> expects. Without any, it is only for show.</summary>
    public IReadOnlyList<Spot> Spots { get; init; } = [];

    public InteractionMode Mode { get; init; } = InteractionMode.Solo;

    /// <summary>What is walked round, where that is not the whole footprint: the ropes of a ring, which is walked into.</summary>
    public IReadOnlyList<Rect>? Obstacles { get; init; }

    /// <summary>Named parts that <see cref="IdleClip"/> and the spots' furniture clips move; the same at every grade.</summary>
    public Template? MovingParts { get; init; }

    public AnimationClip? IdleClip { get; init; }

    /// <summary>Heard from close by when somebody begins to use it.</summary>
    public AudioClip? Sound { get; init; }

    /// <summary>Whether its params are hourly rates for everyone in the room.</summary>
    public bool AffectsRoom { get; init; }

    /// <summary>Whether whoever uses it eats the meal, or uses up the item, that they carry.</summary>
    public Consumption Consumes { get; init; }

    /// <summary>Its middle look with its moving parts, for pictures of it.</summary>
    public Mesh Likeness => Placement.Model(Id.Name, Looks[Looks.Length / 2]).With(MovingParts?.Build())
        .With(Spots.Select(spot => spot.BuildPlace().With(spot.MovingPart?.Build()))).BakeMesh();

    private Supply? Output { get; init; }
    private Supply? Handout { get; init; }

    /// <summary>Each use puts one of the items into the emptiest of the carts.</summary>
    public Furniture Making(IReadOnlyList<ItemId> items, IReadOnlyList<CartId> carts) => this with { Output = new Supply(items, carts) };

    /// <summary>Each use gives a guest a meal from the carts.</summary>
    public Furniture Serving(params IReadOnlyList<CartId> carts) => this with { Handout = new Supply(Items.Foods, carts) };

    /// <param name="line">For the spots that are queued for. Put it in the room as well.</param>
    /// <param name="waitsFor">The furniture that must be at work first, for <see cref="InteractionMode.WaitOtherAndServes"/>.</param>
    public SceneObject At(float x, float z, float yaw = 0, SceneObject? line = null, SceneObject? waitsFor = null)
    {
        if (FindFault(line, waitsFor) is { } fault)
            throw new ArgumentException($"{Id.Name}: {fault}");

        var piece = Placement.Point(Id.Name, x, z, yaw)
            .With(ModuleParts.Basics(Id, Rect.FromCenter(Vector2.Zero, Footprint)))
            .With(Obstacles?.Select(area => new NavObstacle { Area = area })
                ?? (Footprint == Vector2.Zero ? [] : [Placement.Solid(Footprint)]))
            .With(AffectsRoom ? new ModuleArea() : null, BuildMovingParts())
            .With(BuildLooks());
        return Spots.Count == 0
            ? piece
            : piece.With(BuildUsable(piece, line, waitsFor), BuildDistributor(), BuildConsumer()).With(BuildSound());
    }

    private string? FindFault(SceneObject? line, SceneObject? waitsFor) => Mode switch
    {
        _ when Spots.Any(spot => spot.IsQueuedFor) != (line is not null) => "a line and spots that are queued for need each other",
        InteractionMode.OddServesEven when Spots.Count % 2 != 0 || line is not null =>
            "serving in pairs takes an even number of spots and no line",
        InteractionMode.FirstServesOther when Spots.Count < 2 => "the first spot has nobody to serve",
        InteractionMode.WaitTwoAndServes when Spots.Count != 3 => "it takes three spots",
        InteractionMode.WaitOtherAndServes when waitsFor is null => "it needs furniture to wait for",
        _ => null,
    };

    /// <summary>A level object can only be compared with one level, so all but the finest look have an object for each grade.</summary>
    private IEnumerable<SceneObject> BuildLooks()
    {
        var finestFrom = (Looks.Length - 1) * GradesPerLook + 1;
        for (var grade = 1; grade <= finestFrom; grade++)
        {
            var relation = grade == finestFrom ? ModuleLevelView.Relation.GreaterOrEquals : ModuleLevelView.Relation.Equals;
            yield return Placement.Model($"Grade {grade}", Looks[(grade - 1) / GradesPerLook])
                .With(new ModuleLevelView { Show = relation, Level = grade });
        }
    }

    private SceneObject? BuildMovingParts() => MovingParts is null ? null : new SceneObject("Moving").With(
        new Animator { Graph = KitAnimation.ForFurniture(IdleClip) }, new ModuleAnimatorController(), new OffsetAnimatorState(),
            MovingParts.Build());

    private IEnumerable<Component> BuildSound() => Sound is null
        ? []
        : [new AudioSource { Clip = Sound, Volume = 0 }.Keep(out var source), new InteractableSound(), new Earshot { Source = source }];

    private UsableModule BuildUsable(SceneObject piece, SceneObject? line, SceneObject? waitsFor)
    {
        UsageInfo[] activities =
        [
            .. Spots.Select(spot => new UsageInfo
            {
                Place = piece.AddChild(spot.BuildPlace()),
                Filter = spot.Filter,
                ActorAnimation = spot.Clip,
                ActorAnimationResolver = spot.BuildResolver(),
                InteractableAnimation = spot.FurnitureClip,
                Queue = spot.IsQueuedFor ? line?.Require<QueueView>() : null,
            }),
        ];
        foreach (var (spot, activity) in Spots.Zip(activities))
        {
            if (spot.MovingPart?.Build() is not { } part)
                continue;

            var animator = new Animator { Graph = KitAnimation.ForFurniture(null) };
            activity.Place?.With(animator, new SpotAnimatorController { Activity = activity }, part);
        }

        var duration = Params.UseDuration;
        UsableModule usable = Output switch
        {
            null => new UsableModule { UsageDurationParamId = duration, UsageMode = Mode, Activities = activities },
            var (items, carts) when items.All(Items.Foods.Contains) =>
                new FoodProducer
                {
                    UsageDurationParamId = duration,
                    UsageMode = Mode,
                    Activities = activities,
                    Items = items,
                    Carts = carts
                },
            var (items, carts) =>
                new ItemProducer
                {
                    UsageDurationParamId = duration,
                    UsageMode = Mode,
                    Activities = activities,
                    Items = items,
                    Carts = carts
                },
        };
        usable.RelatedModules = waitsFor is null ? [] : [waitsFor.Require<UsableModule>()];
        return usable;
    }

    private FoodDistributor? BuildDistributor() =>
        Handout is null ? null : new() { TargetUnitsGroup = Groups.Guests, SourceCartIds = Handout.Carts };

    private ItemConsumer? BuildConsumer() => Consumes switch
    {
        Consumption.Meal => new FoodConsumer { DurationParamId = Params.UseDuration },
        Consumption.AnyItem => new ItemConsumer { DurationParamId = Params.UseDuration },
        _ => null,
    };

    private sealed record Supply(IReadOnlyList<ItemId> Items, IReadOnlyList<CartId> Carts);
}

public enum Consumption
{
    Nothing,
    Meal,
    AnyItem,
}
