namespace Core.RemoteConfig;

/// <summary>A design asset that reads the text of one remote-configuration key.</summary>
public class RemoteConfigData : Asset
{
    public required string Key { get; init; }

    public virtual void FetchData(string keyConfig, string value)
    {
        if (keyConfig == Key) OnData(value);
    }

    protected virtual void OnData(string data) => Log.Error("Override FetchData to interpret received data");
}
