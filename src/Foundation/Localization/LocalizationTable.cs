using Orvelle.Helpers;

namespace Orvelle.Localization;

/// <summary>Texts by key: a header row that names the languages, then a row for each key.</summary>
/// <remarks>
/// Its <see cref="RemoteData.ShippedPath"/> is a folder, whose files all have the same header and together make the table.
/// </remarks>
public sealed class LocalizationTable : SimpleTSVRemoteData
{
    private readonly Dictionary<string, string> dictionary = [];
    private readonly OrderedDictionary<Language, int> columns = [];
    private bool initialized;

    /// <summary>What stands for a line break in a cell.</summary>
    public IReadOnlyList<string> NewLineTokens { get; init; } = [];

    /// <summary>The header, then the entries.</summary>
    public IReadOnlyList<LocalizationRow> Table { get; private set; } = [];

    public string TableName => Name;
    public IReadOnlyList<Language> AvailableLanguages => columns.Keys;

    /// <summary>The text in the current language, or else the key.</summary>
    public string this[string key] => dictionary.GetValueOrDefault(key, key);

    /// <summary>
    /// Makes the files in the content folder "texts" the current world's general table. Call it before the first look-up.
    /// </summary>
    public static void RegisterGeneral() => Assets.Register(
        $"{Localizator.TranslationFolder}/{Localizator.GeneralTableName}",
        () => new LocalizationTable { Name = Localizator.GeneralTableName, ShippedPath = "texts", NewLineTokens = [@"\n"] });

    /// <summary>Reads a header cell: a language's name or number, or a short form of English or Russian.</summary>
    public static bool TryGetLanguage(string data, out Language language)
    {
        if (Enum.TryParse(data, ignoreCase: true, out language))
            return true;

        language = data.ToLowerInvariant() switch
        {
            "en" or "eng" => Language.English,
            "ru" or "rus" => Language.Russian,
            _ => Language.Unknown,
        };
        return language != Language.Unknown;
    }

    public bool TranslationExist(string key) => dictionary.ContainsKey(key);

    public bool TryGet(string key, out string localizedKey)
    {
        var exists = dictionary.TryGetValue(key, out var text);
        localizedKey = text ?? key;
        return exists;
    }

    /// <summary>The key's text in every language that has one.</summary>
    public Dictionary<Language, string> GetAll(string key)
    {
        var texts = new Dictionary<Language, string>();
        var row = Table.FirstOrDefault(row => row.Key == key);
        foreach (var (language, column) in columns)
        {
            if (row?.TextAt(column) is { } text)
                texts[language] = text;
        }

        return texts;
    }

    public string EscapePhrase(string phrase) => NewLineTokens.Aggregate(phrase, (text, token) => text.Replace(token, "\n"));

    public override void Init()
    {
        if (!initialized)
        {
            initialized = true;
            OnDataReady.AddBaseListener(FillDictionary);
            Localizator.OnLanguageChanged.AddListener(FillDictionary);
            FillDictionary();
        }

        base.Init();
    }

    /// <summary>Replaces the rows. They are shown from the next <see cref="FillDictionary"/> on.</summary>
    public override void OnData(string[][] table)
    {
        if (table.Length == 0)
            return;

        Table = [.. table
            .Where(row => !string.IsNullOrWhiteSpace(row.FirstOrDefault()) && !row.Skip(1).All(string.IsNullOrWhiteSpace))
            .Select(row => new LocalizationRow(row[0], [.. row.Skip(1).Select(EscapePhrase)]))];
    }

    /// <summary>Takes the texts of the current language; of the first column if the table lacks that language.</summary>
    public void FillDictionary()
    {
        if (Table is not [var header, ..])
            return;

        columns.Clear();
        for (var column = 0; header.TextAt(column) is { } title; column++)
        {
            if (TryGetLanguage(title, out var language))
                columns[language] = column;
        }

        if (columns.Count == 0)
            return;

        var chosen = columns.GetValueOrDefault(Localizator.Language);
        dictionary.Clear();
        foreach (var row in Table.Skip(1))
        {
            if (row.TextAt(chosen) is { } text)
                dictionary[row.Key] = text;
        }
    }

    protected override void LoadShipped()
    {
        List<string[]> rows = [];
        foreach (var path in World.Current.Host.Content.List(ShippedPath).Where(path => Path.GetExtension(path) == ".tsv"))
        {
            if (ReadShipped(path) is not [var header, .. var entries])
                continue;

            if (rows is [])
                rows.Add(header);
            if (header.SequenceEqual(rows[0], StringComparer.OrdinalIgnoreCase))
                rows.AddRange(entries);
            else
                LogError($"{path}, row 1: the header must be '{string.Join(", ", rows[0])}'");
        }

        OnData([.. rows]);
    }
}

/// <summary>A key and its cell in each language column.</summary>
public sealed record LocalizationRow(string Key, IReadOnlyList<string> Values)
{
    /// <summary>None for a missing or blank cell.</summary>
    public string? TextAt(int column) => column < Values.Count && !string.IsNullOrWhiteSpace(Values[column]) ? Values[column] : null;
}
