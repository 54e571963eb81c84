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

    private readonly IFileSystem files = World.Current.Host.Data;

    // The slots of one pass, taken before any is written: a listener of errors may add a slot to the state.
    private readonly List<(string Key, Slot Slot)> dirty = [];

    // The slots whose buffer is written, in the order of writing, each taking its target's name once the disk has it: they are told
    // of here, in a later frame, once that is done.
    private readonly Queue<(string FullName, Slot Slot)> unsettled = [];

    // Holds one slot's file at a time. Kept from one slot and pass to the next, so that a save every second grows no new buffer.
    private readonly MemoryStream content = new KeptBuffer();
    private readonly string targetExtension = slotFileExtension[0] == '.' ? slotFileExtension : $".{slotFileExtension}";
    private readonly string folder = string.IsNullOrWhiteSpace(slotsPath) ? "" : slotsPath.TrimEnd('/');
    private readonly Dictionary<(string, FileIntent), string> cachedPaths = [];
    private readonly Dictionary<(string Key, Type Type), string> fullNames = [];

    // The slots whose last save failed. A failure is logged when it begins, not every period while it lasts.
    private readonly HashSet<string> failing = [];

    public enum FileIntent
    {
        Target,
        Backup,
        Buffer,
    }

    public override bool IsPrimary => true;
    public override TimeSpan SavePeriod { get; } = TimeSpan.FromSeconds(savePeriod);

    private SlotWriter Writer => field ??= new SlotWriter(files);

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
            if (problem is not UnknownSlotException && Writer.KeepAside(path))
                Log.Guard(() => WarnIfAny(Writer.MoveAsideIfDamaged(path)));
        }

        return Routine.Completed;
    }

    protected override Routine SaveAsync()
    {
        // A file still on its way to the disk is finished before a newer version of it is written.
        Settle(wait: true);
        foreach (var (key, slot) in State)
        {
            if (slot.IsDirty(DirtyBitIndex))
                dirty.Add((key, slot));
        }

        // Every buffer of the pass is made before the disk is asked for any: making a file waits while the disk is busy.
        var count = 0;
        try
        {
            using var held = files.HoldFlushes();
            foreach (var (key, slot) in dirty)
            {
                if (TrySave(key, slot))
                    count++;
            }
        }
        finally
        {
            dirty.Clear();
        }

        if (count > 0)
            Say($"{count} slots are saved");
        SetFailing(failing.Count > 0);
        return Routine.Completed;
    }

    protected override bool Settle(bool wait)
    {
        while (unsettled.TryPeek(out var written))
        {
            var (fullName, slot) = written;
            var target = GetPath(fullName, FileIntent.Target);
            try
            {
                if (!Writer.TryFinish(target, GetPath(fullName, FileIntent.Buffer), wait, out var note))
                    return false;
                WarnIfAny(note);
                TellSaved(fullName);
            }
            catch (Exception exception)
            {
                slot.SetDirty(DirtyBitIndex);
                Fail(fullName, target, exception);
            }

            unsettled.Dequeue();
        }

        SetFailing(failing.Count > 0);
        return true;
    }

    protected override Routine DeleteAsync()
    {
        Settle(wait: true);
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

    /// <summary>The slot's file name, without the extension: found once, as every pass asks again.</summary>
    private string FullNameOf(string key, Slot slot)
    {
        if (!fullNames.TryGetValue((key, slot.GetType()), out var fullName))
            fullNames[(key, slot.GetType())] = fullName = NameUtility.GetFullName(slot.GetType(), key, NameSeparator);
        return fullName;
    }

    /// <returns>Whether the slot's file now holds it; if not, what went wrong has been told, and the slot stays dirty.</returns>
    private bool TrySave(string key, Slot slot)
    {
        var fullName = FullNameOf(key, slot);
        var target = GetPath(fullName, FileIntent.Target);
        try
        {
            content.SetLength(0);
            State.Serialize(slot, content);
        }
        catch (Exception exception)
        {
            if (failing.Add(fullName))
                Log.Exception(exception, $"saving {target}");
            return false;
        }

        try
        {
            WarnIfAny(Writer.MoveAsideIfDamaged(target));
            content.TryGetBuffer(out var bytes);
            var (buffer, backup) = (GetPath(fullName, FileIntent.Buffer), GetPath(fullName, FileIntent.Backup));
            if (Writer.Write(target, buffer, backup, bytes) is { } inPlace)
            {
                Warn(inPlace);
                TellSaved(fullName);
            }
            else
            {
                unsettled.Enqueue((fullName, slot));
            }
        }
        catch (Exception exception)
        {
            Fail(fullName, target, exception);
            return false;
        }

        // Set again should the buffer not take the target's name; a change made meanwhile sets it anyway.
        slot.UnsetDirty(DirtyBitIndex);
        return true;
    }

    private void TellSaved(string fullName)
    {
        if (failing.Remove(fullName))
            Say($"{fullName} is saved again");
    }

    private void Fail(string fullName, string target, Exception failure)
    {
        if (failure is IOException { HResult: NoSpaceLeftErrno or HandleDiskFull or DiskFull })
        {
            failing.Add(fullName);
            RiseError(Error.OutOfMemory);
        }
        else if (failing.Add(fullName))
        {
            Log.Exception(failure, $"saving {target}");
        }
    }

    private void WarnIfAny(string? note)
    {
        if (note is not null)
            Warn(note);
    }

    /// <summary>Outlives the serializer's closing it, so that the next slot is written into the same buffer.</summary>
    private sealed class KeptBuffer : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
        }
    }
}
