namespace Engine.Rendering;

/// <summary>Lit triangles ready to draw. Arrays, because graphics libraries take no spans.</summary>
public sealed class TriangleRun
{
    private SceneVertex[] vertices = new SceneVertex[4096];
    private int[] indices = new int[3 * 4096];

    /// <summary>The first <see cref="VertexCount"/> are in use.</summary>
    public SceneVertex[] Vertices => vertices;

    /// <summary>Three to a triangle; the first <see cref="IndexCount"/> are in use.</summary>
    public int[] Indices => indices;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    internal void Clear() => (VertexCount, IndexCount) = (0, 0);

    internal void Reserve(int moreVertices)
    {
        if (VertexCount + moreVertices <= vertices.Length)
            return;
        Grow(2 * (VertexCount + moreVertices));
    }

    /// <summary>Makes room for this many vertices in all, at least doubling when it must grow.</summary>
    internal void KeepRoomFor(int vertexCount)
    {
        if (vertexCount > vertices.Length)
            Grow(Math.Max(vertexCount, 2 * vertices.Length));
    }

    private void Grow(int vertexCount)
    {
        Array.Resize(ref vertices, vertexCount);
        Array.Resize(ref indices, 3 * vertexCount);
    }

    /// <summary>Adds the triangles of a convex face, and gives the place of its corners, to be filled in order round it.</summary>
    internal Span<SceneVertex> AddFace(int corners)
    {
        var (first, next) = (VertexCount, IndexCount);
        for (var i = 2; i < corners; i++, next += 3)
            (indices[next], indices[next + 1], indices[next + 2]) = (first, first + i - 1, first + i);
        (VertexCount, IndexCount) = (first + corners, next);
        return vertices.AsSpan(first, corners);
    }

    /// <summary>Adds triangles of another run, with their vertices.</summary>
    internal void Append(TriangleRun source, int firstVertex, int vertexCount, int firstIndex, int indexCount)
    {
        Reserve(vertexCount);
        Array.Copy(source.vertices, firstVertex, vertices, VertexCount, vertexCount);
        var shift = VertexCount - firstVertex;
        var to = indices.AsSpan(IndexCount, indexCount);
        var from = source.indices.AsSpan(firstIndex, indexCount);
        var i = 0;
        for (var by = new Vector<int>(shift); i <= to.Length - Vector<int>.Count; i += Vector<int>.Count)
            (new Vector<int>(from[i..]) + by).CopyTo(to[i..]);
        for (; i < to.Length; i++)
            to[i] = from[i] + shift;
        (VertexCount, IndexCount) = (VertexCount + vertexCount, IndexCount + indexCount);
    }

    /// <summary>Leaves triangles in place but makes them draw nothing.</summary>
    internal void Blank(int firstIndex, int count) => Array.Clear(indices, firstIndex, count);
}
