using System.Reflection;
using Glimmerhold.Platform;

namespace Glimmerhold.Shop;

/// <summary>
/// The identifiers of the two advert services, fixed when the game is built:
/// <c>dotnet build -p:GlimmerholdVideoGameId=1234567 -p:GlimmerholdBannerPublisher=… -p:GlimmerholdBannerApp=…
/// -p:GlimmerholdBannerUnit=… -p:GlimmerholdBannerTestDevice1=… -p:GlimmerholdBannerTestDevice2=… -p:GlimmerholdVideoTestMode=false</c>.
/// A value left out, or not of its shape, takes the default (with a log line for a wrong one);
/// the defaults are placeholders that only the desktop's stand-in services accept.
/// </summary>
public static class advert_settings
{
    /// <summary>The banner network's fixed publisher prefix in front of both banner identifiers.</summary>
    public const string publisher_prefix = "glimmer-pub-";

    public const string default_video_game_id = "0000000";
    public const string default_banner_publisher = "0000000000000000";
    public const string default_banner_app = "0000000000";
    public const string default_banner_unit = "0000000000";
    public static readonly string[] default_test_devices = ["00000000000000000000000000000000", "00000000000000000000000000000001"];

    /// <summary>The video service's game identifier: seven decimal digits.</summary>
    public static string video_game_id => setting("video_game_id", default_video_game_id, s => digits(s, 7));

    /// <summary>Whether the video service runs in test mode (true unless the build says "false").</summary>
    public static bool video_test_mode => setting("video_test_mode", "true", s => s is "true" or "false") == "true";

    /// <summary>The application at the banner network: prefix, 16-digit publisher, "~", 10-digit application.</summary>
    public static string banner_app_id => publisher_prefix + banner_publisher + "~" + setting("banner_app", default_banner_app, s => digits(s, 10));

    /// <summary>The banner unit: prefix, 16-digit publisher, "/", 10-digit unit.</summary>
    public static string banner_unit_id => publisher_prefix + banner_publisher + "/" + setting("banner_unit", default_banner_unit, s => digits(s, 10));

    static string banner_publisher => setting("banner_publisher", default_banner_publisher, s => digits(s, 16));

    /// <summary>The two devices that get test banners, each 32 upper-case hexadecimal digits.</summary>
    public static IReadOnlyList<string> banner_test_devices =>
    [
        setting("banner_test_device_1", default_test_devices[0], upper_hex_32),
        setting("banner_test_device_2", default_test_devices[1], upper_hex_32),
    ];

    public static bool digits(string s, int count) => s.Length == count && s.All(char.IsAsciiDigit);

    public static bool upper_hex_32(string s) => s.Length == 32 && s.All(c => char.IsAsciiDigit(c) || c is >= 'A' and <= 'F');

    static readonly Dictionary<string, string> built = typeof(advert_settings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Where(a => a.Key.StartsWith("advert.", StringComparison.Ordinal))
        .ToDictionary(a => a.Key["advert.".Length..], a => a.Value ?? "", StringComparer.Ordinal);

    static readonly HashSet<string> warned = new(StringComparer.Ordinal);

    static string setting(string name, string fallback, Func<string, bool> shape)
    {
        if (!built.TryGetValue(name, out var value) || value.Length == 0) return fallback;
        if (shape(value)) return value;
        if (warned.Add(name)) Log.Warn($"advert setting {name} \"{value}\" is not of its shape; the default is used");
        return fallback;
    }
}
