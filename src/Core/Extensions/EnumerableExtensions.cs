/*
 * Turns sequences into other sequences with one delegate doing both the mapping and the filtering,
 * replays a sequence, or reduces it to its element with the smallest key. The SelectWhere
 * overloads skip what the mapper rejects and read on, while the SelectWhile overloads end at the
 * first rejection. The compiler picks an overload by the shape of the mapper. A lazy result calls
 * the mapper again each time it is enumerated.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.Extensions;

/// <summary>Sequence operations that LINQ lacks. All but <see cref="ArgMin"/> are lazy.</summary>
public static class EnumerableExtensions
{
    /// <summary>
    /// A struct result needs its own delegate, because TDestination? means Nullable only under the
    /// struct constraint and a plain annotated reference under the class one.
    /// </summary>
    public delegate TDestination? NullableValueMapper<in TSource, TDestination>(TSource src) where TDestination : struct;

    public delegate TDestination? NullableReferenceMapper<in TSource, out TDestination>(TSource src) where TDestination : class;

    public delegate TDestination? IndexedNullableReferenceMapper<in TSource, out TDestination>(TSource src, int index)
        where TDestination : class;

    /// <summary>
    /// The returned bool alone decides; dst must be non-null on true and is ignored on false.
    /// </summary>
    public delegate bool TryingMapper<in TSource, TDestination>(TSource src, [NotNullWhen(true)] out TDestination? dst);

    /// <summary>
    /// A nullable without a value boxes to null, which OfType drops while it unwraps the rest, so
    /// results 1, null, 3 come out as 1, 3.
    /// </summary>
    public static IEnumerable<TDestination> SelectWhere<TSource, TDestination>(
        this IEnumerable<TSource> src, NullableValueMapper<TSource, TDestination> mapper) where TDestination : struct =>
        src.Select(mapper.Invoke).OfType<TDestination>();

    public static IEnumerable<TDestination> SelectWhere<TSource, TDestination>(
        this IEnumerable<TSource> src, NullableReferenceMapper<TSource, TDestination> mapper) where TDestination : class =>
        src.Select(mapper.Invoke).OfType<TDestination>();

    /// <summary>The index is the element's position in the source, dropped elements included.</summary>
    public static IEnumerable<TDestination> SelectWhere<TSource, TDestination>(
        this IEnumerable<TSource> src, IndexedNullableReferenceMapper<TSource, TDestination> mapper) where TDestination : class =>
        src.Select(mapper.Invoke).OfType<TDestination>();

    public static IEnumerable<TDestination> SelectWhere<TSource, TDestination>(
        this IEnumerable<TSource> src, TryingMapper<TSource, TDestination> mapper)
    {
        foreach (var item in src)
            if (mapper(item, out var mapped)) yield return mapped;
    }

    /// <summary>
    /// TakeWhile reads nothing past the first null, so results 1, null, 3 come out as 1 alone.
    /// OfType then only strips the nullable type.
    /// </summary>
    public static IEnumerable<TDestination> SelectWhile<TSource, TDestination>(
        this IEnumerable<TSource> src, NullableValueMapper<TSource, TDestination> mapper) where TDestination : struct =>
        src.Select(mapper.Invoke).TakeWhile(mapped => mapped is not null).OfType<TDestination>();

    public static IEnumerable<TDestination> SelectWhile<TSource, TDestination>(
        this IEnumerable<TSource> src, NullableReferenceMapper<TSource, TDestination> mapper) where TDestination : class =>
        src.Select(mapper.Invoke).TakeWhile(mapped => mapped is not null).OfType<TDestination>();

    /// <summary>The whole source several times in a row; with a negative count, until a pass finds it empty.</summary>
    public static IEnumerable<T> Repeat<T>(this IEnumerable<T> src, int repeatsCount = -1)
    {
        // Each pass enumerates the source afresh, so a lazy source does its work again. A count of
        // 0 yields nothing.
        for (var pass = 0; repeatsCount < 0 || pass < repeatsCount; pass++)
        {
            var wasEmpty = true;
            foreach (var item in src)
            {
                wasEmpty = false;
                yield return item;
            }

            // Without this exit, an endless repeat of an empty source would loop inside a single
            // MoveNext and never return to the caller.
            if (wasEmpty && repeatsCount < 0) yield break;
        }
    }

    /// <summary>The first element with the smallest key.</summary>
    public static TItem ArgMin<TItem, TComparable>(this IEnumerable<TItem> src, Func<TItem, TComparable> getComparable)
        where TComparable : IComparable<TComparable>
    {
        // Enumerating by hand lets the first element seed the search, so the source is read once
        // and each key is computed once.
        using var items = src.GetEnumerator();
        if (!items.MoveNext()) throw new ArgumentOutOfRangeException(nameof(src), "Enumerable is empty.");

        var (best, bestKey) = (items.Current, getComparable(items.Current));
        while (items.MoveNext())
        {
            var key = getComparable(items.Current);
            // The strict comparison keeps the earlier element on a tie: keys 3, 1, 1 give the
            // second element.
            if (key.CompareTo(bestKey) < 0) (best, bestKey) = (items.Current, key);
        }

        return best;
    }
}
