namespace Playtest.Campaign;

/// <summary>A folder into which a verb saves, for the game to be started on with --data-dir.</summary>
internal static class SaveFolder
{
    /// <exception cref="Desktop.StartupException">The folder holds files, which may be somebody's save.</exception>
    public static IFileSystem Create(string path)
    {
        var folder = new DiskFileSystem(path);
        return folder.List().Count == 0 ? folder : throw new Desktop.StartupException($"'{path}' is not empty.");
    }
}
