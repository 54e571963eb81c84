namespace Engine.Rendering;

/// <summary>Where something appears in a view, from -1 to 1 across it and up it.</summary>
public readonly record struct ViewArea(Vector2 Min, Vector2 Max)
{
    public bool Contains(in ViewArea other) => Vector2.Min(Min, other.Min) == Min && Vector2.Max(Max, other.Max) == Max;

    public bool Overlaps(in ViewArea other) => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;
}
