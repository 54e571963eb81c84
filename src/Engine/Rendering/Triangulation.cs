/*
 * Repeatedly cuts off the first corner whose triangle no other point blocks, so n distinct points
 * yield n - 2 triangles, computed only as the caller enumerates.
 */
namespace Engine.Rendering;

/// <summary>Cuts a floor plan into triangles by clipping its ears.</summary>
internal static class Triangulation
{
    /// <param name="outline">Runs clockwise seen from above and does not cross itself.</param>
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Of(IEnumerable<Vector3> outline)
    {
        var points = outline.Distinct().ToList();
        (Vector3, Vector3, Vector3) Corner(int i) =>
            (points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = Corner(i);
            // The tolerance lets corners on a straight line go as flat triangles; a point on the
            // cut from c to a blocks the ear.
            return Side(a, b, c) >= -1e-6f
                && !points.Any(p => p != a && p != b && p != c && Side(a, b, p) > 0 && Side(b, c, p) > 0 && Side(c, a, p) >= 0);
        }

        while (points.Count >= 3)
        {
            var ear = Enumerable.Range(0, points.Count).FirstOrDefault(IsEar, -1);
            // Surfaces during enumeration, possibly after some triangles were already handed out.
            if (ear < 0)
                throw new ArgumentException("The outline crosses itself.", nameof(outline));

            yield return Corner(ear);
            points.RemoveAt(ear);
        }
    }

    /// <summary>
    /// Positive when the point lies right of the edge seen from above, the inner side of a
    /// clockwise outline; heights don't matter.
    /// </summary>
    private static float Side(Vector3 from, Vector3 to, Vector3 point) => Vector3.Cross(to - from, point - from).Y;
}
