using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Orvelle.Persistence;

/// <summary>
/// A file's check of its own content: the first member of its root document, a text of the SHA-256 of the document's other bytes in
/// lower-case hexadecimal. A flipped bit anywhere, or a file cut short, no longer matches it, where a flip in a member's name would
/// otherwise drop that member to its default without a word. Files written before the check was kept have none, and are read as
/// they are; a heading that differs from the check's in a bit or two is the check's, damaged.
/// </summary>
internal sealed class SlotCheck
{
    public const string Member = "#check";

    private const int HexLength = 64;
    private const int MostBitsApart = 2;

    // The bytes of the check in the plain form: the start of the root object and the member's name, its text, a closing quote.
    private static readonly Layout Plain = new(0, "{\n  \"#check\": \""u8.ToArray(), (byte)'"');

    // In the protected form, after the document's length: an element of text, its name, and the length of the text with its end.
    private static readonly Layout Protected = new(sizeof(int), [0x02, .. "#check"u8, 0, HexLength + 1, 0, 0, 0], 0);

    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    /// <summary>A plain file with the check put first: the writer's text of the slot, which opens with "{", follows it.</summary>
    public byte[] WritePlain(string json)
    {
        var rest = json.AsSpan(1);
        var file = new byte[Plain.ValueEnd + 1 + Encoding.UTF8.GetByteCount(rest)];
        Plain.Heading.CopyTo(file, 0);
        file[Plain.ValueEnd - 1] = Plain.Closing;
        file[Plain.ValueEnd] = (byte)',';
        Encoding.UTF8.GetBytes(rest, file.AsSpan(Plain.ValueEnd + 1));
        Sign(file, Plain);
        return file;
    }

    /// <summary>Puts the check first in the document that the stream holds from the offset on, and makes its length count it.</summary>
    public void WriteProtected(MemoryStream stream, int offset)
    {
        var length = (int)stream.Length - offset;
        var added = Protected.ValueEnd - Protected.Start;
        stream.SetLength(stream.Length + added);
        stream.Position = stream.Length;
        var document = stream.GetBuffer().AsSpan(offset, length + added);
        document[Protected.Start..length].CopyTo(document[Protected.ValueEnd..]);
        BinaryPrimitives.WriteInt32LittleEndian(document, length + added);
        Protected.Heading.CopyTo(document[Protected.Start..]);
        document[Protected.ValueEnd - 1] = Protected.Closing;
        Sign(document, Protected);
    }

    /// <summary>A file written over a longer one keeps that one's tail past its root object, which the reader passes over.</summary>
    /// <exception cref="InvalidDataException">The plain file has a check that its content does not match.</exception>
    public void VerifyPlain(ReadOnlySpan<byte> file) => Verify(file, Plain, mayHaveTail: true);

    /// <exception cref="InvalidDataException">The document has a check that its content does not match.</exception>
    public void VerifyProtected(ReadOnlySpan<byte> document) => Verify(document, Protected, mayHaveTail: false);

    private static int BitsApart(ReadOnlySpan<byte> bytes, ReadOnlySpan<byte> others)
    {
        var bits = 0;
        for (var index = 0; index < bytes.Length; index++)
            bits += BitOperations.PopCount((uint)(bytes[index] ^ others[index]));
        return bits;
    }

    /// <param name="mayHaveTail">Whether the document may go on past its root object, which is then checked without its tail.</param>
    private void Verify(ReadOnlySpan<byte> document, Layout layout, bool mayHaveTail)
    {
        var heading = document[Math.Min(layout.Start, document.Length)..Math.Min(layout.HexStart, document.Length)];
        if (heading.IsEmpty || BitsApart(heading, layout.Heading) > MostBitsApart)
            return;

        Span<byte> expected = stackalloc byte[HexLength];
        if (document.Length < layout.ValueEnd || !heading.SequenceEqual(layout.Heading) || document[layout.ValueEnd - 1] != layout.Closing)
            throw new InvalidDataException("The file's check of its content is damaged");
        var check = document[layout.HexStart..(layout.ValueEnd - 1)];
        Compute(document, layout, expected);
        if (check.SequenceEqual(expected))
            return;
        if (mayHaveTail && RootEnd(document) is { } end && end >= layout.ValueEnd && end < document.Length)
        {
            Compute(document[..end], layout, expected);
            if (check.SequenceEqual(expected))
                return;
        }

        throw new InvalidDataException("The file's content does not match its check");
    }

    /// <summary>Where the plain file's root object ends; none where it does not read as one.</summary>
    private static int? RootEnd(ReadOnlySpan<byte> file)
    {
        try
        {
            var options = new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            var reader = new Utf8JsonReader(file, options);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            reader.Skip();
            return (int)reader.BytesConsumed;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Sign(Span<byte> document, Layout layout) => Compute(document, layout, document[layout.HexStart..(layout.ValueEnd - 1)]);

    /// <summary>The hash of the bytes before the check's heading and after its value, in hexadecimal.</summary>
    private void Compute(ReadOnlySpan<byte> document, Layout layout, Span<byte> hex)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        hash.AppendData(document[..layout.Start]);
        hash.AppendData(document[layout.ValueEnd..]);
        hash.GetHashAndReset(digest);
        var digits = "0123456789abcdef"u8;
        for (var index = 0; index < digest.Length; index++)
            (hex[2 * index], hex[2 * index + 1]) = (digits[digest[index] >> 4], digits[digest[index] & 0xF]);
    }

    /// <summary>Where the check stands in a document: its heading from the start, then the text, then the byte that closes it.</summary>
    private sealed record Layout(int Start, byte[] Heading, byte Closing)
    {
        public int HexStart => Start + Heading.Length;
        public int ValueEnd => HexStart + HexLength + 1;
    }
}
