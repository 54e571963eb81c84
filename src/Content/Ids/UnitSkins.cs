using Game.Data.Units;

namespace Content;

/// <summary>Things that a unit puts on for a while.</summary>
public static class UnitSkins
{
    private static readonly IdList<UnitSkinId> ids = new(name => new UnitSkinId(name));

    /// <summary>Worn in bed.</summary>
    public static readonly UnitSkinId Nightcap = ids.Next();

    /// <summary>Worn by a patient of the infirmary.</summary>
    public static readonly UnitSkinId Bandage = ids.Next();

    /// <summary>The crust of a troll whom the sun has caught.</summary>
    public static readonly UnitSkinId Stone = ids.Next();

    public static IReadOnlyList<UnitSkinId> All => ids.All;
}
