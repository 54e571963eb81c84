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

    /// <summary>One pass now, writable or not. It has written its files when it returns, and what it throws reaches the caller.</summary>
    public void Save()
    {
        SaveAsync().GetAwaiter().GetResult();
        Settle(wait: true);
    }

    /// <summary>Removes the saved copies. The slots in memory stay, and are saved again when they change.</summary>
    public void Delete() => DeleteAndResume().Forget();

    protected abstract Routine LoadAsync();

    /// <summary>Writes every slot whose dirty bit is this distributor's, in one walk over the state, and returns when it is done.</summary>
    protected abstract Routine SaveAsync();

    protected abstract Routine DeleteAsync();

    /// <summary>
    /// Finishes what the passes so far have left for the medium to take in its own time. A pass begins by waiting for it.
    /// </summary>
    /// <param name="wait">Whether to wait for the medium; if not, what it has yet to take is left for a later call.</param>
    /// <returns>Whether all is finished.</returns>
    protected virtual bool Settle(bool wait) => true;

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
            if (!isWritable)
                return;
            await SaveAsync();
            if (!Settle(wait: false))
                SettleInFrames(token).Forget();
        }
        catch (Exception exception) when (exception is not (OperationCanceledException or SlotKeyException))
        {
            Warn($"Exception {exception.GetType()} occured");
            Log.Exception(exception);
        }
    }

    /// <summary>Finishes, frame by frame, what the pass left for the medium, while the loop waits for the next pass.</summary>
    private async Routine SettleInFrames(CancellationToken token)
    {
        while (!Settle(wait: false))
            await Wait.Frame(token);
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
        await DeleteAsync();
        if (LoopTask is not null)
            Start();
    }

    private void SaveLastChanges()
    {
        if (isWritable)
            Save();
    }
}
