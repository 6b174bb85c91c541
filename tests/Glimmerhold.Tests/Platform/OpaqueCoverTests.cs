using Glimmerhold.Platform.Hosting;
using Raylib_cs;

namespace Glimmerhold.Tests.Platform;

// canvas and window pixels one to one here, so a rectangle's edges serve as both
public sealed class OpaqueCoverTests
{
    static readonly Rectangle screen = new(0, 0, 720, 1280);

    static Rectangle R(Edges e) => new(e.Left, e.Top, e.Right - e.Left, e.Bottom - e.Top);

    static OpaqueCovers With(params (Edges e, Rectangle scissor)[] later)
    {
        var covers = new OpaqueCovers();
        foreach (var (e, s) in later) covers.Add(e, R(e), s);
        return covers;
    }

    // the pieces left to draw: the rectangle itself when no cover cuts it
    static List<Edges> Trim(OpaqueCovers covers, Edges e, Rectangle? scissor = null)
    {
        var pieces = new List<Edges>();
        if (!covers.Trim(e, R(e), scissor ?? screen, pieces)) pieces.Add(e);
        return pieces;
    }

    [Fact]
    public void the_sky_is_drawn_only_above_the_ground_that_covers_its_lower_part()
    {
        // the ground, wider than the canvas, over the lower 59 % of a sky as large as the canvas
        var covers = With((new Edges(-180, 524.8f, 900, 1400), screen));
        Assert.Equal([new Edges(0, 0, 720, 524.8f)], Trim(covers, new Edges(0, 0, 720, 1280)));
    }

    [Theory]
    //          cover left, top, right, bottom            rectangle left, top, right, bottom    left to draw (NaN: nothing)
    [InlineData(  0f, 300f, 720f, 1280f,                  0f,   0f, 720f, 1280f,                0f,   0f, 720f,  300f)] // over its lower part
    [InlineData(  0f,   0f, 720f,  200f,                  0f,   0f, 720f, 1280f,                0f, 200f, 720f, 1280f)] // over its upper part
    [InlineData(  0f,   0f, 300f, 1280f,                  0f,   0f, 720f, 1280f,              300f,   0f, 720f, 1280f)] // over its left part
    [InlineData(500f,   0f, 720f, 1280f,                  0f,   0f, 720f, 1280f,                0f,   0f, 500f, 1280f)] // over its right part
    [InlineData(  0f, 300f, 719f, 1280f,                  0f,   0f, 720f, 1280f,                0f,   0f, 720f, 1280f)] // a pixel short of its width: drawn whole
    [InlineData(100f, 100f, 200f,  200f,                  0f,   0f, 720f, 1280f,                0f,   0f, 720f, 1280f)] // across neither its width nor its height: drawn whole
    [InlineData(  0f,   0f, 720f, 1280f,                 10f,  10f, 100f,  100f,            float.NaN, 0f,  0f,    0f)] // wholly beneath: left out
    public void a_plain_rectangle_is_cut_back_along_the_edge_of_a_panel_across_it(
        float cl, float ct, float cr, float cb, float l, float t, float r, float b, float el, float et, float er, float eb)
    {
        var left = Trim(With((new Edges(cl, ct, cr, cb), screen)), new Edges(l, t, r, b));
        Assert.Equal(float.IsNaN(el) ? [] : [new Edges(el, et, er, eb)], left);
    }

    [Fact]
    public void a_panel_across_the_middle_cuts_a_rectangle_in_two()
    {
        // the shop's opaque screen over the middle of the ground: the ground shows above and below it only
        var covers = With((new Edges(-10, 700, 730, 1100), screen));
        Assert.Equal([new Edges(0, 500, 720, 700), new Edges(0, 1100, 720, 1280)], Trim(covers, new Edges(0, 500, 720, 1280)));
        // upright across the middle of its width the same; a menu bar then takes the lower piece's bottom
        var two = With((new Edges(300, 0, 400, 1280), screen), (new Edges(0, 1200, 720, 1280), screen));
        Assert.Equal([new Edges(0, 0, 300, 1200), new Edges(400, 0, 720, 1200)], Trim(two, new Edges(0, 0, 720, 1280)));
    }

    [Fact]
    public void a_panel_the_scissor_cuts_covers_only_what_the_scissor_lets_through()
    {
        // a list's opaque row, clipped by the list's scissor to rows 400..600
        var row = new Edges(0, 300, 720, 700);
        var covers = With((row, new Rectangle(0, 400, 720, 200)));
        // a rectangle ending in the row's painted part is not cut at the row's own top edge, which the
        // scissor hides: rows 300..400 would be left unpainted
        Assert.Equal([new Edges(0, 0, 720, 600)], Trim(covers, new Edges(0, 0, 720, 600)));
        Assert.Equal([new Edges(0, 500, 720, 1280)], Trim(covers, new Edges(0, 500, 720, 1280)));
        // nor cut in two across the rows it paints
        Assert.Equal([new Edges(0, 0, 720, 1280)], Trim(covers, new Edges(0, 0, 720, 1280)));
        Assert.True(covers.Hides(new Rectangle(50, 450, 100, 100), screen));
        Assert.False(covers.Hides(new Rectangle(50, 350, 100, 100), screen));
    }

    [Fact]
    public void a_picture_is_left_out_only_when_wholly_beneath_a_later_panel()
    {
        var covers = With((new Edges(0, 500, 720, 1280), screen));
        Assert.True(covers.Hides(new Rectangle(100, 500, 64, 64), screen));
        Assert.False(covers.Hides(new Rectangle(100, 499.5f, 64, 64), screen));
        // what its own scissor keeps of it is what counts
        Assert.True(covers.Hides(new Rectangle(100, 450, 64, 64), new Rectangle(0, 500, 720, 780)));
    }

    [Fact]
    public void covers_take_turns_cutting_a_rectangle()
    {
        // a header over the top, a menu bar over the bottom, a side panel over the rest's left part
        var covers = With(
            (new Edges(0, 0, 720, 100), screen),
            (new Edges(0, 1100, 720, 1280), screen),
            (new Edges(0, 100, 200, 1100), screen));
        Assert.Equal([new Edges(200, 100, 720, 1100)], Trim(covers, new Edges(0, 0, 720, 1280)));
        Assert.Empty(Trim(With((new Edges(0, 0, 720, 700), screen), (new Edges(0, 600, 720, 1280), screen)), new Edges(0, 0, 720, 1280)));
    }
}
