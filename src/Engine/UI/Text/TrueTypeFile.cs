/*
 * Parses a TrueType font held in memory, reading big-endian numbers straight from the byte array.
 * The constructor finds the tables it needs and fills the character map once; advances and bounds
 * are then read from the bytes on request. A caller turns a code point into a glyph index with
 * IndexOf, then passes that index to Advance or Bounds. Font units become ems through division by
 * unitsPerEm.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.UI;

/// <summary>Reads the character map, advances and glyph bounds of a TrueType font. Lengths are in ems.</summary>
internal sealed class TrueTypeFile
{
    private readonly byte[] data;
    private readonly Dictionary<int, int> glyphByCodePoint = [];
    private readonly float unitsPerEm;
    private readonly bool hasLongLocations;
    private readonly int metricsCount, metrics, locations, outlines;

    public TrueTypeFile(byte[] data)
    {
        this.data = data;
        unitsPerEm = UInt16(Table("head") + 18);
        hasLongLocations = UInt16(Table("head") + 50) != 0;
        metricsCount = UInt16(Table("hhea") + 34);
        (metrics, locations, outlines) = (Table("hmtx"), Table("loca"), Table("glyf"));
        ReadCharacterMap();
    }

    /// <summary>0, the "missing" box, for a character that the font lacks.</summary>
    public int IndexOf(int codePoint) => glyphByCodePoint.GetValueOrDefault(codePoint);

    /// <summary>
    /// Glyphs from metricsCount on have no entry of their own and share the last advance, as in
    /// monospaced fonts.
    /// </summary>
    public float Advance(int index) => UInt16(metrics + 4 * Math.Min(index, metricsCount - 1)) / unitsPerEm;

    public Rect Bounds(int index)
    {
        // Two equal neighbouring locations mean a glyph without an outline, such as a space, so
        // there is no header to read.
        if (Location(index) == Location(index + 1))
            return default;
        var at = outlines + Location(index);
        // Coordinates are signed, hence the cast: a descender lies below zero.
        Vector2 Corner(int offset) => new Vector2((short)UInt16(at + offset), (short)UInt16(at + offset + 2)) / unitsPerEm;
        return Rect.FromCorners(Corner(2), Corner(6));
    }

    /// <summary>
    /// Short locations are stored halved, so a stored 50 means byte 100.
    /// </summary>
    private int Location(int index) => hasLongLocations ? Int32(locations + 4 * index) : 2 * UInt16(locations + 2 * index);

    /// <summary>
    /// Throws if the font lacks the table.
    /// </summary>
    private int Table(string tag) => Enumerable.Range(0, UInt16(4))
        .Select(i => 12 + 16 * i)
        .Where(entry => Encoding.ASCII.GetString(data, entry, 4) == tag)
        .Select(entry => Int32(entry + 8))
        .First();

    /// <summary>Reads the subtable of format 4, which maps the basic plane in segments.</summary>
    private void ReadCharacterMap()
    {
        var map = Table("cmap");
        var table = Enumerable.Range(0, UInt16(map + 2)).Select(i => map + Int32(map + 8 + 8 * i)).First(at => UInt16(at) == 4);
        var arrayBytes = UInt16(table + 6);
        for (var segment = 0; segment < arrayBytes; segment += 2)
        {
            var lastAt = table + 14 + segment;
            // The two extra bytes skip the padding between the last codes and the first codes.
            var firstAt = lastAt + arrayBytes + 2;
            var rangeAt = firstAt + 2 * arrayBytes;
            var (first, delta, range) = (UInt16(firstAt), UInt16(firstAt + arrayBytes), UInt16(rangeAt));
            for (var code = first; code <= UInt16(lastAt) && code < 0xFFFF; code++)
            {
                // A nonzero range is a byte distance counted from where it is itself stored, not
                // from the table's start.
                var index = range == 0 ? code : UInt16(rangeAt + range + 2 * (code - first));
                if (range == 0 || index != 0)
                    glyphByCodePoint[code] = index + delta & 0xFFFF;
            }
        }
    }

    private int UInt16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private int Int32(int at) => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
}
