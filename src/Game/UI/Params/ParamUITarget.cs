using Game.Data.Params;

namespace Game.UI.Params;

/// <summary>Makes its HUD element the place that rewards of a param, or of a currency by name, fly to.</summary>
public sealed class ParamUITarget : Component
{
    [Inject] private ParamsUITargetProvider targetProvider = null!;

    public ParamId? ParamId { get; init; }
    public string ParamName { get; init; } = "";

    /// <summary>It also takes the rewards that have no place of their own.</summary>
    public bool IsDefault { get; init; }

    protected override void OnStart()
    {
        targetProvider.RegisterTarget(ParamId?.Name ?? ParamName, SceneObject);
        if (IsDefault)
            targetProvider.RegisterTargetAsDefault(SceneObject);
    }
}
