using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Orvelle.Helpers.Reactive;

namespace Orvelle.Persistence;

/// <summary>Writes a slot as indented JSON or as encrypted BSON, and reads either: the first byte tells them apart.</summary>
/// <remarks>The cipher only discourages editing a save. Its key derivation, vector and padding are fixed by existing files.</remarks>
public sealed class JsonSlotSerializer(string securityKey) : ISlotSerializer
{
    private const byte SignatureJson = (byte)'{';
    private const byte SignatureEncryptedBson = 0x5D;
    private const int BlockSize = 16;
    private const int EmptyDocumentSize = 5;

    private static readonly byte[] Vector = Convert.FromHexString("9e17d0b4f58c2a6e13d9b07f4c8e5a21");

    // Shared, so that what it learns about a type is learnt once.
    private static readonly JsonSerializerSettings JsonSettings = new()
    {
        Formatting = Formatting.Indented,
        ObjectCreationHandling = ObjectCreationHandling.Reuse,
        NullValueHandling = NullValueHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        TypeNameHandling = TypeNameHandling.Auto,
        DateParseHandling = DateParseHandling.None,
        SerializationBinder = new PersistedTypeBinder(),
        Converters = [new ReactiveConverter(), new SavedDateConverter()],
    };

    private readonly byte[] key = MD5.HashData(Encoding.Unicode.GetBytes(securityKey));
    private readonly JsonSerializer jsonSerializer = JsonSerializer.Create(JsonSettings);
    private readonly MemoryStream scratch = new();

    public bool PreferSecure { get; set; }

    public void Serialize(Slot src, Stream dst, bool? secure = null)
    {
        using (dst)
        {
            ReadOnlySpan<byte> bytes;
            try
            {
                bytes = secure ?? PreferSecure ? ToEncryptedBson(src) : ToJson(src);
            }
            catch (Exception exception)
            {
                Report(exception, "serializing", src);
                throw;
            }

            dst.Write(bytes);
        }
    }

    public bool Deserialize(Stream src, Slot dst, bool throwOnError)
    {
        try
        {
            using var reader = OpenReader(src.ReadToEnd());
            jsonSerializer.Populate(reader, dst);
            return true;
        }
        catch (Exception exception)
        {
            Report(exception, "deserializing", dst);
            if (throwOnError)
                throw;
            return false;
        }
    }

    private static void Report(Exception exception, string activity, Slot slot)
    {
        Log.Error($"Exception '{exception.GetType()}' occurred while {activity} {slot.Name}: {exception.Message}, detruncated callstack:");
        const StringSplitOptions tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        foreach (var frame in exception.StackTrace?.Split(" at ", tidy) ?? [])
            Log.Error($"detruncated at {frame}");
        Log.Error("detruncated end.");
    }

    private byte[] ToJson(Slot slot)
    {
        var text = new StringWriter { NewLine = "\n" };
        jsonSerializer.Serialize(text, slot);
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>The result is valid until the next call.</summary>
    private ReadOnlySpan<byte> ToEncryptedBson(Slot slot)
    {
        scratch.SetLength(0);
        scratch.WriteByte(SignatureEncryptedBson);
        jsonSerializer.Serialize(new BsonStreamWriter(scratch), slot);
        while ((scratch.Length - 1) % BlockSize != 0)
            scratch.WriteByte(0);

        using var aes = CreateCipher();
        var file = scratch.GetBuffer().AsSpan(0, (int)scratch.Length);
        aes.EncryptCbc(file[1..], Vector, file[1..], PaddingMode.None);
        return file;
    }

    private JsonReader OpenReader(byte[] file) => file switch
    {
        [] => throw new InvalidDataException("The file is empty"),
        [SignatureJson, ..] => new JsonTextReader(new StringReader(Encoding.UTF8.GetString(file))),
        [SignatureEncryptedBson, ..] => new BsonDataReader(Decrypt(file.AsSpan(1))) { DateTimeKindHandling = DateTimeKind.Utc },
        [var signature, ..] => throw new InvalidDataException($"Unknown signature {signature:x2}"),
    };

    private MemoryStream Decrypt(ReadOnlySpan<byte> cipherText)
    {
        using var aes = CreateCipher();
        var plain = aes.DecryptCbc(cipherText[..^(cipherText.Length % BlockSize)], Vector, PaddingMode.None);

        // The BSON reader takes the end of its input for the end of the document, so a cut-off file must be caught here.
        if (!BinaryPrimitives.TryReadInt32LittleEndian(plain, out var length) || length < EmptyDocumentSize || length > plain.Length)
            throw new InvalidDataException("The file is cut off, or was written with another key");
        return new MemoryStream(plain, 0, length);
    }

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
