using System.ComponentModel;

namespace Game.Data.Modules;

/// <summary>Names one module of a location: its kind, and its number among that kind from 0. The default names none.</summary>
[TypeConverter(typeof(DescriptorConverter<ModuleDescriptor>))]
public readonly record struct ModuleDescriptor(ModuleId? Id, int Index = 0) : IDescriptor<ModuleDescriptor>
{
    public bool HasId => Id is not null;

    public static ModuleDescriptor Parse(string? text)
    {
        var (name, index) = Descriptors.Split(text);
        return new(ModuleIds.TryGet(name, out var id) ? id : null, index);
    }

    public override string ToString() => Descriptors.Format(Id?.Name, Index);
}
