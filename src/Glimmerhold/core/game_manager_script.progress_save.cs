namespace Glimmerhold.Core;

// The running save: the record is written with the frame's transaction once a second of real
// time, besides the moments the game saves anyway (going to the background, quitting, a class
// up). A kill or a power cut then loses at most that second, not the hour since the last of
// those moments. The store writes only the keys whose values changed.
public sealed partial class game_manager_script
{
    /// <summary>Seconds of real time between two running saves.</summary>
    public const float progress_save_seconds = 1f;

    float progress_save_at = -1;
    // a reset wipes the store and loads the game anew: a save after it would write the old record back
    bool progress_save_stopped;

    void progress_save_step()
    {
        // before the first placement the tutorial runs and there is no progress to keep yet
        if (progress_save_stopped || game_state.Length == 0 || slot_1_monster_num == 0) return;
        float now = Time.UnscaledTime;
        if (progress_save_at < 0) progress_save_at = now + progress_save_seconds;
        if (now < progress_save_at) return;
        progress_save_at = now + progress_save_seconds;
        save_game();
    }
}
