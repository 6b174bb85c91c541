using System.Globalization;

namespace Glimmerhold.Platform.Storage;

/// <summary>A database file that cannot be read is kept aside for the player, never overwritten.</summary>
internal static class BadFile
{
    /// <summary>
    /// Renames the file (and its journal files) to <c>NAME.bad-&lt;UTC time&gt;</c>, never
    /// replacing an earlier one. Null when it cannot be moved.
    /// </summary>
    public static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (int n = 0; n < 100; n++)
        {
            var target = $"{path}.bad-{stamp}" + (n == 0 ? "" : $"-{n}");
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
            }
            catch (IOException) when (File.Exists(target))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"could not move {path} aside ({e.Message})");
                return null;
            }
            // A journal left beside the bad file belongs to it: a fresh database must not pick it up.
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            {
                if (!File.Exists(path + suffix)) continue;
                try { File.Move(path + suffix, target + suffix, overwrite: false); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warn($"could not move {path}{suffix} aside ({e.Message})");
                }
            }
            return target;
        }
        Log.Warn($"could not find a free name to move {path} aside");
        return null;
    }
}
