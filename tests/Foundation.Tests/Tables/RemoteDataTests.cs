/*
 * Checks how separated text is split into rows and how a small RemoteData subclass, Prices, takes
 * in a shipped or a fetched table. The tests write the shipped file into Content, load the
 * component and, for the fetch, serve a second table from a loopback server. Prices builds a new
 * list and puts it in All only after all rows have been read, so a table that fails midway leaves
 * the former list in place.
 */
using Orvelle.Helpers;
using Testing;

namespace Foundation.Tests.Tables;

public sealed class RemoteDataTests : FoundationTest
{
    private const string Path = "tables/prices.tsv";

    [Fact]
    public void Rows_are_trimmed_but_cells_are_neither_trimmed_nor_unquoted() =>
        Assert.Equal([["x ", "y"], ["\"a", "b\"", "", "c"], [""]], TableText.Split(" x ,y \r\n\"a,b\",,c\r\n", ','));

    [Theory]
    [InlineData("Name\tPrice\nsoup\t3\nstew\tdear\n", "tables/prices.tsv, row 3: The input string 'dear'")]
    [InlineData("Name\tPrice\nsoup\n", "tables/prices.tsv, row 2: 1 cells are too few")]
    [InlineData(null, "tables/prices.tsv cannot be read")]
    public void A_broken_shipped_table_is_reported_with_file_row_and_reason(string? text, string report)
    {
        if (text is not null)
            Content.WriteText(Path, text);

        // In the first case soup's 3 has been parsed before "dear" fails, yet All must be empty: a
        // table counts whole or not at all.
        Assert.Empty(new Prices { ShippedPath = Path }.Loaded().All);
        AssertLogged(LogKind.Error, report);
    }

    [Theory]
    [InlineData(200, "text/csv", "Name,Price\nsoup,9\n", true, 9)]
    [InlineData(200, "text/tab-separated-values", "Name\tPrice\nsoup\t8", true, 8)]
    [InlineData(200, "text/csv; charset=utf-8", "Name,Price\nsoup,9\n", false, 3)]
    [InlineData(200, "text/csv", "Name,Price\nsoup\n", false, 3)]
    [InlineData(500, "text/csv", "Name,Price\nsoup,9\n", false, 3)]
    public void A_fetch_always_ends_in_readiness_and_only_a_good_table_replaces_the_shipped_one(
        int status, string contentType, string body, bool fetched, int price)
    {
        Content.WriteText(Path, "Name\tPrice\nsoup\t3\n");
        using var server = new LoopbackServer(_ => new(body, status, contentType));
        var table = new Prices { ShippedPath = Path, DataURL = server.Url, Fetch = RemoteData.FetchBehaviour.OnEnable }.Loaded();
        List<bool> ready = [];
        table.OnDataReady.AddListener(ready.Add);

        Host.RunUntil("the table is ready", () => table.IsReady);
        // A second call once the table is ready must not raise OnDataReady again, or the list
        // below would hold two entries.
        table.MarkReady(true);

        Assert.Equal([fetched], ready);
        Assert.Equal([price], table.All);
        Assert.Equal(fetched, Host.Entries.Any(entry => entry.Message.EndsWith("Data is ready")));
        if (contentType.Contains(';'))
            AssertLogged(LogKind.Warning, $"{table}: {server.Url} is refused: '{contentType}' is no table");
    }

    [Fact]
    public void A_blank_address_makes_no_request()
    {
        var table = new Prices { DataURL = " ", Fetch = RemoteData.FetchBehaviour.OnInit }.Loaded();
        table.Init();

        Assert.True(table.IsReady);
        Assert.Empty(Host.Requests);
    }

    private sealed class Prices : RemoteData
    {
        public List<int> All { get; private set; } = [];

        public override void OnData(string[][] table)
        {
            List<int> prices = [];
            // Index 0 holds the titles, so reading starts at 1. Reports count from one, so "dear"
            // at index 2 is named as row 3.
            TableException.ReadRows(table, firstRow: 1, row => prices.Add(int.Parse(row[1])));
            All = prices;
        }
    }
}
