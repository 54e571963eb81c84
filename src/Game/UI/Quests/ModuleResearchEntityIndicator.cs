using Game.Data.Quests;
using Game.Data.Quests.Infos;

namespace Game.UI.Quests;

/// <summary>Leads to the room where research is done, whatever the quest wants researched.</summary>
public sealed class ModuleResearchEntityIndicator(
    LocationView locationView, CameraController cameraController, IEntityInfo entityInfo, IQuestGoalInfo goalInfo)
    : ModuleIndicator<ModuleEntityResearchInfo>(locationView, cameraController, entityInfo, goalInfo)
{
    protected override void Show(ModuleEntityResearchInfo entity, ParamGoalInfo goal)
    {
        if (entity.ModuleIds.Count > 0)
            SetTargetToBureau();
    }
}
