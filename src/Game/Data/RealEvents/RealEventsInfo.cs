using Core;

namespace Game.Data.RealEvents;

/// <summary>A live event: when it is open, and what taking part does.</summary>
public sealed class RealEventInfo : Info<RealEventId>
{
    public Sprite? Icon { get; init; }
    public required IRealEventScheduleInfo ScheduleInfo { get; init; }
    public required IRealEventMechanicInfo MechanicInfo { get; init; }
}

/// <summary>Every live event.</summary>
public sealed class RealEventsInfo : Asset, IScriptableInfo<RealEventInfo, RealEventId>
{
    public required IReadOnlyList<RealEventInfo> Infos { get; init; }

    public Dictionary<RealEventId, RealEventInfo>? NamedInfos { get; set; }

    protected override void OnLoaded() => this.Recache();
}
