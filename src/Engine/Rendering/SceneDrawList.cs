namespace Engine.Rendering;

/// <summary>One pass over one mesh.</summary>
/// <param name="Depth">How far in front of the camera the mesh's middle is.</param>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 Transform, Color Tint, Material Material, float Indoor, float Depth)
{
    public bool IsTranslucent => Tint.A < 1;
}

/// <summary>What a camera sees in one frame. A host keeps one and refills it.</summary>
public sealed class SceneDrawList
{
    // A share, and metres, by which a cheap bound is widened against rounding.
    private const float Slack = 0.01f;

    // Renderers whose objects are fetched from memory before any of them is drawn: their entries, some ten kilobytes, stay in the
    // nearest cache.
    private const int FetchedTogether = 64;

    // Refilled without being cleared: items left past the count hold on to meshes and materials that are shared anyway, and clearing
    // thousands of them, references and all, took a share of each frame's collecting.
    private DrawItem[] items = new DrawItem[1024];
    private int count;
    private Matrix4x4 view;

    public Viewpoint Viewpoint { get; private set; }
    public Lighting Lighting { get; private set; }
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, count);

    /// <summary>From the world to the space of the viewpoint.</summary>
    internal ref readonly Matrix4x4 View => ref view;

    /// <summary>Refills the list with the current world's meshes and particles that are in the camera's view.</summary>
    public void Collect(Camera camera)
    {
        var stage = Stage.Current;
        Begin(camera.Viewpoint, stage.Suns is [.., var sun] ? sun.Lighting : Lighting.Daylight);
        var renderers = stage.Renderers;
        renderers.Look(view);
        var entries = renderers.Entries;

        // Reading each object's matrix waits for the object to come from memory. A loop that reads nothing else of it lets the processor
        // fetch many objects at once; it leaves the matrix beside the box in the renderer's entry, where the loop after it finds both
        // without going back to the object. The two go a block at a time, so that the entries are still at hand for the second.
        for (var block = 0; block < entries.Length; block += FetchedTogether)
        {
            var end = Math.Min(block + FetchedTogether, entries.Length);
            for (var slot = block; slot < end; slot++)
            {
                ref readonly var entry = ref entries[slot];
                if (entry.Renderer is not null)
                    renderers.BoxOf(slot, entry.Object.WorldMatrix);
            }

            for (var slot = block; slot < end; slot++)
            {
                ref readonly var entry = ref entries[slot];
                if (entry.Renderer is null)
                    continue;
                ref readonly var box = ref entry.Box;
                if (box.Size == Vector3.Zero || !Viewpoint.Shows(box))
                    continue;
                ref readonly var transform = ref entry.Transform;
                var materials = entry.Materials;
                for (var i = 0; i < materials.Count; i++)
                {
                    var material = materials[i];
                    var color = entry.Tint * material.Color;
                    if (color.A > 0)
                        Keep(new DrawItem(entry.Mesh, transform, color, material, entry.Indoor, box.Center.Z));
                }
            }
        }

        foreach (var emitter in stage.Emitters)
            emitter.Draw(this);
    }

    /// <summary>Empties the list, for a caller that adds meshes itself.</summary>
    public void Begin(Viewpoint viewpoint, Lighting lighting)
    {
        count = 0;
        (Viewpoint, Lighting, view) = (viewpoint, lighting, viewpoint.View);
    }

    /// <summary>Adds the mesh unless it cannot be seen.</summary>
    public void Add(Mesh mesh, in Matrix4x4 transform, Color tint, Material material, float indoor = 0)
    {
        var color = tint * material.Color;
        var box = mesh.DrawnBounds.Transformed(transform * view);
        if (color.A > 0 && box.Size != Vector3.Zero && Viewpoint.Shows(box))
            Keep(new DrawItem(mesh, transform, color, material, indoor, box.Center.Z));
    }

    private void Keep(in DrawItem item)
    {
        if (count == items.Length)
            Array.Resize(ref items, 2 * items.Length);
        items[count++] = item;
    }

    /// <summary>
    /// Whether anything within the radius of the point, given in the space that the matrix takes to the view, may be seen.
    /// A cheap test before <see cref="Add"/>, never stricter: it says no only where the box that Add finds would be out of view.
    /// </summary>
    internal bool MayShow(Vector3 point, float radius, in Matrix4x4 toView)
    {
        var box = new Bounds(point, new Vector3(2 * radius)).Transformed(toView);
        return Viewpoint.Shows(new Bounds(box.Center, box.Size * (1 + Slack) + new Vector3(Slack)));
    }
}
