using Core.RemoteConfig;
using Newtonsoft.Json.Linq;

namespace Game.Data.RemoteBalance;

/// <summary>The figures from which remote configuration can have room prices recomputed.</summary>
public sealed class RemoteBalanceInfo : RemoteConfigData
{
    public BasePatientRevenue BasePatientRevenue { get; private set; } = new();
    public TimeEstimations TimeEstimations { get; private set; } = new();
    public Buildings Buildings { get; private set; } = new();
    public Boosters Boosters { get; private set; } = new();
    public Staff Staff { get; private set; } = new();

    /// <summary>Whether a whole remote text has been read; until then the figures are only defaults.</summary>
    public bool HasData { get; private set; }

    protected override void OnData(string data)
    {
        if (string.IsNullOrWhiteSpace(data))
            return;

        var sections = JObject.Parse(data);
        BasePatientRevenue = sections.Section<BasePatientRevenue>();
        TimeEstimations = sections.Section<TimeEstimations>();
        Buildings = sections.Section<Buildings>();
        Boosters = sections.Section<Boosters>();
        Staff = sections.Section<Staff>();
        HasData = true;
    }
}

internal static class RemoteSections
{
    /// <summary>Reads the section that is named like the record. A member that it lacks keeps the record's default.</summary>
    public static T Section<T>(this JObject sections) where T : class =>
        sections[typeof(T).Name]?.ToObject<T>() ?? throw new InvalidDataException($"The remote text has no section '{typeof(T).Name}'.");
}
