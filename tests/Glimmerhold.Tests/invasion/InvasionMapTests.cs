/*
 * Checks the invasion map through a booted game: what it draws for a number of conquered castles,
 * which taps open which popup, and what the boot pays or corrects from stored progress. A test
 * typically fills a settings store through start, hands the game to opened, which goes to the map
 * and steps the host once, and then reads the script that map fetches from the hub. Castles run
 * from 1 to 228 in six zones of 38, and the castle after the conquered count is the next to
 * attack. Progress sits in static fields read through G, filled from the store at boot.
 */
using System.Numerics;
using Glimmerhold.Invasion;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Tests.core;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.invasion;

public class InvasionMapTests
{
    /// <summary>A veteran with <paramref name="cleared"/> castles conquered, <paramref name="zones"/> zone rewards paid, the shop's marks and a level.</summary>
    static GameBoot start(int cleared, int zones = -1, string marks = "", int level = 0, Action<SettingsStore>? more = null) => new(fill: s =>
    {
        // The veteran's values go in first, so the keys set below replace them, and more runs last
        // so that a test can override any of these.
        GameBoot.Veteran(s);
        s.SetInt("INVASION_CLEAR_INT", cleared);
        // by default every reward due is paid already
        s.SetInt("INVASION_CLEAR_ZONE_INT", zones >= 0 ? zones : Math.Min(cleared / 38, 6));
        if (marks.Length > 0) s.SetString("SHOP_BUY_SAVE_STRING", marks);
        s.SetInt("PLAYER_LV", level);
        more?.Invoke(s);
    });

    static invasion_script map(GameBoot g) => g.Hub.invasion_manager_invasion_script;

    /// <summary>
    /// Takes the hub's own menu path and then steps the host once before anything is read. It
    /// returns the same game so that it can wrap start, and it can be called again on a running
    /// game to reopen the map.
    /// </summary>
    static GameBoot opened(GameBoot g)
    {
        g.Hub.menu_click("map");
        g.Host.Step();
        return g;
    }

    /// <summary>
    /// The mark counts wherever it stands in the string ("3ba" doubles 15 to 30) and is
    /// case-sensitive ("A" leaves 15). The label shortens large sums, 13610265 to 13.61M, while the
    /// static totals keep the exact number.
    /// </summary>
    [Theory]
    [InlineData(0, "", 0, 0, "0", "0")]
    [InlineData(1, "", 15, 0, "15", "0")]
    [InlineData(15, "", 1515, 1, "1515", "1")]
    [InlineData(38, "", 16765, 7, "16765", "7")]
    [InlineData(228, "", 13610265, 119, "13.61M", "119")]
    [InlineData(228, "a", 27220530, 238, "27.22M", "238")]
    [InlineData(0, "a", 0, 0, "0", "0")]
    [InlineData(1, "3ba", 30, 0, "30", "0")]
    [InlineData(1, "A", 15, 0, "15", "0")]
    public void The_totals_sum_the_conquered_castles_and_double_with_the_mark_a(int cleared, string marks, long gold, long mana, string gold_label, string mana_label)
    {
        var g = opened(start(cleared, marks: marks));
        Assert.Equal((gold, mana), (invasion_script.invation_total_gold, invasion_script.invation_total_mana));
        // The tag depends on the mark alone, so a total of 0 with the mark still reads 0 (X2).
        string tag = marks.Contains('a') ? "<color='#FFAA00'> (X2)</color>" : "";
        Assert.Equal(gold_label + tag, g.Text("invastion_gold"));
        Assert.Equal(mana_label + tag, g.Text("invastion_mana"));

        // the next redraw starts again from nothing: no doubling twice
        g.Hub.menu_click("map");
        Assert.Equal((gold, mana), (invasion_script.invation_total_gold, invasion_script.invation_total_mana));
    }

    /// <summary>
    /// The pictures come in pairs per kind, the attack look followed by the conquered look: 1 and 2
    /// for gold, 3 and 4 for monster, 5 and 6 for mana. With 15 conquered, castle 1 shows gold,
    /// castle 2 a monster and castle 15 mana, so the three conquered looks are all covered.
    /// </summary>
    [Fact]
    public void Conquered_castles_show_their_income_in_their_kinds_colour_and_the_next_one_its_attack_look()
    {
        var g = opened(start(15));
        var m = map(g);
        var looks = m.invasion_castle_sprite_script!.sprite_img;
        Assert.Same(looks[2], m.invasion_castle_Image[1]!.sprite);
        Assert.Equal(("15", m.color_yellow), (m.invasion_castle_text[1]!.text, m.invasion_castle_text[1]!.color));
        Assert.Same(looks[4], m.invasion_castle_Image[2]!.sprite);
        Assert.Equal(("Get", m.color_yellow), (m.invasion_castle_text[2]!.text, m.invasion_castle_text[2]!.color));
        Assert.Same(looks[6], m.invasion_castle_Image[15]!.sprite);
        Assert.Equal(("1", new Color(0, 0.8f, 1, 1)), (m.invasion_castle_text[15]!.text, m.invasion_castle_text[15]!.color));
        // castle 16 is next (a gold castle); 17 is not reached and keeps its own look
        Assert.Same(looks[1], m.invasion_castle_Image[16]!.sprite);
        Assert.NotSame(looks[1], m.invasion_castle_Image[17]!.sprite);
        Assert.NotEqual(m.color_yellow, m.invasion_castle_text[17]!.color);
    }

    [Theory]
    [InlineData(2, 3)]    // the next castle of each kind: monster, mana, gold
    [InlineData(15, 5)]
    [InlineData(16, 1)]
    public void The_next_castle_shows_the_attack_look_of_its_kind(int next, int picture)
    {
        // Conquering one castle fewer makes the wanted castle the next one.
        var g = opened(start(next - 1));
        var m = map(g);
        Assert.Same(m.invasion_castle_sprite_script!.sprite_img[picture], m.invasion_castle_Image[next]!.sprite);
    }

    /// <summary>
    /// The highest open zone is cleared / 38 + 1, capped at 6: 120 / 38 is 3, so zone 4 opens, and
    /// 228 / 38 is 6, which stays at zone 6. There are only five towers, one for each of the first
    /// five zones, hence 5 at 228. A tab's picture differs between a conquered zone, the open zone
    /// being shown and a zone not yet reached; zone 2 goes through 9, 5 and 1.
    /// </summary>
    [Theory]
    [InlineData(0,   new[] { 4, 1, 2, 3, 14, 17 }, 0, 1)]
    [InlineData(38,  new[] { 8, 5, 2, 3, 14, 17 }, 1, 2)]
    [InlineData(120, new[] { 8, 9, 10, 7, 14, 17 }, 3, 4)]
    [InlineData(228, new[] { 8, 9, 10, 11, 13, 16 }, 5, 6)]
    public void Towers_and_tabs_follow_the_conquered_zones_and_the_map_opens_on_the_highest_open_zone(int cleared, int[] tabs, int towers, int first_zone)
    {
        var g = opened(start(cleared));
        var m = map(g);
        var pictures = m.zone_Image_sprite_script!.sprite_img;
        Assert.Equal(tabs.Select(i => pictures[i]), Enumerable.Range(1, 6).Select(z => m.zone_btn_Image[z]!.sprite));
        Assert.Equal(Enumerable.Range(0, 5).Select(t => t < towers), m.tower_objs.Select(o => o!.ActiveSelf));
        Assert.Equal(first_zone, m.chk_invasion_map_num);
        // Comparing the whole row of zones proves that the other five views are hidden, not just
        // that the right one is shown.
        Assert.Equal(Enumerable.Range(1, 6).Select(z => z == first_zone), Enumerable.Range(1, 6).Select(z => g.Shown($"scroll_{z}")));
    }

    /// <summary>
    /// Zone 3 needs 2 * 38 = 76 conquered castles, so 75 and 76 are the two sides of its lock. At
    /// 75 the tap still lands on the tab's button, which is why Tap returns true while the map
    /// stays on zone 2.
    /// </summary>
    [Fact]
    public void A_locked_tab_does_nothing_an_open_one_shows_its_zone_its_towers_best_floor_and_moves_the_marker()
    {
        var g = opened(start(75, more: s => s.SetInt("TOWER_C_BEST_INT", 12)));
        var m = map(g);
        Assert.True(g.Host.Tap("zone_btn_3"));
        Assert.Equal(2, m.chk_invasion_map_num);
        Assert.True(g.Shown("scroll_2"));

        g = opened(start(76, more: s => s.SetInt("TOWER_C_BEST_INT", 12)));
        // The second boot has its own hub, so the map script must be fetched again.
        m = map(g);
        // Going to zone 1 first gives the marker a known start, since at 76 the map already opens
        // on zone 3 and a tap there would prove nothing.
        Assert.True(g.Host.Tap("zone_btn_1"));
        Assert.Equal(-32, m.zone_btn_arrow_obj!.Transform.LocalPosition.X);
        Assert.True(g.Host.Tap("zone_btn_3"));
        Assert.Equal(3, m.chk_invasion_map_num);
        Assert.True(g.Shown("scroll_3"));
        Assert.Equal("12floor", m.tower_best_texts[2]!.text);
        Assert.Equal(10, m.zone_btn_arrow_obj.Transform.LocalPosition.X, 3);

        // the zone chosen stays when the map opens again
        Assert.True(g.Host.Tap("zone_btn_1"));
        g.Hub.menu_click("main");
        opened(g);
        Assert.Equal(1, m.chk_invasion_map_num);
        Assert.True(g.Shown("scroll_1"));
    }

    // ---- selection ----

    [Fact]
    public void The_next_castle_opens_the_attack_popup_with_its_reward_and_fields()
    {
        var g = opened(start(0));
        var m = map(g);
        Assert.True(g.Host.Tap("invasion_castle_1"));
        Assert.True(g.Shown("invasion_pop"));
        // The kind number here is 2 for a gold castle; other tests below find 0 for a monster
        // castle and 1 for a mana castle. The hit points are compared as a decimal, so 308.8 must
        // match exactly.
        Assert.Equal(("1", 1m, 15L, 2, 308.8m), (m.castle_select_string, m.csstle_hp_num_int, m.select_pop_gold, m.castle_select_num, m.castle_invasion_hp_max));
        Assert.Equal("15", g.Text("invasion_pop_gold_text"));
        Assert.False(m.chk_tower_battle);

        // the popup keeps its castle: the battle button starts nothing yet, the close button closes
        Assert.True(g.Host.Tap("invasion_battle_btn"));
        Assert.True(g.Shown("invasion_pop"));
        Assert.Equal(0, G.invasion_clear_int);
        Assert.True(g.Host.Tap("invasion_pop_close_btn"));
        Assert.False(g.Shown("invasion_pop"));
    }

    /// <summary>
    /// With 10 conquered only castle 11 can be attacked. Castles 5 and 12 still fill the selection
    /// fields, so a closed popup does not mean that the fields are untouched.
    /// </summary>
    [Theory]
    [InlineData(10, 5)]  // conquered
    [InlineData(10, 12)] // beyond the next
    public void A_castle_that_is_not_the_next_loads_its_fields_and_opens_nothing(int cleared, int tapped)
    {
        var g = opened(start(cleared));
        var m = map(g);
        m.castle_click(tapped.ToString());
        Assert.False(g.Shown("invasion_pop"));
        Assert.False(g.Shown("player_lv_no_pop_obj"));
        Assert.Equal(tapped, m.csstle_hp_num_int);
        Assert.Equal(m.income_of(tapped), m.select_pop_gold);
    }

    /// <summary>
    /// Castles 77 and 115 are the first of zones 3 and 4 (2 * 38 + 1 and 3 * 38 + 1). The level
    /// must be at least 150 and 350, so 149 and 349 are refused and the exact values pass. Each
    /// gate has its own line in the level popup, and the other line must be hidden.
    /// </summary>
    [Theory]
    [InlineData(77, 149, false, "player_lv_no_gold_text")]
    [InlineData(77, 150, true, null)]
    [InlineData(115, 349, false, "player_lv_no_dia_text")]
    [InlineData(115, 350, true, null)]
    public void A_gated_castle_asks_for_its_level(int castle, int level, bool opens, string? line)
    {
        // The gated castle has to be the next one, otherwise the click would open neither popup.
        var g = opened(start(castle - 1, level: level));
        map(g).castle_click(castle.ToString());
        Assert.Equal(opens, g.Shown("invasion_pop"));
        Assert.Equal(!opens, g.Shown("player_lv_no_pop_obj"));
        if (line != null)
        {
            Assert.True(g.Shown(line));
            Assert.False(g.Shown(line == "player_lv_no_gold_text" ? "player_lv_no_dia_text" : "player_lv_no_gold_text"));
        }
        // the next redraw closes the level popup
        g.Hub.menu_click("map");
        Assert.False(g.Shown("player_lv_no_pop_obj"));
    }

    [Fact]
    public void A_gated_castle_that_is_not_the_next_opens_nothing_at_any_level()
    {
        // Level 500 is above both gates, so a refusal here cannot come from the level; castle 76
        // is the next one.
        var g = opened(start(75, level: 500));
        map(g).castle_click("77");
        Assert.False(g.Shown("invasion_pop") || g.Shown("player_lv_no_pop_obj"));
    }

    /// <summary>
    /// The two castles share one popup. A monster castle switches on the monster part, while a mana
    /// castle writes its amount into the same text that gold uses and tells the two apart by its
    /// icon.
    /// </summary>
    [Fact]
    public void A_monster_castle_shows_the_monster_it_unlocks_and_a_mana_castle_its_mana()
    {
        var g = opened(start(1));
        var m = map(g);
        m.castle_click("2");
        Assert.True(g.Shown("pop_monster_obj"));
        Assert.Equal((0, 4), (m.castle_select_num, m.monster_new_get_number));
        Assert.StartsWith("4. ", g.Text("pop_monster_name_text"));
        Assert.Same(m.invasion_top_title_sprite_script!.sprite_img[1], m.invasion_top_title_Image!.sprite);

        g = opened(start(14));
        m = map(g);
        m.castle_click("15");
        Assert.True(g.Shown("invasion_pop_mana_icon_obj"));
        Assert.False(g.Shown("pop_monster_obj"));
        Assert.Equal(("1", 1), (g.Text("invasion_pop_gold_text"), m.castle_select_num));
    }

    /// <summary>
    /// Tower c belongs to zone 3, which is complete at 3 * 38 = 114. The tower flag and the tower
    /// part are set even when the popup stays closed.
    /// </summary>
    [Theory]
    [InlineData(113, false)]
    [InlineData(114, true)]
    public void A_tower_opens_once_its_zone_is_conquered_and_keeps_the_castle_fields(int cleared, bool opens)
    {
        var g = opened(start(cleared));
        var m = map(g);
        // At 114 the map opens on zone 4, so zone 3 must be chosen before castle 80 or tower c can
        // answer.
        m.scroll_3_view();
        m.castle_click("80");
        m.castle_click("c");
        Assert.Equal(opens, g.Shown("invasion_pop"));
        Assert.True(m.chk_tower_battle);
        // ActiveSelf reads the object's own switch, which can be on while the popup around it is
        // hidden; Shown would not do for the 113 case.
        Assert.True(m.tower_pop_obj!.ActiveSelf);
        // The tower replaces only the selection string; the number and the income remain those of
        // castle 80, clicked just before.
        Assert.Equal(("c", 80m, m.income_of(80)), (m.castle_select_string, m.csstle_hp_num_int, m.select_pop_gold));
        // Clicking a castle after a tower must clear the tower flag, or the next battle would be
        // taken for a tower battle.
        m.castle_click("81");
        Assert.False(m.chk_tower_battle);
    }

    /// <summary>
    /// Castle 41 is the next one at 40 and would open its popup from zone 2, so the hidden zone is
    /// the only thing that stops it. Its number staying 0 shows that the click ends before the
    /// fields are loaded.
    /// </summary>
    [Fact]
    public void Only_the_shown_zones_castles_answer()
    {
        var g = opened(start(40));
        var m = map(g);
        m.scroll_1_view();
        m.castle_click("41");
        Assert.False(g.Shown("invasion_pop"));
        Assert.Equal(0, m.csstle_hp_num_int);
    }

    [Fact]
    public void A_drag_scrolls_the_road_and_taps_no_castle()
    {
        var g = opened(start(0));
        var view = g.Get("scroll_1");
        var scroll = view.GetComponent<invasion_map_scroll>()!;
        var castle = g.Get("invasion_castle_3");
        Vector2 at = castle.Transform.WorldPosition;
        g.Engine.Input.PressPointer(at);
        g.Host.Step();
        // The pointer moves up 20 units a step, 200 in all, with a host step after each move so
        // that the scroll sees a drag and not one jump.
        for (int i = 1; i <= 10; i++)
        {
            g.Engine.Input.PressPointer(at + new Vector2(0, 20 * i));
            g.Host.Step();
        }
        g.Engine.Input.ReleasePointer(at + new Vector2(0, 200));
        g.Host.Step();
        Assert.True(scroll.offset > 0);
        Assert.Equal("", map(g).castle_select_string);

        // castles scrolled out of the view take no tap, and do not catch the taps on the tabs they lie under
        Assert.False(g.Host.Tap("invasion_castle_1"));
        scroll.scroll_to(-510); // castle 1 now lies under tab 1, cut away above the view
        g.Host.Step();
        var tab = g.Get("zone_btn_1");
        // Confirms the setup: the castle's button area really covers the tab's centre, so the
        // single tap counted below shows that the clipped castle does not take it.
        Assert.True(g.Get("invasion_castle_1").GetComponent<Button>()!.Contains(tab.Transform.WorldPosition));
        int taps = 0;
        tab.GetComponent<Button>()!.onClick += () => taps++;
        g.Host.TapAt(tab.Transform.WorldPosition);
        Assert.Equal(1, taps);
    }

    // ---- the arrow ----

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(37, 1, 38)]
    [InlineData(38, 2, 39)]
    [InlineData(227, 6, 228)]
    public void The_arrow_of_the_next_castles_zone_stands_60_above_its_anchor(int cleared, int zone, int castle)
    {
        var g = opened(start(cleared));
        var arrows = map(g).invasion_manager_invasion_arrow_script!;
        Assert.Equal(Enumerable.Range(1, 6).Select(z => z == zone), Enumerable.Range(1, 6).Select(z => arrows.arrow_obj[z]!.ActiveSelf));
        var anchor = arrows.casle_Transform[castle]!.LocalPosition;
        Assert.Equal(anchor + new Vector3(0, 60, 0), arrows.arrow_obj[zone]!.Transform.LocalPosition);
    }

    /// <summary>
    /// At 228 there is no castle 229 to stand on. The arrow of zone 6 stays active but is placed at
    /// 10000, with the usual 60 added to its height.
    /// </summary>
    [Fact]
    public void With_every_castle_conquered_the_arrow_goes_out_of_view()
    {
        var g = opened(start(228));
        var arrows = map(g).invasion_manager_invasion_arrow_script!;
        Assert.True(arrows.arrow_obj[6]!.ActiveSelf);
        Assert.Equal(new Vector3(10000, 10060, 0), arrows.arrow_obj[6]!.Transform.LocalPosition);
    }

    [Fact]
    public void The_arrows_step_through_their_frames_only_on_the_map()
    {
        var g = start(0);
        var arrows = map(g).invasion_manager_invasion_arrow_script!;
        int before = arrows.ani_count;
        g.Host.Advance(0.5f);
        Assert.Equal(before, arrows.ani_count);
        opened(g);
        g.Host.Advance(0.5f);
        Assert.True(arrows.ani_count > before);
        int frames = arrows.arrow_sprite_script!.sprite_img.Length;
        // The counter is already one ahead of the picture on show, and the remainder wraps it:
        // with 4 frames, a count of 5 would mean picture 0.
        Assert.Same(arrows.arrow_sprite_script.sprite_img[(arrows.ani_count - 1) % frames], arrows.arrow_Image[1]!.sprite);
    }

    // ---- zone rewards, the highest monster, stored values ----

    [Fact]
    public void A_zone_reward_is_paid_once_also_across_a_restart()
    {
        var g = start(38, zones: 0, more: s => s.SetInt("GEM_TOTAL", 10));
        Assert.Equal(510, G.gem_total);
        Assert.Equal(1, g.Settings.GetInt("INVASION_CLEAR_ZONE_INT"));
        Assert.Equal(510, g.Settings.GetInt("GEM_TOTAL"));
        Assert.Equal("500", g.Text("invasion_zone_clear_pop_gem_text"));

        opened(g);
        g.Hub.menu_click("map");
        g.Restart();
        Assert.Equal(510, G.gem_total);
    }

    /// <summary>
    /// 120 conquered castles complete three zones, which pay 500 + 1000 + 2000 = 3500. The popup
    /// text holds only the last amount, and the popup is seen once the map is opened.
    /// </summary>
    [Fact]
    public void Several_zone_rewards_due_at_once_are_paid_in_order_and_the_popup_shows_the_last()
    {
        var g = start(120, zones: 0, more: s => s.SetInt("GEM_TOTAL", 0));
        Assert.Equal((3500, 3), (G.gem_total, G.invasion_clear_zone_int));
        Assert.Equal("2000", g.Text("invasion_zone_clear_pop_gem_text"));
        Assert.True(g.Host.Tap("menu_map_btn"));
        Assert.True(g.Shown("invasion_zone_clear_pop"));
        Assert.True(g.Host.Tap("invasion_zone_clear_pop_close_btn"));
        Assert.False(g.Shown("invasion_zone_clear_pop"));
    }

    /// <summary>
    /// Zone 2 is complete at 76, so 75 leaves the paid count at 1 and 76 raises it to 2 and pays
    /// 1000. Zone 1 is marked as paid in both cases, so its 500 does not appear.
    /// </summary>
    [Theory]
    [InlineData(75, 1, 1, 0)]
    [InlineData(76, 1, 2, 1000)]
    public void A_zone_pays_when_its_38th_castle_is_conquered(int cleared, int zones, int zones_after, int gems)
    {
        start(cleared, zones: zones, more: s => s.SetInt("GEM_TOTAL", 0));
        Assert.Equal((gems, zones_after), (G.gem_total, G.invasion_clear_zone_int));
    }

    [Theory]
    [InlineData(0, 9, 9)]     // nothing conquered: the loaded value stays
    [InlineData(1, 9, 9)]     // castle 1 is a gold castle: still no monster castle
    [InlineData(2, 3, 4)]     // castle 2 unlocks monster 4
    [InlineData(38, 15, 15)]
    [InlineData(38, 9, 15)]   // a value below the conquered castles is raised
    [InlineData(38, 20, 15)]  // and one above them lowered
    [InlineData(228, 3, 55)]
    public void The_redraw_sets_the_highest_monster_to_the_last_conquered_monster_castle_and_leaves_storing_it_to_the_save(int cleared, int stored, int after)
    {
        var g = start(cleared, more: s => s.SetInt("MONSTER_HIGH_NUM", stored));
        Assert.Equal(after, G.monster_high_num);
        Assert.Equal(stored, g.Settings.GetInt("MONSTER_HIGH_NUM"));

        g.Hub.menu_click("map");
        Assert.Equal((after, stored), (G.monster_high_num, g.Settings.GetInt("MONSTER_HIGH_NUM")));
        g.Hub.save_game();
        Assert.Equal(after, g.Settings.GetInt("MONSTER_HIGH_NUM"));
    }

    /// <summary>
    /// The valid ranges are 0 to 228 castles and 0 to 6 zones, and a value outside goes to the
    /// nearer end.
    /// </summary>
    [Theory]
    [InlineData("INVASION_CLEAR_INT", 300, 228)]
    [InlineData("INVASION_CLEAR_INT", -4, 0)]
    [InlineData("INVASION_CLEAR_ZONE_INT", 9, 6)]
    [InlineData("INVASION_CLEAR_ZONE_INT", -1, 0)]
    public void Stored_progress_outside_its_range_is_clamped_with_one_log_line(string key, int stored, int read)
    {
        // Capturing has to begin before the boot, because the stored values are read and clamped
        // there.
        using var log = new LogCapture();
        new GameBoot(fill: s =>
        {
            GameBoot.Veteran(s);
            // no zone reward falls due with nothing conquered
            s.SetInt("INVASION_CLEAR_INT", 0);
            s.SetInt("INVASION_CLEAR_ZONE_INT", 6);
            // Comes last so that the bad value replaces one of the two defaults above. Neither
            // key's name contains the other, so the warning filter counts only the key under test.
            s.SetInt(key, stored);
        });
        Assert.Equal(read, key == "INVASION_CLEAR_INT" ? G.invasion_clear_int : G.invasion_clear_zone_int);
        Assert.Single(log.Warnings, w => w.Contains(key));
    }

    [Theory]
    [InlineData(5, false, false)]
    [InlineData(4, true, true)]
    public void The_battle_point_label_offers_a_video_and_starts_the_refill_below_5(int points, bool offer, bool refill)
    {
        // The remainder is static and outlives a booted game, so it is set to 0 to keep an earlier
        // test from influencing the refill.
        G.battle_point_remaider_int = 0;
        var g = opened(start(0, more: s => s.SetInt("BATTLE_POINT", points)));
        Assert.Equal($"{points} / 5", g.Text("map_battle_point_text"));
        Assert.Equal(offer, g.Shown("battle_point_ad_btn"));
        Assert.Equal(refill, G.battle_point_start_bool);
        if (points == 5)
        {
            // With 5 points nothing is left to refill, so a running remainder of 40 must be
            // dropped by the redraw.
            G.battle_point_remaider_int = 40;
            map(g).battle_point_set();
            Assert.Equal(0, G.battle_point_remaider_int);
        }
    }
}
