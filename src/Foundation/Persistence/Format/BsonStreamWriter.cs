using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Orvelle.Persistence;

/// <summary>
/// Writes the same bytes as <see cref="BsonDataWriter"/>, but straight into the stream. That one builds a tree of the whole document
/// first, which for a large save that is written every second is most of the game's garbage.
/// </summary>
public sealed class BsonStreamWriter(MemoryStream stream) : JsonWriter
{
    private const byte UuidSubtype = 4;

    // A text up to this many bytes is put together on the stack.
    private const int TextOnStack = 256;

    /// <summary>
    /// The documents that are open. In an array, the number of elements so far is the next one's name; a document has none.
    /// </summary>
    private readonly List<(int Start, int Elements)> open = [];

    private string name = "";

    // Each element is put together here and written at once: a save is mostly short names and numbers. Kept, as a buffer on the
    // stack is cleared first, which for thousands of elements a save was a cost of its own.
    private byte[] element = new byte[256];

    private enum Kind : byte
    {
        Number = 1,
        Text = 2,
        Document = 3,
        Array = 4,
        Binary = 5,
        Boolean = 8,
        Date = 9,
        Null = 10,
        Int32 = 16,
        Int64 = 18,
    }

    /// <summary>Whether a figure that is not finite throws rather than be written.</summary>
    public bool RefusesNonFinite { get; init; }

    public override void Flush()
    {
    }

    public override void WritePropertyName(string name)
    {
        base.WritePropertyName(name);
        this.name = name;
    }

    public override void WriteStartObject()
    {
        base.WriteStartObject();
        Open(Kind.Document);
    }

    public override void WriteStartArray()
    {
        base.WriteStartArray();
        Open(Kind.Array);
    }

    public override void WriteNull() => Write(Kind.Null, []);

    public override void WriteValue(bool value) => Write(Kind.Boolean, [value ? (byte)1 : (byte)0]);

    public override void WriteValue(int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        Write(Kind.Int32, bytes);
    }

    public override void WriteValue(long value) => Write(Kind.Int64, value);

    public override void WriteValue(double value)
    {
        if (RefusesNonFinite)
            SavedFigures.EnsureFinite(value, this);
        Write(Kind.Number, BitConverter.DoubleToInt64Bits(value));
    }

    public override void WriteValue(DateTime value) => WriteValue(new DateTimeOffset(value.ToUniversalTime()));

    public override void WriteValue(DateTimeOffset value) =>
        Write(Kind.Date, (value - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond);

    public override void WriteValue(string? value)
    {
        if (value is null)
        {
            WriteNull();
            return;
        }

        var size = Encoding.UTF8.GetByteCount(value) + 1;
        Span<byte> text = size + sizeof(int) <= TextOnStack ? stackalloc byte[size + sizeof(int)] : new byte[size + sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(text, size);
        Encoding.UTF8.GetBytes(value, text[sizeof(int)..]);
        text[^1] = 0;
        Write(Kind.Text, text);
    }

    public override void WriteValue(byte[]? value)
    {
        if (value is null)
            WriteNull();
        else
            WriteBinary(value, subtype: 0);
    }

    public override void WriteValue(Guid value) => WriteBinary(value.ToByteArray(), UuidSubtype);

    public override void WriteValue(byte value) => WriteValue((int)value);

    public override void WriteValue(sbyte value) => WriteValue((int)value);

    public override void WriteValue(short value) => WriteValue((int)value);

    public override void WriteValue(ushort value) => WriteValue((int)value);

    public override void WriteValue(uint value) => WriteValue(checked((int)value));

    public override void WriteValue(ulong value) => WriteValue(checked((long)value));

    public override void WriteValue(float value) => WriteValue((double)value);

    public override void WriteValue(decimal value) => WriteValue((double)value);

    public override void WriteValue(char value) => WriteValue(value.ToString());

    public override void WriteValue(TimeSpan value) => WriteValue(value.ToString());

    public override void WriteValue(Uri? value) => WriteValue(value?.ToString());

    protected override void WriteEnd(JsonToken token)
    {
        stream.WriteByte(0);
        var start = open[^1].Start;
        open.RemoveAt(open.Count - 1);
        BinaryPrimitives.WriteInt32LittleEndian(stream.GetBuffer().AsSpan(start), (int)stream.Length - start);
    }

    private void Open(Kind kind)
    {
        // The document's length is filled in at its end.
        ReadOnlySpan<byte> length = [0, 0, 0, 0];
        if (open.Count > 0)
            WriteElement(kind, length);
        else
            stream.Write(length);
        open.Add(((int)stream.Length - length.Length, kind == Kind.Array ? 0 : -1));
    }

    private void Write(Kind kind, long value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        Write(kind, bytes);
    }

    private void Write(Kind kind, ReadOnlySpan<byte> value)
    {
        // The base only keeps track of where in the document it is, and for that one value is as good as another.
        base.WriteNull();
        WriteElement(kind, value);
    }

    /// <summary>Writes the element's type, its name and its value.</summary>
    private void WriteElement(Kind kind, ReadOnlySpan<byte> value)
    {
        if (open[^1] is (var start, >= 0 and var index))
        {
            name = index.ToString(CultureInfo.InvariantCulture);
            open[^1] = (start, index + 1);
        }

        var most = 2 + Encoding.UTF8.GetMaxByteCount(name.Length) + value.Length;
        if (most > element.Length)
            element = new byte[Math.Max(most, 2 * element.Length)];
        element[0] = (byte)kind;
        var end = 1 + Encoding.UTF8.GetBytes(name, element.AsSpan(1));
        element[end++] = 0;
        value.CopyTo(element.AsSpan(end));
        stream.Write(element, 0, end + value.Length);
    }

    private void WriteBinary(byte[] bytes, byte subtype)
    {
        Span<byte> heading = stackalloc byte[sizeof(int) + 1];
        BinaryPrimitives.WriteInt32LittleEndian(heading, bytes.Length);
        heading[^1] = subtype;
        Write(Kind.Binary, heading);
        stream.Write(bytes);
    }
}
