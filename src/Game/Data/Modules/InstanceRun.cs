namespace Game.Data.Modules;

/// <summary>The records of one kind's instances while the module table's rows for that kind are being read.</summary>
internal sealed class InstanceRun
{
    private readonly List<ModuleInfo?> records = [];
    private SheetRow? firstListing;

    public int Count => records.Count;

    public ModuleInfo? Last => records.LastOrDefault();

    /// <summary>The record is for the next instance, and for those before it that have none yet.</summary>
    public void Append(ModuleInfo info) => Fill(Count + 1, _ => false, info, info);

    /// <summary>The record is for the numbered instances; those skipped on the way keep to the record before it.</summary>
    public void Place(ModuleInfo info, List<int> numbers, SheetRow row)
    {
        firstListing ??= row;
        Fill(numbers.Max(), numbers.Contains, info, Last);
    }

    /// <summary>An instance that is left without a record makes the table unusable.</summary>
    public IEnumerable<ModuleInfo> Close() => records.IndexOf(null) is >= 0 and var gap && firstListing is not null
        ? throw firstListing.Fatal($"No row describes {Last?.Id.Name} number {gap + 1}")
        : records.OfType<ModuleInfo>();

    private void Fill(int count, Func<int, bool> isListed, ModuleInfo info, ModuleInfo? forGaps)
    {
        while (records.Count < count)
            records.Add(null);
        for (var i = 0; i < records.Count; i++)
            records[i] = isListed(i + 1) ? info : records[i] ?? forGaps;
    }
}
