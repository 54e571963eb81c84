namespace Engine.UI;

/// <summary>
/// Something drawn in a rectangle. Its mesh is kept until its look or its size on screen changes; one that has not been drawn for
/// <see cref="DrawsKeptUndrawn"/> draws of the interface (hidden, faded out, shrunk away) gives its mesh back for other graphics,
/// and builds it again when it is drawn again.
/// </summary>
public abstract class Graphic : UiComponent
{
    /// <summary>Two seconds of frames: a bubble that blinks or a window that closes and opens again keeps its mesh.</summary>
    public const int DrawsKeptUndrawn = 120;

    private const float Invisible = 1 / 512f;

    private UiMesh? heldMesh;
    private Color color = Color.White;
    private Rect meshBounds;
    private bool isStale = true;

    public Color Color { get => color; set => SetAndRedraw(ref color, value); }

    public float Alpha { get => color.A; set => Color = color.WithAlpha(value); }

    /// <summary>Multiplies the finished mesh, effects included. Controls show their state with it.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool Greyscale { get; set; }

    /// <summary>Takes the pointer, and so keeps it from whatever lies behind.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>The rectangle to draw in: the object's, rounded to whole screen pixels.</summary>
    protected Rect DrawRect { get; private set; }

    /// <summary>Screen pixels to a unit.</summary>
    protected float PixelScale { get; private set; } = 1;

    /// <summary>The size of the last mesh on screen, in pixels.</summary>
    internal Vector2 PixelSize => Vector2.Round(DrawRect.Size * PixelScale);

    /// <summary>Each edge goes to its nearest pixel, so that nested panels keep even borders. Otherwise the size is steady.</summary>
    protected virtual bool SnapsEachEdge => true;

    private UiMesh Mesh => heldMesh ??= World.Current.Get<UiMeshPool>().Take(this);

    public void Invalidate() => isStale = true;

    /// <summary>The mesh as it would be drawn now.</summary>
    public UiMesh GetMesh()
    {
        Prepare(Ui.Rect, UiLayer.Scale);
        return Mesh;
    }

    protected abstract void Build(UiMesh mesh);

    protected override void OnDestroy() => GiveMeshBack();

    internal void GiveMeshBack()
    {
        heldMesh?.ReturnToPool();
        (heldMesh, isStale) = (null, true);
    }

    /// <summary>Sets a value that the mesh depends on.</summary>
    protected bool SetAndRedraw<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        return isStale = true;
    }

    /// <param name="scale">As <see cref="UiLayer.Scale"/> is now.</param>
    internal void Draw(UiDrawList list, in PlacedGraphic placed, float scale)
    {
        var tint = Tint.WithAlpha(Tint.A * placed.Alpha);
        if (tint.A < Invisible || placed.Clip.IsEmpty)
            return;

        var (toScreen, rect) = (placed.ToScreen, Ui.Rect);
        var size = Vector2.Round(rect.Size * scale);
        if (toScreen.M12 == 0 && MathF.Abs(toScreen.M11 - scale) < 1e-4f && MathF.Abs(toScreen.M22 - scale) < 1e-4f)
        {
            var corner = Vector2.Transform(rect.Min, toScreen);
            toScreen.Translation += Snap(corner) - corner;
            if (SnapsEachEdge)
                size = Snap(corner + rect.Size * scale) - Snap(corner);
        }

        Prepare(new Rect(rect.Min, size / scale), scale);
        var mesh = Mesh;
        mesh.MarkDrawn();
        if (toScreen.M12 != 0 || placed.Clip.Overlaps(
            Rect.FromCorners(Vector2.Transform(meshBounds.Min, toScreen), Vector2.Transform(meshBounds.Max, toScreen))))
        {
            mesh.Emit(list, toScreen, tint, placed.Clip, Greyscale);
        }
    }

    /// <summary>Biased, so that an edge on half a pixel does not flicker with rounding errors.</summary>
    private static Vector2 Snap(Vector2 point) => Vector2.Round(point + new Vector2(0.01f));

    private void Prepare(Rect rect, float scale)
    {
        if (!isStale && rect == DrawRect && scale == PixelScale)
            return;
        (DrawRect, PixelScale, isStale) = (rect, scale, false);
        var mesh = Mesh;
        mesh.Vertices.Clear();
        try
        {
            Build(mesh);
            for (var i = 0; i < SceneObject.Components.Count; i++)
            {
                if (SceneObject.Components[i] is MeshEffect { Enabled: true } effect)
                    effect.Modify(mesh);
            }
        }
        catch (Exception exception)
        {
            mesh.Vertices.Clear();
            Log.Exception(exception, this);
        }

        mesh.Rebuilt();
        var (min, max) = (rect.Min, rect.Max);
        foreach (ref var vertex in mesh.Span)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        meshBounds = Rect.FromCorners(min, max);
    }
}
