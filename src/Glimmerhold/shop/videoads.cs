using System.Globalization;
using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>How a rewarded video ended.</summary>
public enum video_result { finished, skipped, failed }

/// <summary>
/// The rewarded video. Only a video watched to the end grants, and it grants what <see cref="ad_name"/>
/// names: "battle_point", "box", "bonus" or "powerx2".
/// </summary>
/// <remarks>
/// There is no advert service in the game yet, so this shows a stand-in "video": a screen over
/// everything with a count-down and a skip button. It finishes when the count-down runs out
/// (real seconds: the speed button does not shorten it) and is skipped by the button; the game
/// goes on behind it. Tests, and anyone else, can end it at once with <see cref="video_finish"/>,
/// <see cref="video_skip"/> or <see cref="video_fail"/>, or make the service unready.
/// </remarks>
public sealed class videoads : Component
{
    /// <summary>The reward the next finished video grants; a grant does not clear it.</summary>
    public static string ad_name = "";

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics() => ad_name = "";

    /// <summary>Whether a video is ready to show; when not, a request shows nothing and grants nothing.</summary>
    public bool video_ready = true;

    /// <summary>How long the stand-in video runs, in real seconds.</summary>
    public float video_seconds = 5f;

    /// <summary>A video is showing.</summary>
    public bool video_showing { get; private set; }

    /// <summary>Real seconds left of the video showing.</summary>
    public float video_left { get; private set; }

    /// <summary>How many videos have been shown (a test can see a request that showed nothing).</summary>
    public int video_shown_count { get; private set; }

    SceneObject? overlay;
    Label? countdown_text;

    protected override void Start() => ad_name = "";

    /// <summary>Shows a video when one is ready; its end comes to <see cref="HandleShowResult"/>.</summary>
    public void ShowRewardedVideo()
    {
        Log.Info("showAD");
        if (!video_ready || video_showing) return;
        video_showing = true;
        video_shown_count++;
        video_left = video_seconds;
        overlay_show(true);
        countdown_show();
    }

    /// <summary>The video showing plays to its end.</summary>
    public void video_finish() => video_end(video_result.finished);

    /// <summary>The player skips the video showing.</summary>
    public void video_skip() => video_end(video_result.skipped);

    /// <summary>The video showing breaks off.</summary>
    public void video_fail() => video_end(video_result.failed);

    void video_end(video_result result)
    {
        if (!video_showing) return;
        video_showing = false;
        overlay_show(false);
        HandleShowResult(result);
    }

    /// <summary>The end of a video: only a finished one grants, by <see cref="ad_name"/>.</summary>
    public void HandleShowResult(video_result result)
    {
        switch (result)
        {
            case video_result.failed:
                Log.Warn("The ad failed to be shown.");
                return;
            case video_result.skipped:
                Log.Info("The ad was skipped before reaching the end.");
                return;
        }
        Log.Info("The ad was successfully shown.");
        switch (ad_name)
        {
            case "battle_point":
                game_manager_script.game_manager_script_singleton?.battle_point_plus();
                break;
            case "box":
                effect_manager.effect_manager_singlton?.box_open();
                break;
            case "bonus":
            case "powerx2":
                // the shop's bonus gift and x2 power are not in the game yet
                Log.Info($"no reward for '{ad_name}' yet");
                break;
        }
    }

    protected override void Update()
    {
        if (!video_showing) return;
        video_left -= Time.UnscaledDeltaTime;
        if (video_left <= 0)
        {
            video_finish();
            return;
        }
        countdown_show();
    }

    void countdown_show()
    {
        if (countdown_text != null)
            countdown_text.text = ((int)MathF.Ceiling(video_left)).ToString(CultureInfo.InvariantCulture);
    }

    // ---- the stand-in's screen ----

    // Made on the first video, as the last root of the scene on a canvas drawn over every other,
    // so it lies over everything and catches every touch while it shows.
    void overlay_show(bool show)
    {
        if (!show)
        {
            overlay?.SetActive(false);
            return;
        }
        if (overlay == null) overlay_build();
        overlay!.SetActive(true);
    }

    void overlay_build()
    {
        overlay = ui_build.CanvasRoot(Scene, "video_overlay", 1000);
        ui_build.Image(overlay, "video_backdrop", 0, 0, 720, 1280, new Color(0.02f, 0.02f, 0.05f, 0.94f));
        var screen = ui_build.Image(overlay, "video_screen", 0, 80, 600, 340, Color.white,
            SpriteArt.Named("video_screen", SpriteShape.Frame, Color.FromBytes(24, 28, 48), Color.FromBytes(90, 100, 150), "", 256, 144));
        screen.raycastTarget = false;
        var play = ui_build.Image(screen.Object, "video_play_icon", 0, 0, 120, 120, Color.white,
            SpriteArt.Named("video_play", SpriteShape.Triangle, Color.FromBytes(240, 240, 250), Color.FromBytes(150, 150, 180)));
        play.raycastTarget = false;
        play.Transform.RotationZ = -90;
        ui_build.Text(overlay, "video_caption", 0, -140, 560, 50, "AD", 36, color: Color.FromBytes(200, 200, 220));
        countdown_text = ui_build.Text(overlay, "video_countdown_text", 0, 300, 200, 90, "", 72);
        ui_build.Button(overlay, "video_skip_btn", 0, -300, 240, 90, video_skip,
            SpriteArt.Named("video_skip_face", SpriteShape.RoundedRectangle, Color.FromBytes(90, 90, 110), Color.white, "", 192, 72),
            caption: "SKIP", captionSize: 40);
    }
}
