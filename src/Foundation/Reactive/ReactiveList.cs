/*
 * Wraps a List and announces the changes made through its own methods. Insert, AddRange, RemoveAt
 * and Clear raise the item events, each plain one before its indexed twin, and then OnChanged once
 * per call; Add and Remove go through Insert and RemoveAt. Sorting and assigning by index raise
 * only OnChanged. The untyped IList members test the type and forward to the typed ones, and a
 * write of the wrong type is logged and dropped.
 */
using System.Collections;

namespace Orvelle.Helpers.Reactive;

/// <summary>A list that changes first, then reports each item and finally itself. It does not watch its items.</summary>
public class ReactiveList<TValue> : IReadWriteReactive<IList<TValue>>, IList<TValue>, IReadOnlyList<TValue>, IList
{
    private readonly List<TValue> data;

    public ReactiveList() => data = [];

    public ReactiveList(IEnumerable<TValue> source) => data = [.. source];

    public Event<IList<TValue>> OnChanged { get; } = new();
    public Event<TValue> OnItemAdded { get; } = new();
    public Event<int, TValue> OnItemAddedAt { get; } = new();
    public Event<TValue> OnItemRemoved { get; } = new();
    public Event<int, TValue> OnItemRemovedAt { get; } = new();

    public int Count => data.Count;
    public bool IsReadOnly => false;

    /// <summary>The live items. Writing replaces them and reports only the new ones.</summary>
    public IList<TValue> Value
    {
        // Edits made through the returned list reach the data but raise no event.
        get => data;
        set
        {
            // Copied first because the value may be this list or its own data, which the clear
            // would empty.
            TValue[] items = [.. value];
            // Clears the inner list directly, so no removal is raised and OnChanged comes once,
            // from AddRange.
            data.Clear();
            AddRange(items);
        }
    }

    object? IReadWriteReactive.Value
    {
        get => data;
        // Accepts an array too; null or another type throws, and the items stay as they were.
        set => Value = value as IList<TValue> ?? throw new InvalidCastException($"{value} is no list of {typeof(TValue).Name}");
    }

    bool IList.IsFixedSize => false;
    bool ICollection.IsSynchronized => false;
    object ICollection.SyncRoot => ((ICollection)data).SyncRoot;

    public TValue this[int index]
    {
        get => data[index];
        set
        {
            data[index] = value;
            OnChanged.Raise(this);
        }
    }

    object? IList.this[int index]
    {
        get => data[index];
        set
        {
            // Null never matches the pattern, even where TValue is a reference type, so it is
            // logged and not stored.
            if (value is TValue item)
                this[index] = item;
            else
                Log.Error($"Setting {value} to {GetType()}[{index}]");
        }
    }

    public void Add(TValue item) => Insert(data.Count, item);

    public void Insert(int index, TValue item)
    {
        data.Insert(index, item);
        RaiseAdded(index, item);
        OnChanged.Raise(this);
    }

    public void AddRange(IEnumerable<TValue> items)
    {
        // The old count is the index of the first new item: adding 2 items to 3 reports 3 and 4.
        // An empty source still raises OnChanged.
        var first = data.Count;
        data.AddRange(items);
        for (var i = first; i < data.Count; i++)
            RaiseAdded(i, data[i]);
        OnChanged.Raise(this);
    }

    public bool Remove(TValue item)
    {
        var index = data.IndexOf(item);
        if (index < 0)
            return false;

        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        // Read before the removal, because the events need the item; a bad index throws here with
        // nothing changed.
        var item = data[index];
        data.RemoveAt(index);
        RaiseRemoved(index, item);
        OnChanged.Raise(this);
    }

    public void Clear()
    {
        var removed = data.ToArray();
        data.Clear();
        // The indexes are those from before the clear, so three items report 0, 1 and 2.
        for (var i = 0; i < removed.Length; i++)
            RaiseRemoved(i, removed[i]);
        OnChanged.Raise(this);
    }

    public void Sort(IComparer<TValue>? comparer = null) => Sort(0, data.Count, comparer);

    public void Sort(Comparison<TValue> comparison) => Sort(Comparer<TValue>.Create(comparison));

    public void Sort(int index, int count, IComparer<TValue>? comparer)
    {
        data.Sort(index, count, comparer);
        OnChanged.Raise(this);
    }

    /// <summary>
    /// Needs the list sorted by the same comparer. A missing item gives the complement of its
    /// insertion index: 25 in 10, 20, 30 gives -3.
    /// </summary>
    public int BinarySearch(TValue item, IComparer<TValue>? comparer = null) => data.BinarySearch(item, comparer);

    public int BinarySearch(int index, int count, TValue item, IComparer<TValue>? comparer) =>
        data.BinarySearch(index, count, item, comparer);

    public int IndexOf(TValue item) => data.IndexOf(item);

    public bool Contains(TValue item) => data.Contains(item);

    public void CopyTo(TValue[] array, int arrayIndex) => data.CopyTo(array, arrayIndex);

    public List<TValue>.Enumerator GetEnumerator() => data.GetEnumerator();

    IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => data.GetEnumerator();

    void ICollection.CopyTo(Array array, int index) => ((ICollection)data).CopyTo(array, index);

    bool IList.Contains(object? value) => value is TValue item && Contains(item);

    int IList.IndexOf(object? value) => value is TValue item ? IndexOf(item) : -1;

    int IList.Add(object? value)
    {
        if (value is not TValue item)
        {
            Log.Error($"Adding {value} to {GetType()}");
            return -1;
        }

        Add(item);
        // Add appends, so the new item is the last one; the -1 above tells the caller that nothing
        // was added.
        return Count - 1;
    }

    void IList.Insert(int index, object? value)
    {
        if (value is TValue item)
            Insert(index, item);
        else
            Log.Error($"Inserting {value} to {GetType()}[{index}]");
    }

    void IList.Remove(object? value)
    {
        if (value is TValue item)
            Remove(item);
        else
            Log.Error($"Removing {value} from {GetType()}");
    }

    private void RaiseAdded(int index, TValue item)
    {
        OnItemAdded.Raise(item);
        OnItemAddedAt.Raise(index, item);
    }

    private void RaiseRemoved(int index, TValue item)
    {
        OnItemRemoved.Raise(item);
        OnItemRemovedAt.Raise(index, item);
    }
}
