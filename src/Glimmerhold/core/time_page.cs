using System.Globalization;
using System.Text;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Text;

namespace Glimmerhold.Core;

/// <summary>
/// The time page of the daily bonus: a short plain text read by character positions.
/// Characters 0 to 10 name the day, 12 and 13 hold the hour, 15 and 16 the minute; what lies
/// between and after them is not read. The day ends at the page clock's midnight.
/// </summary>
public static class time_page
{
    /// <summary>The form the built-in page is written in: "2026.12.26. 09:05:33".</summary>
    public const string page_format = "yyyy.MM.dd. HH:mm:ss";

    /// <summary>Length of the day identifier at the start of the page.</summary>
    public const int day_length = 11;

    /// <summary>The shortest page that holds a day, an hour and a minute.</summary>
    public const int min_length = 17;

    /// <summary>The page for the moment <paramref name="utc"/>, on the universal clock (the day starts at 00:00 GMT).</summary>
    public static string page_text(DateTime utc) => utc.ToString(page_format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a page: the day identifier, the hour (0 to 23) and the minute (0 to 59). False, with
    /// what is wrong, for a page too short, with no two digits where the hour or the minute go,
    /// with numbers out of range, or with a day identifier that could not be stored as it is.
    /// </summary>
    public static bool parse(string? text, out string day, out int hour, out int minute, out string why)
    {
        day = "";
        hour = minute = 0;
        text ??= "";
        if (text.Length < min_length)
        {
            why = text.Length == 0 ? "is empty" : $"is shorter than {min_length} characters";
            return false;
        }
        if (!two_digits(text, 12, out int h))
        {
            why = "holds no two-digit hour at characters 12 and 13";
            return false;
        }
        if (!two_digits(text, 15, out int m))
        {
            why = "holds no two-digit minute at characters 15 and 16";
            return false;
        }
        if (h > 23 || m > 59)
        {
            why = $"gives the time {h}:{m:00}, which is no time of day";
            return false;
        }
        string id = text[..day_length];
        // The identifier is stored and compared again after a restart: one the store cannot keep
        // as it is (control characters, half a surrogate pair) would read back different and
        // grant the bonus at every fetch.
        if (id.Any(char.IsControl) || !round_trips(id))
        {
            why = "has a day identifier that cannot be stored";
            return false;
        }
        day = id;
        hour = h;
        minute = m;
        why = "";
        return true;
    }

    static bool two_digits(string text, int at, out int value)
    {
        value = 0;
        if (!char.IsAsciiDigit(text[at]) || !char.IsAsciiDigit(text[at + 1])) return false;
        value = (text[at] - '0') * 10 + (text[at + 1] - '0');
        return true;
    }

    static readonly UTF8Encoding strict_utf8 = new(false, true);

    static bool round_trips(string s)
    {
        try { return strict_utf8.GetString(strict_utf8.GetBytes(s)) == s; }
        catch (EncoderFallbackException) { return false; }
    }

    /// <summary>A page as the log shows it: one line, at most 80 characters.</summary>
    public static string for_log(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (char ch in text)
        {
            if (char.IsControl(ch)) kept.Append(' ');
            else if (!HiddenCharacters.Is(ch)) kept.Append(ch);
        }
        var one_line = kept.ToString();
        return one_line.Length <= 80 ? one_line : one_line[..80] + "…";
    }
}

/// <summary>
/// The time page the game writes itself from the device clock, for when no page address is set:
/// the daily bonus then works without a network. Like a fetch from the web, the page arrives on
/// the main loop in a later frame.
/// </summary>
public sealed class clock_time_page : ITextSource
{
    readonly Engine engine;

    public clock_time_page(Engine engine) => this.engine = engine;

    public void Fetch(Action<TextFetchResult> done)
    {
        string text = time_page.page_text(engine.Clock.UtcNow);
        engine.Post(() => done(TextFetchResult.Success(text)));
    }
}
