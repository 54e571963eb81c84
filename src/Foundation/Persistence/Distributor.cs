using Orvelle.Helpers.Reactive;

namespace Orvelle.Persistence;

/// <summary>Loads a state from its medium and hands it over, once; then writes its dirty slots every period and on quitting.</summary>
public abstract class Distributor
{
    /// <summary>How long a periodic pass waits for a frame that runs no fixed step, where frames are short enough to have some.</summary>
    private const int MostFramesAwaitingQuiet = 6;

    private readonly RestartableToken loop = new();
    private readonly ReactiveValue<bool> isFailing = new();
    private bool isWritable;
    private bool isLoaded;
    private bool isHandedOver;

    public enum Error
    {
        None,

        /// <summary>The medium is full.</summary>
        OutOfMemory,
    }

    public Event<State> OnStateLoaded { get; } = new();
    public Event<Error> OnErrorOccurred { get; } = new();

    /// <summary>Which of a slot's dirty bits is this distributor's.</summary>
    public int DirtyBitIndex { get; set; }

    /// <summary>True from a save of a changed slot that failed until every changed slot has been written.</summary>
    public IReadOnlyReactive<bool> IsFailing => isFailing;

    public Routine? LoopTask { get; private set; }
    public bool IsLooping => LoopTask is { IsCompleted: false };

    public State State
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} has not been given a state.");
        private set;
    }

    public abstract bool IsPrimary { get; }
    public abstract TimeSpan SavePeriod { get; }

    public void SetState(State state, bool writable) => (State, isWritable) = (state, writable);

    /// <exception cref="SlotKeyException">The saves are there, but the key opens none of them. Nothing was changed.</exception>
    public void Start()
    {
        if (LoopTask is null)
            World.Current.OnClosed.AddListener(SaveLastChanges);
        LoopTask = Loop(loop.Restart());

        // A medium that must not be touched ends the loop before its first wait, and whoever started it has to know.
        if (LoopTask.IsCompleted)
            LoopTask.GetAwaiter().GetResult();
    }

    /// <summary>One pass now, writable or not. A synchronised save returns once its files are written, and passes on what the pass throws.</summary>
    public void Save(bool synchronized)
    {
        var pass = SaveAsync(spread: false);
        if (!synchronized || !pass.IsCompleted)
        {
            pass.Forget();
            return;
        }

        try
        {
            pass.GetAwaiter().GetResult();
        }
        finally
        {
            Flush();
        }
    }

    /// <summary>Waits until what the passes so far have taken is on the medium, and reports how it went.</summary>
    public virtual void Flush()
    {
    }

    /// <summary>Removes the saved copies. The slots in memory stay, and are saved again when they change.</summary>
    public void Delete() => DeleteAndResume().Forget();

    protected abstract Routine LoadAsync();

    /// <param name="spread">Whether the slots may be written over successive frames, so that no one frame pays for all.</param>
    /// <param name="token">Ends a spread pass between two slots.</param>
    protected abstract Routine SaveAsync(bool spread, CancellationToken token = default);

    protected abstract Routine DeleteAsync();

    protected void RiseError(Error error) => OnErrorOccurred.Raise(error);

    protected void SetFailing(bool failing) => isFailing.Value = failing;

    protected void Say(string message) => Log.Info($"{GetType().Name}: {message}");

    protected void Warn(string message) => Log.Warning($"{GetType().Name}: {message}");

    private async Routine Loop(CancellationToken token)
    {
        Say("loop is started");
        try
        {
            while (!token.IsCancellationRequested)
            {
                await Advance(token);
                await Wait.RealSeconds(SavePeriod.TotalSeconds, token);
                await QuietFrame(token);
            }
        }
        catch (OperationCanceledException cancellation)
        {
            Warn($"loop is stopped: {cancellation.Message}");
        }
    }

    /// <summary>
    /// A pass costs a frame about what the rules' fixed step does, and a frame that pays for both is among the slowest; so the pass
    /// goes, within a few frames, where no step runs.
    /// </summary>
    private static async Routine QuietFrame(CancellationToken token)
    {
        for (var frame = 0; frame < MostFramesAwaitingQuiet && FrameTime.FixedStepsInFrame > 0 && HasQuietFrames(); frame++)
            await Wait.Frame(token);

        static bool HasQuietFrames() => FrameTime.UnscaledDelta < FrameTime.FixedDelta;
    }

    // After a failure the next round takes up what is left. Loading again would read the files over live progress.
    private async Routine Advance(CancellationToken token)
    {
        try
        {
            if (!isLoaded)
            {
                await LoadAsync();
                isLoaded = true;
                Say("state is loaded");
            }

            if (!isHandedOver)
                await HandOver(token);
            if (isWritable)
                await SaveAsync(spread: true, token);
        }
        catch (Exception exception) when (exception is not (OperationCanceledException or SlotKeyException))
        {
            Warn($"Exception {exception.GetType()} occured");
            Log.Exception(exception);
        }
    }

    private async Routine HandOver(CancellationToken token)
    {
        while (OnStateLoaded.ListenerCount == 0)
            await Wait.Frame(token);

        (isHandedOver, isWritable) = (true, false);
        OnStateLoaded.Raise(State);
    }

    private async Routine DeleteAndResume()
    {
        loop.Cancel();

        // A file still on its way would come back after the deletion.
        Flush();
        await DeleteAsync();
        if (LoopTask is not null)
            Start();
    }

    private void SaveLastChanges()
    {
        if (isWritable)
            Save(synchronized: true);
    }
}
