using Game.Controller.ModuleResearch;

namespace Game.Controller.Quests.Implementations;

/// <summary>
/// Measures the goal's param over the location's built modules of the listed kinds. It reads 0 until they are registered.
/// </summary>
public class ModuleEntity : ParamEntity
{
    private readonly List<IParam> measured = [];

    public ModuleEntity(ModuleEntityInfo info, ParamGoalInfo goalInfo, LocationController location)
        : this(info, goalInfo, location, _ => true)
    {
    }

    /// <param name="subjects">The keys of the names in the quest's text, read each time it is shown; the kinds' names by default.</param>
    private protected ModuleEntity(
        ModuleEntityInfoBase info, ParamGoalInfo goalInfo, LocationController location, Func<ModuleController, bool> counts,
        IEnumerable<string>? subjects = null)
        : base(goalInfo, subjects ?? info.ModuleIds.Select(kind => kind.ToLocalizationId())) =>
        SetUpAsync(location.RootModule, module => info.Match(module.Descriptor.Id) && counts(module)).Forget();

    private async Routine SetUpAsync(ModuleController root, Func<ModuleController, bool> counts)
    {
        while (root.Submodules.Count == 0)
            await Wait.For(FramePhase.EndOfFrame, Lifetime.Token);
        foreach (var module in root.EnumerateDescending(includeSelf: true).Where(counts))
        {
            if (module.IsOwned.Value)
                Measure(module);
            else
                Lifetime.Listen(module.IsOwned.OnChanged, _ => MeasureNewcomer(module));
        }

        UpdateValue();
    }

    private void MeasureNewcomer(ModuleController module)
    {
        Measure(module);
        UpdateValue();
    }

    private void Measure(ModuleController module)
    {
        if (!module.IsOwned.Value || !module.TryGetParam(GoalInfo.ParamId, out var param) || measured.Contains(param))
            return;
        measured.Add(param);
        Lifetime.Listen(param.OnChanged, UpdateValue);
    }

    private void UpdateValue() => Value = measured.Select(param => param.Value).Aggregate(0d, GoalInfo.Aggregator);
}

/// <summary>
/// As <see cref="ModuleEntity"/>, counting only the modules that have to be researched. It is named as their researches are
/// in the workshop, where a click on it leads: "Second wing" rather than "Wing".
/// </summary>
public sealed class ModuleResearchEntity(
    ModuleEntityResearchInfo info, ParamGoalInfo goalInfo, LocationController location, ResearchController research)
    : ModuleEntity(info, goalInfo, location, module => research.IsResearchable(module.Descriptor), Researches(info, goalInfo, location, research))
{
    /// <summary>The next one to build for a quest that asks for one, and the first as many as it counts otherwise.</summary>
    private static IEnumerable<string> Researches(
        ModuleEntityResearchInfo info, ParamGoalInfo goal, LocationController location, ResearchController research)
    {
        var entries = research.Entries.Where(entry => info.Match(entry.ModuleDescriptor.Id)).OrderBy(entry => entry.ModuleDescriptor.Index).ToList();
        if (entries.Count == 0)
            return info.ModuleIds.Select(kind => kind.ToLocalizationId());
        if (goal.Type == ParamGoalInfo.AggregatorType.CountGreaterOrEqual)
            return entries.Take(Math.Max((int)goal.Value, 1)).Select(entry => entry.LocalizeKey);
        return entries.Where(entry => !IsBuilt(entry)).Append(entries[0]).Take(1).Select(entry => entry.LocalizeKey);

        bool IsBuilt(ResearchModuleInfo entry) =>
            location.RootModule.EnumerateDescending(includeSelf: false).Any(module => module.Descriptor == entry.ModuleDescriptor && module.IsOwned.Value);
    }
}
