/*
 * Each edge lies at the parent's size times its anchor, plus its offset. A geometry is read from
 * an object by the cast, and written back by Apply. Offsets compare only between equal anchors, so
 * SqrDistance and Clamp first bring the other geometries onto this one's anchors, for which they
 * need the size of the common parent.
 */
using Engine.UI;
using Orvelle.Helpers;

namespace Core.UI;

/// <summary>Where a rectangle lies in its parent, whatever its pivot, as a value to keep, blend and apply.</summary>
public record struct RectGeometry(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin = default, Vector2 OffsetMax = default)
{
    public static RectGeometry Full => new(Vector2.Zero, Vector2.One);

    public FloatRange AnchorX
    {
        readonly get => new(AnchorMin.X, AnchorMax.X);
        set => (AnchorMin, AnchorMax) = (AnchorMin with { X = value.Min }, AnchorMax with { X = value.Max });
    }

    public FloatRange AnchorY
    {
        readonly get => new(AnchorMin.Y, AnchorMax.Y);
        set => (AnchorMin, AnchorMax) = (AnchorMin with { Y = value.Min }, AnchorMax with { Y = value.Max });
    }

    public static explicit operator RectGeometry(UiObject source) =>
        new(source.AnchorMin, source.AnchorMax, source.OffsetMin, source.OffsetMax);

    public static RectGeometry Lerp(RectGeometry source, RectGeometry target, float t) => LerpUnclamped(source, target, Maths.Clamp01(t));

    /// <summary>
    /// Anchors and offsets blend separately, yet in a parent of fixed size each edge still moves in
    /// a straight line.
    /// </summary>
    public static RectGeometry LerpUnclamped(RectGeometry source, RectGeometry target, float t) => new(
        Vector2.Lerp(source.AnchorMin, target.AnchorMin, t), Vector2.Lerp(source.AnchorMax, target.AnchorMax, t),
        Vector2.Lerp(source.OffsetMin, target.OffsetMin, t), Vector2.Lerp(source.OffsetMax, target.OffsetMax, t));

    public readonly void Apply(UiObject target)
    {
        (target.AnchorMin, target.AnchorMax) = (AnchorMin, AnchorMax);
        // Offsets are measured from the anchors, so these go in second.
        target.SetOffsets(OffsetMin, OffsetMax);
    }

    /// <summary>Moves the anchor and leaves the corner where it is.</summary>
    public void SetInvariantAnchorMin(Vector2 anchorMin, Vector2 parentSize) =>
        (OffsetMin, AnchorMin) = (OffsetMin + parentSize * (AnchorMin - anchorMin), anchorMin);

    /// <inheritdoc cref="SetInvariantAnchorMin"/>
    public void SetInvariantAnchorMax(Vector2 anchorMax, Vector2 parentSize) =>
        (OffsetMax, AnchorMax) = (OffsetMax + parentSize * (AnchorMax - anchorMax), anchorMax);

    /// <summary>The squared distances of the two corners, added up.</summary>
    public readonly float SqrDistance(RectGeometry other, Vector2 parentSize)
    {
        // Equality compares the raw fields, so two geometries with the same edges but other
        // anchors are unequal, while their distance here is zero, rounding aside.
        other = Reanchor(other, parentSize);
        return Vector2.DistanceSquared(OffsetMin, other.OffsetMin) + Vector2.DistanceSquared(OffsetMax, other.OffsetMax);
    }

    /// <summary>Holds each edge between its places in the two bounds. The anchors stay.</summary>
    public void Clamp(RectGeometry min, RectGeometry max, Vector2 parentSize)
    {
        (min, max) = (Reanchor(min, parentSize), Reanchor(max, parentSize));
        (OffsetMin, OffsetMax) = (Hold(OffsetMin, min.OffsetMin, max.OffsetMin), Hold(OffsetMax, min.OffsetMax, max.OffsetMax));

        // Unlike Math.Clamp, this does not throw when low exceeds high: between 10 and 3, a value
        // of 5 gives 10 and a value of 12 gives 3.
        static Vector2 Hold(Vector2 value, Vector2 low, Vector2 high) =>
            new(value.X < low.X ? low.X : MathF.Min(value.X, high.X), value.Y < low.Y ? low.Y : MathF.Min(value.Y, high.Y));
    }

    /// <summary>
    /// Works on its own copy, so the caller's geometry keeps its anchors. In a parent 200 wide, an
    /// edge at anchor 0.5 with offset 10 gets offset 110 at anchor 0.
    /// </summary>
    private readonly RectGeometry Reanchor(RectGeometry other, Vector2 parentSize)
    {
        other.SetInvariantAnchorMin(AnchorMin, parentSize);
        other.SetInvariantAnchorMax(AnchorMax, parentSize);
        return other;
    }
}
