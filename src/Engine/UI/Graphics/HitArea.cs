namespace Engine.UI;

/// <summary>Takes the pointer and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    protected override void Build(UiMesh mesh) { }
}
