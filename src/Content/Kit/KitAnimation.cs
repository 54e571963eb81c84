/*
 * Builds the state graphs that decide which clip plays on vehicles, furniture and units, and
 * shares one set of placeholder clips between them. Units and furniture have a layer that goes
 * from rest to acting and back; units add a second layer for the arms, while a vehicle cycles
 * through away, arriving and leaving. The placeholders are single static objects, used both in the
 * graphs and in the mocks that `LodgePlan` hands to the scene's scope, so a clip swapped in for
 * one of them has to refer to that same object.
 */
using Engine.Animation;
using Game.View.Interaction;
using Game.View.Units;
using Orvelle.Helpers;

namespace Content.Kit;

/// <summary>The animator graphs of units, furniture and vehicles, and the placeholders that the game swaps real clips into.</summary>
internal static class KitAnimation
{
    /// <summary>The object that holds a vehicle's model.</summary>
    public const string VehicleBone = "Vehicle";

    /// <summary>
    /// The vehicle starts this far behind its stop and ends as far beyond it: 30 in 4 seconds, or
    /// 7.5 a second on average.
    /// </summary>
    private const float RoadLength = 30;
    private const float DriveSeconds = 4;

    private static readonly AnimationClip Action = AnimationClip.Loop(AnimationMocks.Action);
    private static readonly AnimationClip Item = AnimationClip.Loop(AnimationMocks.Item);
    private static readonly AnimationClip Idle = AnimationClip.Loop(AnimationMocks.Idle);
    private static readonly AnimationClip Walk = AnimationClip.Loop(AnimationMocks.Walk);
    private static readonly AnimationClip Run = AnimationClip.Loop(AnimationMocks.Run);

    /// <summary>
    /// Holds the vehicle at zero size where `Arriving` begins, so the cut between them, which has
    /// no fade, shows no jump.
    /// </summary>
    private static readonly AnimationClip Away = AnimationClip.Loop("Away").Move(VehicleBone, Axis.Z, -RoadLength)
        .Scale(VehicleBone, Axis.All, 0);

    /// <summary>
    /// Grows from nothing while it rolls up to the stop; the event at the end of the drive is what
    /// reports the arrival.
    /// </summary>
    private static readonly AnimationClip Arriving = Driving("Arriving", -RoadLength, 0).Scale(VehicleBone, Axis.All, (0, 0), (0.1f, 1))
        .Event(1, UnitsDeliveryViewBase.ArrivedEvent);

    private static readonly AnimationClip Leaving = Driving("Leaving", 0, RoadLength).Scale(VehicleBone, Axis.All, (0.9f, 1), (1, 0));

    /// <summary>Every request ends in an arrival, even one that comes while the vehicle is still leaving.</summary>
    public static AnimatorGraph Vehicle { get; } = new(
        [new("Away", Away), new("Arriving", Arriving), new("Leaving", Leaving)],
        new Transition("Away", "Arriving") { If = AnimatorParameters.IsRequested, Fade = 0 },
        new Transition("Arriving", "Leaving") { Unless = AnimatorParameters.IsRequested, AtEnd = true, Fade = 0 },
        new Transition("Leaving", "Away") { AtEnd = true, Fade = 0 });

    public static AnimationMocks CreateMocks()
    {
        var mocks = new AnimationMocks();
        foreach (var clip in new[] { Action, Item, Idle, Walk, Run })
            mocks[clip.Name] = clip;
        return mocks;
    }

    /// <summary>
    /// With a null `idle`, the rest state has no clip and the parts move only during an action, as
    /// for a spot's own moving part.
    /// </summary>
    public static AnimatorGraph ForFurniture(AnimationClip? idle) =>
        new(ActingLayer(new("Rest", idle) { OffsetParameter = AnimatorParameters.Offset }));

    /// <summary>What a unit carries takes over its arms, except during an action.</summary>
    public static Animator ForUnit(UnitModel model) => Walking(model, new AnimatorLayer(
        [new("Empty"), new("Carrying", Item)],
        new Transition("Empty", "Carrying") { If = AnimatorParameters.Item, Unless = AnimatorParameters.Action },
        new Transition("Carrying", "Empty") { Unless = AnimatorParameters.Item },
        new Transition("Carrying", "Empty") { If = AnimatorParameters.Action }));

    /// <summary>
    /// The carrying layer starts at weight 0, so its pose stays unseen until the weight is raised.
    /// </summary>
    public static Animator ForBearer(UnitModel model, AnimationClip? carrying) =>
        Walking(model, new AnimatorLayer([new("Carrying", carrying)]) { Weight = 0 });

    /// <summary>
    /// Speed blends idle into walk and walk into run, so the three thresholds must ascend.
    /// `Defaults` then puts the model's own gait in place of the shared placeholders, which lets
    /// one graph layout serve different models.
    /// </summary>
    private static Animator Walking(UnitModel model, AnimatorLayer arms) => new()
    {
        Graph = new AnimatorGraph(
            ActingLayer(
                new("Rest", AnimatorParameters.Speed, (0.05f, Idle), (model.RunSpeed * Const.GoldenInv, Walk), (model.RunSpeed, Run))),
            arms),
        Defaults = new Dictionary<AnimationClip, AnimationClip>
        {
            [Idle] = model.Gait.Idle,
            [Walk] = model.Gait.Walk,
            [Run] = model.Gait.Run,
        },
    };

    /// <summary>
    /// The transitions go by `rest.Name`, so the rest state may have any name but "Acting".
    /// </summary>
    private static AnimatorLayer ActingLayer(AnimatorState rest) => new(
        [rest, new("Acting", Action) { SpeedParameter = AnimatorParameters.ActionSpeed }],
        new Transition(rest.Name, "Acting") { If = AnimatorParameters.Action, Fade = 0.25f },
        new Transition("Acting", rest.Name) { Unless = AnimatorParameters.Action, Fade = 0.25f });

    private static AnimationClip Driving(string name, float from, float to) =>
        AnimationClip.Once(name, DriveSeconds).Move(VehicleBone, Axis.Z, from, to);
}
