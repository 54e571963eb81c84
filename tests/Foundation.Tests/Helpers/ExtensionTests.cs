/*
 * Checks the helper extensions for scene objects, lists, vectors and ranges, mostly at their
 * edges: missing indices, a failing callback, reversed ends and angles across the half turn. Each
 * test stands alone and compares results directly; the one on failing visits also reads the host's
 * error log.
 */
using Orvelle.Helpers;
using Orvelle.Helpers.Extensions;

namespace Foundation.Tests.Helpers;

public sealed class ExtensionTests : FoundationTest
{
    [Fact]
    public void List_items_are_reused_and_then_cloned_from_the_first()
    {
        var item = new Template(() => new SceneObject("Item").With(new Item()));
        var list = new SceneObject().With(item.Build(), item.Build());
        list.Spawn();
        List<Item>? cache = null;

        Assert.Null(list.GetChildOrClone(-1, ref cache));
        Assert.Same(list.Children[1], list.GetChildOrClone(1, ref cache)?.SceneObject);
        // Index 4 with two children clones three more, filling the gap up to it.
        Assert.Equal(4, list.GetChildOrClone(4, ref cache)?.SceneObject.SiblingIndex);
        Assert.Equal(5, list.Children.Count);
    }

    [Fact]
    public void A_failing_visit_is_logged_and_the_rest_go_on()
    {
        List<int> results = [];
        // Dividing by 0 throws on the second visit; ForEach logs it and goes on to 2.
        new[] { 1, 0, 2 }.ForEach(divisor => results.Add(6 / divisor));

        Assert.Equal([6, 3], results);
        Assert.Single(Host.Errors);
    }

    [Theory]
    [InlineData("Window(3)", "5", "Window(5)")]
    [InlineData("Window(3)", "", "Window")]
    [InlineData("(3)", "5", "(3)(5)")]
    public void A_name_postfix_replaces_the_previous_one(string name, string postfix, string expected)
    {
        var target = new SceneObject(name);
        target.SetNamePostfix(postfix);

        Assert.Equal(expected, target.Name);
    }

    [Fact]
    public void A_vector_turns_the_short_way_round()
    {
        static Vector2 At(float angle, float length) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;

        // From 3 to -3 the short way crosses pi and is about 0.28, so a step of 0.1 leads to 3.1,
        // and the length grows by its limit of 0.5.
        Assert.InRange(Vector2.Distance(At(3.1f, 1.5f), At(3, 1).RotateTowards(At(-3, 4), 0.1f, 0.5f)), 0, 1e-5f);
    }

    [Fact]
    public void Ranges_order_their_ends_and_include_both()
    {
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 100).Select(_ => new IntRange(3, 1).GetRandom()).Distinct().Order());
        // (2 - 1) / (5 - 1) is 0.25; a range with almost no width gives 0.
        Assert.Equal((0.25f, 0f), (new FloatRange(5, 1).InverseLerp(2), new FloatRange(1, 1.0001f).InverseLerp(9)));
    }

    [Fact]
    public void A_binary_search_tells_where_a_missing_item_belongs() =>
        Assert.Equal([~0, 1, ~2, ~3], new[] { 0, 3, 5, 9 }.Select(item => ExtensionsList.BinarySearch([1, 3, 7], item)));

    private sealed class Item : Component;
}
