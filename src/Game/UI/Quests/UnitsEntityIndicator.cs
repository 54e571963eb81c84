using Game.Data.Quests;
using Game.Data.Quests.Infos;
using Game.UI.Locations;
using Game.UI.Units;
using Game.UI.Units.Necessities;

namespace Game.UI.Quests;

/// <summary>
/// Shows what a quest about guests or staff asks for: the staff list at the kind to hire, the guest rooms for more guests at once,
/// the needs of the guests for more of them going home rested, and the accounts for more income.
/// </summary>
public sealed class UnitsEntityIndicator(
    LocationView locationView, CameraController cameraController, IEntityInfo entityInfo, IQuestGoalInfo goalInfo,
    ResearchController research, UnitsController units, IModalsController modals)
    : ModuleIndicator<UnitsEntityInfo>(locationView, cameraController, entityInfo, goalInfo)
{
    /// <summary>Any room short of being built, or being built.</summary>
    private static ParamGoalInfo Unbuilt => new(ParamIds.Level, ParamGoalInfo.AggregatorType.CountGreaterOrEqual, 1, 1);

    protected override void Show(UnitsEntityInfo entity, ParamGoalInfo goal)
    {
        if (entity.UnitsGroups is not [var group, ..])
            return;
        if (!IsGuests(group))
            ShowStaff(group);
        else if (goal.ParamId == group.CountParamId)
            ShowBeds(group);
        else if (goal.ParamId == group.ExitsCountParamId)
            modals.Show<UnitsNecessitiesModal>()?.ShowNeeds();
        else
            modals.Show<StatisticsModal>();
    }

    /// <summary>Only guests are counted as they leave.</summary>
    private static bool IsGuests(UnitsGroup group) =>
        group.ExitsCountParamId is not null || group.Supergroups.Any(outer => outer.ExitsCountParamId is not null);

    /// <summary>
    /// A kind whose home is not built yet has no row in the staff list: the home is what to build first. One that the lodge does not
    /// employ has none at all, so the first that it does is shown.
    /// </summary>
    private void ShowStaff(UnitsGroup group)
    {
        if (units.Infos.FirstOrDefault(kind => kind.Group <= group && kind.IsEmployed()) is not { } kind)
            return;
        if (LocationView.Location.HasHome(kind) || kind.HomeModuleId is not { } home)
            modals.Show<UnitsStaffModal>()?.Highlight(kind.Id);
        else
            ShowToBuild(home, Unbuilt);
    }

    /// <summary>
    /// A guest needs a bed. The cheapest is a free place for one in a room that stands; else a room to build if there is one, or else
    /// the first room, whose beds can be bettered.
    /// </summary>
    private void ShowBeds(UnitsGroup group)
    {
        if (units.Infos.FirstOrDefault(kind => kind.Group <= group)?.HomeModuleId is not { } rooms
            || !LocationView.TryGet(rooms, out var views) || views is not [var first, ..])
            return;
        var unbuilt = Unbuilt;
        if (views.Where(view => view.IsOwned).SelectMany(view => view.Submodules).FirstOrDefault(piece => IsFreeBed(piece, group)) is
            { Parent: { } room } bed)
        {
            SetTarget(bed, room);
        }
        else if (views.Any(view => ModuleEntityIndicator.CheckModuleLevel(unbuilt, view.Module) || view.Module.UpgradeDurationRemain.Value > 0))
        {
            ShowToBuild(rooms, unbuilt);
        }
        else
        {
            SetTarget(first);
        }
    }

    /// <summary>A piece not bought yet, nor on its way, that would make a place for one of the group.</summary>
    private static bool IsFreeBed(ModuleView piece, UnitsGroup group) =>
        piece.Module is { Level.Value: 0, IsUpgrading: false } module && group.EnumerateDescending(includeSelf: true)
            .Any(member => module.NextGrade.TryGetSince(member.CapacityParamId, out var effect) && effect.Value > 0);

    /// <summary>Leads to a room of this kind, as the quest to build it would.</summary>
    private void ShowToBuild(ModuleId room, ParamGoalInfo unbuilt) =>
        new ModuleEntityIndicator(LocationView, Camera, new ModuleEntityInfo(isRelative: false, [room]), unbuilt, research).Show();
}
