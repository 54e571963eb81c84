namespace Engine.Rendering;

/// <summary>Turns object trees into single meshes, for pictures of them.</summary>
public static class MeshBaking
{
    /// <summary>One mesh of what the tree shows in its present pose, in the root's space. The tree may be dormant.</summary>
    public static Mesh BakeMesh(this SceneObject root) => Mesh.Build(builder => AddTree(builder, root));

    private static void AddTree(MeshBuilder builder, SceneObject node)
    {
        foreach (var renderer in node.Components.OfType<MeshRenderer>().Where(renderer => renderer.Enabled))
            builder.Add(renderer.Mesh, renderer.Tint);
        foreach (var child in node.Children.Where(child => child.IsActive))
        {
            var frame = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation);
            AddTree(builder.At(child.LocalPosition).Within(frame), child);
        }
    }
}
