/*
 * Indexes the param records by id when the asset loads, then tells each linked record which params
 * link to it.
 */
namespace Game.Data.Params;

/// <summary>The design records of all params.</summary>
public sealed class ParamsInfo : Asset
{
    private readonly Dictionary<ParamId, ParamInfo> namedParams = [];

    public required IReadOnlyList<ParamInfo> Params { get; init; }

    public bool TryGet([NotNullWhen(true)] ParamId? id, [NotNullWhen(true)] out ParamInfo? info) =>
        (info = id is null ? null : namedParams.GetValueOrDefault(id)) is not null;

    protected override void OnLoaded()
    {
        foreach (var info in Params.Where(info => !namedParams.TryAdd(info.Id, info)))
            Log.Warning($"{nameof(ParamInfo)} {info.Id} is duplicated");

        // Runs after the index is full, since a link may name a later record. If A has B as its
        // Capacity, B gets a Capacity backlink to A.
        foreach (var info in Params)
        {
            foreach (var link in info.Links)
                namedParams.GetValueOrDefault(link.Param)?.Backlinks.Add(link with { Param = info.Id });
        }
    }
}
