/*
 * Checks when reactive values raise their events, how a change travels up through records and
 * maps, and how preference values are kept. Listeners write what they hear into one list, and a
 * test compares it with the expected texts. Record, at the end, has one member made in its
 * declaration and one made in its constructor, which decides whether the record watches it.
 */
using Orvelle.Helpers.Extensions;
using Orvelle.Helpers.Reactive;

namespace Foundation.Tests.Reactive;

public sealed class ReactiveValueTests : FoundationTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void Events_carry_the_given_value_while_the_preprocessed_one_is_stored()
    {
        var capped = new ReactiveValue<int>(value => Math.Min(value, 10));
        capped.OnChange.AddListener((old, given) => heard.Add($"{old}->{given} holding {capped}"));
        capped.OnChanged.AddListener(given => heard.Add($"{given} holding {capped}"));

        // OnChange runs before the store and still sees 0; then 10 is stored and OnChanged runs.
        // Both are given 15. The next write, of 10, equals the stored value and raises nothing.
        capped.Value = 15;
        capped.Value = 10;

        Assert.Equal(["0->15 holding 0", "15 holding 10"], heard);
    }

    [Fact]
    public void An_equal_or_untyped_write_raises_nothing()
    {
        // NaN is unequal to itself under the == operator but equal under Equals, so silence here
        // shows that the comparison is not made with ==.
        var value = new ReactiveValue<double>(double.NaN);
        value.OnChanged.AddBaseListener(() => heard.Add("changed"));

        value.Value = double.NaN;
        ((IReadWriteReactive)value).Value = 2.0;
        // A boxed float cannot be unboxed as a double, so the write throws and the value stays at
        // 2.
        Assert.Throws<InvalidCastException>(() => ((IReadWriteReactive)value).Value = 3f);

        Assert.Equal(2, value.Value);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_change_reaches_its_listeners_through_record_and_map_without_allocating()
    {
        var records = new ReactiveDictionary<string, Record>();
        var record = records.GetOrCreate("a");
        var changes = 0;
        records.OnChanged.AddBaseListener(() => changes++);
        record.Declared.OnChange.AddListener((_, _) => { });
        // A first change before the measurement, so that one-time costs are not counted. It uses
        // -1 so that the loop's first write, 0, is a change too, which makes 1001 changes in all.
        record.Declared.Value = -1;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            record.Declared.Value = i;

        // The bytes are read before the assertion runs, so what the assertion allocates is not
        // counted.
        Assert.Equal((0L, 1001), (GC.GetAllocatedBytesForCurrentThread() - before, changes));
    }

    [Fact]
    public void A_record_watches_only_the_members_made_in_its_declarations()
    {
        var record = new Record();
        record.OnChanged.AddListener(changed => heard.Add($"{changed.Declared}/{changed.Assigned}"));

        record.Assigned.Value = 1;
        record.Declared.Value = 2;

        // The write to Assigned raised nothing, but its 1 is seen when Declared changes, so there
        // is one event and not two.
        Assert.Equal(["2/1"], heard);
    }

    [Fact]
    public void A_listener_attached_with_the_present_items_hears_those_and_then_the_new_ones()
    {
        var list = new ReactiveList<string>(["a", "b"]);
        var map = new ReactiveDictionary<string, ReactiveValue<int>> { { "k", new(1) } };
        list.OnItemAdded.AddListener(heard.Add, list);
        map.OnItemAdded.AddListener((key, value) => heard.Add($"{key}{value}"), map);

        list.Add("c");
        map.Add("l", new(2));

        // The present items come at once when the listener is attached, a and b before k1, and
        // none of them is repeated by the later additions.
        Assert.Equal(["a", "b", "k1", "c", "l2"], heard);
    }

    [Fact]
    public void Preferences_outlive_the_run_as_precisely_as_their_encoding_allows()
    {
        var (flag, date) = (new ReactivePlayerPrefBool("flag", true), new ReactivePlayerPrefDateTime("date", default));
        var span = new ReactivePlayerPrefTimeSpan("span", default);
        flag.OnChanged.AddListener(_ => heard.Add($"{flag}"));
        flag.Value = true;
        // Writing the value it already has stores nothing, so the key is still missing.
        Assert.False(Prefs.HasKey("flag"));

        flag.Value = false;
        date.Value = new DateTime(2026, 3, 4, 12, 30, 15, 250);
        span.Value = new TimeSpan(30, 0, 0, 1);
        Host.Restart();

        Assert.Equal(["flag=False"], heard);
        Assert.Equal("03/04/2026 12:30:15", Prefs.GetString("date"));
        // The date loses its 250 milliseconds. The span, 30 days and one second, comes back 11 ms
        // short, which matches a count of days in single precision: near 30 its steps are about
        // 0.165 s, and six of them make 0.989 s.
        Assert.Equal((false, new DateTime(2026, 3, 4, 12, 30, 15), new TimeSpan(30, 0, 0, 0, 989)), (flag.Value, date.Value, span.Value));
        Prefs.SetString("date", "soon");
        // Text that is no date gives the default and does not throw.
        Assert.True(date.IsDefault);
    }

    private sealed class Record : ReactiveBase<Record>
    {
        /// <summary>
        /// C# runs a class's initialisers before the base constructor and its constructor body
        /// after it, so Assigned is still null while the base constructor runs.
        /// </summary>
        public Record() => Assigned = new();

        public ReactiveValue<int> Declared { get; } = new();
        public ReactiveValue<int> Assigned { get; }
    }
}
