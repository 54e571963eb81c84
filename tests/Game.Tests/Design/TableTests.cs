/*
 * Checks how the game's tab-separated content tables are read, with rows written here as cells
 * divided by bars. Broken tables are swapped into the content of a whole game, whose launch must
 * log the file, row and reason. Well-formed rows take a shorter way: they are passed to OnData of
 * an info object from a running game, which is then queried for the resulting records. The job
 * schedule test needs no game and works on JobInfo directly.
 */
using Content;
using Game.Data.Garbage;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.Params;
using Game.Data.Schedule;
using Game.Data.Tables;
using Game.Data.Units;

namespace Game.Tests.Design;

public sealed class TableTests
{
    /// <summary>
    /// Stands above the titles and must have as many cells as they do, seven here; it assigns the
    /// columns to the stages around grading.
    /// </summary>
    private const string ModuleSections = "||before|grading|after||grading";
    private const string ModuleTitles = "Location|Module|UpgradeDuration|MoneySoft_cost|UseDuration|MoneyGeneration|Energy";
    private const string Timetable = "Location|Job|Begin|End";

    /// <summary>
    /// Rows are numbered from 1 with the heading rows included. The schedule has one heading row,
    /// so its second data row is row 3; modules have two, so there row 3 is the first data row.
    /// </summary>
    [Theory]
    [InlineData("schedule", "row 3: Wrong time end 24:00 for", Timetable, "MossyHollow|Sleep|22:00|6:00", "MossyHollow|Meal|12:00|24:00")]
    [InlineData("schedule", "row 2: It has 3 cells instead of 4", Timetable, "MossyHollow|Sleep|22:00", "MossyHollow|Meal|12:00|13:00")]
    [InlineData("schedule", "row 4: The rows of MossyHollow must stand together", Timetable, "MossyHollow|Meal|1|2", "CinderCove|Meal|1|2",
        "MossyHollow|Sleep|1|2")]
    [InlineData("necessities", "row 2: 'fast' under 'Change' is not the number", "Location|Need|Change|Critical|Fatal",
        "MossyHollow|Food|fast|40|6")]
    [InlineData("necessities", "row 2: '-1e300' under 'Fatal' is no figure that the game can add up", "Location|Need|Change|Critical|Fatal",
        "MossyHollow|Food|-1|40|-1e300")]
    [InlineData("quests", "row 2: Unknown quest entity MossyHollow/Module+Sauna", "L|R|E|W|G|A|R|W",
        "MossyHollow|False|Module|Sauna|Level|1|Soft|5")]
    [InlineData("items", "row 3: '4' under 'Fod' is no effect on a param", "||usage", "Location|Item|Fod", "MossyHollow|Gruel|4")]
    [InlineData("modules", "row 4: It has 3 cells instead of 7", ModuleSections, ModuleTitles, "MossyHollow|Bed|||||", "||5")]
    [InlineData("modules", "row 3: No row describes Bed number 1", ModuleSections, ModuleTitles, "MossyHollow|Bed:2|||||")]
    [InlineData("modules", "row 3: '2-x' is no range", ModuleSections, ModuleTitles, "MossyHollow|Bed:1;2-x|||||")]
    [InlineData("garbage", "row 1: It must hold at least 5 column titles")]
    public void A_broken_table_is_reported_with_its_file_row_and_reason(string table, string complaint, params string[] rows)
    {
        using var game = new TestGame(content: EditedContent.WithTable(table, rows)) { IsBare = true }.Launched();
        Assert.Contains($"tables/{table}.tsv, {complaint}", game.TakeComplaints());
    }

    [Fact]
    public void Module_rows_give_grades_and_instance_lists_give_records_to_instances()
    {
        using var game = TestGame.Bare();
        var table = game.Get<ModulesInfo>();
        TableChecks.Current.Find = null;

        // A row with blank location and module adds a grade to the record above it, so the 200
        // becomes the second grade of the Mossy Hollow bed. Cinder Cove has its general row after
        // the numbered one, to show that the general price still reaches the other beds.
        table.OnData(EditedContent.Cells(
            ModuleSections,
            ModuleTitles,
            "MossyHollow|Bed|30|100|2|150%|9",
            "|||200|||",
            "MossyHollow|Bed:3-5;6||7|||",
            "CinderCove|Bed:2||8|||",
            "CinderCove|Bed||9|||"));

        // Numbers in the table count from 1 and indices from 0, and the end of a range is left
        // out: 3-5 covers indices 2 and 3, index 4 returns to the general 100, and 6 is index 5.
        // Index 6, past the list, costs 7 as well.
        Assert.Equal([100, 100, 7, 7, 100, 7, 7], Enumerable.Range(0, 7).Select(index => Price(Locations.MossyHollow, index)));
        Assert.Equal([9, 8, 9], Enumerable.Range(0, 3).Select(index => Price(Locations.CinderCove, index)));
        Assert.True(table.TryGet(Locations.MossyHollow, Modules.Bed, -1, out var first));
        Assert.Equal(2, first.Grades.Count);
        // The cells change on the way in: a cost of 100 becomes an effect of -100, a use duration
        // of 2 becomes 120, and 150% becomes a multiplier of 1.5.
        Assert.Equal(
            [(Params.UpgradeDuration, false, 30), (Params.MoneySoft, false, -100), (Params.UseDuration, false, 120),
                (Params.MoneyGeneration, true, 1.5)],
            first.Grades[0].BeforeEffects.Concat(first.Grades[0].SinceGradingEffects)
                .Select(effect => (effect.ParamId, effect.IsMultiplier, effect.Value)));

        // A missing record or a grade without a price counts as 0, which matches none of the
        // expected prices and so fails the comparison.
        double Price(LocationId location, int index) =>
            table.TryGet(location, Modules.Bed, index, out var info) ? info.Grades[0].PriceOf()?.Amount ?? 0 : 0;
    }

    [Fact]
    public void Blank_cells_take_their_defaults_and_a_final_line_feed_is_no_grade()
    {
        using var game = TestGame.Bare();
        var (locations, units, garbage) = (game.Get<LocationsInfo>(), game.Get<UnitsInfo>(), game.Get<GarbageInfo>());
        TableChecks.Current.Find = null;

        locations.OnData(
            EditedContent.Cells("|||||||||", "|||||||GuestsExits||", "MossyHollow|1000|5|120|3||1.5%|2500|x|true", "CinderCove|||||||||"));
        units.OnData(EditedContent.Cells("||||||||stay|", "L|U|I|M|S|I|P|A|MoneyGeneration|Damage", "MossyHollow|Troll||250%||2.5|||0|0"));
        garbage.OnData(EditedContent.Cells("L|S|C|R|Up to|Fun", "MossyHollow||2|1|5|", "||||10|-1", "||||20|-2"));

        // A blank upper group size takes the lower one, so 3 and blank give 3 to 3; with both
        // blank the range is 0 to 1. A blank multiplier is 1, and 1.5% is read as 0.015.
        Assert.Equal(
            [(3, 3, 0.015, true), (0, 1, 1, false)],
            locations.All.Select(row => (row.GuestsGroupSize.Min, row.GuestsGroupSize.Max, row.PricesMultiplier, row.IsListed)));
        Assert.True(units.TryGet(Locations.MossyHollow, Units.Troll, out var troll));
        // The blank stay becomes TimeSpan.MaxValue, whose whole days are 10,675,199, yet it does
        // not count as endless. 250% and 2.5 both end up as the whole number 2.
        Assert.Equal((0, 2, 10_675_199, false, 2),
            (troll.AmountInitial, troll.AmountMax, troll.StayDuration.Days, troll.IsStayEndless, troll.IsolationHours));
        // Both effect cells hold 0, but only the damage is kept as an effect; zero money
        // generation leaves none.
        Assert.Equal(Params.Damage, Assert.Single(troll.StayEffects).ParamId);
        Assert.True(garbage.TryGet(Locations.MossyHollow, out var litter));
        Assert.Equal(TimeSpan.FromMinutes(1), litter.SpawnPeriod);
        // The upper bound belongs to its band: 5 pieces still have no effect and 6 start the next
        // band with -1. Beyond the last bound of 20 the last band goes on, so 25 gives -2.
        Assert.Equal([0, -1, -2, -2], new[] { 5, 6, 11, 25 }.Select(count => litter.GetEffects(count).Sum(effect => effect.Value)));
    }

    /// <summary>
    /// An end before the beginning wraps round midnight: 22:00 to 06:00 lasts eight hours, so 02:00
    /// is 4/8 and 23:00 is 1/8. Equal times mean a full day, so 08:00 to 20:00 is 12/24. The end
    /// itself is outside, where progress is 0 for the overnight job and 1 for the daytime one.
    /// </summary>
    [Theory]
    [InlineData("22:00", "06:00", "02:00", true, 0.5f)]
    [InlineData("22:00", "06:00", "23:00", true, 0.125f)]
    [InlineData("22:00", "06:00", "06:00", false, 0)]
    [InlineData("08:00", "08:00", "20:00", true, 0.5f)]
    [InlineData("08:00", "12:00", "12:00", false, 1)]
    public void A_job_may_run_past_midnight(string begin, string end, string now, bool isRunning, float progress)
    {
        var job = new JobInfo(Locations.MossyHollow, Jobs.Sleep, TimeSpan.Parse(begin), TimeSpan.Parse(end));
        // Progress is compared without tolerance, so new cases need fractions that binary floats
        // hold exactly, such as 0.125.
        Assert.Equal((isRunning, progress), (job.TimeRangeContains(TimeSpan.Parse(now)), job.GetProgress(TimeSpan.Parse(now))));
    }
}
