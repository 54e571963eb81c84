namespace Orvelle.Persistence;

/// <summary>
/// Puts one slot's file on the disk so that a crash at any moment leaves the old version or the new one: the content goes to the
/// buffer, which then takes the target's place while the target becomes the backup. An unreadable target is first moved aside.
/// </summary>
internal sealed class SlotWriter(IFileSystem files)
{
    private const int GeneralFailure = unchecked((int)0x8007001F);

    // Unreadable targets not yet out of the way. None of them may be overwritten, or take the place of a good backup.
    private readonly HashSet<string> damaged = [];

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
    /// Writes the content to the buffer, then moves it over the target, which becomes the backup. Move a damaged target aside first.
    /// </summary>
    /// <returns>What is worth a warning, if anything: that the file was written in place.</returns>
    /// <exception cref="Exception">Whatever the medium throws; the target is then the old version or the new one.</exception>
    public string? Write(string target, string buffer, string backup, ReadOnlySpan<byte> content)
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
            files.Write(target, content);
            return $"{exception.Message}; writing {target} in place";
        }

        return null;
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
