using Engine.Tweening;
using System.Runtime.CompilerServices;

namespace Engine.Animation;

/// <summary>A bone's offset from its rest pose. All zero is rest, so poses blend as plain numbers.</summary>
[InlineArray(Channels)]
internal struct BonePose
{
    public const int Position = 0;
    public const int Rotation = 3;
    public const int Growth = 6;
    public const int Channels = 9;

    private float first;
}

/// <summary>The objects below an animator that its clips have named so far, and their poses.</summary>
internal sealed class Skeleton(SceneObject root)
{
    private readonly List<Bone> bones = [];
    private readonly Dictionary<AnimationClip, Bone?[]> bindings = [];

    /// <summary>Makes the pose now shown the one that <see cref="Apply"/> fades from.</summary>
    public void Remember()
    {
        foreach (var bone in bones)
        {
            bone.Remembered = bone.Shown;
            for (var axis = BonePose.Rotation; axis < BonePose.Growth; axis++)
                bone.Remembered[axis] = MathF.IEEERemainder(bone.Shown[axis], 360);
        }
    }

    /// <summary>Adds a clip to the layer being mixed.</summary>
    public void Sample(AnimationClip clip, float at, float weight)
    {
        var bound = Bind(clip);
        var tracks = clip.Tracks;
        var (lastCurve, value) = ((KeyCurve?)null, 0f);
        for (var index = 0; index < bound.Length; index++)
        {
            if (bound[index] is not { } bone)
                continue;

            // The axes of one move share a curve, whose value at one moment is worked out once.
            var track = tracks[index];
            if (track.Curve != lastCurve)
                (lastCurve, value) = (track.Curve, track.Curve.Evaluate(at));
            bone.Layer[track.Channel] += weight * value;
            bone.IsInLayer = true;
        }
    }

    /// <summary>Lays what was sampled over the layers before it.</summary>
    public void EndLayer(float weight)
    {
        foreach (var bone in bones)
        {
            if (!bone.IsInLayer)
                continue;
            Blend(ref bone.Mixed, bone.Layer, weight);
            (bone.Layer, bone.IsInLayer) = (default, false);
        }
    }

    /// <summary>Moves the objects to the mixed pose, and starts the next mix from rest.</summary>
    public void Apply(float rememberedWeight)
    {
        foreach (var bone in bones)
        {
            if (rememberedWeight > 0)
                Blend(ref bone.Mixed, bone.Remembered, rememberedWeight);
            bone.Show(bone.Mixed);
            bone.Mixed = default;
        }
    }

    private static void Blend(ref BonePose pose, in BonePose towards, float weight)
    {
        for (var channel = 0; channel < BonePose.Channels; channel++)
            pose[channel] += (towards[channel] - pose[channel]) * weight;
    }

    private Bone?[] Bind(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var bound))
            bindings[clip] = bound = Array.ConvertAll(clip.Tracks, track => BoneNamed(track.Bone));
        return bound;
    }

    private Bone? BoneNamed(string name)
    {
        if ((name == "" ? root : root.SelfOrDescendantNamed(name)) is not { } found)
            return null;

        foreach (var known in bones)
        {
            if (known.Object == found)
                return known;
        }

        var bone = new Bone(found);
        bones.Add(bone);
        return bone;
    }

    private sealed class Bone(SceneObject sceneObject)
    {
        public BonePose Layer;
        public BonePose Mixed;
        public BonePose Shown;
        public BonePose Remembered;
        public bool IsInLayer;

        private readonly Vector3 restPosition = sceneObject.LocalPosition;
        private readonly Quaternion restRotation = sceneObject.LocalRotation;
        private readonly Vector3 restScale = sceneObject.LocalScale;

        public SceneObject Object { get; } = sceneObject;

        /// <summary>Writes only what changed, which leaves the other channels to tweens and layout.</summary>
        public void Show(in BonePose pose)
        {
            if (Changes(pose, BonePose.Position, out var shift))
                Object.LocalPosition = restPosition + shift;
            if (Changes(pose, BonePose.Rotation, out var angles))
                Object.LocalRotation = restRotation * Rotations.Euler(angles);
            if (Changes(pose, BonePose.Growth, out var growth))
                Object.LocalScale = restScale * (Vector3.One + growth);
            Shown = pose;
        }

        private bool Changes(in BonePose pose, int channel, out Vector3 value) =>
            (value = new Vector3(pose[channel], pose[channel + 1], pose[channel + 2]))
            != new Vector3(Shown[channel], Shown[channel + 1], Shown[channel + 2]);
    }
}
