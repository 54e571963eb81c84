namespace Orvelle.Helpers;

/// <summary>A design table that also notes the address of its working copy. The game never fetches from there.</summary>
public abstract class SimpleTSVRemoteData : RemoteData
{
    public string DebugDataUrl { get; init; } = "";
}
