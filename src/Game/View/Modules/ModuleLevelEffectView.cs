namespace Game.View.Modules;

/// <summary>Tells a module's effects when it is bought or upgraded, and shows some objects only while it is owned.</summary>
public sealed class ModuleLevelEffectView : Component
{
    private bool isBuilt;

    public IReadOnlyList<SceneObject> OwnedEffects { get; init; } = [];

    /// <summary>The module has gained its first level.</summary>
    public Event OnOwned { get; } = new();

    /// <summary>The module was owned already when the scene began.</summary>
    public Event OnOwn { get; } = new();

    public Event OnUpgrade { get; } = new();

    protected override void OnStart()
    {
        var module = SceneObject.Require<ModuleView>().Module;
        isBuilt = module.Level.Value != 0;
        Listen(module.Level.OnChanged, level =>
        {
            if (module.IsOwned.Value) AnnounceLevel(level);
        });
        if (module.IsOwned.Value) OnOwn.Raise();
        Bind(module.IsOwned, isOwned =>
        {
            foreach (var effect in OwnedEffects) effect.IsActive = isOwned;
        });
    }

    private void AnnounceLevel(int level)
    {
        (isBuilt ? OnUpgrade : OnOwned).Raise();
        isBuilt = level != 0;
    }
}
