using System.Collections.Concurrent;
using Orvelle.Persistence;

namespace Foundation.Tests.Persistence;

/// <summary>Saves written on a worker, as in the window: the frame takes each slot's content, the worker puts it on the disk.</summary>
public sealed class BackgroundSaveTests() : StorageTest(writesInBackground: true)
{
    private static readonly TimeSpan LongEnough = TimeSpan.FromSeconds(10);

    private Distributor Local => Storage.Distributors[0];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killed_at_random_moments_while_the_worker_writes_every_slot_comes_back_wholly_old_or_wholly_new(bool slowDisk)
    {
        SaveTwiceOneAfterTheOther();
        Reopen(crash: true);
        var saved = Contents();
        for (var kill = 0; kill < 100; kill++)
        {
            // Two passes, the second while the worker may still be writing the first. Each slot is three steps on the disk.
            var versions = new List<Dictionary<string, string>> { saved };
            var left = Rng.Range(0, 13);
            Data.Fault = _ =>
            {
                if (slowDisk)
                    Thread.Sleep(1);
                return Interlocked.Decrement(ref left) >= 0 ? null : new IOException("The power is gone");
            };
            for (var pass = 0; pass < 2; pass++)
            {
                if (Rng.Range(0, 3) > 0)
                    Diary.Entries.Add(new Entry { Page = { Value = kill } });
                if (Rng.Range(0, 3) > 0)
                    Harbor.Count.Value++;
                versions.Add(Contents());
                Pass();
            }

            // From the moment of the kill on, nothing reaches the disk; the worker runs out its queue against that.
            Local.Flush();
            Data.Fault = null;
            Reopen(crash: true);
            Local.Flush();

            var loaded = Contents();
            foreach (var (slot, content) in loaded)
                Assert.True(versions.Exists(version => version[slot] == content), $"{slot} after kill {kill}: {content}");
            Assert.DoesNotContain(Data.List(), path => path.EndsWith(".damaged"));
            saved = loaded;
        }
    }

    [Fact]
    public void A_newer_version_of_a_slot_takes_the_place_of_one_still_waiting_to_be_written()
    {
        SaveTwiceOneAfterTheOther();
        using var disk = new ManualResetEventSlim();
        var writes = new ConcurrentQueue<string>();
        Data.Fault = path =>
        {
            if (path.EndsWith(".buffer"))
            {
                writes.Enqueue(path);
                disk.Wait(LongEnough);
            }

            return null;
        };

        // The diary's third version is held on its way to the disk, and the frames go on meanwhile.
        Progress();
        Pass();
        Assert.True(SpinWait.SpinUntil(() => !writes.IsEmpty, LongEnough));
        Progress();
        Pass();
        Progress();
        Pass();
        disk.Set();
        Local.Flush();

        Assert.Equal(["Diary.buffer", "Counter_North_Harbor.buffer", "Diary.buffer"], writes);
        Assert.Equal((5, 5), Reopen(crash: true));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_once_however_many_versions_follow_on_a_slow_disk()
    {
        SaveTwiceOneAfterTheOther();
        Data.WriteText("Diary.slot", "garbage");
        Data.Fault = path => path.EndsWith(".damaged") ? new IOException("Locked") : null;
        Reopen(crash: true);
        Local.Flush();

        // The first version moves the damaged file aside and is then held on its way; the second comes meanwhile.
        using var disk = new ManualResetEventSlim();
        var held = 0;
        Data.Fault = path =>
        {
            if (path == "Diary.buffer" && Interlocked.Increment(ref held) == 1)
                disk.Wait(LongEnough);
            return null;
        };
        Progress();
        Pass();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref held) > 0, LongEnough));
        Progress();
        Pass();
        disk.Set();
        Local.Flush();

        Assert.Equal(["Diary.slot.damaged"], Data.List().Where(path => path.Contains("damaged")));
        Assert.Equal("garbage", Data.ReadText("Diary.slot.damaged"));
        Assert.Equal((3, 4), Reopen(crash: true));
    }

    [Fact]
    public void A_write_that_fails_on_the_worker_is_told_on_the_main_thread_and_only_once_it_has_failed()
    {
        SaveTwiceOneAfterTheOther();
        var told = new List<(Distributor.Error, int)>();
        Storage.OnError.AddListener(error => told.Add((error, Environment.CurrentManagedThreadId)));
        using var disk = new ManualResetEventSlim();
        Data.Fault = path =>
        {
            disk.Wait(LongEnough);
            return path.StartsWith("Diary") ? new IOException("No space left on device", 28) : null;
        };
        Progress();
        Pass();
        Host.Step(3);
        Assert.Equal((false, false), (Storage.IsFailing.Value, Diary.IsDirty(0)));

        disk.Set();
        Assert.True(SpinWait.SpinUntil(() => Stepped() && Storage.IsFailing.Value, LongEnough));
        Assert.Equal([(Distributor.Error.OutOfMemory, Environment.CurrentManagedThreadId)], told);
        Assert.Equal((true, false), (Diary.IsDirty(0), Harbor.IsDirty(0)));
        AssertLogged(LogKind.Warning, "progress is not being saved, the disk is full");

        Data.Fault = null;
        Pass();
        Assert.True(SpinWait.SpinUntil(() => Stepped() && !Storage.IsFailing.Value, LongEnough));
        Assert.Equal((3, 3), Reopen(crash: true));
    }

    [Fact]
    public void Quitting_waits_until_the_worker_has_written_everything()
    {
        Data.Fault = _ =>
        {
            Thread.Sleep(20);
            return null;
        };
        Progress();
        Pass();
        Progress();

        Assert.Equal((2, 2), Reopen(crash: false));
    }

    /// <summary>Two versions of each slot on the disk, the first as the backup. Passes in a row would let the second replace the first.</summary>
    private void SaveTwiceOneAfterTheOther()
    {
        Progress();
        Pass();
        Local.Flush();
        Progress();
        Pass();
        Local.Flush();
    }

    private bool Stepped()
    {
        Host.Step();
        return true;
    }
}
