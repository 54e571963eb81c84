using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvelle.Localization;

/// <summary>Looks texts up in the current language. A key without a text comes back as it is. The tables load on first use.</summary>
public static partial class Localizator
{
    /// <summary>The folder of <see cref="Assets"/> that holds the tables.</summary>
    public const string TranslationFolder = "Localization";

    public const string GeneralTableName = "general";
    public const string ForceLangKey = "localizatorForceLanguage";

    /// <summary>The tables listen first, so every other listener finds the new texts.</summary>
    public static Event OnLanguageChanged => Current.OnLanguageChanged;

    /// <summary>Raised by <see cref="Get(string, string)"/> with the key and the table's name.</summary>
    public static Event<string, string?> OnMissedKey => Current.OnMissedKey;

    public static IReadOnlyDictionary<string, LocalizationTable> Tables => Current.Tables;
    public static LocalizationTable? GeneralTable => Current.General;
    public static IReadOnlyList<Language> Languages => GeneralTable?.AvailableLanguages ?? [];

    public static Language SystemLanguage =>
        Enum.TryParse<Language>(World.Current.Host.Language, ignoreCase: true, out var language) ? language : Language.Unknown;

    /// <summary>The player's choice, or else the system's language.</summary>
    public static Language Language
    {
        get => (Language)Prefs.GetInt(ForceLangKey, (int)SystemLanguage);
        set => SetLanguage(value);
    }

    /// <summary>The place of <see cref="Language"/> among <see cref="Languages"/>, or -1.</summary>
    public static int LanguageIndex
    {
        get => Languages.ToList().IndexOf(Language);
        set => Language = Languages[Math.Clamp(value, 0, Languages.Count - 1)];
    }

    private static Service Current => World.Current.Get<Service>().Started();

    // Digits alone are a format placeholder, not a key.
    [GeneratedRegex(@"(?!{\d+}){([a-zA-Z\d_]+)}")]
    private static partial Regex EmbeddedKey { get; }

    public static void SetLanguage(Language language)
    {
        Prefs.SetInt(ForceLangKey, (int)language);
        OnLanguageChanged.Raise();
    }

    /// <summary>Goes back to the system's language.</summary>
    public static void LocalizatorSetDefault()
    {
        Prefs.Delete(ForceLangKey);
        OnLanguageChanged.Raise();
    }

    public static string Get(string key, string? table = null)
    {
        if (!TryGet(key, out var text, table))
            OnMissedKey.Raise(key, table);
        return text;
    }

    public static string Get(string key, CaseType caseType, string? table = null) => FormatString(Get(key, table), caseType);

    public static bool TryGet(string key, out string localizedKey, string? tableName = null)
    {
        localizedKey = key;
        return FindTable(tableName) is { } table && table.TryGet(key, out localizedKey);
    }

    public static bool IsLocalizable([NotNullWhen(true)] string? key, string? tableName = null) =>
        key is not null && TryGet(key, out _, tableName);

    /// <summary>Replaces each "{key}" in the phrase by its text, and leaves "{0}" alone.</summary>
    public static string GetComplex(string phrase) => EmbeddedKey.Replace(phrase, match => Get(match.Groups[1].Value));

    public static Dictionary<Language, string> GetAllValuesForKey(string key) => GeneralTable?.GetAll(key) ?? [];

    public static bool TryGetTable(string tableName, [NotNullWhen(true)] out LocalizationTable? table) =>
        Tables.TryGetValue(tableName, out table);

    public static string[] GetAllLanguagesNames() => Enum.GetNames<Language>();

    public static void ForceFetch() => Assets.LoadAll<LocalizationTable>(TranslationFolder).ForEach(table => table.FetchData());

    public static string FormatString(string str, CaseType caseType) => caseType switch
    {
        CaseType.UpperCase => str.ToUpper(CultureInfo.CurrentCulture),
        CaseType.LowerCase => str.ToLower(CultureInfo.CurrentCulture),
        CaseType.Capitalize => str.ToCapitalized(),
        _ => str,
    };

    public static string ToCapitalized(this string str) =>
        str is [var first, .. var rest] ? char.ToUpper(first, CultureInfo.CurrentCulture) + rest : str;

    public static string ToLocalized(this string key) => Get(key);

    public static string Linebreak(this string str) => str.Replace("<br>", "\n");

    private static LocalizationTable? FindTable(string? name) => string.IsNullOrEmpty(name) ? GeneralTable : Tables.GetValueOrDefault(name);

    private sealed class Service
    {
        private bool isStarted;

        public Event OnLanguageChanged { get; } = new();
        public Event<string, string?> OnMissedKey { get; } = new();
        public Dictionary<string, LocalizationTable> Tables { get; } = [];
        public LocalizationTable? General { get; private set; }

        // Not in the constructor: the tables call back into the service while they start.
        public Service Started()
        {
            if (isStarted)
                return this;

            isStarted = true;
            var tables = Assets.LoadAll<LocalizationTable>(TranslationFolder);
            if (tables.Count == 0)
                Log.Warning("Localizator: no tables exist");
            tables.ForEach(Add);
            return this;
        }

        private void Add(LocalizationTable table)
        {
            if (string.IsNullOrWhiteSpace(table.Name))
            {
                Log.Warning("Localizator: table name is empty");
                return;
            }

            if (!Tables.TryAdd(table.Name, table))
            {
                Log.Warning($"Localizator: table with name \"{table.Name}\" already exist");
                return;
            }

            if (table.Name.Equals(GeneralTableName, StringComparison.OrdinalIgnoreCase))
                General = table;
            table.Init();
            var kind = table == General ? "general" : "non-general";
            Log.Info($"Localizator: {kind} table '{table.Name}' is loaded with languages: {string.Join(", ", table.AvailableLanguages)}");
        }
    }
}
