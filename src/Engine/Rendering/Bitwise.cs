using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Compares values by their bits: a result kept for one value is then exactly the one that would be worked out for the other, which
/// equality does not promise, as it takes a negative zero for a positive one.
/// </summary>
internal static class Bitwise
{
    public static bool Equal<T>(in T a, in T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));
}
