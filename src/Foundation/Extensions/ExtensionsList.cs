namespace Orvelle.Helpers.Extensions;

/// <summary>Random picks, searching and fault-tolerant iteration.</summary>
public static class ExtensionsList
{
    /// <summary>A random element; the default value for an empty list.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T> self) => self.Count == 0 ? default : self[Rng.Range(0, self.Count)];

    /// <summary>Shuffles in place. Each element swaps with any other, so the orders are not quite equally likely.</summary>
    public static void Shuffle<T>(this IList<T> self)
    {
        for (var i = 0; i < self.Count; i++)
        {
            var j = Rng.Range(0, self.Count);
            (self[i], self[j]) = (self[j], self[i]);
        }
    }

    /// <summary>The item's position in a sorted list, or the complement of the position where it belongs.</summary>
    public static int BinarySearch<T>(this IList<T> self, T item, IComparer<T>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(self);
        comparer ??= Comparer<T>.Default;
        var (low, high) = (0, self.Count - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var order = comparer.Compare(item, self[middle]);
            if (order == 0)
                return middle;
            (low, high) = order < 0 ? (low, middle - 1) : (middle + 1, high);
        }

        return ~low;
    }

    /// <summary>Visits every element with an argument, for a caller that would otherwise need a closure; as the other, tolerant.</summary>
    public static void ForEach<T, TArgument>(this ReadOnlySpan<T> self, TArgument argument, Action<T, TArgument> iteration)
    {
        foreach (var element in self)
        {
            try
            {
                iteration(element, argument);
            }
            catch (Exception error)
            {
                LogVisitFailure(element, error);
            }
        }
    }

    /// <summary>Visits every element; a visit that throws is logged and does not stop the others.</summary>
    /// <remarks><see cref="List{T}.ForEach"/> hides this method and is not tolerant: on a list, call it by its class name.</remarks>
    public static void ForEach<T>(this IEnumerable<T> self, Action<T> iteration)
    {
        foreach (var element in self)
        {
            try
            {
                iteration(element);
            }
            catch (Exception error)
            {
                LogVisitFailure(element, error);
            }
        }
    }

    private static void LogVisitFailure<T>(T element, Exception error) =>
        Log.Error($"Exception '{error.GetType()}' occurred while iterating {typeof(T)} {element} {error.Message}\n{error.StackTrace}");
}
