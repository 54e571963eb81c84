namespace Engine.UI;

/// <summary>
/// Keeps the meshes of destroyed graphics for the next ones: in a full lodge, bubbles come and go all the time. Each kind of graphic
/// has its own, so that a new one mostly gets a mesh that is already large enough for it.
/// </summary>
internal sealed class UiMeshPool
{
    /// <summary>Guests leave and arrive in groups, each guest with a few dozen graphics: one group's meshes must serve the next.</summary>
    private const int MostKept = 1024;

    /// <summary>The mesh of a long text is not worth holding on to.</summary>
    private const int MostVertices = 1024;

    private readonly Dictionary<Type, Stack<UiMesh>> spare = [];

    public UiMesh Take(Graphic graphic) =>
        spare.TryGetValue(graphic.GetType(), out var meshes) && meshes.TryPop(out var mesh) ? mesh : new UiMesh();

    public void Return(Graphic graphic, UiMesh mesh)
    {
        mesh.Reset();
        if (!spare.TryGetValue(graphic.GetType(), out var meshes))
            spare[graphic.GetType()] = meshes = [];
        if (meshes.Count < MostKept && mesh.Vertices.Capacity <= MostVertices)
            meshes.Push(mesh);
    }
}
