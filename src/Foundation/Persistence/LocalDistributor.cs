namespace Orvelle.Persistence;

/// <summary>Keeps one file for each slot. A new version is written beside the old one, which then becomes the backup.</summary>
/// <param name="slotsPath">A folder inside the player's data folder; blank for that folder itself.</param>
public sealed class LocalDistributor(float savePeriod, string slotFileExtension, string? slotsPath = null) : Distributor
{
    private const char NameSeparator = '_';
    private const string BufferExtension = ".buffer";
    private const string BackupExtension = ".backup";

    private const int NoSpaceLeftErrno = 28;
    private const int HandleDiskFull = unchecked((int)0x80070027);
    private const int DiskFull = unchecked((int)0x80070070);

    /// <summary>How long a periodic save may take of one frame before the rest of its slots wait for the next.</summary>
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(1);

    private readonly IFileSystem files = World.Current.Host.Data;

    private readonly List<SlotWriter.Job> written = [];

    /// <summary>Lists of dirty slots to lend to passes: a pass a second needs one, and a save on quitting may come in the middle of it.</summary>
    private readonly Stack<List<(string Key, Slot Slot)>> spareDirtyLists = [];
    private readonly string targetExtension = slotFileExtension[0] == '.' ? slotFileExtension : $".{slotFileExtension}";
    private readonly string folder = string.IsNullOrWhiteSpace(slotsPath) ? "" : slotsPath.TrimEnd('/');
    private readonly Dictionary<(string, FileIntent), string> cachedPaths = [];
    private readonly Dictionary<(string Key, Type Type), string> fullNames = [];

    // Unreadable files that are not out of the way yet. None of them may be overwritten, or take the place of a good backup.
    private readonly HashSet<string> damaged = [];

    // The slots whose last save failed. A failure is logged when it begins, not every period while it lasts.
    private readonly HashSet<string> failing = [];

    // How many slots the last report said were saved: a pass a second that saves as many as the one before says nothing new.
    private int toldSaved;

    public enum FileIntent
    {
        Target,
        Backup,
        Buffer,
    }

    public override bool IsPrimary => true;
    public override TimeSpan SavePeriod { get; } = TimeSpan.FromSeconds(savePeriod);

    private SlotWriter Writer => field ??= new SlotWriter(files, World.Current.Host.WritesInBackground, ReportWritten);

    public string GetFileExtension(FileIntent intent) => intent switch
    {
        FileIntent.Target => targetExtension,
        FileIntent.Backup => BackupExtension,
        FileIntent.Buffer => BufferExtension,
        _ => throw new NotImplementedException($"{nameof(FileIntent)} {intent}"),
    };

    public string GetPath(string slotName, FileIntent intent)
    {
        if (cachedPaths.TryGetValue((slotName, intent), out var path))
            return path;

        path = $"{folder}{(folder == "" ? "" : "/")}{slotName}{GetFileExtension(intent)}";
        Say($"Path for {slotName}/{intent} is '{path}'");
        return cachedPaths[(slotName, intent)] = path;
    }

    protected override Routine LoadAsync()
    {
        Say("loading slots");
        var (loaded, unreadable) = (new HashSet<string>(), new List<(string Path, Exception Problem)>());
        Log.Guard(() =>
        {
            foreach (var path in TargetsThenBackups())
            {
                var fullName = Path.GetFileNameWithoutExtension(path);
                if (loaded.Contains(fullName))
                    continue;
                if (TryLoad(path, fullName) is { } problem)
                    unreadable.Add((path, problem));
                else
                    loaded.Add(fullName);
            }
        });

        // With the wrong key every file fails; moving them aside would start a new game over the player's progress.
        if (loaded.Count == 0 && unreadable.Any(file => file.Problem is SlotKeyException))
            throw new SlotKeyException($"The key opens none of the {unreadable.Count} saved files");
        foreach (var (path, problem) in unreadable)
        {
            Log.Exception(problem, path);
            if (problem is not UnknownSlotException && damaged.Add(path))
                Log.Guard(() => MoveAsideIfDamaged(path));
        }

        return Routine.Completed;
    }

    /// <summary>Waits until every slot that a pass has taken is on the disk or has failed, and reports how each went.</summary>
    public override void Flush()
    {
        Writer.Flush();
        ReportWritten();
    }

    protected override async Routine SaveAsync(bool spread, CancellationToken token = default)
    {
        var dirty = TakeDirtySlots();
        try
        {
            var frameStart = WallClock.UtcNow;
            foreach (var (key, slot) in dirty)
            {
                // Where the files are written right here, the rest waits for the next frame once this one has spent its share. A
                // clock that stands still within a frame, as the headless one does, writes them all at once. A writer of its own
                // takes every slot in the same frame, so that the files on the disk are of one moment.
                if (spread && !Writer.InBackground && WallClock.UtcNow - frameStart > FrameShare)
                {
                    ReportWritten();
                    await Wait.Frame(token);
                    frameStart = WallClock.UtcNow;
                }

                // A save in between, as on quitting, may have taken it already.
                if (!slot.IsDirty(DirtyBitIndex))
                    continue;

                var fullName = FullNameOf(key, slot);
                if (TakeSnapshot(slot, fullName) is not { } job)
                    continue;

                // Set again should the write fail; a change made meanwhile sets it anyway.
                slot.UnsetDirty(DirtyBitIndex);
                Writer.Write(job);
            }

            ReportWritten();
        }
        finally
        {
            dirty.Clear();
            spareDirtyLists.Push(dirty);
        }
    }

    /// <summary>A copy, because a listener of errors may add a slot.</summary>
    private List<(string Key, Slot Slot)> TakeDirtySlots()
    {
        var dirty = spareDirtyLists.Count > 0 ? spareDirtyLists.Pop() : [];
        foreach (var (key, slot) in State)
        {
            if (slot.IsDirty(DirtyBitIndex))
                dirty.Add((key, slot));
        }

        return dirty;
    }

    protected override Routine DeleteAsync()
    {
        Log.Guard(() => TargetsThenBackups().ForEach(files.Delete));
        return Routine.Completed;
    }

    private List<string> TargetsThenBackups()
    {
        var byExtension = files.List(folder).ToLookup(Path.GetExtension);
        return [.. byExtension[targetExtension], .. byExtension[BackupExtension]];
    }

    /// <returns>What went wrong, or none. It is logged once it is known whether the key is to blame.</returns>
    private Exception? TryLoad(string path, string fullName)
    {
        Say($"loading {path}");
        try
        {
            NameUtility.SeparateFullName(fullName, NameSeparator, out var typeName, out var name);
            State.Deserialize(typeName, name, new MemoryStream(files.Read(path)), throwOnError: true);
        }
        catch (Exception exception)
        {
            return exception;
        }

        if (files.GetWriteTime(path) is { } written && written > State.ChangeTime)
            State.ChangeTime = written;
        return null;
    }

    private void MoveAsideIfDamaged(string path)
    {
        if (!damaged.Contains(path))
            return;
        if (SlotWriter.MoveAside(files, path) is { } note)
            Warn(note);
        damaged.Remove(path);
    }

    /// <summary>The slot's file name, without the extension: found once, as every pass asks again.</summary>
    private string FullNameOf(string key, Slot slot)
    {
        if (!fullNames.TryGetValue((key, slot.GetType()), out var fullName))
            fullNames[(key, slot.GetType())] = fullName = NameUtility.GetFullName(slot.GetType(), key, NameSeparator);
        return fullName;
    }

    /// <returns>The slot's content on its way to the disk; none when it cannot be serialised, which is logged.</returns>
    private SlotWriter.Job? TakeSnapshot(Slot slot, string fullName)
    {
        var target = GetPath(fullName, FileIntent.Target);
        var job = Writer.Take(target);
        (job.Slot, job.Name, job.Target) = (slot, fullName, target);
        job.Buffer = GetPath(fullName, FileIntent.Buffer);
        job.Backup = GetPath(fullName, FileIntent.Backup);
        try
        {
            job.Content.SetLength(0);
            State.Serialize(slot, job.Content);

            // The writer moves it aside before it writes the first version in line.
            if (damaged.Remove(job.Target))
                Writer.KeepAside(job.Target);
            return job;
        }
        catch (Exception exception)
        {
            Writer.Return(job);
            if (failing.Add(fullName))
                Log.Exception(exception, $"saving {job.Target}");
            SetFailing(true);
            return null;
        }
    }

    /// <summary>Tells what became of the files written since the last report, on the main thread and in the order of writing.</summary>
    private void ReportWritten()
    {
        Writer.TakeFinished(written);
        if (written.Count == 0)
            return;

        var count = 0;
        foreach (var job in written)
        {
            if (job.Note is { } note)
                Warn(note);
            if (job.Failure is null)
            {
                count++;
                if (failing.Remove(job.Name))
                    Say($"{job.Name} is saved again");
            }
            else
            {
                Fail(job);
            }

            job.Slot = null;
            Writer.Return(job);
        }

        written.Clear();
        if (count > 0 && count != toldSaved)
            Say($"{toldSaved = count} slots are saved");
        SetFailing(failing.Count > 0);
    }

    private void Fail(SlotWriter.Job job)
    {
        // Written again on the next pass.
        job.Slot?.SetDirty(DirtyBitIndex);
        if (job.Failure is IOException { HResult: NoSpaceLeftErrno or HandleDiskFull or DiskFull })
        {
            failing.Add(job.Name);
            RiseError(Error.OutOfMemory);
        }
        else if (failing.Add(job.Name))
        {
            Log.Exception(job.Failure!, $"saving {job.Target}");
        }
    }
}
