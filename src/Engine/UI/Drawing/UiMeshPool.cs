namespace Engine.UI;

/// <summary>Keeps the meshes of destroyed graphics for the next ones: in a full lodge, bubbles come and go all the time.</summary>
internal sealed class UiMeshPool
{
    private const int MostKept = 256;

    /// <summary>The mesh of a long text is not worth holding on to.</summary>
    private const int MostVertices = 1024;

    private readonly Stack<UiMesh> spare = [];

    public UiMesh Take() => spare.TryPop(out var mesh) ? mesh : new UiMesh();

    public void Return(UiMesh mesh)
    {
        mesh.Reset();
        if (spare.Count < MostKept && mesh.Vertices.Capacity <= MostVertices)
            spare.Push(mesh);
    }
}
