using System.Collections;

namespace Engine.UI;

/// <summary>
/// The vertices of a <see cref="UiMesh"/>, in an array lent by the meshes' pool: growing swaps it for a longer one, and the whole is
/// given back when the mesh's graphic stops showing.
/// </summary>
public sealed class UiVertexList : IReadOnlyList<UiVertex>
{
    private readonly ArrayShelf<UiVertex> shelf;
    private UiVertex[] items = [];

    internal UiVertexList(ArrayShelf<UiVertex> shelf) => this.shelf = shelf;

    public int Count { get; private set; }

    public int Capacity => items.Length;

    /// <summary>The vertices, for changing in place.</summary>
    public Span<UiVertex> Span => items.AsSpan(0, Count);

    /// <summary>A copy: what it returns stays the same as the list grows.</summary>
    public UiVertex this[int index] => (uint)index < (uint)Count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(UiVertex vertex)
    {
        if (Count == items.Length)
            shelf.Grow(ref items, Count, Count + 1);
        items[Count++] = vertex;
    }

    /// <summary>Makes room for at least the count in one step, for a build that knows how much it will add.</summary>
    public void EnsureCapacity(int capacity)
    {
        if (capacity > items.Length)
            shelf.Grow(ref items, Count, capacity);
    }

    public void Clear() => Count = 0;

    /// <summary>For tests and tools; <see cref="Span"/> is the way that allocates nothing.</summary>
    public IEnumerator<UiVertex> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Gives the array back to the pool, emptied.</summary>
    internal void GiveBack()
    {
        shelf.Return(items);
        (items, Count) = ([], 0);
    }
}
