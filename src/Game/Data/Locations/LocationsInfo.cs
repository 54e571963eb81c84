/*
 * Reads the locations sheet and answers questions about the unlock order, which is simply the
 * order of the records. Reordering rows therefore changes the first location as well as the
 * neighbours that the TryGetSequent overloads find. Read takes the unlocking param from a column
 * title before it hands out rows, and joins each row with the card of the same id.
 */
using Orvelle.Helpers;

namespace Game.Data.Locations;

/// <summary>The locations table, in the order in which the locations unlock.</summary>
public sealed class LocationsInfo : DesignTable<LocationInfo>
{
    /// <summary>
    /// The title of this column names the unlocking param, and its cells hold the amount to reach.
    /// </summary>
    private const int RequirementColumn = 7;

    /// <summary>The params that every location's root module has.</summary>
    public IReadOnlyList<ParamId> RootParamIds { get; init; } = [];

    public IReadOnlyList<LocationLook> Cards { get; init; } = [];

    /// <summary>The param of a location that unlocks the next one.</summary>
    public ParamId? RequirePreviousParamId { get; private set; }

    public IReadOnlyList<LocationInfo> All => Records;

    /// <summary>
    /// An empty table falls back to the first registered location, and the result is null only if
    /// that is missing too.
    /// </summary>
    public LocationId? InitialLocationId => All is [var first, ..] ? first.Id : LocationIds.All.FirstOrDefault();

    protected override int TitleRows => 2;

    protected override int FixedColumns => 10;

    public bool IsRootParamId(ParamId id) => RootParamIds.Contains(id);

    public bool TryGet(LocationId? id, [NotNullWhen(true)] out LocationInfo? info) =>
        (info = All.FirstOrDefault(info => info.Id == id)) is not null;

    /// <summary>
    /// Which argument is the out one selects the overload: this one looks one place ahead, the
    /// other one back.
    /// </summary>
    public bool TryGetSequent(LocationId previous, [NotNullWhen(true)] out LocationId? next) => (next = Beside(previous, 1)) is not null;

    public bool TryGetSequent([NotNullWhen(true)] out LocationId? previous, LocationId next) => (previous = Beside(next, -1)) is not null;

    protected override IEnumerable<LocationInfo> Read(Sheet sheet)
    {
        // An unknown title stops the whole read, since no row's required amount would have a
        // meaning without its param.
        RequirePreviousParamId = ParamIds.TryGet(sheet.Titles[RequirementColumn], out var requirement)
            ? requirement
            : throw sheet.Titles.Fatal($"Unknown param {sheet.Titles[RequirementColumn]}");
        return sheet.LocatedRows().Select(located => Read(located.Row, located.Location));
    }

    protected override IEnumerable<string> Coverage(IReadOnlyList<LocationInfo> records) => records.Select(info => info.Id.Name);

    private LocationInfo Read(SheetRow row, LocationId id)
    {
        var card = Cards.FirstOrDefault(card => card.Id == id);
        // Kept apart because it also stands in for a missing upper size. Cells 4 and none give 4
        // to 4, none and 3 give 0 to 3, and two missing cells give 0 to 1.
        var smallestGroup = row.Int(4);
        return new LocationInfo
        {
            Id = id,
            Preview = card?.Preview,
            TeaserTexts = card?.TeaserTexts ?? [],
            MoneySoftInitial = row.Double(1) ?? 0,
            MoneySoftBaseIncome = row.Double(2) ?? 0,
            GuestsGroupPeriod = TimeSpan.FromSeconds(row.Int(3) ?? 0),
            GuestsGroupSize = new IntRange(smallestGroup ?? 0, row.Int(5) ?? smallestGroup ?? 1),
            PricesMultiplier = row.Double(6) ?? 1,
            RequirePreviousParamAmount = row.Int(RequirementColumn) ?? 0,
            IsListed = To.Bool(row[9]) ?? false,
        };
    }

    /// <summary>
    /// With locations A, B and C, an offset of 1 from B finds C, while -1 from A asks for index -1
    /// and gives null. An id that is not in the table gives null as well.
    /// </summary>
    private LocationId? Beside(LocationId id, int offset) =>
        All.Select(info => info.Id).ToList().IndexOf(id) is >= 0 and var index ? All.ElementAtOrDefault(index + offset)?.Id : null;
}
