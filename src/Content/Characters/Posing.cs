using Engine.Animation;
using static Content.Characters.Bones;

namespace Content.Characters;

/// <summary>The words that the characters' clips are written in. Angles are degrees, spread evenly over the clip.</summary>
internal static class Posing
{
    /// <summary>How far the seat of the trousers is above the soles.</summary>
    private const float SeatHeight = 0.13f;

    extension(AnimationClip clip)
    {
        /// <summary>Raises the right arm forwards: 90 is level, 180 overhead.</summary>
        public AnimationClip RightArm(params float[] degrees) => clip.Turn(RArm, Axis.X, Negated(degrees));

        /// <inheritdoc cref="RightArm"/>
        public AnimationClip LeftArm(params float[] degrees) => clip.Turn(LArm, Axis.X, Negated(degrees));

        /// <summary>Raises both arms forwards.</summary>
        public AnimationClip Arms(params float[] degrees) => clip.RightArm(degrees).LeftArm(degrees);

        /// <summary>Lifts both arms sideways.</summary>
        public AnimationClip ArmsOut(params float[] degrees) => clip.Turn(RArm, Axis.Z, degrees).Turn(LArm, Axis.Z, Negated(degrees));

        /// <summary>Swings the legs forwards and back, against each other.</summary>
        public AnimationClip Stride(float degrees) => clip.Turn(LLeg, Axis.X, degrees, -degrees).Turn(RLeg, Axis.X, -degrees, degrees);

        /// <summary>Lifts the whole character, in metres.</summary>
        public AnimationClip Bob(params float[] metres) => clip.Move(Rig, Axis.Y, metres);

        public AnimationClip Lean(params float[] degrees) => clip.Turn(Body, Axis.X, degrees);

        public AnimationClip Sway(params float[] degrees) => clip.Turn(Body, Axis.Z, degrees);

        public AnimationClip Twist(params float[] degrees) => clip.Turn(Body, Axis.Y, degrees);

        public AnimationClip Nod(params float[] degrees) => clip.Turn(Head, Axis.X, degrees);

        public AnimationClip Glance(params float[] degrees) => clip.Turn(Head, Axis.Y, degrees);

        public AnimationClip Breathing() => clip.Scale(Body, Axis.Y, 1, 1.04f, 1, 1.04f);

        public AnimationClip Blinking() => clip.Scale(Eyes, Axis.Y, (0, 1), (0.6f, 1), (0.63f, 0), (0.66f, 1), (1, 1));

        public AnimationClip EyesShut() => clip.Scale(Eyes, Axis.All, 0);

        public AnimationClip HandsFree() => clip.Scale(Tool, Axis.All, 0);

        /// <summary>Sits on the height of the unit's origin, with the legs straight out.</summary>
        public AnimationClip Seated() =>
            clip.OnFurniture().Bob(-SeatHeight).Turn(LLeg, Axis.X, -85).Turn(RLeg, Axis.X, -85).Move(LLeg, Axis.Z, 0.1f)
                .Move(RLeg, Axis.Z, 0.1f);

        /// <summary>Lies face up across the unit's origin, with the head towards -Z.</summary>
        public AnimationClip Lying() => clip.OnFurniture().Turn(Rig, Axis.X, -90).Bob(0.17f).Move(Rig, Axis.Z, 0.5f);

        private AnimationClip OnFurniture() => clip.HandsFree().Scale(Shadow, Axis.All, 0);
    }

    private static float[] Negated(float[] values) => Array.ConvertAll(values, value => -value);
}
