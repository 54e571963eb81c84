using Engine.Rendering;

namespace Content.Models;

/// <summary>How good a piece of furniture looks: what it is made of, and how much ornament it has earned.</summary>
public sealed record Grade(int Rank, Color Wood, Color Metal, Color Cloth)
{
    public static Grade Humble { get; } = new(0, Color.Hex(0x96704E), Color.Hex(0x6F6A7C), Color.Hex(0x86B35C));
    public static Grade Decent { get; } = new(1, Color.Hex(0xB9733C), Paints.Copper, Paints.Teal);
    public static Grade Grand { get; } = new(2, Color.Hex(0x74404A), Paints.Gold, Color.Hex(0xD2405C));

    public bool IsDecent => Rank >= 1;
    public bool IsGrand => Rank >= 2;
    public Color DarkWood => Wood.Darker(0.25f);
    public Color PaleWood => Wood.Lighter(0.22f);

    /// <summary>Builds a model once in each grade, humblest first.</summary>
    public static Mesh[] Each(Action<MeshBuilder, Grade> model) =>
        Array.ConvertAll([Humble, Decent, Grand], grade => Mesh.Build(m => model(m, grade)));

    public T Pick<T>(T humble, T decent, T grand) => IsGrand ? grand : IsDecent ? decent : humble;
}
