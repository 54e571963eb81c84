namespace Engine.Rendering;

/// <summary>Where particles appear and which way they set off.</summary>
public enum EmitterShapeType
{
    /// <summary>Anywhere in a ball, outwards.</summary>
    Sphere,

    /// <summary>On a flat disc, upwards and spreading.</summary>
    Cone,

    /// <summary>Anywhere in a box one metre wide, upwards.</summary>
    Box,

    /// <summary>On the rim of a flat circle, outwards.</summary>
    Circle,

    /// <summary>On the edge of a flat square one metre wide, upwards.</summary>
    Outline,
}

/// <summary>The region of an emitter, in its object's space. Change one with <c>emitter.Shape = emitter.Shape with { ... }</c>.</summary>
public readonly record struct EmitterShape(EmitterShapeType Type, float Radius = 0)
{
    public Vector3 Position { get; init; }

    /// <summary>Euler degrees.</summary>
    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>Degrees by which a cone's particles may stray from straight up.</summary>
    public float Spread { get; init; } = 25;

    /// <summary>Whether particles face the way they set off, in place of a random way.</summary>
    public bool AlignToDirection { get; init; }

    internal Ray Pick(RandomSource random)
    {
        var (sin, cos) = MathF.SinCos(random.Range(0, MathF.Tau));
        var outwards = new Vector3(sin, 0, cos);
        var share = random.Value();
        var height = random.Range(-1f, 1f);
        var anyWay = outwards * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
        var lean = MathF.Tan(share * Spread * Maths.DegreesToRadians);
        var (point, direction) = Type switch
        {
            EmitterShapeType.Sphere => (anyWay * Radius * MathF.Cbrt(share), anyWay),
            EmitterShapeType.Cone => (outwards * Radius * share, Vector3.UnitY + outwards * lean),
            EmitterShapeType.Box => (new Vector3(share - 0.5f, height / 2, random.Range(-0.5f, 0.5f)), Vector3.UnitY),
            EmitterShapeType.Circle => (outwards * Radius, outwards),
            _ => (outwards / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos))), Vector3.UnitY),
        };
        var turn = Rotations.Euler(Rotation);
        return new Ray(Position + turn.Rotate(point * Scale), turn.Rotate(direction).Normalized());
    }
}
