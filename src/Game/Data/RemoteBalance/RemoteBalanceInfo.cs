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

        // All sections are read before any is taken, so that a text that fails half-way leaves the figures as they were.
        var sections = JObject.Parse(data);
        (BasePatientRevenue, TimeEstimations, Buildings, Boosters, Staff) = (sections.Section<BasePatientRevenue>(),
            sections.Section<TimeEstimations>(), sections.Section<Buildings>(), sections.Section<Boosters>(), sections.Section<Staff>());
        HasData = true;
    }
}

internal static class RemoteSections
{
    /// <summary>Reads the section that is named like the record. A member that it lacks keeps the record's default.</summary>
    public static T Section<T>(this JObject sections) where T : class =>
        sections[typeof(T).Name]?.ToObject<T>() ?? throw new InvalidDataException($"The remote text has no section '{typeof(T).Name}'.");
}
