namespace Game.Data.Units;

/// <summary>How one group looks, where it lives, and which kinds of unit it holds.</summary>
public sealed class UnitsGroupInfo
{
    /// <summary>What keeps the group's staff so busy that they cannot be dismissed.</summary>
    public enum InfluenceType
    {
        None,
        Research,
        Arena,
    }

    public required UnitsGroup Group { get; init; }

    /// <summary>The kind of unit without which nobody of this group leaves while the player is away.</summary>
    public UnitId? ExitRequireUnitId { get; init; }

    public Sprite? Icon { get; init; }
    public Color IconColor { get; init; }
    public Sprite? Avatar { get; init; }
    public IReadOnlyList<IdInfo> Ids { get; init; } = [];
    public ModuleId? HomeModuleId { get; init; }
    public InfluenceType Influence { get; init; }
    public string ButtonLocalizationId { get; init; } = "";

    /// <summary>One kind of unit. What it leaves unset is the group's.</summary>
    public sealed class IdInfo
    {
        public required UnitId Id { get; init; }
        public Sprite? Icon { get; init; }
        public Color IconColor { get; init; }
        public Sprite? Avatar { get; init; }

        /// <summary>Each new unit gets one of these at random.</summary>
        public IReadOnlyList<Template> Templates { get; set; } = [];
    }
}
