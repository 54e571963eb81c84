/*
 * Checks how scene trees wake and end, how scenes load and unload, how world positions are worked
 * out and when preferences reach the disk. A test that needs frames makes its own HeadlessHost
 * first and drives it with Step, since starts, updates and destroy steps wait for a frame while
 * creating and enabling do not. The life cycle tests put probes into a tree and compare the order
 * of the lines they leave in one list.
 */
namespace Engine.Tests.Kernel;

public sealed class LifeCycleTests
{
    /// <summary>
    /// Filled by the probes of the running test; xUnit makes a new instance for each test and data
    /// row, so it starts empty.
    /// </summary>
    private readonly List<string> steps = [];

    [Fact]
    public void A_tree_wakes_parent_first_and_starts_before_its_first_update()
    {
        using var host = new HeadlessHost();
        // The child stands before probe a in the arguments, yet a's steps come first: an object's
        // own components go ahead of its children's. Create and enable have run for the whole tree
        // when Instantiate returns.
        var root = new Template(() => new SceneObject().With(new SceneObject().With(new Probe("b", steps)), new Probe("a", steps)))
            .Instantiate();
        Assert.Equal(["a create", "a enable", "b create", "b enable"], steps);

        steps.Clear();
        host.Step();
        // The destroy step waits for the next frame, and that frame no longer updates the tree:
        // each probe notes one update although the host steps twice.
        root.Destroy();
        host.Step();
        Assert.Equal(["a start", "b start", "a update", "b update", "a disable", "b disable", "a destroy", "b destroy"], steps);
    }

    /// <summary>
    /// An animation binds its bones by name; the first found depth first, as the walk of the tree gives them, is the one.
    /// </summary>
    [Theory]
    [InlineData("root", "root")]
    [InlineData("arm", "root/body/arm")]
    [InlineData("hand", "root/body/arm/hand")]
    [InlineData("tail", "root/tail")]
    [InlineData("wing", null)]
    public void A_named_part_is_the_first_of_the_tree_walked_depth_first(string name, string? expected)
    {
        // Two names occur twice. Depth first, arm is root/body/arm and hand is root/body/arm/hand;
        // a walk level by level would give root/arm and root/body/hand.
        var root = new SceneObject("root").With(
            new SceneObject("body").With(new SceneObject("arm").With(new SceneObject("hand")), new SceneObject("hand")),
            new SceneObject("arm"), new SceneObject("tail"));

        Assert.Same(root.SelfAndDescendants().FirstOrDefault(part => part.Name == name), root.SelfOrDescendantNamed(name));
        Assert.Equal(expected, root.SelfOrDescendantNamed(name)?.Path);
    }

    /// <summary>
    /// What is kept of a tree is looked for again once the tree is made of something else: an object or a component that comes or
    /// goes anywhere under it. Switching a part off or moving it among its siblings keeps what it is made of, and a branch beside
    /// the change keeps its own.
    /// </summary>
    [Theory]
    [InlineData("joined deep", true)]
    [InlineData("taken out", true)]
    [InlineData("destroyed", true)]
    [InlineData("component added", true)]
    [InlineData("component destroyed", true)]
    [InlineData("switched off", false)]
    [InlineData("moved among its siblings", false)]
    public void A_trees_version_changes_with_what_it_is_made_of(string change, bool changes)
    {
        using var host = new HeadlessHost();
        var (hand, leg) = (new SceneObject("hand").With(new Probe("hand", steps)), new SceneObject("leg"));
        var root = new SceneObject("root").With(new SceneObject("arm").With(hand, new SceneObject("thumb")), leg);
        root.Spawn();
        host.Step();
        // Read after a whole frame, when spawning and starting are over. No row touches leg, so
        // its version must hold in each.
        var (before, beside) = (root.TreeVersion, leg.TreeVersion);

        switch (change)
        {
            case "joined deep": hand.AddChild(new SceneObject("nail")); break;
            case "taken out": hand.SetParent(null); break;
            case "destroyed": hand.Destroy(); break;
            case "component added": hand.Add(new Probe("grip", steps)); break;
            case "component destroyed": hand.Require<Probe>().Destroy(); break;
            case "switched off": hand.IsActive = false; break;
            default: hand.SiblingIndex = 1; break;
        }

        host.Step();
        Assert.Equal((changes, beside), (root.TreeVersion != before, leg.TreeVersion));
    }

    [Fact]
    public void An_object_deactivated_during_the_start_pass_starts_when_it_is_active_again()
    {
        using var host = new HeadlessHost();
        var child = new SceneObject().With(new Probe("b", steps));
        // Probe a starts before b, being on the parent, and switches the child off while b's start
        // is still due.
        new SceneObject().With(new Probe("a", steps) { Starting = () => child.IsActive = false }, child).Spawn();
        host.Step(2);
        Assert.DoesNotContain("b start", steps);

        child.IsActive = true;
        host.Step(2);
        Assert.Single(steps, "b start");
    }

    [Fact]
    public void A_doomed_component_is_off_at_once_and_its_siblings_outlive_its_destroy_step()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject().With(new Probe("a", steps).Keep(out var first), new Probe("b", steps).Keep(out var second));
        root.Spawn();
        var siblingWasAlive = false;
        // Runs inside b's destroy step, where its sibling and their object must still count as
        // alive.
        second.Destroying = () => siblingWasAlive = first.IsAlive() && root.IsAlive();
        var token = first.DestroyToken;

        root.Destroy();
        Assert.False(first.Enabled);
        Assert.True(first.IsAlive());
        host.Step();

        Assert.True(siblingWasAlive);
        Assert.True(token.IsCancellationRequested);
        Assert.False(first.IsAlive() || root.IsAlive() || first.SawUnload);
    }

    [Fact]
    public void Unloading_takes_what_was_spawned_into_the_scene_but_not_what_is_kept()
    {
        using var host = new HeadlessHost();
        Scenes.Register("lodge", new Template(() => new SceneObject()));
        var scene = Scenes.Load("lodge");
        new SceneObject().With(new Probe("a", steps).Keep(out var spawned)).Spawn();
        // Begins as a child of the scene's root; keeping it must also take it out from under that
        // root, as it ends up a root itself.
        var kept = scene.Roots[0].AddChild(new SceneObject());
        kept.KeepAcrossScenes();

        host.Finish(Scenes.UnloadAsync(scene));

        Assert.True(spawned.SawUnload);
        Assert.False(spawned.IsAlive());
        Assert.Equal([kept], Scenes.Roots);
    }

    [Fact]
    public void A_prepared_tree_sleeps_until_its_scene_loads_and_any_other_load_drops_it()
    {
        using var host = new HeadlessHost();
        var built = 0;
        Scenes.Register("lodge", new Template(() => new SceneObject($"lodge {++built}").With(new Probe("a", steps))));
        Scenes.Register("garden", new Template(() => new SceneObject("garden")));

        Scenes.Prepare("lodge");
        host.Step();
        Assert.Equal(1, built);
        Assert.Empty(steps);
        Assert.Equal("lodge 1", Scenes.Load("lodge").Roots[0].Name);
        Assert.Equal(["a create", "a enable"], steps);

        // This tree is lodge 2, which loading the garden drops, so the next load has to build
        // lodge 3.
        Scenes.Prepare("lodge");
        Scenes.Load("garden");
        Assert.Equal("lodge 3", Scenes.Load("lodge").Roots[0].Name);

        Scenes.Prepare("lodge");
        // Registering the name again also drops the tree prepared from the former template.
        Scenes.Register("lodge", new Template(() => new SceneObject("rebuilt lodge")));
        Assert.Equal("rebuilt lodge", Scenes.Load("lodge").Roots[0].Name);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        new SceneObject().With(new Probe("a", steps) { Starting = () => throw new InvalidOperationException() }, new Probe("b", steps))
            .Spawn();
        host.Step();
        Assert.Single(host.Errors);
        Assert.Contains("b update", steps);
    }

    [Fact]
    public void World_transforms_follow_a_turned_and_mirrored_parent()
    {
        // Scale applies first, then rotation, then position: the child's (0, 0, 1) becomes (0, 0,
        // -2), the quarter turn about y makes it (-2, 0, 0), and the parent's position gives (8,
        // 0, 0).
        var parent = new SceneObject { LocalPosition = new(10, 0, 0), LocalEuler = new(0, 90, 0), LocalScale = new(1, 1, -2) };
        var child = parent.AddChild(new SceneObject { LocalPosition = Vector3.UnitZ });
        Assert.True(Vector3.Distance(new(8, 0, 0), child.Position) < 1e-4f);

        parent.LocalPosition = Vector3.Zero;
        Assert.True(Vector3.Distance(new(-2, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new(35, 45, 10), Rotations.Euler(35, 45, 10).ToEuler()) < 1e-3f);
    }

    [Fact]
    public void World_positions_follow_the_ancestors_as_they_are_now()
    {
        var root = new SceneObject { LocalPosition = new(10, 0, 0) };
        var parent = root.AddChild(new SceneObject { LocalEuler = new(0, 90, 0) });
        var child = parent.AddChild(new SceneObject());
        // Under the turned parent, the world offset (2, 0, 0) from the root is stored as local (0,
        // 0, 2).
        child.Position = new(12, 0, 0);
        Assert.True(Vector3.Distance(new(12, 0, 0), child.Position) < 1e-4f);

        // The inverse kept from the first placing must not outlive a move of any ancestor.
        root.LocalPosition = new(0, 0, 5);
        // The offset is now (12, 0, -5), which turned back is local (5, 0, 12).
        child.Position = new(12, 0, 0);
        Assert.True(Vector3.Distance(new(12, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new(0, 0, 0), root.ToLocal(new(0, 0, 5))) < 1e-4f);

        // Under a flattened parent there is no position to give, and the child stays where it was.
        parent.LocalScale = Vector3.Zero;
        var before = child.LocalPosition;
        // A scale of zero has no inverse, so the setter leaves the local (5, 0, 12) alone and
        // ToLocal answers zero.
        child.Position = new(1, 2, 3);
        Assert.Equal(before, child.LocalPosition);
        Assert.Equal(Vector3.Zero, parent.ToLocal(new(1, 2, 3)));

        // A matrix made under one parent is not taken for one made under the next.
        child.SetParent(root);
        // SetParent keeps the local position, not the world one: (5, 0, 12) under a root at (0, 0,
        // 5) lies at (5, 0, 17).
        Assert.True(Vector3.Distance(before + new Vector3(0, 0, 5), child.Position) < 1e-4f);
    }

    [Fact]
    public void Preferences_survive_a_crash_in_mid_write()
    {
        var files = new MemoryFileSystem();
        using var host = new HeadlessHost(data: files);
        Prefs.SetInt("volume", 3);
        host.Step();
        // From here writing fails, so the 4 never replaces the 3 that the first step put into the
        // file.
        files.Fault = _ => new IOException("The power went.");
        Prefs.SetInt("volume", 4);
        host.Step();

        host.Restart(crash: true);
        Assert.Equal(3, Prefs.GetInt("volume"));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void Preferences_survive_a_power_cut_while_the_disk_has_yet_to_take_them(bool slowDisk, int kept)
    {
        var files = new MemoryFileSystem();
        using var host = new HeadlessHost(data: files);
        Prefs.SetInt("volume", 3);
        host.Step();
        // Held flushes keep the 4 from the disk, so the power cut falls back to 3; in the other
        // row the 4 is already there.
        files.HoldsFlushes = slowDisk;
        Prefs.SetInt("volume", 4);
        host.Step();
        host.Step();

        files.CutPower();
        host.Restart(crash: true);
        Assert.Equal(kept, Prefs.GetInt("volume"));

        // Quitting waits for the disk.
        files.HoldsFlushes = true;
        Prefs.SetInt("volume", 5);
        // A restart without a crash quits in order and returns only once the 5 is on the disk,
        // though flushes are held.
        host.Restart();
        files.CutPower();
        host.Restart(crash: true);
        Assert.Equal(5, Prefs.GetInt("volume"));
    }
}
