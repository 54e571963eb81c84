/*
 * Converts an optional param id to and from its name: a name that the registry lacks parses to no
 * id, and no id is written as an empty string.
 */
using System.ComponentModel;

namespace Game.Data.Params;

/// <summary>The key under which a param is saved.</summary>
[TypeConverter(typeof(DescriptorConverter<ParamDescriptor>))]
public readonly record struct ParamDescriptor(ParamId? Id) : IDescriptor<ParamDescriptor>
{
    public bool HasId => Id is not null;

    public static implicit operator ParamDescriptor(ParamId id) => new(id);

    public static ParamDescriptor Parse(string? text) => new(ParamIds.TryGet(text, out var id) ? id : null);

    public override string ToString() => Id?.Name ?? "";
}
