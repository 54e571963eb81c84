/*
 * Checks which events the reactive list and map raise, in which order, and how the maps behave
 * when walked as plain dictionaries. The constructor attaches listeners that write each event as a
 * short mark into a shared log: + for added, - for removed, ~ for changed and brackets for the
 * whole collection. AssertHeard empties that log, runs one change and compares the marks. The
 * steps of a test build on each other, since the list and map keep their content from one to the
 * next.
 */
using System.Collections;
using Foundation.Tests.Persistence;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Foundation.Tests.Reactive;

public sealed class ReactiveCollectionTests : FoundationTest
{
    private readonly List<string> heard = [];
    private readonly ReactiveList<string> list = new(["a", "b"]);
    private readonly ReactiveDictionary<string, ReactiveValue<int>> map = [];

    public ReactiveCollectionTests()
    {
        list.OnItemAddedAt.AddListener((index, item) => heard.Add($"+{item}@{index}"));
        list.OnItemRemovedAt.AddListener((index, item) => heard.Add($"-{item}@{index}"));
        list.OnChanged.AddListener(items => heard.Add($"[{string.Concat(items)}]"));
        map.OnItemAdded.AddListener((key, value) => heard.Add($"+{key}={value}"));
        map.OnItemChanged.AddListener((key, value) => heard.Add($"~{key}={value}"));
        map.OnItemRemoved.AddListener((key, _) => heard.Add($"-{key}"));
        // Shows the number of pairs, where the list's mark shows its items: [2] is a map of two.
        map.OnChanged.AddListener(pairs => heard.Add($"[{pairs.Count}]"));
    }

    [Fact]
    public void A_list_reports_each_item_and_then_itself_once()
    {
        AssertHeard("+x@0 [xab]", () => list.Insert(0, "x"));
        // Both items are reported with their final positions, 3 and 4, before the single event for
        // the list.
        AssertHeard("+c@3 +d@4 [xabcd]", () => list.AddRange(["c", "d"]));
        AssertHeard("-a@1 [xbcd]", () => list.Remove("a"));
        AssertHeard("", () => list.Remove("absent"));
        // Replacing an item raises no added or removed event, just the one for the list.
        AssertHeard("[ybcd]", () => list[0] = "y");
        AssertHeard("[bcdy]", () => list.Sort());
        // Assigning new content reports the new items as added but not the four old ones as
        // removed.
        AssertHeard("+p@0 +q@1 [pq]", () => list.Value = ["p", "q"]);
        // The positions are those held before the clear, so q is reported at 1 although p is
        // reported first.
        AssertHeard("-p@0 -q@1 []", list.Clear);
        // The untyped interface lets a number through the compiler. The list logs an error instead
        // of throwing, and stays as it was.
        AssertHeard("", () => ((IList)list).Add(5));
        AssertLogged(LogKind.Error, "Adding 5 to");
    }

    [Fact]
    public void A_map_watches_a_value_from_when_it_is_added_until_it_is_removed()
    {
        var value = new ReactiveValue<int>(1);
        // Three ways to ask for a missing key without adding it: the plain lookup, one told not to
        // create, and a factory that returns null.
        AssertHeard("", () => Assert.Null(map["k"] ?? map["k", false] ?? map["k", () => null]));
        // The factory's value is added by the first lookup; the second may create one but finds
        // the key, so there is a single added event.
        AssertHeard("+k=1 [1]", () => Assert.Same(map["k", () => value], map["k", true]));
        AssertHeard("~k=2 [1]", () => value.Value = 2);
        AssertHeard("-k [0]", () => map.Remove("k"));
        // The value is still alive and changes, but the map let go of it on removal. It can be
        // added again below with its present 3.
        AssertHeard("", () => value.Value = 3);
        AssertHeard("+a=3 [1] +b=0 [2]", () => (_, _) = (map["a", () => value], map.GetOrCreate("b")));
        AssertHeard("-a -b [0]", map.Clear);
        AssertHeard("", () => value.Value = 4);
    }

    [Fact]
    public void A_value_written_through_the_indexer_is_watched_only_after_reinit()
    {
        var value = new ReactiveValue<int>(1);
        // Writes the same value twice; the second write changes nothing and is silent.
        AssertHeard("+k=1 [1]", () => map["k"] = map["k"] = value);
        AssertHeard("", () => value.Value = 2);
        // Runs outside AssertHeard, which clears the log before its change, so events raised here
        // would not count.
        map.Reinit();
        AssertHeard("~k=3 [1]", () => value.Value = 3);
    }

    /// <summary>A save walks its maps as plain dictionaries, with a walker that each map keeps for the next save.</summary>
    [Fact]
    public void A_map_walked_as_a_plain_dictionary_gives_its_pairs_as_they_are_now_also_inside_another_walk()
    {
        var saved = new SavedDictionary<Shelf, int> { [new("a")] = 1, [new("b")] = 2 };
        var reactive = new ReactiveDictionary<Shelf, ReactiveValue<int>> { [new("a")] = new(1), [new("b")] = new(2) };
        foreach (var pairs in new IDictionary[] { saved, reactive })
        {
            Assert.Equal("a=1 b=2", Walk(pairs));
            // This walk is held open at its first pair while a second one runs from start to end;
            // the first must still stand on a afterwards.
            var outer = pairs.GetEnumerator();
            Assert.True(outer.MoveNext());
            Assert.Equal("a=1 b=2", Walk(pairs));
            Assert.Equal((new Shelf("a"), "1"), (outer.Key, outer.Value?.ToString()));

            // Abandoned half way, as a failed save leaves it.
            pairs.Remove(new Shelf("a"));
            // Each map needs a value of its own type, a bare number or a reactive one; the cast
            // gives both branches a common type.
            pairs.Add(new Shelf("c"), pairs is SavedDictionary<Shelf, int> ? 3 : (object)new ReactiveValue<int>(3));
            Assert.Equal("b=2 c=3", Walk(pairs));
            // Walked twice, to show that a finished walk leaves nothing behind that would spoil
            // the next.
            Assert.Equal("b=2 c=3", Walk(pairs));
        }

        static string Walk(IDictionary pairs)
        {
            var walked = new List<string>();
            for (var walker = pairs.GetEnumerator(); walker.MoveNext();)
                walked.Add($"{walker.Entry.Key}={walker.Entry.Value}");
            // Sorted, so the result does not depend on the order in which a map gives its pairs.
            return string.Join(' ', walked.Order());
        }
    }

    private void AssertHeard(string expected, Action change)
    {
        heard.Clear();
        change();
        Assert.Equal(expected, string.Join(' ', heard));
    }
}
