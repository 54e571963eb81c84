namespace Orvelle.Persistence;

/// <summary>Keeps one file for each slot. A new version is written beside the old one, which then becomes the backup.</summary>
/// <param name="slotsPath">A folder inside the player's data folder; blank for that folder itself.</param>
public sealed class LocalDistributor(float savePeriod, string slotFileExtension, string? slotsPath = null) : Distributor
{
    private const char NameSeparator = '_';
    private const string BufferExtension = ".buffer";
    private const string BackupExtension = ".backup";
    private const string DamagedExtension = ".damaged";

    private const int NoSpaceLeftErrno = 28;
    private const int HandleDiskFull = unchecked((int)0x80070027);
    private const int DiskFull = unchecked((int)0x80070070);
    private const int GeneralFailure = unchecked((int)0x8007001F);

    /// <summary>How long a periodic save may take of one frame before the rest of its slots wait for the next.</summary>
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(1);

    private readonly IFileSystem files = World.Current.Host.Data;

    /// <summary>Holds each save on its way to the file. A lodge saves every second, so a buffer grown anew for each would be waste.</summary>
    private readonly KeptBuffer content = new();
    private readonly string targetExtension = slotFileExtension[0] == '.' ? slotFileExtension : $".{slotFileExtension}";
    private readonly string folder = string.IsNullOrWhiteSpace(slotsPath) ? "" : slotsPath.TrimEnd('/');
    private readonly Dictionary<(string, FileIntent), string> cachedPaths = [];

    // Unreadable files that are not out of the way yet. None of them may be overwritten, or take the place of a good backup.
    private readonly HashSet<string> damaged = [];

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

    protected override async Routine SaveAsync(bool spread, CancellationToken token = default)
    {
        var count = 0;
        var frameStart = WallClock.UtcNow;

        // A copy, because a listener of errors may add a slot.
        foreach (var (key, slot) in State.Where(pair => pair.Value.IsDirty(DirtyBitIndex)).ToArray())
        {
            // The rest waits for the next frame once this one has spent its share. A clock that stands still within a frame, as
            // the headless one does, writes them all at once.
            if (spread && WallClock.UtcNow - frameStart > FrameShare)
            {
                await Wait.Frame(token);
                frameStart = WallClock.UtcNow;
            }

            // A save in between, as on quitting, may have written it already.
            if (!slot.IsDirty(DirtyBitIndex))
                continue;

            var fullName = NameUtility.GetFullName(slot.GetType(), key, NameSeparator);
            if (!TrySave(slot, fullName))
                continue;

            slot.UnsetDirty(DirtyBitIndex);
            count++;
            if (failing.Remove(fullName))
                Say($"{fullName} is saved again");
        }

        if (count > 0)
            Say($"{count} slots are saved");
        SetFailing(failing.Count > 0);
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

        if (files.Exists(path))
        {
            // A damaged copy from an earlier run may be all that is left of some progress, so each keeps a name of its own.
            var aside = path + DamagedExtension;
            for (var copy = 2; files.Exists(aside); copy++)
                aside = $"{path}.{copy}{DamagedExtension}";
            files.Move(path, aside);
            Warn($"{path} cannot be read and is kept as {aside}");
        }

        damaged.Remove(path);
    }

    private bool TrySave(Slot slot, string fullName)
    {
        var target = GetPath(fullName, FileIntent.Target);
        try
        {
            content.SetLength(0);
            State.Serialize(slot, content);
            MoveAsideIfDamaged(target);
            content.TryGetBuffer(out var bytes);
            Write(bytes, target, GetPath(fullName, FileIntent.Buffer), GetPath(fullName, FileIntent.Backup));
            return true;
        }
        catch (IOException exception) when (exception.HResult is NoSpaceLeftErrno or HandleDiskFull or DiskFull)
        {
            failing.Add(fullName);
            RiseError(Error.OutOfMemory);
        }
        catch (Exception exception)
        {
            if (failing.Add(fullName))
                Log.Exception(exception, $"saving {target}");
        }

        return false;
    }

    private void Write(ReadOnlySpan<byte> content, string target, string buffer, string backup)
    {
        try
        {
            files.Write(buffer, content);
            if (files.Exists(target))
                files.Move(target, backup);
            files.Move(buffer, target);
        }
        catch (IOException exception) when (exception.HResult == GeneralFailure)
        {
            // Some media cannot rename at all; writing in place is the only way to save there.
            Warn($"{exception.Message}; writing {target} in place");
            files.Write(target, content);
        }
    }

    /// <summary>Outlives the serializer's closing it, so that the next save writes into the same buffer.</summary>
    private sealed class KeptBuffer : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
        }
    }
}
