namespace Game.Data.RealEvents;

/// <summary>What taking part in a live event does.</summary>
public interface IRealEventMechanicInfo;

/// <summary>Taking part gives the player an extra location for as long as the event lasts.</summary>
public sealed record RealEventLocationInfo(LocationId LocationId) : IRealEventMechanicInfo;
