using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Tweening;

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

/// <summary>
/// The objects below an animator that its clips have named so far, and their poses. The poses of all bones lie side by side in
/// arrays, so that mixing runs through them in order rather than from one bone's object to the next.
/// </summary>
internal sealed class Skeleton
{
    /// <summary>As many bodies as a full lodge sees leave before the next arrive.</summary>
    private const int MostPooled = 64;

    /// <summary>
    /// Room for the clips that a body plays in its life, made with the body: a unit plays the clip of each use it meets for the
    /// first time long after it arrived, and a table that grew then would copy itself over and again in steady play.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> bindings = new(64);
    private SceneObject? root;
    private Bone[] bones = [];
    private BonePose[] layer = [];
    private BonePose[] mixed = [];
    private BonePose[] shown = [];
    private BonePose[] remembered = [];
    private bool[] isInLayer = [];
    /// <summary>The bones named so far; the arrays hold room for more, so that binding one more bone copies nothing.</summary>
    private int count;

    private Skeleton(SceneObject root) => this.root = root;

    /// <summary>A skeleton of the objects below the root with no bone named yet, one that another body gave back if there is one.</summary>
    public static Skeleton Of(SceneObject root)
    {
        // Skeletons of bodies that are gone come back emptied: guests come and go all day, and a new body's bones, bound one clip
        // at a time, would grow every array again.
        if (Spares<Skeleton>.InWorld?.Take() is not { } skeleton)
            return new Skeleton(root);
        skeleton.root = root;
        return skeleton;
    }

    /// <summary>Forgets the body, and keeps the arrays for the next. The skeleton must not be used again.</summary>
    public void GiveBack()
    {
        root = null;
        bindings.Clear();
        Array.Clear(bones);
        foreach (var poses in (Span<BonePose[]>)[layer, mixed, shown, remembered])
            Array.Clear(poses);
        Array.Clear(isInLayer);
        count = 0;
        Spares<Skeleton>.InWorld?.Keep(this, MostPooled);
    }

    /// <summary>Makes the pose now shown the one that <see cref="Apply"/> fades from.</summary>
    public void Remember()
    {
        for (var bone = 0; bone < count; bone++)
        {
            ref var pose = ref remembered[bone];
            pose = shown[bone];
            for (var axis = BonePose.Rotation; axis < BonePose.Growth; axis++)
                pose[axis] = MathF.IEEERemainder(shown[bone][axis], 360);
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
            var bone = bound[index];
            if (bone < 0)
                continue;

            // The axes of one move share a curve, whose value at one moment is worked out once.
            ref readonly var track = ref tracks[index];
            if (track.Curve != lastCurve)
                (lastCurve, value) = (track.Curve, track.Curve.Evaluate(at));
            layer[bone][track.Channel] += weight * value;
            isInLayer[bone] = true;
        }
    }

    /// <summary>Lays what was sampled over the layers before it.</summary>
    public void EndLayer(float weight)
    {
        for (var bone = 0; bone < count; bone++)
        {
            if (!isInLayer[bone])
                continue;
            Blend(ref mixed[bone], layer[bone], weight);
            (layer[bone], isInLayer[bone]) = (default, false);
        }
    }

    /// <summary>Moves the objects to the mixed pose, and starts the next mix from rest.</summary>
    public void Apply(float rememberedWeight)
    {
        for (var bone = 0; bone < count; bone++)
        {
            ref var pose = ref mixed[bone];
            if (rememberedWeight > 0)
                Blend(ref pose, remembered[bone], rememberedWeight);
            bones[bone].Show(pose, ref shown[bone]);
            pose = default;
        }
    }

    private static void Blend(ref BonePose pose, in BonePose towards, float weight)
    {
        for (var channel = 0; channel < BonePose.Channels; channel++)
            pose[channel] += (towards[channel] - pose[channel]) * weight;
    }

    private int[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var bound))
            return bound;

        var tracks = clip.Tracks;
        var made = World.Current.Get<MadeBindings>();
        var binding = made.Room(tracks.Length);
        for (var index = 0; index < tracks.Length; index++)
            binding[index] = BoneNamed(tracks[index].Bone);
        return bindings[clip] = made.Shared(binding);
    }

    private static int ObjectsIn(SceneObject body)
    {
        var objects = 1;
        foreach (var child in body.ChildList)
            objects += ObjectsIn(child);
        return objects;
    }

    /// <summary>The index of the bone, or -1 for one that the body lacks.</summary>
    private int BoneNamed(string name)
    {
        if ((name == "" ? root : root?.SelfOrDescendantNamed(name)) is not { } found)
            return -1;

        for (var known = 0; known < count; known++)
        {
            if (bones[known].Object == found)
                return known;
        }

        if (count == bones.Length)
        {
            // A body's bones are bound one by one as its clips first play, some of them long after it arrived. The first room is
            // for every object that the body has, which all but what it picks up later fits; beyond that, room doubles.
            var room = Math.Max(8, count == 0 && root is not null ? ObjectsIn(root) : 2 * count);
            Array.Resize(ref bones, room);
            Array.Resize(ref layer, room);
            Array.Resize(ref mixed, room);
            Array.Resize(ref shown, room);
            Array.Resize(ref remembered, room);
            Array.Resize(ref isInLayer, room);
        }

        bones[count] = new Bone(found);
        return count++;
    }

    /// <summary>An object that clips move, and the pose it stood in before they did.</summary>
    private sealed class Bone(SceneObject sceneObject)
    {
        private readonly Vector3 restPosition = sceneObject.LocalPosition;
        private readonly Quaternion restRotation = sceneObject.LocalRotation;
        private readonly Vector3 restScale = sceneObject.LocalScale;

        public SceneObject Object { get; } = sceneObject;

        /// <summary>Writes only what changed since the pose last shown, which leaves the other channels to tweens and layout.</summary>
        public void Show(in BonePose pose, ref BonePose shown)
        {
            if (Changes(pose, shown, BonePose.Position, out var shift))
                Object.LocalPosition = restPosition + shift;
            if (Changes(pose, shown, BonePose.Rotation, out var angles))
                Object.LocalRotation = restRotation * Rotations.Euler(angles);
            if (Changes(pose, shown, BonePose.Growth, out var growth))
                Object.LocalScale = restScale * (Vector3.One + growth);
            shown = pose;
        }

        private static bool Changes(in BonePose pose, in BonePose shown, int channel, out Vector3 value) =>
            (value = new Vector3(pose[channel], pose[channel + 1], pose[channel + 2]))
            != new Vector3(shown[channel], shown[channel + 1], shown[channel + 2]);
    }

    /// <summary>
    /// Every binding made so far in the world, each once: bodies of one kind bind a clip to the same bones in the same order, and a
    /// character's clip moves a hundred channels and more. A binding is never written once it is made, so bodies share it.
    /// </summary>
    private sealed class MadeBindings
    {
        private readonly HashSet<int[]> all = new(SameBones.Instance);
        private int[] scratch = [];

        /// <summary>Room to work a binding out in, valid until the next call.</summary>
        public Span<int> Room(int length)
        {
            if (scratch.Length < length)
                scratch = new int[Math.Max(length, 2 * scratch.Length)];
            return scratch.AsSpan(0, length);
        }

        /// <summary>The binding made before that holds the same bones, or a copy of this one, kept from now on.</summary>
        public int[] Shared(ReadOnlySpan<int> binding)
        {
            if (!all.GetAlternateLookup<ReadOnlySpan<int>>().TryGetValue(binding, out var shared))
                all.Add(shared = binding.ToArray());
            return shared;
        }
    }

    /// <summary>Bindings of the same bones, looked up by what a binding about to be made holds.</summary>
    private sealed class SameBones : IEqualityComparer<int[]>, IAlternateEqualityComparer<ReadOnlySpan<int>, int[]>
    {
        public static readonly SameBones Instance = new();

        public bool Equals(int[]? first, int[]? second) => first.AsSpan().SequenceEqual(second);

        public int GetHashCode(int[] binding) => GetHashCode((ReadOnlySpan<int>)binding);

        public bool Equals(ReadOnlySpan<int> made, int[] binding) => made.SequenceEqual(binding);

        public int GetHashCode(ReadOnlySpan<int> made)
        {
            var hash = new HashCode();
            hash.AddBytes(MemoryMarshal.AsBytes(made));
            return hash.ToHashCode();
        }

        public int[] Create(ReadOnlySpan<int> made) => made.ToArray();
    }
}
