/*
 * Checks which scope builds a service and whose instances it gets, how a loaded scene is injected,
 * and how long a scope and its entry points live. Several tests register one string in a root
 * scope and another in a child, then read the name a built object received to learn which scope
 * served it. Loaded scenes and entry points also need a HeadlessHost.
 */
using System.Runtime.CompilerServices;

namespace Engine.Tests.Kernel;

public sealed class ScopeTests
{
    [Fact]
    public void A_transient_is_built_by_the_asking_scope_and_a_singleton_by_its_own()
    {
        var root = Scope.CreateRoot(builder =>
        {
            builder.Instance("root");
            builder.Transient<Greeter>();
            builder.Singleton<Herald>();
        });
        var child = root.CreateChild(builder => builder.Instance("child"));

        // Both are asked of the child, but only the transient sees its string; Herald is
        // registered in the root and built there, whoever asks first.
        Assert.Equal(("child", "root"), (child.Resolve<Greeter>().Name, child.Resolve<Herald>().Name));
        Assert.Same(root.Resolve<Herald>(), child.Resolve<Herald>());
        Assert.Equal(["root", "child"], child.Resolve<IEnumerable<string>>());
    }

    [Fact]
    public void A_failed_resolution_names_the_type_and_who_asked()
    {
        var failure = Assert.Throws<ResolutionException>(() => Scope.CreateRoot(_ => { }).Create<Greeter>());
        Assert.Contains(nameof(String), failure.Message);
        Assert.Contains(nameof(Greeter), failure.Message);
    }

    [Fact]
    public void A_loaded_scene_is_injected_before_its_creation_steps_by_the_nearest_scope()
    {
        using var host = new HeadlessHost();
        var (outer, inner, asleep) = (new DerivedSign(), new DerivedSign(), new DerivedSign());
        // The nameless scope registers nothing, so outer and asleep fall back to the scope handed
        // to Load, while inner finds its own nearer one. Asleep lies on an inactive object, so its
        // text is read directly and not at creation.
        Scenes.Register("lodge", new Template(() => new SceneObject().With(
            new NamingScope(null),
            outer,
            new SceneObject { IsActive = false }.With(asleep),
            new SceneObject().With(new NamingScope("inner"), inner))));

        Scenes.Load("lodge", Scope.CreateRoot(builder => builder.Instance("parent")));

        Assert.Equal(("parent", "inner", "parent"), (outer.TextAtCreation, inner.TextAtCreation, asleep.Text));
    }

    [Fact]
    public void Entry_points_run_in_order_until_an_ancestor_is_disposed()
    {
        using var host = new HeadlessHost();
        List<string> calls = [];
        var root = Scope.CreateRoot(builder => builder.Instance(calls));
        // The test keeps no reference to the child, yet its entry points run; disposing the root
        // ends them, so the second step adds nothing.
        root.CreateChild(builder =>
        {
            builder.EntryPoint<Ticker<int>>();
            builder.EntryPoint<Ticker<bool>>();
        });

        host.Step();
        root.Dispose();
        host.Step();
        Assert.Equal(["start Int32", "start Boolean", "tick Int32", "tick Boolean"], calls);
    }

    [Fact]
    public void A_parent_does_not_keep_a_throw_away_child_alive()
    {
        var root = Scope.CreateRoot(builder => builder.Transient<Greeter>());
        var child = UseChild(root);
        GC.Collect();
        Assert.False(child.IsAlive);
        // The root must outlive the collection, or the child's death would say nothing about it.
        GC.KeepAlive(root);
    }

    [Fact]
    public void An_injection_method_gets_its_own_arguments_each_time_even_while_they_build_another_of_its_kind()
    {
        var links = 0;
        var root = Scope.CreateRoot(builder =>
        {
            builder.Instance("root");
            // The counter rises before the inner chain is made: the first link asks for a second
            // chain, whose own link finds 1 and gets null, which ends the recursion.
            builder.Transient(scope => new Link(links++ == 0 ? scope.Create<Chain>() : null));
        });

        var outer = root.Create<Chain>();
        var inner = outer.Link?.Inner;
        Assert.Equal(("root", "root"), (outer.Name, inner?.Name));
        Assert.NotNull(inner?.Link);
        Assert.Null(inner.Link.Inner);

        // Injecting again calls Fill again; the counter is past 0, so the new link has no inner
        // chain.
        root.CreateChild(builder => builder.Instance("child")).Inject(outer);
        Assert.Equal("child", outer.Name);
        Assert.NotSame(inner, outer.Link?.Inner);
    }

    /// <summary>
    /// Not inlined, so that no reference to the child lingers in the caller's frame and keeps it
    /// alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference UseChild(Scope root)
    {
        var child = root.CreateChild(builder => builder.Instance("child"));
        child.Resolve<Greeter>();
        return new WeakReference(child);
    }

    private sealed record Greeter(string Name);

    private sealed record Herald(string Name);

    private sealed record Link(Chain? Inner);

    /// <summary>Filled through a method, whose arguments may build another chain before they are all found.</summary>
    private sealed class Chain
    {
        public string? Name { get; private set; }
        public Link? Link { get; private set; }

        [Inject]
        public void Fill(string name, Link link) => (Name, Link) = (name, link);
    }

    private sealed class Ticker<T>(List<string> calls) : IStartable, ITickable
    {
        public void Start() => calls.Add($"start {typeof(T).Name}");

        public void Tick() => calls.Add($"tick {typeof(T).Name}");
    }

    private class Sign : Component
    {
        /// <summary>
        /// Private to the base class, so injecting a DerivedSign has to look through its base types
        /// too.
        /// </summary>
        [Inject] private string text = null!;

        public string Text => text;
    }

    private sealed class DerivedSign : Sign
    {
        public string? TextAtCreation { get; private set; }

        protected override void OnCreate() => TextAtCreation = Text;
    }

    private sealed class NamingScope(string? name) : SceneScope
    {
        protected override void Configure(ScopeBuilder builder)
        {
            if (name is not null)
                builder.Instance(name);
        }
    }
}
