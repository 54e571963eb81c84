namespace Engine.UI;

/// <summary>
/// Keeps the meshes of destroyed graphics for the next ones: in a full lodge, bubbles, bars and notes come and go all the time. A mesh
/// waits with others of its kind of graphic and its size on screen, since the next graphic of both is mostly the same part of the same
/// template, whose mesh then fits it without growing; a graphic of a size that none left takes the largest of another size.
/// </summary>
internal sealed class UiMeshPool
{
    /// <summary>Guests leave and arrive in groups, each guest with a few dozen graphics: one group's meshes must serve the next.</summary>
    private const int MostKept = 1024;

    /// <summary>The mesh of a long text is not worth holding on to.</summary>
    private const int MostVertices = 1024;

    private readonly Dictionary<(Type Kind, Vector2 Size), Stack<UiMesh>> spare = [];
    private readonly Dictionary<Type, (int Count, List<Stack<UiMesh>> Sizes)> kinds = [];

    public UiMesh Take(Graphic graphic)
    {
        var kind = graphic.GetType();
        if (!kinds.TryGetValue(kind, out var kept) || kept.Count == 0)
            return new UiMesh();
        if (!spare.TryGetValue((kind, graphic.PixelSize), out var meshes) || meshes.Count == 0)
            meshes = Largest(kept.Sizes);
        kinds[kind] = kept with { Count = kept.Count - 1 };
        return meshes.Pop();
    }

    /// <summary>Of the other sizes, the one whose next mesh holds the most vertices: the likeliest to fit without growing.</summary>
    private static Stack<UiMesh> Largest(List<Stack<UiMesh>> sizes)
    {
        Stack<UiMesh>? largest = null;
        foreach (var sized in sizes)
        {
            if (sized.Count > 0 && (largest is null || sized.Peek().Vertices.Capacity > largest.Peek().Vertices.Capacity))
                largest = sized;
        }

        return largest!;
    }

    public void Return(Graphic graphic, UiMesh mesh)
    {
        mesh.Reset();
        var kind = graphic.GetType();
        if (!kinds.TryGetValue(kind, out var kept))
            kinds[kind] = kept = (0, []);
        if (kept.Count >= MostKept || mesh.Vertices.Capacity > MostVertices)
            return;
        if (!spare.TryGetValue((kind, graphic.PixelSize), out var meshes))
        {
            spare[(kind, graphic.PixelSize)] = meshes = new Stack<UiMesh>();
            kept.Sizes.Add(meshes);
        }

        meshes.Push(mesh);
        kinds[kind] = kept with { Count = kept.Count + 1 };
    }
}
