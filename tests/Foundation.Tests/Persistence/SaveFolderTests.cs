/*
 * Changes the files of a real folder behind the storage's back and checks what the next start or
 * save makes of them. The tests save with Progress and Pass, alter slots, buffers or backups
 * through Files or Directory, and then reopen. Reopen gives the diary's number of entries and the
 * harbor's count, which tell the loaded versions apart: after SaveTwice the slots hold 2 and the
 * backups 1, so (1, 2) means that only the diary fell back to its backup.
 */
using Orvelle.Persistence;

namespace Foundation.Tests.Persistence;

/// <summary>What the storage does with a real folder that holds what it did not write.</summary>
public sealed class SaveFolderTests() : StorageTest(onDisk: true)
{
    private IFileSystem Files => Host.Data;

    [Fact]
    public void A_write_makes_its_folder_when_it_is_missing_and_leaves_nothing_of_a_longer_file()
    {
        Files.WriteText("slots/Diary.slot", "a longer file");
        // Written over the start alone, without cutting the rest, the file would read "shortger
        // file".
        Files.WriteText("slots/Diary.slot", "short");
        Assert.Equal("short", Files.ReadText("slots/Diary.slot"));

        // The folder goes after writes have already used it, so having made it once must not count
        // as its being there.
        Directory.Delete(Path.Combine(FolderPath, "slots"), recursive: true);
        Files.WriteText("slots/Diary.slot", "again");
        Assert.Equal("again", Files.ReadText("slots/Diary.slot"));
    }

    [Theory]
    [InlineData("another key")]
    [InlineData("")]
    public void Saves_that_the_key_cannot_open_stop_the_start_and_stay_as_they_were(string key)
    {
        // The setting comes before the reopening, so that the two versions below are written under
        // this key and not the one the test began with.
        Host.Settings["securityKey"] = "the key";
        Reopen(crash: false);
        SaveTwice();
        var before = Snapshot();

        Host.Settings["securityKey"] = key;
        Host.Restart(crash: false);
        Assert.Throws<SlotKeyException>(() => Open());
        // Restarting ends the failed start as well, so the comparison covers anything that start
        // or its end might have written.
        Host.Restart(crash: false);

        Assert.Equal(before, Snapshot());
        Host.Settings["securityKey"] = "the key";
        Assert.Equal((2, 2), Reopen(crash: false));
    }

    /// <summary>
    /// Each row is valid JSON that fails in another way: no "#" mark, a mark but a member the diary
    /// does not have, and a type name on the slot itself. The diary then loads its backup with 1
    /// entry, while the harbor keeps 2.
    /// </summary>
    [Theory]
    [InlineData("{}", "no version mark")]
    [InlineData("""{"Count": 3, "#": 0}""", "not DiarySlot's")]
    [InlineData("""{"$type": "Foundation.Tests.Persistence.DiarySlot, Foundation.Tests", "#": 0, "Title": "x"}""", "at its root")]
    public void A_file_that_parses_but_is_not_its_slots_is_kept_aside_and_the_backup_is_loaded(string foreign, string logged)
    {
        SaveTwice();
        Files.WriteText("Diary.slot", foreign);

        Assert.Equal((1, 2), Reopen(crash: true));
        AssertLogged(LogKind.Error, logged);
        Progress();
        Pass();

        Assert.Equal((2, 3), Reopen(crash: true));
        Assert.Equal(foreign, Files.ReadText("Diary.slot.damaged"));
    }

    [Fact]
    public void Each_damaged_copy_of_a_slot_is_kept_under_a_name_of_its_own()
    {
        SaveTwice();
        Files.WriteText("Diary.slot", "first");
        Reopen(crash: true);
        Progress();
        Pass();
        // The backup still holds 1 entry here: "first" was moved aside and did not become the
        // backup. The second damage therefore gives 1 again, while the harbor has gone on to 3.
        Files.WriteText("Diary.slot", "second");

        Assert.Equal((1, 3), Reopen(crash: true));
        Assert.Equal(("first", "second"), (Files.ReadText("Diary.slot.damaged"), Files.ReadText("Diary.slot.2.damaged")));
        AssertLogged(LogKind.Warning, "Diary.slot cannot be read and is kept as Diary.slot.2.damaged");
    }

    [Fact]
    public void A_buffer_that_is_a_folder_stops_only_its_slot_says_so_once_and_saving_resumes_when_it_is_gone()
    {
        SaveTwice();
        var buffer = Directory.CreateDirectory(Path.Combine(FolderPath, "Diary.buffer"));
        // A file cannot be written where a folder has its name, so the diary fails in both passes,
        // yet only one error may be logged.
        Progress();
        Pass();
        Pass();

        Assert.Equal((true, false, true), (Diary.IsDirty(0), Harbor.IsDirty(0), Storage.IsFailing.Value));
        Assert.Single(Host.Entries, entry => entry.IsError && entry.Message.Contains("Diary.buffer"));
        buffer.Delete();
        // No new progress is made before this pass. The diary is still dirty from the failed ones,
        // and that alone must bring its third entry to the disk.
        Pass();

        Assert.False(Storage.IsFailing.Value);
        Assert.Equal((3, 3), Reopen(crash: true));
    }

    /// <summary>
    /// A buffer that an interrupted save left longer than the next version is written over from its start and not cut: the slot's
    /// file keeps the old tail, which the reader passes over, in either form.
    /// </summary>
    [Theory]
    [InlineData(Storage.SecurityBehaviour.Release)]
    [InlineData(Storage.SecurityBehaviour.Never)]
    public void A_longer_buffer_left_by_an_interrupted_save_is_written_over_and_its_tail_passed_over(Storage.SecurityBehaviour security)
    {
        Reopen(crash: false, security);
        Diary.Filled();
        Progress();
        Pass();
        var longer = Files.Read("Diary.slot");
        // Stands in for the leftover: a whole earlier version, longer than the one saved next
        // because the filled entries are cleared.
        Files.Write("Diary.buffer", longer);
        Diary.Entries.Clear();
        Progress();
        Pass();

        // An equal length shows that the buffer was not cut, and the different bytes below that
        // the new version was written into it.
        Assert.Equal(longer.Length, Files.Read("Diary.slot").Length);
        Assert.NotEqual(longer, Files.Read("Diary.slot"));
        Assert.Equal((1, 2), Reopen(crash: true, security));
        Assert.Empty(Host.Errors);
    }

    /// <summary>A flip of any bit of a slot's file, in either form, is damage: it is told, and the version before is loaded.</summary>
    [Theory]
    [InlineData(Storage.SecurityBehaviour.Release)]
    [InlineData(Storage.SecurityBehaviour.Never)]
    public void Every_single_bit_flip_of_a_slot_file_is_told_and_its_backup_loaded(Storage.SecurityBehaviour security)
    {
        Reopen(crash: false, security);
        Diary.Filled();
        Pass();
        Progress();
        Pass();
        var (file, backup) = (Files.Read("Diary.slot"), Files.Read("Diary.backup"));
        Assert.Equal((3, 1), Reopen(crash: true, security));

        // 500 flips spread over the whole file, every bit of a byte in turn.
        var silent = new List<string>();
        for (var flip = 0; flip < 500; flip++)
        {
            // The offset runs evenly from the first byte to near the last: in a file of 1000
            // bytes, flip 3 hits byte 6, bit 3. The product is a long because 499 times the length
            // would overflow an int from about 4.3 MB.
            var (offset, bit) = ((int)((long)flip * file.Length / 500), flip % 8);
            byte[] flipped = [.. file];
            flipped[offset] ^= (byte)(1 << bit);
            Files.Write("Diary.slot", flipped);
            // Both files are put back in each round, so that no flip is judged on what an earlier
            // reopening left behind.
            Files.Write("Diary.backup", backup);
            Host.Entries.Clear();

            var entries = Reopen(crash: true, security).Entries;
            // The slot holds 3 entries and the backup the 2 that Filled made, so 3 would mean that
            // the flip went unnoticed. The log is checked too, since a silent fallback also counts
            // as a failure.
            if (entries != 2 || !Host.Entries.Exists(entry => entry.Message.Contains("Diary.slot cannot be read")))
                silent.Add($"byte {offset} bit {bit}: {entries} entries");
            // Otherwise each round would add another numbered copy to the folder.
            Files.Delete("Diary.slot.damaged");
        }

        Assert.True(silent.Count == 0, $"{silent.Count} of 500 flips were loaded without a word, or not from the backup: "
            + string.Join("; ", silent.Take(5)));
    }

    /// <summary>
    /// Names and contents together, so that a file added, removed, renamed or rewritten makes the
    /// snapshots differ.
    /// </summary>
    private string[] Snapshot() => [.. Files.List().Select(path => $"{path} {Convert.ToHexString(Files.Read(path))}")];
}
