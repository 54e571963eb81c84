using Core.Trade;
using Engine.Rendering;

namespace Game.Data.Arena;

/// <summary>One mode of one location's arena.</summary>
/// <param name="Money">Earned once a real second while the arena's job runs.</param>
/// <param name="Usage">Added to the params of the arena's furniture.</param>
public sealed record FightingArenaModeInfo(LocationId LocationId, ArenaModeId ModeId, IMoney? Money, ParamEffects Usage)
{
    public bool TryGetReward([NotNullWhen(true)] out IMoney? money) => (money = Money) is not null;
}

/// <summary>The look of a mode's button in one state.</summary>
public sealed record ArenaButtonColor(Color ShadowColor, Gradient Gradient);

/// <summary>The arena's modes in all locations.</summary>
public sealed class FightingArenaInfo : Asset
{
    public IReadOnlyList<FightingArenaModeInfo> ArenaModsInfo { get; init; } = [];
    public required ArenaButtonColor ActiveButton { get; init; }
    public required ArenaButtonColor InactiveButton { get; init; }
    public required ArenaButtonColor NonInteractable { get; init; }
    public required JobId ArenaJobId { get; init; }

    public bool TryGet(LocationId location, ArenaModeId? mode, [NotNullWhen(true)] out FightingArenaModeInfo? info) =>
        (info = ArenaModsInfo.FirstOrDefault(info => info.LocationId == location && info.ModeId == mode)) is not null;
}
