using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Platform.Audio;

public enum Waveform { Sine, Square, Triangle, Noise }

/// <summary>
/// A short sound: a recorded WAV beside the game when <see cref="File"/> names one, otherwise (and
/// whenever that file is missing or unreadable) a generated tone that may slide in pitch, with a fade out.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float frequency, float seconds, Waveform wave = Waveform.Sine, float endFrequency = 0, float volume = 0.5f)
    {
        Name = name;
        Frequency = frequency;
        Seconds = seconds;
        Wave = wave;
        EndFrequency = endFrequency <= 0 ? frequency : endFrequency;
        Volume = volume;
    }

    public string Name { get; }
    public float Frequency { get; }
    public float EndFrequency { get; }
    public float Seconds { get; }
    public Waveform Wave { get; }
    public float Volume { get; }

    /// <summary>The recorded clip, a WAV file relative to the game's folder ("sounds/hit_1.wav"); null plays the tone.</summary>
    public string? File { get; init; }

    /// <summary>Notes to play in a row instead of one tone (the music loop).</summary>
    public IReadOnlyList<(float frequency, float seconds)>? Melody { get; init; }

    internal object? HostData { get; set; }

    public const int SampleRate = 22050;

    /// <summary>16-bit mono samples of the clip.</summary>
    public short[] Render()
    {
        var notes = Melody ?? [(Frequency, Seconds)];
        var total = 0;
        foreach (var n in notes) total += (int)(n.seconds * SampleRate);
        var data = new short[Math.Max(1, total)];
        int at = 0;
        var rng = new Random(Name.Length * 7919);
        foreach (var (f0, secs) in notes)
        {
            int n = (int)(secs * SampleRate);
            double phase = 0;
            for (int i = 0; i < n && at < data.Length; i++, at++)
            {
                double k = (double)i / Math.Max(1, n);
                double f = Melody != null ? f0 : f0 + (EndFrequency - f0) * k;
                phase += f / SampleRate;
                double s = Wave switch
                {
                    Waveform.Square => phase % 1 < 0.5 ? 1 : -1,
                    Waveform.Triangle => 4 * Math.Abs(phase % 1 - 0.5) - 1,
                    Waveform.Noise => rng.NextDouble() * 2 - 1,
                    _ => Math.Sin(phase * 2 * Math.PI),
                };
                double env = Math.Min(1, i / (0.005 * SampleRate)) * (1 - k);
                if (f0 <= 0) s = 0;
                data[at] = (short)(s * env * Volume * short.MaxValue);
            }
        }
        return data;
    }
}

/// <summary>Plays clips; the window host gives a real device, otherwise everything stays silent.</summary>
public interface IAudioBackend
{
    bool Available { get; }
    void PlayOneShot(AudioClip clip, float volume);
    void PlayLoop(AudioClip clip, float volume);
    void SetLoopVolume(AudioClip clip, float volume);
    void StopLoop(AudioClip clip);
    void Update();
}

public sealed class SilentAudio : IAudioBackend
{
    public bool Available => false;
    public void PlayOneShot(AudioClip clip, float volume) { }
    public void PlayLoop(AudioClip clip, float volume) { }
    public void SetLoopVolume(AudioClip clip, float volume) { }
    public void StopLoop(AudioClip clip) { }
    public void Update() { }
}

/// <summary>An audio source: one-shot clips overlap; one clip can loop (music).</summary>
public sealed class AudioSource : Component
{
    float vol = 1f;

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0, 1);
            if (clip != null && IsPlaying) Engine.Services.Audio.SetLoopVolume(clip, vol);
        }
    }

    /// <summary>The clip <see cref="Play"/> plays (looping when <see cref="loop"/> is set).</summary>
    public AudioClip? clip { get; set; }

    public bool loop { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Every clip played as a one-shot, newest last (kept short; read by tests).</summary>
    public List<string> Played { get; } = new();

    public void PlayOneShot(AudioClip c, float volumeScale = 1f)
    {
        if (!IsLive) return;
        Played.Add(c.Name);
        if (Played.Count > 64) Played.RemoveAt(0);
        if (vol * volumeScale > 0) Engine.Services.Audio.PlayOneShot(c, vol * volumeScale);
    }

    public void Play()
    {
        if (clip == null || !IsLive) return;
        IsPlaying = true;
        Engine.Services.Audio.PlayLoop(clip, vol);
    }

    public void Stop()
    {
        if (clip != null && IsPlaying) Engine.Services.Audio.StopLoop(clip);
        IsPlaying = false;
    }

    protected override void OnDisable() => Stop();
}
