/*
 * Binds the bar to the unit's recovery param and lays out an indicator for each kind of helpful
 * module that the location has. Both are set up once; the bar then follows the param, and the
 * indicators watch ownership for themselves.
 */
namespace Game.UI.Units.Recovery;

/// <summary>How rested a unit is, and the rooms that help.</summary>
public sealed class UnitRecoveryUI : Component
{
    [Inject] private Scope container = null!;
    [Inject] private RecoveryInfo recoveryInfo = null!;
    [Inject] private LocationController location = null!;
    [Inject] private UnitView unitView = null!;

    public required Slider ProgressBar { get; init; }
    public required SceneObject RecoveryModulesPlace { get; init; }
    public required Template<RecoveryModuleIndicator> IndicatorTemplate { get; init; }

    protected override void OnStart()
    {
        var unit = unitView.Unit;
        // A unit without the param leaves the bar as laid out.
        if (unit.TryGetParam(recoveryInfo.RecoveryParamId, out var recovery))
        {
            (ProgressBar.MinValue, ProgressBar.MaxValue) = (0, unit.Info.StayParamThreshold);
            Bind(recovery, value => ProgressBar.Value = (float)value);
        }

        // Modules count here whether owned or not, since the indicator tells the two apart.
        foreach (var id in recoveryInfo.GetRecoveryModules(unit.Info.Group).Where(id => location.Get(id).Count > 0))
            IndicatorTemplate.Instantiate(RecoveryModulesPlace, container.With(id));
    }
}
