using Newtonsoft.Json;
using Orvelle.Persistence;

namespace Game.Data.Units;

/// <summary>Which kinds of unit the player has ever had, in any location.</summary>
public sealed class UnitsSlot : Slot
{
    [JsonProperty]
    private readonly HashSet<string> presentedUnits = [];

    public bool IsPresented(UnitId id) => presentedUnits.Contains(id.Name);

    /// <summary>True the first time.</summary>
    public bool SetPresented(UnitId id)
    {
        if (!presentedUnits.Add(id.Name))
            return false;
        SetDirty();
        return true;
    }

    public IEnumerable<UnitId> GetPresentedUnitIds() =>
        presentedUnits.Select(name => UnitIds.TryGet(name, out var id) ? id : null).OfType<UnitId>();
}
