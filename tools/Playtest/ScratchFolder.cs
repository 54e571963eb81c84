namespace Playtest;

/// <summary>A data folder for one run, so that no verb touches the player's own.</summary>
internal sealed class ScratchFolder : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("grumblewick-");

    public string Path => folder.FullName;

    public void Dispose() => folder.Delete(recursive: true);
}
