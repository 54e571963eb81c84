using Orvelle.Helpers;

namespace Game.Data.Tables;

/// <summary>A table that designers edit. A text that cannot be used as a whole leaves the records that were read before.</summary>
public abstract class DesignTable<TRecord> : RemoteData
{
    private const int ProblemsNamed = 3;

    /// <summary>
    /// The largest figure that a fetched table may hold, with the shipped ones below 1e8. The game adds figures up and multiplies them
    /// by counts, hours and one another: a price by the instances bought, an income by a multiplier and the hours away. Two figures up
    /// to this, times the 1e8 game hours of a century of play, stay below 3.4e38, the range of the single-precision floats in which some
    /// figures are held, so that no such sum overflows; a price of 1e308 makes every sum of it Infinity.
    /// </summary>
    public const double LargestFigure = 1e15;

    private TRecord[] records = [];
    private bool isReadingShipped;
    private HashSet<string> shippedCoverage = [];

    /// <summary>The name of the shipped file. When the "tablesUrl" setting names a folder, a fresher copy is fetched from there.</summary>
    public required string Table
    {
        get;
        init
        {
            (field, Name, ShippedPath) = (value, value, $"tables/{value}.tsv");
            if (Settings.Current["tablesUrl"].TrimEnd('/') is { Length: > 0 } folder)
                (DataURL, Fetch) = ($"{folder}/{value}.tsv", FetchBehaviour.OnEnable);
        }
    }

    /// <summary>In table order. A new text with as many records replaces them in place, so lists handed out earlier follow it.</summary>
    protected IReadOnlyList<TRecord> Records => records;

    /// <summary>How many rows at the top hold titles.</summary>
    protected virtual int TitleRows => 1;

    /// <summary>How many columns come before the first optional one.</summary>
    protected abstract int FixedColumns { get; }

    public sealed override void OnData(string[][] table)
    {
        using var log = new BatchLog(this).As(LogKind.Warning);
        var sheet = new Sheet(isReadingShipped ? ShippedPath : DataURL, table, TitleRows, log);
        if (table.Length < TitleRows || sheet.Titles.Width < FixedColumns)
            throw new TableException(TitleRows - 1, $"It must hold at least {FixedColumns} column titles");

        TRecord[] read = [.. Read(sheet)];
        if (read.Length == 0 && sheet.Rows.Any())
            throw sheet.Titles.Fatal("No row below it can be read");

        if (isReadingShipped)
        {
            foreach (var problem in sheet.Outsized(LargestFigure))
                log.LogLine($"{ShippedPath}, {problem}");
            shippedCoverage = [.. Coverage(read)];
            Replace(read);
        }
        else if (TableChecks.Current.Find is not { } check)
        {
            Replace(read);
        }
        else if (Refusals(sheet, read, check) is { Count: > 0 } problems)
        {
            throw new InvalidDataException($"it breaks the rules that the tables keep: {string.Join("; ", problems)}");
        }
    }

    /// <summary>What the records hold for the game, one name for each row that it needs, such as "MossyHollow/Troll".</summary>
    /// <remarks>A text that replaces the shipped one must cover all that the shipped one does: one that was cut short, or lost a
    /// lodge's rows to a slip, would leave the lodge without them.</remarks>
    protected abstract IEnumerable<string> Coverage(IReadOnlyList<TRecord> records);

    /// <summary>Names for <see cref="Coverage"/> where one key has several records: each is numbered within its key, from 1.</summary>
    protected static IEnumerable<string> Numbered(IEnumerable<string> keys)
    {
        Dictionary<string, int> met = [];
        foreach (var key in keys)
            yield return $"{key} {met[key] = met.GetValueOrDefault(key) + 1}";
    }

    /// <summary>
    /// Why a text cannot replace the records in use: figures that no sum can hold, rows of the shipped table that it lacks, and the
    /// problems that the new records bring to the tables in use. Without any, the new records are in place; otherwise the old ones.
    /// </summary>
    private List<string> Refusals(Sheet sheet, TRecord[] read, Func<IEnumerable<string>> check)
    {
        var uncovered = shippedCoverage.Except(Coverage(read)).Select(key => $"{key} has no row, as it has in the shipped table");
        List<string> problems = [.. sheet.Outsized(LargestFigure).Concat(uncovered).Take(ProblemsNamed)];
        return problems.Count > 0 ? problems : Broken(read, check);
    }

    /// <summary>Rows that read well can still ruin a game, and the save that it writes, if they do not fit the other tables.</summary>
    private List<string> Broken(TRecord[] read, Func<IEnumerable<string>> check)
    {
        var (before, known) = (records.ToArray(), check().ToHashSet());
        Replace(read);
        List<string> problems;
        try
        {
            problems = [.. check().Where(problem => !known.Contains(problem)).Take(ProblemsNamed)];
        }
        catch
        {
            Replace(before);
            throw;
        }

        if (problems.Count > 0)
            Replace(before);
        return problems;
    }

    /// <exception cref="TableException">The table cannot be used at all.</exception>
    protected abstract IEnumerable<TRecord> Read(Sheet sheet);

    /// <summary>Rebuilds whatever is derived from <see cref="Records"/>.</summary>
    protected virtual void Recache()
    {
    }

    /// <summary>Each location's consecutive records, as views of <see cref="Records"/>.</summary>
    protected Dictionary<LocationId, IReadOnlyList<TRecord>> Runs(Func<TRecord, LocationId> locationOf) => records
        .Index()
        .GroupBy(entry => locationOf(entry.Item))
        .ToDictionary(run => run.Key, IReadOnlyList<TRecord> (run) => new ArraySegment<TRecord>(records, run.First().Index, run.Count()));

    private void Replace(TRecord[] read)
    {
        if (read.Length == records.Length)
            read.CopyTo(records, 0);
        else
            records = read;
        Recache();
    }

    protected sealed override void LoadShipped()
    {
        isReadingShipped = true;
        base.LoadShipped();
        isReadingShipped = false;
    }
}
