using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Serialization;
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
    private const string VersionMember = "#";
    private const string NameMember = Slot.NameMember;

    private static readonly byte[] Vector = Convert.FromHexString("9e17d0b4f58c2a6e13d9b07f4c8e5a21");

    private static readonly ReactiveConverter Reactive = new();

    // Given to the resolver alone, which puts each type's converter on its contract: in the settings too, they would all be asked
    // about every value whose type has none, such as each unit's record in every save.
    private static readonly JsonConverter[] Converters =
        [Reactive, new SavedDateConverter(), new SavedMapConverter(Reactive), new SavedFigures.Converter()];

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
        ContractResolver = new SavedContractResolver(Converters),
    };

    private readonly byte[] key = MD5.HashData(Encoding.Unicode.GetBytes(securityKey));
    private readonly JsonSerializer jsonSerializer = JsonSerializer.Create(JsonSettings);
    private readonly MemoryStream scratch = new();
    private readonly SlotCheck check = new();
    private BsonStreamWriter? bson;

    public bool PreferSecure { get; set; }

    // One for all files, since each call is given the vector: a cipher made for each save was most of what saving a small slot cost.
    private Aes Cipher => field ??= CreateCipher();

    // Kept, as a one-shot encryption sets up the cipher's native state again each time, a tenth of writing a full lodge. Ending
    // each file with a final block starts the next one from the vector again.
    private ICryptoTransform Encryptor => field ??= Cipher.CreateEncryptor(key, Vector);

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
            var open = Open(src.ReadToEnd());
            using (var members = open())
                EnsureHolds(dst, members);
            using var reader = open();
            jsonSerializer.Populate(reader, dst);
            return true;
        }
        catch (Exception exception)
        {
            // Whether another key is a fault, only the reader of all the files can tell.
            if (exception is not SlotKeyException)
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
        jsonSerializer.Serialize(new FiniteTextWriter(text), slot);
        return check.WritePlain(text.ToString());
    }

    /// <summary>The result is valid until the next call.</summary>
    private ReadOnlySpan<byte> ToEncryptedBson(Slot slot)
    {
        scratch.SetLength(0);
        scratch.WriteByte(SignatureEncryptedBson);
        // A writer is used again only once it has finished a document; one that a failure left inside a document is dropped.
        if (bson is not { WriteState: WriteState.Start })
            bson = new BsonStreamWriter(scratch) { RefusesNonFinite = true };
        jsonSerializer.Serialize(bson, slot);
        check.WriteProtected(scratch, offset: 1);
        while ((scratch.Length - 1) % BlockSize != 0)
            scratch.WriteByte(0);

        var file = scratch.GetBuffer();
        var length = (int)scratch.Length;
        Encryptor.TransformBlock(file, 1, length - 1, file, 1);
        Encryptor.TransformFinalBlock(file, length, 0);
        return file.AsSpan(0, length);
    }

    /// <summary>Decodes the file once, however many readers of it are opened.</summary>
    private Func<JsonReader> Open(byte[] file)
    {
        switch (file)
        {
            case []:
                throw new InvalidDataException("The file is empty");
            case [SignatureJson, ..]:
                check.VerifyPlain(file);
                var text = Encoding.UTF8.GetString(file);
                return () => new JsonTextReader(new StringReader(text));
            case [SignatureEncryptedBson, ..]:
                var (plain, length) = Decrypt(file.AsSpan(1));
                check.VerifyProtected(plain.AsSpan(0, length));
                return () => new BsonDataReader(new MemoryStream(plain, 0, length)) { DateTimeKindHandling = DateTimeKind.Utc };
            default:
                throw new InvalidDataException($"Unknown signature {file[0]:x2}");
        }
    }

    /// <returns>The plain bytes and the length of the document at their start.</returns>
    private (byte[] Plain, int Length) Decrypt(ReadOnlySpan<byte> cipherText)
    {
        var plain = Cipher.DecryptCbc(cipherText[..^(cipherText.Length % BlockSize)], Vector, PaddingMode.None);
        if (plain.Length >= BlockSize && !StartsLikeDocument(plain))
            throw new SlotKeyException("The file was written with another key, or its first block is damaged");

        // The BSON reader takes the end of its input for the end of the document, so a cut-off file must be caught here.
        if (!BinaryPrimitives.TryReadInt32LittleEndian(plain, out var length) || length < EmptyDocumentSize || length > plain.Length)
            throw new InvalidDataException("The file is cut off");
        return (plain, length);
    }

    /// <summary>
    /// Whether the first block reads as the start of what the writer puts there: a length, an element type and the start of a
    /// member's name. The wrong key turns it into noise, which passes this about once in a million files.
    /// </summary>
    private static bool StartsLikeDocument(ReadOnlySpan<byte> plain)
    {
        const byte lastType = 0x13;
        var length = BinaryPrimitives.ReadInt32LittleEndian(plain);
        if (length < EmptyDocumentSize || plain[4] is 0 or > lastType and not (0x7F or 0xFF))
            return false;
        var name = plain[5..BlockSize];
        var end = name.IndexOf((byte)0);
        return !name[..(end < 0 ? name.Length : end)].ContainsAnyExceptInRange((byte)' ', (byte)'~');
    }

    /// <summary>
    /// Every file the game wrote holds the version mark and the members of its own slot, more of them than of any other. A file
    /// that does not is another slot's, or none, and reading it would pass off a slot's defaults as its progress.
    /// </summary>
    private void EnsureHolds(Slot slot, JsonReader reader)
    {
        var declared = ((JsonObjectContract)jsonSerializer.ContractResolver.ResolveContract(slot.GetType())).Properties;
        reader.DateParseHandling = DateParseHandling.None;
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            throw new InvalidDataException("The file holds no object");

        var (hasVersion, known, unknown) = (false, 0, 0);
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName && reader.Value is string name)
        {
            if (name == "$type")
                throw new InvalidDataException("The file names a type of its own at its root");
            if (name == VersionMember)
                hasVersion = reader.Read() && reader.TokenType == JsonToken.Integer;
            else if (name == NameMember && reader.ReadAsString() is var owner && owner != slot.Name)
                throw new InvalidDataException($"The file holds the slot {owner}, not {slot.Name}");
            else if (name == SlotCheck.Member)
                reader.Read();
            else if (declared.GetClosestMatchProperty(name) is null)
                unknown++;
            else
                known++;
            SkipFinite(reader);
        }

        if (!hasVersion)
            throw new InvalidDataException($"The file has no version mark '{VersionMember}'");
        if (unknown > known)
            throw new InvalidDataException($"The file holds another slot: {unknown} of its members are not {slot.GetType().Name}'s");
    }

    /// <summary>Reads past the value that the reader is at or before, as a skip would, and throws at a figure that is not finite.</summary>
    private static void SkipFinite(JsonReader reader)
    {
        if (reader.TokenType == JsonToken.PropertyName)
            reader.Read();
        SavedFigures.EnsureFinite(reader.Value, reader);
        if (reader.TokenType is not (JsonToken.StartObject or JsonToken.StartArray or JsonToken.StartConstructor))
            return;

        var depth = reader.Depth;
        while (reader.Read() && reader.Depth > depth)
            SavedFigures.EnsureFinite(reader.Value, reader);
    }

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = key;
        aes.Padding = PaddingMode.None;
        return aes;
    }

    /// <summary>Writes indented JSON, and throws at a figure that is not finite.</summary>
    private sealed class FiniteTextWriter(TextWriter writer) : JsonTextWriter(writer)
    {
        public override void WriteValue(double value) => base.WriteValue(Finite(value));

        public override void WriteValue(double? value) => base.WriteValue(value is { } figure ? Finite(figure) : value);

        public override void WriteValue(float value) => base.WriteValue(Finite(value));

        public override void WriteValue(float? value) => base.WriteValue(value is { } figure ? Finite(figure) : value);

        private T Finite<T>(T value) where T : INumberBase<T>
        {
            SavedFigures.EnsureFinite(double.CreateTruncating(value), this);
            return value;
        }
    }
}
