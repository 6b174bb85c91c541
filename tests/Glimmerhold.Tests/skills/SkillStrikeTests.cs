/*
 * Checks what the strike skills 1, 2, 7 and 8 do on the stage, on the invasion map and in the
 * arena. A test taps a skill button or calls skill_click, advances the simulated clock and then
 * compares castle hit points, damage numbers, sounds, camera shake and freeze flags. On the stage
 * a strike takes castle hit points; on the map and in the arena the stage castle stays untouched.
 * Which case applies follows from the open screen and from static start flags, which the tests set
 * after the menu click and reset in a finally block so that later tests do not inherit them.
 */
using Glimmerhold.Arena;
using Glimmerhold.Invasion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;
using Glimmerhold.Stage;
using Glimmerhold.Tests.stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.skills;

public class SkillStrikeTests
{
    /// <summary>
    /// The context enum as plain integers, used to index ready_bool, which holds a separate
    /// cool-down state for each context.
    /// </summary>
    const int main = (int)skill_context.main, map = (int)skill_context.map, pvp = (int)skill_context.pvp;

    /// <summary>A new player (no monster hits the castle) at a stage whose castle outlasts every strike, with all eight skills on the bars.</summary>
    static StageGame game(int sub_stage = 1, params (int skill, int level)[] levels) => new(s =>
    {
        StageGame.at(60, sub_stage)(s);
        s.SetString("SKILL_BUY_STRING", "12345678");
        // The set holds the four strikes 1, 2, 7 and 8 in positions one to four and leaves the
        // fifth empty; the other bought skills are not on a bar.
        foreach (var key in (string[])["SKILL_SET_MAIN", "SKILL_SET_MAP", "SKILL_SET_PVP"]) s.SetString(key, "12780");
        foreach (var (skill, level) in levels) s.SetInt($"SKILL_{skill}_LEVEL", level);
    });

    static skill_script bar(StageGame g) => g.Hub.skill_set_skill_script;

    /// <summary>
    /// The last arm takes every number other than 1, 2 and 7, so this lookup and the two below it
    /// answer for skill 8 when given an unexpected number instead of throwing.
    /// </summary>
    static Label number_label(StageGame g, int num)
    {
        var d = g.Hub.canvas_damage_num_damage_num_script;
        return num switch { 1 => d.damage_num_skill_1_text, 2 => d.damage_num_skill_2_text, 7 => d.damage_num_skill_7_text, _ => d.damage_num_skill_8_text };
    }

    static SceneObject number_obj(StageGame g, int num)
    {
        var d = g.Hub.canvas_damage_num_damage_num_script;
        return num switch { 1 => d.damage_num_skill_1_obj, 2 => d.damage_num_skill_2_obj, 7 => d.damage_num_skill_7_obj, _ => d.damage_num_skill_8_obj };
    }

    static long damage_of(int num) => num switch
    {
        1 => canvas_skill_script.skill_1_damage,
        2 => canvas_skill_script.skill_2_damage,
        7 => canvas_skill_script.skill_7_damage,
        _ => canvas_skill_script.skill_8_damage,
    };

    /// <summary>
    /// The count column is the text on the skill's button straight after the tap, before the clock
    /// has moved.
    /// </summary>
    [Theory]
    // skill, sound, shake strength, first count
    [InlineData(1, "thunder", 1, "7")]
    [InlineData(2, "bomb_2", 2, "20")]
    [InlineData(7, "ice", 1, "40")]
    public void a_strike_takes_its_damage_once_shows_its_number_and_shakes_the_camera(int num, string sound, int strength, string count)
    {
        var g = game();
        decimal hp = g.Castle.castle_hp_now;
        g.sounds();
        g.Tap($"skill_{num}_btn");

        // Without this check a damage of zero would satisfy the hit point comparison that follows.
        Assert.True(damage_of(num) > 0);
        Assert.Equal(hp - damage_of(num), g.Castle.castle_hp_now);
        Assert.Equal(G.number_text_of(damage_of(num)), number_label(g, num).text);
        Assert.True(number_obj(g, num).ActiveInHierarchy);
        Assert.Contains(sound, g.sounds());
        Assert.True(g.Fx.camera_shake_ing_bool);
        Assert.Equal(effect_manager.camera_shake_row(strength)[0], g.camera_x, 3);
        Assert.Equal(count, g.Text($"skill_{num}_text"));

        // By now the number has gone, and the unchanged hit points show that the damage was not
        // taken a second time.
        g.Advance(2.5f);
        Assert.False(number_obj(g, num).ActiveSelf);
        Assert.Equal(hp - damage_of(num), g.Castle.castle_hp_now);
    }

    /// <summary>
    /// The first tick lands with the tap and the others follow one second apart, at about 1, 2, 3
    /// and 4 seconds. Leaving for the shop at 3.5 seconds keeps four ticks and loses the fifth.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void poison_ticks_five_times_a_second_apart_and_the_fifth_only_on_the_same_screen(bool leave, int ticks)
    {
        var g = game();
        decimal hp = g.Castle.castle_hp_now;
        long tick = canvas_skill_script.skill_8_damage;
        g.sounds();
        g.Tap("skill_8_btn");
        Assert.Contains("bomb_1", g.sounds());
        var seen = new List<decimal> { hp - g.Castle.castle_hp_now };
        // Half a second of offset puts each later reading midway between two ticks, at 1.5, 2.5,
        // 3.5 and 4.5 seconds, so small timing differences cannot change a count.
        g.Advance(0.5f);
        for (int s = 1; s <= 4; s++)
        {
            // after the fourth tick, before the fifth
            if (s == 4 && leave) g.Hub.menu_click("shop");
            g.Advance(1f);
            seen.Add(hp - g.Castle.castle_hp_now);
        }
        g.Advance(2f);
        // Reading k must show k ticks of damage, held at the expected total: 1, 2, 3, 4, 5 when
        // staying, and 1, 2, 3, 4, 4 when leaving.
        Assert.Equal(Enumerable.Range(1, 5).Select(k => (decimal)tick * Math.Min(k, ticks)), seen);
        Assert.Equal(hp - tick * ticks, g.Castle.castle_hp_now);
        Assert.False(number_obj(g, 8).ActiveSelf);
    }

    [Fact]
    public void freeze_holds_the_boss_timer_black_and_blue_then_lets_it_run_on()
    {
        // Sub-stage 10 is the boss, the only sub-stage used here whose timer bar is running.
        var g = game(sub_stage: 10);
        Assert.True(g.Castle.castle_boss_bar_start_bool);
        g.Advance(1f);
        float before = g.Castle.castle_boss_bar_x_scale;
        float hold = canvas_skill_script.skill_7_stop_time;
        Assert.Equal(3f, hold);
        g.Tap("skill_7_btn");
        var bar_image = g.Castle.boss_bar_Image!;
        var label = g.Castle.boss_time_bar_text!;
        Assert.True(skill_script.skill_7_stop_bool);
        Assert.Equal(skill_script.boss_bar_frozen, bar_image.color);
        Assert.Equal(skill_script.boss_text_frozen, label.color);
        Assert.True(g.Fx.ice_1_obj.Transform.LocalPosition.Y > 4.6f);

        string seconds = label.text;
        // Stops 0.1 seconds short of the 3 second hold, where the bar and the seconds text must
        // still stand where they were at the tap; the next 0.2 seconds cross the end.
        g.Advance(hold - 0.1f);
        Assert.Equal(before, g.Castle.castle_boss_bar_x_scale, 3);
        Assert.Equal(seconds, label.text);
        g.Advance(0.2f);
        Assert.False(skill_script.skill_7_stop_bool);
        Assert.Equal(skill_script.boss_bar_running, bar_image.color);
        Assert.Equal(skill_script.boss_text_running, label.color);
        g.Advance(1f);
        // The bar loses 0.033 of its length per second. About 1.1 seconds have run since the
        // freeze ended, so a loss near 0.036 is expected, and none of the held time may be made
        // up.
        Assert.InRange(g.Castle.castle_boss_bar_x_scale, before - 0.04f, before - 0.03f);
    }

    /// <summary>
    /// Two freezes of 3 seconds start at 0 and 1 second. At 3.1 seconds the first has ended but the
    /// flag must stay set for the second, which ends at 4; at 4.1 seconds it is clear. The routines
    /// are started directly, not through the button.
    /// </summary>
    [Fact]
    public void an_older_freeze_ending_inside_a_newer_one_does_not_let_the_timer_run()
    {
        var g = game();
        var sk = bar(g);
        sk.StartRoutine(sk.skill_7_stop_start_corou_map());
        g.Advance(1f);
        sk.StartRoutine(sk.skill_7_stop_start_corou_map());
        g.Advance(2.1f);
        Assert.True(skill_script.skill_7_stop_bool_map);
        g.Advance(1f);
        Assert.False(skill_script.skill_7_stop_bool_map);
    }

    [Fact]
    public void on_the_map_a_strike_misses_the_stage_castle_and_freeze_holds_the_invasion_timers()
    {
        var g = game();
        var sk = bar(g);
        var time = g.Host.Get("stage_sub_num_text").GetComponent<Label>()!;
        // An existing stage label stands in as the invasion timer text, which gives the freeze
        // something to colour.
        sk.invasion_time_text = time;
        decimal hp = g.Castle.castle_hp_now;
        g.Hub.menu_click("map");
        invasion_script.invasion_start_bool = true;
        try
        {
            sk.skill_click(1);
            sk.skill_click(7);
            Assert.Equal(hp, g.Castle.castle_hp_now);
            Assert.True(number_obj(g, 1).ActiveSelf);
            // The strike starts the cool-down of the map alone; the same skill stays ready on the
            // main bar.
            Assert.False(sk.ready_bool[map][1]);
            Assert.True(sk.ready_bool[main][1]);
            Assert.True(skill_script.skill_7_stop_bool_map);
            Assert.False(skill_script.skill_7_stop_bool);
            Assert.Equal(skill_script.invasion_time_frozen, time.color);
            // On the map the ice is placed at 4.05, lower than on the stage, where the boss test
            // expects it above 4.6.
            Assert.Equal(4.05f, g.Fx.ice_1_obj.Transform.LocalPosition.Y, 3);
            g.Advance(canvas_skill_script.skill_7_stop_time + 0.1f);
            Assert.False(skill_script.skill_7_stop_bool_map);
            Assert.Equal(skill_script.invasion_time_running, time.color);
        }
        finally { invasion_script.invasion_start_bool = false; }
    }

    /// <summary>
    /// The skill counts down, makes a sound and shakes the camera, but shows no number, plays no
    /// particles and sets neither freeze flag.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(8)]
    public void in_the_arena_a_strike_only_counts_down_sounds_and_shakes(int num)
    {
        var g = game();
        var sk = bar(g);
        decimal hp = g.Castle.castle_hp_now;
        g.Hub.menu_click("pvp");
        pvp_script.pvp_start_bool = true;
        try
        {
            g.sounds();
            sk.skill_click(num);
            Assert.NotEmpty(g.sounds());
            Assert.False(sk.ready_bool[pvp][num]);
            Assert.True(g.Fx.camera_shake_ing_bool);
            Assert.False(number_obj(g, num).ActiveSelf);
            Assert.False(g.Fx.skill_thunder_ParticleSystem.isPlaying || g.Fx.poison_fx.isPlaying || g.Fx.skill_fire_ParticleSystem.isPlaying);
            Assert.False(skill_script.skill_7_stop_bool || skill_script.skill_7_stop_bool_map);
            // Six seconds outlast the whole run of poison ticks, so damage that arrives late would
            // show up too.
            g.Advance(6f);
            Assert.Equal(hp, g.Castle.castle_hp_now);
        }
        finally { pvp_script.pvp_start_bool = false; }
    }
}
