namespace Engine.Tweening;

/// <summary>Tweens of an object's placement. Their target is the object.</summary>
public static class SceneObjectTweens
{
    extension(SceneObject target)
    {
        // Props and bubbles grow and shrink at every change of a unit's clip, so these capture nothing.
        public Tween TweenPosition(Vector3 to, float seconds) =>
            Tween.To(target, static target => target.Position, static (target, value) => target.Position = value, to, seconds, Vector3.Lerp)
                .For(target);

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tween.To(
                    target, static target => target.LocalScale, static (target, value) => target.LocalScale = value,
                    to, seconds, Vector3.Lerp)
                .For(target);

        public Tween TweenScale(float to, float seconds) => target.TweenScale(new Vector3(to), seconds);

        /// <summary>Adds to the scale, on top of other tweens.</summary>
        public Tween TweenScaleBy(Vector3 amount, float seconds) =>
            Tween.By(() => target.LocalScale, value => target.LocalScale = value, amount, seconds).For(target);

        /// <summary>Turns the shortest way to these angles.</summary>
        public Tween TweenLocalRotation(Vector3 degrees, float seconds) =>
            Tween.To(
                    target, static target => target.LocalRotation, static (target, value) => target.LocalRotation = value,
                    Rotations.Euler(degrees), seconds, Quaternion.Slerp)
                .For(target);

        /// <summary>Turns by these angles, which may exceed a full turn.</summary>
        public Tween TweenLocalRotationBy(Vector3 degrees, float seconds)
        {
            Quaternion? from = null;
            return Tween.Progress(seconds, t => target.LocalRotation = (from ??= target.LocalRotation) * Rotations.Euler(degrees * t))
                .For(target);
        }

        public Tween PunchScale(Vector3 amount, float seconds, int swings = 1, float elasticity = 1) =>
            Tween.Punch(() => target.LocalScale, value => target.LocalScale = value, amount, seconds, swings, elasticity).For(target);

        public Tween PunchPosition(Vector3 amount, float seconds, int swings = 1, float elasticity = 1) =>
            Tween.Punch(() => target.LocalPosition, value => target.LocalPosition = value, amount, seconds, swings, elasticity).For(target);

        public Tween ShakePosition(Vector3 strength, float seconds, float frequency = 10, bool fadeOut = true) =>
            Tween.Shake(() => target.LocalPosition, value => target.LocalPosition = value, strength, seconds, frequency, fadeOut)
                .For(target);
    }
}
