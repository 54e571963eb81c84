using Engine.UI;
using Orvelle.Helpers;

namespace Common.UI;

/// <summary>Draws copies of the graphic in one colour on a circle behind it: an outline, or with one copy a shadow.</summary>
public sealed class AdvancedOutline : MeshEffect
{
    public Color Color { get; set => SetAndRedraw(ref field, value); } = new(0, 0, 0, 0.5f);

    /// <summary>The copies lie the square of this away.</summary>
    public float Radius { get; set => SetAndRedraw(ref field, value); } = 1;

    /// <summary>The whole part is the number of copies, the first straight up; the rest turns them by that share of a step.</summary>
    public float Pattern { get; set => SetAndRedraw(ref field, value); } = 8;

    public bool UseGraphicAlpha { get; init; } = true;

    public override void Modify(UiMesh mesh)
    {
        var (count, copies) = (mesh.Vertices.Count, (int)Pattern);
        if (Color.A < Const.Tiny)
            return;
        mesh.Vertices.EnsureCapacity((copies + 1) * count);
        for (var i = 0; i < copies * count; i++)
            mesh.Vertices.Add(mesh.Vertices[i % count]);

        var graphicAlpha = SceneObject.Require<Graphic>().Alpha;
        var color = UseGraphicAlpha ? Color.WithAlpha(Color.A * graphicAlpha) : Color;
        for (var copy = 0; copy < copies; copy++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / copies * (copy + Pattern - copies));
            foreach (ref var vertex in mesh.Span.Slice(copy * count, count))
            {
                // The clear rim that smooths a curve stays clear in the copies.
                var isRim = vertex.Color.A == 0 && graphicAlpha > 0;
                (vertex.Position, vertex.Color) =
                    (vertex.Position + new Vector2(sin, cos) * Radius * Radius, isRim ? color.WithAlpha(0) : color);
            }
        }
    }
}
