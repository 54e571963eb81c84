namespace Engine.Rendering;

// Shapes that lie flat and face up.
public sealed partial class MeshBuilder
{
    /// <summary>How far shadows and pools of light float above their ground; rugs and paths must be thinner to receive them.</summary>
    public const float DecalHeight = 0.04f;

    private const int BlobSides = 12;

    private static readonly Color ShadowColor = Color.Hex(0x1E1630);

    public MeshBuilder Quad(Xyz center, double width, double depth, Color color)
    {
        At(center).AddFace(color, Rectangle(width, depth, 0));
        return this;
    }

    public MeshBuilder Disc(Xyz center, double radius, Color color, int sides = 12)
    {
        At(center).AddFace(color, Circle(radius, 0, sides));
        return this;
    }

    /// <summary>A soft oval shadow round the frame's origin; it has faded away at the given size.</summary>
    public MeshBuilder Shadow(double width, double depth, double strength = 0.32)
    {
        At(0, DecalHeight, 0).Scale(width, 1, depth)
            .Fade(Circle(0.28, 0, BlobSides), Circle(0.5, 0, BlobSides), ShadowColor.WithAlpha((float)strength), Surface.Glow);
        return this;
    }

    /// <summary>A shadow for something square: full under the footprint, and fading over a margin round it.</summary>
    public MeshBuilder BoxShadow(double width, double depth, double margin = 0.22, double strength = 0.32)
    {
        Vector3[] Rounded(double radius) =>
        [
            .. Circle(radius, 0, BlobSides).Select(
                point => point + new Vector3(MathF.CopySign((float)width / 2, point.X), 0, MathF.CopySign((float)depth / 2, point.Z))),
        ];

        At(0, DecalHeight, 0).Fade(Rounded(0.001), Rounded(margin), ShadowColor.WithAlpha((float)strength), Surface.Glow);
        return this;
    }

    /// <summary>The patch that a lamp lights on the ground. It shows only after dusk.</summary>
    public MeshBuilder LightPool(Xyz at, double radius, Color color, double strength = 0.4)
    {
        At(at).At(0, DecalHeight, 0)
            .Fade(Circle(radius / 4, 0, BlobSides), Circle(radius, 0, BlobSides), color.WithAlpha((float)strength), Surface.Lamplight);
        return this;
    }

    private void Fade(Vector3[] inner, Vector3[] outer, Color color, Surface kind)
    {
        var clear = color.WithAlpha(0);
        AddFace([.. inner.Select(corner => new MeshVertex(corner, color))], kind);
        for (var i = 0; i < inner.Length; i++)
        {
            var next = (i + 1) % inner.Length;
            AddFace([new(outer[i], clear), new(outer[next], clear), new(inner[next], color), new(inner[i], color)], kind);
        }
    }
}
