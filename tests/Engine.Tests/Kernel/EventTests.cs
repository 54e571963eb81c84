namespace Engine.Tests.Kernel;

[Collection(CountedAllocation.Name)]
public sealed class EventTests
{
    [Fact]
    public void A_raise_calls_exactly_the_listeners_it_began_with()
    {
        var changed = new Event<int>();
        List<string> calls = [];
        void Second(int value) => calls.Add($"second {value}");
        void Late() => calls.Add("late");
        void First(int value)
        {
            changed.RemoveListener(First);
            changed.RemoveListener(Second);
            changed.AddBaseListener(Late);
        }

        changed.AddListener(First);
        changed.AddListener(Second);
        changed.AddListener(Second);
        changed.Raise(1);
        changed.Raise(2);
        Assert.Equal(["second 1", "second 1", "late"], calls);
    }

    /// <summary>A state machine's transitions stop and start listening from inside the raise that moves them.</summary>
    [Fact]
    public void A_listener_that_leaves_and_comes_back_in_each_raise_is_called_once_a_raise_without_garbage()
    {
        var ticked = new Event();
        var calls = 0;
        Action again = null!;
        again = () =>
        {
            calls++;
            ticked.RemoveBaseListener(again);
            ticked.AddBaseListener(again);
        };
        ticked.AddBaseListener(() => { });
        ticked.AddBaseListener(again);
        ticked.Raise();
        ticked.Raise();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            ticked.Raise();

        Assert.Equal((0L, 102), (GC.GetAllocatedBytesForCurrentThread() - before, calls));
    }

    /// <summary>
    /// The events of a unit's actions are made at each use and left by the same few listeners: an event that all its listeners
    /// left hands its array to the next event that is heard, and no raise of either ever calls a listener of the other.
    /// </summary>
    [Fact]
    public void An_array_that_listeners_left_serves_another_event_and_calls_only_for_it()
    {
        // The arrays are kept by the world, as everything is that lives longer than one object.
        using var host = new HeadlessHost();
        var (first, second) = (new Event(), new Event());
        List<string> calls = [];
        Action a = () => calls.Add("a"), b = () => calls.Add("b"), c = () => calls.Add("c"), d = () => calls.Add("d");
        Action leaving = null!;
        leaving = () =>
        {
            calls.Add("leaving");
            first.RemoveBaseListener(leaving);
            first.RemoveBaseListener(a);
            second.AddBaseListener(d);
        };
        first.AddBaseListener(a);
        first.AddBaseListener(b);
        first.RemoveBaseListener(a);
        first.RemoveBaseListener(b);
        var before = GC.GetAllocatedBytesForCurrentThread();
        second.AddBaseListener(c);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        first.AddBaseListener(leaving);
        first.AddBaseListener(a);
        first.Raise();
        second.Raise();
        first.Raise();

        Assert.Equal(0, allocated);
        Assert.Equal(["leaving", "a", "c", "d"], calls);
        Assert.Equal((0, 2), (first.ListenerCount, second.ListenerCount));
    }

    /// <summary>
    /// A listener that leaves during a raise makes the event copy its list, into an array that the pool lends: the raise goes on
    /// over the old one and calls everyone it began with, the next calls only who stayed, and the array lent belongs to no other
    /// event.
    /// </summary>
    [Fact]
    public void A_listener_that_leaves_during_a_raise_is_copied_out_into_a_lent_array()
    {
        // The arrays are kept by the world, as everything is that lives longer than one object.
        using var host = new HeadlessHost();
        var (raised, later) = (new Event(), new Event());
        List<string> calls = new(16);
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        Action leaving = null!;
        leaving = () =>
        {
            calls.Add("leaving");
            raised.RemoveBaseListener(leaving);
        };
        var (left, alsoLeft) = (new Event(), new Event());
        left.AddBaseListener(a);
        alsoLeft.AddBaseListener(a);
        left.RemoveBaseListener(a);
        alsoLeft.RemoveBaseListener(a);

        raised.AddBaseListener(leaving);
        raised.AddBaseListener(a);
        var before = GC.GetAllocatedBytesForCurrentThread();
        raised.Raise();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        later.AddBaseListener(b);
        raised.Raise();
        later.Raise();

        Assert.Equal(0, allocated);
        Assert.Equal(["leaving", "a", "a", "b"], calls);
        Assert.Equal((1, 1), (raised.ListenerCount, later.ListenerCount));
    }

    [Fact]
    public void Listeners_end_with_their_component()
    {
        using var host = new HeadlessHost();
        List<string> steps = [];
        var rang = new Event();
        new SceneObject().With(new Probe("a", steps).Keep(out var probe)).Spawn();
        rang.AddListener(probe.Note);
        probe.Lifetime.Listen(rang, () => steps.Add("closure"));
        probe.Destroy();
        host.Step();

        steps.Clear();
        rang.Raise();
        Assert.Empty(steps);
    }

    [Fact]
    public void What_is_heard_while_enabled_ends_at_each_disabling_and_can_be_heard_again()
    {
        using var host = new HeadlessHost();
        List<string> steps = [];
        var rang = new Event();
        var probe = new Probe("a", steps);
        var holder = new SceneObject().With(probe);
        holder.Spawn();
        probe.WhileEnabled.Listen(rang, () => steps.Add("heard"));
        var token = probe.EnabledToken;

        holder.IsActive = false;
        rang.Raise();
        Assert.True(token.IsCancellationRequested);
        probe.WhileEnabled.Listen(rang, () => steps.Add("heard while disabled"));
        Assert.True(probe.EnabledToken.IsCancellationRequested);
        holder.IsActive = true;
        probe.WhileEnabled.Listen(rang, () => steps.Add("heard again"));
        rang.Raise();
        probe.Destroy();
        host.Step();
        rang.Raise();

        Assert.Equal(["heard again"], steps.Where(step => step.StartsWith("heard")));
        Assert.True(probe.EnabledToken.IsCancellationRequested);
        probe.WhileEnabled.Reset();
        probe.WhileEnabled.Listen(rang, () => steps.Add("heard when over"));
        rang.Raise();
        Assert.DoesNotContain("heard when over", steps);
    }

    [Fact]
    public void Awaiting_in_a_loop_sees_every_raise_once_and_allocates_nothing()
    {
        using var cancellation = new CancellationTokenSource();
        var ticked = new Event<int>();
        var sum = 0;
        async Routine Consume()
        {
            while (true)
                sum += await ticked.Next(cancellation.Token);
        }

        var routine = Consume();
        ticked.AddListener(_ => { });
        ticked.Raise(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            ticked.Raise(2);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(201, sum);
        cancellation.Cancel();
        Assert.True(routine.IsCancelled);
    }
}
