/*
 * Describes what a quest measures: a param of chosen modules, or one of the location itself. The
 * factory calls a Create method with the parsed arguments of a quest row, and the helpers at the
 * end turn the positional ones into ids, dropping names that the registries do not know. The
 * resulting objects do no measuring; they hold the choice and offer suffixes for the quest's text
 * key.
 */
using Arguments = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Game.Data.Quests.Infos;

/// <summary>Measures a param of the location's owned modules of some kinds.</summary>
public abstract class ModuleEntityInfoBase(bool isRelative, IReadOnlyList<ModuleId> moduleIds, string generalSuffix) : IEntityInfo
{
    public bool IsRelative => isRelative;

    public IReadOnlyList<ModuleId> ModuleIds => moduleIds;

    public bool Match(ModuleId? id) => moduleIds.Contains(id);

    /// <summary>
    /// The order matters: QuestInfo takes the first key that has a text, so the named modules must
    /// come before the general suffix, which is the fallback.
    /// </summary>
    public IEnumerable<string> EnumerateLocalizationSuffixes() => moduleIds.Select(id => id.ToLocalizationId()).Append(generalSuffix);
}

/// <inheritdoc/>
public sealed class ModuleEntityInfo(bool isRelative, IReadOnlyList<ModuleId> moduleIds)
    : ModuleEntityInfoBase(isRelative, moduleIds, "module")
{
    /// <summary>
    /// The pattern asks for at least one known module. Without one the result is null, which the
    /// factory reports as a failure, so the quest row is skipped.
    /// </summary>
    internal static ModuleEntityInfo? Create(Arguments args) => args.Modules() is [_, ..] ids ? new(args.IsRelative(), ids) : null;
}

/// <summary>Measures a param of those owned modules of some kinds that had to be researched.</summary>
public sealed class ModuleEntityResearchInfo(bool isRelative, IReadOnlyList<ModuleId> moduleIds)
    : ModuleEntityInfoBase(isRelative, moduleIds, "module_research")
{
    internal static ModuleEntityResearchInfo? Create(Arguments args) => args.Modules() is [_, ..] ids ? new(args.IsRelative(), ids) : null;
}

/// <summary>Measures a param of the location itself. The groups only take part in the quest's text.</summary>
public sealed class UnitsEntityInfo(bool isRelative, IReadOnlyList<UnitsGroup> unitsGroups) : IEntityInfo
{
    public const string Key = "Units";

    public bool IsRelative => isRelative;

    public IReadOnlyList<UnitsGroup> UnitsGroups => unitsGroups;

    public IEnumerable<string> EnumerateLocalizationSuffixes() => unitsGroups.Select(group => group.ToLocalizationId()).Append("units");

    /// <summary>
    /// Cannot fail, unlike the module kinds: with no known group the list is empty and only the
    /// suffix "units" remains.
    /// </summary>
    internal static UnitsEntityInfo Create(Arguments args) => new(args.IsRelative(), args.Groups());
}

file static class EntityArguments
{
    public static bool IsRelative(this Arguments args) => To.Bool(args.GetValueOrDefault("isRelative")) ?? false;

    public static ModuleId[] Modules(this Arguments args) =>
        [.. args.Positional().Select(name => ModuleIds.TryGet(name, out var id) ? id : null).OfType<ModuleId>()];

    public static UnitsGroup[] Groups(this Arguments args) =>
        [.. args.Positional().Select(name => UnitsGroups.TryGet(name, out var group) ? group : null).OfType<UnitsGroup>()];

    /// <summary>
    /// Count includes the keyed arguments, so it is just an upper bound. For "a;b;isRelative=true"
    /// it is 3, and the keys "0", "1" and "2" are tried, the last giving null.
    /// </summary>
    private static IEnumerable<string?> Positional(this Arguments args) =>
        Enumerable.Range(0, args.Count).Select(i => args.GetValueOrDefault($"{i}"));
}
