using System.Numerics;
using Glimmerhold.Platform.Hosting;
using Raylib_cs;

namespace Glimmerhold.Tests.Platform;

public sealed class DrawCullingTests
{
    // the window's scissor for a clip from (100.4, 50.6) to (300.2, 250): the covering whole pixels, 100..301 by 50..250
    static readonly Rectangle scissor = DrawCulling.ScissorOf(new Rectangle(100.4f, 50.6f, 199.8f, 199.4f));

    [Fact]
    public void the_scissor_is_the_whole_pixels_a_clip_touches() =>
        Assert.Equal(new Rectangle(100, 50, 201, 200), scissor);

    [Theory]
    //           box x, y, width, height           left out
    [InlineData(150f, 100f, 20f, 20f,            false)] // well inside
    [InlineData( 80f, 100f, 20.5f, 20f,          false)] // reaches half a pixel into the left column the scissor lets through
    [InlineData( 80f, 100f, 20f, 20f,            true)]  // ends on the scissor's left edge: lights no pixel inside
    [InlineData(300.9f, 100f, 20f, 20f,          false)] // starts inside the last column (the clip only covered part of it)
    [InlineData(301f, 100f, 20f, 20f,            true)]  // starts on the scissor's right edge
    [InlineData(150f, 250f, 20f, 20f,            true)]  // below it
    [InlineData(150f, 30f, 20f, 20f,             true)]  // above it, ending on its top edge
    [InlineData(150f, 30f, 20f, 20.1f,           false)] // a tenth of a pixel further down is inside
    [InlineData(150f, 100f, 0f, 20f,             true)]  // no width: nothing to draw
    public void a_draw_wholly_outside_the_clip_is_left_out(float x, float y, float w, float h, bool culled) =>
        Assert.Equal(culled, DrawCulling.Outside(new Rectangle(x, y, w, h), scissor));

    [Theory]
    [InlineData(0,   true)]
    [InlineData(1,   false)]
    [InlineData(255, false)]
    public void only_a_wholly_transparent_colour_is_left_out(int alpha, bool culled) =>
        Assert.Equal(culled, DrawCulling.Transparent(new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)alpha)));

    [Fact]
    public void a_colour_that_rounds_to_alpha_0_is_left_out() =>
        Assert.True(DrawCulling.Transparent(RaylibDraw.ToRay(new Glimmerhold.Platform.Graphics.Color(1, 1, 1, 0.0015f))));

    [Fact]
    public void a_turned_shape_is_judged_by_the_box_its_corners_reach()
    {
        // a 100 x 10 bar turned upright reaches 50 above and below its centre, though unturned it stays 5 from it
        var upright = DrawCulling.Bounds(new Vector2(200, 100), 100, 10, 90);
        Assert.InRange(upright.Y, 49f, 50.01f);
        Assert.InRange(upright.Height, 100f, 101.01f);
        Assert.False(DrawCulling.Outside(upright, new Rectangle(0, 0, 400, 60)));
        Assert.True(DrawCulling.Outside(DrawCulling.Bounds(new Vector2(200, 100), 100, 10, 0), new Rectangle(0, 0, 400, 60)));
    }

    [Fact]
    public void a_text_is_kept_while_any_glyph_could_reach_the_clip()
    {
        var clip = new Rectangle(0, 0, 400, 100);
        // a line starting just below the clip may have accents reaching up into it
        Assert.False(DrawCulling.Outside(DrawCulling.TextBounds(new Vector2(10, 110), 80, 30), clip));
        Assert.True(DrawCulling.Outside(DrawCulling.TextBounds(new Vector2(10, 140), 80, 30), clip));
        // a line starting left of the clip is kept while its width reaches in
        Assert.False(DrawCulling.Outside(DrawCulling.TextBounds(new Vector2(-100, 10), 80, 30), clip));
        Assert.True(DrawCulling.Outside(DrawCulling.TextBounds(new Vector2(-200, 10), 80, 30), clip));
    }
}
