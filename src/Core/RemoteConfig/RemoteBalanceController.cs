using Orvelle;
using Orvelle.Helpers.Reactive;

namespace Core.RemoteConfig;

/// <summary>Fetches the remote configuration once a run and feeds its readers; when it is late, they get the stored texts.</summary>
public sealed class RemoteBalanceController
{
    private const float TimeOutSeconds = 5;

    private readonly RemoteBalanceSlot slot;
    private readonly Scope container;
    private readonly ReactiveValue<bool> isFetchComplete = new();

    public RemoteBalanceController(RemoteBalanceSlot slot, Scope container)
    {
        this.slot = slot;
        this.container = container;
        if (AppAnalytics.RemoteConfigFetched)
        {
            Fetch();
            return;
        }

        AppAnalytics.OnRemoteConfigFetched.AddBaseListener(Fetch);
        FallBackAsync().Forget();
    }

    public IReadOnlyDictionary<string, string> Configs => slot.Configs;

    /// <summary>True once the readers have been fed, with fresh texts or with stored ones.</summary>
    public IReadOnlyReactive<bool> IsFetchComplete => isFetchComplete;

    private void Fetch() => FetchAndFeedAsync().Forget();

    private async Routine FetchAndFeedAsync()
    {
        await FetchAsync();
        FeedReaders();
    }

    private async Routine FetchAsync()
    {
        Log.Info("Fetching the remote configuration");
        var service = SdkServices.Current.RemoteConfig;
        try
        {
            await service.Fetch(TimeSpan.Zero);
            await service.Activate();
        }
        catch (Exception exception)
        {
            Log.Error($"The remote configuration could not be fetched: {exception.Message}");
        }

        Log.Info($"RemoteConfigFetchStatus {AppAnalytics.RemoteConfigFetchStatus}");
        foreach (var key in service.Keys) Store(key, service.GetValue(key));
    }

    private void Store(string key, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"Error data {key}   {text}");
            return;
        }

        slot.SetConfig(key, text);
        Log.Info($"Save new json config key {key} ---> data {text}");
    }

    /// <summary>Feeds the readers the stored texts when the services have not fetched in time.</summary>
    private async Routine FallBackAsync()
    {
        await Wait.RealSeconds(TimeOutSeconds);
        FeedReaders();
    }

    private void FeedReaders()
    {
        // A fetch signalled from now on is not taken up in this run: its texts reach the readers in a later one.
        AppAnalytics.OnRemoteConfigFetched.RemoveBaseListener(Fetch);
        var configs = slot.Configs;
        // A text that a reader cannot use must not keep the others from theirs.
        foreach (var reader in container.ResolveAll<RemoteConfigData>())
            if (configs.TryGetValue(reader.Key, out var text)) Log.Guard(() => reader.FetchData(reader.Key, text));
        isFetchComplete.Value = true;
    }
}
