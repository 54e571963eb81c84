/*
 * Builds the module records from the sheet. Read groups rows into modules, makes one ModuleInfo
 * per group with a grade for each row, and hands it to an InstanceRun, which spreads records over
 * the instances of that kind. ReadEffect turns each filled cell into an effect by asking the
 * resolvers what its column means for that module. Unknown modules are skipped, whereas short
 * rows, bad ranges and undescribed instances abort the read.
 */
namespace Game.Data.Modules;

public sealed partial class ModulesInfo
{
    /// <summary>
    /// Bounds the list that InstanceRun grows up to the highest number, so a mistyped number cannot
    /// make it huge.
    /// </summary>
    private const int MostInstances = 10_000;

    /// <summary>Tried in order to turn a column's title into a param.</summary>
    public IReadOnlyList<IParamResolver> ParamResolvers { get; init; } = [];

    public IReadOnlyList<ConvertParamInfo> ParamConversions { get; init; } = [];

    protected override int TitleRows => 2;

    protected override int FixedColumns => 2;

    protected override IEnumerable<ModuleInfo> Read(Sheet sheet)
    {
        int[][] sections = [[.. sheet.Section("before")], [.. sheet.Section("grading")], [.. sheet.Section("after")]];
        List<ModuleInfo> all = [];
        var run = new InstanceRun();
        foreach (var rows in RowsByModule(sheet))
        {
            var head = rows[0];
            var name = head[1].Split(':', StringSplitOptions.RemoveEmptyEntries);
            if (!LocationIds.TryGet(head[0], out var location) || !ModuleIds.TryGet(name.FirstOrDefault(), out var id))
            {
                head.Skip($"Unknown module {head[0]}/{head[1]}");
                continue;
            }

            // A change of kind or location closes the run, which also checks it for gaps. Rows of
            // one kind must stand together, because a later group would start counting anew.
            if (run.Last is { } last && (last.Id != id || last.LocationId != location))
            {
                all.AddRange(run.Close());
                run = new InstanceRun();
            }

            var info = new ModuleInfo(location, id);
            foreach (var row in rows)
            {
                if (row.Width < sheet.Titles.Width)
                    throw row.Fatal(sheet.TooShort(row));
                info.AddGrade(new(Effects(sections[0]), Effects(sections[1]), Effects(sections[2])));

                // For a name without numbers, run.Count is the index of the instance about to be
                // added. Grade copies the effects at once, so they are read before the run grows.
                IEnumerable<ParamEffect> Effects(int[] columns) =>
                    columns.Select(column => ReadEffect(sheet, row, column, info, run.Count)).OfType<ParamEffect>();
            }

            // A record for "1;3" followed by one for "2" fills three instances. Without the
            // second, Close would throw for number 2.
            if (name.Length > 1)
                run.Place(info, InstanceNumbers(head, name[1]), head);
            else
                run.Append(info);
        }

        return [.. all, .. run.Close()];
    }

    /// <summary>Each module's first row, with the rows of its further grades.</summary>
    private static List<List<SheetRow>> RowsByModule(Sheet sheet)
    {
        List<List<SheetRow>> modules = [];
        foreach (var row in sheet.Rows)
        {
            // A continuation row adds a grade to the module above it; as the very first row it
            // starts a module itself.
            if (row.IsContinuation && modules.Count > 0)
                modules[^1].Add(row);
            else
                modules.Add([row]);
        }

        return modules;
    }

    /// <summary>Reads a list such as "2;4-7", whose numbers count from 1. A range leaves out its upper end.</summary>
    private static List<int> InstanceNumbers(SheetRow head, string list)
    {
        List<int> numbers = [];
        foreach (var entry in list.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Contains('-'))
            {
                var ends = entry.Split('-', StringSplitOptions.RemoveEmptyEntries).Select(end => Number(end) ?? throw BadRange()).ToList();
                // The order of the ends does not matter: "4-7" and "7-4" both give 4, 5 and 6.
                // Equal ends add nothing.
                numbers.AddRange(ends.Count > 0 ? Enumerable.Range(ends.Min(), ends.Max() - ends.Min()) : throw BadRange());
            }
            else if (Number(entry) is { } number)
            {
                numbers.Add(number);
            }

            Exception BadRange() => head.Fatal($"'{entry}' is no range of instances");
        }

        // Instances count from 1, so a list with no positive number, such as "0", is refused.
        return numbers.Exists(number => number > 0) ? numbers : throw head.Fatal($"'{list}' names no instance");

        static int? Number(string text) => int.TryParse(text, out var number) && number <= MostInstances ? number : null;
    }

    private ParamEffect? ReadEffect(Sheet sheet, SheetRow row, int column, ModuleInfo module, int index)
    {
        if (row[column].Length == 0)
            return null;

        foreach (var resolver in ParamResolvers)
        {
            // Reset for each resolver, so that a factor set by one that failed does not reach the
            // next.
            var multiplier = 1.0;
            if (resolver.TryGet(sheet.Titles[column], module.LocationId, module.Id, index, out var id, ref multiplier))
            {
                // Both factors combine: a "_cost" title gives -1, and with a conversion of 60 the
                // cell is scaled by -60. If the cell does not parse, the next resolver is tried.
                multiplier *= ParamConversions.FirstOrDefault(conversion => conversion.ParamId == id)?.Multiplier ?? 1;
                if (ParamEffect.TryParse(id, row[column], out var effect, multiplier))
                    return effect;
            }
        }

        // Reached only by filled cells that no resolver could read; empty ones returned earlier
        // without a report.
        sheet.ReportUnread(row, column);
        return null;
    }

    /// <summary>Scales a param's cells, so that the table can use a handier unit.</summary>
    public sealed record ConvertParamInfo(ParamId ParamId, float Multiplier);
}
