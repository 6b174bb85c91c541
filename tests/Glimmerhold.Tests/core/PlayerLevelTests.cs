/*
 * Checks what the player's level does to the play scene: the icon and gate pictures, the gate
 * fire, the level achievements and the figures in the state popup. The level helper builds the
 * stored settings, ProgressGame boots the whole game on them, and by the time its constructor
 * returns the hub has shown the level. The tests then read the hub's objects directly or step
 * frames to watch the fire. Each game is disposed at the end of its test, which resets the shared
 * sign-in flag and deletes the game's own services folder.
 */
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Storage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class PlayerLevelTests
{
    /// <summary>
    /// The order of writes matters, since the last one wins: the veteran profile is the base, the
    /// level replaces its own, and the extra settings may replace either.
    /// </summary>
    static Action<SettingsStore> level(int lv, Action<SettingsStore>? more = null) => s =>
    {
        GameBoot.Veteran(s);
        s.SetInt("PLAYER_LV", lv);
        more?.Invoke(s);
    };

    /// <summary>
    /// The rows stand on both sides of each threshold, for example 349 in band 4 and 350 in band 5.
    /// Level 0 is displayed as 1 but still counts in band 0.
    /// </summary>
    [Theory]
    //          level  shown  band  level achievements (0 = level 50 … 5 = level 500)  fire y
    [InlineData(0,     "1",   0,    new int[0],                                          null)]
    [InlineData(49,    "49",  0,    new int[0],                                          null)]
    [InlineData(50,    "50",  1,    new[] { 0 },                                         null)]
    [InlineData(99,    "99",  1,    new[] { 0 },                                         null)]
    [InlineData(100,   "100", 2,    new[] { 0, 1 },                                      null)]
    [InlineData(149,   "149", 2,    new[] { 0, 1 },                                      null)]
    [InlineData(150,   "150", 3,    new[] { 0, 1, 2 },                                   null)]
    [InlineData(249,   "249", 3,    new[] { 0, 1, 2 },                                   null)]
    [InlineData(250,   "250", 4,    new[] { 0, 1, 2, 3 },                                null)]
    [InlineData(349,   "349", 4,    new[] { 0, 1, 2, 3 },                                null)]
    [InlineData(350,   "350", 5,    new[] { 0, 1, 2, 3, 4 },                             0.6f)]
    [InlineData(499,   "499", 5,    new[] { 0, 1, 2, 3, 4 },                             0.6f)]
    [InlineData(500,   "500", 6,    new[] { 0, 1, 2, 3, 4, 5 },                          1f)]
    public void The_band_picks_the_pictures_the_fire_and_the_level_achievements(int lv, string shown, int band, int[] unlocked, float? fire_y)
    {
        // signed out of the options screen: the level reports go all the same
        using var game = new ProgressGame(level(lv), services_signed_in: true);
        var hub = game.Hub;

        Assert.Equal(shown, game.Text("player_lv_text"));
        // One band number indexes both picture tables, so the icon and the gate change at the same
        // levels.
        Assert.Same(hub.player_icon_sprite_script.sprite_img[band], hub.player_icon_SpriteRenderer.sprite);
        Assert.Same(hub.gate_sprite_script.sprite_img[band], hub.gate_Image!.sprite);
        // The whole sorted list is compared, so an achievement unlocked too early fails just as a
        // missing one does.
        Assert.Equal(unlocked, game.Unlocked());
        Assert.Equal(band, G.player_lv_band(lv));

        var fire = hub.gate_fire_1_SpriteRenderer;
        // No height is given for bands 0 to 4. There the fire is fully transparent and its
        // animation is not running, and the remaining checks apply only to a burning gate.
        if (fire_y is not { } y)
        {
            Assert.False(hub.gate_ani_chk);
            Assert.Equal(0f, fire.color.a);
            return;
        }
        Assert.Equal((y, y), (hub.gate_fire_1_obj.Transform.LocalPosition.Y, hub.gate_fire_2_obj.Transform.LocalPosition.Y));
        Assert.Equal(0.7f, fire.color.a);
        var frames = new HashSet<Sprite?>();
        // The picture changes every 5th frame, so 40 frames cover 40 / 5 = 8 pictures, and the set
        // must hold 8 different ones. Both fires are compared in each frame, because they have to
        // stay in step.
        for (int i = 0; i < 40; i++)
        {
            game.Host.Step();
            frames.Add(fire.sprite);
            Assert.Same(fire.sprite, hub.gate_fire_2_SpriteRenderer.sprite);
        }
        Assert.Equal(8, frames.Count);
    }

    [Fact]
    public void The_fire_starts_once_however_often_the_level_is_shown()
    {
        // Starting the game has already shown the level once, so the two calls below make three
        // showings. Level 360 lies in a band that has a fire.
        using var game = new ProgressGame(level(360));
        game.Hub.player_lv_set();
        game.Hub.player_lv_set();
        var fire = game.Hub.gate_fire_1_SpriteRenderer;
        var changes = 0;
        var last = fire.sprite;
        // one animation steps once per 0.07 s (every 5th frame at 60 frames a second); three would step three times as often
        for (int i = 0; i < 42; i++)
        {
            game.Host.Step();
            if (fire.sprite != last) changes++;
            last = fire.sprite;
        }
        // 42 frames at one change in 5 give about 8 changes, with one either way for where the
        // count begins; three animations would give about 25.
        Assert.InRange(changes, 7, 9);
    }

    /// <summary>
    /// The Russian row expects its columns 80 units further right than the other two. The language
    /// comes from the locale given at the boot, so it is settled before the popup opens.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", 0f, 260f)]
    [InlineData("en_US.UTF-8", -80f, 180f)]
    [InlineData("ko_KR.UTF-8", -80f, 180f)]
    public void The_state_popup_lays_out_its_columns_by_language(string locale, float left, float right)
    {
        using var game = new ProgressGame(GameBoot.Veteran, locale: locale);
        game.Tap("player_state_btn");
        Assert.Equal(left, game.Hub.state_left_text_obj.Transform.LocalPosition.X);
        Assert.Equal(right, game.Hub.state_right_text_obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_state_popup_shows_the_nine_bonus_lines_the_goods_held_and_no_offer_below_stage_50()
    {
        // Stage 49 is the last one without the revive offer. The two letters of goods bought have
        // to match the two item pictures checked below, the first and the fourth.
        using var game = new ProgressGame(level(50, s =>
        {
            s.SetInt("GAME_STAGE", 49);
            s.SetString("SHOP_BUY_SAVE_STRING", "da");
            // Each character names one skill, with "a" for skill 10. Only skill 9 is given a level
            // here, so skill 10 counts as level 1.
            s.SetString("SKILL_BUY_STRING", "9a");
            s.SetString("SKILL_SET_MAIN", "9a000");
            s.SetInt("SKILL_9_LEVEL", 5);
        }));

        game.Tap("player_state_btn");

        Assert.Equal("state", G.game_state);
        Assert.True(game.Shown("player_state_pop_obj"));
        Assert.Equal("50", game.Text("player_state_lv_text"));
        Assert.Same(game.Hub.player_icon_sprite_script.sprite_img[1], game.Hub.player_state_pop_icon.sprite);
        // summon 1 + 10 for the devil's contract; damage = level 50 + skill 9 (level 5 + 19); critical damage = skill 10 (1 + 19)
        Assert.Equal("+11%\n+74%\n+0%\n+20%\n+0%\n+0%\n+0%\n+0%\n+0%", game.Text("player_state_right_text"));
        // The hub keeps the bare number, 50 + 5 + 19 = 74, without the sign and percent of the
        // popup line.
        Assert.Equal("74", game.Hub.player_lv_bonus_string);
        Assert.Equal("Summon probability\nDamage\nSpeed of attack\nCritical Damage\nCritical Probability\nStage gold increase\nIncrease gold,Soul Conversion\nMonster cost reduction\nReduced skill cooldown",
            game.Text("player_state_left_text"));
        Assert.Equal(new[] { true, false, false, true }, new[] { "state_pop_item_1", "state_pop_item_2", "state_pop_item_3", "state_pop_item_4" }.Select(game.Shown));
        Assert.True(game.Shown("state_pop_item_set"));
        // The two revive objects exclude each other, so both are checked: the offer hidden and its
        // replacement shown.
        Assert.False(game.Shown("revive_set_obj"));
        Assert.True(game.Shown("revive_set_no_obj"));

        game.Tap("player_state_close_btn");
        Assert.Equal("main", G.game_state);
        Assert.False(game.Shown("player_state_pop_obj"));
    }
}
