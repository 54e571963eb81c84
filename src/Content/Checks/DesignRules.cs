namespace Content.Checks;

/// <summary>
/// The rules that the design tables must keep among themselves and with the floor plans. They need no scene, so they hold both
/// for the shipped tables and for any that are fetched in their place.
/// </summary>
public static class DesignRules
{
    /// <summary>Each gives one line for each problem that it finds.</summary>
    public static IReadOnlyList<Func<IDesign, IEnumerable<string>>> All { get; } =
    [
        IdRules.Check,
        ParamRules.Check,
        ModuleRules.Check,
        UnitRules.Check,
        TimetableRules.Check,
        QuestRules.Check,
        RewardRules.Check,
    ];

    public static IEnumerable<string> Check(IDesign design) => All.SelectMany(rule => rule(design));
}
