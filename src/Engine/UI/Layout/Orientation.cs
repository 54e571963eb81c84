namespace Engine.UI;

public enum Orientation { Horizontal, Vertical }

/// <summary>One of the nine places in a rectangle.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Margins inside a rectangle. A plain number is the same margin all round.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public static implicit operator Insets(float all) => new(all, all);

    public static implicit operator Insets((float Horizontal, float Vertical) margins) => new(margins.Horizontal, margins.Vertical);

    /// <summary>The left or the top margin.</summary>
    public float Leading(Orientation axis) => axis == Orientation.Horizontal ? Left : Top;

    public float Total(Orientation axis) => axis == Orientation.Horizontal ? Left + Right : Top + Bottom;
}

public static class OrientationExtensions
{
    public static float On(this Vector2 vector, Orientation axis) => axis == Orientation.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Orientation axis, float value) =>
        axis == Orientation.Horizontal ? new(value, vector.Y) : new(vector.X, value);

    /// <summary>The place as shares of the width and the height, from the bottom left.</summary>
    public static Vector2 ToShare(this Align place) => new((int)place % 3 / 2f, 1 - (int)place / 3 / 2f);
}
