namespace Engine.Rendering;

/// <summary>Draws a mesh where its object is.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The value that says how far, from 0 to 1, the mesh is indoors, where the lamps keep it warm and bright at night.</summary>
    public const string IndoorKey = "Indoor";

    private static readonly IReadOnlyList<Material> StandardOnly = [Material.Standard];

    // Where the stage keeps what drawing reads of this renderer, while it is enabled.
    private RendererList? list;
    private int slot;

    public Mesh Mesh
    {
        get;
        set
        {
            field = value;
            list?.Update(slot);
        }
    } = Mesh.Empty;

    /// <summary>Multiplies the mesh's colours; alpha below 1 lets the scene through.</summary>
    public Color Tint
    {
        get;
        set
        {
            field = value;
            list?.Update(slot);
        }
    } = Color.White;

    /// <summary>The mesh is drawn once with each, in order.</summary>
    public IReadOnlyList<Material> Materials
    {
        get;
        set
        {
            field = value;
            list?.Update(slot);
        }
    } = StandardOnly;

    /// <inheritdoc cref="IndoorKey"/>
    public float Indoor
    {
        get;
        set
        {
            field = value;
            list?.Update(slot);
        }
    }

    /// <summary>The box round the body in world space, without its shadow.</summary>
    public Bounds Bounds => Mesh.Bounds.Transformed(SceneObject.WorldMatrix);

    /// <summary>Sets a value that scene data names by key. A key that drawing has no use for is ignored.</summary>
    public void SetValue(string key, float value)
    {
        if (key == IndoorKey)
            Indoor = value;
    }

    protected override void OnEnable()
    {
        if (list is null)
            slot = (list = Stage.Current.Renderers).Add(this);
    }

    protected override void OnDisable()
    {
        list?.Remove(slot);
        list = null;
    }
}
