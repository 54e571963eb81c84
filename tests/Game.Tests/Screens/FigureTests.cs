using Content;
using Content.Headless;
using Game.Controller.Bonuses;
using Game.Data;
using Game.UI.Bank;
using Game.UI.Locations;
using Game.UI.Shop;
using Game.UI.Units;

namespace Game.Tests.Screens;

/// <summary>A figure that two screens show reads alike on both, and says what the game does.</summary>
public sealed class FigureTests : PointerTests
{
    [Fact]
    public void The_offline_cap_reads_alike_in_the_offline_window_and_on_the_lodge_card_and_is_what_counts()
    {
        Game.Grant(Modules.Strongbox, level: 3);
        AssertCap(1.5, "1h 30min", hint: "bank_limit_hint");

        Game.Get<BonusesController>().Activate(Perks.NightPorter);
        AssertCap(3.5, "3h 30min", hint: "bank_limit_hint_more");

        Game.Get<BonusesController>().Activate(Perks.Accountant);
        AssertCap(9.5, "9h 30min", hint: null);
    }

    [Fact]
    public void The_staff_window_and_the_accounts_count_the_same_places_as_the_cards()
    {
        AssertStaffPlaces("1/3");

        FullHouse.Build(level: 2);
        FullHouse.Hire();
        CloseAll();
        var places = Open<UnitsStaffModal>("staff").UnitUIs.Sum(card => (int)card.CountLabel.Arguments[1]!);
        AssertStaffPlaces($"{House.GetCountAll(Groups.Staff)}/{places}");
    }

    [Theory]
    [InlineData("+1.17K an hour", "")]
    [InlineData("+714 an hour", "")]
    [InlineData("17 +0.7", "")]
    [InlineData("Each -2/h", "")]
    [InlineData("+85.6K, 2M, 999K and 3.2aa", "")]
    [InlineData("+1171.6 an hour", "1171.6")]
    [InlineData("+39 353 an hour", "39 353")]
    [InlineData("+7100 an hour", "7100")]
    [InlineData("17.4 +2.6", "17.4 2.6")]
    [InlineData("+1.234K, 1000K", "1.234K 1000K")]
    public void Coins_are_written_with_three_figures_and_a_suffix_or_found_out(string text, string breaches) =>
        Assert.Equal(breaches, string.Join(' ', CoinFigures.Breaches(text)));

    [Theory]
    [InlineData(211_968, "+212K")]
    [InlineData(-4_920, "-4.92K")]
    [InlineData(58.4, "+58")]
    [InlineData(0.001, "0")]
    public void A_toast_writes_coins_by_the_same_rule(double amount, string title) =>
        Assert.Equal(title, new IncomeMessage { MessageId = "bank_message_gain", Amount = amount }.TitleText);

    private void AssertCap(double hours, string cap, string? hint)
    {
        Game.Relaunch(away: TimeSpan.FromDays(2));
        var window = Window<BankModal>();
        var hintText = Top.FindInChildren<BonusHint>(includeInactive: true)!;
        Assert.Equal(cap, window.DurationLabel!.PlainText.Trim());
        Assert.Equal(hint, hintText.IsActiveAndEnabled ? hintText.Label.Id : null);
        Assert.Equal(TimeSpan.FromHours(hours), Game.Get<Controller.Bank.BankController>().Reward.Value.Absence.Duration);

        CloseAll();
        Open<LocationsModal>("map");
        var card = Top.FindAllInChildren<LocationCard>().Single(card => card.YouAreHere.IsActive);
        Assert.Equal($"Earns without you for {cap}", card.LockLabel.Text!.PlainText);
        CloseAll();
    }

    private void AssertStaffPlaces(string count)
    {
        CloseAll();
        Assert.Equal(count, Open<UnitsStaffModal>("staff").StaffCountUI.Label.PlainText.Trim());
        CloseAll();
        Assert.Equal(count, Open<StatisticsModal>("statistics").StaffCapacityLabel!.PlainText.Trim());
    }
}
