using Content;
using Content.Headless;
using Game.Controller.Bonuses;
using Game.Data;
using Game.UI.Bank;
using Game.UI.Locations;
using Game.UI.Units;

namespace Game.Tests.Screens;

/// <summary>A figure says what the game does, written as its screen writes it.</summary>
public sealed class FigureTests : PointerTests
{
    /// <summary>The offline window writes the cap in its param's format; the lodge card writes it in units, as its timer does.</summary>
    [Fact]
    public void The_offline_cap_is_written_whole_in_the_offline_window_and_on_the_lodge_card_and_is_what_counts()
    {
        Game.Grant(Modules.Strongbox, level: 3);
        AssertCap(1.5, "1:30:00", "1h 30min");

        Game.Get<BonusesController>().Activate(Perks.NightPorter);
        AssertCap(3.5, "3:30:00", "3h 30min");

        Game.Get<BonusesController>().Activate(Perks.Accountant);
        AssertCap(9.5, "9:30:00", "9h 30min");
    }

    /// <summary>The head count is set against the most that the listed kinds may have, whatever their rooms hold now.</summary>
    [Fact]
    public void The_staff_window_counts_its_staff_against_the_maxima_of_the_kinds_it_lists()
    {
        FullHouse.Build(level: 2);
        FullHouse.Hire();
        CloseAll();
        var window = Open<UnitsStaffModal>("staff");
        var most = window.UnitUIs.Sum(card => card.UnitInfo.AmountMax);
        var places = window.UnitUIs.Sum(card => (int)card.CountLabel.Arguments[1]!);

        Assert.NotEqual(places, most);
        Assert.Equal($"{House.GetCountAll(Groups.Staff)}/{most}", window.StaffCountUI.Label.PlainText.Trim());
    }

    [Theory]
    [InlineData(123.4, "+123")]
    [InlineData(12, "+12")]
    [InlineData(0, "+0")]
    [InlineData(0.001, "+0")]
    [InlineData(211_968, "+211968")]
    [InlineData(-20, "-20")]
    [InlineData(-4_920, "-4920")]
    public void An_income_toast_writes_whole_coins_with_a_plus_for_all_but_a_loss(double amount, string title) =>
        Assert.Equal(title, new IncomeMessage { MessageId = "bank_message_gain", Amount = amount }.TitleText);

    private void AssertCap(double hours, string cap, string onCard)
    {
        Game.Relaunch(away: TimeSpan.FromDays(2));
        var window = Window<BankModal>();
        Assert.Equal(cap, window.DurationLabel!.PlainText.Trim());
        Assert.Equal(TimeSpan.FromHours(hours), Game.Get<Controller.Bank.BankController>().Reward.Value.Absence.Duration);

        CloseAll();
        Open<LocationsModal>("map");
        var card = Top.FindAllInChildren<LocationCard>().Single(card => card.YouAreHere.IsActive);
        Assert.Equal($"Earns without you for {onCard}", card.LockLabel.Text!.PlainText);
        CloseAll();
    }
}
