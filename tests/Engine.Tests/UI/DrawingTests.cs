using Engine.UI;
using Testing;

namespace Engine.Tests.UI;

[Collection(CountedAllocation.Name)]
public sealed class DrawingTests : UiTest
{
    /// <summary>Each can happen to a graphic between two frames, and must show in the second as if it had been so from the start.</summary>
    public static TheoryData<string> Changes =>
        ["move", "turn", "grow", "resize", "recolour", "retext", "tint", "greyscale", "fade", "hide"];

    [Fact]
    public void Placing_within_some_root_layers_places_their_graphics_as_among_all()
    {
        // Layers of the same order, layers that sort by themselves across roots, a fade and a clip: all that decides a place.
        Show(Named("a").With(new UiGroup { Alpha = 0.5f },
            Named("a over all").With(new UiLayer { OverrideSorting = true, SortingOrder = 10 }),
            Named("a under all").With(new UiLayer { OverrideSorting = true, SortingOrder = -10 })));
        var left = new UiObject("Left out").With(new UiLayer { SortingOrder = 5 },
            Named("b").With(Named("b between").With(new UiLayer { OverrideSorting = true, SortingOrder = 7 })));
        var kept = new UiObject("Kept").With(new UiLayer { SortingOrder = 5 },
            Named("c", 40).With(new UiClip(), Named("c clipped", 300)));
        left.Spawn();
        kept.Spawn();
        Host.Step();

        var roots = new HashSet<UiLayer> { Root.Require<UiLayer>(), kept.Require<UiLayer>() };
        var among = UiSystem.Current.Placed().ToArray()
            .Where(placed => placed.Graphic.SceneObject.FindInParents<UiLayer>()?.Root is { } root && roots.Contains(root)).ToArray();
        var within = UiSystem.Current.Placed(within: roots).ToArray();

        Assert.Equal(["a under all", "a", "c", "c clipped", "a over all"], within.Select(placed => placed.Graphic.SceneObject.Name));
        Assert.Equal(among, within);

        static UiObject Named(string name, float size = 100) => new UiObject(name).Sized(size, size).With(new Image());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_graphic_drawn_again_after_a_change_looks_as_a_new_one_made_so(string change)
    {
        var panel = Show(Panel());
        Draw();
        Change(panel, change);
        Host.Step();
        var redrawn = Draw().Vertices.ToArray();

        panel.Destroy();
        var fresh = Panel();
        Change(fresh, change);
        Show(fresh);

        Assert.Equal(Draw().Vertices.ToArray(), redrawn);
    }

    /// <summary>A graphic that has turned and then only moves is placed by its turned corners and the new translation.</summary>
    [Fact]
    public void A_turned_graphic_that_moves_on_looks_as_a_new_one_placed_there()
    {
        var panel = Show(Panel());
        Draw();
        Change(panel, "turn");
        Host.Step();
        Draw();
        Change(panel, "move");
        Host.Step();
        var redrawn = Draw().Vertices.ToArray();

        panel.Destroy();
        var fresh = Panel();
        Change(fresh, "turn");
        Change(fresh, "move");
        Show(fresh);

        Assert.Equal(Draw().Vertices.ToArray(), redrawn);
    }

    /// <summary>
    /// The walk looks only at the components that shape the drawing, as found for an object's list of them; a list that changed is
    /// looked at again, even where it keeps its length.
    /// </summary>
    [Theory]
    [InlineData("add a graphic")]
    [InlineData("add a group")]
    [InlineData("take the graphic")]
    [InlineData("swap the graphic for a group")]
    public void Components_that_come_or_go_on_a_drawn_object_count_from_the_next_frame(string change)
    {
        var shown = Show(new UiObject("Shown").Sized(60, 40).With(new Image(), new LayoutElement(),
            new UiObject("Inside").Sized(20, 20).With(new Image())));
        Draw();
        Change(shown, change);
        Host.Step();
        var redrawn = Draw().Vertices.ToArray();

        shown.Destroy();
        var fresh = new UiObject("Fresh").Sized(60, 40).With(new Image(), new LayoutElement(),
            new UiObject("Inside").Sized(20, 20).With(new Image()));
        Change(fresh, change);
        Show(fresh);

        Assert.Equal(Draw().Vertices.ToArray(), redrawn);

        static void Change(UiObject target, string change)
        {
            if (change is "take the graphic" or "swap the graphic for a group")
                target.Require<Image>().Destroy();
            if (change is "add a graphic")
                target.Add(new Image { Color = Color.Hex(0xCC3333) });
            if (change is "add a group" or "swap the graphic for a group")
                target.Add(new UiGroup { Alpha = 0.5f });
        }
    }

    /// <summary>Corners placed from those last turned, plus the new translation, are the floats of the whole transform.</summary>
    [Fact]
    public void A_graphic_that_moves_on_lands_on_the_floats_of_its_whole_transform()
    {
        var face = Show(new UiObject("Face").Sized(97, 41).With(new Image()));
        face.LocalEuler = new Vector3(0, 0, 23);
        Host.Step();
        var list = Draw();
        for (var step = 1; step <= 3; step++)
        {
            face.AnchoredPosition += new Vector2(13.37f, 7.71f) * step;
            Host.Step();
            UiSystem.Current.Draw(list);
            var placed = UiSystem.Current.Placed().ToArray().Single(graphic => graphic.Graphic.SceneObject == face);
            var mesh = face.Require<Image>().GetMesh().Vertices;

            Assert.Equal(mesh.Select(vertex => Vector2.Transform(vertex.Position, placed.ToScreen)),
                list.Vertices.ToArray().Select(vertex => vertex.Position));
        }
    }

    [Fact]
    public void The_graphics_of_one_object_are_placed_in_the_order_of_its_components_less_those_switched_off()
    {
        Image first = new(), off = new() { Enabled = false }, second = new(), third = new();
        Show(new UiObject("Several").Sized(50, 50).With(new UiGroup(), first, off, new UiClip(), second, third));

        Assert.Equal([first, second, third], UiSystem.Current.Placed().ToArray().Select(placed => placed.Graphic));
        Assert.Equal(3 * 6, Draw().Vertices.Length);
    }

    /// <summary>
    /// A group at zero alpha draws nothing under it, layers that sort by themselves included, yet still places it for clicks.
    /// </summary>
    [Fact]
    public void What_a_group_at_zero_alpha_hides_is_not_drawn_but_still_placed()
    {
        var panel = Panel().With(new UiObject("Over").Sized(50, 50)
            .With(new UiLayer { OverrideSorting = true, SortingOrder = 3 }, new Image()));
        panel.Require<UiGroup>().Alpha = 0;
        Show(panel);
        Show(Box(30, 30));

        Assert.Equal(Draw().Vertices.ToArray(), BoxAlone());
        Assert.Equal(["Face", "Caption", "Element", "Over"],
            UiSystem.Current.Placed().ToArray().Select(placed => placed.Graphic.SceneObject.Name));

        UiDrawVertex[] BoxAlone()
        {
            panel.IsActive = false;
            Host.Step();
            var vertices = Draw().Vertices.ToArray();
            panel.IsActive = true;
            Host.Step();
            return vertices;
        }
    }

    /// <summary>
    /// A list filled again keeps the vertices of what did not change; it must hold what a new list would. A graphic that moved and then
    /// stands still while what comes before it leaves is copied from where it moved to.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    [InlineData("shift")]
    [InlineData("move, then shift")]
    public void A_list_filled_again_after_a_change_holds_what_a_new_one_would(string change)
    {
        var before = Show(Box(30, 30));
        var panel = Show(Panel());
        Show(Box(50, 20));
        var list = Draw();
        UiSystem.Current.Draw(list);
        Assert.Empty(list.Written.ToArray());

        if (change.StartsWith("move, "))
        {
            Change(panel, "move");
            Host.Step();
            UiSystem.Current.Draw(list);
        }

        if (change.EndsWith("shift"))
            before.IsActive = false;
        else
            Change(panel, change);
        Host.Step();
        UiSystem.Current.Draw(list);

        Assert.Equal(Draw().Vertices.ToArray(), list.Vertices.ToArray());
        Assert.NotEqual(0, list.Written.Length + list.Shifted.Length);
    }

    /// <summary>
    /// What the list tells written and shifted, laid over the last fill as a host keeps it (shifts moved back from the first, those
    /// moved on from the last, then what was written), must give what a new list holds; a graphic drawn before one it followed is
    /// told written, so that the shifts' sources stay in order.
    /// </summary>
    [Theory]
    [MemberData(nameof(GraphicsReordered.Changes), MemberType = typeof(GraphicsReordered))]
    public void Ranges_told_shifted_and_written_rebuild_the_fill_from_the_last(string change)
    {
        var early = Show(new UiObject("Early").Sized(1280, 720));
        var first = Show(Box(30, 30));
        var panel = Show(Panel());
        var middle = Show(Box(40, 10));
        var late = Show(new UiObject("Late").Sized(1280, 720));
        Show(Box(50, 20));
        var list = Draw();
        UiSystem.Current.Draw(list);
        var last = list.Vertices.ToArray();

        new GraphicsReordered(early, first, middle, late).Make(change, Panel, () => Box(20, 20));
        Host.Step();
        UiSystem.Current.Draw(list);

        // Moved within one array, as a host does, so that a shift landing on a source not yet moved shows.
        var kept = last;
        Array.Resize(ref kept, Math.Max(last.Length, list.Vertices.Length));
        var shifted = list.Shifted.ToArray();
        foreach (var (from, to, count) in shifted.Where(shift => shift.To < shift.From))
            Array.Copy(kept, from, kept, to, count);
        foreach (var (from, to, count) in shifted.Reverse().Where(shift => shift.To > shift.From))
            Array.Copy(kept, from, kept, to, count);
        foreach (var (start, count) in list.Written)
            list.Vertices.Slice(start, count).CopyTo(kept.AsSpan(start));

        Assert.Equal(Draw().Vertices.ToArray(), kept[..list.Vertices.Length]);
        Assert.NotEmpty(shifted);
        Assert.True(shifted.Zip(shifted.Skip(1)).All(pair => pair.First.From + pair.First.Count <= pair.Second.From
            && pair.First.To + pair.First.Count <= pair.Second.To));
    }

    /// <summary>
    /// Guests leave and arrive in groups, each with a few dozen bubbles and bars: the meshes of a group that left must serve the
    /// next, so that drawing the newcomers for the first time builds their meshes without allocating.
    /// </summary>
    [Fact]
    public void The_meshes_of_a_group_that_left_serve_the_next_group_without_allocating()
    {
        const int group = 600;
        var list = new UiDrawList();
        var leaving = Show(Group(group));
        UiSystem.Current.Draw(list);

        // Once over first, so that what the runtime does on the first pass through the code (its compiling, beside other tests)
        // does not count.
        leaving.Destroy();
        leaving = Show(Group(group));
        UiSystem.Current.Draw(list);
        leaving.Destroy();
        Show(Group(group));

        var before = GC.GetAllocatedBytesForCurrentThread();
        UiSystem.Current.Draw(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static UiObject Group(int count)
        {
            var group = new UiObject("Group").Sized(1280, 720);
            for (var i = 0; i < count; i++)
            {
                var box = Box(10, 10);
                box.AnchoredPosition = new Vector2(i % 50 * 20 - 500, i / 50 * 20 - 300);
                group.AddChild(box);
            }

            return group;
        }
    }

    /// <summary>
    /// A group that leaves mixes small graphics with large ones, and the next comes in another order: each newcomer that says how
    /// many vertices it makes, as the kit's widgets do, takes storage of its own size, which fits it, and not whichever left last,
    /// which a large one would have to grow.
    /// </summary>
    [Fact]
    public void Newcomers_take_the_meshes_of_their_own_size_whatever_the_order()
    {
        const int pairs = 100;
        var list = new UiDrawList();
        var leaving = Show(Row(Enumerable.Range(0, 2 * pairs).Select(i => i % 2 == 0)));
        UiSystem.Current.Draw(list);
        leaving.Destroy();
        Show(Row(Enumerable.Range(0, 2 * pairs).Select(i => i >= pairs)));

        var before = GC.GetAllocatedBytesForCurrentThread();
        UiSystem.Current.Draw(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static UiObject Row(IEnumerable<bool> wide)
        {
            var row = new UiObject("Row").Sized(1280, 720);
            foreach (var (isWide, i) in wide.Select((isWide, i) => (isWide, i)))
            {
                var strip = new UiObject().Sized(isWide ? 200 : 10, 10).With(new Squares());
                strip.AnchoredPosition = new Vector2(i % 5 * 220 - 500, i / 5 * 15 - 330);
                row.AddChild(strip);
            }

            return row;
        }
    }

    /// <summary>
    /// A graphic that is destroyed, or not drawn for a while, gives its storage to the next that needs about as much, and the next
    /// draws its own triangles in its own colour and none of those the storage held; the one not drawn builds its own anew when it
    /// shows again.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("hidden")]
    [InlineData("faded out")]
    public void Storage_given_back_serves_the_next_graphic_with_none_of_the_triangles_it_held(string how)
    {
        var alone = Show(Strip(180, Color.Hex(0xCC3333)));
        var comingAlone = Draw().Vertices.ToArray();
        alone.Destroy();
        var leaving = Show(Strip(200, Color.Hex(0x3366CC)).With(new UiGroup()));
        var list = new UiDrawList();
        UiSystem.Current.Draw(list);
        var leavingAlone = list.Vertices.ToArray();
        if (how == "destroyed")
            leaving.Destroy();
        else if (how == "hidden")
            leaving.IsActive = false;
        else
            leaving.Require<UiGroup>().Alpha = 0;
        for (var draw = 0; draw < 2 * Graphic.DrawsKeptUndrawn; draw++)
        {
            Host.Step();
            UiSystem.Current.Draw(list);
        }

        Show(Strip(180, Color.Hex(0xCC3333)));

        var before = GC.GetAllocatedBytesForCurrentThread();
        UiSystem.Current.Draw(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(comingAlone, list.Vertices.ToArray());
        if (how != "destroyed")
        {
            (leaving.IsActive, leaving.Require<UiGroup>().Alpha) = (true, 1);
            Host.Step();
            UiSystem.Current.Draw(list);
            Assert.Equal([.. leavingAlone, .. comingAlone], list.Vertices.ToArray());
        }

        static UiObject Strip(float width, Color color) => new UiObject("Strip").Sized(width, 10).With(new Squares { Color = color });
    }

    [Theory]
    [InlineData(1, 1, 1, 1, 0xFFFFFFFF)]
    [InlineData(1, 1, 1, 0.5f, 0x80808080)]
    [InlineData(1, 0.5f, 0, 0.5f, 0x80004080)]
    [InlineData(0.2f, 0.4f, 0.6f, 0, 0)]
    public void Colours_reach_the_host_premultiplied_by_their_alpha(float red, float green, float blue, float alpha, uint packed)
    {
        Show(new UiObject().Sized(10, 10).With(new Image { Color = new Color(red, green, blue, alpha) }));

        Assert.All(Draw().Vertices.ToArray(), vertex => Assert.Equal(packed, vertex.Color));
    }

    private static UiObject Panel() => new UiObject("Panel").Sized(200, 80).Pin(Align.Center).With(
        new UiGroup(),
        new UiObject("Face").Sized(100, 40).With(new Image { Color = Color.Hex(0x3366CC) }),
        new UiObject("Caption").Sized(100, 30).With(new Label { Text = "Rest" }));

    private static void Change(UiObject panel, string change)
    {
        var (face, caption) = (panel.FindInChildren<Image>()!, panel.FindInChildren<Label>()!);
        switch (change)
        {
            case "move":
                panel.AnchoredPosition += new Vector2(13, 7);
                break;
            case "turn":
                panel.LocalEuler = new Vector3(0, 0, 30);
                break;
            case "grow":
                panel.LocalScale = new Vector3(1.5f);
                break;
            case "resize":
                face.Ui.Sized(120, 30);
                break;
            case "recolour":
                face.Color = Color.Hex(0xCC3333);
                break;
            case "retext":
                caption.Text = "Rest a while";
                break;
            case "tint":
                face.Tint = new Color(1, 0.5f, 0.5f, 0.8f);
                break;
            case "greyscale":
                (face.Greyscale, caption.Greyscale) = (true, true);
                break;
            case "fade":
                panel.Require<UiGroup>().Alpha = 0.5f;
                break;
            case "hide":
                panel.Require<UiGroup>().Alpha = 0;
                break;
        }
    }

    /// <summary>A row of squares as long as it is wide: its mesh grows with its width.</summary>
    private sealed class Squares : Graphic
    {
        protected override void Build(UiMesh mesh)
        {
            mesh.Vertices.EnsureCapacity(6 * (int)((DrawRect.Width + 0.5f) / DrawRect.Height));
            for (var x = DrawRect.X; x + DrawRect.Height <= DrawRect.XMax + 0.5f; x += DrawRect.Height)
                mesh.AddQuad(new Rect(x, DrawRect.Y, DrawRect.Height, DrawRect.Height), Color);
        }
    }
}
