using Content;
using Content.Headless;
using Game.Controller.Locations;
using Game.Controller.ModuleResearch;
using Game.Controller.Quests;
using Game.Controller.Units;
using Game.Controller.Units.Profiles;
using Game.Data.Locations;
using Game.Data.Params;
using Game.Data.Quests;
using Game.Data.Quests.Infos;
using Game.Data.Units;
using Game.UI.EngineeringBureau;
using Game.UI.Locations;
using Game.UI.Modules;
using Game.UI.Quests;
using Game.UI.RealEvents;
using Game.UI.Units;
using Game.UI.Units.Profiles;
using Game.View.Locations;
using Game.View.Modules;

namespace Playtest.Campaign;

/// <summary>
/// Plays until every quest is claimed, without videos and without spending crystals. It stays at the screen until
/// the last lodge is open, which gives the pace; after that it goes away rather than wait for coins.
/// </summary>
internal sealed class Manager(HeadlessGame game, Bot bot, DateTime began)
{
    private const double GlanceSeconds = 2;
    private const int MostBuilders = 2;
    private static readonly TimeSpan Opening = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Break = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan Stalled = TimeSpan.FromHours(3);

    private readonly Wishlist wishlist = new(game);
    private readonly Pace pace = new(game);
    private TimeSpan lastOffer;
    private TimeSpan lastPurchase;
    private TimeSpan playedAtLastQuest;
    private TimeSpan away;

    public Dictionary<string, double> MinutesTo { get; } = new() { [Locations.MossyHollow.Name] = 0 };

    /// <summary>The longest time in which nothing at all could be bought, while the pace is being measured.</summary>
    public TimeSpan LongestWait { get; private set; }

    /// <summary>The same in the first quarter of an hour.</summary>
    public TimeSpan LongestOpeningWait { get; private set; }

    public int QuestsClaimed => Lodges.OwnedLocations.Sum(lodge => lodge.Slot.ArchivedQuestCount);

    public TimeSpan Elapsed => game.Now - began;

    /// <summary>By lodge, how far its prices stay ahead of its coins and its income.</summary>
    public Dictionary<string, LodgePace> Pace => pace.Figures;

    /// <summary>The bot is in the last lodge that is listed, and one quest is left there.</summary>
    public bool IsAtLastQuest => Lodges.Info.All.Last(lodge => lodge.IsListed).Id is var last && game.Location.Info.Id == last
        && game.Get<QuestsInfo>().TryGet(last, out var quests) && game.Location.Slot.ArchivedQuestCount == quests.Count - 1;

    private LocationsController Lodges => game.Get<LocationsController>();
    private UnitsController Staff => game.Get<UnitsController>();
    private bool IsMeasuring => !Lodges.IsOwned(Locations.CinderCove);

    /// <summary>Few check in or out while the player is away.</summary>
    private bool IsWaitingForGuests => game.Get<QuestsController>().ActiveQuests is [{ Info.GoalInfo: ParamGoalInfo goal }, ..]
        && (goal.ParamId == Params.GuestsExits || (goal.ParamId == Params.GuestsCount && goal.Value <= Staff.GetCapacity(Groups.Guests)));

    /// <returns>False when it gave up on a quest.</returns>
    public bool Play(Func<bool> until)
    {
        lastOffer = lastPurchase = Elapsed;
        while (!until() && ChooseLodge() is { } lodge)
        {
            if (Elapsed - away - playedAtLastQuest > Stalled)
                return false;
            bot.BackToHud();
            if (lodge != game.Location.Info.Id)
                Travel(lodge);
            else
            {
                pace.Sample(Elapsed, OpenPrices(), OpenUpgrades());
                if (!(Claim() || TakeProfile() || Research() || Hire() || Buy()))
                    Idle();
            }
        }

        return true;
    }

    public string Describe() =>
        $"{Elapsed.TotalMinutes,4:0} min  {game.Location.Info.Id.Name}, {game.Location.Slot.ArchivedQuestCount} quests: "
        + $"{game.Money:0} coins, {game.Param(Params.MoneyGeneration).Value:0} an hour, "
        + $"{Staff.GetCountPersistent(Groups.Guests)} guests, {game.Param(Params.GuestsExits).Value:0} gone home; "
        + $"next {game.Get<QuestsController>().ActiveQuests.FirstOrDefault()?.Info.LocalizationId}";

    /// <summary>The newest lodge that has quests left. The event comes last, so that it does not count towards the pace.</summary>
    private LocationId? ChooseLodge()
    {
        var open = Lodges.Info.All.Where(lodge => lodge.IsListed && Lodges.IsAvailable(lodge.Id)).Select(lodge => lodge.Id).Reverse()
            .ToList();
        return IsMeasuring ? open[0] : open.Append(Locations.MidnightGarden).FirstOrDefault(HasQuestsLeft);
    }

    private bool HasQuestsLeft(LocationId id) => !Lodges.TryGetOwned(id, out var lodge)
        || (game.Get<QuestsInfo>().TryGet(id, out var quests) && lodge.Slot.ArchivedQuestCount < quests.Count);

    private void Travel(LocationId lodge)
    {
        if (lodge == Locations.MidnightGarden)
            bot.Click(Scenes.Find<RealEventView>()?.TravelButton);
        else if (bot.Open<LocationsModal>("map")?.SceneObject.FindAllInChildren<LocationCard>().Find(card => card.Id == lodge) is { } card)
            _ = bot.Click(card.OpenButton) | bot.Click(card.TravelButton);

        game.RunUntil("the lodge has loaded", () => Scenes.Find<LocationLoader>() is { IsLoading.Value: false });
        game.Run(GlanceSeconds);
        if (game.Location.Info.Id == lodge)
            MinutesTo.TryAdd(lodge.Name, Math.Round(Elapsed.TotalMinutes));
        lastOffer = lastPurchase = Elapsed;
    }

    private bool Claim()
    {
        if (game.Get<QuestsController>().ActiveQuests is not [{ IsComplete.Value: true } quest, ..])
            return false;
        var before = QuestsClaimed;
        bot.Click(Scenes.FindAll<QuestUI>().FirstOrDefault(view => view.Quest == quest)?.BaseButton);
        bot.BackToHud();
        if (QuestsClaimed == before)
            return false;
        playedAtLastQuest = Elapsed - away;
        if (!HasQuestsLeft(game.Location.Info.Id))
            pace.Close();
        Console.WriteLine(Describe());
        return true;
    }

    private bool TakeProfile() => game.Get<ProfilesAvailabilityController>().AvailableProfilesCount > 0 && bot.Click(
        bot.Open<ProfilesModal>("profiles")?.SceneObject.FindAllInChildren<ProfileAvailabilityUI>()
            .Find(card => card.AvailableUI.IsActive)?.OwnButton);

    /// <summary>One at a time, in the order of the list.</summary>
    private bool Research()
    {
        var research = game.Get<ResearchController>();
        if (Staff.Get(Units.Engineer).Count == 0 || research.Entries.Any(entry => research.IsResearching(entry.ResearchModuleId))
            || research.Entries.All(entry => research.IsResearched(entry.ModuleDescriptor)))
        {
            return false;
        }

        bot.Click(bot.Open<EngineeringBureauModal>("research")?.ResearchButton);
        var cards = Hands.InFront<ResearchModal>()?.SceneObject.FindAllInChildren<ResearchAreaCard>();
        return bot.Click(cards?.Find(card => card.ResearchButton.SceneObject.IsActive)?.ResearchButton);
    }

    private bool Hire() => Staff.Infos.FirstOrDefault(ShouldHire) is { } trade
        && bot.Click(bot.Open<UnitsStaffModal>("staff")?.UnitUIs.FirstOrDefault(card => card.UnitInfo == trade)?.HireButton);

    /// <summary>Every place is filled as soon as it can be paid for.</summary>
    private bool ShouldHire(UnitInfo trade) =>
        (trade.Id != Units.Builder || Staff.Get(trade.Id).Count < MostBuilders) && OpenFee(trade) is { } fee && fee <= game.Money;

    /// <summary>The hiring fee of a trade that has a free place, in a room that stands.</summary>
    private double? OpenFee(UnitInfo trade) =>
        trade.Group <= Groups.Staff && Staff.GetCapacityRest(trade) > 0 && game.Location.GetOwned(trade.HomeModuleId).Any()
        && trade.FeeOf() is { } fee
            ? fee.Amount
            : null;

    /// <summary>Builds, grades and hires; research costs no coins.</summary>
    private IEnumerable<double> OpenPrices() =>
        wishlist.ForSale.Select(Wishlist.PriceOf).Concat(Staff.Infos.Select(OpenFee).OfType<double>());

    /// <summary>The next grades of the pieces that stand.</summary>
    private IEnumerable<double> OpenUpgrades() =>
        wishlist.ForSale.Where(view => view.IsOwned && !Wishlist.IsRoom(view)).Select(Wishlist.PriceOf);

    private bool Buy()
    {
        if (wishlist.Next() is not { } wish || !wish.Module.CanApplyNextGrade(out _))
            return false;
        if (Wishlist.IsRoom(wish))
            return Bought(bot.Click(bot.Open<ModuleConstructionModal>(wish)?.BuildButton));
        if (wish.Parent is not { } room || bot.Open<ModuleUpgradeModal>(room) is not { } window)
            return false;

        var hasBought = false;
        for (ModuleView? piece = wish; piece?.Parent == room && piece.Module.CanApplyNextGrade(out _); piece = wishlist.Next())
        {
            if (!bot.Click(window.SceneObject.FindAllInChildren<ModuleToggle>().Find(tile => tile.ModuleView == piece))
                || !bot.Click(window.SubmoduleUpgradeButton))
            {
                break;
            }

            hasBought = true;
        }

        return Bought(hasBought);
    }

    private bool Bought(bool hasBought)
    {
        if (hasBought)
            lastOffer = lastPurchase = Elapsed;
        return hasBought;
    }

    private void NoteWait()
    {
        if (wishlist.ForSale.Any(view => view.Module.CanApplyNextGrade(out _)))
            lastOffer = Elapsed;
        var wait = Elapsed - lastOffer;
        if (IsMeasuring && wait > LongestWait)
            LongestWait = wait;
        if (Elapsed < Opening && wait > LongestOpeningWait)
            LongestOpeningWait = wait;
    }

    private void Idle()
    {
        NoteWait();
        if (IsMeasuring || Elapsed - lastPurchase < Patience || IsWaitingForGuests)
        {
            game.Run(GlanceSeconds);
            return;
        }

        game.Relaunch(Break);
        game.Run(GlanceSeconds);
        (away, lastPurchase) = (away + Break, Elapsed);
    }
}
