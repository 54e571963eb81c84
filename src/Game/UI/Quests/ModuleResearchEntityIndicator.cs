using Game.Data.Quests;
using Game.Data.Quests.Infos;

namespace Game.UI.Quests;

/// <summary>Leads to the room where research is done, whatever the quest wants researched.</summary>
public sealed class ModuleResearchEntityIndicator(
    LocationView locationView, CameraController cameraController, IEntityInfo entityInfo, IQuestGoalInfo goalInfo)
    : ModuleIndicator<ModuleEntityResearchInfo>(locationView, cameraController, entityInfo, goalInfo)
{
    public const string ModuleIndicatorName = "EngineeringBureau";

    protected override void Show(ModuleEntityResearchInfo entity, ParamGoalInfo goal)
    {
        if (entity.ModuleIds.Count > 0 && ModuleIds.TryGet(ModuleIndicatorName, out var id) && LocationView.TryGet(id, out var views))
            SetTarget(views[0]);
    }
}
