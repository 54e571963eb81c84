using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Game.Data.Skins;

/// <summary>What is saved of one owned skin.</summary>
public sealed class SkinData : ReactiveBase<SkinData>
{
    [JsonProperty("selected")]
    public bool IsSelected { get; private set; }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        OnChanged.Raise(this);
    }
}

/// <summary>The skins that the player owns, by name.</summary>
public sealed class SkinsSlot : Slot
{
    [JsonProperty]
    public ReactiveDictionary<string, SkinData> OwnedSkins { get; } = new();

    /// <summary>False, and no change, for a skin that is owned already.</summary>
    public bool TryOwn(string skinId, bool selected)
    {
        if (OwnedSkins.ContainsKey(skinId))
            return false;
        OwnedSkins.GetOrCreate(skinId).SetSelected(selected);
        return true;
    }
}
