namespace Game.Data;

/// <summary>What the settings window says about this build.</summary>
public sealed class BuildInfo : Asset
{
    public required string VersionCode { get; init; }
}
