namespace Engine.UI;

/// <summary>
/// The triangles of one graphic in its own space, three vertices to a triangle, drawn in order. Its arrays are lent by the
/// <see cref="UiMeshPool"/>, and given back with the mesh.
/// </summary>
public sealed class UiMesh
{
    private readonly UiMeshPool pool;

    /// <summary>Neighbouring triangles that share a texture, the first <see cref="runCount"/>.</summary>
    private TextureRun[] runs = [];

    private int runCount;

    /// <summary>
    /// The vertices as the last placement has them, turned and scaled but not yet moved by its translation: a graphic that only
    /// moves, as the overlays over walking guests do each frame, is placed by adding the new translation, which gives the same
    /// floats as the whole transform.
    /// </summary>
    private UiDrawVertex[] placed = [];

    private (Matrix3x2 ToScreen, Color Tint, bool Greyscale) placement;
    private bool isPlaced, areColorsPacked, isTurned;

    /// <summary>Where the vertices went the last time: the fill of a list and the first index.</summary>
    private (long Fill, int Start) emitted;

    internal UiMesh(UiMeshPool pool) => (this.pool, Vertices) = (pool, new UiVertexList(pool.Vertices));

    /// <summary>The graphic that the mesh is lent to, if any, and the mesh's place among those lent.</summary>
    internal (Graphic? Graphic, int Index) Holder { get; set; }

    /// <summary>The pool's count of draws when the graphic was last drawn.</summary>
    internal long LastDrawn { get; set; }

    public UiVertexList Vertices { get; }

    /// <summary>The same vertices, for changing in place.</summary>
    public Span<UiVertex> Span => Vertices.Span;

    internal void MarkDrawn() => LastDrawn = pool.Draws;

    /// <summary>To the pool that lent it, whichever world is current: another pool would lose track of what it lent.</summary>
    internal void ReturnToPool() => pool.Return(this);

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

    /// <summary>To be called once the vertices have been rebuilt: what was placed on screen from the old ones is forgotten.</summary>
    internal void Rebuilt()
    {
        (isPlaced, areColorsPacked, isTurned, runCount) = (false, false, false, 0);
        var vertices = Span;
        for (var start = 0; start < vertices.Length;)
        {
            var count = 3;
            while (start + count < vertices.Length && vertices[start + count].Texture == vertices[start].Texture)
                count += 3;
            if (runCount == runs.Length)
                pool.Runs.Grow(ref runs, runCount, runCount + 1);
            runs[runCount++] = new TextureRun(start, Math.Min(count, vertices.Length - start), vertices[start].Texture);
            start += count;
        }
    }

    /// <summary>
    /// Appends the triangles as they lie on screen, in runs that share a texture. A graphic that only moved since the last frame
    /// keeps its colours and turned corners, and is only translated, straight into the list. One that did not move either and lands
    /// where it lay in the list's last fill is left there, nothing copied; if it lay elsewhere in that fill, the list tells it shifted.
    /// </summary>
    internal void Emit(UiDrawList list, Matrix3x2 toScreen, Color tint, Rect clip, bool greyscale)
    {
        // The vertices are looked at only to place them anew: most graphics are drawn as they were, and their arrays stay untouched.
        if (!areColorsPacked || placement.Tint != tint || placement.Greyscale != greyscale)
        {
            // Colours packed since the vertices were rebuilt had room for them all.
            var vertices = Span;
            if (placed.Length < vertices.Length)
            {
                pool.Placed.Return(placed);
                placed = pool.Placed.Rent(vertices.Length);
                isTurned = false;
            }

            PackColors(vertices, tint, greyscale);
            (isPlaced, areColorsPacked) = (false, true);
        }

        var isMoved = !isPlaced || placement.ToScreen != toScreen;
        if (isMoved && (!isTurned || !IsTurnedAlike(placement.ToScreen, toScreen)))
            Turn(Span, toScreen);

        // Where the last fill holds these very vertices, if it does; where they go now.
        var (from, to) = (isMoved || emitted.Fill != list.LastFill ? -1 : emitted.Start, list.Vertices.Length);
        (placement, emitted, isPlaced) = ((toScreen, tint, greyscale), (list.Fill, to), true);
        var translation = toScreen.Translation;
        foreach (var (start, count, texture) in runs.AsSpan(0, runCount))
        {
            if (from == to)
                list.Keep(count, texture, clip, greyscale);
            else if (from >= 0)
                Place(start, translation, list.Shift(count, texture, clip, greyscale, from: from + start));
            else
                Place(start, translation, list.Append(count, texture, clip, greyscale));
        }
    }

    /// <summary>Turns and scales the vertices as the transform does, short of its translation.</summary>
    private void Turn(ReadOnlySpan<UiVertex> vertices, Matrix3x2 toScreen)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            placed[i] = placed[i] with { Position = Vector2.TransformNormal(vertex.Position, toScreen), Uv = vertex.Uv };
        }

        isTurned = true;
    }

    private void Place(int start, Vector2 translation, Span<UiDrawVertex> into)
    {
        var from = placed.AsSpan(start, into.Length);
        for (var i = 0; i < into.Length; i++)
            into[i] = from[i] with { Position = from[i].Position + translation };
    }

    private static bool IsTurnedAlike(in Matrix3x2 a, in Matrix3x2 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;

    /// <summary>Gives its arrays back to the pool and forgets what it placed, for the mesh to be used by another graphic.</summary>
    internal void GiveBack()
    {
        Vertices.GiveBack();
        pool.Placed.Return(placed);
        pool.Runs.Return(runs);
        (placed, runs) = ([], []);
        Rebuilt();
    }

    private void PackColors(ReadOnlySpan<UiVertex> vertices, Color tint, bool greyscale)
    {
        // Neighbouring vertices mostly share a colour.
        (Color Source, uint Packed) last = (default, 0);
        for (var i = 0; i < vertices.Length; i++)
        {
            var color = vertices[i].Color;
            if (color != last.Source)
                last = (color, Premultiplied(greyscale ? Drained(color * tint) : color * tint));
            placed[i] = placed[i] with { Color = last.Packed };
        }
    }

    private static Color Drained(Color color)
    {
        var grey = Color.Luma(color.R, color.G, color.B);
        return new Color(grey, grey, grey, color.A);
    }

    /// <summary>Packed, then each channel multiplied by the alpha in whole bytes, rounding down.</summary>
    private static uint Premultiplied(Color color)
    {
        var packed = color.Pack();
        var alpha = packed >> 24;
        uint Channel(int shift) => (packed >> shift & 255) * alpha / 255 << shift;
        return Channel(0) | Channel(8) | Channel(16) | alpha << 24;
    }
}

/// <summary>Triangles in a row that share a texture, and so go to the list as one.</summary>
internal readonly record struct TextureRun(int Start, int Count, UiTexture Texture);

/// <summary>A corner of a triangle. The three corners of one triangle share a texture.</summary>
public record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv = default, UiTexture Texture = default);
