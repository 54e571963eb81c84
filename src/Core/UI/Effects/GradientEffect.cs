/*
 * Modify walks the mesh twice: first for the box around its vertices, then to turn each position
 * into a share of that box, which ColorAt maps to a colour. Only vertices are coloured, so the
 * gradient is sampled nowhere between them.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common.UI;

/// <summary>Colours the graphic's vertices from a gradient laid across them. They keep their own alpha.</summary>
public sealed class GradientEffect : MeshEffect
{
    public enum Style { Horizontal, Vertical, Diagonal, Codiagonal, Radial, XYRadius2RGB }

    public Style Direction { get; init; }

    public required Gradient Colors { get; set => SetAndRedraw(ref field, value); }

    public override void Modify(UiMesh mesh)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref var vertex in mesh.Span)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        // At least one unit per side keeps a flat mesh from dividing by zero.
        foreach (ref var vertex in mesh.Span)
            vertex.Color = ColorAt((vertex.Position - min) / Vector2.Max(max - min, Vector2.One)).WithAlpha(vertex.Color.A);
    }

    /// <summary>
    /// Codiagonal runs from 0 at left top to 1 at right bottom. Radial gives 0 in the middle, 1
    /// halfway along a side and about 1.41 in a corner.
    /// </summary>
    private Color ColorAt(Vector2 share) => Direction switch
    {
        Style.Horizontal => Colors.Evaluate(share.X),
        Style.Vertical => Colors.Evaluate(share.Y),
        Style.Diagonal => Colors.Evaluate((share.X + share.Y) / 2),
        Style.Codiagonal => Colors.Evaluate((share.X + 1 - share.Y) / 2),
        Style.Radial => Colors.Evaluate((2 * share - Vector2.One).Length()),
        Style.XYRadius2RGB => new Color(share.X, share.Y, (2 * share - Vector2.One).Length()),
        _ => throw new NotImplementedException($"{nameof(Style)} = {Direction}"),
    };
}
