/*
 * Stores the low corner and the size, and works out the far edges and corners from them at each
 * call. The constructors take any size, even a negative one, which IsEmpty reports; FromCorners
 * takes opposite corners in either order and so gives a size of zero or more.
 */
namespace Engine;

/// <summary>An axis-aligned rectangle given by its lowest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The edges count as inside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public bool Overlaps(Rect other) => other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;

    public Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Min, Max);

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Flooring the size at zero turns rectangles that merely touch into their shared edge: X
        // from 0 to 2 and from 2 to 5 give X 2, Width 0. FloorCutter reads portal ends from that.
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }
}
