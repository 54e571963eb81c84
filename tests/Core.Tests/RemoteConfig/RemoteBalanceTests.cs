/*
 * Checks how remote texts reach their readers and the save slot. The constructor stores a text and
 * builds a controller around the slot and a recording reader; a test then answers in time, answers
 * too late or not at all, and compares what was read with what is stored. A separate test saves
 * through real storage and reopens it after a crash.
 */
using Core.RemoteConfig;
using Orvelle;
using Orvelle.Persistence;

namespace Core.Tests.RemoteConfig;

public sealed class RemoteBalanceTests : WorldTest
{
    private readonly RemoteBalanceSlot slot = new();
    private readonly Reader reader = new() { Key = "prices" };
    private readonly RemoteBalanceController controller;

    public RemoteBalanceTests()
    {
        // Stored before the controller exists, as the text of an earlier run would be.
        slot.SetConfig("prices", "stored");
        controller = new(slot, Scope.CreateRoot(builder => builder.Instance<RemoteConfigData>(reader)));
    }

    [Theory]
    [InlineData("fresh", "fresh")]
    [InlineData(" ", "stored")]
    public void A_timely_answer_is_stored_and_read_unless_it_is_blank(string answer, string read)
    {
        Answer(answer);

        Assert.Equal([read], reader.Texts);
        Assert.Equal((read, true), (slot.Configs["prices"], controller.IsFetchComplete.Value));
    }

    /// <summary>Nor is the service asked by the game itself after the fallback: a fresh text reaches the slot in a later run.</summary>
    [Fact]
    public void After_five_seconds_the_stored_text_is_read_and_a_late_answer_ignored()
    {
        var service = new OneKeyService("late");
        SdkServices.Current.RemoteConfig = service;
        // 4.9 s and then 0.2 s put the two checks on either side of the five-second limit.
        Host.Run(4.9);
        Assert.False(controller.IsFetchComplete.Value);
        Host.Run(0.2);
        Host.Run(1);
        // The late signal finds a service holding "late"; one entry in the reader shows that the
        // fallback was not followed by a second read.
        AppAnalytics.OnRemoteConfigFetched.Raise(true);
        Host.Run(1);

        Assert.Equal(["stored"], reader.Texts);
        Assert.Equal(("stored", 0), (slot.Configs["prices"], service.Fetches));
        Assert.True(controller.IsFetchComplete.Value);
    }

    /// <summary>A remote text is the service's to word: one that reads as a figure is a text all the same.</summary>
    [Theory]
    [InlineData("NaN", Storage.SecurityBehaviour.Release)]
    [InlineData("-Infinity", Storage.SecurityBehaviour.Never)]
    public void A_stored_text_that_reads_as_a_figure_comes_back_in_the_next_run(string text, Storage.SecurityBehaviour security)
    {
        Open(security).SetConfig("prices", text);
        // The text has to reach the disk within this time, since the crash follows directly.
        Host.Run(1.5);
        Host.Restart(crash: true);

        Assert.Equal(text, Open(security).Configs["prices"]);
        Assert.DoesNotContain(Host.Data.List(), path => path.EndsWith(".damaged", StringComparison.Ordinal));

        // Makes a new storage at each call, so the second one can only know the text from the
        // saved data.
        RemoteBalanceSlot Open(Storage.SecurityBehaviour security)
        {
            var storage = new Storage { SecurityKey = "remote", Security = security };
            storage.InitBegin().AddSlot(() => new RemoteBalanceSlot()).AddDistributor(new LocalDistributor(1, "slot")).InitEnd();
            return Assert.IsType<RemoteBalanceSlot>(storage.Get<RemoteBalanceSlot>());
        }
    }

    private static void Answer(string text)
    {
        // The service must be in place before the signal, which makes the controller look for its
        // values.
        SdkServices.Current.RemoteConfig = new OneKeyService(text);
        AppAnalytics.OnRemoteConfigFetched.Raise(true);
    }

    private sealed class Reader : RemoteConfigData
    {
        public List<string> Texts { get; } = [];

        protected override void OnData(string data) => Texts.Add(data);
    }

    private sealed class OneKeyService(string text) : IRemoteConfigService
    {
        public IEnumerable<string> Keys => ["prices"];

        public string GetValue(string key) => text;

        public int Fetches { get; private set; }

        public Routine Fetch(TimeSpan cacheExpiration)
        {
            Fetches++;
            return Routine.Completed;
        }

        public Routine<bool> Activate() => Routine.FromResult(true);
    }
}
