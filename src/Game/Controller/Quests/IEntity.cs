using Game.Controller.Quests.Implementations;

namespace Game.Controller.Quests;

/// <summary>The value that a quest measures.</summary>
public interface IEntity : IReadOnlyReactive<double>
{
    /// <summary>For the quest's text: the names of what is measured, the goal, the threshold and the current value.</summary>
    IReadOnlyList<object> LocalizationArguments { get; }

    static CoupleFactory<IEntityInfo, IEntity> CreateCouples() => new CoupleFactory<IEntityInfo, IEntity>()
        .Register<ModuleEntityInfo, ModuleEntity>()
        .Register<ModuleEntityResearchInfo, ModuleResearchEntity>()
        .Register<UnitsEntityInfo, UnitsEntity>();
}
