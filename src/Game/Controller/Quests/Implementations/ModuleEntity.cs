/*
 * Collects the goal's param from owned, matching modules and folds the values into one whenever
 * any of them changes. Set-up starts in the constructor but waits until the root has submodules;
 * it then measures owned modules at once and listens for the others to become owned. The research
 * variant differs only in the filter it hands to the shared constructor.
 */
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

    private protected ModuleEntity(
        ModuleEntityInfoBase info, ParamGoalInfo goalInfo, LocationController location, Func<ModuleController, bool> counts)
        : base(goalInfo, info.ModuleIds.Select(kind => kind.ToLocalizationId())) =>
        SetUpAsync(location.RootModule, module => info.Match(module.Descriptor.Id) && counts(module)).Forget();

    private async Routine SetUpAsync(ModuleController root, Func<ModuleController, bool> counts)
    {
        // Looks again once a frame; the token ties the wait to the entity's lifetime.
        while (root.Submodules.Count == 0)
            await Wait.For(FramePhase.EndOfFrame, Lifetime.Token);
        foreach (var module in root.EnumerateDescending(includeSelf: true).Where(counts))
        {
            if (module.IsOwned.Value)
                Measure(module);
            else
                Lifetime.Listen(module.IsOwned.OnChanged, _ => MeasureNewcomer(module));
        }

        // Published once after the loop, so listeners see no partial result from set-up.
        UpdateValue();
    }

    private void MeasureNewcomer(ModuleController module)
    {
        Measure(module);
        UpdateValue();
    }

    private void Measure(ModuleController module)
    {
        // Ownership can change more than once, so a param already in the list is not added or
        // listened to again.
        if (!module.IsOwned.Value || !module.TryGetParam(GoalInfo.ParamId, out var param) || measured.Contains(param))
            return;
        measured.Add(param);
        Lifetime.Listen(param.OnChanged, UpdateValue);
    }

    /// <summary>
    /// Folds from 0: values 3 and 5 give Aggregator(Aggregator(0, 3), 5), and an empty list gives
    /// 0.
    /// </summary>
    private void UpdateValue() => Value = measured.Select(param => param.Value).Aggregate(0d, GoalInfo.Aggregator);
}

/// <summary>As <see cref="ModuleEntity"/>, counting only the modules that have to be researched. It is named by their kinds.</summary>
public sealed class ModuleResearchEntity(
    ModuleEntityResearchInfo info, ParamGoalInfo goalInfo, LocationController location, ResearchController research)
    : ModuleEntity(info, goalInfo, location, module => research.IsResearchable(module.Descriptor));
