namespace Engine.Rendering;

/// <summary>A point or size in a model, which can be written as a plain tuple: <c>(0, 0.4, 1)</c>.</summary>
public readonly record struct Xyz(Vector3 Value)
{
    public float X => Value.X;
    public float Y => Value.Y;
    public float Z => Value.Z;

    public static implicit operator Xyz((double X, double Y, double Z) tuple) =>
        new(new Vector3((float)tuple.X, (float)tuple.Y, (float)tuple.Z));

    public static implicit operator Xyz(Vector3 vector) => new(vector);

    public static implicit operator Vector3(Xyz point) => point.Value;
}
