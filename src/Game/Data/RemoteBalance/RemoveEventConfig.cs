using Core.RemoteConfig;
using Newtonsoft.Json.Linq;

namespace Game.Data.RemoteBalance;

public sealed class GeneralEventsParameters
{
    public bool IsEnabledAllEvents { get; set; }
}

/// <summary>The switch with which remote configuration turns all live events on or off.</summary>
public sealed class RemoveEventConfig : RemoteConfigData
{
    public GeneralEventsParameters GeneralEventsParameters { get; set; } = new();

    protected override void OnData(string data)
    {
        if (!string.IsNullOrWhiteSpace(data))
            GeneralEventsParameters = JObject.Parse(data).Section<GeneralEventsParameters>();
    }
}
