/*
 * Covers small helpers that share no state: weighted picks, sequence operations, one-shot
 * listeners, an index pool, temporary values, ranges, batched logging and type references. Each
 * test builds what it needs and checks the results directly. Where a helper reports trouble
 * instead of throwing, the test reads the errors or entries that the host of its world has
 * collected.
 */
using Core.Extensions;
using Core.Random;
using Core.Serialization;
using Core.Utils;
using Orvelle.Helpers.Reactive;

namespace Core.Tests.Utils;

public sealed class UtilitiesTests : WorldTest
{
    [Fact]
    public void Picks_follow_the_known_chances_and_the_others_share_the_rest()
    {
        string[] sample = ["common", "never", "left", "right"];
        // The known chances sum to 0.6, so the two outcomes not listed share 0.4 and get 0.2 each.
        var known = new SimplePartialDistribution<string>(new("common", 0.6f), new("never", 0));
        var randomizer = new Randomizer<string>(sample, known.ToDistribution(sample));

        var picks = Enumerable.Range(0, 5000).Select(_ => randomizer.Pick()).ToList();

        // Rounding to one decimal forgives a deviation of 0.05, about seven standard deviations
        // for 5000 picks, so chance hardly ever fails this.
        Assert.Equal([0.6, 0, 0.2, 0.2], sample.Select(outcome => Math.Round(picks.Count(pick => pick == outcome) / 5000d, 1)));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_draw_past_the_sum_is_logged_and_gives_the_likeliest_outcome()
    {
        // The sum is only 7e-9, so practically any draw lands past it. Two prizes tie for
        // likeliest, and the first of them must win.
        Prize[] prizes = [new(1e-9f), new(3e-9f), new(3e-9f)];

        Assert.Same(prizes[1], new Randomizer<Prize>(prizes, new ProbalityDistribution<Prize>(prizes)).Pick());
        Assert.Contains("is not normalized", Assert.Single(Host.Errors).Message);
    }

    [Fact]
    public void Sequences_are_mapped_repeated_and_searched()
    {
        string[] cells = ["3", "x", "1"];
        Assert.Equal([3, 1], cells.SelectWhere(To.Int));
        Assert.Equal([3], cells.SelectWhile(To.Int));
        // The index is the place in the source, not among the results: "1" keeps column 2 although
        // "x" was dropped.
        Assert.Equal(["3@0", "1@2"], cells.SelectWhere((cell, column) => cell == "x" ? null : $"{cell}@{column}"));
        Assert.Equal(["3", "x", "1", "3"], cells.Repeat().Take(4));
        Assert.Empty(Array.Empty<int>().Repeat());
        Assert.Equal("3", cells.ArgMin(cell => cell.Length));
        Assert.Throws<ArgumentOutOfRangeException>(() => Array.Empty<int>().ArgMin(number => number));
    }

    [Fact]
    public void A_one_shot_listener_is_called_once_and_its_failure_stops_nothing()
    {
        var raised = new Event<int>();
        List<int> heard = [];
        // The failing listener comes first, to show that those after it still run. It is also
        // removed, so two raises leave one error. The same method added twice is heard twice.
        raised.AddListenerOnce(_ => throw new InvalidOperationException());
        raised.AddListenerOnce(heard.Add);
        raised.AddListenerOnce(heard.Add);

        raised.Raise(1);
        raised.Raise(2);

        Assert.Equal([1, 1], heard);
        Assert.Single(Host.Errors);
    }

    [Fact]
    public void The_pool_hands_out_the_lowest_free_index()
    {
        var pool = new IndicesPool();
        Assert.True(pool.TryRetain(1));
        Assert.Equal((0, 2), (pool.Retain(), pool.Retain()));
        pool.Release(1);
        Assert.False(pool.TryRetain(2));
        Assert.Equal((1, 3), (pool.Retain(), pool.Retain()));
    }

    [Fact]
    public void A_temporal_value_is_put_back()
    {
        var (reactive, plain) = (new ReactiveValue<int>(5), 5);
        using (new TemporalValue<int>(reactive, 7))
        using (TemporalValue.Get(ref plain, 8))
            Assert.Equal((7, 8), (reactive.Value, plain));
        Assert.Equal((5, 5), (reactive.Value, plain));
    }

    /// <summary>
    /// The constructor turns 5 and 2 into 2 to 5; setting Max to 1 then leaves 2 and 1, which swap
    /// into 1 to 2.
    /// </summary>
    [Fact]
    public void A_range_keeps_its_ends_in_order() => Assert.Equal(new DoubleRange(1, 2), new DoubleRange(5, 2) { Max = 1 });

    [Fact]
    public void A_batch_is_one_entry_at_its_gravest_level_or_none()
    {
        // An empty batch must write nothing, or the single entry asserted below would be two.
        new BatchLog(this).Dispose();
        new BatchLog(this).LogLine("bad row").As(LogKind.Warning).Log("odd row").As(LogKind.Info).Dispose();

        Assert.Equal(new LogEntry(LogKind.Warning, "UtilitiesTests: bad row\nodd row "), Assert.Single(Host.Entries));
    }

    [Fact]
    public void A_type_reference_survives_a_move_to_another_assembly()
    {
        // The assembly named here does not hold the type, so it must be found by its full name,
        // and the text then names the real assembly.
        var reference = new SerializableType("Core.Utils.IndicesPool, Elsewhere");

        Assert.Equal("Core.Utils.IndicesPool, Core", reference.ToString());
        Assert.Null(SerializableType.FromDescriptor("No.Such.Class"));
        Assert.True(new TypeConstraintAttribute(pattern: "pool$").Match((Type?)reference));
        Assert.False(new TypeConstraintAttribute(typeof(Component)).Match(typeof(Component)));
    }

    private sealed class Prize(float probability) : IProbable
    {
        public float Probability => probability;
    }
}
