/*
 * Pins the text given to amounts, durations and names, and the numbers read from cells, as tables
 * of inputs and exact results. A row goes straight to an extension or utility method, so a changed
 * rounding, suffix or separator shows up as one failed row. The last two tests replace the current
 * culture before they call anything, which shows how far the results follow it.
 */
using System.Globalization;
using Core.Extensions;
using Core.Time;
using Core.Utils;

namespace Core.Tests.Utils;

public sealed class FormattingTests : WorldTest
{
    /// <summary>
    /// Rounding comes before the choice of suffix: 999.6 rounds to 1000 and so becomes 1K, while
    /// 999,499 still rounds to 999K. Trailing zeros only fill up to three digits, so 1500 becomes
    /// 1.50K but 150K stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.0094, "0")]
    [InlineData(0.0096, "0.01")]
    [InlineData(0.94, "0.9")]
    [InlineData(9.6, "10")]
    [InlineData(999.4, "999")]
    [InlineData(999.6, "1K")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(999_499, "999K")]
    [InlineData(999_501, "1M")]
    [InlineData(1.2e16, "12aa")]
    [InlineData(double.MaxValue, "180dt")]
    [InlineData(1500, "1.50K", true)]
    [InlineData(150_000, "150K", true)]
    public void Amounts_show_three_digits_and_a_suffix(double amount, string text, bool trailingZeros = false) =>
        Assert.Equal(text, amount.ToPostfixNotation(trailingZeros));

    /// <summary>
    /// 86,703 seconds are 86,400 + 300 + 3, a day with no whole hour. The short form stops at the
    /// day, the plain one skips the empty hours, and only trailingZeroes names them.
    /// </summary>
    [Theory]
    [InlineData(0, "0 seconds", "", "")]
    [InlineData(59.9, "59 seconds", "59 seconds", "59 seconds")]
    [InlineData(300, "5 minutes", "5 minutes", "5 minutes 0 seconds")]
    [InlineData(86_703, "1 days", "1 days 5 minutes 3 seconds", "1 days 0 hours 5 minutes 3 seconds")]
    public void Durations_show_their_units(double seconds, string largest, string all, string withZeros)
    {
        var duration = TimeSpan.FromSeconds(seconds);
        Assert.Equal(largest, duration.ToLocalizedShort(' '));
        Assert.Equal(all, duration.ToLocalized(internalSeparator: ' '));
        Assert.Equal(withZeros, duration.ToLocalized(trailingZeroes: true, internalSeparator: ' '));
    }

    /// <summary>
    /// A skipped zero unit does not use up the count: 3605 seconds with two units give hour and
    /// second, but with zeros kept the empty minute takes the second place.
    /// </summary>
    [Theory]
    [InlineData(3725, 2, false, "1Hour 2Minute")]
    [InlineData(3605, 2, false, "1Hour 5Second")]
    [InlineData(3605, 2, true, "1Hour 0Minute")]
    [InlineData(0.5, 1, false, "0Second")]
    [InlineData(400 * 86_400, 1, false, "Forever")]
    public void A_timer_text_keeps_the_largest_units(double seconds, int count, bool zeros, string text) =>
        Assert.Equal(text, TimeUtility.ToLocalized(TimeSpan.FromSeconds(seconds), count, zeros));

    [Theory]
    [InlineData("UIScope", "ui_scope")]
    [InlineData("ABC", "abc")]
    [InlineData("Hello  World", "hello_world")]
    [InlineData("My2Value", "my_2_value")]
    [InlineData("", "")]
    public void Names_turn_into_snake_case(string name, string snake) => Assert.Equal(snake, name.ToSnakeCase());

    /// <summary>
    /// An int needs a whole number before the percent sign: 250% gives 2 and 50% gives 0, but 12.5%
    /// gives null. Values beyond a type's range give null too, not infinity.
    /// </summary>
    [Theory]
    [InlineData("12.5%", 0.125, 0.125f, null)]
    [InlineData("250%", 2.5, 2.5f, 2)]
    [InlineData("50%", 0.5, 0.5f, 0)]
    [InlineData("1,000.5", 1000.5, 1000.5f, null)]
    [InlineData("1,5", 15.0, 15f, 15)]
    [InlineData("1,2,3", 123.0, 123f, 123)]
    [InlineData("-2", -2.0, -2f, -2)]
    [InlineData("5-", -5.0, -5f, -5)]
    [InlineData("(3)", -3.0, -3f, -3)]
    [InlineData("\u00a45", 5.0, 5f, 5)]
    [InlineData("$5", null, null, null)]
    [InlineData(" 1e3 ", 1000.0, 1000f, 1000)]
    [InlineData("12.0", 12.0, 12f, 12)]
    [InlineData("3000000000", 3e9, 3e9f, null)]
    [InlineData("1e39", 1e39, null, null)]
    [InlineData("1e400", null, null, null)]
    [InlineData("NaN", null, null, null)]
    [InlineData("Infinity", null, null, null)]
    [InlineData("-Infinity", null, null, null)]
    [InlineData("\u221e", null, null, null)]
    [InlineData("-\u221e", null, null, null)]
    [InlineData("%5", null, null, null)]
    [InlineData("", null, null, null)]
    [InlineData("many", null, null, null)]
    public void Cells_read_alike_in_every_culture(string cell, double? asDouble, float? asFloat, int? asInt)
    {
        // With the separators swapped, a parser that followed the culture would read "1,5" as 1.5
        // instead of 15.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        Assert.Equal((asDouble, asFloat, asInt), (To.Double(cell), To.Float(cell), To.Int(cell)));
        Assert.Equal((asDouble is not null, asDouble ?? 0), (Is.Double(cell, out var number), number));
    }

    [Fact]
    public void Of_the_machine_s_culture_only_the_decimal_comma_reaches_the_screen()
    {
        // The culture keeps its decimal point, so the comma expected below can only come from the
        // host.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NegativeSign = "\u2212" } };
        using var abroad = new HeadlessHost { DecimalSeparator = "," };
        abroad.Restart(); // Its first world began before the separator was set.

        Assert.Equal("-1,5K", (-1500d).ToPostfixNotation());
    }
}
