using Content.Kit;
using Engine.Rendering;

namespace Content.Characters;

/// <summary>
/// The drawing of one character, facing +Z. Torso and head are drawn where they are when it stands; arms and legs once for both
/// sides, hanging from the origin.
/// </summary>
internal sealed record Figure(string Name)
{
    /// <summary>Degrees by which the arms hang away from the body.</summary>
    public const float ArmSplay = 26;

    public required Action<MeshBuilder> Torso { get; init; }
    public required Action<MeshBuilder> Head { get; init; }
    public required Gaze Eyes { get; init; }
    /// <summary>Drawn with <see cref="ArmLength"/>, from the shoulder down to the wrist.</summary>
    public required Action<MeshBuilder, double> Arm { get; init; }
    public Action<MeshBuilder>? Leg { get; init; }

    /// <summary>Held in the right hand, with the grip at the origin and the business end up.</summary>
    public Mesh? Tool { get; init; }

    public required Xyz Neck { get; init; }

    /// <summary>The right one.</summary>
    public required Xyz Shoulder { get; init; }

    public double ArmLength { get; init; } = 0.24;

    /// <summary>From the middle to either hip.</summary>
    public double Stance { get; init; } = 0.1;

    /// <summary>The width of the shadow.</summary>
    public double Girth { get; init; } = 0.8;

    /// <summary>Where a nightcap or a bandage goes round the head. Only guests wear them.</summary>
    public (Xyz At, double Radius)? Hatband { get; init; }

    public Gait Gait { get; init; } = Gaits.OnFoot;

    /// <summary>A mesh for the body's bone.</summary>
    public static Mesh OnBody(Action<MeshBuilder> drawing) => Around((0, Bones.HipHeight, 0), drawing);

    /// <summary>A mesh for the head's bone.</summary>
    public Mesh OnHead(Action<MeshBuilder> drawing) => Around(Neck, drawing);

    public Part Assemble()
    {
        var hips = new Vector3(0, Bones.HipHeight, 0);
        var load = new Vector3(0, Shoulder.Y - 0.08f, (float)Math.Max(Shoulder.Z + ArmLength + 0.1, 0.44 * Girth));
        Part[] tool = Tool is null ? [] : [new(Bones.Tool, default, Mesh.Build(m => m.Turn(x: 30, z: -30).Add(Tool)))];
        var body = new Part(
            Bones.Body,
            hips,
            OnBody(Torso),
            AssembleHead(hips),
            AssembleArm(Bones.LArm, -1, hips, Bones.LHand),
            AssembleArm(Bones.RArm, 1, hips, Bones.RHand, tool),
            new Part(Bones.Load, load - hips, null));
        return new Part(
            Name,
            default,
            null,
            new Part(Bones.Shadow, default, Mesh.Build(m => m.Shadow(Girth, Girth))),
            new Part(Bones.Rig, default, null, [body, .. AssembleLegs(hips)]));
    }

    /// <summary>The character at rest, as one mesh.</summary>
    public Mesh Bake() => Assemble().Build().BakeMesh();

    private static Mesh Around(Xyz pivot, Action<MeshBuilder> drawing) => Mesh.Build(m => m.At(-pivot.Value).With(drawing));

    private Part AssembleHead(Vector3 hips)
    {
        var eyeLine = new Vector3(0, Eyes.At.Y, 0);
        Part[] headwear = Hatband is { } band
            ? [Worn(UnitSkins.Nightcap.Name, Headwear.Nightcap, band), Worn(UnitSkins.Bandage.Name, Headwear.Bandage, band)]
            : [];
        return new(
            Bones.Head,
            Neck - hips,
            OnHead(m => m.With(Head).With(Eyes.DrawShut)),
            [new(Bones.Eyes, eyeLine - Neck, Around(eyeLine, Eyes.DrawOpen)), .. headwear]);

        Part Worn(string name, Mesh mesh, (Xyz At, double Radius) round) =>
            new(name, default, OnHead(m => m.At(round.At).Scale(round.Radius).Add(mesh))) { IsHidden = true };
    }

    /// <summary>The splay is in the mesh, not the bone, so that a raised arm stays clear of the head.</summary>
    private Part AssembleArm(string name, int side, Vector3 hips, string hand, params Part[] held)
    {
        var splay = side * ArmSplay;
        var wrist = Vector3.Transform(new Vector3(0, -(float)ArmLength, 0), Rotations.Euler(0, 0, splay));
        var shoulder = Shoulder.Value with { X = side * Shoulder.X };
        return new(name, shoulder - hips, Mesh.Build(m => Arm(m.Turn(z: splay), ArmLength)), new Part(hand, wrist, null, held));
    }

    private Part[] AssembleLegs(Vector3 hips)
    {
        if (Leg is null)
            return [];

        var leg = Mesh.Build(Leg);
        return [new(Bones.LLeg, hips with { X = -(float)Stance }, leg), new(Bones.RLeg, hips with { X = (float)Stance }, leg)];
    }
}
