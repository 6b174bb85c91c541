namespace Glimmerhold.Core;

/// <summary>
/// The game's number rules where single-precision floats meet decimal amounts.
/// </summary>
public static class float_decimal
{
    /// <summary>
    /// A float as a decimal keeps 7 significant digits, ties to the even digit
    /// (1001 × 0.07 in single precision becomes 70.07). The runtime's conversion does exactly that.
    /// </summary>
    public static decimal to_decimal(float value)
    {
        if (float.IsNaN(value)) return 0m;
        if (value >= 7.922816e28f || float.IsPositiveInfinity(value)) return decimal.MaxValue;
        if (value <= -7.922816e28f || float.IsNegativeInfinity(value)) return decimal.MinValue;
        return (decimal)value;
    }

    /// <summary>
    /// A float as the game's texts show it: general format with at most seven significant digits
    /// (8, 8.03, 28.97), a point for the decimals whatever the machine's language.
    /// </summary>
    public static string text(float value) => value.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A float with one decimal ("N1"), rounded first to seven significant digits as the game's
    /// labels always were, so 0.05 reads 0.1 and not the 0.0 its binary value would give.
    /// </summary>
    public static string text_n1(float value) =>
        decimal.Parse(text(value), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture)
            .ToString("N1", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A percent bonus as the single-precision factor p × k (k = 0.010001 or 0.01001), as a decimal.</summary>
    public static decimal percent_factor(float p, float k) => to_decimal(p * k);

    public const float attack_factor = 0.010001f;
    public const float discount_factor = 0.01001f;

    /// <summary>Adds without overflow: the sum saturates at the largest (or smallest) decimal.</summary>
    public static decimal add(decimal a, decimal b)
    {
        try { return a + b; }
        catch (OverflowException) { return a > 0 ? decimal.MaxValue : decimal.MinValue; }
    }

    /// <summary>Multiplies without overflow: the product saturates.</summary>
    public static decimal mul(decimal a, decimal b)
    {
        try { return a * b; }
        catch (OverflowException) { return (a > 0) == (b > 0) ? decimal.MaxValue : decimal.MinValue; }
    }

    /// <summary>Rounds a float to an integer, halves to the even neighbour.</summary>
    public static int round_even(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
