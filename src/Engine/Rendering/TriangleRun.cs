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
        CopyAt(VertexCount, IndexCount, source, firstVertex, vertexCount, firstIndex, indexCount);
        (VertexCount, IndexCount) = (VertexCount + vertexCount, IndexCount + indexCount);
    }

    /// <summary>
    /// Lengthens the run to hold this many in all, for <see cref="CopyAt"/> to fill what is added, each part from a thread of its own.
    /// </summary>
    internal void Lengthen(int vertexCount, int indexCount)
    {
        Reserve(vertexCount - VertexCount);
        (VertexCount, IndexCount) = (vertexCount, indexCount);
    }

    /// <summary>Writes the whole of another run from the given place on, as appending it there would.</summary>
    internal void CopyAt(int atVertex, int atIndex, TriangleRun source) =>
        CopyAt(atVertex, atIndex, source, 0, source.VertexCount, 0, source.IndexCount);

    private void CopyAt(int atVertex, int atIndex, TriangleRun source, int firstVertex, int vertexCount, int firstIndex, int indexCount)
    {
        Array.Copy(source.vertices, firstVertex, vertices, atVertex, vertexCount);
        var shift = atVertex - firstVertex;
        var to = indices.AsSpan(atIndex, indexCount);
        var from = source.indices.AsSpan(firstIndex, indexCount);
        var i = 0;
        for (var by = new Vector<int>(shift); i <= to.Length - Vector<int>.Count; i += Vector<int>.Count)
            (new Vector<int>(from[i..]) + by).CopyTo(to[i..]);
        for (; i < to.Length; i++)
            to[i] = from[i] + shift;
    }

    /// <summary>Leaves triangles in place but makes them draw nothing.</summary>
    internal void Blank(int firstIndex, int count) => Array.Clear(indices, firstIndex, count);
}
