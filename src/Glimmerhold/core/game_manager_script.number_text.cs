using System.Globalization;

namespace Glimmerhold.Core;

// The short number text: amounts grow to 28 digits, labels show at most six characters and a
// unit letter. The digits are cut, never rounded.
public sealed partial class game_manager_script
{
    /// <summary>
    /// One row of the short number text: for an amount of at least 10^<c>power</c>, the first
    /// <c>whole</c> digits, then "." and the next <c>tenths</c> digits when there are any, then
    /// the unit letter. The first row from the top that the amount reaches is used.
    /// </summary>
    readonly record struct number_text_row(int power, int whole, int tenths, string unit);

    static readonly number_text_row[] number_text_rows =
    [
        //  10^k   digits  after "."  unit
        new(27,    4,      0,         "B"),
        new(26,    3,      1,         "B"),
        new(25,    2,      2,         "B"),
        new(24,    4,      0,         "A"),
        new(23,    3,      1,         "A"),
        new(22,    2,      2,         "A"),
        new(21,    4,      0,         "E"),
        new(20,    3,      1,         "E"),
        new(19,    2,      2,         "E"),
        new(18,    4,      0,         "P"),
        new(17,    3,      1,         "P"),
        new(16,    2,      2,         "P"),
        new(15,    4,      0,         "T"),
        new(14,    3,      1,         "T"),
        new(13,    2,      2,         "T"),
        new(12,    4,      0,         "G"),
        new(11,    3,      1,         "G"),
        new(10,    2,      2,         "G"),
        new( 9,    4,      0,         "M"),
        new( 8,    3,      1,         "M"),
        new( 7,    2,      2,         "M"),
        new( 6,    4,      0,         "K"),
        new( 5,    3,      1,         "K"),
        new( 4,    5,      0,         ""),
        new( 3,    4,      0,         ""),
        new( 2,    3,      0,         ""),
        new( 1,    2,      0,         ""),
        new( 0,    1,      0,         ""),
    ];

    /// <summary>Where the 64-bit form starts: its largest texts end in "P".</summary>
    const int long_first_row = 9;

    static string number_text(string digits, number_text_row row) =>
        row.tenths == 0
            ? digits[..row.whole] + row.unit
            : digits[..row.whole] + "." + digits.Substring(row.whole, row.tenths) + row.unit;

    /// <summary>The short text of a 64-bit number; 0 and negative numbers give "0".</summary>
    public static string number_text_of(long number)
    {
        if (number < 1) return "0";
        string s = number.ToString(CultureInfo.InvariantCulture);
        for (int i = long_first_row; i < number_text_rows.Length; i++)
        {
            var row = number_text_rows[i];
            if (number >= pow10_long[row.power]) return number_text(s, row);
        }
        return "0";
    }

    /// <summary>The short text of a decimal; amounts below 1 give "0".</summary>
    public static string number_text_of(decimal number)
    {
        if (number < 1m) return "0";
        string s = number.ToString(CultureInfo.InvariantCulture);
        int point = s.IndexOf('.');
        int int_digits = point < 0 ? s.Length : point;
        // From 10^28 up the amount has a 29th digit: cutting four digits would show a tenth of the
        // amount, so every digit above the B unit (10^24) is kept ("10000B", up to "79228B").
        if (int_digits > 28) return s[..(int_digits - 24)] + "B";
        foreach (var row in number_text_rows)
            if (number >= pow10_decimal[row.power]) return number_text(s, row);
        return "0";
    }

    /// <summary>Leaves the short text of a 64-bit number in <see cref="number_string"/>.</summary>
    public void number_string_change(long number) => number_string = number_text_of(number);

    /// <summary>Leaves the short text of a decimal in <see cref="number_string"/>.</summary>
    public void number_string_change_gold(decimal number) => number_string = number_text_of(number);

    static readonly long[] pow10_long = make_pow10_long();
    static readonly decimal[] pow10_decimal = make_pow10_decimal();

    static long[] make_pow10_long()
    {
        var p = new long[19];
        p[0] = 1;
        for (int i = 1; i < p.Length; i++) p[i] = p[i - 1] * 10;
        return p;
    }

    static decimal[] make_pow10_decimal()
    {
        var p = new decimal[28];
        p[0] = 1m;
        for (int i = 1; i < p.Length; i++) p[i] = p[i - 1] * 10m;
        return p;
    }
}
