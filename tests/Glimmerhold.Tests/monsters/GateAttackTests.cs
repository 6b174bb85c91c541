/*
 * Checks the attack formula of gate_attack as plain arithmetic, without booting a game. The first
 * table drives monster_atk through its bonuses, the second checks the star factor it multiplies
 * by, and the last test takes the result past the range of decimal.
 */
using Glimmerhold.Monsters;

namespace Glimmerhold.Tests.monsters;

public class GateAttackTests
{
    /// <summary>
    /// A bonus of p adds base × p × 0.010001, so 10 on a base of 1000 is 100.01. The bonuses are
    /// added to the base, not multiplied with one another, and only the sum is multiplied by x2 and
    /// the star factor: 5 × 2 × 1.5 = 15 in the third row.
    /// </summary>
    [Theory]
    //          base   letters aura  level artifacts skill9 x2 stars  attack
    [InlineData("5",    0f,    0f,   0,    0f,      0f,    1, 1,    "5")]
    [InlineData("5",    0f,    0f,   0,    0f,      0f,    1, 5,    "15")]
    [InlineData("5",    0f,    0f,   0,    0f,      0f,    2, 2,    "15")]
    [InlineData("5",    120f,  0f,   0,    0f,      0f,    1, 5,    "33.0018")]       // (5 + 5 × 1.20012) × 3
    [InlineData("128",  60f,   0f,   120,  0f,      0f,    1, 3,    "716.84608")]     // (128 + 76.80768 + 153.61536) × 2
    [InlineData("1000", 10f,   10f,  10,   10f,     10f,   1, 1,    "1500.05")]       // five terms of 100.01 each
    [InlineData("0",    500f,  0f,   500,  0f,      0f,    2, 5,    "0")]             // no monster
    public void each_bonus_is_a_term_of_its_own_then_boost_and_stars(string b, float letters, float aura, int level, float artifacts,
        float skill_9, int x2, int stars, string attack)
    {
        Assert.Equal(decimal.Parse(attack, System.Globalization.CultureInfo.InvariantCulture),
            gate_attack.monster_atk(decimal.Parse(b), letters, aura, level, artifacts, skill_9, x2, stars));
    }

    /// <summary>
    /// From one star up the factor grows by 0.5 a star, 1 + 0.5 × (stars - 1), and stays within 1
    /// and 3: zero stars count as one, nine as five.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "1")]
    [InlineData(2, "1.5")]
    [InlineData(3, "2")]
    [InlineData(4, "2.5")]
    [InlineData(5, "3")]
    [InlineData(9, "3")]
    public void star_factor(int stars, string factor) =>
        Assert.Equal(decimal.Parse(factor, System.Globalization.CultureInfo.InvariantCulture), gate_attack.star_plus(stars));

    /// <summary>
    /// The bonus alone makes the sum about 11 times the base, then 2 × 3 follows. Decimal
    /// arithmetic throws on overflow, so the result has to be capped at decimal.MaxValue.
    /// </summary>
    [Fact]
    public void the_largest_attack_saturates_instead_of_failing() =>
        Assert.Equal(decimal.MaxValue, gate_attack.monster_atk(decimal.MaxValue / 2, 1000f, 0, 0, 0, 0, 2, 5));
}
