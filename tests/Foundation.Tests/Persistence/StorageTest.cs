/*
 * Builds a storage on the host's test disk and gives derived tests the steps to change, save and
 * reload it. The constructor opens the first storage, Progress changes both slots, Pass advances
 * the host by one second so that a save can run, and Reopen restarts the host and swaps in a new
 * storage. The slot properties look in the current storage, so a slot fetched before Reopen
 * belongs to the old one.
 */
using Orvelle.Persistence;

namespace Foundation.Tests.Persistence;

/// <summary>A storage of a diary and a named counter, on the test's data folder, that is saved, killed and opened again.</summary>
public abstract class StorageTest : FoundationTest
{
    protected StorageTest(bool onDisk = false) : base(onDisk) => Storage = Open();

    protected StorageTest(Func<string, IFileSystem> disk) : base(disk) => Storage = Open();

    protected Storage Storage { get; private set; }

    protected DiarySlot Diary => Assert.IsType<DiarySlot>(Storage.Get<DiarySlot>());
    protected CounterSlot Harbor => Assert.IsType<CounterSlot>(Storage.Get<CounterSlot>("North_Harbor"));

    protected static Storage Open(Storage.SecurityBehaviour security = Storage.SecurityBehaviour.Release)
    {
        var opened = new Storage { Security = security };
        opened.InitBegin().AddSlot(() => new DiarySlot()).AddSlot(_ => new CounterSlot())
            .AddDistributor(new LocalDistributor(1, "slot")).InitEnd();
        return opened;
    }

    protected (int Entries, int Count) Reopen(bool crash, Storage.SecurityBehaviour security = Storage.SecurityBehaviour.Release)
    {
        // The host restarts before the new storage opens, so what a clean exit saves is there to
        // be loaded.
        Host.Restart(crash: crash);
        Storage = Open(security);
        return (Diary.Entries.Count, Harbor.Count.Value);
    }

    protected void Progress()
    {
        Diary.Entries.Add(new Entry());
        Harbor.Count.Value++;
    }

    protected void Pass() => Host.Advance(1);

    protected Dictionary<string, string> Contents() => Storage.States[0].ToDictionary(pair => pair.Key, pair =>
    {
        var file = new MemoryStream();
        Storage.SlotSerializer.Serialize(pair.Value, file, secure: false);
        return System.Text.Encoding.UTF8.GetString(file.ToArray());
    });

    /// <summary>
    /// Leaves both slots at 2 in their files and at 1 in their backups.
    /// </summary>
    protected void SaveTwice()
    {
        Progress();
        Pass();
        Progress();
        Pass();
    }
}
