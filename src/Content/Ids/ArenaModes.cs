/*
 * Registers the modes under their field names through ids, which must stay above them because
 * static initialisers run in textual order. All runs from Off to Championship.
 */
using Game.Data.Arena;

namespace Content;

/// <summary>What the arena can put on.</summary>
public static class ArenaModes
{
    private static readonly IdList<ArenaModeId> ids = new(name => new ArenaModeId(name));

    public static readonly ArenaModeId Off = ids.Next();
    public static readonly ArenaModeId PillowFight = ids.Next();
    public static readonly ArenaModeId MudWrestling = ids.Next();
    public static readonly ArenaModeId Championship = ids.Next();

    public static IReadOnlyList<ArenaModeId> All => ids.All;
}
