using Content;
using Core.Time;
using Game.Controller.Bank;
using Game.Controller.Schedule;
using Game.Data.Modules;
using Game.Data.Params;
using Game.Data.RemoteBalance;
using Game.Data.Schedule;
using Testing;

namespace Game.Tests.Design;

public sealed class RemoteTests
{
    private const string Tsv = "text/tab-separated-values";

    [Theory]
    [InlineData(200, Tsv, "Location|Job|Begin|End\nMossyHollow|Meal|01:00|02:00", true)]
    [InlineData(500, Tsv, "Location|Job|Begin|End\nMossyHollow|Meal|01:00|02:00", false)]
    [InlineData(200, "text/html", "<html>Please log in</html>", false)]
    [InlineData(200, Tsv, "Oops", false)]
    [InlineData(200, Tsv, "a|b|c|d\ne|f|g|h", false)]
    public void A_fetched_table_replaces_the_shipped_one_only_when_it_is_sound(int status, string type, string body, bool isTaken)
    {
        using var server =
            new LoopbackServer(request => request.Path == "/schedule.tsv" ? new(EditedContent.Text(body), status, type) : new(Status: 404));
        using var game = new TestGame { IsBare = true };
        game.Settings["tablesUrl"] = server.Url;

        game.Launch();

        Assert.Equal(9, server.Requests.Count);
        Assert.Equal(isTaken, game.Get<ScheduleController>().Schedule.Count == 1);
        Assert.Equal(!isTaken, game.Get<ScheduleInfo>().TryGet(Locations.CinderCove, out _));
        Assert.True(game.Module(Modules.Reception).IsOwned.Value && game.Money > 0);
        Assert.Contains("404", game.TakeComplaints());
    }

    [Fact]
    public void Servers_that_never_answer_do_not_hold_up_the_start()
    {
        using var server = new LoopbackServer(_ => null);
        using var game = new TestGame();
        game.Settings["tablesUrl"] = game.Settings["unixTimeUrl"] = server.Url;

        GrumblewickGame.Boot();
        game.Run(4);

        Assert.True(game.Location.IsActive);
        Assert.False(game.Get<TimeController>().IsSynchronized);
    }

    [Fact]
    public void With_a_time_server_the_bank_goes_by_its_clock_and_not_the_devices()
    {
        var serverTime = 1_900_000_000;
        using var server = new LoopbackServer(_ => new($"{serverTime}"));
        using var game = new TestGame { IsBare = true };
        game.Settings["unixTimeUrl"] = server.Url;
        game.Launch();
        game.Run(2);

        serverTime += 600;
        game.Relaunch(away: TimeSpan.FromDays(30));

        var absence = game.Get<BankController>().Reward.Value.Absence;
        Assert.True(absence.IsVerified);
        Assert.InRange(absence.Duration.TotalSeconds, 590, 605);
    }

    [Fact]
    public void A_remote_balance_reprices_rooms_and_their_furniture()
    {
        using var game = WithBalance("""{ "LaundryTargetRoom": 3.9 }""");

        Assert.Equal([1019, 1007, 1237, 1316], Enumerable.Range(0, 4).Select(index => Price(game, Modules.Room, index)));
        Assert.Equal((201, 1237), (Price(game, Modules.Bed, 0), Price(game, Modules.Laundry, 0)));
    }

    [Fact]
    public void A_price_that_is_no_number_leaves_the_designed_one()
    {
        using var game = WithBalance("""{ "CoefficientB": 2.5 }""");
        Assert.Equal((5, 1007), (Price(game, Modules.Room, 0), Price(game, Modules.Room, 1)));
    }

    [Fact]
    public void A_balance_that_does_not_fit_a_lodge_leaves_all_its_prices()
    {
        using var game = WithBalance("""{ "LaundryTargetRoom": 41 }""");
        Assert.Contains("does not fit MossyHollow", game.TakeComplaints());
        Assert.Equal(5, Price(game, Modules.Room, 1));
    }

    [Fact]
    public void Without_a_remote_balance_the_prices_stay()
    {
        using var game = TestGame.Bare();
        var price = Price(game, Modules.Room, 2);
        game.RunUntil("the balance is fed", () => game.Get<RemoteBalanceUpdateController>().IsFetchComplete.Value);
        Assert.Equal(price, Price(game, Modules.Room, 2));
    }

    private static double Price(TestGame game, ModuleId module, int index) =>
        game.Get<ModulesInfo>().TryGet(Locations.MossyHollow, module, index, out var info) ? info.Grades[0].PriceOf()?.Amount ?? 0 : 0;

    /// <summary>Forty rooms at 5 coins, and a balance that an earlier run has stored.</summary>
    private static TestGame WithBalance(string buildings)
    {
        string[] table =
        [
            "||before|grading", "Location|Module|UpgradeDuration|MoneySoft_cost", .. Enumerable.Repeat("MossyHollow|Room|10|5", 40),
            "MossyHollow|Bed||1", "|||1", "|||1", "MossyHollow|Laundry|10|5",
        ];
        var game = new TestGame(content: EditedContent.WithTable("modules", table)) { IsBare = true }.Launched();
        game.Get<Core.RemoteConfig.RemoteBalanceSlot>().SetConfig("balance", $$"""
            {
              "BasePatientRevenue": {}, "TimeEstimations": {}, "Buildings": {{buildings}},
              "Boosters": { "BoostersBaseRevenue": [{ "id": "bed", "revenue": 1, "price": 1 }] },
              "Staff": { "Employees": [{ "id": "Keeper", "workLoad": 0.5, "salary": 2 }] }
            }
            """);
        game.Relaunch();
        game.RunUntil("the prices are rewritten", () => game.Get<RemoteBalanceUpdateController>().IsFetchComplete.Value);
        return game;
    }
}
