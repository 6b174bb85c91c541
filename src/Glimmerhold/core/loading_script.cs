/*
 * One routine, begun in Start, steps the alpha of the two images frame by frame and then polls the
 * scene load until it is done. The image and label references must be set before Start runs, since
 * it writes to both images at once. Each stage waits for the one before, so loading adds its time
 * after the fades.
 */
using System.Collections;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

/// <summary>The loading scene: the maker's logo in and out, the cover lifted, then "play" loaded with a percentage.</summary>
public sealed class loading_script : Component
{
    public Label loading_text = null!;
    /// <summary>
    /// Runs from 0 to 100, unrounded, unlike the 0 to 1 that percent_of takes.
    /// </summary>
    public float load_progress;
    public int load_progress_int;
    public UiImage quva_logo_Image = null!;
    public UiImage black_img = null!;

    protected override void Start()
    {
        Engine.KeepScreenAwake = true;
        // The fade-in loop runs only while alpha is below 1, so the logo must start transparent.
        quva_logo_Image.color = Color.white.WithAlpha(0);
        black_img.color = Color.white.WithAlpha(1);
        StartRoutine(loading_start_corou());
    }

    /// <summary>The percentage shown for a load progress of 0 to 1.</summary>
    public static int percent_of(float progress)
    {
        var p = progress * 100f;
        var n = (int)MathF.Round(p, MidpointRounding.ToEven);
        // From 90 up the label reads 100: 0.42 gives 42, 0.93 gives 100.
        return n >= 90 ? 100 : n;
    }

    IEnumerator loading_start_corou()
    {
        // frame-stepped on purpose: these fades follow frames, not game time
        while (quva_logo_Image.color.a < 1f)
        {
            // Steps of 0.05 take about 20 frames.
            quva_logo_Image.color = quva_logo_Image.color.WithAlpha(quva_logo_Image.color.a + 0.05f);
            yield return null;
        }
        yield return Wait.Seconds(1f);
        while (quva_logo_Image.color.a > 0f)
        {
            quva_logo_Image.color = quva_logo_Image.color.WithAlpha(quva_logo_Image.color.a - 0.05f);
            yield return null;
        }
        while (black_img.color.a > 0f)
        {
            black_img.color = black_img.color.WithAlpha(black_img.color.a - 0.05f);
            yield return null;
        }
        var load = Engine.LoadSceneAsync("play");
        while (!load.IsDone)
        {
            load_progress = load.Progress * 100f;
            load_progress_int = percent_of(load.Progress);
            loading_text.text = load_progress_int + "%";
            yield return null;
        }
    }
}
