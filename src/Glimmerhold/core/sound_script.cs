/*
 * Plays the game's sound effects through a single audio source that other code reaches by the
 * static sound_singleton. Awake publishes the instance and settles which source it uses, then
 * Start reads the stored sound switch and applies it through sound_on_off. After that, each public
 * play method picks its clip and hands it to the private play, which checks the source first. Code
 * that changes sound_chk must call sound_on_off afterwards, or neither the source nor the stored
 * setting follows.
 */
using Glimmerhold.Platform;
using Glimmerhold.Platform.Audio;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Core;

/// <summary>The one player of sound effects: one source, one clip and one play method per effect.</summary>
public sealed class sound_script : Component
{
    /// <summary>
    /// Null until an instance has run Awake; with several instances, the last one to run Awake or
    /// Start is the one held here.
    /// </summary>
    public static sound_script? sound_singleton;

    /// <summary>
    /// May be assigned before Awake runs, and that source is then kept; otherwise Awake fills it
    /// in.
    /// </summary>
    public AudioSource sound_manager_AudioSource = null!;

    // Each effect is its recorded clip from sounds/ beside the game (assets/sounds, made with
    // tools/sound_baker); the tone after the name is what plays if that file is missing or unreadable.
    public AudioClip monster_tab_win_sound = new("monster_tab_win", 660, 0.35f, Waveform.Triangle, 1320)         { File = "sounds/monster_tab_win.wav" };
    public AudioClip monster_tab_failed_sound = new("monster_tab_failed", 330, 0.4f, Waveform.Square, 150, 0.3f) { File = "sounds/monster_tab_failed.wav" };
    /// <summary>
    /// The six hit clips are variants of one effect, and hit_sound_play draws one of them per call.
    /// Another variant needs a wider draw there as well as its own arm in the switch.
    /// </summary>
    public AudioClip hit_1_sound = new("hit_1", 220, 0.08f, Waveform.Noise, 0, 0.35f)                            { File = "sounds/hit_1.wav" };
    public AudioClip hit_2_sound = new("hit_2", 180, 0.09f, Waveform.Noise, 0, 0.35f)                            { File = "sounds/hit_2.wav" };
    public AudioClip hit_3_sound = new("hit_3", 260, 0.07f, Waveform.Square, 120, 0.25f)                         { File = "sounds/hit_3.wav" };
    public AudioClip hit_4_sound = new("hit_4", 300, 0.08f, Waveform.Triangle, 90, 0.4f)                         { File = "sounds/hit_4.wav" };
    public AudioClip hit_5_sound = new("hit_5", 150, 0.1f, Waveform.Noise, 0, 0.3f)                              { File = "sounds/hit_5.wav" };
    public AudioClip hit_6_sound = new("hit_6", 200, 0.07f, Waveform.Square, 80, 0.25f)                          { File = "sounds/hit_6.wav" };
    public AudioClip bomb_1_sound = new("bomb_1", 90, 0.35f, Waveform.Noise, 0, 0.45f)                           { File = "sounds/bomb_1.wav" };
    public AudioClip bomb_2_sound = new("bomb_2", 60, 0.7f, Waveform.Noise, 0, 0.6f)                             { File = "sounds/bomb_2.wav" };
    public AudioClip coin_drop_sound = new("coin_drop", 1500, 0.12f, Waveform.Square, 1900, 0.2f)                { File = "sounds/coin_drop.wav" };
    public AudioClip pop_open_sound = new("pop_open", 500, 0.1f, Waveform.Sine, 800)                             { File = "sounds/pop_open.wav" };
    public AudioClip upgrade_sound = new("upgrade", 520, 0.3f, Waveform.Triangle, 1040)                          { File = "sounds/upgrade.wav" };
    public AudioClip thunder_sound = new("thunder", 70, 0.6f, Waveform.Noise, 0, 0.6f)                           { File = "sounds/thunder.wav" };
    public AudioClip score_up_sound = new("score_up", 880, 0.15f, Waveform.Sine, 1175)                           { File = "sounds/score_up.wav" };
    public AudioClip ice_sound = new("ice", 2000, 0.4f, Waveform.Triangle, 2600, 0.3f)                           { File = "sounds/ice.wav" };
    public AudioClip lose_sound = new("lose", 400, 0.8f, Waveform.Triangle, 180)                                 { File = "sounds/lose.wav" };
    public AudioClip win_sound = new("win", 523, 0.9f, Waveform.Triangle, 1046)                                  { File = "sounds/win.wav" };
    public AudioClip artifact_roll_sound = new("artifact_roll", 300, 0.5f, Waveform.Square, 900, 0.25f)          { File = "sounds/artifact_roll.wav" };
    public AudioClip roll_sound = new("roll", 700, 0.25f, Waveform.Square, 400, 0.2f)                            { File = "sounds/roll.wav" };
    public AudioClip soul_get_sound = new("soul_get", 740, 0.3f, Waveform.Sine, 990)                             { File = "sounds/soul_get.wav" };
    public AudioClip mana_get_sound = new("mana_get", 990, 0.25f, Waveform.Sine, 1480)                           { File = "sounds/mana_get.wav" };
    public AudioClip gem_get_sound = new("gem_get", 1320, 0.25f, Waveform.Triangle, 1760)                        { File = "sounds/gem_get.wav" };
    public AudioClip alarm_sound = new("alarm", 880, 0.3f, Waveform.Square, 880, 0.25f)                          { File = "sounds/alarm.wav" };

    /// <summary>The stored switch SOUND_CHK: 0 plays effects, anything else silences the source.</summary>
    public int sound_chk;

    /// <summary>
    /// The last number drawn by hit_sound_play; it is overwritten on each call, so setting it from
    /// outside does not choose the next clip.
    /// </summary>
    public int hit_sound_ran;

    protected override void Awake()
    {
        sound_singleton = this;
        // Tries three places in order: a source already assigned, one already on this object, and
        // only then a newly added one, so an existing source is not doubled.
        sound_manager_AudioSource ??= Object.GetComponent<AudioSource>() ?? Object.Add<AudioSource>();
    }

    protected override void Start()
    {
        // Uses the same key that sound_on_off writes; the two names must stay equal, or a changed
        // switch is lost at the next start.
        sound_chk = Settings.GetInt("SOUND_CHK");
        // Brings the source in line with the value just read; it also writes that same value back
        // to the settings.
        sound_on_off();
        sound_singleton = this;
    }

    /// <summary>
    /// Applies the current sound_chk to the source and stores it. It does not flip the value: the
    /// caller sets sound_chk first, so 1 followed by this call disables the source and stores 1.
    /// </summary>
    public void sound_on_off()
    {
        sound_manager_AudioSource.Enabled = sound_chk == 0;
        game_manager_script.stored_key_of("SOUND_CHK").write(Settings, sound_chk);
    }

    /// <summary>
    /// The common way out for the effects, so a condition that should hold for all of them belongs
    /// here.
    /// </summary>
    void play(AudioClip clip)
    {
        // When the source is not live the request is dropped, not queued, so the effect is not
        // heard late.
        if (sound_manager_AudioSource.IsLive) sound_manager_AudioSource.PlayOneShot(clip);
    }

    public void monster_tab_win_sound_play() => play(monster_tab_win_sound);
    public void monster_tab_failed_sound_play() => play(monster_tab_failed_sound);

    /// <summary>
    /// Draws a number and maps it to a clip: 0 gives hit_1_sound, 4 gives hit_5_sound, and whatever
    /// is not 0 to 4 falls to hit_6_sound, so the switch cannot fail on a number.
    /// </summary>
    public void hit_sound_play()
    {
        hit_sound_ran = Engine.Random.Range(0, 6);
        play(hit_sound_ran switch
        {
            0 => hit_1_sound,
            1 => hit_2_sound,
            2 => hit_3_sound,
            3 => hit_4_sound,
            4 => hit_5_sound,
            _ => hit_6_sound,
        });
    }

    /// <summary>
    /// Only 1 selects the first bomb clip; any other number, 0 and negatives included, plays the
    /// second.
    /// </summary>
    public void bomb_play(int num) => play(num == 1 ? bomb_1_sound : bomb_2_sound);
    public void coin_drop_play() => play(coin_drop_sound);
    public void pop_open_play() => play(pop_open_sound);
    public void upgrade_sound_play() => play(upgrade_sound);
    public void thunder_sound_play() => play(thunder_sound);
    public void score_up_sound_play() => play(score_up_sound);
    public void ice_sound_play() => play(ice_sound);
    public void lose_sound_play() => play(lose_sound);
    public void win_sound_play() => play(win_sound);
    public void artifact_roll_sound_play() => play(artifact_roll_sound);
    public void roll_sound_play() => play(roll_sound);
    public void soul_get_sound_play() => play(soul_get_sound);
    public void mana_get_sound_play() => play(mana_get_sound);
    public void gem_get_sound_play() => play(gem_get_sound);
    public void alarm_sound_play() => play(alarm_sound);
}
