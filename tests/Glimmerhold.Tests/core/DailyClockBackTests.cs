using Glimmerhold.Core;

namespace Glimmerhold.Tests.core;

public class DailyClockBackTests
{
    [Fact]
    public void a_day_before_the_stored_one_pays_nothing_and_keeps_the_stored_day()
    {
        // the device clock reads 2026.12.26; the store says the bonus of the 28th was paid
        using var game = new ProgressGame(s =>
        {
            GameBoot.Veteran(s);
            s.SetString("DAILY_STRING_SAVE", "2026.12.28.");
            s.SetInt("DAILY_BONUS_INT", 3);
        });
        game.Host.Advance(1);
        Assert.False(game.Shown("canvas_daily_pop"));
        Assert.Equal(("2026.12.28.", 3), (game.Settings.GetString("DAILY_STRING_SAVE"), game.Settings.GetInt("DAILY_BONUS_INT")));
    }

    [Theory]
    [InlineData("2026.12.27.", "2026.12.26.", true)]
    [InlineData("2027.01.01.", "2026.12.31.", true)]
    [InlineData("2026.12.26.", "2026.12.26.", false)]
    [InlineData("2026.12.25.", "2026.12.26.", false)]
    // no stored day yet, or one that is no date: any day pays
    [InlineData("2026.12.25.", "", true)]
    [InlineData("2026.12.25.", "someday", true)]
    public void only_a_later_day_pays(string day, string stored, bool pays) =>
        Assert.Equal(pays, game_manager_script.daily_day_pays(day, stored));
}
