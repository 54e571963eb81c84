namespace Game.Data.RealEvents;

/// <summary>Names a live event.</summary>
public sealed class RealEventId(string name) : RealEventIds.Entry(name)
{
    protected override string LocalizationPrefix => "real_event";
}

/// <summary>The registry of every <see cref="RealEventId"/>.</summary>
public sealed class RealEventIds : ScriptableEnum<RealEventIds, RealEventId>;
