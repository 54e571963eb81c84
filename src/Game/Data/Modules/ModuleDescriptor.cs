using System.Collections.Concurrent;
using System.ComponentModel;

namespace Game.Data.Modules;

/// <summary>Names one module of a location: its kind, and its number among that kind from 0. The default names none.</summary>
[TypeConverter(typeof(DescriptorConverter<ModuleDescriptor>))]
public readonly record struct ModuleDescriptor(ModuleId? Id, int Index = 0) : IDescriptor<ModuleDescriptor>
{
    /// <summary>A save names each numbered module every second, and a lodge has few of them, so each name is made once.</summary>
    private static readonly ConcurrentDictionary<ModuleDescriptor, string> Numbered = new();

    public bool HasId => Id is not null;

    public static ModuleDescriptor Parse(string? text)
    {
        var (name, index) = Descriptors.Split(text);
        return new(ModuleIds.TryGet(name, out var id) ? id : null, index);
    }

    public override string ToString() => Index > 0
        ? Numbered.GetOrAdd(this, static descriptor => Descriptors.Format(descriptor.Id?.Name, descriptor.Index))
        : Descriptors.Format(Id?.Name, Index);
}
