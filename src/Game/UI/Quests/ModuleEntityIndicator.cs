using Game.Data.Quests;
using Game.Data.Quests.Infos;

namespace Game.UI.Quests;

/// <summary>Leads to the first module that is short of a quest's level, or to whatever must be built before it.</summary>
public sealed class ModuleEntityIndicator(
    LocationView locationView, CameraController cameraController, IEntityInfo entityInfo, IQuestGoalInfo goalInfo,
    ResearchController research)
    : ModuleIndicator<ModuleEntityInfo>(locationView, cameraController, entityInfo, goalInfo)
{
    private const int LongestClimb = 5;

    /// <summary>Whether the module is below the level that the goal asks for. A sum asks for none.</summary>
    public static bool CheckModuleLevel(ParamGoalInfo goal, ModuleController module) => goal.Type switch
    {
        ParamGoalInfo.AggregatorType.CountGreaterOrEqual => goal.AggregatorNumber > module.Level.Value,
        ParamGoalInfo.AggregatorType.Max => goal.Value > module.Level.Value,
        _ => false,
    };

    /// <summary>The nearest of the view and its ancestors that has nothing unbuilt directly above it.</summary>
    public static ModuleView GetParentModule(ModuleView view)
    {
        var current = view;
        for (var steps = 0; steps <= LongestClimb; steps++)
        {
            if (current.Parent is not { Module.Level.Value: <= 0 } unbuilt)
                return current;

            current = unbuilt;
        }

        return view;
    }

    protected override void Show(ModuleEntityInfo entity, ParamGoalInfo goal)
    {
        if (entity.ModuleIds.Count == 0)
            Log.Info("Quest not found ModuleIds");

        if (entity.ModuleIds.Select(id => FindTarget(id, goal)).FirstOrDefault(view => view is not null) is { } target)
            LeadTo(target);
    }

    private ModuleView? FindTarget(ModuleId id, ParamGoalInfo goal)
    {
        if (!LocationView.TryGet(id, out var views))
        {
            Log.Error($"Not found module view id {id}");
            return null;
        }

        var target = views.FirstOrDefault(view => CheckModuleLevel(goal, view.Module) || view.Module.UpgradeDurationRemain.Value > 0);
        if (target is null)
            Log.Error($"Module {id} not found");

        return target;
    }

    private void LeadTo(ModuleView view)
    {
        var next = view.Parent is { Module.Level.Value: 0 } unbuilt ? GetParentModule(unbuilt) : view;
        if (!next.IsOwned && research.IsResearchable(next.Module.Descriptor))
        {
            // Its own window would build it without the research, and a wing has no price.
            SetTargetToBureau();
        }
        else if (next != view)
        {
            SetTarget(next);
        }
        else if (view is { Submodules.Count: 0, Parent: { } room })
        {
            SetTarget(view, room);
        }
        else
        {
            SetTarget(view);
        }
    }
}
