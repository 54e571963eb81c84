using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Desktop.Machine;

/// <summary>
/// The player's folder, held against a second copy of the game, and the log that is kept in it. Until the start has held, the log is
/// kept in memory: a start that is refused leaves the last run's log where it was.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const long LargestLog = 8 << 20;
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";

    /// <summary>A start that logs more than this before it holds is taken to have held.</summary>
    private const int MostHeldBack = 20_000;

    private readonly FileStream claim;
    private readonly bool isNewFolder;
    private readonly bool isNewClaim;
    private List<(DateTime Time, LogEntry Entry)>? heldBack = [];
    private StreamWriter? log;

    /// <exception cref="StartupException">The folder cannot be written to, or another copy of the game holds it.</exception>
    public DataFolder(string path)
    {
        Path = path;
        try
        {
            isNewFolder = !Directory.Exists(path);
            Directory.CreateDirectory(path);
            isNewClaim = !File.Exists(In("lock"));
            claim = Claim(existed: !isNewClaim);
            File.Create(In("probe.tmp"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            claim?.Dispose();
            throw new StartupException($"Grumblewick cannot write to its data folder '{path}'.", exception);
        }
    }

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Grumblewick");

    public string Path { get; }

    /// <summary>Once the start has held, the first entry sets the last run's log aside.</summary>
    public void WriteLog(LogEntry entry)
    {
        if (heldBack is { Count: < MostHeldBack } entries)
        {
            entries.Add((DateTime.Now, entry));
            return;
        }

        Keep();
        Write(DateTime.Now, entry);
    }

    /// <summary>The start has held: the log goes to the file from now on, beginning with what was held back.</summary>
    public void Keep()
    {
        if (heldBack is not { } entries)
            return;
        heldBack = null;
        foreach (var (time, entry) in entries)
            Write(time, entry);
    }

    public void Dispose()
    {
        Keep();
        log?.Dispose();
        claim.Dispose();
    }

    /// <summary>After a start that failed: lets go and takes back what the start put on the disk, for it changed nothing else.</summary>
    public void Abandon()
    {
        heldBack = null;
        log?.Dispose();
        claim.Dispose();
        try
        {
            if (isNewClaim)
                File.Delete(In("lock"));
            if (isNewFolder && Directory.GetFileSystemEntries(Path).Length == 0)
                Directory.Delete(Path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // It was worth a try; a lock file that is left behind does no harm.
        }
    }

    private void Write(DateTime time, LogEntry entry)
    {
        try
        {
            if (log is null || log.BaseStream.Position > LargestLog)
                BeginLog();

            // Piece by piece, and then out in one write: the game logs several lines a second in steady play.
            Span<char> stamp = stackalloc char[StampFormat.Length];
            time.TryFormat(stamp, out var length, StampFormat, CultureInfo.InvariantCulture);
            log.Write(stamp[..length]);
            log.Write(' ');
            entry.WriteTo(log);
            log.WriteLine();
            log.Flush();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game. What the file cannot take goes to the terminal, where errors go anyway.
            if (!entry.IsError)
                Terminal.Tell(entry);
        }
    }

    [MemberNotNull(nameof(log))]
    private void BeginLog()
    {
        log?.Dispose();
        log = null;
        if (File.Exists(In("log.txt")))
            File.Move(In("log.txt"), In("log.previous.txt"), overwrite: true);
        log = new StreamWriter(new FileStream(In("log.txt"), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
    }

    // The system lets go of the file when the process ends, however it ends, so the file itself may stay.
    private FileStream Claim(bool existed)
    {
        try
        {
            return new FileStream(In("lock"), FileMode.OpenOrCreate, existed ? FileAccess.Read : FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(In("lock")))
        {
            throw new StartupException($"Another copy of Grumblewick is already running on the data folder '{Path}'.", exception);
        }
    }

    private string In(string file) => System.IO.Path.Combine(Path, file);
}
