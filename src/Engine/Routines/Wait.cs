namespace Engine;

/// <summary>What a routine can wait for. Cancelling the token unwinds the waiting routine at once, inside the cancellation.</summary>
public static class Wait
{
    /// <summary>The update phase of the next frame.</summary>
    public static Waiting Frame(CancellationToken token = default) => new(World.Current.NextFrame, token);

    /// <summary>The next time the loop passes the phase, which may be in this frame.</summary>
    public static Waiting For(FramePhase phase, CancellationToken token = default) => World.Current.On(phase).Next(token);

    public static Waiting FixedStep(CancellationToken token = default) => For(FramePhase.FixedUpdate, token);

    public static async Routine Frames(int count, CancellationToken token = default)
    {
        for (var i = 0; i < count; i++)
            await Frame(token);
    }

    public static async Routine FixedSteps(int count, CancellationToken token = default)
    {
        for (var i = 0; i < count; i++)
            await FixedStep(token);
    }

    /// <summary>Scaled time; at least one frame.</summary>
    public static Waiting Seconds(double seconds, CancellationToken token = default) =>
        Sleep(World.Current.Sleepers, FrameTime.Time, seconds, token);

    /// <summary>Real time, whatever the time scale; at least one frame.</summary>
    public static Waiting RealSeconds(double seconds, CancellationToken token = default) =>
        Sleep(World.Current.RealTimeSleepers, FrameTime.RealTime, seconds, token);

    /// <summary>Tests once a frame, beginning with the next one.</summary>
    public static async Routine Until(Func<bool> condition, CancellationToken token = default)
    {
        do
            await Frame(token);
        while (!condition());
    }

    /// <inheritdoc cref="Until"/>
    public static Routine While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    /// <summary>Ends only by cancellation.</summary>
    public static Routine Forever(CancellationToken token) => new RoutineSource<bool>(token).Routine;

    /// <summary>Ends when all have ended, or with the first failure.</summary>
    public static Routine All(params IEnumerable<Routine> routines) => new Joining(routines).Routine;

    /// <summary>Ends as the first of them does, with its index. The others run on.</summary>
    public static Routine<int> Any(params IEnumerable<Routine> routines)
    {
        var first = new RoutineSource<int>();
        foreach (var (index, routine) in routines.Index())
            Watch(routine, index).Forget();
        return first.Routine;

        async Routine Watch(Routine routine, int index)
        {
            try
            {
                await routine;
                first.Complete(index);
            }
            catch (Exception exception) when (!first.Routine.IsCompleted)
            {
                first.Fail(exception);
            }
        }
    }

    /// <summary>
    /// Counts the routines of <see cref="All"/> as they end, watching each once, instead of starting a race of them all again
    /// each time one ends. Those that have ended already count at once, in their order.
    /// </summary>
    private sealed class Joining
    {
        private int pending = 1;

        public Joining(IEnumerable<Routine> routines)
        {
            foreach (var routine in routines)
            {
                pending++;
                if (routine.IsCompleted)
                    Ended(routine);
                else
                    Watch(routine).Forget();
            }

            // Lets go of the count held while they were being watched, as one more routine that ended well.
            Ended(Routine.Completed);
        }

        public Routine Routine { get; } = new();

        private async Routine Watch(Routine routine)
        {
            try
            {
                await routine.Quietly();
            }
            catch (Exception) when (routine.IsCompleted)
            {
                // Read from the routine below, as a cancellation is, so that a failure thrown here is not thrown again.
            }

            Ended(routine);
        }

        /// <summary>The first failure ends the whole; the routine keeps only its first outcome.</summary>
        private void Ended(Routine routine)
        {
            if (routine.Failure is { } failure)
                Routine.End(failure);
            else if (--pending == 0)
                Routine.End(null);
        }
    }

    private static Waiting Sleep(WaitQueue sleepers, double now, double seconds, CancellationToken token) =>
        now + seconds > now ? new(sleepers, token, due: now + seconds) : Frame(token);
}
