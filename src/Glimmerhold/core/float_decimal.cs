namespace Glimmerhold;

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
