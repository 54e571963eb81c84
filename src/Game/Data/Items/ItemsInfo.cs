/*
 * Turns the item sheet into one record per pair of location and item, and answers lookups by
 * scanning those records. Read joins the shared data from Common into each record as it is made,
 * so Common has to be filled before the sheet is read. Rows with an unknown item or a repeated
 * pair are skipped, and the rest still load.
 */
namespace Game.Data.Items;

/// <summary>The item table.</summary>
public sealed class ItemsInfo : DesignTable<ItemInfo>
{
    public IReadOnlyList<ItemCommonInfo> Common { get; init; } = [];

    protected override int TitleRows => 2;

    protected override int FixedColumns => 2;

    /// <summary>Asked whenever an item is made, so it walks the records instead of querying them.</summary>
    public bool TryGet(LocationId location, ItemId? id, [NotNullWhen(true)] out ItemInfo? item)
    {
        for (var i = 0; i < Records.Count; i++)
        {
            // A null id matches nothing, because Read builds records only from ids that were found
            // in the registry.
            if (Records[i].LocationId == location && Records[i].Id == id)
            {
                item = Records[i];
                return true;
            }
        }

        item = null;
        return false;
    }

    public IEnumerable<ItemInfo> Get(LocationId location) => Records.Where(item => item.LocationId == location);

    protected override IEnumerable<string> Coverage(IReadOnlyList<ItemInfo> records) =>
        records.Select(item => $"{item.LocationId.Name}/{item.Id.Name}");

    protected override IEnumerable<ItemInfo> Read(Sheet sheet)
    {
        HashSet<(LocationId, ItemId)> met = [];
        foreach (var (row, location) in sheet.LocatedRows())
        {
            // The order matters: a pair enters the set only once its item is known, so the first
            // valid row wins and later ones for that pair are skipped.
            if (!ItemIds.TryGet(row[1], out var id))
                row.Skip($"Unknown item {row[1]}");
            else if (!met.Add((location, id)))
                row.Skip($"{nameof(ItemInfo)} with {location}/{id} is duplicated");
            else
                yield return new ItemInfo(
                    location, id, Effects("creation"), Effects("usage"), Common.FirstOrDefault(common => common.Id == id));

            // Zero effects are dropped here, so users of the record see only params that change.
            ParamEffects Effects(string section) => new(sheet.Effects(row, sheet.Section(section)).Where(effect => effect.Value != 0));
        }
    }
}
