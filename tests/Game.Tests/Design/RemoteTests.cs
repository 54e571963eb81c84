/*
 * Checks what the game does with figures from outside: design tables, the time and a balance of
 * prices, each served by a loopback server or put in the store beforehand. The address goes into
 * the game's settings before the launch that is to use it. Data that is unsound must leave the
 * shipped figures in force and the game playable, which the tests read from prices, schedule,
 * money and log. Several tests launch twice, because what one run has saved or stored takes
 * effect, or could do harm, only in the next.
 */
using System.Globalization;
using Content;
using Core.Time;
using Engine;
using Game.Controller.Bank;
using Game.Controller.Schedule;
using Game.Controller.Units;
using Game.Data.Modules;
using Game.Data.Params;
using Game.Data.RemoteBalance;
using Game.Data.Schedule;
using Game.Data.Units.Profiles;
using Newtonsoft.Json;
using Testing;

namespace Game.Tests.Design;

public sealed class RemoteTests
{
    private const string Tsv = "text/tab-separated-values";
    /// <summary>
    /// Only a marker that names the case: the test puts the edited shipped schedule in its place.
    /// </summary>
    private const string Shifted = "the shipped timetable, with cooking an hour later";

    private static readonly string ShippedSchedule = DiskFileSystem.ShippedContent.ReadText("tables/schedule.tsv");

    /// <summary>
    /// The cases fail at different stages: the status, the content type, the shape of the text and,
    /// last, the rules. The final table can be read, but has a single row and so breaks the rules.
    /// </summary>
    [Theory]
    [InlineData(200, Tsv, Shifted, true)]
    [InlineData(500, Tsv, Shifted, false)]
    [InlineData(200, "text/html", "<html>Please log in</html>", false)]
    [InlineData(200, $"{Tsv}; charset=utf-8", Shifted, false)]
    [InlineData(200, Tsv, "Oops", false)]
    [InlineData(200, Tsv, "a|b|c|d\ne|f|g|h", false)]
    [InlineData(200, Tsv, "Location|Job|Begin|End\nMossyHollow|Meal|01:00|02:00", false)]
    public void A_fetched_table_replaces_the_shipped_one_only_when_it_is_sound(int status, string type, string body, bool isTaken)
    {
        var text = body == Shifted ? ShippedSchedule.Replace("Cooking\t04:00", "Cooking\t05:00") : EditedContent.Text(body);
        // The other tables get a 404, so each case also shows that one table can be taken while
        // the rest stay as shipped.
        using var server = new LoopbackServer(request => request.Path == "/schedule.tsv" ? new(text, status, type) : new(Status: 404));
        using var game = new TestGame { IsBare = true };
        game.Settings["tablesUrl"] = server.Url;

        game.Launch();

        // As many requests as Spoilt lists tables.
        Assert.Equal(9, server.Requests.Count);
        // Without a cooking job the left side is null and the comparison false, so a lost schedule
        // cannot pass for a taken one.
        Assert.Equal(isTaken, CookingBegins(game) == TimeSpan.FromHours(5));
        Assert.True(game.Get<ScheduleInfo>().TryGet(Locations.CinderCove, out _));
        Assert.True(game.Module(Modules.Reception).IsOwned.Value && game.Money > 0);
        var complaints = game.TakeComplaints();
        Assert.Contains("404", complaints);
        // Only the body with the proper titles gets as far as the rules; the others are turned
        // down before, with another message.
        Assert.Equal(body.StartsWith("Location|"),
            complaints.Contains("schedule.tsv is refused: it breaks the rules that the tables keep"));
        Assert.DoesNotContain("Override OnData", complaints);
    }

    /// <summary>What a table in use shows of each edit: when a Mossy Hollow bed from the eighth on costs, when its cooks start, and
    /// how many profiles Midnight Garden has.</summary>
    [Theory]
    [InlineData("modules", "a price of 1,000.5", "1000.5")]
    [InlineData("modules", "a price of NaN", "refused")]
    [InlineData("modules", "a price of Infinity", "refused")]
    [InlineData("modules", "a price of 1e308", "refused")]
    [InlineData("modules", "a price of 1e15", "1e15")]
    [InlineData("modules", "a price of 2e15", "refused")]
    [InlineData("modules", "a price of 3e17%", "refused")]
    [InlineData("modules", "the last row cut off", "refused")]
    [InlineData("schedule", "a row for a lodge that the game lacks", "5")]
    [InlineData("schedule", "a row of a job that the game lacks", "5")]
    [InlineData("schedule", "the last row cut off", "refused")]
    [InlineData("schedule", "only its titles", "refused")]
    [InlineData("profiles", "a row for a lodge that the game lacks", "6")]
    [InlineData("profiles", "9 rows", "refused")]
    [InlineData("profiles", "the last row cut off", "refused")]
    [InlineData("quests", "the last row cut off", "refused")]
    [InlineData("units", "the last row cut off", "refused")]
    [InlineData("units", "a row for a lodge that the game lacks, with NaN", "taken")]
    public void A_fetched_table_skips_rows_that_it_cannot_read_and_is_refused_when_it_lacks_rows_or_holds_a_figure_too_large(
        string table, string edit, string shows)
    {
        // The schedule is served with cooking at 5 instead of 4, so that a taken table can be told
        // from the shipped one even when the edit itself is a row that gets skipped. In other
        // tables this replacement finds nothing.
        var shipped = DiskFileSystem.ShippedContent.ReadText($"tables/{table}.tsv").Replace("Cooking\t04:00", "Cooking\t05:00");
        var lines = shipped.TrimEnd('\n').Split('\n');
        // The edits for unknown lodges copy the last row with another first cell, so that only the
        // name is wrong. The NaN variant also overwrites the third cell, which must do no harm in
        // a row that is skipped. A price edit changes the 60 in the row of beds that starts with
        // 8.
        var served = edit switch
        {
            "9 rows" => string.Join('\n', lines[..10]) + '\n',
            "only its titles" => lines[0] + '\n',
            "the last row cut off" => string.Join('\n', lines[..^1]) + '\n',
            "a row for a lodge that the game lacks" => $"{shipped}{string.Join('\t', ["AtlantisDeep", .. lines[^1].Split('\t')[1..]])}\n",
            "a row for a lodge that the game lacks, with NaN" =>
                $"{shipped}{string.Join('\t', ["AtlantisDeep", .. lines[^1].Split('\t')[1..2], "NaN", .. lines[^1].Split('\t')[3..]])}\n",
            "a row of a job that the game lacks" => $"{shipped}{lines[^1].Split('\t')[0]}\tJuggling\t10:00\t11:00\n",
            _ => shipped.Replace("Bed:8;9;11;12;14;15\t\t60\t", $"Bed:8;9;11;12;14;15\t\t{edit["a price of ".Length..]}\t"),
        };
        // Guards the test itself: if the shipped table changed so that an edit no longer found its
        // place, the case would otherwise prove nothing.
        Assert.NotEqual(shipped, served);
        using var server = new LoopbackServer(request => request.Path == $"/{table}.tsv" ? new(served, 200, Tsv) : new(Status: 404));
        using var game = new TestGame { IsBare = true };
        game.Settings["tablesUrl"] = server.Url;

        game.Launch();

        var isTaken = shows != "refused";
        Assert.Equal(isTaken, game.Entries.Any(entry => entry.Message == $"{table}: Data is ready"));
        var complaints = game.TakeComplaints();
        Assert.Equal(!isTaken, complaints.Contains($"{table}.tsv is refused: it breaks the rules that the tables keep"));
        // Rows with unknown names are skipped with a message, and the table is still taken; the
        // schedule words it differently from the others.
        Assert.Equal(edit.Contains("lacks"), complaints.Contains(table == "schedule" ? "Wrong " : "Unknown location AtlantisDeep"));
        // Index 7 is the eighth bed, the first that the edited row prices.
        var bed = game.Get<ModulesInfo>().TryGet(Locations.MossyHollow, Modules.Bed, 7, out var info)
            ? info.Grades[0].PriceOf()?.Amount
            : null;
        // The column "shows" is read by table: a price for modules, an hour for the schedule, a
        // count for profiles. Figures not touched by the case must be the shipped 60, 4 and 6. The
        // prices 1e15 and 2e15 enclose the largest one allowed.
        Assert.Equal(
            (table == "modules" && isTaken ? double.Parse(shows, CultureInfo.InvariantCulture) : 60, table == "schedule" && isTaken ? 5 : 4,
                table == "profiles" && isTaken ? int.Parse(shows, CultureInfo.InvariantCulture) : 6),
            (bed, CookingBegins(game)?.Hours, game.Get<ProfilesInfo>().GetProfileInfos(Locations.MidnightGarden).Count));
        Assert.True(game.Module(Modules.Reception).IsOwned.Value && game.Money > 0);
    }

    [Theory]
    [InlineData("units", -1)]
    [InlineData("modules", 1e12)]
    [InlineData("locations", -1)]
    public void A_fetched_table_that_does_not_fit_the_others_is_refused_and_the_lodge_is_kept(string table, double factor)
    {
        using var folder = new TempFolder();
        using var game = new TestGame(data: new DiskFileSystem(folder.Path)) { IsBare = true }.Launched();
        game.Grant(Modules.Bed, 0);
        var units = game.Get<UnitsController>();
        // The troll is first added without being saved and then persisted, so that the save holds
        // a unit which the refused table could have cost the player.
        units.Add(Units.Troll, persist: false);
        units.Persist(units.Get(Units.Troll)[0]);
        game.Run(2);
        // Taken before the server is named in the settings: this is the lodge as played on the
        // shipped tables.
        var (money, roll) = (game.Money, Roll());

        var scaled = Scale(DiskFileSystem.ShippedContent.ReadText($"tables/{table}.tsv"), factor);
        using var server = new LoopbackServer(request => request.Path == $"/{table}.tsv" ? new(scaled, 200, Tsv) : new(Status: 404));
        game.Settings["tablesUrl"] = server.Url;
        game.Relaunch();
        game.Run(2);

        Assert.Contains($"{server.Url}/{table}.tsv is refused: it breaks the rules that the tables keep", game.TakeComplaints());
        Assert.Equal(roll, Roll());
        // The game runs on for a while after the relaunch, so the money may drift a little, but by
        // no more than 50.
        Assert.InRange(game.Money, money - 50, money + 50);

        // Sorted, so that units loaded in another order still compare as equal.
        string Roll() => string.Join(' ', game.Get<UnitsController>().All.Select(unit => unit.Descriptor.ToString()).Order());
    }

    /// <summary>
    /// Nine tables times six ways to spoil them make 54 cases.
    /// </summary>
    public static TheoryData<string, string> Spoilt
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var table in (string[])["units", "profiles", "necessities", "schedule", "quests", "modules", "items", "garbage",
                "locations"])
            {
                foreach (var spoilt in (string[])["NaN", "Infinity", "negated", "times 1e12", "with thousands", "words"])
                    data.Add(table, spoilt);
            }

            return data;
        }
    }

    /// <summary>What a careless operator might serve: a table is either refused, or taken whole if the shipped one's checks pass.</summary>
    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_table_is_refused_whole_or_leaves_every_figure_finite(string table, string spoilt)
    {
        var shipped = DiskFileSystem.ShippedContent.ReadText($"tables/{table}.tsv");
        // Matches only cells that are a plain number from edge to edge, so times such as 04:00 and
        // lists such as 8;9;11 stay as they are. A cell of 60 becomes -60, 60e12, 1,60 or a word,
        // according to the case. The lookarounds leave the tabs unconsumed, so neighbouring cells
        // are both found.
        var served = System.Text.RegularExpressions.Regex.Replace(shipped, @"(?<=^|\t)-?\d+(\.\d+)?(?=\t|\r?$)", number => spoilt switch
        {
            "negated" => number.Value.StartsWith('-') ? number.Value[1..] : $"-{number.Value}",
            "times 1e12" => $"{number.Value}e12",
            "with thousands" => $"1,{number.Value}",
            "words" => "many",
            _ => spoilt,
        }, System.Text.RegularExpressions.RegexOptions.Multiline);
        // The saves go to a real folder, which the relaunch at the end reads again.
        using var folder = new TempFolder();
        using var server = new LoopbackServer(request => request.Path == $"/{table}.tsv" ? new(served, 200, Tsv) : new(Status: 404));
        using var game = new TestGame(data: new DiskFileSystem(folder.Path)) { IsBare = true };
        game.Settings["tablesUrl"] = server.Url;

        game.Launch();
        game.Run(2);
        var complaints = game.TakeComplaints();
        // A table can be turned down by the rules or by a row that cannot be read, and the two are
        // worded differently.
        var isRefused = complaints.Contains($"/{table}.tsv is refused") || complaints.Contains($"/{table}.tsv, row");
        // Large figures and thousands marks may be acceptable in some tables, so there either
        // outcome is allowed. In the other cases a changed table must be refused, and one without
        // plain numbers, served unchanged, must not be.
        if (served == shipped || spoilt is not ("times 1e12" or "with thousands"))
            Assert.True(isRefused == (served != shipped), complaints);
        Assert.Empty(Content.Checks.DesignRules.Check(game));
        Assert.True(double.IsFinite(game.Money) && game.Money > 0, $"{game.Money} coins");

        // What the save holds, on the shipped tables.
        game.Settings["tablesUrl"] = "";
        // Figures that were taken in the first run might have got into the save; the second start
        // must still come out with finite money above zero.
        game.Relaunch();
        Assert.True(double.IsFinite(game.Money) && game.Money > 0, $"{game.Money} coins after a restart");
    }

    /// <summary>
    /// The added row is 18 bytes long. 200,000 of them make 3,600,000 bytes, above the limit of
    /// 1,048,576; 25,000 make only 450,000 bytes, but exceed the 20,000 rows. So each case meets
    /// its own limit.
    /// </summary>
    [Theory]
    [InlineData(200_000, "is longer than 1048576 bytes")]
    [InlineData(25_000, "has more than 20000 rows")]
    public void A_table_too_large_to_read_leaves_the_shipped_one_and_the_start_goes_on(int rows, string reason)
    {
        var shipped = DiskFileSystem.ShippedContent.ReadText("tables/units.tsv");
        var served = shipped + string.Concat(Enumerable.Repeat("MossyHollow\tTroll\n", rows));
        using var server = new LoopbackServer(request => request.Path == "/units.tsv" ? new(served, 200, Tsv) : new(Status: 404));
        using var game = new TestGame { IsBare = true };
        game.Settings["tablesUrl"] = server.Url;

        game.Launch();

        Assert.Contains(reason, game.TakeComplaints());
        Assert.True(game.Module(Modules.Reception).IsOwned.Value && game.Money > 0);
    }

    [Fact]
    public void Servers_that_never_answer_do_not_hold_up_the_start()
    {
        // A null reply leaves the request open without an answer.
        using var server = new LoopbackServer(_ => null);
        using var game = new TestGame();
        game.Settings["tablesUrl"] = game.Settings["unixTimeUrl"] = server.Url;

        GrumblewickGame.Boot();
        // The waiting has to be given up within this run, for the tables as well as for the clock.
        game.Run(4);

        Assert.True(game.Location.IsActive);
        Assert.False(game.Get<TimeController>().IsSynchronized);
    }

    [Fact]
    public void With_a_time_server_the_bank_goes_by_its_clock_and_not_the_devices()
    {
        // The server's lambda captures the variable, not its value, so raising it later changes
        // the next reply.
        var serverTime = 1_900_000_000;
        using var server = new LoopbackServer(_ => new($"{serverTime}"));
        using var game = new TestGame { IsBare = true };
        game.Settings["unixTimeUrl"] = server.Url;
        game.Launch();
        game.Run(2);

        serverTime += 600;
        // The device claims 30 days away while the server's clock has moved on 600 seconds. The
        // bank must count the latter, within 590 to 605 to allow for the time that the game itself
        // runs.
        game.Relaunch(away: TimeSpan.FromDays(30));

        var absence = game.Get<BankController>().Reward.Value.Absence;
        Assert.True(absence.IsVerified);
        Assert.InRange(absence.Duration.TotalSeconds, 590, 605);
    }

    [Theory]
    [InlineData("an object", true)]
    [InlineData("a text", true)]
    [InlineData("rooms that pay the player", false)]
    [InlineData("no staff section", false)]
    [InlineData("a number", false)]
    [InlineData("an array", false)]
    [InlineData("a page", false)]
    [InlineData("an error", false)]
    public void The_remote_configuration_reprices_the_rooms_only_when_its_reply_is_sound(string reply, bool isTaken)
    {
        var balance = Balance("""{ "LaundryTargetRoom": 3.9 }""", salary: 2);
        // The balance may come as a JSON object or as a string that contains the JSON, escaped by
        // JsonConvert. The unsound replies differ in kind: an absurd salary of 1e9, a renamed
        // section, a value or a top level of the wrong type, a page, and a failed request.
        using var server = new LoopbackServer(_ => reply switch
        {
            "an object" => new($$"""{ "balance": {{balance}} }"""),
            "a text" => new($$"""{ "balance": {{JsonConvert.ToString(balance)}} }"""),
            "rooms that pay the player" => new($$"""{ "balance": {{Balance("{}", salary: 1e9)}} }"""),
            "no staff section" => new($$"""{ "balance": {{balance.Replace("\"Staff\"", "\"Stuff\"")}} }"""),
            "a number" => new("""{ "balance": 42 }"""),
            "an array" => new($"[{balance}]"),
            "a page" => new("<html>Please log in</html>"),
            _ => new(Status: 500),
        });
        using var game = WithRooms();
        game.Settings["remoteConfigUrl"] = server.Url;
        game.Launch();
        // As the publisher's services signal once they have fetched.
        Orvelle.AppAnalytics.OnRemoteConfigFetched.Raise(true);
        game.RunUntil("the reply is read", () => game.Entries.Any(entry => entry.Message.StartsWith("RemoteConfigFetchStatus")));
        var complaints = game.TakeComplaints();
        // The first run only reads and stores the reply; the prices are rewritten from the store
        // in the next one.
        game.Relaunch();
        game.RunUntil("the prices are rewritten", () => game.Get<RemoteBalanceUpdateController>().IsFetchComplete.Value);

        Assert.Equal(isTaken ? [1019, 1007, 1237] : [5, 5, 5], Enumerable.Range(0, 3).Select(index => Price(game, Modules.Room, index)));
        // From the second start only the lines about "remote" count, whereas the first start has
        // to be free of complaints altogether when the reply is sound.
        complaints += string.Concat(game.TakeComplaints().Split('\n').Where(line => line.Contains("remote")));
        Assert.Equal(isTaken, complaints == "");
    }

    [Fact]
    public void A_remote_balance_reprices_rooms_and_their_furniture()
    {
        using var game = WithBalance("""{ "LaundryTargetRoom": 3.9 }""");

        Assert.Equal([1019, 1007, 1237, 1316], Enumerable.Range(0, 4).Select(index => Price(game, Modules.Room, index)));
        Assert.Equal((201, 1237), (Price(game, Modules.Bed, 0), Price(game, Modules.Laundry, 0)));
    }

    /// <summary>
    /// Without a laundry target the first room's price cannot be worked out and stays at the
    /// designed 5, while the second is still repriced to 1007. One bad price does not spoil the
    /// rest.
    /// </summary>
    [Fact]
    public void A_price_that_is_no_number_leaves_the_designed_one()
    {
        using var game = WithBalance("""{ "CoefficientB": 2.5 }""");
        Assert.Equal((5, 1007), (Price(game, Modules.Room, 0), Price(game, Modules.Room, 1)));
    }

    /// <summary>
    /// Here the whole balance is dropped: a laundry target of 41 lies beyond the forty rooms, and
    /// 1e300 is far out of scale. Room 1, which other balances reprice to 1007, must therefore
    /// still cost 5.
    /// </summary>
    [Theory]
    [InlineData("""{ "LaundryTargetRoom": 41 }""", "{}")]
    [InlineData("{}", """{ "Government": 1e300 }""")]
    public void A_balance_that_does_not_fit_a_lodge_leaves_all_its_prices(string buildings, string revenue)
    {
        using var game = WithBalance(buildings, revenue);
        Assert.Contains("does not fit MossyHollow", game.TakeComplaints());
        Assert.Equal(5, Price(game, Modules.Room, 1));
    }

    [Fact]
    public void Without_a_remote_balance_the_prices_stay()
    {
        using var game = TestGame.Bare();
        // Read before the update is complete, so that a later rewrite would show as a difference.
        var price = Price(game, Modules.Room, 2);
        game.RunUntil("the balance is fed", () => game.Get<RemoteBalanceUpdateController>().IsFetchComplete.Value);
        Assert.Equal(price, Price(game, Modules.Room, 2));
    }

    /// <summary>
    /// Null if the lodge has no schedule or its day has no cooking; with several cooking jobs, the
    /// first one counts.
    /// </summary>
    private static TimeSpan? CookingBegins(TestGame game) =>
        game.Get<ScheduleInfo>().TryGet(Locations.MossyHollow, out var day)
            ? day.FirstOrDefault(job => job.Id == Jobs.Cooking)?.TimeBegin
            : null;

    /// <summary>Every number in the table times the factor.</summary>
    private static string Scale(string table, double factor) => System.Text.RegularExpressions.Regex.Replace(table,
        @"(?<=^|\t)-?\d+(\.\d+)?(?=\t|\r?$)",
        number => (double.Parse(number.Value, System.Globalization.CultureInfo.InvariantCulture) * factor)
            .ToString("R", System.Globalization.CultureInfo.InvariantCulture), System.Text.RegularExpressions.RegexOptions.Multiline);

    /// <summary>
    /// The price of the first grade. A missing module or price gives 0, which none of the expected
    /// prices equals.
    /// </summary>
    private static double Price(TestGame game, ModuleId module, int index) =>
        game.Get<ModulesInfo>().TryGet(Locations.MossyHollow, module, index, out var info) ? info.Grades[0].PriceOf()?.Amount ?? 0 : 0;

    /// <summary>Forty rooms at 5 coins, and a balance that an earlier run has stored.</summary>
    private static TestGame WithBalance(string buildings, string revenue = "{}")
    {
        var game = WithRooms().Launched();
        // The balance is put straight into the store, without a server. It needs a launched game
        // to hold the slot, and the relaunch to be applied.
        game.Get<Core.RemoteConfig.RemoteBalanceSlot>().SetConfig("balance", Balance(buildings, salary: 2, revenue));
        game.Relaunch();
        game.RunUntil("the prices are rewritten", () => game.Get<RemoteBalanceUpdateController>().IsFetchComplete.Value);
        return game;
    }

    /// <summary>
    /// The double dollar sign keeps single braces as JSON text; only double braces are filled in.
    /// The arguments for buildings and revenue must be JSON objects themselves.
    /// </summary>
    private static string Balance(string buildings, double salary, string revenue = "{}") => $$"""
        {
          "BasePatientRevenue": {{revenue}}, "TimeEstimations": {}, "Buildings": {{buildings}},
          "Boosters": { "BoostersBaseRevenue": [{ "id": "bed", "revenue": 1, "price": 1 }] },
          "Staff": { "Employees": [{ "id": "Keeper", "workLoad": 0.5, "salary": {{salary}} }] }
        }
        """;

    /// <summary>Forty rooms at 5 coins, a bed and a laundry, and no save yet.</summary>
    private static TestGame WithRooms()
    {
        // The room's row is repeated forty times, so rooms have indices 0 to 39 at one equal
        // price, and any difference between them comes from the balance.
        string[] table =
        [
            "||before|grading", "Location|Module|UpgradeDuration|MoneySoft_cost", .. Enumerable.Repeat("MossyHollow|Room|10|5", 40),
            "MossyHollow|Bed||1", "|||1", "|||1", "MossyHollow|Laundry|10|5",
        ];
        return new TestGame(content: EditedContent.WithTable("modules", table)) { IsBare = true };
    }
}
