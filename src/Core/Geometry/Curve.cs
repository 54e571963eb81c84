/*
 * Evaluates a path segment by segment between neighbouring anchors, and finds the parameter of a
 * named anchor or of the point nearest to a position. Anchor positions are read on every call, so
 * the path follows anchors that move. A whole parameter times the segment count gives the segment
 * plus the fraction within it, and ParameterOf reverses that.
 */
using System.Diagnostics.CodeAnalysis;
using Orvelle.Helpers;

namespace Core.Geometry;

/// <summary>
/// A smooth path through anchors, passing each along its forward axis. Its parameter runs from 0 to 1, equally for each segment.
/// </summary>
public sealed class Curve(params IReadOnlyList<SceneObject> anchors)
{
    private const int SearchRounds = 8;

    /// <summary>
    /// The constructor keeps the list it is given, while SetAnchors copies into a new one and takes
    /// null as no anchors.
    /// </summary>
    public IReadOnlyList<SceneObject> Anchors { get; private set; } = anchors;

    private int SegmentCount => Anchors.Count - 1;

    public void SetAnchors(IEnumerable<SceneObject>? newAnchors) => Anchors = [.. newAnchors ?? []];

    /// <summary>In world space. Beyond 1 it is the last anchor; without anchors, the origin.</summary>
    public Vector3 At(float t)
    {
        if (Anchors.Count == 0) return Vector3.Zero;
        // With three anchors, 0.75 gives 1.5: segment 1, halfway. At 1 the segment is the last
        // anchor itself, so head and tail coincide and the handle shrinks to zero.
        var along = SegmentCount * t;
        var segment = Math.Clamp((int)along, 0, SegmentCount);
        return At(Anchors[segment], Anchors[Math.Min(segment + 1, SegmentCount)], along - segment);
    }

    public Vector3 At(float t, SceneObject space) => space.ToLocal(At(t));

    public static Vector3 At(SceneObject head, SceneObject tail, float u)
    {
        var handle = Vector3.UnitZ * Vector3.Distance(head.Position, tail.Position) * Const.GoldenInv;
        var leaving = Vector3.Lerp(head.Position, head.ToWorld(handle), u);
        var arriving = Vector3.Lerp(tail.ToWorld(-handle), tail.Position, u);
        // The blend is flat at both ends, so the direction at an anchor comes from its own handle
        // line alone and adjoining segments meet without a corner.
        var v = Maths.Clamp01(u);
        return Vector3.Lerp(leaving, arriving, v * v * (3 - 2 * v));
    }

    public bool TryGetNode(string nodeName, [NotNullWhen(true)] out SceneObject? node, out float t)
    {
        (var index, node) = Anchors.Index().FirstOrDefault(anchor => anchor.Item.Name == nodeName);
        // A miss leaves index at 0, so t is set to -1 to keep it distinct from the first anchor.
        t = node is null ? -1 : ParameterOf(index);
        return node is not null;
    }

    public Vector3 GetNodeOrNearestPoint(string nodeName, Vector3 worldPosition, out float t, bool fast = false) =>
        TryGetNode(nodeName, out var node, out t) ? node.Position : GetNearestPoint(worldPosition, out t, fast);

    /// <summary>Meant for set-up, not for every frame. When fast, the answer is an anchor.</summary>
    public Vector3 GetNearestPoint(Vector3 worldPosition, out float t, bool fast = false)
    {
        t = 0;
        if (Anchors.Count < 2) return At(0);

        var segment = Enumerable.Range(0, SegmentCount).MinBy(RoughDistance);
        var u = !fast ? Search() : Distance(segment, 0) < Distance(segment, 1) ? 0 : 1;
        t = ParameterOf(segment + u);
        return At(Anchors[segment], Anchors[segment + 1], u);

        float Distance(int index, float at) => Vector3.Distance(worldPosition, At(Anchors[index], Anchors[index + 1], at));

        // Four samples rank the segments. The last stops short of 1, which is the same point as
        // the next segment's 0.
        float RoughDistance(int index) => new[] { 0, 1f / 3, 2f / 3, 0.99f }.Min(at => Distance(index, at));

        float Search()
        {
            var (p, q) = (1f / 3, 2f / 3);
            for (var round = 0; round < SearchRounds; round++)
            {
                // The gap between p and q halves each round and slides toward the nearer one, from
                // 1/3 to about 0.0013 after eight rounds, always inside 0 to 1. It settles on one
                // dip in the distance, not necessarily the deepest.
                var step = (q - p) / 2;
                (p, q) = Distance(segment, p) < Distance(segment, q) ? (p - step, p) : (q, q + step);
            }

            return (p + q) / 2;
        }
    }

    private float ParameterOf(float along) => SegmentCount > 0 ? along / SegmentCount : 0;
}
