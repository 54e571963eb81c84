/*
 * Checks numeric stats, their typed views, a stat computed from another one, and conditions built
 * on them. The tests share one controller with "coins", which defaults to 7.9, and MostCoins,
 * which tracks the highest number of coins. Conditions and computed stats respond to changes only
 * after injection, so the tests inject before they drive values.
 */
using Core.Stats;
using Core.Stats.Controller.Conditions;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Core.Tests.Stats;

public sealed class StatsTests : WorldTest
{
    private readonly StatsController stats = new(
        new StatsInfo { Stats = [new("coins") { DefaultValue = 7.9 }, new(new MostCoins())] }, new StatsSlot());

    /// <summary>
    /// Builds a new scope at each access, but around the same controller.
    /// </summary>
    private Scope Scope => Scope.CreateRoot(builder => builder.Instance(stats));

    [Fact]
    public void A_stat_begins_at_its_default_and_a_narrowing_view_writes_back()
    {
        Assert.False(stats.TryGet<int>("coins", out _));
        var (whole, stored) = (stats.GetWritable<int>("coins"), stats.GetWritable<double>("coins"));
        // The int view cuts 7.9 to 7 while the stored number keeps its fraction.
        Assert.Equal((7, 7.9), (whole.Value, stored.Value));
        Assert.True(stats.GetWritable<bool>("coins").Value);

        stored.Value = 8.5;
        // After the change the narrowed value is written back: 8.5 becomes 8 in the stored stat
        // too.
        Assert.Equal((8, 8), (whole.Value, stored.Value));
        stored.Value = double.PositiveInfinity;
        // Positive infinity does not fit an int and comes out as the lowest one, not the highest.
        Assert.Equal(int.MinValue, whole.Value);
    }

    [Fact]
    public void A_custom_stat_computes_into_the_saved_number_until_the_user_is_reset()
    {
        stats.Inject(Scope);
        stats.GetWritable<double>("coins").Value = 30;
        // A drop from 30 to 20 leaves the maximum at 30.
        stats.GetWritable<double>("coins").Value = 20;

        // A reset at app level keeps the saved numbers; the one at user level clears them.
        stats.Slot.Reset(DataPriority.App);
        Assert.Equal(30, stats.Slot.Numbers[nameof(MostCoins)]?.Value);
        stats.Slot.Reset(DataPriority.User);
        Assert.Empty(stats.Slot.Numbers);
    }

    [Fact]
    public void A_tree_of_conditions_follows_its_operands_once_injected()
    {
        var level = new ReactiveValue<int>(1);
        var rich = new StatRelation("coins", RelationOperator.GreaterOrEqual, 100);
        // True when coins reach 100 or level exceeds 5. At 7.9 coins and level 1 neither holds;
        // 100 coins satisfy the first, 12 undo it, and level 6 satisfies the second.
        var either = new Any { Conditions = [rich, new Relation<int>(5, RelationOperator.Less, level)] };
        var tree = new All { Conditions = [new BooleanConstant(true), either] };
        Scope.Inject(tree);
        Assert.False(tree.Value);

        stats.GetWritable<double>("coins").Value = 100;
        Assert.True(tree.Value);
        stats.GetWritable<double>("coins").Value = 12;
        Assert.False(tree.Value);
        level.Value = 6;
        Assert.True(tree.Value);
        Assert.Equal("coins(12)≥100", rich.ToString());
    }

    /// <summary>
    /// 3/3 is 1, so equal; 5/0 is infinite, so unequal; 0/0 is not a number, and neither relation
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, false)]
    [InlineData(5, 0, false, true)]
    [InlineData(0, 0, false, false)]
    public void Stats_are_equal_by_their_quotient(double left, double right, bool equal, bool notEqual)
    {
        StatRelation[] relations = [new(left, RelationOperator.Equal, right), new(left, RelationOperator.NotEqual, right)];
        Array.ForEach(relations, Scope.Inject);
        Assert.Equal([equal, notEqual], relations.Select(relation => relation.Value));
    }

    private sealed class MostCoins : StatMaxController
    {
        [Inject] private StatsController stats = null!;

        protected override void Init() => stats.Get("coins").OnChanged.AddListener(SetMax);
    }
}
