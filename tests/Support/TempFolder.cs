namespace Testing;

/// <summary>An empty folder of the test's own on the disk, removed with everything in it at the end.</summary>
public sealed class TempFolder : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("grumblewick-test-");

    public string Path => folder.FullName;

    public void Dispose() => folder.Delete(recursive: true);
}
