using System.Collections;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

// The cloud popups: the save question, the save in progress with its dots and its outcome, the load
// question. A save makes four calls of cloud_save, since each commits to the saved game the call before
// it opened.
public sealed partial class option_script
{
    /// <summary>The save question, the load question and the save in progress.</summary>
    public SceneObject cloud_save_pop_obj, cloud_load_pop_obj, cloud_save_ing_pop_obj;
    /// <summary>The dots of a save in progress.</summary>
    public Label cloud_save_text;
    /// <summary>What a finished save shows, and the button that closes it.</summary>
    public SceneObject cloud_end_obj, cloud_end_btn_obj;
    /// <summary>Shown instead of <see cref="cloud_end_obj"/> when the save did not reach the saved game.</summary>
    public SceneObject cloud_fail_obj;
    public Label cloud_fail_text;
    /// <summary>Why the last load restored nothing (empty while nothing went wrong).</summary>
    public Label cloud_load_fail_text;

    /// <summary>The steps of the save dots.</summary>
    public static IReadOnlyList<string> cloud_save_texts { get; } =
        ["Data Save", "Data Save .", "Data Save . .", "Data Save . . .", "Data Save . . . .", "Data Save . . . . ."];

    /// <summary>Frames a finished save waits at most for the services' answers before it shows its outcome.</summary>
    const int answer_wait_frames = 600;

    Routine? save_routine;

    void cloud_popups_start()
    {
        cloud_save_pop_obj.SetActive(false);
        cloud_load_pop_obj.SetActive(false);
        cloud_save_ing_pop_obj.SetActive(false);
        cloud_load_fail_text.text = "";
    }

    /// <summary>The save button: signs in, asks, and opens the saved game (the first call).</summary>
    public void cloud_save_pop_open()
    {
        login_btn_click();
        cloudsave_cloudsave_script.save_outcome_reset();
        cloud_save_pop_obj.SetActive(true);
        cloudsave_cloudsave_script.cloud_save();
    }

    /// <summary>The save question's confirm button: the save runs (the second call).</summary>
    public void cloud_save_btn_click()
    {
        // one save at a time: a second confirm would start a second set of dots over the first
        if (save_routine is { IsRunning: true }) return;
        save_routine = StartRoutine(cloud_save_start());
        cloudsave_cloudsave_script.cloud_save();
    }

    /// <summary>
    /// A save in progress: the battle and auto summon pause, the dots run, the third call commits, and the
    /// popup then says whether the saved game really took the progress.
    /// </summary>
    public IEnumerator cloud_save_start()
    {
        game_manager_script.monster_attack_act_bool = false;
        monster_script.monster_auto_tab_bool = false;
        cloud_save_pop_obj.SetActive(false);
        cloud_save_ing_pop_obj.SetActive(true);
        cloud_end_obj.SetActive(false);
        cloud_end_btn_obj.SetActive(false);
        cloud_fail_obj.SetActive(false);

        var step = Wait.Seconds(0.2f);
        cloud_save_text.text = save_progress_text(0);
        for (int i = 1; i < cloud_save_texts.Count; i++)
        {
            yield return step;
            cloud_save_text.text = save_progress_text(i);
        }
        yield return step;
        cloud_save_text.text = "";

        var cloud = cloudsave_cloudsave_script;
        cloud.cloud_save();
        game_manager_script.game_manager_script_singleton?.monster_atk_start_set_singlton();

        // the end popup is shown only once the commits have answered, so a failed commit never reads as a save
        for (int f = 0; f < answer_wait_frames && cloud.commits_waiting > 0; f++) yield return null;
        bool saved = cloud.commits_waiting == 0 && cloud.save_succeeded;
        cloud_end_obj.SetActive(saved);
        cloud_fail_obj.SetActive(!saved);
        if (saved) cloud_fail_text.text = "";
        else text_script.show_caption(cloud_fail_text, () => text_script.caption("Data Save failed") + "\n" + text_script.caption(cloud.save_failure_text()));
        cloud_end_btn_obj.SetActive(true);
    }

    /// <summary>The end button of a save: closes the popup (the fourth call).</summary>
    public void cloud_end_btn_click()
    {
        cloud_save_ing_pop_obj.SetActive(false);
        cloudsave_cloudsave_script.cloud_save();
    }

    /// <summary>The load button (under the lock cover while loads are locked): signs in and asks.</summary>
    public void cloud_load_pop_open()
    {
        // the cover catches the pointer; this keeps any other way of pressing the button out too
        if (load_lock_obj.ActiveSelf) return;
        login_btn_click();
        cloud_load_fail_text.text = "";
        cloud_load_pop_obj.SetActive(true);
    }

    /// <summary>The load question's confirm button.</summary>
    public void cloud_load_btn_click()
    {
        if (cloudsave_cloudsave_script.load_running) return;
        cloud_load_fail_text.text = "";
        cloudsave_cloudsave_script.cloud_load();
    }

    /// <summary>Closes both cloud questions.</summary>
    public void cloud_pop_close()
    {
        cloud_save_pop_obj.SetActive(false);
        cloud_load_pop_obj.SetActive(false);
    }

    void cloud_load_failed(string why) =>
        text_script.show_caption(cloud_load_fail_text, () => text_script.caption("Data Load failed") + "\n" + text_script.caption(why));

    /// <summary>Step <paramref name="i"/> of the saving dots, in the current language.</summary>
    static string save_progress_text(int i) => text_script.caption("Data Save") + cloud_save_texts[i]["Data Save".Length..];
}
