namespace Engine.Rendering;

/// <summary>Draws a mesh where its object is.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The value that says how far, from 0 to 1, the mesh is indoors, where the lamps keep it warm and bright at night.</summary>
    public const string IndoorKey = "Indoor";

    private static readonly IReadOnlyList<Material> StandardOnly = [Material.Standard];

    public Mesh Mesh { get; set; } = Mesh.Empty;

    /// <summary>Multiplies the mesh's colours; alpha below 1 lets the scene through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The mesh is drawn once with each, in order.</summary>
    public IReadOnlyList<Material> Materials { get; set; } = StandardOnly;

    /// <inheritdoc cref="IndoorKey"/>
    public float Indoor { get; set; }

    /// <summary>The box round the body in world space, without its shadow.</summary>
    public Bounds Bounds => Mesh.Bounds.Transformed(SceneObject.WorldMatrix);

    /// <summary>Sets a value that scene data names by key. A key that drawing has no use for is ignored.</summary>
    public void SetValue(string key, float value)
    {
        if (key == IndoorKey)
            Indoor = value;
    }

    protected override void OnEnable() => Stage.Current.Renderers.Add(this);

    protected override void OnDisable() => Stage.Current.Renderers.Remove(this);
}
