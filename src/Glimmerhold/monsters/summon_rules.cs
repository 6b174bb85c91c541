using Glimmerhold.Platform;

namespace Glimmerhold.Monsters;

/// <summary>The outcome of one summon's success roll: the roll, 1 to 99, and whether it succeeded.</summary>
public readonly record struct summon_roll(int monster_ran, bool success);

/// <summary>One ability letter drawn: its index in the alphabet, the letter and the attack percent it adds.</summary>
public readonly record struct letter_draw(int index, string letter, float atk_bonus);

/// <summary>A monster's ability letters, one per star above the first, and the attack percent they add.</summary>
public readonly record struct ability_letters(string letters, float atk_bonus);

/// <summary>
/// The stars and letters of a newly summoned monster. <see cref="roll"/> is the star roll as drawn,
/// <see cref="high_effect"/> picks the big 4-5 star effect (it follows the roll, even when a later
/// rule changes the stars), <see cref="atk_bonus"/> is the gate monster's own attack percent.
/// </summary>
public readonly record struct star_draw(int roll, int stars, bool high_effect, string letters, float atk_bonus)
{
    /// <summary>The re-roll button is offered for 4 and 5 stars.</summary>
    public bool option_re_btn_shown => stars >= 4;
}

/// <summary>
/// A star roll before its letters: the roll as drawn, the stars it gives after the shop mark and
/// new-player rules, and whether the big 4-5 star effect plays (it follows the roll).
/// </summary>
public readonly record struct star_roll(int roll, int stars, bool high_effect);

/// <summary>What a tap on the summoning gate does.</summary>
public enum gate_tap
{
    /// <summary>Summon the next monster.</summary>
    summon,
    /// <summary>The next monster is not unlocked yet (popup 1).</summary>
    next_locked,
    /// <summary>The last monster stands on the gate (popup 7).</summary>
    last_monster,
}

/// <summary>
/// The summoning gate's rules as pure functions: success chance and roll, failure bonus, star
/// roll, ability letters and the two summon tickets. Every draw goes through the given
/// <see cref="IRandomSource"/> (the engine's, in play), in the order the gate makes them.
/// </summary>
/// <remarks>
/// Parameters carry game state values by the name the game keeps them under: <c>monster_num</c>
/// is the gate monster, <c>slot_1_monster_num</c> and <c>slot_2_monster_num</c> the first two battle
/// slots, <c>player_lv</c>, <c>game_stage</c>, <c>monster_high_num</c> (highest unlocked monster) and
/// <c>shop_buy_save_string</c> (the shop marks) those of the game state, <c>monster_win_rate_plus</c>
/// the gate's failure bonus.
/// </remarks>
public static class summon_rules
{
    /// <summary>The ability letters of the first three positions.</summary>
    public const string first_letters = "abcdef";

    /// <summary>The alphabet of a 5-star monster's fourth letter, its aura.</summary>
    public const string fourth_letters = "abcde";

    /// <summary>The failure bonus grows by one point per failed summon up to this.</summary>
    public const int failure_bonus_max = 20;

    /// <summary>The shown chance sits this many points below the catalogue's percent.</summary>
    public const int shown_chance_gap = 8;

    // ---- Gate tap ----

    /// <summary>
    /// A tap on the gate: past the last monster nothing more can be summoned; otherwise a summon
    /// runs while the gate monster is below the highest unlocked one.
    /// </summary>
    public static gate_tap gate_tap_action(int monster_num, int monster_high_num)
    {
        if (monster_num >= monster_catalogue.monster_count) return gate_tap.last_monster;
        return monster_num < monster_high_num ? gate_tap.summon : gate_tap.next_locked;
    }

    // ---- Success ----

    /// <summary>
    /// Summon bonus of the player level bands: 0 below 50, then 1 from 50, 2 from 100, 3 from 150,
    /// 4 from 250, 5 from 350 and 6 from 500.
    /// </summary>
    public static int summon_level_bonus(int player_lv) => player_lv switch
    {
        >= 500 => 6,
        >= 350 => 5,
        >= 250 => 4,
        >= 150 => 3,
        >= 100 => 2,
        >= 50 => 1,
        _ => 0,
    };

    /// <summary>
    /// The success percent of a summon from <paramref name="monster_num"/>: the catalogue's percent,
    /// +10 with shop mark "d", + the level bonus, + the failure bonus; at most 100.
    /// </summary>
    public static int monster_win_ran_chk(int monster_num, int slot_2_monster_num, string? shop_buy_save_string,
        int player_lv, int monster_win_rate_plus)
    {
        long p = monster_catalogue.success_percent(monster_num, slot_2_monster_num);
        if (has_mark(shop_buy_save_string, 'd')) p += 10;
        p += summon_level_bonus(player_lv);
        p += monster_win_rate_plus;
        return p >= 100 ? 100 : (int)p;
    }

    /// <summary>
    /// The chance of the next summon as shown to the player while <paramref name="monster_num"/>
    /// stands on the gate: the catalogue's percent − 8, at least 1; then +10 with mark "d" and the
    /// level bonus; at most 100. The failure bonus is left out.
    /// </summary>
    public static int monster_win_ran_next(int monster_num, int slot_2_monster_num, string? shop_buy_save_string, int player_lv)
    {
        int p = Math.Max(1, monster_catalogue.success_percent(monster_num, slot_2_monster_num) - shown_chance_gap);
        if (has_mark(shop_buy_save_string, 'd')) p += 10;
        p += summon_level_bonus(player_lv);
        return Math.Min(p, 100);
    }

    /// <summary>
    /// The success roll: a whole number from 1 to 99; the summon succeeds when it is at most
    /// <paramref name="monster_win_ran"/>, so 99 or more never fails and 98 fails once in 99.
    /// </summary>
    public static summon_roll roll_summon(IRandomSource random, int monster_win_ran)
    {
        int r = random.Range(1, 100);
        return new summon_roll(r, r <= monster_win_ran);
    }

    /// <summary>
    /// The gate monster after a summon: the next number on success, the empty gate (0) on failure
    /// (the lost number is kept for the revive).
    /// </summary>
    public static int monster_num_after_summon(int monster_num, bool success) => success ? monster_num + 1 : 0;

    /// <summary>The failure bonus after one more failed summon: one point more, at most 20.</summary>
    public static int monster_win_rate_plus_after_failure(int monster_win_rate_plus) =>
        monster_win_rate_plus >= failure_bonus_max ? failure_bonus_max : Math.Max(0, monster_win_rate_plus) + 1;

    // ---- Stars ----

    /// <summary>One tier of the star roll: 700 below 50, 800 below 100, 900 below 150, else 1000.</summary>
    public static int star_roll_tier(int value) => value switch
    {
        < 50 => 700,
        < 100 => 800,
        < 150 => 900,
        _ => 1000,
    };

    /// <summary>The range N of the star roll: the higher of the stage's tier and the level's tier.</summary>
    public static int star_roll_range(int game_stage, int player_lv) =>
        Math.Max(star_roll_tier(game_stage), star_roll_tier(player_lv));

    /// <summary>
    /// Stars of a star roll r: at most 1 gives 5 stars, 2 to 11 gives 4, 12 to 61 gives 3,
    /// 62 to 261 gives 2, the rest 1 (with N = 700: 2, 10, 50, 200 and 438 in 700).
    /// </summary>
    public static int stars_of_roll(int r) => r switch
    {
        <= 1 => 5,
        <= 11 => 4,
        <= 61 => 3,
        <= 261 => 2,
        _ => 1,
    };

    /// <summary>A player with an empty slot 1 and level 9 or less receives 1-star monsters only.</summary>
    public static bool new_player_one_star(int slot_1_monster_num, int player_lv) =>
        slot_1_monster_num == 0 && player_lv <= 9;

    /// <summary>
    /// The star roll of a summon (and of a random ticket) with its letters: r from 0 to N − 1,
    /// stars by r, 1 star becomes 2 with shop mark "c", and a new player gets 1 star whatever was
    /// rolled. The letters follow the final stars.
    /// </summary>
    public static star_draw monster_new_state_set(IRandomSource random, int game_stage, int player_lv,
        int slot_1_monster_num, string? shop_buy_save_string)
    {
        var roll = roll_stars(random, game_stage, player_lv, slot_1_monster_num, shop_buy_save_string);
        var letters = draw_ability_letters(random, roll.stars);
        return new star_draw(roll.roll, roll.stars, roll.high_effect, letters.letters, letters.atk_bonus);
    }

    /// <summary>
    /// The star roll of a summon without its letters (the gate draws those one by one):
    /// r from 0 to N − 1, stars by r, 1 star becomes 2 with shop mark "c", and a new player
    /// gets 1 star whatever was rolled.
    /// </summary>
    public static star_roll roll_stars(IRandomSource random, int game_stage, int player_lv,
        int slot_1_monster_num, string? shop_buy_save_string)
    {
        int r = random.Range(0, star_roll_range(game_stage, player_lv));
        int stars = stars_of_roll(r);
        if (stars == 1 && has_mark(shop_buy_save_string, 'c')) stars = 2;
        if (new_player_one_star(slot_1_monster_num, player_lv)) stars = 1;
        return new star_roll(r, stars, r <= 11);
    }

    /// <summary>
    /// Stars of a star ticket roll r from 0 to 99: at most 2 gives 5 stars, 3 to 19 gives 4, the
    /// rest 3 (3, 17 and 80 in 100).
    /// </summary>
    public static int ticket_star_stars(int r) => r switch
    {
        <= 2 => 5,
        <= 19 => 4,
        _ => 3,
    };

    /// <summary>
    /// The star ticket's stars and letters: 3, 4 or 5 stars, never fewer; the shop mark "c" and the
    /// new-player rule do not apply. The roll is the one the gate keeps as its last ticket roll.
    /// </summary>
    public static star_draw ticket_star_draw(IRandomSource random)
    {
        var roll = roll_ticket_stars(random);
        var letters = draw_ability_letters(random, roll.stars);
        return new star_draw(roll.roll, roll.stars, roll.high_effect, letters.letters, letters.atk_bonus);
    }

    /// <summary>The star ticket's roll without its letters: r from 0 to 99 and its 3, 4 or 5 stars.</summary>
    public static star_roll roll_ticket_stars(IRandomSource random)
    {
        int r = random.Range(0, 100);
        int stars = ticket_star_stars(r);
        return new star_roll(r, stars, stars >= 4);
    }

    // ---- Ability letters ----

    /// <summary>
    /// One letter of the first three positions, uniform over "abcdef". For a monster of
    /// <paramref name="monster_new_star"/> stars, "a" adds stars × 30 − 30 attack percent and
    /// "e" adds stars × 5 − 5.
    /// </summary>
    public static letter_draw monster_state_detail_set_dice(IRandomSource random, int monster_new_star)
    {
        int i = random.Range(0, first_letters.Length);
        string letter = first_letters[i].ToString();
        float bonus = letter switch
        {
            "a" => monster_new_star * 30 - 30,
            "e" => monster_new_star * 5 - 5,
            _ => 0,
        };
        return new letter_draw(i, letter, bonus);
    }

    /// <summary>The fourth letter of a 5-star monster, uniform over "abcde"; its "a" adds 30 attack percent.</summary>
    public static letter_draw monster_state_detail_set_dice_2(IRandomSource random)
    {
        int i = random.Range(0, fourth_letters.Length);
        string letter = fourth_letters[i].ToString();
        return new letter_draw(i, letter, letter == "a" ? 30 : 0);
    }

    /// <summary>How many letters of the first alphabet a monster of this many stars has: 0 to 3.</summary>
    public static int first_letter_count(int stars) => Math.Clamp(stars - 1, 0, 3);

    /// <summary>
    /// All letters of a monster of <paramref name="stars"/> stars: one per star above the first, the
    /// fourth (5 stars only) from the second alphabet. Letters may repeat. Also serves the re-roll.
    /// </summary>
    public static ability_letters draw_ability_letters(IRandomSource random, int stars)
    {
        string letters = "";
        float bonus = 0;
        for (int k = 0; k < first_letter_count(stars); k++)
        {
            var d = monster_state_detail_set_dice(random, stars);
            letters += d.letter;
            bonus += d.atk_bonus;
        }
        if (stars >= 5)
        {
            var d = monster_state_detail_set_dice_2(random);
            letters += d.letter;
            bonus += d.atk_bonus;
        }
        return new ability_letters(letters, bonus);
    }

    // ---- Ticket number ----

    /// <summary>
    /// The monster a ticket puts on the gate: uniform from 1 to <paramref name="monster_high_num"/>,
    /// drawn again when it is among the top eleven, then once more when it is among the top six;
    /// the last draw stands, so the top numbers come less often. A highest number outside 1 to 55
    /// is taken as the nearest of the two.
    /// </summary>
    public static int ticket_number_draw(IRandomSource random, int monster_high_num)
    {
        int high = Math.Clamp(monster_high_num, 1, monster_catalogue.monster_count);
        int m = random.Range(1, high + 1);
        if (m >= high - 10) m = random.Range(1, high + 1);
        if (m >= high - 5) m = random.Range(1, high + 1);
        return m;
    }

    static bool has_mark(string? marks, char mark) => marks is not null && marks.Contains(mark);
}
