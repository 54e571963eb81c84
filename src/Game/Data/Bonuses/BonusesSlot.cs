/*
 * Saves bonuses by name and restores them through BonusDescriptor.Parse, which yields a descriptor
 * without an id for an unknown name. The slot drops those after loading. Changes go through
 * TryAddBonus and RemoveBonus, which update the list, mark the slot dirty and then raise the
 * event, so listeners find the list already changed.
 */
using System.ComponentModel;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Orvelle.Persistence;

namespace Game.Data.Bonuses;

/// <summary>The key under which a bonus is saved.</summary>
[TypeConverter(typeof(DescriptorConverter<BonusDescriptor>))]
public readonly record struct BonusDescriptor(Bonus? Id) : IDescriptor<BonusDescriptor>
{
    public bool HasId => Id is not null;

    public static implicit operator BonusDescriptor(Bonus bonus) => new(bonus);

    public static BonusDescriptor Parse(string? text) => new(Bonuses.TryGet(text, out var id) ? id : null);

    public override string ToString() => Id?.Name ?? "";
}

/// <summary>The bonuses that the player has obtained, in that order.</summary>
public sealed class BonusesSlot : Slot
{
    [JsonProperty]
    private readonly List<BonusDescriptor> bonuses = [];

    public IReadOnlyList<BonusDescriptor> Bonuses => bonuses;

    public Event<BonusDescriptor> OnBonusAdded { get; } = new();

    public Event<BonusDescriptor> OnBonusRemoved { get; } = new();

    public bool TryAddBonus(BonusDescriptor bonus)
    {
        // Descriptors are equal when their Ids are, so a second copy is refused without an event.
        if (bonuses.Contains(bonus))
            return false;
        bonuses.Add(bonus);
        SetDirty();
        OnBonusAdded.Raise(bonus);
        return true;
    }

    public void RemoveBonus(BonusDescriptor bonus)
    {
        if (!bonuses.Remove(bonus))
            return;
        SetDirty();
        OnBonusRemoved.Raise(bonus);
    }

    [OnDeserialized]
    private void DropUnknownNames(StreamingContext context)
    {
        // Marks the slot dirty only if something was dropped.
        if (bonuses.RemoveAll(bonus => !bonus.HasId) > 0)
            SetDirty();
    }
}
