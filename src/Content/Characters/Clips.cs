/*
 * Holds the looping poses and movements that all characters play, written as chains of calls that
 * each set one track of a clip. Many clips start as a Copy of another, and a later call for the
 * same track replaces what was copied, so a change to Idle, Walk, Sit, Sleep or Statue reaches its
 * copies wherever they do not set that track themselves. Static fields are filled from top to
 * bottom, so a source must stand above its copies. Values in a list are spread over the loop, and
 * lists of different lengths make tracks repeat at different rates.
 */
using Engine.Animation;
using static Content.Characters.Bones;
using static Engine.Animation.AnimationClip;

namespace Content.Characters;

/// <summary>What characters do. Seated and lying clips rest on the height of the unit's origin: the top of the seat or mattress.</summary>
public static class Clips
{
    // Getting about.
    public static readonly AnimationClip Idle = Loop("Idle", 4).Breathing().Blinking().Glance(0, 0, 22, 22, 0, 0, -18, -18)
        .ArmsOut(0, 5, 0, 5);

    /// <summary>
    /// The arms swing against each other once per loop, while the body bobs twice, once for each
    /// step.
    /// </summary>
    public static readonly AnimationClip Walk = Loop("Walk", 0.56f)
        .Stride(42).RightArm(-28, 28).LeftArm(28, -28).Bob(0, 0.06f, 0, 0.06f).Sway(5, -5).Lean(3);

    /// <summary>
    /// The nod of -10 takes back most of the lean of 13, so the head stays nearly upright.
    /// </summary>
    public static readonly AnimationClip Run = Walk.Copy("Run", 0.4f).Stride(60).RightArm(-40, 60).LeftArm(60, -40).Bob(0, 0.1f, 0, 0.1f)
        .Lean(13).Nod(-10);

    /// <summary>
    /// Bob(0) flattens the bounce copied from Walk, and Arms moves both arms together in place of
    /// the opposed swing.
    /// </summary>
    public static readonly AnimationClip Shuffle = Walk.Copy("Shuffle", 0.7f).Stride(22).Arms(14, 20).Bob(0).Sway(9, -9).Lean(17).Nod(4);

    public static readonly AnimationClip Skip = Walk.Copy("Skip", 0.8f).Stride(55).Bob(0, 0.22f, 0, 0.22f).ArmsOut(15, 60, 15, 60).Lean(-4)
        .Sway(9, -9);

    public static readonly AnimationClip Hover = Idle.Copy("Hover").Bob(0.1f, 0.2f, 0.1f, 0.2f).ArmsOut(15, 35, 15, 35);

    /// <summary>
    /// The bob never falls below 0.12, so the feet stay clear of the ground and no stride is
    /// needed.
    /// </summary>
    public static readonly AnimationClip Drift = Loop("Drift", 1.3f).Bob(0.12f, 0.24f).Turn(Rig, Axis.X, 10, 15).Sway(0, 5, 0, -5)
        .Arms(70, 85);

    /// <summary>
    /// Widens as it flattens, to keep the bulk about the same: 0.92 × 1.06 × 1.06 is roughly 1.03.
    /// </summary>
    public static readonly AnimationClip Wobble = Idle.Copy("Wobble")
        .Scale(Rig, Axis.Y, 1, 0.92f, 1, 0.92f, 1, 0.92f).Scale(Rig, Axis.X | Axis.Z, 1, 1.06f, 1, 1.06f, 1, 1.06f);

    /// <summary>
    /// The four keys of each track belong together: at height 0 the body is squashed to 0.76 and
    /// widened to 1.18, and it stretches to 1.14 as it takes off.
    /// </summary>
    public static readonly AnimationClip Bounce = Loop("Bounce", 0.55f).Bob(0, 0.14f, 0.2f, 0.1f).ArmsOut(0, 30, 60, 40)
        .Scale(Rig, Axis.Y, 0.76f, 1.14f, 1.04f, 1.06f).Scale(Rig, Axis.X | Axis.Z, 1.18f, 0.92f, 0.98f, 0.96f);

    public static readonly AnimationClip Lurch = Walk.Copy("Lurch", 0.75f).Stride(32).RightArm(82, 94).LeftArm(94, 82).ArmsOut(-22)
        .Sway(10, -10);

    // Standing about, with a quirk.
    public static readonly AnimationClip Grumble = Idle.Copy("Grumble", 3)
        .Arms(65).ArmsOut(-70).Nod(8).Glance(0, 16, -16, 16, 0, 0, 0, 0).Turn(RLeg, Axis.X, 0, -25, 0, -25, 0, -25, 0, -25);

    /// <summary>
    /// Glance(0) stops the looking about that comes with Idle.
    /// </summary>
    public static readonly AnimationClip Mope = Idle.Copy("Mope", 5).Lean(10, 2, 14).Nod(16, -8, 20).Arms(12).Glance(0);

    public static readonly AnimationClip RubBelly = Idle.Copy("RubBelly").RightArm(35, 60, 35, 60, 35, 60, 35, 60).Turn(RArm, Axis.Z, -55)
        .Lean(-6);

    public static readonly AnimationClip Despair = Loop("Despair", 0.8f).Arms(150).ArmsOut(-18).Nod(12).Glance(24, -24).Sway(6, -6);

    public static readonly AnimationClip Laugh = Loop("Laugh", 0.9f).EyesShut().Arms(45).ArmsOut(-45).Lean(-12, -4, -12, 10)
        .Nod(-18, -8, -18, 0).Bob(0, 0.04f, 0, 0.04f);

    /// <summary>
    /// The doubled 35 and -35 hold the gaze on each side before it moves on.
    /// </summary>
    public static readonly AnimationClip LookOut = Loop("LookOut", 3).Blinking().LeftArm(140).Turn(LArm, Axis.Z, 30).Lean(8)
        .Twist(0, 35, 35, -35, -35);

    // Seated.
    public static readonly AnimationClip Sit = Idle.Copy("Sit").Seated().Arms(30).Turn(RLeg, Axis.X, -85, -65, -85, -65, -85, -65);

    /// <summary>
    /// Keeps the seat and the swinging right leg of Sit.
    /// </summary>
    public static readonly AnimationClip Read = Sit.Copy("Read").Arms(62).ArmsOut(-32).Nod(10).Glance(-10, 10, -10, 10);

    /// <summary>
    /// Arm and head share their timing: the arm is highest, at 125, on the third key, just where
    /// the head tips back to -10.
    /// </summary>
    public static readonly AnimationClip Eat = Loop("Eat", 1.1f).Seated()
        .LeftArm(60).RightArm(65, 70, 125, 120).Turn(RArm, Axis.Z, -25, -25, -40, -35).Lean(10, 8, 0, 2).Nod(10, 6, -10, 0);

    /// <summary>
    /// The right arm has four keys to the left's two, so it scrubs twice while the left moves once.
    /// </summary>
    public static readonly AnimationClip Bathe = Loop("Bathe", 1.2f).Seated().EyesShut()
        .RightArm(135, 170, 135, 170).LeftArm(50, 70).Sway(6, -6).Nod(-10);

    /// <summary>Follows the seat of the yard's swing through its arc.</summary>
    public static readonly AnimationClip Swing = Loop("Swing", 2).Seated()
        .Move(Rig, Axis.Z, 0.43f, -0.43f).Turn(Rig, Axis.X, -18, 18).Bob(-0.06f, -0.13f, -0.06f, -0.13f)
        .Arms(125).ArmsOut(8).Lean(-14, 10).Turn(LLeg, Axis.X, -105, -45).Turn(RLeg, Axis.X, -105, -45);

    public static readonly AnimationClip Cheer = Loop("Cheer", 0.9f).Seated().Bob(-0.13f, -0.02f, -0.13f, -0.02f).ArmsOut(80, 120, 80, 120)
        .Sway(7, -7).Nod(-8);

    // Lying.
    public static readonly AnimationClip Sleep = Loop("Sleep", 3.2f).Lying().EyesShut().Scale(Body, Axis.Z, 1, 1.1f).Nod(14).Arms(12, 18);

    /// <summary>
    /// The chest swells along Z, which points up when lying, to 1.3 where Sleep stops at 1.1.
    /// </summary>
    public static readonly AnimationClip Snore = Sleep.Copy("Snore", 2.2f).Scale(Body, Axis.Z, 0.95f, 1.3f).Nod(16, -6).ArmsOut(30, 50);

    // At work.
    public static readonly AnimationClip Wash = Loop("Wash", 0.9f).HandsFree().EyesShut()
        .RightArm(125, 160, 125, 160).LeftArm(60, 35, 60, 35).Turn(LArm, Axis.Z, 30).Twist(10, -10).Nod(-8);

    public static readonly AnimationClip Talk = Loop("Talk", 2.6f).Blinking().Breathing()
        .LeftArm(20, 80, 55, 85, 20, 10).RightArm(10, 15, 10, 45, 60, 30).Nod(0, 9, -5, 9, -5, 6, 0, -8).Sway(3, -3);

    public static readonly AnimationClip Work = Loop("Work", 1.4f).HandsFree()
        .RightArm(70, 100, 70, 100, 80, 80).LeftArm(95, 70, 95, 70, 95, 75).ArmsOut(-24).Lean(9).Nod(8).Twist(8, -8);

    /// <summary>
    /// The arm's lift and its turn about Z run a quarter loop apart, so the hand circles around 100
    /// and -35. Lean and sway are offset in the same way, and the body circles with it.
    /// </summary>
    public static readonly AnimationClip Stir = Loop("Stir", 1).HandsFree()
        .RightArm(100, 112, 100, 88).Turn(RArm, Axis.Z, -15, -35, -55, -35).LeftArm(25).Lean(6, 10, 6, 2).Sway(4, 0, -4, 0);

    /// <summary>
    /// Each pair is a point in the loop and an angle. The arm takes 0.65 of the loop to rise to
    /// -150 and only 0.2 to strike; the last key repeats the first so that the loop closes without
    /// a jump.
    /// </summary>
    public static readonly AnimationClip Hammer = Loop("Hammer", 0.6f).HandsFree().LeftArm(55).ArmsOut(-12)
        .Turn(RArm, Axis.X, (0, -40), (0.65f, -150), (0.85f, -35), (1, -40)).Turn(Body, Axis.X, (0, 14), (0.65f, -6), (0.85f, 17), (1, 14));

    public static readonly AnimationClip Drum = Loop("Drum", 0.8f).HandsFree()
        .RightArm(55, 115, 55, 115).LeftArm(115, 55, 115, 55).Bob(0, 0.04f, 0, 0.04f).Nod(10, -6, 10, -6).Sway(5, -5);

    /// <summary>
    /// The head turns against the twist by half as much, so it faces nearer the front than the body
    /// does.
    /// </summary>
    public static readonly AnimationClip Sweep = Loop("Sweep", 0.9f).HandsFree().RightArm(48).LeftArm(68).ArmsOut(-55).Lean(8)
        .Twist(28, -28).Glance(-14, 14);

    /// <summary>
    /// Keeps the stride of Walk, with both arms held out and the head raised against the lean.
    /// </summary>
    public static readonly AnimationClip Push = Walk.Copy("Push", 0.7f).HandsFree().Arms(100).ArmsOut(-22).Lean(18).Nod(-14)
        .Bob(0, 0.03f, 0, 0.03f);

    public static readonly AnimationClip Fight = Loop("Fight", 0.7f)
        .RightArm(150, 60, 40, 90).LeftArm(40, 60, 105, 50).Twist(18, -24, 24, 10).Lean(-4, 18, 14, 0).Bob(0.1f, 0, 0.02f, 0.08f)
        .Stride(18);

    public static readonly AnimationClip Wave = Loop("Wave", 0.9f).Turn(LArm, Axis.Z, -85, -125, -85, -125).Sway(-6, -2);

    // These move only the arms, and play over a gait.
    public static readonly AnimationClip CarryGruel = Carrying("CarryGruel");
    public static readonly AnimationClip CarryStew = Carrying("CarryStew");
    public static readonly AnimationClip CarryPie = Carrying("CarryPie");
    public static readonly AnimationClip CarryTowel = Carrying("CarryTowel");
    /// <summary>
    /// Replaces the shared pose: ArmsOut(0) leaves the arms at their drawn splay, for a wider load.
    /// </summary>
    public static readonly AnimationClip CarryCoffin = Carrying("CarryCoffin").Arms(55).ArmsOut(0);

    // The end of a neglected guest.
    public static readonly AnimationClip Statue = Loop("Statue").RightArm(140).LeftArm(70).ArmsOut(20).Lean(-9).Nod(-10);

    /// <summary>
    /// Clears the lean and nod of Statue, so that the figure lies straight.
    /// </summary>
    public static readonly AnimationClip Topple = Statue.Copy("Topple").Lying().Bob(0.34f).Lean(0).Nod(0).Arms(85).ArmsOut(-20);

    /// <summary>
    /// Turning the arms in by 32 outdoes the 26 degrees of splay drawn into them by Figure, which
    /// brings the hands together in front.
    /// </summary>
    private static AnimationClip Carrying(string name) => Loop(name).HandsFree().Arms(72).ArmsOut(-32);
}
