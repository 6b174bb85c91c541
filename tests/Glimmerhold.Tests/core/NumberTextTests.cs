/*
 * Pins down the short form in which large amounts are shown, for decimal and 64-bit numbers alike.
 * One table of numbers and expected texts feeds both theories: Cases passes on every row,
 * LongCases the rows that fit a long. Two further tests cover fraction digits and the Hub methods
 * that leave their text in the static number_string.
 */
using System.Globalization;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

/// <summary>
/// In the table, numbers below 100000 stay whole. Above that, four digits are kept and the rest is
/// cut off, never rounded: 123456 gives 123.4K and 9999999 gives 9999K. A suffix holds until its
/// number would need five digits, so 10000000 moves on to 10.00M. B is the last suffix, so from
/// 10^28 on the digits grow instead, as in 10000B. Negative numbers show as 0.
/// </summary>
public class NumberTextTests
{
    /// <summary>Every row's bound 10^k and the number just below it, then the cases of note.</summary>
    static readonly (string number, string text)[] table =
    [
        //  number                               short text
        ("0", "0"),
        ("1", "1"),
        ("9", "9"),
        ("10", "10"),
        ("99", "99"),
        ("100", "100"),
        ("999", "999"),
        ("1000", "1000"),
        ("9999", "9999"),
        ("10000", "10000"),
        ("99999", "99999"),
        ("100000", "100.0K"),
        ("999999", "999.9K"),
        ("1000000", "1000K"),
        ("9999999", "9999K"),
        ("10000000", "10.00M"),
        ("99999999", "99.99M"),
        ("100000000", "100.0M"),
        ("999999999", "999.9M"),
        ("1000000000", "1000M"),
        ("9999999999", "9999M"),
        ("10000000000", "10.00G"),
        ("99999999999", "99.99G"),
        ("100000000000", "100.0G"),
        ("999999999999", "999.9G"),
        ("1000000000000", "1000G"),
        ("9999999999999", "9999G"),
        ("10000000000000", "10.00T"),
        ("99999999999999", "99.99T"),
        ("100000000000000", "100.0T"),
        ("999999999999999", "999.9T"),
        ("1000000000000000", "1000T"),
        ("9999999999999999", "9999T"),
        ("10000000000000000", "10.00P"),
        ("99999999999999999", "99.99P"),
        ("100000000000000000", "100.0P"),
        ("999999999999999999", "999.9P"),
        ("1000000000000000000", "1000P"),
        ("9999999999999999999", "9999P"),
        ("10000000000000000000", "10.00E"),
        ("99999999999999999999", "99.99E"),
        ("100000000000000000000", "100.0E"),
        ("999999999999999999999", "999.9E"),
        ("1000000000000000000000", "1000E"),
        ("9999999999999999999999", "9999E"),
        ("10000000000000000000000", "10.00A"),
        ("99999999999999999999999", "99.99A"),
        ("100000000000000000000000", "100.0A"),
        ("999999999999999999999999", "999.9A"),
        ("1000000000000000000000000", "1000A"),
        ("9999999999999999999999999", "9999A"),
        ("10000000000000000000000000", "10.00B"),
        ("99999999999999999999999999", "99.99B"),
        ("100000000000000000000000000", "100.0B"),
        ("999999999999999999999999999", "999.9B"),
        ("1000000000000000000000000000", "1000B"),
        ("9999999999999999999999999999", "9999B"),
        ("10000000000000000000000000000", "10000B"),
        ("123456", "123.4K"),
        ("1234567", "1234K"),
        ("12345678", "12.34M"),
        ("123456789", "123.4M"),
        ("9223372036854775807", "9223P"),
        ("12345678901234567890123456789", "12345B"),
        ("79228162514264337593543950335", "79228B"),
        ("-5", "0"),
        ("-9223372036854775808", "0"),
    ];

    /// <summary>
    /// Numbers travel as text and are parsed inside the test, since the largest rows exceed what a
    /// long can hold.
    /// </summary>
    public static IEnumerable<object[]> Cases => table.Select(r => new object[] { r.number, r.text });

    /// <summary>
    /// TryParse returns false on overflow where Parse would throw, so it filters out the rows
    /// beyond the 64-bit range: 9223372036854775807 stays and 9999999999999999999 goes. The
    /// smallest long stays too; it has no positive counterpart, so code that negated it would
    /// overflow.
    /// </summary>
    public static IEnumerable<object[]> LongCases =>
        table.Where(r => long.TryParse(r.number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
             .Select(r => new object[] { long.Parse(r.number, CultureInfo.InvariantCulture), r.text });

    [Theory]
    [MemberData(nameof(Cases))]
    public void Short_text_of_a_decimal(string number, string text) =>
        Assert.Equal(text, G.number_text_of(decimal.Parse(number, CultureInfo.InvariantCulture)));

    [Theory]
    [MemberData(nameof(LongCases))]
    public void Short_text_of_a_64_bit_number_is_the_same_up_to_its_largest_value(long number, string text) =>
        Assert.Equal(text, G.number_text_of(number));

    /// <summary>
    /// The fraction is cut before the form is chosen: 99999.99 stays 99999 and is not rounded up
    /// into 100.0K. -0.5 must give a plain 0 without a minus sign.
    /// </summary>
    [Theory]
    [InlineData("1234.56", "1234")]
    [InlineData("1234.500", "1234")]
    [InlineData("100000.5", "100.0K")]
    [InlineData("99999.99", "99999")]
    [InlineData("0.99", "0")]
    [InlineData("-0.5", "0")]
    public void Fraction_digits_never_enter_the_text(string number, string text) =>
        Assert.Equal(text, G.number_text_of(decimal.Parse(number, CultureInfo.InvariantCulture)));

    [Fact]
    public void The_text_is_left_in_number_string_and_ignores_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var game = new GameBoot();
            // Neither method's result is returned; each call overwrites the shared number_string,
            // so it is read before the next call. A German format would give 123,4K here.
            game.Hub.number_string_change_gold(123456.7m);
            Assert.Equal("123.4K", G.number_string);
            game.Hub.number_string_change(12345678L);
            Assert.Equal("12.34M", G.number_string);
        }
        finally
        {
            // Put back even after a failed assertion, so that the German culture does not reach
            // other code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
