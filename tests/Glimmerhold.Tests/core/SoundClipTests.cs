using System.Globalization;
using System.Reflection;
using Glimmerhold.Core;
using Glimmerhold.Platform.Audio;
using Glimmerhold.Platform.Hosting;
using Raylib_cs;

namespace Glimmerhold.Tests.core;

public sealed class SoundClipTests
{
    static string repo_root()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Glimmerhold.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new InvalidOperationException("no repository above the tests");
    }

    static readonly string sound_folder = Path.Combine(repo_root(), "assets", "sounds");

    static AudioClip[] effects()
    {
        var w = new TestWorld();
        var s = w.Scene.Create("sound_manager").Add<sound_script>();
        return typeof(sound_script).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip)).Select(f => (AudioClip)f.GetValue(s)!).ToArray();
    }

    // what the baker wrote for each file: frames, sample rate and a fingerprint of the samples
    static Dictionary<string, (int frames, int rate, uint fingerprint)> figures() =>
        File.ReadLines(Path.Combine(sound_folder, "sound_figures.txt"))
            .Where(l => l.Length > 0 && l[0] != '#')
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToDictionary(f => f[0], f => (int.Parse(f[1], CultureInfo.InvariantCulture), int.Parse(f[2], CultureInfo.InvariantCulture),
                uint.Parse(f[6], NumberStyles.HexNumber, CultureInfo.InvariantCulture)));

    sealed record loaded(uint frames, uint rate, uint channels, uint bits, double peak_dbfs, uint fingerprint);

    static unsafe loaded load(AudioClip clip, string folder)
    {
        var wave = ClipWaves.Load(clip, folder);
        try
        {
            Assert.Equal(16u, wave.SampleSize);
            var samples = new ReadOnlySpan<short>(wave.Data, (int)(wave.SampleCount * wave.Channels));
            uint hash = 0x811c9dc5;
            int peak = 0;
            foreach (var s in samples)
            {
                peak = Math.Max(peak, Math.Abs((int)s));
                hash = (hash ^ (byte)s) * 0x01000193;
                hash = (hash ^ (byte)(s >> 8)) * 0x01000193;
            }
            return new(wave.SampleCount, wave.SampleRate, wave.Channels, wave.SampleSize, 20 * Math.Log10(Math.Max(1, peak) / 32768.0), hash);
        }
        finally { Raylib.UnloadWave(wave); }
    }

    [Fact]
    public void every_effect_loads_its_own_committed_clip_from_beside_the_game()
    {
        var clips = effects();
        var expected = figures();
        Assert.Equal(24, clips.Length);
        // the files, the table, the baker's figures and the sound player's clips are the same two dozen
        var committed = Directory.GetFiles(sound_folder, "*.wav").Select(f => Path.GetFileNameWithoutExtension(f)).ToHashSet();
        Assert.True(committed.SetEquals(clips.Select(c => c.Name)), "assets/sounds differs from the sound player's clips");
        Assert.True(expected.Keys.ToHashSet().SetEquals(committed), "sound_figures.txt differs from the committed files");
        var table = File.ReadLines(Path.Combine(sound_folder, "sound_table.txt")).Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split(' ')[0]);
        Assert.True(committed.SetEquals(table), "sound_table.txt has other rows than the committed files");

        using var log = new LogCapture();
        var seen = new HashSet<uint>();
        foreach (var clip in clips)
        {
            Assert.Equal($"sounds/{clip.Name}.wav", clip.File);
            var got = load(clip, AppContext.BaseDirectory);
            var (frames, rate, fingerprint) = expected[clip.Name];
            Assert.Equal((uint)rate, got.rate);
            Assert.Equal(1u, got.channels);
            Assert.Equal((uint)frames, got.frames);
            Assert.InRange(got.frames / (double)got.rate, 0.03, 1.1);
            Assert.True(got.peak_dbfs > -20, $"{clip.Name} is all but silent ({got.peak_dbfs:0.0} dBFS)");
            Assert.True(got.fingerprint == fingerprint, $"{clip.Name}.wav holds other samples than the baker wrote for it");
            Assert.True(seen.Add(got.fingerprint), $"{clip.Name} sounds the same as another effect");
        }
        Assert.Empty(log.Matching("generated tone"));
    }

    [Theory]
    [InlineData("missing", "no sounds/hit_1.wav beside the game")]
    [InlineData("empty", "sounds/hit_1.wav is not a readable WAV")]
    [InlineData("text", "sounds/hit_1.wav is not a readable WAV")]
    [InlineData("cut short", "sounds/hit_1.wav is not a readable WAV")]
    public void a_missing_or_unreadable_clip_plays_its_generated_tone_and_says_so_once(string file, string line)
    {
        var dir = Directory.CreateTempSubdirectory("glimmerhold-sounds-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "sounds"));
            var path = Path.Combine(dir.FullName, "sounds", "hit_1.wav");
            var good = File.ReadAllBytes(Path.Combine(sound_folder, "hit_1.wav"));
            switch (file)
            {
                case "empty": File.WriteAllBytes(path, []); break;
                case "text": File.WriteAllText(path, "not a sound at all, just some words in a file"); break;
                case "cut short": File.WriteAllBytes(path, good[..30]); break;
            }
            var clip = effects().Single(c => c.Name == "hit_1");
            using var log = new LogCapture();
            var got = load(clip, dir.FullName);
            Assert.Equal((uint)clip.Render().Length, got.frames);
            Assert.Equal((uint)AudioClip.SampleRate, got.rate);
            Assert.True(got.peak_dbfs > -20);
            var said = log.Matching("generated tone");
            Assert.Single(said);
            Assert.Contains(line, said[0]);
        }
        finally { dir.Delete(true); }
    }
}
