/*
 * Strews points over an area, one to a grid cell, and rolls their place, turn, size and choice by
 * hashing cell, pitch and die number. Nothing is stored, so asking a point again gives the same
 * answer.
 */
namespace Content.Lodges;

/// <summary>A point of a jittered grid, with dice of its own. Scenery is strewn by these, so it is the same in every run.</summary>
internal readonly record struct Scatter(int Column, int Row, float Pitch)
{
    public Vector2 At => new Vector2(Column + 0.15f + 0.7f * Roll(0), Row + 0.15f + 0.7f * Roll(1)) * Pitch;

    public float Yaw => 360 * Roll(2);

    public static IEnumerable<Scatter> Over(Rect area, float pitch) =>
        from column in Span(area.X / pitch, area.XMax / pitch)
        from row in Span(area.Y / pitch, area.YMax / pitch)
        let point = new Scatter(column, row, pitch)
        where area.Contains(point.At)
        select point;

    public bool Chance(float share) => Roll(3) < share;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[(int)(Roll(4) * choices.Count)];

    public float Between(float least, float most) => float.Lerp(least, most, Roll(5));

    /// <summary>
    /// From 2.3 to 4.1 this gives 2, 3 and 4; points outside the area are dropped in Over.
    /// </summary>
    private static IEnumerable<int> Span(float from, float to) => Enumerable.Range((int)MathF.Floor(from), (int)(to - from) + 2);

    private float Roll(int die)
    {
        var bits = unchecked((uint)(Column * 73856093 ^ Row * 19349663 ^ (die + (int)(Pitch * 100)) * 83492791));
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        // Keeps 24 bits, which a float holds exactly, so a roll stays below 1 and Pick stays
        // inside its list.
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }
}
