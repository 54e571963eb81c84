namespace Engine.UI;

/// <summary>Rewrites the mesh of the graphic on its object, each time that rebuilds it.</summary>
public abstract class MeshEffect : UiComponent
{
    public abstract void Modify(UiMesh mesh);

    protected override void OnEnable() => Redraw();

    protected override void OnDisable() => Redraw();

    /// <summary>Sets a value that the mesh depends on.</summary>
    protected void SetAndRedraw<T>(ref T field, T value)
    {
        field = value;
        if (IsActiveAndEnabled)
            Redraw();
    }

    private void Redraw() => SceneObject.Find<Graphic>()?.Invalidate();
}
