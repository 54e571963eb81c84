using Engine.Tweening;

namespace Engine.Animation;

[Flags]
public enum Axis
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}

/// <summary>
/// A motion of named bones. Keys are offsets from the rest pose, so one clip serves bodies of any shape; bones that a body
/// lacks are passed over, and the bone "" is the animator's own object. A clip is immutable: each word below gives a new one.
/// <code>
/// AnimationClip.Loop("Walk", 0.8f).Turn("LegL", Axis.X, 30, -30).Move("Body", Axis.Y, 0, 0.1f, 0, 0.1f)
/// AnimationClip.Once("Arrive", 3).Move("Coach", Axis.Z, (0, -20), (0.9f, 0)).Event(1, "Arrived")
/// </code>
/// Bare values are spread evenly over the clip (one value holds a pose; a loop returns to the first). Pairs are
/// (share of the length, value).
/// </summary>
public sealed class AnimationClip
{
    private AnimationClip(string name, float length, bool isLooping, ClipTrack[] tracks, ClipEvent[] events)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Name, Length, IsLooping, Tracks, Events) = (name, length, isLooping, tracks, events);
        IsStill = Array.TrueForAll(tracks, track => track.Curve.IsConstant);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    internal ClipTrack[] Tracks { get; }

    /// <summary>Holds one pose all through, so where it stands in its length makes no difference.</summary>
    internal bool IsStill { get; }
    internal ClipEvent[] Events { get; }

    public static AnimationClip Loop(string name, float length = 1) => new(name, length, isLooping: true, [], []);

    public static AnimationClip Once(string name, float length = 1) => new(name, length, isLooping: false, [], []);

    /// <summary>The same motion as another clip, to vary further or to play at another pace.</summary>
    public AnimationClip Copy(string name, float? length = null) => new(name, length ?? Length, IsLooping, Tracks, Events);

    /// <summary>Shifts a bone, in metres.</summary>
    public AnimationClip Move(string bone, Axis axis, params float[] metres) => Move(bone, axis, Spread(metres));

    public AnimationClip Move(string bone, Axis axis, params (float At, float Metres)[] keys) =>
        With(bone, BonePose.Position, axis, KeyCurve.Smooth(keys));

    /// <summary>Turns a bone, in degrees.</summary>
    public AnimationClip Turn(string bone, Axis axis, params float[] degrees) => Turn(bone, axis, Spread(degrees));

    public AnimationClip Turn(string bone, Axis axis, params (float At, float Degrees)[] keys) =>
        With(bone, BonePose.Rotation, axis, KeyCurve.Smooth(keys));

    /// <summary>Turns a bone at a steady rate, as a wheel does.</summary>
    public AnimationClip Spin(string bone, Axis axis, float turns = 1) =>
        With(bone, BonePose.Rotation, axis, KeyCurve.Linear((0, 0), (1, 360 * turns)));

    /// <summary>Stretches a bone; 1 is its size at rest.</summary>
    public AnimationClip Scale(string bone, Axis axis, params float[] factors) => Scale(bone, axis, Spread(factors));

    public AnimationClip Scale(string bone, Axis axis, params (float At, float Factor)[] keys) =>
        With(bone, BonePose.Growth, axis, KeyCurve.Smooth([.. keys.Select(key => (key.At, key.Factor - 1))]));

    /// <summary>Makes the animator raise <see cref="Animator.OnClipEvent"/> when this share of the length has played.</summary>
    public AnimationClip Event(float at, string name) => new(Name, Length, IsLooping, Tracks, [.. Events, new ClipEvent(at, name)]);

    public override string ToString() => Name;

    private (float, float)[] Spread(float[] values)
    {
        float[] all = IsLooping ? [.. values, values[0]] : values;
        return [.. all.Select((value, index) => (index / MathF.Max(all.Length - 1, 1), value))];
    }

    /// <summary>New keys replace those that the clip had for the same channel.</summary>
    private AnimationClip With(string bone, int firstChannel, Axis axes, KeyCurve curve)
    {
        int[] channels = [.. Enumerable.Range(0, 3).Where(axis => axes.HasFlag((Axis)(1 << axis))).Select(axis => firstChannel + axis)];
        var kept = Tracks.Where(track => track.Bone != bone || !channels.Contains(track.Channel));
        return new(Name, Length, IsLooping, [.. kept, .. channels.Select(channel => new ClipTrack(bone, channel, curve))], Events);
    }
}

internal readonly record struct ClipTrack(string Bone, int Channel, KeyCurve Curve);

internal readonly record struct ClipEvent(float At, string Name);
