/*
 * Modify moves each vertex by a blend of the four corner offsets, weighted by its place in the
 * rectangle, so inner vertices follow the corners bilinearly.
 */
using Engine.UI;

namespace Common.UI;

/// <summary>Bends the graphic's rectangle into the quadrilateral that its moved corners make.</summary>
public sealed class Distortion : MeshEffect
{
    public Vector2 OffsetLeftBottom { get; set => SetAndRedraw(ref field, value); }
    public Vector2 OffsetLeftTop { get; set => SetAndRedraw(ref field, value); }
    public Vector2 OffsetRightBottom { get; set => SetAndRedraw(ref field, value); }
    public Vector2 OffsetRightTop { get; set => SetAndRedraw(ref field, value); }

    public override void Modify(UiMesh mesh)
    {
        var rect = Ui.Rect;
        // A zero side would make the division below yield infinity or NaN.
        if (rect.Width == 0 || rect.Height == 0)
            return;
        foreach (ref var vertex in mesh.Span)
        {
            // Share (0.5, 0) takes the mean of the two bottom offsets.
            var share = (vertex.Position - rect.Min) / rect.Size;
            vertex.Position += Vector2.Lerp(
                Vector2.Lerp(OffsetLeftBottom, OffsetLeftTop, share.Y), Vector2.Lerp(OffsetRightBottom, OffsetRightTop, share.Y), share.X);
        }
    }
}
