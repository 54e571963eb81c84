namespace Game.View.Modules;

/// <summary>Counts the usages of its module, finished or not, into one of the module's params.</summary>
public sealed class UsageCounter : Component
{
    public required ParamId UseCountParamId { get; init; }

    protected override void OnStart()
    {
        var usable = SceneObject.Require<UsableModule>();
        if (usable.Entity.Module.TryGetParam(UseCountParamId, out var count)) Listen(usable.OnActionStopped, _ => count.Value++);
    }
}
