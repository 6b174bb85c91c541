using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Stage;

namespace Glimmerhold.Shop;

/// <summary>How a rewarded video ended.</summary>
public enum video_result { finished, skipped, failed }

/// <summary>
/// The rewarded video. Only a video watched to the end grants, and it grants what <see cref="ad_name"/>
/// names: "battle_point", "box", "bonus" or "powerx2".
/// </summary>
/// <remarks>
/// On the desktop the video service is the engine's local stand-in: a "video" is a screen over
/// everything, marked as a stand-in, with a count-down and a skip button. It finishes when the
/// count-down runs out (real seconds: the speed button does not shorten it) and is skipped by the
/// button; the game goes on behind it. Tests can end it at once with <see cref="video_finish"/>,
/// <see cref="video_skip"/> or <see cref="video_fail"/>, or take the video away (<see cref="video_ready"/>).
/// </remarks>
public sealed class videoads : Component
{
    public const string placement = "rewardedVideo";

    /// <summary>The reward the next finished video grants; a grant does not clear it.</summary>
    public static string ad_name = "";

    /// <summary>Puts the requested reward back to none (a new play scene).</summary>
    public static void reset_statics() => ad_name = "";

    /// <summary>The video service's game identifier, a build-time setting.</summary>
    public string androidGameId = "";

    public bool testMode = true;

    /// <summary>The shop, which takes the x2 power and bonus gift grants.</summary>
    public shop_script shop_manager_shop_script = null!;

    // a show was asked for and its result has not come yet
    bool awaiting_result;

    SceneObject? overlay;
    Label? countdown_text, caption_text, skip_text;

    public videoads() => androidGameId = advert_settings.video_game_id;

    IRewardedVideo service => Engine.Services.Video;

    LocalRewardedVideo? local => Engine.Services.Video as LocalRewardedVideo;

    protected override void Start()
    {
        ad_name = "";
        testMode = advert_settings.video_test_mode;
        if (service.IsSupported && !service.IsInitialized) service.Initialize(androidGameId, testMode);
    }

    /// <summary>Shows a video when one is ready; its end comes to <see cref="HandleShowResult"/>.</summary>
    public void ShowRewardedVideo()
    {
        Log.Info("showAD");
        if (!service.IsReady(placement)) return;
        awaiting_result = true;
        service.Show(placement, HandleShowResult);
        if (local is { Showing: true }) overlay_show(true);
    }

    /// <summary>The end of a video: only a finished one grants, by <see cref="ad_name"/>.</summary>
    public void HandleShowResult(video_result result) => HandleShowResult(result switch
    {
        video_result.finished => VideoResult.Finished,
        video_result.skipped => VideoResult.Skipped,
        _ => VideoResult.Failed,
    });

    public void HandleShowResult(VideoResult result)
    {
        overlay_show(false);
        // a service that reports one video twice must not pay it twice
        if (!awaiting_result)
        {
            Log.Warn($"a video result ({result}) came with no video asked for; ignored");
            return;
        }
        awaiting_result = false;

        switch (result)
        {
            case VideoResult.Failed:
                Log.Error("The ad failed to be shown.");
                return;
            case VideoResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                return;
        }
        Log.Info("The ad was successfully shown.");
        switch (ad_name)
        {
            case "battle_point":
                game_manager_script.game_manager_script_singleton?.battle_point_plus();
                break;
            case "powerx2":
                shop_manager_shop_script.x2_time_go();
                break;
            case "bonus":
                shop_manager_shop_script.bonus_time_go();
                break;
            case "box":
                effect_manager.effect_manager_singlton?.box_open();
                break;
        }
    }

    // ---- the stand-in service, for tests and for the stand-in's own screen ----

    /// <summary>Whether the stand-in has a video to show.</summary>
    public bool video_ready
    {
        get => local?.HasVideo ?? service.IsReady(placement);
        set { if (local != null) local.HasVideo = value; }
    }

    /// <summary>How long the stand-in's video runs, in real seconds.</summary>
    public float video_seconds
    {
        get => local?.Length ?? 0;
        set { if (local != null) local.Length = value; }
    }

    public bool video_showing => local?.Showing ?? awaiting_result;

    public float video_left => local?.SecondsLeft ?? 0;

    public int video_shown_count => local?.ShowCount ?? 0;

    public void video_finish() => local?.Finish();

    public void video_skip() => local?.Skip();

    public void video_fail() => local?.Fail();

    protected override void Update()
    {
        if (local is not { Showing: true } video) return;
        video.Advance(Time.UnscaledDeltaTime);
        if (video.Showing) countdown_show();
    }

    void countdown_show()
    {
        if (countdown_text != null && local != null)
            countdown_text.text = ((int)MathF.Ceiling(local.SecondsLeft)).ToString(CultureInfo.InvariantCulture);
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
        caption_text!.text = shop_text_table.now("video_caption");
        skip_text!.text = shop_text_table.now("video_skip");
        overlay!.SetActive(true);
        countdown_show();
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
        caption_text = ui_build.Text(overlay, "video_caption", 0, -140, 600, 60, "", 36, color: Color.FromBytes(200, 200, 220));
        countdown_text = ui_build.Text(overlay, "video_countdown_text", 0, 300, 200, 90, "", 72);
        var skip = ui_build.Button(overlay, "video_skip_btn", 0, -300, 280, 90, video_skip,
            SpriteArt.Named("video_skip_face", SpriteShape.RoundedRectangle, Color.FromBytes(90, 90, 110), Color.white, "", 192, 72),
            caption: " ", captionSize: 36);
        skip_text = skip.Object.Find("video_skip_btn_text")!.GetComponent<Label>();
    }
}
