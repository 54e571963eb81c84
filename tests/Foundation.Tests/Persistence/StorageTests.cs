/*
 * Checks which version of each slot comes back after saving is interrupted, refused or followed by
 * damage to the files. A typical test calls SaveTwice for a known start, changes the slots, sets
 * Data.Fault, runs a pass and reopens. Data.Fault receives a path and returns null to let the
 * operation go on or the exception it should fail with; it stays set until it is cleared, through
 * a reload too. Result pairs give the diary's entries first and the counter second, and the
 * numbers tell which version was loaded.
 */
using Orvelle.Persistence;

namespace Foundation.Tests.Persistence;

public sealed class StorageTests : StorageTest
{
    // Far longer than a frame.
    private static readonly TimeSpan SlowWrite = TimeSpan.FromMilliseconds(5);

    [Fact]
    public void Only_changed_slots_are_written_each_period_even_while_the_game_is_paused()
    {
        FrameTime.Scale = 0;
        Assert.True(Storage.IsInitialized);
        Pass();
        Assert.Empty(Data.Files);

        Progress();
        Pass();
        Harbor.Count.Value++;
        Pass();

        // The diary changed before one pass and so has no backup; the counter was written twice,
        // and its first version became the backup.
        Assert.Equal(["Counter_North_Harbor.backup", "Counter_North_Harbor.slot", "Diary.slot"], Data.List());
        Assert.Equal((1, 2), Reopen(crash: true));
    }

    /// <summary>At 60 frames a second every sixth runs no fixed step; at 40 each runs one, and the pass must not wait for ever.</summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(40, false)]
    public void A_pass_goes_to_a_frame_that_runs_no_fixed_step_while_such_frames_come(int framesPerSecond, bool quiet)
    {
        var stepsWhenWritten = new List<int>();
        Data.Fault = path =>
        {
            // Counting this one path gives one number for each save, though a save touches several
            // paths.
            if (path == "Diary.buffer")
                stepsWhenWritten.Add(FrameTime.FixedStepsInFrame);
            return null;
        };
        // Runs for 5.5 seconds. At 60 frames a second that is 330 frames, with a change at frame
        // 0, 60 and so on up to 300: six changes but five saves, since the last period is cut off
        // half way.
        for (var frame = 0; frame < 5.5 * framesPerSecond; frame++)
        {
            if (frame % framesPerSecond == 0)
                Progress();
            Host.Advance(1.0 / framesPerSecond);
        }

        Assert.Equal(5, stepsWhenWritten.Count);
        Assert.Equal(quiet, stepsWhenWritten.TrueForAll(steps => steps == 0));
    }

    [Fact]
    public void Every_pass_that_saves_tells_how_many_slots_it_saved()
    {
        SaveTwice();
        Progress();
        Pass();
        Harbor.Count.Value++;
        Pass();
        // Nothing has changed since the pass before, so this one adds no message: five passes,
        // four messages.
        Pass();

        string[] told = [.. Host.Entries.Select(entry => entry.Message).Where(message => message.Contains("slots are saved"))];
        Assert.Equal([.. Enumerable.Repeat("LocalDistributor: 2 slots are saved", 3), "LocalDistributor: 1 slots are saved"], told);
    }

    [Fact]
    public void Progress_is_kept_when_the_settings_name_no_key()
    {
        Host.Settings["securityKey"] = "";
        Reopen(crash: false);
        Progress();

        Assert.Equal((1, 1), Reopen(crash: false));
    }

    [Fact]
    public void Quitting_saves_the_last_second()
    {
        // No pass follows, so the counts can come only from the save at the clean exit.
        Progress();

        Assert.Equal((1, 1), Reopen(crash: false));
    }

    [Fact]
    public void Dying_at_any_point_of_a_pass_leaves_each_slot_wholly_old_or_wholly_new()
    {
        SaveTwice();
        var before = Data.Files.ToDictionary();
        var outcomes = new List<(int, int)>();
        // Seven rounds allow zero to six disk operations. With two allowed the diary still loads
        // as 2, the third makes it 3, and the counter turns from 2 to 3 only with the sixth.
        for (var allowed = 0; allowed <= 6; allowed++)
        {
            var left = allowed;
            Progress();
            // Once the allowance is used up each later operation fails too, as it would after a
            // real death. The callback counts down its own copy, because the loop still needs its
            // variable.
            Data.Fault = _ => left-- > 0 ? null : new IOException("The power is gone");
            Pass();
            Data.Fault = null;
            outcomes.Add(Reopen(crash: true));

            // Puts the saved files back and reloads them, so that each round starts from (2, 2)
            // whatever the last one left behind.
            Data.Files.Clear();
            before.ToList().ForEach(file => Data.Files.Add(file.Key, file.Value));
            Reopen(crash: true);
        }

        // A pass writes each slot's buffer, which then takes its target's name, before the next slot's.
        Assert.Equal([(2, 2), (2, 2), (2, 2), (3, 2), (3, 2), (3, 2), (3, 3)], outcomes);
    }

    /// <summary>With a slow disk the cut comes while the last pass's files are on their way, and the version before is loaded.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_power_cut_between_any_two_passes_each_slot_comes_back_from_a_whole_file(bool slowDisk)
    {
        SaveTwice();
        for (var cut = 0; cut < 10; cut++)
        {
            Data.HoldsFlushes = slowDisk;
            Progress();
            Pass();
            Progress();
            Pass();
            var lost = slowDisk ? 1 : 0;
            // Taken before the cut, because afterwards both properties lead to the reloaded slots.
            // In the first round the slots go from 2 to 4; a fast disk gives back 4, a slow one 3,
            // and the next round goes on from there.
            var expected = (Diary.Entries.Count - lost, Harbor.Count.Value - lost);

            Data.CutPower();
            Assert.Equal(expected, Reopen(crash: true));
            // A slot that lost both its file and its backup would start empty, which the counts
            // alone might not explain.
            Assert.DoesNotContain(Storage.States[0], pair => pair.Value.IsStartedAfresh);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killed_at_random_moments_of_save_passes_every_slot_comes_back_wholly_old_or_wholly_new(bool slowDisk)
    {
        SaveTwice();
        Reopen(crash: true);
        var saved = Contents();
        for (var kill = 0; kill < 100; kill++)
        {
            // The kill's number goes into the page, so entries added in different rounds differ in
            // content and not just in count.
            if (Rng.Range(0, 3) > 0)
                Diary.Entries.Add(new Entry { Page = { Value = kill } });
            if (Rng.Range(0, 3) > 0)
                Harbor.Count.Value++;
            // Taken after the changes and before the pass: it is the one new version that the pass
            // may leave. For a slot that did not change it equals the saved one.
            var changed = Contents();
            var left = Rng.Range(0, 7);
            Data.Fault = _ =>
            {
                if (slowDisk)
                    Host.Now += SlowWrite;
                return left-- > 0 ? null : new IOException("The power is gone");
            };
            Pass();
            Host.Step(Rng.Range(0, 2));
            Data.Fault = null;
            Reopen(crash: true);

            var loaded = Contents();
            // Each slot is judged by itself, since a kill between two slots may leave one new and
            // the other old.
            foreach (var (slot, content) in loaded)
                Assert.True(content == saved[slot] || content == changed[slot], $"{slot} after kill {kill}: {content}");
            Assert.DoesNotContain(Data.List(), path => path.EndsWith(".damaged"));
            // Either version may have survived, so the next round compares with what was really
            // loaded.
            saved = loaded;
        }
    }

    [Fact]
    public void On_a_slow_disk_a_pass_still_writes_every_changed_slot_before_the_frame_goes_on()
    {
        SaveTwice();
        Data.Fault = _ =>
        {
            Host.Now += SlowWrite;
            return null;
        };
        Progress();
        Pass();

        // Both slots must be clean after a single pass, although each disk operation moved the
        // clock on by 5 ms. The crash below then rules out a later save as the source of the
        // counts.
        Assert.Equal((false, false), (Diary.IsDirty(0), Harbor.IsDirty(0)));
        Assert.Equal((3, 3), Reopen(crash: true));
    }

    [Theory]
    [InlineData(28, "disk is full")]
    [InlineData(unchecked((int)0x80070070), "disk is full")]
    [InlineData(null, "Access denied")]
    public void A_failing_write_is_logged_spares_the_other_slots_and_is_made_up_for(int? code, string logged)
    {
        SaveTwice();
        // Both codes must be reported as a full disk; a null code picks the other exception type,
        // whose own message is expected in the log.
        Exception failure = code is { } hresult ? new IOException("", hresult) : new UnauthorizedAccessException("Access denied");
        Data.Fault = path => path.StartsWith("Diary") ? failure : null;
        Progress();
        Pass();
        // The second failing pass must not repeat the log entries, which are asserted to be single
        // below.
        Pass();
        Assert.Single(Host.Entries, entry => entry.Kind != LogKind.Info && entry.Message.Contains(logged));
        Assert.Single(Host.Entries, entry => entry.Message.Contains("progress is not being saved"));
        Assert.Equal((true, false, true), (Diary.IsDirty(0), Harbor.IsDirty(0), Storage.IsFailing.Value));

        Data.Fault = null;
        // Nothing changes before this pass. The diary is written because its failed save left it
        // dirty, and so it reaches 3 like the counter.
        Pass();

        Assert.False(Storage.IsFailing.Value);
        AssertLogged(LogKind.Info, "progress is being saved again");
        Assert.Equal((3, 3), Reopen(crash: true));
    }

    [Fact]
    public void A_medium_that_cannot_rename_is_written_in_place()
    {
        // Just the buffers fail, so counts of (1, 1) after a crash show that the pass wrote by
        // another way than through a buffer.
        Data.Fault = path => path.EndsWith(".buffer") ? new IOException("General failure", unchecked((int)0x8007001F)) : null;
        Progress();
        Pass();

        Assert.Equal((1, 1), Reopen(crash: true));
    }

    [Fact]
    public void A_slot_that_cannot_be_serialised_keeps_its_files_and_stays_dirty()
    {
        SaveTwice();
        // The serializer fails on this object, so the diary stays at its saved 2 while the counter
        // in the same pass goes on to 3.
        Diary.Anything = new Random();
        Progress();
        Pass();

        Assert.True(Diary.IsDirty(0));
        AssertLogged(LogKind.Error, "occurred while serializing Diary");
        Assert.Equal((2, 3), Reopen(crash: true));
    }

    /// <summary>
    /// The signature in the second case is the first byte in hexadecimal: g is 67. The last case
    /// breaks off after two whole entries, so a half-read diary would count 2 where the backup
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData("", "The file is empty")]
    [InlineData("garbage", "Unknown signature 67")]
    [InlineData("]0123456789abcdef", "first block is damaged")]
    [InlineData("""{"Entries": [{"Page": 7}, {"Page": 8}, {"Pa""", "deserializing Diary")]
    public void A_damaged_file_is_kept_aside_and_only_its_backup_is_loaded(string damaged, string logged)
    {
        SaveTwice();
        Data.WriteText("Diary.slot", damaged);

        Assert.Equal((1, 2), Reopen(crash: true));
        Assert.Contains(Host.Entries, entry => entry.IsError && entry.Message.Contains(logged));
        AssertLogged(LogKind.Warning, "Diary.slot.damaged");

        Progress();
        // The diary goes on from its backup, 1 to 2, and the counter from its file, 2 to 3. Saving
        // again must leave the file that was set aside as it was.
        Assert.Equal((2, 3), Reopen(crash: false));
        Assert.Equal(damaged, Data.ReadText("Diary.slot.damaged"));
    }

    [Fact]
    public void A_named_slot_s_file_that_holds_another_of_its_type_is_kept_aside_and_its_backup_is_loaded()
    {
        SaveTwice();
        Storage.Get<CounterSlot>("South")!.Count.Value = 40;
        Pass();
        var south = Data.Read("Counter_South.slot");
        Data.Write("Counter_North_Harbor.slot", south);
        // South gets 41 in place of the saved 40, so the value loaded below is known to come from
        // its own file and not from the copy under the other name.
        Data.WriteText("Counter_South.slot", """{"Count": 41, "#": 0}""");

        Assert.Equal((2, 1), Reopen(crash: true));
        AssertLogged(LogKind.Error, "The file holds the slot South, not North_Harbor");
        Assert.Equal(41, Storage.Get<CounterSlot>("South")!.Count.Value);
        Progress();
        Pass();
        Assert.Equal(south, Data.Read("Counter_North_Harbor.slot.damaged"));
        Assert.Equal((3, 2), Reopen(crash: false));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_never_replaces_the_good_backup()
    {
        SaveTwice();
        var backup = Data.Read("Diary.backup");
        Data.WriteText("Diary.slot", "garbage");
        // Set before the reload, since that is when the damaged file would be moved aside. One
        // pass runs while the move is refused and one after it is allowed, and the backup must
        // keep its bytes through both.
        Data.Fault = path => path.EndsWith(".damaged") ? new IOException("Locked") : null;
        Reopen(crash: true);
        Pass();
        Data.Fault = null;
        Pass();

        Assert.Equal(backup, Data.Read("Diary.backup"));
        Assert.Equal("garbage", Data.ReadText("Diary.slot.damaged"));
    }

    [Fact]
    public void A_file_of_an_unknown_slot_type_is_reported_and_left_alone()
    {
        Data.WriteText("Future.slot", "{}");
        Reopen(crash: true);

        AssertLogged(LogKind.Error, "Future is not registered as named Slot");
        // The file is neither renamed nor removed, and the untouched slots write nothing beside
        // it.
        Assert.Equal(["Future.slot"], Data.List());
    }

    [Fact]
    public void Deleted_saves_do_not_come_back_from_their_backups()
    {
        SaveTwice();
        Storage.Distributors[0].Delete();

        Assert.True(Storage.Distributors[0].IsLooping);
        // A clean exit normally saves, so this also shows that the deleted counts still held in
        // memory are not written back.
        Assert.Equal((0, 0), Reopen(crash: false));
    }

    [Fact]
    public void A_migrator_raises_only_the_slots_of_its_version()
    {
        // Only the counter stands at the migrator's version. It goes from 3 to 4 and becomes
        // dirty, so that it will be saved, while the diary stays at 0 and clean.
        Harbor.Version = 3;
        new FromThree().Migrate(Storage.States[0]);

        Assert.Equal((4, true, 0, false), (Harbor.Version, Harbor.IsDirty(0), Diary.Version, Diary.IsDirty(0)));
    }

    private sealed class FromThree : VersionMigrator
    {
        public override int FromVersion => 3;
    }
}
