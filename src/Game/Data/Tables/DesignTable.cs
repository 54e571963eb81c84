using Orvelle.Helpers;

namespace Game.Data.Tables;

/// <summary>A table that designers edit. A text that cannot be used as a whole leaves the records that were read before.</summary>
public abstract class DesignTable<TRecord> : RemoteData
{
    private const int ProblemsNamed = 3;

    private TRecord[] records = [];
    private bool isReadingShipped;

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
        var sheet = new Sheet(isReadingShipped ? ShippedPath : DataURL, table, TitleRows, log, isStrict: !isReadingShipped);
        if (table.Length < TitleRows || sheet.Titles.Width < FixedColumns)
            throw new TableException(TitleRows - 1, $"It must hold at least {FixedColumns} column titles");

        TRecord[] read = [.. Read(sheet)];
        if (read.Length == 0 && sheet.Rows.Any())
            throw sheet.Titles.Fatal("No row below it can be read");

        if (isReadingShipped || TableChecks.Current.Find is not { } check)
        {
            Replace(read);
            return;
        }

        // Rows that read well can still ruin a game, and the save that it writes, if they do not fit the other tables.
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

        if (problems.Count == 0)
            return;
        Replace(before);
        throw new InvalidDataException($"it breaks the rules that the tables keep: {string.Join("; ", problems)}");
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
