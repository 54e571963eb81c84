using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// A frame's interface as triangles, to be drawn in order with premultiplied alpha, no depth test and no culling. Cleared and filled
/// again each frame, it keeps last frame's vertices where a graphic that did not change lands where it was, and tells which ranges
/// were written anew and which only shifted from where the last fill had them, so that a host need only convert the first and move
/// the second.
/// </summary>
public sealed class UiDrawList
{
    private static long lastFill;

    private readonly List<UiDrawCommand> commands = [];
    private readonly List<UiDrawRange> written = [];
    private readonly List<UiDrawShift> shifted = [];
    private UiDrawVertex[] vertices = [];
    private int count;

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<UiDrawVertex> Vertices => vertices.AsSpan(0, count);

    public ReadOnlySpan<UiDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>The ranges of vertices written since the list was cleared, in order; the rest are as the last fill left them.</summary>
    public ReadOnlySpan<UiDrawRange> Written => CollectionsMarshal.AsSpan(written);

    /// <summary>
    /// The ranges of vertices that are, unchanged, those the last fill had at another place, in order; neither they nor their sources
    /// overlap one another or a written range, and their sources are in order too, so that a host moves them in one pass: those
    /// that moved back from the first, those that moved on from the last.
    /// </summary>
    public ReadOnlySpan<UiDrawShift> Shifted => CollectionsMarshal.AsSpan(shifted);

    /// <summary>Tells this fill from every other of any list.</summary>
    public long Fill { get; private set; } = Interlocked.Increment(ref lastFill);

    /// <summary>The fill before this one, whose vertices the list still holds where nothing was written.</summary>
    public long LastFill { get; private set; }

    public void Clear()
    {
        (LastFill, Fill) = (Fill, Interlocked.Increment(ref lastFill));
        count = 0;
        commands.Clear();
        written.Clear();
        shifted.Clear();
    }

    /// <summary>Makes room for vertices that share a texture and a clip; the caller fills the span at once.</summary>
    public Span<UiDrawVertex> Append(int count, UiTexture texture, Rect clip, bool greyscale)
    {
        var start = Reserve(count, texture, clip, greyscale);
        if (written is [.., var last] && last.Start + last.Count == start)
            written[^1] = last with { Count = last.Count + count };
        else
            written.Add(new UiDrawRange(start, count));
        return vertices.AsSpan(start, count);
    }

    /// <summary>
    /// Makes room for vertices that the last fill held, exactly so, from <paramref name="from"/> on; the caller fills the span at once
    /// with the same. Sources out of order (a graphic drawn before one it followed) are told as written instead.
    /// </summary>
    internal Span<UiDrawVertex> Shift(int count, UiTexture texture, Rect clip, bool greyscale, int from)
    {
        if (shifted is [.., var last] && from < last.From + last.Count)
            return Append(count, texture, clip, greyscale);

        var start = Reserve(count, texture, clip, greyscale);
        if (shifted is [.., var previous] && previous.From + previous.Count == from && previous.To + previous.Count == start)
            shifted[^1] = previous with { Count = previous.Count + count };
        else
            shifted.Add(new UiDrawShift(from, start, count));
        return vertices.AsSpan(start, count);
    }

    /// <summary>Takes vertices as the last fill left them, for a caller that wrote exactly these there in that fill.</summary>
    internal void Keep(int count, UiTexture texture, Rect clip, bool greyscale) => Reserve(count, texture, clip, greyscale);

    private int Reserve(int added, UiTexture texture, Rect clip, bool greyscale)
    {
        var start = count;
        if (start + added > vertices.Length)
            Array.Resize(ref vertices, Math.Max(start + added, 2 * vertices.Length));
        count += added;
        if (commands is [.., var last] && last.Clip == clip && last.Greyscale == greyscale && last.Texture == texture)
            commands[^1] = last with { Count = last.Count + added };
        else
            commands.Add(new UiDrawCommand(start, added, texture, clip, greyscale));
        return start;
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

public readonly record struct UiDrawRange(int Start, int Count);

/// <summary>Vertices at <paramref name="To"/> that the last fill held at <paramref name="From"/>.</summary>
public readonly record struct UiDrawShift(int From, int To, int Count);
