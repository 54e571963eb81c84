/*
 * Groups clips into gaits of idle, walk and run, in that order, and lists the clips that a trait
 * puts in their place. Most faster clips are shortened copies of the walk.
 */
using Content.Kit;
using Game.View.Units.Profiles;

namespace Content.Characters;

/// <summary>The ways of getting about.</summary>
internal static class Gaits
{
    /// <summary>
    /// Also the default of Figure; Cast compares a figure's gait with it to decide whether ByTrait
    /// applies.
    /// </summary>
    public static readonly Gait OnFoot = new(Clips.Idle, Clips.Walk, Clips.Run);
    public static readonly Gait Floating = new(Clips.Hover, Clips.Drift, Clips.Drift.Copy("Swoop", 0.8f).Lean(14));
    public static readonly Gait Bouncing = new(Clips.Wobble, Clips.Bounce, Clips.Bounce.Copy("Bound", 0.42f));
    public static readonly Gait Lurching = new(Clips.Idle, Clips.Lurch, Clips.Lurch.Copy("Stagger", 0.48f));

    /// <summary>For those who go <see cref="OnFoot"/>.</summary>
    public static readonly TraitAnimations[] ByTrait =
    [
        new(Traits.Shuffler, Walk: Clips.Shuffle, Run: Clips.Shuffle.Copy("Scuttle", 0.4f)),
        new(Traits.Skipper, Walk: Clips.Skip, Run: Clips.Skip.Copy("Gambol", 0.62f)),
        new(Traits.Grumbler, Idle: Clips.Grumble),
        new(Traits.Homesick, Idle: Clips.Mope),
        new(Traits.Peckish, Idle: Clips.RubBelly),
    ];
}
