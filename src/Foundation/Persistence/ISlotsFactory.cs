namespace Orvelle.Persistence;

/// <summary>Makes fresh slots: unique ones, of which a state has one, and named ones.</summary>
public interface ISlotsFactory
{
    int Version { get; }
    IEnumerable<Type> UniqueSlotTypes { get; }
    IEnumerable<Type> NamedSlotTypes { get; }

    void Register<T>(Func<T> creator) where T : Slot;

    void Register<T>(Func<string, T> creator) where T : Slot;

    /// <summary>A unique slot for a blank name, else a named one. Logs an error and answers null for an unregistered type.</summary>
    Slot? Create(string slotTypeName, string? name);
}

public static class SlotsFactoryExtensions
{
    public static Slot? Create(this ISlotsFactory factory, Type slotType, string? name) => factory.Create(slotType.Name, name);

    public static T? Create<T>(this ISlotsFactory factory, string? name = null) where T : Slot => factory.Create(typeof(T), name) as T;
}
