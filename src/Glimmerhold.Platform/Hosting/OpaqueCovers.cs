using Raylib_cs;

namespace Glimmerhold.Platform.Hosting;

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
    /// The parts of a plain unturned rectangle at <paramref name="canvas"/> (landing on
    /// <paramref name="window"/>, under <paramref name="scissor"/>) that still show, added to
    /// <paramref name="pieces"/>: it is cut along the edges of each cover that lies across its
    /// whole width or height (in two when the cover crosses its middle), so the pixels left are
    /// exactly those no cover paints over (each cut runs along the cover's own edge, shared by
    /// both). False, and nothing added, when no cover reaches it and it is drawn whole; true with
    /// nothing added when nothing of it shows.
    /// </summary>
    public bool Trim(Edges canvas, Rectangle window, Rectangle scissor, List<Edges> pieces)
    {
        var seen = RaylibDraw.Intersect(scissor, window);
        if (seen.Width <= 0 || seen.Height <= 0) return true;
        // what is left of each piece, in canvas edges and in window edges for the covers' tests
        work.Clear();
        work.Add((canvas, seen.X, seen.Y, seen.X + seen.Width, seen.Y + seen.Height));
        bool changed = false;
        while (work.Count > 0)
        {
            var (e, wl, wt, wr, wb) = work[^1];
            work.RemoveAt(work.Count - 1);
            bool gone = false, cut = true;
            while (cut && !gone)
            {
                cut = false;
                foreach (var c in covers)
                {
                    float cl = c.Seen.X, ct = c.Seen.Y, cr = c.Seen.X + c.Seen.Width, cb = c.Seen.Y + c.Seen.Height;
                    if (cr <= wl || cl >= wr || cb <= wt || ct >= wb) continue;
                    bool acrossWidth = cl <= wl && cr >= wr, acrossHeight = ct <= wt && cb >= wb;
                    if (acrossWidth && acrossHeight) { gone = true; break; }
                    if (acrossWidth)
                    {
                        bool overTop = ct <= wt, overBottom = cb >= wb;
                        if (overTop && c.BottomOwn) { e = e with { Top = c.Canvas.Bottom }; wt = cb; cut = true; }
                        else if (overBottom && c.TopOwn) { e = e with { Bottom = c.Canvas.Top }; wb = ct; cut = true; }
                        else if (!overTop && !overBottom && c.TopOwn && c.BottomOwn)
                        {
                            // across the middle: the part below goes on as a piece of its own
                            work.Add((e with { Top = c.Canvas.Bottom }, wl, cb, wr, wb));
                            e = e with { Bottom = c.Canvas.Top };
                            wb = ct;
                            cut = true;
                        }
                    }
                    else if (acrossHeight)
                    {
                        bool overLeft = cl <= wl, overRight = cr >= wr;
                        if (overLeft && c.RightOwn) { e = e with { Left = c.Canvas.Right }; wl = cr; cut = true; }
                        else if (overRight && c.LeftOwn) { e = e with { Right = c.Canvas.Left }; wr = cl; cut = true; }
                        else if (!overLeft && !overRight && c.LeftOwn && c.RightOwn)
                        {
                            work.Add((e with { Left = c.Canvas.Right }, cr, wt, wr, wb));
                            e = e with { Right = c.Canvas.Left };
                            wr = cl;
                            cut = true;
                        }
                    }
                    if (cut) { changed = true; break; }
                }
                if (wl >= wr || wt >= wb) gone = true;
            }
            if (gone) changed = true;
            else pieces.Add(e);
        }
        if (!changed) pieces.RemoveAt(pieces.Count - 1);
        return changed;
    }

    readonly List<(Edges e, float wl, float wt, float wr, float wb)> work = new();
}
