using Glimmerhold.Platform.Audio;
using Raylib_cs;

namespace Glimmerhold.Platform.Hosting;

/// <summary>
/// The samples a clip plays: its recorded WAV (read by Raylib; no audio device needed), or its
/// generated tone when the clip names no file or the file is missing or unreadable (one log line).
/// </summary>
internal static class ClipWaves
{
    /// <summary>A wave the caller unloads; <paramref name="folder"/> is where the clip's file is looked for.</summary>
    public static Wave Load(AudioClip clip, string folder)
    {
        if (clip.File != null)
        {
            var path = Path.Combine(folder, clip.File);
            if (!File.Exists(path))
                Log.Warn($"audio: no {clip.File} beside the game; {clip.Name} plays its generated tone");
            else
            {
                var wave = Quietly(() => Raylib.LoadWave(path));
                if (Raylib.IsWaveValid(wave)) return wave;
                Raylib.UnloadWave(wave);
                Log.Warn($"audio: {clip.File} is not a readable WAV; {clip.Name} plays its generated tone");
            }
        }
        return Quietly(() => Raylib.LoadWaveFromMemory(".wav", Tone(clip)));
    }

    // Raylib reports a bad file on its own as well; the one line above says it in the game's words.
    static Wave Quietly(Func<Wave> load)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try { return load(); }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    /// <summary>The clip's generated tone as a 16-bit mono WAV file in memory.</summary>
    public static byte[] Tone(AudioClip clip)
    {
        var samples = clip.Render();
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int bytes = samples.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(AudioClip.SampleRate); w.Write(AudioClip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (var s in samples) w.Write(s);
        w.Flush();
        return ms.ToArray();
    }
}
