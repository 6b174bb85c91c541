using System.Runtime.InteropServices;
using Glimmerhold.Platform.Audio;
using Raylib_cs;

namespace Glimmerhold.Platform.Hosting;

/// <summary>Sound through Raylib's audio device; silent (and quiet in the log) when there is none.</summary>
internal sealed class RaylibAudio : IAudioBackend
{
    sealed class Voices
    {
        public Sound Main;
        public Sound[] Aliases = [];
        public int Next;
    }

    readonly Dictionary<AudioClip, Voices> sounds = new();
    readonly Dictionary<AudioClip, Music> loops = new();
    readonly List<IntPtr> loopBuffers = new();

    public bool Available { get; private set; }

    public void Open()
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            // The sound libraries report every device they fail to find on stderr, dozens of
            // lines on a machine without sound; the one line below says all of it.
            using (QuietStderr.Begin()) Raylib.InitAudioDevice();
            Available = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            Available = false;
            Log.Info("audio: " + e.Message);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        // the one line a player at a terminal sees about it, so a silent game is not a mystery
        if (Available) Log.Info("audio: device ready");
        else Log.Warn("audio: no device, the game stays silent");
    }

    public void Close()
    {
        if (!Available) return;
        foreach (var v in sounds.Values)
        {
            foreach (var a in v.Aliases) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(v.Main);
        }
        foreach (var m in loops.Values) Raylib.UnloadMusicStream(m);
        foreach (var p in loopBuffers) unsafe { NativeMemory.Free((void*)p); }
        loopBuffers.Clear();
        sounds.Clear();
        loops.Clear();
        Raylib.CloseAudioDevice();
        Available = false;
    }

    Voices Get(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var v)) return v;
        // read at the clip's first play, not before the first frame: two dozen small files cost the start nothing
        var wave = ClipWaves.Load(clip, AppContext.BaseDirectory);
        v = new Voices { Main = Raylib.LoadSoundFromWave(wave) };
        Raylib.UnloadWave(wave);
        v.Aliases = new Sound[4];
        for (int i = 0; i < v.Aliases.Length; i++) v.Aliases[i] = Raylib.LoadSoundAlias(v.Main);
        sounds[clip] = v;
        return v;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!Available) return;
        var v = Get(clip);
        // one-shots overlap: each play takes the next voice of the clip
        var s = v.Aliases[v.Next++ % v.Aliases.Length];
        Raylib.SetSoundVolume(s, volume);
        Raylib.PlaySound(s);
    }

    // The stream keeps reading the buffer while it plays, so it lives in memory the collector never moves.
    unsafe Music LoadLoop(byte[] bytes)
    {
        var p = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(p, bytes.Length));
        loopBuffers.Add((IntPtr)p);
        fixed (byte* type = ".wav\0"u8)
            return Raylib.LoadMusicStreamFromMemory((sbyte*)type, p, bytes.Length);
    }

    public void PlayLoop(AudioClip clip, float volume)
    {
        if (!Available) return;
        if (!loops.TryGetValue(clip, out var m))
        {
            m = LoadLoop(ClipWaves.Tone(clip));
            m.Looping = true;
            loops[clip] = m;
        }
        Raylib.SetMusicVolume(m, volume);
        Raylib.PlayMusicStream(m);
    }

    public void SetLoopVolume(AudioClip clip, float volume)
    {
        if (Available && loops.TryGetValue(clip, out var m)) Raylib.SetMusicVolume(m, volume);
    }

    public void StopLoop(AudioClip clip)
    {
        if (Available && loops.TryGetValue(clip, out var m)) Raylib.StopMusicStream(m);
    }

    public void Update()
    {
        if (!Available) return;
        foreach (var m in loops.Values) Raylib.UpdateMusicStream(m);
    }
}
