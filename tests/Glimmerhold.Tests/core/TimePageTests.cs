/*
 * These tests pin down how a text page with a date and time is cut into a day, an hour and a
 * minute, and how the built-in page source produces such a text. Parsing goes by position alone:
 * 11 characters of day, one separator, two digits of hour, one separator, two digits of minute.
 * The last test joins both halves by parsing the page that the built-in source delivers.
 */
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Services;

namespace Glimmerhold.Tests.core;

public class TimePageTests
{
    /// <summary>
    /// In "any day id!|07x45 and more" the separators are | and x and the tail is ignored, so
    /// neither the day's format nor the punctuation matters. "9:05:33" fails because the hour's two
    /// places then hold "9:".
    /// </summary>
    [Theory]
    //            page                         parses  day            hour  minute
    [InlineData("2026.12.26. 09:05:33",         true,  "2026.12.26.",    9,    5)]
    [InlineData("2026.12.26. 23:59",            true,  "2026.12.26.",   23,   59)]
    [InlineData("2026.12.26. 00:00",            true,  "2026.12.26.",    0,    0)]
    [InlineData("any day id!|07x45 and more",   true,  "any day id!",    7,   45)]
    [InlineData("",                             false, "",               0,    0)]
    [InlineData("2026.12.26. 09:0",             false, "",               0,    0)]
    [InlineData("2026.12.26. 9:05:33",          false, "",               0,    0)]
    [InlineData("2026.12.26. ab:05",            false, "",               0,    0)]
    [InlineData("2026.12.26. 09:5x",            false, "",               0,    0)]
    [InlineData("2026.12.26. -1:05",            false, "",               0,    0)]
    [InlineData("2026.12.26. 24:00",            false, "",               0,    0)]
    [InlineData("2026.12.26. 12:60",            false, "",               0,    0)]
    [InlineData("2026.12\n26. 12:00",           false, "",               0,    0)]
    [InlineData("<html><body>Not found</body>", false, "",               0,    0)]
    public void A_page_gives_its_day_hour_and_minute_by_position_or_nothing(string page, bool ok, string day, int hour, int minute)
    {
        Assert.Equal(ok, time_page.parse(page, out var d, out var h, out var m, out var why));
        Assert.Equal((day, hour, minute), (d, h, m));
        // The reason text is empty exactly when parsing succeeds.
        Assert.Equal(ok, why.Length == 0);
    }

    [Fact]
    public void A_day_identifier_cut_through_a_surrogate_pair_is_refused()
    {
        // the 11th character is the first half of an emoji: the store could not keep it as it is
        Assert.False(time_page.parse("2026.12.26\U0001F60012:00", out _, out _, out _, out _));
        // One character less before the emoji puts both its halves at places 10 and 11, so the day
        // stays whole.
        Assert.True(time_page.parse("2026.12.2\U0001F600 12:00", out var day, out _, out _, out _));
        Assert.Equal("2026.12.2\U0001F600", day);
    }

    [Fact]
    public void The_built_in_page_is_written_from_the_universal_clock_and_arrives_in_a_later_frame()
    {
        var world = new TestWorld();
        var clock = (ManualClock)world.Engine.Clock;
        clock.UtcNow = new DateTime(2027, 1, 2, 23, 59, 41, DateTimeKind.Utc);
        // With this offset the local time is already 08:59 on 3 January, so a page written from
        // local time would fail below.
        clock.Offset = TimeSpan.FromHours(9);

        TextFetchResult? got = null;
        new clock_time_page(world.Engine).Fetch(r => got = r);
        Assert.Null(got);
        world.Host.Step();

        Assert.NotNull(got);
        Assert.True(got.Succeeded);
        Assert.Equal("2027.01.02. 23:59:41", got.Text);
        Assert.True(time_page.parse(got.Text, out var day, out var hour, out var minute, out _));
        Assert.Equal(("2027.01.02.", 23, 59), (day, hour, minute));
    }
}
