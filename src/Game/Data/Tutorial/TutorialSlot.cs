using Newtonsoft.Json;
using Orvelle.Persistence;

namespace Game.Data.Tutorial;

/// <summary>Which lessons the player has been through.</summary>
public sealed class TutorialSlot : Slot
{
    /// <summary>A plain list: whoever changes it marks the slot dirty.</summary>
    [JsonProperty]
    public List<string> FinishedScenarios { get; } = [];
}
