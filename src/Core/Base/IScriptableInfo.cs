using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>An asset that lists design records and finds them by id. It calls <c>this.Recache()</c> whenever its list is new.</summary>
public interface IScriptableInfo<TInfo, TId> where TInfo : IInfo<TId> where TId : notnull
{
    IReadOnlyList<TInfo>? Infos { get; }

    Dictionary<TId, TInfo>? NamedInfos { get; set; }
}

/// <summary>Builds and reads the map of an <see cref="IScriptableInfo{TInfo,TId}"/>.</summary>
public static class ScriptableInfoExtensions
{
    /// <summary>The first record of an id wins; gaps and later duplicates are reported and skipped.</summary>
    public static void Recache<TInfo, TId>(this IScriptableInfo<TInfo, TId> registry) where TInfo : IInfo<TId> where TId : notnull
    {
        if (registry.Infos is not { } infos) return;
        var namedInfos = registry.NamedInfos ??= new(infos.Count);
        namedInfos.Clear();
        foreach (var (i, info) in infos.Index())
        {
            if (info is null) Warn(registry, $"Infos[{i}] = null in `{registry}`");
            else if (info.Id is null) Warn(registry, $"Infos[{i}].Id = null in `{registry}`");
            else if (!namedInfos.TryAdd(info.Id, info)) Warn(registry, $"{info.GetType()}[{i}].Id=`{info.Id}` is duplicate in `{info}`");
        }
    }

    public static bool TryGet<TInfo, TId>(this IScriptableInfo<TInfo, TId> registry, TId? id, [MaybeNullWhen(false)] out TInfo info)
        where TInfo : IInfo<TId> where TId : notnull
    {
        info = default;
        return id is not null && registry.NamedInfos is { } namedInfos && namedInfos.TryGetValue(id, out info);
    }

    private static void Warn(object registry, string message) => Log.Warning($"{registry.GetType()}: {message}");
}
