using Game.Data.Quests;
using Game.Data.Quests.Infos;

namespace Game.UI.Quests;

/// <summary>Shows the player where a quest's goal is. One is made for each click.</summary>
public interface IEntityIndicator
{
    static CoupleFactory<IEntityInfo, IEntityIndicator> CreateCouples() => new CoupleFactory<IEntityInfo, IEntityIndicator>()
        .Register<ModuleEntityInfo, ModuleEntityIndicator>()
        .Register<ModuleEntityResearchInfo, ModuleResearchEntityIndicator>();

    void Show();
}
