namespace Game.Data.Units;

/// <summary>One row of the units table: one kind of unit in one location.</summary>
public sealed class UnitInfo
{
    public required LocationId LocationId { get; init; }
    public required UnitId Id { get; init; }
    public required UnitsGroupInfo GroupInfo { get; init; }
    public required UnitsGroupInfo.IdInfo IdInfo { get; init; }
    public required ParamsContainerId ParamsContainerId { get; init; }

    /// <summary>How many come for free as soon as their home is built.</summary>
    public int AmountInitial { get; init; }

    public int AmountMax { get; init; }
    public int StayDays { get; init; }
    public int IsolationHours { get; init; }

    /// <summary>1 or more: comes whenever there is room. Below 1: comes by chance. 0: never comes by itself.</summary>
    public float SpawnProbability { get; init; }

    /// <summary>Words joined by "_", of which the second names the param to show on the unit's card.</summary>
    public string PassiveAbility { get; init; } = "";

    public ParamEffects EnterEffects { get; init; } = ParamEffects.None;
    public ParamEffects ExitEffects { get; init; } = ParamEffects.None;
    public ParamEffects StayEffects { get; init; } = ParamEffects.None;

    public TimeSpan StayDuration => IsStayEndless ? TimeSpan.MaxValue : TimeSpan.FromDays(StayDays);
    public TimeSpan IsolationDuration => TimeSpan.FromHours(IsolationHours);

    /// <summary>The recovery at which the unit is ready to leave.</summary>
    public int StayParamThreshold => IsStayEndless ? int.MaxValue : StayDays * 100;

    public bool IsStayEndless => StayDays == int.MaxValue;
    public UnitsGroup Group => GroupInfo.Group;
    public UnitId? ExitRequireUnitId => GroupInfo.ExitRequireUnitId;
    public ModuleId? HomeModuleId => GroupInfo.HomeModuleId;
    public Sprite? Icon => IdInfo.Icon ?? GroupInfo.Icon;
    public Sprite? Avatar => IdInfo.Avatar ?? GroupInfo.Avatar;
    public Color IconColor => IdInfo.IconColor == Color.Clear ? GroupInfo.IconColor : IdInfo.IconColor;

    public IReadOnlyList<Template> GetTemplates(UnitId id) => GroupInfo.Ids.FirstOrDefault(info => info.Id == id)?.Templates ?? [];
}

/// <summary>Tells of the money that a unit of a group paid on entering or leaving.</summary>
public sealed class UnitIncomeMessage : IncomeMessage
{
    public required UnitsGroup Group { get; init; }
}
