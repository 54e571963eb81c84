using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// Arrays whose lengths are powers of two, lent and taken back, so that what one mesh gives back serves the next that needs about
/// as much, whatever its graphic. Of each length it keeps as many as hold <see cref="MostKept"/> elements together.
/// </summary>
internal sealed class ArrayShelf<T>
{
    private const int Shortest = 4;

    /// <summary>
    /// Enough for the hidden parts of a lodge's worth of guests; the mesh of a very long text is not worth holding on to.
    /// </summary>
    private const int MostKept = 1 << 17;

    private readonly Stack<T[]>?[] kept = new Stack<T[]>?[32];

    /// <summary>An array of at least the length, with whatever it held before.</summary>
    public T[] Rent(int least)
    {
        var length = BitOperations.RoundUpToPowerOf2((uint)Math.Max(least, Shortest));
        return kept[BitOperations.Log2(length)] is { Count: > 0 } spare ? spare.Pop() : new T[length];
    }

    /// <summary>Swaps the array for one of at least the length and at least twice as long, with the first elements copied over.</summary>
    public void Grow(ref T[] array, int count, int least)
    {
        var grown = Rent(Math.Max(least, 2 * array.Length));
        array.AsSpan(0, count).CopyTo(grown);
        Return(array);
        array = grown;
    }

    /// <summary>Takes back an array that <see cref="Rent"/> gave; an empty one is ignored.</summary>
    public void Return(T[] array)
    {
        if (array.Length < Shortest)
            return;
        var spare = kept[BitOperations.Log2((uint)array.Length)] ??= new Stack<T[]>();
        if ((spare.Count + 1L) * array.Length > MostKept)
            return;

        // What it held must not keep sprites or glyphs alive.
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(array);
        spare.Push(array);
    }
}
