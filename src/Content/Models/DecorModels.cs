using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What a room comes with, so that it looks lived in before anything is bought for it.</summary>
public static class DecorModels
{
    private const double RugLevel = 0.026;

    public static readonly Mesh Runner = Mesh.Build(m => m
        .Quad((0, RugLevel, 0), 1.4, 3.8, Gold).Quad((0, RugLevel + 0.002, 0), 1.2, 3.8, Red)
        .Row(4, (0, 0, 0.9)).Turn(y: 45).Quad((0, RugLevel + 0.004, 0), 0.3, 0.3, Gold));

    public static readonly Mesh Fern = Mesh.Build(m => m
        .Shadow(0.9, 0.9).Frustum(default, 0.16, 0.24, 0.34, Brick, 6).At(0, 0.3, 0).Lathe(default, [(0.02, 0), (0.12, 0.35), (0, 0.7)], Leaf, 4)
        .Ring(5).Turn(x: 32).Lathe(default, [(0.02, 0), (0.11, 0.3), (0, 0.6)], Leaf.Darker(0.1f), 4));

    public static readonly Mesh Clock = Mesh.Build(m => m
        .BoxShadow(0.45, 0.35).Box(default, (0.44, 1.1, 0.34), Bark).Box((0, 1.1, 0), (0.56, 0.5, 0.42), Timber).Roof((0, 1.6, 0), (0.66, 0.2, 0.5), Bark)
        .Roundel((0, 1.35, -0.21), 0.2, Linen, 10).Panel((0, 1.35, -0.22), 0.03, 0.16, Ink).Panel((0.05, 1.335, -0.22), 0.12, 0.03, Ink)
        .Panel((0, 0.25, -0.17), 0.24, 0.7, Ink).Roundel((0, 0.42, -0.18), 0.08, Gold));

    public static readonly Mesh Hearth = Mesh.Build(m => m
        .LightPool((0, 0, -0.6), 2, Ember).Box(default, (1.6, 0.95, 0.5), Stone).Box((0, 0.95, 0), (1.8, 0.1, 0.62), Bark)
        .TaperedBox((0, 1.05, 0.1), (1.2, 1.3, 0.5), (0.7, 0.5), Stone).Panel((0, 0, -0.25), 1, 0.7, Ink).Fire((0, 0, -0.3), 0.55));

    public static readonly Mesh PictureScreen = Mesh.Build(m =>
    {
        m.Box((0, 0.35, 0), (3.8, 1.85, 0.1), Ink).Box((0, 2.05, -0.05), (4.5, 0.25, 0.3), Red);
        m.Mirror().TaperedBox((2, 0, -0.05), (0.35, 2.05, 0.25), (0.6, 0.25), Red);
        var picture = m.Glow().Panel((0, 0.45, -0.05), 3.5, 1.6, Color.Hex(0xE4ECF7)).Roundel((0.9, 1.55, -0.06), 0.3, Lamplight, 12);
        picture.At(-0.4, 1.05, -0.07).Mirror().Cutout(default, 0.01, Plum, (0, 0), (0.25, 0.15), (0.45, 0.05), (0.85, 0.5), (0.15, 0.35), (0.12, 0.55), (0, 0.42));
    });

    /// <summary>Eight metres of flags between two poles, from south to north.</summary>
    public static readonly Mesh YardBunting = Mesh.Build(m => m
        .Bunting((-0.1, 1.9, -3.9), (-0.1, 1.9, 3.9), 0.5).MirrorZ().Cylinder((-0.1, 0, 3.9), 0.06, 2, Bark, 5));

    public static Mesh Rug(Color color) => Mesh.Build(m => m.Scale(1.35, 1, 0.95)
        .Disc((0, RugLevel, 0), 0.85, color.Lighter(0.1f)).Disc((0, RugLevel + 0.002, 0), 0.66, Linen).Disc((0, RugLevel + 0.004, 0), 0.56, color.Lighter(0.3f)));
}
