/*
 * Drives the monster book through taps on a whole game and reads back sprites, texts and saved
 * settings. A test starts from game_with, which sets how many monsters have been won; that number
 * decides which entries show a picture, which one is the silhouette and which ones open a popup.
 * From an entry the popup leads either back to the book or, through monster_auto_btn, to a new
 * target on the main screen. The fields reached through G and M are static, so they belong to the
 * process and not to one game object.
 */
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Ui;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class LibraryTests
{
    /// <summary>
    /// The attack flag is cleared after the game is built and before its first second runs, so that
    /// second passes with monster_attack_act_bool false.
    /// </summary>
    static GateGame game_with(int monster_high_num)
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: monster_high_num));
        G.monster_attack_act_bool = false;
        game.Host.Advance(1);
        return game;
    }

    static UiImage entry(GateGame game, int num) => game.Host.Get($"monster_thum_{num}").GetComponent<UiImage>()!;

    /// <summary>
    /// The sprite array is indexed by the monster number itself, with no shift by one.
    /// </summary>
    static Sprite thumbnail(GateGame game, int num) => game.Gate.monster_thum_sprite_script!.sprite_img[num];

    [Fact]
    public void a_new_collection_of_3_shows_three_monsters_and_the_silhouette_of_the_fourth()
    {
        var game = game_with(3);
        // Range(5, 51) covers entries 5 to 55, the ones beyond the silhouette. Their sprites and
        // colours are recorded before the book opens and compared again afterwards, which shows
        // that opening it leaves them as they were.
        var untouched = Enumerable.Range(5, 51).Select(n => (entry(game, n).sprite, entry(game, n).color)).ToList();
        Assert.All(untouched, e => Assert.True(e.color.a < 1));
        var fourth = entry(game, 4).sprite;

        game.Tap("library_btn");

        Assert.Equal("library", G.game_state);
        Assert.True(game.Shown("canvas_library"));
        Assert.False(game.Shown("sprite_mask"));
        for (int n = 1; n <= 3; n++)
        {
            Assert.Same(thumbnail(game, n), entry(game, n).sprite);
            Assert.Equal(G.color_a_1, entry(game, n).color);
        }
        // The silhouette keeps the sprite it had before the book opened and only its colour
        // becomes opaque. The NotSame check further down makes sure that this sprite is not
        // already the real picture of monster 4.
        Assert.Same(fourth, entry(game, 4).sprite);
        Assert.Equal(G.color_a_1, entry(game, 4).color);
        Assert.Equal(untouched, Enumerable.Range(5, 51).Select(n => (entry(game, n).sprite, entry(game, n).color)).ToList());
        Assert.NotSame(thumbnail(game, 4), fourth);
        // 3 of 55 is 5.4545 percent, shown with one decimal as 5.5.
        Assert.Equal("Collect : 5.5%", game.Text("collect_text"));
        Assert.Equal("Monster Book", game.Text("library_text"));
    }

    [Fact]
    public void the_whole_collection_shows_all_55()
    {
        var game = game_with(55);
        game.Tap("library_btn");
        for (int n = 1; n <= 55; n++) Assert.Same(thumbnail(game, n), entry(game, n).sprite);
        Assert.Equal("Collect : 100.0%", game.Text("collect_text"));
    }

    [Fact]
    public void entry_3_shows_its_picture_name_and_bare_attack_of_23()
    {
        var game = game_with(3);
        game.Tap("library_btn");
        game.Tap("library_entry_3");

        Assert.True(game.Shown("canvas_library_pop"));
        Assert.Same(thumbnail(game, 3), game.Host.Get("monster_thum_pop").GetComponent<UiImage>()!.sprite);
        Assert.Equal("3. Wild Wolf", game.Text("monster_pop_name"));
        Assert.Equal("23", game.Text("monster_pop_atk"));
        // Besides the texts, the popup leaves the chosen number and its unboosted attack in static
        // fields.
        Assert.Equal((3, 23m), (M.monster_select_num, M.monster_atk_basic));
    }

    /// <summary>
    /// The percentages are summed and not compounded. In the last row 30 + 10 + 5 + 20 = 65, and
    /// 1000 + 1000 × 65 × 0.010001 = 1650.065; multiplying the four bonuses one after another would
    /// give about 1802. Decimals cannot be attribute arguments, so the expected value travels as a
    /// string.
    /// </summary>
    [Theory]
    //          base   aura level artifact skill9  shown
    [InlineData(23, 0, 0, 0, 0, "23")]
    [InlineData(100, 30, 0, 0, 0, "130.003")]
    [InlineData(1000, 30, 10, 5, 20, "1650.0650")]
    public void an_entry_s_attack_adds_each_percent_as_a_term_of_its_own(int b, float aura, int level, float artifact, float skill9, string atk) =>
        Assert.Equal(decimal.Parse(atk, System.Globalization.CultureInfo.InvariantCulture),
            library_script.entry_atk(b, aura, level, artifact, skill9));

    [Fact]
    public void a_locked_entry_opens_nothing()
    {
        var game = game_with(3);
        game.Tap("library_btn");
        game.Tap("library_entry_4");
        Assert.False(game.Shown("canvas_library_pop"));
        // The selection stays 0, so a tap on the silhouette does not even leave a pending choice
        // behind.
        Assert.Equal(0, game.Hub.library_manager_library_script.monster_auto_thum_select_num);
    }

    [Fact]
    public void closing_the_popup_keeps_the_target_and_choosing_makes_a_new_one()
    {
        var game = game_with(10);
        var book = game.Hub.library_manager_library_script;
        game.Tap("library_btn");
        game.Tap("library_entry_7");
        game.Tap("canvas_library_pop_close_btn");
        // Looking at entry 7 and closing the popup must leave no trace, neither in the target nor
        // in the book's own selection.
        Assert.Equal((0, 0), (M.monster_auto_select_num, book.monster_auto_thum_select_num));
        Assert.False(game.Shown("auto_thum_btn"));

        game.Tap("library_entry_2");
        game.Tap("monster_auto_btn");
        Assert.Equal(2, M.monster_auto_select_num);
        Assert.True(game.Shown("auto_thum_btn"));
        Assert.False(game.Shown("canvas_library"));
        Assert.False(game.Shown("canvas_library_pop"));
        Assert.True(game.Shown("sprite_mask"));
        Assert.Equal("main", G.game_state);
        Assert.True(M.monster_auto_tab_bool);
        // This field is static and would stay true for whichever test runs next, so it is put back
        // by hand.
        M.monster_auto_tab_bool = false;
    }

    [Fact]
    public void a_won_monster_castle_shows_both_badges_the_book_hides_them_in_turn()
    {
        var game = game_with(3);
        // The highest number is raised first, because new_monster_get is expected to save that
        // value and show the badge for it.
        G.monster_high_num = 4;
        game.Gate.new_monster_get();
        Assert.True(game.Shown("library_new_icon"));
        Assert.Equal(4, game.Settings.GetInt("MONSTER_HIGH_NUM"));

        game.Tap("library_btn");
        Assert.False(game.Shown("library_new_icon"));
        Assert.True(game.Shown("library_pop_new_icon_4"));

        game.Tap("canvas_library_close_btn");
        // ActiveSelf is read here instead of Shown because the closed book hides its contents
        // anyway; the badge itself has to be switched off.
        Assert.False(game.Host.Get("library_pop_new_icon_4").ActiveSelf);
        Assert.Equal("main", G.game_state);
    }

    [Fact]
    public void the_back_key_and_the_idle_screen_close_the_book()
    {
        var game = game_with(3);
        game.Tap("library_btn");
        game.Host.PressBack();
        Assert.False(game.Shown("canvas_library"));
        Assert.Equal("main", G.game_state);

        game.Tap("library_btn");
        // The idle screen closes the book and also takes over the game state, so the state ends as
        // wait_ad and not as main.
        game.Hub.banner_pop_show();
        Assert.False(game.Shown("canvas_library"));
        Assert.Equal("wait_ad", G.game_state);
    }

    [Fact]
    public void the_book_opens_from_the_main_screen_only()
    {
        var game = game_with(3);
        // Once another menu has taken the state away from main, the tap on the book's button must
        // change neither the canvas nor the state.
        game.Hub.menu_click("skill");
        game.Tap("library_btn");
        Assert.False(game.Shown("canvas_library"));
        Assert.Equal("skill", G.game_state);
    }
}
