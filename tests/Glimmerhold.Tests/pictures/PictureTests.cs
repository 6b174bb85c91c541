/*
 * Checks the picture table, its baked sheet and the committed SVG files against one another, then
 * checks what the sprite code and a booted game draw from them. The lookup tests load a fresh book
 * from the build output through book(), while the asset test also finds the repository by climbing
 * from there. Other tests boot headless games and inspect sprites: a sprite with a Sheet came from
 * the book. SpriteArt.Pictures and Log.Line are static, so the tests that change them put them
 * back in a finally block.
 */
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Pictures;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Tests.monsters;

namespace Glimmerhold.Tests.pictures;

public sealed class PictureTests
{
    /// <summary>
    /// A null from load becomes an exception here, so a build without the sheet fails with a clear
    /// message instead of a null reference inside a test.
    /// </summary>
    static picture_book book() => picture_book.load(AppContext.BaseDirectory) ?? throw new InvalidOperationException("the build left no picture sheet beside the tests");

    /// <summary>
    /// Static initialisation runs repo_root once, so outside a repository checkout the type fails
    /// to initialise and its tests cannot run.
    /// </summary>
    static readonly string icon_folder = Path.Combine(repo_root(), "assets", "pictures", "game-icons");

    static string repo_root()
    {
        // Climbs from the test binaries one parent at a time until a folder holds the solution
        // file. Parent is null above the drive root, which ends the loop and leads to the throw
        // below.
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Glimmerhold.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new InvalidOperationException("no repository above the tests");
    }

    [Fact]
    public void every_monster_has_its_own_icon_and_every_named_icon_is_committed_and_baked()
    {
        var b = book();
        var skins = Enumerable.Range(1, monster_catalogue.monster_count).Select(monster_catalogue.skin).ToArray();
        // The comparison is ordered: the icon table must list the skins in catalogue order,
        // starting with monster 1, with none missing or extra.
        Assert.Equal(skins, picture_table.monster_icons.Select(m => m.skin));
        // Equal counts after Distinct mean that no two monsters share an icon.
        Assert.Equal(monster_catalogue.monster_count, picture_table.monster_icons.Select(m => m.icon).Distinct().Count());
        foreach (var (_, icon) in picture_table.monster_icons)
        {
            Assert.True(File.Exists(Path.Combine(icon_folder, icon + ".svg")), $"{icon}.svg is not in assets");
            Assert.True(b.holds(icon, picture_table.monster_size), $"the sheet lacks {icon}");
        }
        foreach (var row in picture_table.rows)
        {
            Assert.True(File.Exists(Path.Combine(icon_folder, row.icon + ".svg")), $"{row.icon}.svg is not in assets");
            Assert.True(b.holds(row.icon, row.size), $"the sheet lacks {row.icon} at {row.size}");
        }
        // the assets hold the icons the game uses and no others
        var used = picture_table.rows.Select(r => r.icon).Concat(picture_table.monster_icons.Select(m => m.icon)).ToHashSet();
        // File names lose their .svg ending so that they compare directly with icon names; sets
        // ignore the repeats that arise when several rows use one icon.
        var committed = Directory.GetFiles(icon_folder, "*.svg").Select(f => Path.GetFileNameWithoutExtension(f)).ToHashSet();
        // The message lists only files that no row names. A named icon without a file has already
        // failed in the loops above.
        Assert.True(committed.SetEquals(used), "assets/pictures/game-icons differs from the icons the table names: " + string.Join(", ", committed.Except(used)));
    }

    /// <summary>
    /// An exact row wins over a family, and among families the longest prefix wins:
    /// "shop_good_gem_pack_2" fits both the gem pack family and "shop_good_", and gets "gems". A
    /// null icon means that row_of found no row.
    /// </summary>
    [Theory]
    [InlineData("gold_icon", "two-coins")]
    [InlineData("shop_good_flag", "checkered-flag")]      // its own row beats "shop_good_*"
    [InlineData("shop_good_gem_pack_2", "gems")]           // the longer prefix beats the shorter
    [InlineData("shop_good_anything_else", "diamonds")]
    [InlineData("invasion_castle_mana_won", "crystal-shrine")]
    [InlineData("castle_5_10", "elven-castle")]            // every shade of a look is one picture
    [InlineData("castle_5_1", "elven-castle")]
    [InlineData("menu_icon_0", "goblin-head")]
    [InlineData("skill_icon_10", "aura")]
    [InlineData("artifact_a", "fairy-wand")]              // Magic Stick
    [InlineData("artifact_d", "tribal-pendant")]          // Pendant of Soul
    [InlineData("artifact_g", "book-cover")]              // An ancient book
    [InlineData("maker_logo", "castle")]
    [InlineData("artifact_roll_waiting", "perspective-dice-six-faces-random")]
    [InlineData("no_such_picture", null)]
    [InlineData("shop_good_3_buy_btn_face", null)]       // a button face inside a family keeps its button shape
    public void a_sprite_name_finds_its_own_row_before_the_longest_matching_prefix(string name, string? icon) =>
        Assert.Equal(icon, book().row_of(name)?.icon);

    [Fact]
    public void every_artifact_wears_a_picture_of_its_own_that_no_other_picture_wears()
    {
        var b = book();
        // The letters a to l are the twelve artifact keys. A key without a row throws here, before
        // the count is compared.
        var artifacts = "abcdefghijkl".Select(k => b.row_of("artifact_" + k)!.Value.icon).ToArray();
        Assert.Equal(12, artifacts.Distinct().Count());
        // Rows starting with "artifact_" are left out, or the twelve would collide with
        // themselves. That also leaves out such rows as the die of the roll window.
        var others = picture_table.rows.Where(r => !r.name.StartsWith("artifact_", StringComparison.Ordinal)).Select(r => r.icon)
            .Concat(picture_table.monster_icons.Select(m => m.icon));
        Assert.Empty(artifacts.Intersect(others));
    }

    [Fact]
    public void the_loading_logo_is_a_picture_and_the_roll_window_shows_a_die_until_the_roll_is_bought()
    {
        var host = new HeadlessHost(new EngineServices { Settings = SettingsStore.InMemory(), Clock = new ManualClock(GameBoot.StartUtc) });
        game_setup.register_scenes(host.Engine);
        host.Engine.LoadSceneNow("load");
        Assert.NotNull(host.Get("quva_logo").GetComponent<UiImage>()!.sprite!.Sheet);
        host.Engine.Shutdown();

        // The 300 gems let the roll be bought, and it is the purchase tap that must take the
        // waiting die away.
        var g = new artifacts.ArtifactGame(gems: 300).Open();
        g.Tap("artifact_roll_btn");
        Assert.True(g.Shown("artifact_roll_waiting_Image"));
        Assert.NotNull(g.Host.Get("artifact_roll_waiting_Image").GetComponent<UiImage>()!.sprite!.Sheet);
        g.Tap("artifact_pop_get_btn");
        Assert.False(g.Shown("artifact_roll_waiting_Image"));
    }

    [Fact]
    public void pictures_take_the_callers_colour_unless_their_row_names_one()
    {
        var b = book();
        // A colour unlike white and unlike the goblin's own tint, so each Tint below shows whether
        // it came from the caller, the row or the fixed white of monsters.
        var fill = Color.FromBytes(10, 20, 30);
        var coin = b.Find("gold_icon", fill)!;
        Assert.NotNull(coin.Sheet);
        Assert.Equal(fill, coin.Tint);
        Assert.Equal(Color.FromBytes(0xB8, 0xE0, 0x7A), b.Find("menu_icon_0", fill)!.Tint);
        // one sheet region serves every shade of a castle look
        var (a, z) = (b.Find("castle_2_1", Color.white)!, b.Find("castle_2_10", fill)!);
        // The shades 1 and 10 are asked for with different colours, yet must share position and
        // sheet.
        Assert.Equal((a.SheetX, a.SheetY, a.Sheet), (z.SheetX, z.SheetY, z.Sheet));
        // a monster is white on the sheet (the game tints it by its stars); its shadow takes the caller's colour
        Assert.Equal(Color.white, b.Find("creature_slime", fill)!.Tint);
        Assert.Equal(fill, b.Find("silhouette_slime", fill)!.Tint);
        Assert.Null(b.Find("creature_no_such_skin", fill));
        Assert.Null(b.Find("monster_none", fill));
    }

    /// <summary>
    /// Null writes no index at all. The second index has a row with three fields where four belong,
    /// and in the fourth the icon would span 200 to 328 on a sheet 256 wide.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("sheet 256 256\n# icon size x y\nslime 128 0\n")]
    [InlineData("slime 128 0 0\n")]                    // no sheet size
    [InlineData("sheet 256 256\nslime 128 200 0\n")]  // outside the sheet
    [InlineData("sheet 256 256\nslime 128 -4 0\n")]
    public void a_missing_or_broken_index_leaves_the_generated_pictures(string? index)
    {
        var dir = Directory.CreateTempSubdirectory("pictures");
        try
        {
            if (index != null)
            {
                Directory.CreateDirectory(Path.Combine(dir.FullName, "pictures"));
                File.WriteAllText(Path.Combine(dir.FullName, picture_book.index_file), index);
            }
            var lines = new List<string>();
            // A named local function lets the same handler be removed again; left subscribed to
            // the static event, it would go on collecting lines from later tests.
            void take(string l) => lines.Add(l);
            Log.Line += take;
            try { Assert.Null(picture_book.load(dir.FullName)); }
            finally { Log.Line -= take; }
            Assert.Contains(lines, l => l.Contains("pictures:", StringComparison.Ordinal));
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void without_pictures_a_list_entry_is_a_plain_shape_with_no_number_on_it()
    {
        // The book is shared by whatever draws sprites in this process, so the finally block
        // restores it even when an assertion fails.
        var kept = SpriteArt.Pictures;
        try
        {
            SpriteArt.Pictures = null;
            Assert.All(SpriteArt.List("menu_icon", 6), s => Assert.Equal("", s.Glyph));
            SpriteArt.Pictures = book();
            Assert.All(SpriteArt.List("menu_icon", 6), s => Assert.NotNull(s.Sheet));
        }
        finally { SpriteArt.Pictures = kept; }
    }

    [Fact]
    public void the_booted_game_shows_icons_and_colours_its_monsters_by_their_stars()
    {
        var g = new GateGame(GateGame.Veteran());
        // slot 1 holds a two-star monster ("a"), slot 2 a one-star one
        var slots = g.Hub.monster_set_monster_script.slot_skeletons;
        Assert.Equal(game_manager_script.star_color(2), slots[1]!.Tint);
        Assert.Equal(game_manager_script.star_color(1), slots[2]!.Tint);
        Assert.NotNull(CreatureArt.For(monster_catalogue.skin(7)).Sheet);
        foreach (var screen in new[] { "monster", "skill", "map", "pvp", "artifact", "shop" })
            Assert.NotNull(g.Host.Get($"menu_{screen}_icon").GetComponent<UiImage>()!.sprite!.Sheet);

        // Forces the next draw from the range 1 to 100 to its lowest value, so the summon
        // succeeds. The star draw uses another range and stays with the seeded source, which is
        // why the expected colour is read from monster_new_star and not written as a number.
        g.Random.success(1);
        g.TapGate();
        Assert.Equal(game_manager_script.star_color(monster_script.monster_new_star), g.Gate.monster_main_skeleton!.Tint);
    }
}
