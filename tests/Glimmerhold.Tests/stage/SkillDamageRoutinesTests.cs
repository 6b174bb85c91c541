/*
 * Runs the skill damage coroutines of the number display against a booted game and checks the
 * castle's hit points, the label text and how long each number stays visible. Each test sets the
 * static skill damage, starts a routine through a small runner component, then moves game time on.
 * On the stage the strikes and poison ticks take hit points from the castle; in the arena they
 * only show numbers. The poison tests also change the game state while the routine is running,
 * because later ticks depend on it.
 */
using System.Collections;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;
using S = Glimmerhold.Skills.canvas_skill_script;

namespace Glimmerhold.Tests.stage;

/// <summary>The skill values are the skills' statics; every test puts them back to 0.</summary>
public class SkillDamageRoutinesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, even when an
    /// assertion failed, so static damage values do not leak into the next case.
    /// </summary>
    public void Dispose()
    {
        S.skill_1_damage = S.skill_2_damage = S.skill_7_damage = S.skill_8_damage = 0;
        damage_num_script.pvp_recieve_damage = 0;
    }

    static damage_num_script numbers(StageGame game) => game.Hub.canvas_damage_num_damage_num_script;

    /// <summary>Runs a routine as its caller would: on a component of its own.</summary>
    static Routine run(StageGame game, IEnumerator routine) => game.Hub.Object.Add(new Runner()).Run(routine);

    public static TheoryData<int> strike_skills => [1, 2, 7];

    /// <summary>
    /// Gives functions of the number display instead of finished objects, so that one test body can
    /// serve three skills. The routine must also be created anew for each strike, because an
    /// enumerator that has run cannot be started again.
    /// </summary>
    static (Func<damage_num_script, IEnumerator> routine, Func<damage_num_script, SceneObject> obj, Func<damage_num_script, Label> text) strike(int skill) =>
        skill switch
        {
            1 => (d => d.skill_thunder_damage_start(), d => d.damage_num_skill_1_obj, d => d.damage_num_skill_1_text),
            2 => (d => d.skill_fire_damage_start(), d => d.damage_num_skill_2_obj, d => d.damage_num_skill_2_text),
            _ => (d => d.skill_ice_damage_start(), d => d.damage_num_skill_7_obj, d => d.damage_num_skill_7_text),
        };

    static void damage_set(int skill, long value)
    {
        switch (skill)
        {
            case 1: S.skill_1_damage = value; break;
            case 2: S.skill_2_damage = value; break;
            case 7: S.skill_7_damage = value; break;
            case 8: S.skill_8_damage = value; break;
        }
    }

    [Theory]
    [MemberData(nameof(strike_skills))]
    public void a_strike_takes_its_exact_damage_from_the_castle_and_can_kill_it(int skill)
    {
        // stage 3, sub-stage 1: 48 hit points
        var game = new StageGame(StageGame.at(3, 1));
        var d = numbers(game);
        var (routine, obj, text) = strike(skill);
        Assert.Equal(48m, game.Castle.castle_hp_now);

        damage_set(skill, 5);
        // No frame is stepped before the checks, so the routine must deal its damage and show its
        // number before its first wait: 48 - 5 = 43.
        run(game, routine(d));
        Assert.Equal(43m, game.Castle.castle_hp_now);
        Assert.Equal("5", text(d).text);
        Assert.True(obj(d).ActiveSelf);
        Assert.Equal(450f, obj(d).Transform.LocalPosition.Y);

        // it drifts up towards 520, holds 1.5 s after its pop and goes
        game.Advance(1f);
        Assert.InRange(obj(d).Transform.LocalPosition.Y, 451f, 520f);
        game.Advance(0.6f);
        Assert.True(obj(d).ActiveSelf);
        game.Advance(0.2f);
        Assert.False(obj(d).ActiveSelf);

        // 43 is exactly what is left, so this strike brings the castle to 0. The kill moves the
        // game to sub-stage 2 with a castle at full hit points.
        damage_set(skill, 43);
        run(game, routine(d));
        Assert.Equal(2, G.game_sub_stage);
        Assert.Equal(game.Castle.castle_hp_max, game.Castle.castle_hp_now);
    }

    [Fact]
    public void a_skill_of_no_damage_shows_0_and_changes_nothing()
    {
        var game = new StageGame(StageGame.at(3, 1));
        var d = numbers(game);
        // The number is still shown for a strike of 0, so the text must read 0 and the castle must
        // keep its 48.
        canvas_skill_script.skill_1_damage = 0;
        run(game, d.skill_thunder_damage_start());
        Assert.Equal("0", d.damage_num_skill_1_text.text);
        Assert.Equal(48m, game.Castle.castle_hp_now);
    }

    [Fact]
    public void a_strike_shows_its_damage_in_short_number_text()
    {
        var game = new StageGame(StageGame.at(3, 1));
        var d = numbers(game);
        S.skill_2_damage = 12_345_678;
        run(game, d.skill_fire_damage_start());
        // The expected text comes from the game's own formatter, so this test checks that the
        // formatter is used and not how it shortens a number.
        Assert.Equal(G.number_text_of(12_345_678L), d.damage_num_skill_2_text.text);
    }

    [Fact]
    public void a_poison_on_one_screen_deals_five_ticks_over_4_seconds()
    {
        var game = new StageGame(StageGame.at(3, 1));
        var d = numbers(game);
        S.skill_8_damage = 2;
        var poison = run(game, d.skill_poison_damage_start());

        // a tick at once and one a second after
        Assert.Equal(46m, game.Castle.castle_hp_now);
        Assert.Equal("2", d.damage_num_skill_8_text.text);
        // each wait ends on the first frame after it, so a tick comes up to a few frames late
        game.Advance(0.25f);
        var hp = new List<decimal>();
        for (int second = 1; second <= 4; second++)
        {
            game.Advance(1f);
            hp.Add(game.Castle.castle_hp_now);
        }
        // With the first tick already taken (48 to 46), four more ticks of 2 end at 38.
        Assert.Equal([44m, 42m, 40m, 38m], hp);
        Assert.True(d.damage_num_skill_8_obj.ActiveSelf);

        // At 5.25 s a sixth tick would have shown as 36, so this also proves that the poison stops
        // after five.
        game.Advance(1f);
        Assert.Equal(38m, game.Castle.castle_hp_now);
        Assert.False(d.damage_num_skill_8_obj.ActiveSelf);
        Assert.False(poison.IsRunning);
    }

    [Fact]
    public void after_a_change_of_screen_the_fifth_tick_is_skipped_and_the_number_stops_drifting()
    {
        var game = new StageGame(StageGame.at(3, 1));
        var d = numbers(game);
        S.skill_8_damage = 2;
        var poison = run(game, d.skill_poison_damage_start());
        // By 1.5 s the ticks at 0 and 1 s have been dealt, so the screen changes between the
        // second and the third.
        game.Advance(1.5f);
        G.game_state = "monster";

        // tick 3 and tick 4 still come and still hurt the castle behind the screen
        game.Advance(1.75f);
        // Now at 3.25 s: four ticks of 2 take 48 down to 40.
        Assert.Equal(48m - 4 * 2, game.Castle.castle_hp_now);
        var o = d.damage_num_skill_8_obj;
        Assert.True(o.ActiveSelf);
        // The number of a tick dealt off the main screen stays at its starting height of 450.
        Assert.Equal(450f, o.Transform.LocalPosition.Y);

        // This goes to 4.85 s, past the time of the fifth tick, and the castle still has the 40 it
        // had before.
        game.Advance(1.6f);
        Assert.Equal(40m, game.Castle.castle_hp_now);
        Assert.False(o.ActiveSelf);
        Assert.False(poison.IsRunning);
    }

    [Fact]
    public void arena_strikes_change_no_hit_points_and_show_over_their_side()
    {
        var game = new StageGame(StageGame.at(3, 1));
        var d = numbers(game);
        G.game_state = "pvp";
        // One shared value is enough, because the player's strikes read the skill damage and the
        // opponent's read the received damage set on the next line.
        S.skill_1_damage = S.skill_2_damage = S.skill_7_damage = 30;
        damage_num_script.pvp_recieve_damage = 777;

        // the player's own skills over the opponent's side
        run(game, d.skill_thunder_damage_start_pvp_p_1());
        run(game, d.skill_fire_damage_start_pvp_p_1());
        run(game, d.skill_ice_damage_start_pvp_p_1());
        // The p2 labels belong to the p_1 routines, since a number appears over the side that is
        // hit.
        foreach (var (o, t) in new[] { (d.damage_num_skill_p2_1_obj, d.damage_num_skill_p2_1_text),
                     (d.damage_num_skill_p2_2_obj, d.damage_num_skill_p2_2_text), (d.damage_num_skill_p2_7_obj, d.damage_num_skill_p2_7_text) })
        {
            Assert.True(o.ActiveSelf);
            Assert.Equal("30", t.text);
            Assert.Equal(0f, o.Transform.LocalPosition.Y);
        }

        // the opponent's over the player's side, with the damage received when they start
        run(game, d.skill_thunder_damage_start_pvp_p_2());
        // Changing the value between the starts shows that each routine reads it when it starts:
        // the thunder keeps 777, and the two later strikes show 5.
        damage_num_script.pvp_recieve_damage = 5;
        run(game, d.skill_fire_damage_start_pvp_p_2());
        run(game, d.skill_ice_damage_start_pvp_p_2());
        Assert.Equal(["777", "5", "5"], new[] { d.damage_num_skill_p1_1_text.text, d.damage_num_skill_p1_2_text.text, d.damage_num_skill_p1_7_text.text });

        game.Advance(1f);
        Assert.InRange(d.damage_num_skill_p2_1_obj.Transform.LocalPosition.Y, 1f, 80f);
        game.Advance(1f);
        // Three strikes of 30 would have brought the 48 hit points to 0, so an unchanged castle
        // and sub-stage show that none of them reached the stage.
        Assert.Equal(48m, game.Castle.castle_hp_now);
        Assert.Equal(1, G.game_sub_stage);
        Assert.False(d.damage_num_skill_p2_1_obj.ActiveSelf);
        Assert.False(d.damage_num_skill_p1_7_obj.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void an_arena_poison_ticks_five_times_in_the_arena_and_its_ticks_never_hurt_there(bool own)
    {
        var game = new StageGame(StageGame.at(3, 1));
        var d = numbers(game);
        G.game_state = "pvp";
        S.skill_8_damage = 3;
        damage_num_script.pvp_recieve_damage = 9;
        var o = own ? d.damage_num_skill_p2_8_obj : d.damage_num_skill_p1_8_obj;
        var poison = run(game, own ? d.skill_poison_damage_start_pvp_p_1() : d.skill_poison_damage_start_pvp_p_2());
        Assert.Equal(own ? "3" : "9", (own ? d.damage_num_skill_p2_8_text : d.damage_num_skill_p1_8_text).text);

        // Counts the times the number goes from hidden to shown. Starting from false makes the
        // first tick, already visible before the loop, count as one, and the number has to hide
        // between ticks for the count to reach 5.
        int shows = 0;
        bool was = false;
        // Six seconds leave room for a tick beyond the fifth, which would raise the count.
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            if (o.ActiveSelf && !was) shows++;
            was = o.ActiveSelf;
            game.Host.Step();
        }
        Assert.Equal(5, shows);
        Assert.False(o.ActiveSelf);
        Assert.False(poison.IsRunning);
        Assert.Equal(48m, game.Castle.castle_hp_now);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void an_arena_poison_left_behind_shows_no_later_tick_and_never_strikes_the_stage(bool own)
    {
        // stage 3, sub-stage 1: 48 hit points, as much as one tick of the poison
        var game = new StageGame(StageGame.at(3, 1));
        var d = numbers(game);
        G.game_state = "pvp";
        // A single tick of 48 landing on the stage would kill the castle and show at once in its
        // hit points.
        S.skill_8_damage = 48;
        damage_num_script.pvp_recieve_damage = 48;
        var o = own ? d.damage_num_skill_p2_8_obj : d.damage_num_skill_p1_8_obj;
        var poison = run(game, own ? d.skill_poison_damage_start_pvp_p_1() : d.skill_poison_damage_start_pvp_p_2());
        game.Advance(0.5f);
        G.game_state = "main";

        // The first tick was shown in the arena before the screen changed, so the count starts at
        // 1 and only a new appearance can raise it.
        int shows = 1;
        bool was = o.ActiveSelf;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            game.Host.Step();
            if (o.ActiveSelf && !was) shows++;
            was = o.ActiveSelf;
        }
        Assert.Equal(1, shows);
        Assert.False(poison.IsRunning);
        Assert.Equal(48m, game.Castle.castle_hp_now);
    }
}
