using Raylib_cs;

namespace Glimmerhold.Platform;

/// <summary>The edges of an upright rectangle in canvas pixels, as the renderer places its corners.</summary>
internal readonly record struct Edges(float Left, float Top, float Right, float Bottom);

/// <summary>
/// The opaque upright rectangles drawn later in a frame (a panel, the ground, a menu screen's
/// back), walked from the last draw back to the first: whatever lies wholly beneath one cannot
/// show, and a plain rectangle partly beneath one need only be drawn where it still shows. With
/// the software renderer every pixel painted over costs the processor, and the stage beneath a
/// menu screen was painted whole at every frame.
/// </summary>
internal sealed class OpaqueCovers
{
    readonly record struct Cover(Edges Canvas, Rectangle Window, Rectangle Seen, bool LeftOwn, bool TopOwn, bool RightOwn, bool BottomOwn);

    readonly List<Cover> covers = new();

    public int Count => covers.Count;

    public void Clear() => covers.Clear();

    /// <summary>
    /// A rectangle of full alpha, unturned, at <paramref name="canvas"/> (landing on
    /// <paramref name="window"/>) under the <paramref name="scissor"/> in force, drawn after every
    /// draw asked about from here on.
    /// </summary>
    public void Add(Edges canvas, Rectangle window, Rectangle scissor)
    {
        var seen = RaylibDraw.Intersect(scissor, window);
        if (seen.Width <= 0 || seen.Height <= 0) return;
        // an edge the scissor cuts is not the rectangle's own: what it covers ends at the scissor there
        covers.Add(new(canvas, window, seen,
            window.X >= scissor.X, window.Y >= scissor.Y,
            window.X + window.Width <= scissor.X + scissor.Width, window.Y + window.Height <= scissor.Y + scissor.Height));
    }

    /// <summary>True when every pixel a draw within <paramref name="box"/> under <paramref name="scissor"/> (window pixels) could light is painted over later.</summary>
    public bool Hides(Rectangle box, Rectangle scissor)
    {
        var seen = RaylibDraw.Intersect(scissor, box);
        foreach (var c in covers)
            if (Contains(c.Seen, seen)) return true;
        return false;
    }

    static bool Contains(Rectangle o, Rectangle r) =>
        o.X <= r.X && o.Y <= r.Y && o.X + o.Width >= r.X + r.Width && o.Y + o.Height >= r.Y + r.Height;

    /// <summary>
    /// The part of a plain unturned rectangle at <paramref name="canvas"/> (landing on
    /// <paramref name="window"/>, under <paramref name="scissor"/>) that still shows: it is cut
    /// back along the edge of each cover that lies across its whole width or height, so the
    /// pixels left are exactly those no cover paints over there (the cut runs along the cover's
    /// own edge, shared by both). Null when nothing of it shows.
    /// </summary>
    public Edges? Trim(Edges canvas, Rectangle window, Rectangle scissor)
    {
        var seen = RaylibDraw.Intersect(scissor, window);
        if (seen.Width <= 0 || seen.Height <= 0) return null;
        var (l, t, r, b) = (canvas.Left, canvas.Top, canvas.Right, canvas.Bottom);
        // window edges of what is left, kept beside the canvas ones for the next cover's tests
        float wl = seen.X, wt = seen.Y, wr = seen.X + seen.Width, wb = seen.Y + seen.Height;
        bool cut;
        do
        {
            cut = false;
            foreach (var c in covers)
            {
                float cl = c.Seen.X, ct = c.Seen.Y, cr = c.Seen.X + c.Seen.Width, cb = c.Seen.Y + c.Seen.Height;
                if (cl <= wl && cr >= wr)
                {
                    if (ct <= wt && cb >= wb) return null;
                    // across the whole width, over the top part: what is left starts at the cover's bottom edge
                    if (ct <= wt && cb > wt && c.BottomOwn) { t = c.Canvas.Bottom; wt = cb; cut = true; }
                    else if (cb >= wb && ct < wb && c.TopOwn) { b = c.Canvas.Top; wb = ct; cut = true; }
                }
                else if (ct <= wt && cb >= wb)
                {
                    if (cl <= wl && cr > wl && c.RightOwn) { l = c.Canvas.Right; wl = cr; cut = true; }
                    else if (cr >= wr && cl < wr && c.LeftOwn) { r = c.Canvas.Left; wr = cl; cut = true; }
                }
                if (wl >= wr || wt >= wb) return null;
            }
        } while (cut);
        return new Edges(l, t, r, b);
    }
}
