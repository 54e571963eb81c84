namespace Orvelle;

/// <summary>Texts by key that can be changed from afar. Fetched values are read only once they have been activated.</summary>
public interface IRemoteConfigService
{
    IEnumerable<string> Keys { get; }

    string GetValue(string key);

    /// <summary>Asks the server, unless the last answer is younger than the expiration.</summary>
    Routine Fetch(TimeSpan cacheExpiration);

    /// <summary>True when that brought new values into use.</summary>
    Routine<bool> Activate();

    async Routine<bool> FetchAndActivate()
    {
        await Fetch(TimeSpan.Zero);
        return await Activate();
    }
}

/// <summary>Stands in for the service: it has no keys, so the shipped design data holds.</summary>
public sealed class EmptyRemoteConfig : IRemoteConfigService
{
    public IEnumerable<string> Keys => [];

    public string GetValue(string key) => "";

    public Routine Fetch(TimeSpan cacheExpiration) => Routine.Completed;

    public Routine<bool> Activate() => Routine.FromResult(false);
}
