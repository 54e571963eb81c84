namespace Engine.Rendering;

/// <summary>
/// The enabled renderers, with what drawing reads of each kept side by side in one array, so that collecting a scene of thousands of
/// parts reads one array instead of fetching renderer, object, mesh and materials from all over memory. A renderer writes its entry
/// again whenever its mesh, tint, materials or indoor value change.
/// </summary>
/// <remarks>
/// The order is that of a hash set, which the scene was drawn in before: entries in the order added, but a slot that was freed is
/// filled again first, the one freed last before the others. Items of equal depth are drawn in this order, so it shows in the picture.
/// </remarks>
internal sealed class RendererList
{
    private Entry[] entries = new Entry[256];
    private int count;
    private int firstFree = -1;

    // The view that boxes are worked out for, and a number that changes with it, kept by each box so that it is compared, not the view.
    private Matrix4x4 view;
    private int viewNumber;

    public int Count { get; private set; }

    /// <summary>In order of drawing; a slot with no renderer is free.</summary>
    public ReadOnlySpan<Entry> Entries => entries.AsSpan(0, count);

    /// <returns>The renderer's slot, until it is removed.</returns>
    public int Add(MeshRenderer renderer)
    {
        int slot;
        if (firstFree >= 0)
            (slot, firstFree) = (firstFree, entries[firstFree].NextFree);
        else
        {
            if (count == entries.Length)
                Array.Resize(ref entries, 2 * entries.Length);
            slot = count++;
        }

        entries[slot] = new Entry { Renderer = renderer, Object = renderer.SceneObject };
        Update(slot);
        Count++;
        return slot;
    }

    public void Remove(int slot)
    {
        entries[slot] = new Entry { NextFree = firstFree };
        (firstFree, Count) = (slot, Count - 1);
    }

    /// <summary>Copies what drawing reads of the renderer in the slot, and forgets its box.</summary>
    public void Update(int slot)
    {
        ref var entry = ref entries[slot];
        var renderer = entry.Renderer!;
        (entry.Mesh, entry.Tint, entry.Materials, entry.Indoor, entry.IsBoxed) =
            (renderer.Mesh, renderer.Tint, renderer.Materials, renderer.Indoor, false);
    }

    /// <summary>Sets the view of the boxes that <see cref="BoxOf"/> gives.</summary>
    public void Look(in Matrix4x4 view)
    {
        if (!Bitwise.Equal(this.view, view))
            (this.view, viewNumber) = (view, viewNumber + 1);
    }

    /// <summary>
    /// The box round the renderer's mesh in the space of the view, worked out again only when its object or the view moved. The
    /// entry keeps it, with the matrix given, until the next call.
    /// </summary>
    public ref readonly Bounds BoxOf(int slot, in Matrix4x4 transform)
    {
        ref var entry = ref entries[slot];
        if (!entry.IsBoxed || entry.View != viewNumber || !Bitwise.Equal(entry.Transform, transform))
        {
            (entry.Transform, entry.View, entry.IsBoxed) = (transform, viewNumber, true);
            entry.Box = entry.Mesh.DrawnBounds.Transformed(transform * view);
        }

        return ref entry.Box;
    }

    /// <summary>What drawing reads of one renderer, and the box that it last worked out for it.</summary>
    internal struct Entry
    {
        public MeshRenderer? Renderer;
        public SceneObject Object;
        public Mesh Mesh;
        public IReadOnlyList<Material> Materials;
        public Color Tint;
        public float Indoor;
        public bool IsBoxed;
        public int NextFree;

        /// <summary>The object's matrix that <see cref="Box"/> was worked out for, bit for bit.</summary>
        public Matrix4x4 Transform;
        public int View;
        public Bounds Box;
    }
}
