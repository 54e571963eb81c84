namespace Game.View.Units;

/// <summary>One change to a unit's look that can be taken back.</summary>
public interface ISkinDetail
{
    void Apply();

    void Discard();
}

/// <summary>A look that is built into a unit's template.</summary>
public sealed class SkinPreset(UnitSkinId id, params ISkinDetail[] details)
{
    public UnitSkinId Id => id;

    public void Apply() => Array.ForEach(details, detail => detail.Apply());

    public void Discard() => Array.ForEach(details, detail => detail.Discard());
}

/// <summary>Shows or hides a part.</summary>
public sealed class SkinSceneObject(SceneObject target, bool activate = true) : ISkinDetail
{
    private bool wasActive = target.IsActive;

    public void Apply() => (wasActive, target.IsActive) = (target.IsActive, activate);

    public void Discard() => target.IsActive = wasActive;
}

/// <summary>Gives a part another mesh.</summary>
public sealed class SkinSkinnedMesh(MeshRenderer target, Mesh mesh) : ISkinDetail
{
    private Mesh? oldMesh;

    public void Apply() => (oldMesh, target.Mesh) = (target.Mesh, mesh);

    public void Discard() => target.Mesh = oldMesh ?? target.Mesh;
}
