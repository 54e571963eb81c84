using System.Collections.Concurrent;
using System.Globalization;

namespace Engine;

/// <summary>
/// One run of the game. Everything that looks global hangs off the thread's current world, so a test can boot a fresh game,
/// dispose it and boot another, while other threads do the same.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? current;
    private static int stateSlots;

    private readonly Event[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new Event())];
    private readonly ConcurrentQueue<Action> posted = new();
    private object?[] states = new object?[64];

    /// <summary>Becomes this thread's current world.</summary>
    public World(Host host, ulong seed)
    {
        Host = host;
        Random = new RandomSource(seed);
        current = this;

        // Nothing else of the machine's culture gets in: its calendar, its minus sign and its letter case would all break texts.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = host.DecimalSeparator } };
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    internal static World? CurrentOrNone => current;

    public Host Host { get; }

    public RandomSource Random { get; }

    /// <summary>Raised by the host when the window gains or loses the focus. The game runs on either way.</summary>
    public Event<bool> OnFocusChanged { get; } = new();

    /// <summary>Raised by the host when the system says that memory is running out.</summary>
    public Event OnLowMemory { get; } = new();

    /// <summary>Raised on an orderly quit, while every object is still there.</summary>
    public Event OnQuitting { get; } = new();

    /// <summary>Raised on an orderly quit after every object was destroyed: the moment for the last save.</summary>
    public Event OnClosed { get; } = new();

    /// <summary>The host ends the run after this frame.</summary>
    public bool IsQuitRequested { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Why the run could not go on, which the host reports as it ends in error; none for an ordinary quit.</summary>
    public Exception? Failure { get; private set; }

    internal FrameClock Clock { get; } = new();
    internal ObjectLoop Objects { get; } = new();
    internal EntryPointLoop EntryPoints { get; } = new();
    internal WaitQueue NextFrame { get; } = new();
    internal WaitQueue Sleepers { get; } = new();
    internal WaitQueue RealTimeSleepers { get; } = new();

    /// <summary>This world's one instance of a service or of state that would otherwise be static, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        var slot = StateSlot<T>.Index;
        if (slot < states.Length && states[slot] is T existing)
            return existing;
        var created = new T();
        if (slot >= states.Length)
            Array.Resize(ref states, slot * 2);
        states[slot] = created;
        return created;
    }

    /// <summary>The event through which a system takes part in the frame.</summary>
    public Event On(FramePhase phase) => phases[(int)phase];

    /// <summary>Runs the action at the beginning of the next frame. The only member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Ends the run after this frame, because it cannot go on. The first failure is the one reported.</summary>
    public void Fail(Exception failure)
    {
        Failure ??= failure;
        RequestQuit();
    }

    /// <summary>Runs one frame that lasts the given real time.</summary>
    public void Step(double realSeconds)
    {
        current = this;
        Clock.Advance(realSeconds);
        var waitingSinceLastFrame = NextFrame.Mark;
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Log.Guard(action);

        Pass(FramePhase.Input);
        Pass(FramePhase.EarlyUpdate);
        StartNewcomers();
        while (Clock.TryBeginFixedStep())
        {
            EntryPoints.FixedTick();
            Objects.Run(FrameSteps.FixedUpdate);
            Pass(FramePhase.FixedUpdate);
            StartNewcomers();
        }

        EntryPoints.Tick();
        Objects.Run(FrameSteps.Update);
        Pass(FramePhase.Update);
        NextFrame.ResumeUpTo(waitingSinceLastFrame);
        Sleepers.ResumeUpTo(Clock.Time);
        RealTimeSleepers.ResumeUpTo(Clock.RealTime);
        StartNewcomers();
        for (var phase = FramePhase.Navigation; phase <= FramePhase.Tweens; phase++)
            Pass(phase);
        Objects.Run(FrameSteps.LateUpdate);
        Pass(FramePhase.LateUpdate);
        Settle();
        Pass(FramePhase.Layout);
        Pass(FramePhase.EndOfFrame);
        Objects.DestroyDoomed();
    }

    /// <summary>Quits in order: <see cref="OnQuitting"/>, every scene's destruction, <see cref="OnClosed"/>.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;
        current = this;
        IsQuitting = true;
        Log.Guard(OnQuitting.Raise);
        Scenes.UnloadAll();
        Log.Guard(OnClosed.Raise);
        Prefs.Save();
        current = null;
    }

    private void StartNewcomers()
    {
        EntryPoints.StartPending();
        Objects.StartPending();
    }

    private void Settle()
    {
        do
            StartNewcomers();
        while (Objects.DestroyDoomed());
    }

    private void Pass(FramePhase phase)
    {
        try
        {
            On(phase).Raise();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref stateSlots);
    }
}
