using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>The triangles of one graphic in its own space, three vertices to a triangle, drawn in order.</summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = [];

    /// <summary>The same vertices, for changing in place.</summary>
    public Span<UiVertex> Span => CollectionsMarshal.AsSpan(Vertices);

    public void AddTriangle(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
    }

    public void AddQuad(Rect rect, Color color, UiTexture texture = default) => AddQuad(rect, color, texture, new Rect(0, 0, 1, 1));

    public void AddQuad(Rect rect, Color color, UiTexture texture, Rect uv)
    {
        var leftBottom = new UiVertex(rect.Min, color, uv.Min, texture);
        var rightTop = new UiVertex(rect.Max, color, uv.Max, texture);
        AddTriangle(leftBottom, new UiVertex(new Vector2(rect.X, rect.YMax), color, new Vector2(uv.X, uv.YMax), texture), rightTop);
        AddTriangle(rightTop, new UiVertex(new Vector2(rect.XMax, rect.Y), color, new Vector2(uv.XMax, uv.Y), texture), leftBottom);
    }
}

/// <summary>A corner of a triangle. The three corners of one triangle share a texture.</summary>
public record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv = default, UiTexture Texture = default);
