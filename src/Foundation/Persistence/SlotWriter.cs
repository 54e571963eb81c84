#pragma warning disable RS0030 // Saves are written off the main thread, so that no frame waits for the disk.

namespace Orvelle.Persistence;

/// <summary>
/// Puts the slots' files on the disk one after another, in the order they were handed over: on a worker of its own, or at once
/// where the clock moves only with the frames, so that such a run is the same every time. Of two versions of a slot that wait, only
/// the newer is written. What became of each is told on the main thread.
/// </summary>
internal sealed class SlotWriter
{
    private const int GeneralFailure = unchecked((int)0x8007001F);

    private readonly IFileSystem files;
    private readonly World world;
    private readonly Action report;
    private readonly Action drain;
    private readonly object gate = new();

    // Waiting, in order. A slot has at most one version here, and at most one more on its way to the disk.
    private readonly List<Job> waiting = [];
    private readonly List<Job> finished = [];
    private readonly List<Job> spare = [];

    // Only the writer decides when these are moved, so that it is done before the first version in line, and only once.
    private readonly HashSet<string> damaged = [];
    private bool isRunning;

    /// <param name="report">Is run on the main thread when files have been written or have failed; it takes them with <see cref="TakeFinished"/>.</param>
    public SlotWriter(IFileSystem files, bool inBackground, Action report)
    {
        (this.files, InBackground, this.report) = (files, inBackground, report);
        world = World.Current;
        drain = Drain;
    }

    public bool InBackground { get; }

    /// <summary>A job to fill with a slot's content and hand to <see cref="Write"/>.</summary>
    /// <remarks>
    /// The one that last carried the same file comes first: its buffer already fits. Handed out in any order, the buffers of a
    /// pass's large slot and its small ones trade places, and one after another grows anew.
    /// </remarks>
    public Job Take(string target)
    {
        lock (gate)
        {
            for (var i = spare.Count - 1; i >= 0; i--)
            {
                if (spare[i].Target == target)
                    return TakeSpare(i);
            }

            return spare.Count > 0 ? TakeSpare(spare.Count - 1) : new Job();
        }
    }

    /// <summary>Writes the slot's content to its buffer, then moves it over its target, which becomes the backup.</summary>
    public void Write(Job job)
    {
        if (!InBackground)
        {
            Run(job);
            lock (gate)
                finished.Add(job);
            return;
        }

        lock (gate)
        {
            var older = IndexOfWaiting(job.Target);
            if (older < 0)
            {
                waiting.Add(job);
            }
            else
            {
                spare.Add(waiting[older]);
                waiting[older] = job;
            }

            if (isRunning)
                return;
            isRunning = true;
        }

        Task.Run(drain);
    }

    /// <summary>
    /// The file is unreadable, and is moved aside under a name of its own before the next version of its slot is written over it.
    /// Until that has been done, no version is written.
    /// </summary>
    public void KeepAside(string target)
    {
        lock (gate)
            damaged.Add(target);
    }

    /// <summary>Waits until every file handed over is written or has failed.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (isRunning)
                Monitor.Wait(gate);
        }
    }

    /// <summary>The jobs that have ended since the last call, in order. Hand each back with <see cref="Return"/>.</summary>
    public void TakeFinished(List<Job> into)
    {
        lock (gate)
        {
            into.AddRange(finished);
            finished.Clear();
        }
    }

    public void Return(Job job)
    {
        lock (gate)
            spare.Add(job);
    }

    private int IndexOfWaiting(string target)
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Target == target)
                return i;
        }

        return -1;
    }

    private Job TakeSpare(int index)
    {
        var job = spare[index];
        spare.RemoveAt(index);
        return job;
    }

    private void Drain()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    isRunning = false;
                    Monitor.PulseAll(gate);
                    return;
                }

                job = waiting[0];
                waiting.RemoveAt(0);
            }

            Run(job);
            bool isFirst;
            lock (gate)
            {
                isFirst = finished.Count == 0;
                finished.Add(job);
            }

            if (isFirst)
                world.Post(report);
        }
    }

    // Nothing here may log: a worker has no world. What is to be said goes with the job.
    private void Run(Job job)
    {
        (job.Failure, job.Note) = (null, null);
        try
        {
            bool isDamaged;
            lock (gate)
                isDamaged = damaged.Contains(job.Target);
            if (isDamaged)
            {
                job.Note = MoveAside(files, job.Target);
                lock (gate)
                    damaged.Remove(job.Target);
            }

            WriteReplacing(job);
        }
        catch (Exception exception)
        {
            job.Failure = exception;
        }
    }

    private void WriteReplacing(Job job)
    {
        job.Content.TryGetBuffer(out var bytes);
        try
        {
            files.Write(job.Buffer, bytes);
            if (files.Exists(job.Target))
                files.Move(job.Target, job.Backup);
            files.Move(job.Buffer, job.Target);
        }
        catch (IOException exception) when (exception.HResult == GeneralFailure)
        {
            // Some media cannot rename at all; writing in place is the only way to save there.
            var note = $"{exception.Message}; writing {job.Target} in place";
            job.Note = job.Note is null ? note : $"{job.Note}; {note}";
            files.Write(job.Target, bytes);
        }
    }

    /// <summary>Moves an unreadable file out of the way under a name of its own.</summary>
    /// <returns>What was done, to be logged; none when the file is no longer there.</returns>
    public static string? MoveAside(IFileSystem files, string path)
    {
        if (!files.Exists(path))
            return null;

        // A damaged copy from an earlier run may be all that is left of some progress, so each keeps a name of its own.
        var aside = path + ".damaged";
        for (var copy = 2; files.Exists(aside); copy++)
            aside = $"{path}.{copy}.damaged";
        files.Move(path, aside);
        return $"{path} cannot be read and is kept as {aside}";
    }

    /// <summary>One version of one slot's file, and what became of it.</summary>
    public sealed class Job
    {
        /// <summary>Only for the main thread.</summary>
        public Slot? Slot { get; set; }

        public string Name { get; set; } = "";
        public string Target { get; set; } = "";
        public string Buffer { get; set; } = "";
        public string Backup { get; set; } = "";

        /// <summary>The file's bytes. Kept from one use of the job to the next, so that a save every second grows no new buffer.</summary>
        public MemoryStream Content { get; } = new KeptBuffer();

        public Exception? Failure { get; set; }
        public string? Note { get; set; }
    }

    /// <summary>Outlives the serializer's closing it, so that the next save writes into the same buffer.</summary>
    private sealed class KeptBuffer : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
        }
    }
}
