using System.Diagnostics.CodeAnalysis;
using Orvelle.Helpers;

namespace Core.Utils;

/// <summary>The asset that lists every id of one family and finds them by name.</summary>
public abstract class ScriptableEnum<TEnum, TEntry> : SingletonAsset<TEnum>
    where TEnum : ScriptableEnum<TEnum, TEntry>
    where TEntry : ScriptableEnum<TEnum, TEntry>.Entry
{
    private readonly Dictionary<string, TEntry> namedEntries = new(IdsComparer.Instance);

    /// <summary>Every id of the family in the order of the registry; empty when there is no registry.</summary>
    public static IReadOnlyList<TEntry> All => Instance?.Entries ?? [];

    /// <summary>Of two ids whose names compare equal, the later one takes the name.</summary>
    public IReadOnlyList<TEntry> Entries
    {
        get;
        init
        {
            field = value;
            foreach (var entry in value) namedEntries[entry.Name] = entry;
        }
    } = [];

    public static bool TryGet(string? entryName, [NotNullWhen(true)] out TEntry? entry)
    {
        entry = entryName is null ? null : Instance?.namedEntries.GetValueOrDefault(entryName);
        return entry is not null;
    }

    /// <summary>An id. It is immutable and compares by identity, so one static object serves every world.</summary>
    public abstract class Entry(string name)
    {
        private string? text;
        private string? localizationId;
        private string? localizationDescriptionId;

        public string Name => name;

        protected virtual string? LocalizationPrefix => GetType().Name.ToLowerInvariant();

        protected virtual string LocalizationSuffix => Name.ToLowerInvariant();

        public string ToLocalizationId() =>
            localizationId ??= string.IsNullOrEmpty(LocalizationPrefix) ? LocalizationSuffix : $"{LocalizationPrefix}_{LocalizationSuffix}";

        public string ToLocalizationId(string postfix) => $"{ToLocalizationId()}_{postfix}";

        public string ToLocalizationDescriptionId() => localizationDescriptionId ??= ToLocalizationId("desc");

        public override string ToString() => text ??= $"{GetType().Name}::{Name}";
    }
}
