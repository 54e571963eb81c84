/*
 * Holds the slot serializer to its two forms: indented JSON, and BSON encrypted with AES behind
 * one leading byte. Some tests pin exact bytes, because existing saves must go on loading; others
 * feed in cut, mutated or ill-fitting files and expect a refusal with a logged reason. Write, Read
 * and Json go through the serializer, and Json also serves to compare two slots by their whole
 * content. Encrypted and Decrypted build and open the protected form without the serializer, so
 * they must follow its key, vector and leading byte.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Orvelle.Persistence;

namespace Foundation.Tests.Persistence;

public sealed class SlotFormatTests : FoundationTest
{
    /// <summary>
    /// The hashes of the protected and then the readable file. If they change, so has the format of
    /// saves that players already have.
    /// </summary>
    private const string PinnedPantry = "ec38bfe20152cfd6 e972a66b68daeea8";

    /// <summary>
    /// Encrypted, Decrypted and the mutation test derive their AES key from this same text; changed
    /// here alone, they would no longer match the serializer.
    /// </summary>
    private readonly JsonSlotSerializer serializer = new("test-key");

    [Fact]
    public void Both_forms_are_written_byte_for_byte_with_their_check_first_and_files_without_one_still_load()
    {
        var slot = new CounterSlot { Count = { Value = 5 } };

        var file = Write(slot, secure: true);
        // The leading byte and seven AES blocks of 16. The BSON itself is 100 bytes, the 64 in hex
        // that it begins with, and 12 zero bytes fill the last block.
        Assert.Equal(1 + 112, file.Length);
        // The check is stored as text, so its 64 digits are turned into hex once more below. Its
        // length there is 41 in hex, or 65, with the closing zero byte.
        var check = "3415e57d8c625b984d8c4b727284de28b41ae39044b8372fd6a7b8712491bad9"u8;
        Assert.Equal("640000000223636865636b0041000000" + Convert.ToHexStringLower(check)
            + "0010436f756e7400050000001023000000000000" + new string('0', 24), Convert.ToHexStringLower(Decrypted(file)));
        Assert.Equal(
            "{\n  \"#check\": \"f387b1c72c00b50b00ba73c413d5231e6e43d57d309caadcc732ab87f4032769\",\n  \"Count\": 5,\n  \"#\": 0\n}",
            Json(slot));

        // As the game wrote them before it kept a check.
        byte[][] older =
        [
            Convert.FromHexString("5d7a5213405b20d7a864ca92e294e18b8e6c75a61fc03cbb3207a8f1fa3e4d4bb9"),
            "{\n  \"Count\": 5,\n  \"#\": 0\n}"u8.ToArray(),
        ];
        Assert.All(older, bytes => Assert.Equal(5, Read<CounterSlot>(bytes).Count.Value));
    }

    [Fact]
    public void Maps_keyed_by_values_and_records_with_values_are_written_byte_for_byte_as_existing_saves_have_them()
    {
        var pantry = new PantrySlot().Filled(2);
        pantry.Jars[new("shelf1")]!.Moved = new("cellar");

        Assert.Equal(PinnedPantry, Hash(Write(pantry, secure: true)) + " " + Hash(Write(pantry, secure: false)));
        // The hashes cover only the writing; this shows that the same bytes are read back without
        // loss.
        Assert.Equal(Json(pantry), Json(Read<PantrySlot>(Write(pantry, secure: true))));
    }

    [Fact]
    public void A_record_in_a_map_is_written_as_the_standard_writer_writes_it_elsewhere()
    {
        // Without this setting Json.NET would turn texts that look like dates into dates and could
        // write them back differently, which would spoil the comparison of texts.
        var file = Newtonsoft.Json.JsonConvert.DeserializeObject<Newtonsoft.Json.Linq.JObject>(Json(new CrateSlot()),
            new Newtonsoft.Json.JsonSerializerSettings { DateParseHandling = Newtonsoft.Json.DateParseHandling.None })!;

        var lone = file["Lone"]!.ToString(Newtonsoft.Json.Formatting.None);
        Assert.Equal(lone, file["Crates"]!["a"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.StartsWith("""{"Labels":{"plum":0.5},"Count":3,"Note":null,""", lone);
        Assert.Contains("SignedEntry", lone);
    }

    /// <summary>A full lodge saves hundreds of pairs and records every second; garbage for each of them was most of the game's.</summary>
    [Fact]
    public void Writing_a_slot_again_makes_no_garbage_for_each_pair_or_record()
    {
        var (few, many) = (new PantrySlot().Filled(10), new PantrySlot().Filled(1010));

        // The difference between 1010 and 10 jars cancels what a save allocates whatever its size.
        // A single small object for each jar would already take some 24 bytes, far over the limit
        // of 1.
        var perJar = (Garbage(many) - Garbage(few)) / 1000.0;

        Assert.True(perJar < 1, $"{perJar} bytes for each jar");

        long Garbage(Slot slot)
        {
            // Nothing here rewinds the stream, so the second save may follow the first. The
            // megabyte is there for both, as growing would count as garbage.
            var file = new MemoryStream(1 << 20);
            // A first save lets buffers and caches reach their size; only the second is measured.
            serializer.Serialize(slot, new KeptStream(file), secure: true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            serializer.Serialize(slot, new KeptStream(file), secure: true);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Theory]
    [InlineData(false, "de-DE", "ar-SA")]
    [InlineData(true, "th-TH", "fi-FI")]
    public void Every_kind_of_member_comes_back_whatever_the_cultures(bool secure, string writingCulture, string readingCulture)
    {
        var original = new DiarySlot().Filled();
        var expected = Json(original);

        // The inner call restores the reading culture before Read begins, so each half runs under
        // its own. German, for one, writes a decimal comma, and Thai counts years by the Buddhist
        // calendar.
        var loaded = In(readingCulture, () => Read<DiarySlot>(In(writingCulture, () => Write(original, secure))));

        Assert.Equal(expected, Json(loaded));
        // The largest double needs all 17 digits to come back as itself.
        Assert.Contains("\"moon\": 1.7976931348623157E+308", expected);
        Assert.Equal("Toad", Assert.IsType<SignedEntry>(loaded.Entries[1]).Signature);
    }

    /// <summary>
    /// An unspecified date comes back as UTC with the same ticks, and a local one stays local. The
    /// last row is one tick past a whole second: BSON's own date counts milliseconds, or 10,000
    /// ticks, and would lose it.
    /// </summary>
    [Theory]
    [InlineData(DateTimeKind.Utc, DateTimeKind.Utc, 639080496000000000)]
    [InlineData(DateTimeKind.Unspecified, DateTimeKind.Utc, 639080496000000000)]
    [InlineData(DateTimeKind.Unspecified, DateTimeKind.Utc, 0)]
    [InlineData(DateTimeKind.Local, DateTimeKind.Local, 639080496000000001)]
    public void The_protected_form_does_not_shift_a_date(DateTimeKind written, DateTimeKind read, long ticks)
    {
        var loaded = Read<DiarySlot>(Write(new DiarySlot { When = { Value = new DateTime(ticks, written) } }, secure: true)).When.Value;

        // Ticks and kind are compared one by one because the equality of DateTime ignores the
        // kind.
        Assert.Equal((ticks, read), (loaded.Ticks, loaded.Kind));
    }

    [Fact]
    public void Loading_a_value_is_no_change_but_a_later_write_inside_a_loaded_map_is()
    {
        // Both the member that the slot does not have and the text after the closing brace must be
        // passed over.
        var counter = Read<CounterSlot>("""{"Count": 3, "Unknown": [1], "#": 0} trailing"""u8.ToArray());
        Assert.Equal((3, false), (counter.Count.Value, counter.IsDirty(0)));

        var diary = Read<DiarySlot>(Write(new DiarySlot().Filled(), secure: true));
        // Starts from a clean slot, so that the mark below can come only from the write two maps
        // deep.
        diary.UnsetDirty(0);
        diary.Prices.GetOrCreate(7).GetOrCreate("soup").Value++;
        Assert.True(diary.IsDirty(0));
    }

    /// <summary>
    /// The first three rows name types that are not saved ones, in a member that takes various
    /// types. The last names a slot where the list holds entries.
    /// </summary>
    [Theory]
    [InlineData("""{"Anything": {"$type": "System.Text.StringBuilder, System.Private.CoreLib"}}""")]
    [InlineData("""{"Anything": {"$type": "Engine.Headless.MemoryFileSystem, Engine"}}""")]
    [InlineData("""{"Anything": {"$type": "System.Collections.Generic.List`1[[System.Random]], System.Private.CoreLib", "$values": []}}""")]
    [InlineData("""{"Entries": [{"$type": "Foundation.Tests.Persistence.CounterSlot, Foundation.Tests"}]}""")]
    public void A_file_can_name_only_a_saved_type_that_fits(string json) =>
        Assert.False(serializer.Deserialize(new MemoryStream(Encoding.UTF8.GetBytes(json)), new DiarySlot(), throwOnError: false));

    [Theory]
    [InlineData(false, double.PositiveInfinity)]
    [InlineData(true, double.NaN)]
    [InlineData(true, double.NegativeInfinity)]
    public void A_figure_that_is_not_finite_is_not_written(bool secure, double figure)
    {
        var slot = new DiarySlot().Filled();
        slot.Prices[7]!["moon"]!.Value = figure;

        var file = new MemoryStream();
        Assert.Throws<InvalidDataException>(() => serializer.Serialize(slot, file, secure));
        // The figure must be found before the first byte goes out, or a broken file would be left
        // in the stream.
        Assert.Empty(file.ToArray());
        AssertLogged(LogKind.Error, "Prices.7.moon is");
    }

    [Theory]
    [InlineData("""{"Share": "Infinity", "#": 0}""")]
    [InlineData("""{"Count": 1, "#": 0, "Prices": {"7": {"moon": NaN}}}""")]
    [InlineData("""{"#": 0, "Prices": {"7": {"moon": "-Infinity"}}}""")]
    [InlineData("secure NaN")]
    public void A_file_that_holds_a_figure_that_is_not_finite_is_refused(string json)
    {
        // The attributes take only constants, so this row is a mere name for a document that is
        // built here.
        var file = json == "secure NaN"
            ? Encrypted(new Dictionary<string, object> { ["Share"] = float.NaN, ["#"] = 0 })
            : Encoding.UTF8.GetBytes(json);

        Assert.False(serializer.Deserialize(new MemoryStream(file), new DiarySlot(), throwOnError: false));
        AssertLogged(LogKind.Error, "which a save does not hold");
    }

    /// <summary>
    /// The counterpart of the refusals above: the same words in a member that holds text are plain
    /// text and must survive.
    /// </summary>
    [Theory]
    [InlineData(false, "NaN")]
    [InlineData(true, "NaN")]
    [InlineData(false, "-Infinity")]
    [InlineData(true, "Infinity")]
    public void A_text_that_reads_as_a_figure_that_is_not_finite_comes_back(bool secure, string text)
    {
        var original = new DiarySlot
        {
            Title = { Value = text },
            When = { Value = DateTime.UnixEpoch },
            Anything = new Dictionary<string, string> { ["note"] = text },
        };

        var loaded = Read<DiarySlot>(Write(original, secure));

        Assert.Equal((text, Json(original)), (loaded.Title.Value, Json(loaded)));
    }

    /// <summary>
    /// The limits are about 3.4e38 for a single, 1.8e308 for a double and 2147483647 for an int.
    /// 1e309 is past even a double, so it is refused like an infinity. 3000000000 and 3e9 are the
    /// same figure, written once as a whole number and once as a fraction.
    /// </summary>
    [Theory]
    [InlineData("""{"#": 0, "Share": 1e39}""", "which a single does not hold")]
    [InlineData("""{"#": 0, "Share": "-3.5e38"}""", "which a single does not hold")]
    [InlineData("""{"#": 0, "Share": 1e309}""", "which a save does not hold")]
    [InlineData("""{"#": 0, "Entries": [{"Page": 3000000000}]}""", "Entries[0].Page")]
    [InlineData("""{"#": 0, "Entries": [{"Page": 3e9}]}""", "Entries[0].Page")]
    [InlineData("""{"#": 3000000000}""", "too large or small")]
    [InlineData("secure 1e39", "which a single does not hold")]
    [InlineData("secure 3e9", "Page")]
    public void A_file_with_a_figure_that_its_member_cannot_hold_is_refused(string json, string logged)
    {
        var file = json switch
        {
            "secure 1e39" => Encrypted(new Dictionary<string, object> { ["Share"] = 1e39, ["#"] = 0 }),
            "secure 3e9" => Encrypted(new Dictionary<string, object> { ["Entries"] = new[] { new { Page = 3e9 } }, ["#"] = 0 }),
            _ => Encoding.UTF8.GetBytes(json),
        };

        Assert.False(serializer.Deserialize(new MemoryStream(file), new DiarySlot(), throwOnError: false));
        AssertLogged(LogKind.Error, logged);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cut_off_file_is_refused_at_any_length(bool secure)
    {
        // Every length from nothing to one byte short. A protected file cut between two blocks
        // still decrypts, so the refusal there has to come from its content.
        var file = Write(new DiarySlot().Filled(), secure);
        for (var length = 0; length < file.Length; length++)
            Assert.False(serializer.Deserialize(new MemoryStream(file[..length]), new DiarySlot(), throwOnError: false), $"{length} bytes");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mutated_file_is_refused_or_gives_a_slot_that_can_be_saved_again(bool secure)
    {
        // Mutating under the cipher reaches the BSON reader, which mere noise would not.
        using var aes = Aes.Create();
        aes.Key = MD5.HashData(Encoding.Unicode.GetBytes("test-key"));
        var vector = Convert.FromHexString("9e17d0b4f58c2a6e13d9b07f4c8e5a21");
        var file = Write(new DiarySlot().Filled(), secure);
        // Without padding the decrypted content keeps its filling zeros, and so a length that can
        // be encrypted again as it is.
        var content = secure ? aes.DecryptCbc(file[1..], vector, PaddingMode.None) : file;

        for (var round = 0; round < 1500; round++)
        {
            byte[] mutated = [.. content];
            // One to three bytes change, as the upper bound is left out. The readable form gets
            // only values below 128, which keeps the new bytes within ASCII.
            for (var changes = Rng.Range(1, 4); changes > 0; changes--)
                mutated[Rng.Range(0, mutated.Length)] = (byte)Rng.Range(0, secure ? 256 : 128);
            if (secure)
                mutated = [file[0], .. aes.EncryptCbc(mutated, vector, PaddingMode.None)];

            var slot = new DiarySlot();
            // Refusal is fine, but a slot that was accepted must survive another round: Write and
            // Read both throw if it does not.
            if (serializer.Deserialize(new MemoryStream(mutated), slot, throwOnError: false))
                Read<DiarySlot>(Write(slot, secure));
            Host.Entries.Clear();
        }
    }

    /// <summary>A document in the protected form, whatever it holds.</summary>
    private static byte[] Encrypted(object document)
    {
        // The document gets no check. As files without one still load, a refusal comes from the
        // figure in it and not from a missing check.
        var plain = new MemoryStream();
        new Newtonsoft.Json.JsonSerializer().Serialize(new BsonStreamWriter(plain), document);
        // AES without padding takes only whole blocks. The zeros lie past the length that the BSON
        // states for itself; 100 bytes become 112.
        while (plain.Length % 16 != 0)
            plain.WriteByte(0);
        using var aes = Aes.Create();
        aes.Key = MD5.HashData(Encoding.Unicode.GetBytes("test-key"));
        return [0x5D, .. aes.EncryptCbc(plain.ToArray(), Convert.FromHexString("9e17d0b4f58c2a6e13d9b07f4c8e5a21"), PaddingMode.None)];
    }

    private static byte[] Decrypted(byte[] file)
    {
        using var aes = Aes.Create();
        aes.Key = MD5.HashData(Encoding.Unicode.GetBytes("test-key"));
        // Skips the leading byte, which is not encrypted, and returns the filling zeros along with
        // the document.
        return aes.DecryptCbc(file[1..], Convert.FromHexString("9e17d0b4f58c2a6e13d9b07f4c8e5a21"), PaddingMode.None);
    }

    private static string Hash(byte[] file) => Convert.ToHexStringLower(SHA256.HashData(file))[..16];

    private static T In<T>(string culture, Func<T> action)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            return action();
        }
        finally
        {
            // Restored even when the action throws, so that a failed test does not pass its
            // culture on.
            CultureInfo.CurrentCulture = before;
        }
    }

    private string Json(Slot slot) => Encoding.UTF8.GetString(Write(slot, secure: false));

    private byte[] Write(Slot slot, bool secure)
    {
        var stream = new MemoryStream();
        serializer.Serialize(slot, stream, secure);
        return stream.ToArray();
    }

    private T Read<T>(byte[] file) where T : Slot, new()
    {
        var slot = new T();
        // Throwing makes a file that should load fail its test with the reason, where the refusal
        // tests ask for false instead.
        serializer.Deserialize(new MemoryStream(file), slot, throwOnError: true);
        return slot;
    }

    /// <summary>Takes the writes and leaves the one stream open, so that writing again grows nothing.</summary>
    private sealed class KeptStream(MemoryStream file) : Stream
    {
        /// <summary>
        /// Disposing of this stream does not reach the memory behind it, so a serializer that
        /// closes its output can still be given the same file again.
        /// </summary>
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => file.Length;
        public override long Position { get => file.Position; set => file.Position = value; }

        public override void Write(ReadOnlySpan<byte> buffer) => file.Write(buffer);

        public override void Write(byte[] buffer, int offset, int count) => file.Write(buffer, offset, count);

        /// <summary>
        /// Writes go straight to the memory, so nothing is ever waiting here.
        /// </summary>
        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
