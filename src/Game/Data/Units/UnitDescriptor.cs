/*
 * Pairs a unit's kind and number with the text that spells them, so that ToString need not format
 * again. The public constructor builds the text from the pair, while Parse gets the pair from the
 * text and keeps the text as it was given.
 */
using System.ComponentModel;

namespace Game.Data.Units;

/// <summary>Names one unit of a location: its kind, and its number among that kind from 0.</summary>
[TypeConverter(typeof(DescriptorConverter<UnitDescriptor>))]
public readonly struct UnitDescriptor : IDescriptor<UnitDescriptor>, IEquatable<UnitDescriptor>
{
    private readonly string? description;

    public UnitDescriptor(UnitId id, int index) : this(id, index, Descriptors.Format(id.Name, index))
    {
    }

    private UnitDescriptor(UnitId? id, int index, string? description) => (Id, Index, this.description) = (id, index, description);

    public UnitId? Id { get; }

    public int Index { get; }

    public bool HasId => Id is not null;

    [MemberNotNullWhen(true, nameof(Id))]
    public bool IsValid => Id is not null && Index >= 0;

    public static bool operator ==(UnitDescriptor left, UnitDescriptor right) => left.Equals(right);

    public static bool operator !=(UnitDescriptor left, UnitDescriptor right) => !left.Equals(right);

    public static UnitDescriptor Parse(string? text)
    {
        // Blank text gives no id and int.MinValue as index, which differs from default, whose
        // index is 0.
        if (string.IsNullOrWhiteSpace(text))
            return new(null, int.MinValue, text);
        var (name, index) = Descriptors.Split(text);
        return new(UnitIds.TryGet(name, out var id) ? id : null, index, text);
    }

    /// <summary>
    /// The text takes no part, so a parsed descriptor equals a built one with the same kind and
    /// number.
    /// </summary>
    public bool Equals(UnitDescriptor other) => Id == other.Id && Index == other.Index;

    public override bool Equals(object? obj) => obj is UnitDescriptor other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Id, Index);

    /// <summary>Made once: it is also the source of the unit's effects on the location.</summary>
    public override string ToString() => description ?? "";
}
