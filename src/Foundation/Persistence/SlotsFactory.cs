/*
 * Builds slots by type name from creators registered beforehand. Each creator is filed under its
 * type's short name, in one map for unique slots and another for named ones. Create picks the map
 * by whether a name was given, and stamps the resulting key on the new slot.
 */
namespace Orvelle.Persistence;

/// <summary>Keeps one creator per slot type, under the type's short name.</summary>
public sealed class SlotsFactory(int version) : ISlotsFactory
{
    private readonly Dictionary<string, (Type Type, Func<Slot> Create)> uniqueSlotCreators = [];
    private readonly Dictionary<string, (Type Type, Func<string, Slot> Create)> namedSlotCreators = [];

    public int Version => version;
    public IEnumerable<Type> UniqueSlotTypes => uniqueSlotCreators.Values.Select(creator => creator.Type);
    public IEnumerable<Type> NamedSlotTypes => namedSlotCreators.Values.Select(creator => creator.Type);

    /// <summary>
    /// A second creator for the same short name in the same map throws.
    /// </summary>
    public void Register<T>(Func<T> creator) where T : Slot =>
        uniqueSlotCreators.Add(NameUtility.UnifyType(typeof(T)), (typeof(T), creator));

    public void Register<T>(Func<string, T> creator) where T : Slot =>
        namedSlotCreators.Add(NameUtility.UnifyType(typeof(T)), (typeof(T), creator));

    public Slot? Create(string slotTypeName, string? name)
    {
        var typeName = NameUtility.UnifyType(slotTypeName);
        // For LodgeSlot, the name "north" gives the key "north", while a blank name gives "Lodge".
        var key = NameUtility.UnifySlot(typeName, name);
        var isUnique = string.IsNullOrWhiteSpace(name);
        // An unregistered type looks up a default pair whose Create is null, so the result is null
        // rather than an exception.
        var slot = isUnique
            ? uniqueSlotCreators.GetValueOrDefault(typeName).Create?.Invoke()
            : namedSlotCreators.GetValueOrDefault(typeName).Create?.Invoke(key);

        if (slot is null)
            Log.Error($"{typeName} is not registered as {(isUnique ? "unique" : "named")} {nameof(Slot)} in {GetType().Name}");
        else
            slot.Name = key;
        return slot;
    }
}
