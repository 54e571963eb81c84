namespace Orvelle.Persistence;

/// <summary>
/// Puts one slot's file on the disk so that a crash at any moment, of the game or of the machine, leaves the old version or the new
/// one: the content goes to the buffer, which takes the target's place, while the target becomes the backup, only once the disk has
/// it. Each file that takes a slot's name has thus been whole on the disk before, the backup too. An unreadable target is first moved
/// aside.
/// </summary>
internal sealed class SlotWriter(IFileSystem files)
{
    private const int GeneralFailure = unchecked((int)0x8007001F);

    // Unreadable targets not yet out of the way. None of them may be overwritten, or take the place of a good backup.
    private readonly HashSet<string> damaged = [];

    // What follows each buffer's flush, by target: made once, as a save names the same few files every second.
    private readonly Dictionary<string, Action> replacements = [];

    /// <summary>
    /// The slot's file is unreadable, and is moved aside under a name of its own before the next version is written over it.
    /// </summary>
    /// <returns>Whether it was not marked so already.</returns>
    public bool KeepAside(string target) => damaged.Add(target);

    /// <summary>Moves the file aside now if it is still marked as damaged.</summary>
    /// <returns>What was done, to be logged; none when there was nothing to do.</returns>
    public string? MoveAsideIfDamaged(string target)
    {
        if (!damaged.Contains(target))
            return null;
        var note = MoveAside(files, target);
        damaged.Remove(target);
        return note;
    }

    /// <summary>
    /// Writes the content to the buffer and starts putting it on the disk; once the disk has it, the buffer takes the target's place,
    /// and the target becomes the backup. <see cref="TryFinish"/> then tells how that went.
    /// </summary>
    /// <returns>What is worth a warning, if anything: that the file was written in place, which then needs no replacing.</returns>
    /// <exception cref="Exception">Whatever the medium throws; the target is then as it was.</exception>
    public string? Write(string target, string buffer, string backup, ReadOnlySpan<byte> content)
    {
        try
        {
            files.WriteFromStart(buffer, content);
            files.StartFlush(buffer, ReplacementOf(target, buffer, backup));
        }
        catch (IOException exception) when (exception.HResult == GeneralFailure)
        {
            return WriteInPlace(exception, target, content);
        }

        return null;
    }

    /// <summary>Whether the buffer was on the disk and has taken the target's place.</summary>
    /// <param name="wait">Whether to wait for the disk; if not, false while it has yet to take the buffer.</param>
    /// <param name="note">What is worth a warning, if anything: that the file was written in place.</param>
    /// <exception cref="Exception">Whatever the medium throws; the target is then the old version or the new one.</exception>
    public bool TryFinish(string target, string buffer, bool wait, out string? note)
    {
        note = null;
        try
        {
            return files.IsFlushed(buffer, wait);
        }
        catch (IOException exception) when (exception.HResult == GeneralFailure)
        {
            note = WriteInPlace(exception, target, files.Read(buffer));
            return true;
        }
    }

    // It runs where the flush ran: it touches the three files alone, and the next version of them waits until it is done.
    private Action ReplacementOf(string target, string buffer, string backup)
    {
        if (!replacements.TryGetValue(target, out var replace))
        {
            replacements[target] = replace = () =>
            {
                if (files.Exists(target))
                    files.Move(target, backup);
                files.Move(buffer, target);
            };
        }

        return replace;
    }

    // Some media cannot rename at all; writing in place is the only way to save there.
    private string WriteInPlace(IOException exception, string target, ReadOnlySpan<byte> content)
    {
        files.WriteFromStart(target, content);
        return $"{exception.Message}; writing {target} in place";
    }

    /// <summary>Moves an unreadable file out of the way under a name of its own.</summary>
    /// <returns>What was done, to be logged; none when the file is no longer there.</returns>
    private static string? MoveAside(IFileSystem files, string path)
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
}
