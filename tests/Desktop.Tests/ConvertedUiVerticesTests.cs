/*
 * Keeps one draw list and one converter over several frames, changes which graphics the layer
 * holds, and converts the refilled list again. A second list and converter, both new, then draw
 * the same scene, and the two vertex arrays must agree. Both converters ask RegionOf for atlas
 * places, so a difference comes from what the first pair carried over.
 */
using Desktop.Drawing;
using Engine.UI;
using Testing;

namespace Desktop.Tests;

/// <summary>Vertices converted again from a list filled again must be those a conversion of a new list gives.</summary>
public sealed class ConvertedUiVerticesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly UiObject root = new UiObject("Root").With(new UiLayer());

    /// <summary>A region of the atlas for each kind of texture, and others once the atlas is made anew.</summary>
    private int atlas;

    public ConvertedUiVerticesTests() => root.Spawn();

    /// <summary>
    /// Errors are checked after the host is disposed, so those logged while it shuts down count as
    /// well.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Assert.Empty(host.Errors);
    }

    [Theory]
    [MemberData(nameof(GraphicsReordered.Changes), MemberType = typeof(GraphicsReordered))]
    [InlineData("insert early, new atlas")]
    public void A_list_refilled_after_graphics_came_or_went_before_others_converts_as_a_new_one(string change)
    {
        var early = Show(new UiObject("Early").Sized(1280, 720));
        var first = Show(Box(30, 30));
        Show(Captioned("Rest"));
        var middle = Show(Box(40, 10));
        var late = Show(new UiObject("Late").Sized(1280, 720));
        Show(Captioned("Sleep"));
        var list = new UiDrawList();
        var converted = new ConvertedUiVertices(RegionOf);
        // The second round refills a list already in use, so the converter has earlier vertices to
        // start from before the change.
        for (var frame = 0; frame < 2; frame++)
        {
            UiSystem.Current.Draw(list);
            Assert.True(converted.TryConvert(list));
        }

        new GraphicsReordered(early, first, middle, late).Make(change, () => Captioned("Wake"), () => Box(20, 20));
        host.Step();
        UiSystem.Current.Draw(list);
        if (change.Contains("new atlas"))
            atlas++;
        // A new atlas moves the regions of graphics that did not change too, so their converted
        // vertices cannot be kept.
        Assert.True(converted.TryConvert(list, isWhole: change.Contains("new atlas")));

        var fresh = new UiDrawList();
        UiSystem.Current.Draw(fresh);
        var afresh = new ConvertedUiVertices(RegionOf);
        Assert.True(afresh.TryConvert(fresh));
        // Without shifted graphics the comparison would pass without testing any reuse.
        Assert.NotEmpty(list.Shifted.ToArray());
        // Only the stretch the list fills is compared, as the converter's array may be longer.
        Assert.Equal(afresh.Vertices.AsSpan(0, fresh.Vertices.Length).ToArray(),
            converted.Vertices.AsSpan(0, list.Vertices.Length).ToArray());
    }

    private Rect? RegionOf(UiTexture texture, bool greyscale)
    {
        // The region depends on the texture's hash and the atlas count alone: kind 3 starts at
        // 3/16 and 3/32, and one atlas later at 4/16 and 4/32.
        var kind = (texture.GetHashCode() & 15) + atlas;
        return new Rect(kind / 16f, kind / 32f, 1 / 64f, 1 / 128f);
    }

    private UiObject Show(UiObject element)
    {
        root.AddChild(element);
        host.Step();
        return element;
    }

    private static UiObject Box(float width, float height) => new UiObject().Sized(width, height).With(new Image());

    private static UiObject Captioned(string text) => new UiObject("Captioned").Sized(200, 80).With(
        new UiObject("Face").Sized(100, 40).With(new Image { Color = Color.Hex(0x3366CC) }),
        new UiObject("Caption").Sized(100, 30).With(new Label { Text = text }));
}
