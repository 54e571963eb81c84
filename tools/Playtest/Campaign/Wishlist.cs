using Content;
using Content.Headless;
using Game.Controller.ModuleResearch;
using Game.Controller.Modules;
using Game.Controller.Quests;
using Game.Controller.Units;
using Game.Data.Modules;
using Game.Data.Params;
using Game.Data.Quests.Infos;
using Game.View.Locations;
using Game.View.Modules;

namespace Playtest.Campaign;

/// <summary>
/// What an attentive player would buy next: what the quest asks for once that is within reach, else what pays back soonest.
/// </summary>
internal sealed class Wishlist(HeadlessGame game)
{
    /// <summary>Game hours of income that they are willing to save up.</summary>
    private const double Reach = 6;

    /// <summary>Game hours in which a purchase that earns nothing is reckoned to pay for itself all the same.</summary>
    private const double LongestPayback = 600;

    /// <summary>Everything that is for sale, whether or not there are coins, power and water for it.</summary>
    public IEnumerable<ModuleView> ForSale => game.Get<LocationView>().ModuleViews.Where(IsForSale);

    public static double PriceOf(ModuleView view) => view.Module.NextGrade.PriceOf()?.Amount ?? 0;

    public static bool IsRoom(ModuleView view) => view.SceneObject.Find<UpgradableModule>() is not null;

    /// <summary>The thing most wanted or, when power or water stand in its way, the cheapest way to more of that.</summary>
    public ModuleView? Next()
    {
        var offers = ForSale.ToList();
        var quest = game.Get<QuestsController>().ActiveQuests.FirstOrDefault(quest => !quest.IsComplete.Value);
        var isShortOfFood = game.Param(Params.FoodCapacity).Value < game.Param(Params.GuestsCapacity).Value;
        var wanted = offers.Find(view => isShortOfFood && view.Id == Modules.KitchenPantry)
            ?? offers.Where(view => ServesQuest(view, quest)).MinBy(PriceOf);
        var budget = game.Money + Reach * game.Param(Params.MoneyGeneration).Value;
        var best = wanted is not null && PriceOf(wanted) <= budget
            ? wanted
            : offers.Where(view => PriceOf(view) <= budget && PaybackOf(view) <= (wanted is null ? LongestPayback : LongestPayback / 4))
                .MinBy(PaybackOf)
                ?? wanted ?? offers.MinBy(PriceOf);
        if (best is null || best.Module.CanApplyNextGrade(out var lacking))
            return best;
        var capacity = lacking.Contains(Params.Energy) ? Params.EnergyCapacity
            : lacking.Contains(Params.Water) ? Params.WaterCapacity
            : null;
        return capacity is null ? best : offers.Where(view => view.Module.NextGrade.TryGet(capacity, out _)).MinBy(PriceOf);
    }

    private static bool AddsBed(ModuleView view) => view.Id == Modules.Bed && !view.IsOwned;

    private static bool ServesQuest(ModuleView view, QuestController? quest) => quest?.Info switch
    {
        { EntityInfo: ModuleEntityInfoBase entity, GoalInfo: ParamGoalInfo goal } => Leads(view, entity, goal),
        { GoalInfo: ParamGoalInfo goal } when goal.ParamId == Params.GuestsCount =>
            AddsBed(view) || (view.Id == Modules.Room && !view.IsOwned),
        { GoalInfo: ParamGoalInfo goal } => Groups.Staff.Subgroups.FirstOrDefault(trade => trade.CountParamId == goal.ParamId) is { } trade
            && AddsPlace(view.Module, trade.CapacityParamId),
        _ => false,
    };

    private static bool AddsPlace(ModuleController piece, ParamId? places) => piece.Info.Grades.Skip(piece.Level.Value).Any(grade =>
        grade.TryGet(places, out var then)
            && then.Value > (piece.IsOwned.Value && piece.CurrentGrade.TryGet(places, out var now) ? now.Value : 0));

    /// <summary>The module is one that the quest counts and not yet good enough, or a room that would hold such a one.</summary>
    private static bool Leads(ModuleView view, ModuleEntityInfoBase entity, ParamGoalInfo goal)
    {
        var level = goal.Type == ParamGoalInfo.AggregatorType.CountGreaterOrEqual ? goal.AggregatorNumber : goal.Value;
        return entity.Match(view.Id)
            ? view.Module.Level.Value < level
            : !view.IsOwned && view.Module.EnumerateDescending(includeSelf: false).Any(inner => entity.Match(inner.Descriptor.Id));
    }

    private double PaybackOf(ModuleView view)
    {
        var parts = view.Module.Submodules.Where(inner => inner.IsOwned.Value).Select(inner => inner.CurrentGrade)
            .Append(view.Module.NextGrade).ToList();
        var guest = game.Get<UnitsController>().Infos[0];
        var bedWorth = guest.StayEffects.Sum(IncomeOf) + guest.ExitEffects.Concat(guest.EnterEffects).Sum(effect => effect.Value) / 24;
        var gain = parts.Sum(WorthOf) - (view.IsOwned ? WorthOf(view.Module.CurrentGrade) : 0);

        // A room that sees to a need is what lets guests go home at all.
        return IsRoom(view) && view.Id != Modules.Room ? 0 : Math.Min(PriceOf(view) / Math.Max(gain, 1e-9), LongestPayback);

        static double IncomeOf(ParamEffect effect) => effect.ParamId == Params.MoneyGeneration ? effect.Value : 0;

        double WorthOf(ModuleInfo.Grade grade) =>
            grade.AfterEffects.Sum(effect => effect.ParamId == Params.GuestsCapacity ? bedWorth * effect.Value : IncomeOf(effect));
    }

    private bool IsForSale(ModuleView view)
    {
        var module = view.Module;
        if (module.IsRoot || !module.IsNextGradeAvailable || module.IsUpgrading
            || module.EnumerateAscending(false).Any(outer => !outer.IsOwned.Value))
            return false;
        return !IsRoom(view)
            || (!view.IsOwned && !game.Get<ResearchController>().IsResearchable(module.Descriptor) && IsNextOfItsKind(module));
    }

    private static bool IsNextOfItsKind(ModuleController room) =>
        room.Parent?.Submodules.Take(room.SubmoduleIndex)
            .LastOrDefault(other => other.Descriptor.Id == room.Descriptor.Id) is not { IsOwned.Value: false };
}
