/*
 * Serializes one document through Json.NET's own BsonDataWriter and through BsonStreamWriter and
 * compares the bytes, so the library's output is the measure for every kind of value listed.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Orvelle.Persistence;

namespace Foundation.Tests.Persistence;

public sealed class BsonStreamWriterTests
{
    [Fact]
    public void Every_kind_of_value_comes_out_as_the_library_writes_it()
    {
        // BSON names the elements of an array by their index as text, so the twelve in Nested
        // reach the two-digit names 10 and 11. Names and texts with ü, ö, ñ or the frog take more
        // bytes than characters, which the sizes in the output must count.
        var document = new
        {
            Whole = new object[] { -7, 1L << 40, (byte)1, (sbyte)-2, (short)3, (ushort)4, 5u, 6ul, DayOfWeek.Friday },
            Fractions = new object[] { 0.1, 0.1f, 0.1m, double.NaN, double.NegativeInfinity },
            Texts = new object?[] { "", "Grüße 🐸", 'x', null, TimeSpan.FromHours(25.5), new Uri("https://example.org/a") },
            Dates = new object[] { new DateTime(1, 1, 2, 3, 4, 5, 6, 7, DateTimeKind.Utc), DateTimeOffset.UnixEpoch.AddYears(50) },
            Binary = new object[] { new byte[] { 1, 2, 3 }, new Guid("01234567-89ab-cdef-0123-456789abcdef") },
            Nested = Enumerable.Range(0, 12).Select(index => new { Größe = index % 2 == 0, Empty = new { }, Rows = new int[index] }),
            Long = new Dictionary<string, object> { [new string('n', 300)] = new string('t', 300), ["ñ" + new string('n', 100)] = 1 },
            Last = "after the arrays",
        };
        MemoryStream expected = new(), actual = new();

        new JsonSerializer().Serialize(new BsonDataWriter(expected), document);
        new JsonSerializer().Serialize(new BsonStreamWriter(actual), document);

        Assert.Equal(expected.ToArray(), actual.ToArray());
    }
}
