/*
 * Exercises the log of a data folder against real files in a temporary folder. A start that calls
 * Keep takes over the folder and its log, while one that ends in Abandon must leave both
 * untouched. The tests read the files back, or, where neither output can be written, require only
 * that nothing is thrown.
 */
using System.Text.RegularExpressions;
using Desktop.Machine;
using Testing;

namespace Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_log_has_a_whole_line_for_each_entry_as_it_is_written_with_its_time_context_and_stack()
    {
        using (var data = new DataFolder(folder.Path))
        {
            data.Keep();
            data.WriteLog(new LogEntry(LogKind.Info, "Unit Chef start use Stove"));
            data.WriteLog(new LogEntry(LogKind.Exception, "IOException: full", "Location", "at Save()\n   at Loop()"));
            // Read while the folder is still open, so an entry has to reach the file when it is
            // written and not at disposal.
            Assert.EndsWith("[Location]\nat Save()\n   at Loop()\n", Log());
        }

        var log = Log();
        const string stamp = @"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}";
        Assert.Matches(new Regex($"^{stamp} Info: Unit Chef start use Stove\n{stamp} Exception: IOException: full \\[Location\\]\n"
            + "at Save\\(\\)\n   at Loop\\(\\)\n$"), log);

        string Log() => File.ReadAllText(Path.Combine(folder.Path, "log.txt")).ReplaceLineEndings("\n");
    }

    [Theory]
    [InlineData("log.txt", "log.previous.txt")]
    [InlineData("log.txt", "log.previous.txt", "lock")]
    public void Starts_that_are_refused_leave_the_folder_and_the_last_log_as_they_were(params string[] files)
    {
        // Each file holds its own name, so a log moved over another would show in the contents and
        // not only in the list of files.
        foreach (var file in files)
            File.WriteAllText(Path.Combine(folder.Path, file), $"the last run's {file}");

        // Two refused starts in a row would push the older log out if each of them moved the files
        // along.
        for (var start = 0; start < 2; start++)
        {
            var data = new DataFolder(folder.Path);
            data.WriteLog(new LogEntry(LogKind.Error, "The key opens none of the saved files"));
            data.Abandon();
        }

        Assert.Equal(files.Order(), Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Assert.All(files, file => Assert.Equal($"the last run's {file}", File.ReadAllText(Path.Combine(folder.Path, file))));
    }

    [Fact]
    public void An_entry_that_neither_the_log_nor_the_terminal_can_take_is_dropped_and_the_game_goes_on()
    {
        // A directory in the log's place keeps it from being opened as a file.
        Directory.CreateDirectory(Path.Combine(folder.Path, "log.txt"));
        var terminal = Console.Error;
        Console.SetError(new FullDisk());
        try
        {
            using var data = new DataFolder(folder.Path);
            data.Keep();
            data.WriteLog(new LogEntry(LogKind.Warning, "The lodge could not be saved"));
        }
        finally
        {
            // The error writer belongs to the whole process, so it is put back even when the test
            // fails.
            Console.SetError(terminal);
        }
    }

    private sealed class FullDisk : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The base class passes its other writes down to this one by default, so one override
        /// makes them fail as well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
