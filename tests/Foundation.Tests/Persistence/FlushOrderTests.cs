using Orvelle.Persistence;

namespace Foundation.Tests.Persistence;

/// <summary>
/// After a crash of the machine at any moment, one of a slot's two files holds a whole version: no file takes a slot's name before
/// the disk has it. The slots are on the disk, flushed on the system's threads as in the window.
/// </summary>
public sealed class FlushOrderTests() : StorageTest(path => new RecordingFiles(new DiskFileSystem(path) { FlushesAside = true }))
{
    private RecordingFiles Files => (RecordingFiles)Host.Data;

    [Fact]
    public void Every_file_of_a_pass_is_on_the_disk_before_it_takes_its_slots_name()
    {
        for (var pass = 0; pass < 5; pass++)
        {
            Progress();
            Pass();
        }

        Progress();
        Assert.Equal((6, 6), Reopen(crash: false));

        var renamed = Files.Calls.Where(call => call.Kind == "move" && call.Path.EndsWith(".buffer", StringComparison.Ordinal)).ToList();
        Assert.Equal(2 * 6, renamed.Count);
        Assert.All(renamed, AssertFlushedBefore);
    }

    [Fact]
    public void While_the_disk_has_yet_to_take_a_buffer_its_slot_keeps_its_file_and_the_next_pass_waits_for_it()
    {
        SaveTwice();
        Storage.Distributors[0].Save();
        var (slot, backup) = (Bytes("Diary.slot"), Bytes("Diary.backup"));
        Files.IsHolding = true;
        Progress();
        Pass();

        Assert.Equal((slot, backup), (Bytes("Diary.slot"), Bytes("Diary.backup")));
        Assert.True(Files.Exists("Diary.buffer"));

        // The next pass writes the newer version only once the one before has taken the slot's name.
        Progress();
        Pass();
        var diary = Files.Calls.Where(call => call.Path.StartsWith("Diary.", StringComparison.Ordinal)).TakeLast(6).ToList();
        Assert.Equal(["flushed Diary.buffer", "move Diary.slot", "move Diary.buffer", "write Diary.buffer", "flush Diary.buffer"],
            diary.Skip(1).Select(call => $"{call.Kind} {call.Path}"));
        Assert.Equal(slot, Bytes("Diary.backup"));

        Assert.Equal((4, 4), Reopen(crash: false));
        Assert.All(Files.Calls.Where(call => call.Kind == "move" && call.Path.EndsWith(".buffer", StringComparison.Ordinal)),
            AssertFlushedBefore);
    }

    [Fact]
    public void A_buffer_takes_its_slots_name_once_the_disk_has_it_with_no_frame_after_its_pass()
    {
        SaveTwice();
        Storage.Distributors[0].Save();
        var (slot, passes) = (Bytes("Diary.slot"), SavedPasses());
        Progress();
        while (SavedPasses() == passes)
            Host.Step();

        // No frame runs from here on: the game's thread has no part in it. The buffer is gone once it has taken the slot's name.
        Assert.True(SpinWait.SpinUntil(() => !Files.Exists("Diary.buffer"), TimeSpan.FromSeconds(10)), "The slot kept its old file");
        Assert.NotEqual(slot, Bytes("Diary.slot"));
        Assert.Equal(slot, Bytes("Diary.backup"));
        Assert.Equal((3, 3), Reopen(crash: false));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_pass_makes_every_buffer_before_the_disk_is_asked_to_take_any()
    {
        SaveTwice();
        Storage.Distributors[0].Save();
        Files.WriteDelay = TimeSpan.FromMilliseconds(50);
        var from = Files.Calls.Count;
        Progress();
        Pass();
        Storage.Distributors[0].Save();

        var pass = Files.Calls.Skip(from).Select(call => $"{call.Kind} {call.Path}").ToList();
        var (lastWrite, firstFlushed) = (pass.FindLastIndex(call => call.StartsWith("write", StringComparison.Ordinal)),
            pass.FindIndex(call => call.StartsWith("flushed", StringComparison.Ordinal)));
        Assert.True(lastWrite >= 0 && firstFlushed > lastWrite, string.Join(", ", pass));
        Assert.Equal((3, 3), Reopen(crash: false));
    }

    [Fact]
    public async Task A_held_flush_that_is_waited_for_begins_at_once()
    {
        var done = false;
        using var held = Files.HoldFlushes();
        Files.Write("note", [1]);
        Files.StartFlush("note", () => done = true);
        Assert.True(await Task.Run(() => Files.IsFlushed("note", wait: true)).WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.True(done);
    }

    private int SavedPasses() => Host.Entries.Count(entry => entry.Message.EndsWith("slots are saved", StringComparison.Ordinal));

    private string Bytes(string path) => Convert.ToHexString(Files.Read(path));

    /// <summary>Between the last write of the buffer and its rename, its flush was started, and then was over.</summary>
    private void AssertFlushedBefore(RecordingFiles.Call rename)
    {
        var before = Files.Calls.Take(Files.Calls.IndexOf(rename)).Where(call => call.Path == rename.Path).ToList();
        var written = before.FindLastIndex(call => call.Kind == "write");
        var flushed = before.FindLastIndex(call => call.Kind == "flushed");
        Assert.True(written >= 0 && before.FindLastIndex(call => call.Kind == "flush") > written && flushed > written,
            $"{rename.Path} was renamed after {string.Join(", ", before.Skip(written).Select(call => call.Kind))}");
    }

    /// <summary>
    /// Tells what was done with the files, in order, from whichever thread, and can keep the disk from taking any flush until asked to
    /// wait.
    /// </summary>
    private sealed class RecordingFiles(IFileSystem files) : IFileSystem
    {
        private readonly List<Call> calls = [];

        // What is to follow a flush that was held, by path.
        private readonly Dictionary<string, Action> held = [];

        public List<Call> Calls
        {
            get
            {
                lock (calls)
                    return [.. calls];
            }
        }

        /// <summary>While set, a flush that begins is over only for a caller that waits for it.</summary>
        public bool IsHolding { get; set; }

        /// <summary>How long making a file takes, as on a busy disk.</summary>
        public TimeSpan WriteDelay { get; set; }

        public bool Exists(string path) => files.Exists(path);

        public byte[] Read(string path) => files.Read(path);

        public DateTime? GetWriteTime(string path) => files.GetWriteTime(path);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            Thread.Sleep(WriteDelay);
            Add("write", path);
            files.Write(path, bytes);
        }

        public void WriteFromStart(string path, ReadOnlySpan<byte> bytes)
        {
            Thread.Sleep(WriteDelay);
            Add("write", path);
            files.WriteFromStart(path, bytes);
        }

        public void StartFlush(string path, Action? then = null)
        {
            Add("flush", path);
            void Flushed()
            {
                Add("flushed", path);
                then?.Invoke();
            }

            if (!IsHolding)
            {
                files.StartFlush(path, Flushed);
                return;
            }

            held[path] = Flushed;
            files.StartFlush(path);
        }

        public IDisposable HoldFlushes() => files.HoldFlushes();

        public bool IsFlushed(string path, bool wait)
        {
            if (!held.TryGetValue(path, out var flushed))
                return files.IsFlushed(path, wait);
            if (IsHolding && !wait || !files.IsFlushed(path, wait))
                return false;
            held.Remove(path);
            flushed();
            return true;
        }

        public void Move(string from, string to)
        {
            Add("move", from);
            files.Move(from, to);
        }

        public void Delete(string path) => files.Delete(path);

        public IReadOnlyList<string> List(string folder = "") => files.List(folder);

        private void Add(string kind, string path)
        {
            lock (calls)
                calls.Add(new(kind, path));
        }

        public sealed record Call(string Kind, string Path);
    }
}
