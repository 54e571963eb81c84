namespace Game.UI.Modules;

/// <summary>What a module window shows while a param stands in the way of a purchase.</summary>
public sealed record ResourceLimitWarning(ParamId ParamId, SceneObject WarningUI)
{
    /// <summary>Shows the warnings for the module's next grade, and lets the button be clicked when nothing stands in its way.</summary>
    /// <returns>The params that do.</returns>
    public static IReadOnlyCollection<ParamId> Apply(
        IReadOnlyList<ResourceLimitWarning> warnings, ModuleController module, TradeButton button)
    {
        button.IsInteractable = module.CanApplyNextGrade(out var failing);
        foreach (var warning in warnings)
            warning.WarningUI.IsActive = module.IsNextGradeAvailable && failing.Contains(warning.ParamId);
        return failing;
    }
}
