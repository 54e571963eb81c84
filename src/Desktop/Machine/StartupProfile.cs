using System.Runtime;

namespace Desktop.Machine;

/// <summary>Compiles on spare cores, from the start, what the last run needed, and records what this one needs for the next.</summary>
internal sealed class StartupProfile
{
    private const string FileName = "startup.profile";

    private readonly string path;
    private readonly byte[]? last;

    public StartupProfile(string dataPath)
    {
        path = Path.Combine(dataPath, FileName);
        last = Read(path);
        ProfileOptimization.SetProfileRoot(dataPath);
        ProfileOptimization.StartProfile(FileName);
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>After a start that is refused: the record ends, and the last run's is put back as it was.</summary>
    public void Abandon()
    {
        ProfileOptimization.StartProfile(null);
        try
        {
            if (last is null)
                File.Delete(path);
            else
                File.WriteAllBytes(path, last);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A record that is left behind only speeds up the next start.
        }
    }
}
