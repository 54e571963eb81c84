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

    /// <summary>The documents that are open. In an array, the number of elements so far is the next one's name.</summary>
    private readonly Stack<(int Start, int? Elements)> open = [];

    private string name = "";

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

    public override void WriteNull() => Begin(Kind.Null);

    public override void WriteValue(bool value) => Begin(Kind.Boolean).WriteByte(value ? (byte)1 : (byte)0);

    public override void WriteValue(int value) => BinaryPrimitives.WriteInt32LittleEndian(Next(Kind.Int32, sizeof(int)), value);

    public override void WriteValue(long value) => BinaryPrimitives.WriteInt64LittleEndian(Next(Kind.Int64, sizeof(long)), value);

    public override void WriteValue(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Next(Kind.Number, sizeof(double)), value);

    public override void WriteValue(DateTime value) => WriteValue(new DateTimeOffset(value.ToUniversalTime()));

    public override void WriteValue(DateTimeOffset value) => BinaryPrimitives.WriteInt64LittleEndian(
        Next(Kind.Date, sizeof(long)), (value - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond);

    public override void WriteValue(string? value)
    {
        if (value is null)
        {
            WriteNull();
            return;
        }

        BinaryPrimitives.WriteInt32LittleEndian(Next(Kind.Text, sizeof(int)), Encoding.UTF8.GetByteCount(value) + 1);
        WriteTerminated(value);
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
        var start = open.Pop().Start;
        BinaryPrimitives.WriteInt32LittleEndian(stream.GetBuffer().AsSpan(start), (int)stream.Length - start);
    }

    private void Open(Kind kind)
    {
        if (open.Count > 0)
            WriteHeading(kind);
        open.Push(((int)stream.Length, kind == Kind.Array ? 0 : null));
        Grow(sizeof(int));
    }

    private MemoryStream Begin(Kind kind)
    {
        // The base only keeps track of where in the document it is, and for that one value is as good as another.
        base.WriteNull();
        WriteHeading(kind);
        return stream;
    }

    private Span<byte> Next(Kind kind, int size)
    {
        Begin(kind);
        return Grow(size);
    }

    private void WriteHeading(Kind kind)
    {
        if (open.Peek() is (var start, int index))
        {
            name = index.ToString(CultureInfo.InvariantCulture);
            open.Pop();
            open.Push((start, index + 1));
        }

        stream.WriteByte((byte)kind);
        WriteTerminated(name);
    }

    private void WriteBinary(byte[] bytes, byte subtype)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Next(Kind.Binary, sizeof(int)), bytes.Length);
        stream.WriteByte(subtype);
        stream.Write(bytes);
    }

    private void WriteTerminated(string text)
    {
        Encoding.UTF8.GetBytes(text, Grow(Encoding.UTF8.GetByteCount(text)));
        stream.WriteByte(0);
    }

    private Span<byte> Grow(int size)
    {
        var start = (int)stream.Length;
        stream.SetLength(start + size);
        stream.Position = stream.Length;
        return stream.GetBuffer().AsSpan(start, size);
    }
}
