/*
 * Equals and GetHashCode skip and fold the same characters, so "Gold_Bar" and "goldbar" are equal
 * and share a hash, as a dictionary using this comparer requires. Change one only together with
 * the other.
 */
namespace Core.Utils;

/// <summary>Compares id names forgivingly: only ASCII letters and digits count, and letter case does not.</summary>
public sealed class IdsComparer : IEqualityComparer<string>
{
    public static readonly IdsComparer Instance = new();

    public static bool IsMeaningful(char ch) => char.IsAsciiLetterOrDigit(ch);

    public bool Equals(string? left, string? right)
    {
        if (left is null || right is null) return left == right;
        for (var (l, r) = (0, 0); ; l++, r++)
        {
            while (l < left.Length && !IsMeaningful(left[l])) l++;
            while (r < right.Length && !IsMeaningful(right[r])) r++;
            // Once either side runs out, they are equal only if both did: "ab-" matches "ab", but
            // "abc" does not.
            if (l == left.Length || r == right.Length) return l == left.Length && r == right.Length;
            if (char.ToLowerInvariant(left[l]) != char.ToLowerInvariant(right[r])) return false;
        }
    }

    public int GetHashCode(string id)
    {
        var hash = 5381;
        foreach (var ch in id)
            if (IsMeaningful(ch)) hash = hash * 33 + char.ToLowerInvariant(ch);
        return hash;
    }
}
