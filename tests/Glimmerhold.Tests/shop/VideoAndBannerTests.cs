/*
 * Runs the shop's adverts and words in a headless game and checks which ends of a rewarded video
 * pay out, how often, and when the banner strip is drawn. A video is asked for through the hub,
 * then ended through the video object or the skip button, and the result is read from static
 * totals such as G.gem_total. Because those totals are static, the tests that count gems set the
 * wallet before asking. The last test leaves the adverts and checks the shop's words against the
 * glyphs of each language.
 */
using System.Text;
using Glimmerhold.Platform.Services;
using Glimmerhold.Shop;
using Glimmerhold.Texts;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.shop;

public class VideoAndBannerTests
{
    public static TheoryData<string, string, string> Grants => new()
    {
        // reward, how the video ended, the log line after "showAD"
        { "battle_point", "finished", "The ad was successfully shown." },
        { "powerx2", "finished", "The ad was successfully shown." },
        { "bonus", "finished", "The ad was successfully shown." },
        { "battle_point", "skipped", "The ad was skipped before reaching the end." },
        { "powerx2", "skipped", "The ad was skipped before reaching the end." },
        { "bonus", "failed", "The ad failed to be shown." },
        { "bonus", "none ready", "" },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void Only_a_finished_video_grants_and_it_grants_its_reward(string reward, string end, string line)
    {
        // Three points leave room for one more, so a grant shows as 4. Starting at 5 would hide
        // it, as the next test shows.
        var game = new ShopGame(s => s.SetInt("BATTLE_POINT", 3));
        game.wallet();
        using var log = new LogCapture();
        // The request still logs showAD, but no video starts, so the switch below has no case for
        // this row and no result line is expected.
        if (end == "none ready") game.Video.video_ready = false;

        game.Hub.ad_btn_click(reward);
        switch (end)
        {
            case "finished": game.Video.video_finish(); break;
            case "skipped": Assert.True(game.Host.Tap("video_skip_btn")); break;
            case "failed": game.Video.video_fail(); break;
        }

        bool granted = end == "finished";
        // All three rewards are checked on each row, so paying the wrong one fails too: a finished
        // powerx2 must give 3 points, a factor of 2 and 0 gems.
        Assert.Equal(granted && reward == "battle_point" ? 4 : 3, G.battle_point);
        Assert.Equal(granted && reward == "powerx2" ? 2 : 1, shop_script.x2_int);
        Assert.Equal(granted && reward == "bonus" ? 5 : 0, G.gem_total);
        var ad_lines = log.Lines.Where(l => l.Contains("showAD") || l.Contains("The ad ")).ToList();
        // Each line is cut down to its bare message, so whatever the log writes in front of it
        // does not matter, while a missing, extra or reordered line still fails.
        Assert.Equal(line.Length > 0 ? ["showAD", line] : ["showAD"], ad_lines.Select(l => l.Contains("showAD") ? "showAD" : l[(l.IndexOf("The ad ", StringComparison.Ordinal))..]));
        // the reward's name stays until the next request
        Assert.Equal(reward, videoads.ad_name);
        Assert.False(game.Shown("video_overlay"));
    }

    [Fact]
    public void A_battle_point_video_with_5_points_held_leaves_5()
    {
        var game = new ShopGame(s => s.SetInt("BATTLE_POINT", 5));
        game.watch("battle_point");
        // The sixth point is dropped both in the running total and in the stored setting.
        Assert.Equal(5, G.battle_point);
        Assert.Equal(5, game.Settings.GetInt("BATTLE_POINT"));
    }

    [Fact]
    public void A_finished_video_reported_twice_grants_once()
    {
        var game = new ShopGame();
        game.wallet();
        game.Hub.ad_btn_click("bonus");
        game.Video.HandleShowResult(VideoResult.Finished);
        // The first result uses up the request. The name is still "bonus" afterwards, so the name
        // alone must not be enough to pay again: 5 gems, not 10.
        game.Video.HandleShowResult(VideoResult.Finished);
        Assert.Equal(5, G.gem_total);
        Assert.Equal("bonus", videoads.ad_name);
        // and the stand-in's own end of that video, later, grants nothing either
        game.Video.video_finish();
        Assert.Equal(5, G.gem_total);
    }

    [Fact]
    public void The_video_is_marked_as_a_stand_in_in_the_players_language()
    {
        var game = new ShopGame(s => s.SetString("LANGUAGE_STRING", "RUSIA"));
        game.Video.video_seconds = 30;
        game.Hub.ad_btn_click("bonus");
        Assert.True(game.Shown("video_overlay"));
        Assert.Equal("Реклама (локальная замена)", game.Text("video_caption"));
        Assert.Equal("Пропустить", game.Text("video_skip_btn_text"));
    }

    [Fact]
    public void The_banner_is_loaded_hidden_and_shows_on_the_idle_screen_only()
    {
        var game = new ShopGame();
        var banner = game.Hub.banner_banner_script;
        Assert.Matches(@"^glimmer-pub-\d{16}~\d{10}$", banner.APP_ID);
        // The two identifiers differ in their separator, "~" for the application and "/" for the
        // unit, so swapping them fails here.
        Assert.Matches(@"^glimmer-pub-\d{16}/\d{10}$", banner.AD_ID);
        Assert.Equal(banner.AD_ID, banner.banner_obj!.UnitId);
        Assert.True(banner.banner_obj.Loaded);
        Assert.False(game.Shown("banner_strip"));

        // 121 seconds without a tap bring up the idle screen, and with it the banner that was
        // loaded but hidden.
        game.Advance(121);
        Assert.Equal("wait_ad", G.game_state);
        Assert.True(game.Shown("banner_strip"));
        Assert.Equal("Banner advert (local stand-in)", game.Text("banner_strip_text"));

        Assert.True(game.Host.Tap("show_ad_canvas_close_btn"));
        Assert.False(game.Shown("banner_strip"));
        // an invasion battle shows it through the hub
        game.Hub.banner_show();
        Assert.True(game.Shown("banner_strip"));
        game.Hub.banner_hide();
        Assert.False(game.Shown("banner_strip"));
    }

    [Fact]
    public void The_advert_identifiers_have_their_shapes()
    {
        Assert.Matches(@"^\d{7}$", advert_settings.video_game_id);
        Assert.All(advert_settings.banner_test_devices, d => Assert.Matches("^[0-9A-F]{32}$", d));
        // Assert.All also passes on an empty list, so this count is what proves that there are
        // entries.
        Assert.Equal(2, advert_settings.banner_test_devices.Count);
    }

    [Fact]
    public void Every_shop_word_has_a_text_in_each_language_and_its_glyphs_are_drawn()
    {
        foreach (var key in screen_text_table.language_keys)
        {
            // the window's atlas of the language is built from these codepoints
            var drawn = text_script.codepoints_for(text_script.text_language_tag(key)).ToHashSet();
            foreach (var word in shop_text_table.keys)
            {
                string text = shop_text_table.text(word, key);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{key} {word}");
                // Runes keep a character outside the basic plane as one codepoint, matching the
                // atlas list. Control characters such as line breaks have no glyph and are passed
                // over.
                foreach (var rune in text.EnumerateRunes())
                    if (!Rune.IsControl(rune)) Assert.Contains(rune.Value, drawn);
            }
        }
    }
}
