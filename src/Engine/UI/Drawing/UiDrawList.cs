using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>A frame's interface as triangles, to be drawn in order with premultiplied alpha, no depth test and no culling.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawVertex> vertices = [];
    private readonly List<UiDrawCommand> commands = [];

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<UiDrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public void Clear()
    {
        vertices.Clear();
        commands.Clear();
    }

    /// <summary>Makes room for vertices that share a texture and a clip; the caller fills the span at once.</summary>
    public Span<UiDrawVertex> Append(int count, UiTexture texture, Rect clip, bool greyscale)
    {
        var start = vertices.Count;
        CollectionsMarshal.SetCount(vertices, start + count);
        if (commands is [.., var last] && last.Clip == clip && last.Greyscale == greyscale && last.Texture == texture)
            commands[^1] = last with { Count = last.Count + count };
        else
            commands.Add(new UiDrawCommand(start, count, texture, clip, greyscale));
        return CollectionsMarshal.AsSpan(vertices)[start..];
    }
}

/// <param name="Position">Screen pixels from the bottom left corner.</param>
/// <param name="Uv">0..1 across the command's texture, from its bottom left corner.</param>
/// <param name="Color">As <see cref="Engine.Color.Pack"/> gives it, then premultiplied by its alpha; multiplies the texture.</param>
public readonly record struct UiDrawVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A run of vertices. Neighbours often differ only in texture, so a host with one atlas can merge most of them.</summary>
/// <param name="Clip">Screen pixels from the bottom left corner.</param>
/// <param name="Greyscale">The texture is to be drained of colour; the vertex colours are grey already.</param>
public readonly record struct UiDrawCommand(int Start, int Count, UiTexture Texture, Rect Clip, bool Greyscale);
