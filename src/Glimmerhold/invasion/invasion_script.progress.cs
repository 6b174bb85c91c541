using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Invasion;

// The invasion progress as the load reads it from the stored settings.
public sealed partial class invasion_script
{
    /// <summary>
    /// Reads the conquered castles and the paid zone rewards. A value outside its range is
    /// clamped into it with one log line: read as 0 instead, a hand-edited count above 228 would
    /// lose every castle, and a zone count above 6 would pay all six zone rewards again.
    /// </summary>
    public static void invasion_progress_read(SettingsStore settings)
    {
        game_manager_script.invasion_clear_int = clamped(settings, "INVASION_CLEAR_INT", castle_count);
        game_manager_script.invasion_clear_zone_int = clamped(settings, "INVASION_CLEAR_ZONE_INT", zone_count);
    }

    static int clamped(SettingsStore settings, string key, int max)
    {
        if (!settings.HasKey(key)) return 0;
        int raw = settings.GetInt(key, 0);
        int value = Math.Clamp(raw, 0, max);
        if (value != raw)
            Log.Warn($"stored {key} \"{raw.ToString(CultureInfo.InvariantCulture)}\" is outside 0 to {max.ToString(CultureInfo.InvariantCulture)}; using {value.ToString(CultureInfo.InvariantCulture)}");
        return value;
    }
}
