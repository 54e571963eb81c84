using System.Collections;

namespace Orvelle.Persistence;

/// <summary>The slots that one distributor loads and saves, keyed by name alone. Every unique slot exists from the start.</summary>
public sealed class State : IEnumerable<KeyValuePair<string, Slot>>
{
    private readonly ISlotsFactory slotsFactory;
    private readonly ISlotSerializer slotSerializer;
    private readonly Dictionary<string, Slot> slots = [];

    // The slots that a file has filled, and those of which every file read so far has failed.
    private readonly HashSet<string> read = [];
    private readonly HashSet<string> unreadable = [];

    public State(ISlotsFactory slotsFactory, ISlotSerializer slotSerializer, Distributor source)
    {
        this.slotsFactory = slotsFactory;
        this.slotSerializer = slotSerializer;
        Source = source;
        foreach (var type in slotsFactory.UniqueSlotTypes)
            Get(type, null);
    }

    public DateTime ChangeTime { get; set; } = WallClock.LocalNow;
    public Distributor Source { get; }
    public int Version => slots.Values.Select(slot => slot.Version).Append(slotsFactory.Version).Min();

    /// <summary>
    /// The keys of the slots whose files were there but none could be read, so that in this run they begin with what a new slot
    /// holds; also those of named slots that nobody has asked for yet.
    /// </summary>
    public IReadOnlyCollection<string> StartedAfresh => unreadable;

    /// <summary>The slot, made if it is missing; null when its type is not registered or another type has taken the name.</summary>
    public T? Get<T>(string? name = null) where T : Slot => Get(typeof(T), name) as T;

    public Slot? Get(Type slotType, string? name = null)
    {
        var key = NameUtility.UnifySlot(slotType, name);
        if (slots.TryGetValue(key, out var slot))
            return slot;

        slot = slotsFactory.Create(slotType, name);
        if (slot is null)
        {
            Log.Error($"Slot ({slotType}){key} cannot be created");
            return null;
        }

        slot.IsStartedAfresh = unreadable.Contains(key);
        return slots[key] = slot;
    }

    /// <summary>Fills a slot from its file. A failed read leaves the state as it was.</summary>
    public void Deserialize(string slotTypeName, string slotName, Stream slotData, bool throwOnError)
    {
        var kept = slots.GetValueOrDefault(slotName);
        var scratch = kept is null ? slotsFactory.Create(slotTypeName, slotName) : CreateLike(kept);
        if (scratch is null)
        {
            var problem = $"Slot ({slotTypeName}){slotName} cannot be deserialized";
            if (throwOnError)
                throw new UnknownSlotException(problem);
            Log.Error(problem);
            return;
        }

        // Reading appends to lists, so a file must prove itself on a scratch slot before it touches the one in use.
        var bytes = slotData.ReadToEnd();
        if (!IsRead(bytes, scratch, slotName, throwOnError))
            return;

        read.Add(slotName);
        unreadable.Remove(slotName);
        if (kept is null)
        {
            slots[slotName] = scratch;
        }
        else
        {
            slotSerializer.Deserialize(new MemoryStream(bytes), kept, throwOnError);
            kept.IsStartedAfresh = false;
        }
    }

    private bool IsRead(byte[] file, Slot scratch, string slotName, bool throwOnError)
    {
        try
        {
            if (slotSerializer.Deserialize(new MemoryStream(file), scratch, throwOnError))
                return true;
        }
        catch
        {
            MarkUnreadable(slotName);
            throw;
        }

        MarkUnreadable(slotName);
        return false;
    }

    /// <summary>Until another of its files is read, the slot holds what it starts with in place of the player's progress.</summary>
    private void MarkUnreadable(string slotName)
    {
        // One that an earlier file has filled keeps what it read.
        if (read.Contains(slotName) || !unreadable.Add(slotName))
            return;
        if (slots.TryGetValue(slotName, out var slot))
            slot.IsStartedAfresh = true;
    }

    public void Serialize(Slot source, Stream destination) => slotSerializer.Serialize(source, destination);

    public void Reset(DataPriority priority)
    {
        foreach (var (key, slot) in slots.ToArray())
        {
            if (slot is IResettable resettable)
            {
                resettable.Reset(priority);
            }
            else if (CreateLike(slot) is { } fresh)
            {
                fresh.SetDirty();
                slots[key] = fresh;
            }
        }
    }

    public void SetDirtyNonInitial(int bitIndex)
    {
        foreach (var slot in slots.Values.Where(slot => !slot.IsInitial))
            slot.SetDirty(bitIndex);
    }

    /// <summary>Walked by every pass of a save, so without an enumerator on the heap.</summary>
    public Dictionary<string, Slot>.Enumerator GetEnumerator() => slots.GetEnumerator();

    IEnumerator<KeyValuePair<string, Slot>> IEnumerable<KeyValuePair<string, Slot>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private Slot? CreateLike(Slot slot)
    {
        var type = slot.GetType();
        var isUnique = slot.Name == NameUtility.UnifyType(type) && slotsFactory.UniqueSlotTypes.Contains(type);
        return slotsFactory.Create(type, isUnique ? null : slot.Name);
    }
}

/// <summary>A file belongs to a slot type that this version of the game does not have.</summary>
public sealed class UnknownSlotException(string message) : Exception(message);
