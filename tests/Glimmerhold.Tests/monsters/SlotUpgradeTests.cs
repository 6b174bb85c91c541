/*
 * Checks what a level of a slot monster costs and what happens when it is bought. The price is
 * power × level × stars / 4, divided by the x2 factor, where stars are the letters plus one. Most
 * tests load a prepared slot from settings, open the monster screen and tap the upgrade button; a
 * purchase takes the gold, raises the level, recomputes the power and only then sets the next
 * price. The last test follows the white flash and the burst drawn over the upgraded card.
 */
using Glimmerhold.Monsters;
using Glimmerhold.Shop;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.monsters;

public class SlotUpgradeTests
{
    /// <summary>
    /// In the fourth row 15134.703168 × 3 levels × 3 stars / 4 = 34053.082128. The first two rows
    /// have to agree: a doubled power with the divisor 2 gives the same 750.
    /// </summary>
    [Theory]
    //           power   level  letters  x2  price
    [InlineData("1000", 1, 2, 1, "750")]       // 1000 × 0.5 × 1.5
    [InlineData("2000", 1, 2, 2, "750")]       // the same slot under x2 power: its power doubled, the price halved
    [InlineData("5", 1, 0, 1, "1.25")]
    [InlineData("15134.703168", 3, 2, 1, "34053.082128")]
    [InlineData("1000", 10, 4, 1, "12500")]    // five stars: × 5 × 0.5
    [InlineData("0", 4, 1, 1, "0")]
    public void the_price_of_the_next_level_is_power_times_level_times_stars_over_4(string power, int lv, int letters, int x2, string price)
    {
        Assert.Equal(decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture),
            monster_pop_script.upgrade_price(decimal.Parse(power, System.Globalization.CultureInfo.InvariantCulture), lv, letters, 0.5f, x2));
    }

    [Fact]
    public void a_price_too_large_for_the_decimal_stops_at_its_largest_value()
    {
        // Half the largest decimal × 1000 × 5 / 4 is out of range, where decimal arithmetic
        // throws; the price has to stop at the maximum instead.
        Assert.Equal(decimal.MaxValue, monster_pop_script.upgrade_price(decimal.MaxValue / 2, 1000, 4, 0.5f, 1));
    }

    /// <summary>Monster 12 (base attack 3178) in slot 1 at level 3 with "ab", player level 10: power 15134.703168, price 34053.082128.</summary>
    static GateGame slot_12(string gold) => new(s =>
    {
        s.SetInt("SLOT_1_MONSTER_NUM", 12);
        s.SetInt("SLOT_1_MONSTER_LV", 3);
        s.SetString("SLOT_1_MONSTER_SKILL_STRING", "ab");
        s.SetInt("PLAYER_LV", 10);
        s.SetInt("MONSTER_HIGH_NUM", 12);
        s.SetString("GOLD_TOTAL", gold);
    });

    [Fact]
    public void gold_exactly_equal_to_the_price_buys_the_level_and_the_next_price_follows_the_new_power()
    {
        var game = slot_12("34053.082128");
        game.Tap("menu_monster_btn");
        var pop = MonsterScreen.pop(game);
        // The settings hold no power, only number, level and letters, so this value shows that it
        // was worked out by the time the screen opened.
        Assert.Equal(15134.703168m, G.slot_1_monster_power);
        Assert.Equal(34053.082128m, pop.slot_1_upgrade_cost);
        Assert.Equal(monster_pop_script.color_orange, MonsterScreen.label(game, "slot_1_upgrade_cost_text").color);

        game.Tap("slot_1_upgrade_btn");

        // The gold equals the price to the last digit, so the comparison has to let equality
        // through and the subtraction must leave exactly 0.
        Assert.Equal(0m, G.gold_total);
        Assert.Equal("0", game.Hub.gold_total_text.text);
        Assert.Equal(4, G.slot_1_monster_lv);
        // level 4: base 3178 + 3178 × 3 × 0.2 + 3 = 5087.8; × 1.70007; × 2 for the stars
        Assert.Equal(17299.232292m, G.slot_1_monster_power);
        // The next price uses both the new power and the new level: 17299.232292 × 4 × 3 / 4. With
        // no gold left, its label turns grey at once.
        Assert.Equal(51897.696876m, pop.slot_1_upgrade_cost);
        Assert.Equal("Lv.4", game.Text("slot_1_monster_lv_text"));
        Assert.Equal(monster_pop_script.color_gray, MonsterScreen.label(game, "slot_1_upgrade_cost_text").color);
        // neither the level nor the gold is stored before the next save
        game.Host.Step();
        Assert.Equal(3, game.Settings.GetInt("SLOT_1_MONSTER_LV"));
    }

    [Fact]
    public void short_gold_buys_nothing_and_leaves_the_price_grey()
    {
        // One millionth below the price; a comparison on rounded or shortened numbers would let
        // this purchase pass.
        var game = slot_12("34053.082127");
        game.Tap("menu_monster_btn");
        game.Tap("slot_1_upgrade_btn");

        Assert.Equal((34053.082127m, 3), (G.gold_total, G.slot_1_monster_lv));
        Assert.Equal(34053.082128m, MonsterScreen.pop(game).slot_1_upgrade_cost);
        Assert.Equal(monster_pop_script.color_gray, MonsterScreen.label(game, "slot_1_upgrade_cost_text").color);
        // An alpha of 0 shows that the refused tap started no flash on the card.
        Assert.Equal(0f, MonsterScreen.pop(game).slot_1_monster_bg_white_Image!.color.a);
    }

    [Fact]
    public void x2_power_doubles_the_attack_and_halves_the_factor_so_the_price_stays()
    {
        var game = slot_12("1");
        try
        {
            shop_script.x2_int = 2;
            // The factor was changed after loading, so the powers have to be recomputed before the
            // screen is opened. The price is then 30269.406336 × 3 × 3 / 4 / 2, the same as
            // without x2.
            game.Hub.slot_all_set();
            game.Tap("menu_monster_btn");
            Assert.Equal(2 * 15134.703168m, G.slot_1_monster_power);
            Assert.Equal(34053.082128m, MonsterScreen.pop(game).slot_1_upgrade_cost);
        }
        finally
        {
            shop_script.x2_int = 1;
        }
    }

    [Fact]
    public void an_upgrade_flashes_the_card_white_and_bursts_over_it_then_both_fade()
    {
        var game = new GateGame(MonsterScreen.slots(3, gold: "1000000000"));
        game.Tap("menu_monster_btn");
        var pop = MonsterScreen.pop(game);
        // The detail panel is opened first to show that an upgrade closes it.
        game.Tap("slot_3_detail_btn");
        Assert.True(game.Shown("skill_detail_3"));

        game.Tap("slot_3_upgrade_btn");

        Assert.Same(pop.slot_3_monster_bg_white_Image, pop.select_monster_bg_white_Image);
        Assert.Equal(0.4f, pop.slot_3_monster_bg_white_Image!.color.a);
        Assert.False(game.Shown("skill_detail_3"));
        var fx = game.Host.Get("hit_effect_obj");
        // The burst is one object moved to the upgraded card, 40 units above that slot's
        // slot_3_hide object.
        Assert.Equal(game.Host.Get("slot_3_hide").Transform.LocalPosition.Y + 40, fx.Transform.LocalPosition.Y);
        Assert.Equal(1f, pop.hit_effect_Image!.color.a);
        Assert.Same(pop.hit_effect_sprite_script!.sprite_img[0], pop.hit_effect_Image.sprite);

        game.Host.Advance(0.08f);
        // The flash starts at 0.4 and must be under way but not over, so a range is enough here.
        Assert.InRange(pop.slot_3_monster_bg_white_Image.color.a, 0.01f, 0.39f);
        Assert.NotSame(pop.hit_effect_sprite_script.sprite_img[0], pop.hit_effect_Image.sprite);

        game.Host.Advance(0.3f);
        Assert.Equal(0f, pop.slot_3_monster_bg_white_Image.color.a);
        // After 0.38 seconds in all, the burst stays on its last picture but is invisible through
        // its alpha.
        Assert.Equal(0f, pop.hit_effect_Image.color.a);
        Assert.Same(pop.hit_effect_sprite_script.sprite_img[3], pop.hit_effect_Image.sprite);
        Assert.Equal(2, G.slot_3_monster_lv);
    }
}
