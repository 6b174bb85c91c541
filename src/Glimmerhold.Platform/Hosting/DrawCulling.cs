using System.Numerics;
using Raylib_cs;

namespace Glimmerhold.Platform.Hosting;

/// <summary>
/// Which draws cannot change a pixel and are left out before they reach the renderer: with the
/// software renderer every drawn pixel costs the processor, whether it shows or not. A draw
/// whose colour is wholly transparent blends to what is already there, and one wholly outside
/// the clip in force lights no pixel; what is left is drawn in the same order as before.
/// </summary>
internal static class DrawCulling
{
    /// <summary>A colour of alpha 0 (after rounding to the renderer's bytes) blends to the pixel already there.</summary>
    public static bool Transparent(Raylib_cs.Color c) => c.A == 0;

    /// <summary>The window pixels the scissor of <paramref name="clip"/> lets through (the covering ones, as <see cref="RaylibDraw.Scissor"/> sets them).</summary>
    public static Rectangle ScissorOf(Rectangle clip)
    {
        float x0 = MathF.Floor(clip.X), y0 = MathF.Floor(clip.Y);
        return new Rectangle(x0, y0, MathF.Ceiling(clip.X + clip.Width) - x0, MathF.Ceiling(clip.Y + clip.Height) - y0);
    }

    /// <summary>
    /// True when a shape within <paramref name="box"/> (window pixels) can light no pixel of the
    /// <paramref name="scissor"/>: a pixel is lit when its centre is inside the shape, so a box that
    /// only touches the scissor's edge lights none of its pixels.
    /// </summary>
    public static bool Outside(Rectangle box, Rectangle scissor) =>
        box.X + box.Width <= scissor.X || box.X >= scissor.X + scissor.Width ||
        box.Y + box.Height <= scissor.Y || box.Y >= scissor.Y + scissor.Height ||
        box.Width <= 0 || box.Height <= 0;

    /// <summary>The upright box a <paramref name="w"/> × <paramref name="h"/> rectangle centred at <paramref name="center"/> and turned by <paramref name="rotationDeg"/> stays within.</summary>
    public static Rectangle Bounds(Vector2 center, float w, float h, float rotationDeg)
    {
        if (rotationDeg % 360 != 0)
        {
            float r = rotationDeg * MathF.PI / 180f, c = MathF.Abs(MathF.Cos(r)), s = MathF.Abs(MathF.Sin(r));
            (w, h) = (w * c + h * s, w * s + h * c);
            // a hair wider: the renderer turns the corners with its own sine and cosine
            w += 1;
            h += 1;
        }
        return new Rectangle(center.X - w / 2, center.Y - h / 2, w, h);
    }

    /// <summary>
    /// The box one line of text drawn from <paramref name="topLeft"/> stays within, given its
    /// measured width: a glyph may reach a little above the line's top and below its font size
    /// (accents, descenders), so a font size of slack is left on every side.
    /// </summary>
    public static Rectangle TextBounds(Vector2 topLeft, float width, float fontSize) =>
        new(topLeft.X - fontSize, topLeft.Y - fontSize, width + 2 * fontSize, 3 * fontSize);
}
