using Glimmerhold.Core;

namespace Glimmerhold.Monsters;

/// <summary>
/// The attack of the monster standing on the summoning gate, as the gate panel shows it: the base
/// attack raised by each percent bonus as a term of its own, then the x2 boost and the star factor.
/// </summary>
public static class gate_attack
{
    /// <summary>The star factor: 1, 1.5, 2, 2.5 or 3 for 1 to 5 stars (anything else is taken as the nearest).</summary>
    public static decimal star_plus(int stars) => Math.Clamp(stars, 1, 5) switch
    {
        1 => 1m,
        2 => 1.5m,
        3 => 2m,
        4 => 2.5m,
        _ => 3m,
    };

    /// <summary>
    /// B + B × c(own letters) + B × c(slot auras) + B × c(player level) + B × c(artifacts) + B × c(skill 9),
    /// added in that order, where c(x) is the single-precision x × 0.010001 as a decimal; then × the
    /// x2 factor and × the star factor. Sums and products saturate instead of failing.
    /// </summary>
    /// <param name="monster_atk_basic">B, the catalogue's base attack of the gate monster.</param>
    /// <param name="monster_atk_bonus">The attack percent of the gate monster's own ability letters.</param>
    /// <param name="chk_monster_power_total_all">The attack aura sum of the slot monsters, in percent.</param>
    /// <param name="player_lv">The player level, one percent a level.</param>
    /// <param name="artifact_atk_bonus">The artifacts' attack percent.</param>
    /// <param name="skill_9_float_plus">Skill 9's attack percent while it is in the skill set, else 0.</param>
    /// <param name="x2_int">The x2 power factor, 1 or 2.</param>
    /// <param name="monster_new_star">The gate monster's stars.</param>
    public static decimal monster_atk(decimal monster_atk_basic, float monster_atk_bonus, float chk_monster_power_total_all,
        int player_lv, float artifact_atk_bonus, float skill_9_float_plus, int x2_int, int monster_new_star)
    {
        decimal b = monster_atk_basic;
        decimal atk = b;
        foreach (float percent in (ReadOnlySpan<float>)[monster_atk_bonus, chk_monster_power_total_all, player_lv, artifact_atk_bonus, skill_9_float_plus])
            atk = float_decimal.add(atk, float_decimal.mul(b, float_decimal.percent_factor(percent, float_decimal.attack_factor)));
        atk = float_decimal.mul(atk, x2_int);
        return float_decimal.mul(atk, star_plus(monster_new_star));
    }
}
