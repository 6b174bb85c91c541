using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Glimmerhold.Platform;

/// <summary>Draws the canvas with Raylib into the canvas texture (origin top-left, y down).</summary>
internal sealed class RaylibDraw : IDraw
{
    readonly int canvasW, canvasH;
    readonly Stack<Rectangle> clips = new();

    public RaylibDraw(int canvasWidth, int canvasHeight)
    {
        canvasW = canvasWidth;
        canvasH = canvasHeight;
    }

    public Font Font { get; set; }

    public int Generation { get; set; }

    public int DrawCalls { get; set; }

    Vector2 Px(Vector2 c) => new(canvasW / 2f + c.X, canvasH / 2f - c.Y);

    internal static RColor ToRay(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.g * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.a * 255), 0, 255));

    public float MeasureWidth(string text, float fontSize)
    {
        if (text.Length == 0) return 0;
        var bs = Font.BaseSize <= 0 ? 10 : Font.BaseSize;
        return Raylib.MeasureTextEx(Font, text, fontSize, fontSize / bs).X;
    }

    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color tint)
    {
        // a flat area costs a texture of its own for nothing (the stage sky and ground were a MB each)
        if (sprite.IsFlat)
        {
            Rect(center, size, rotation, sprite.Fill * tint);
            return;
        }
        var tex = SpriteBaker.TextureOf(sprite);
        var p = Px(center);
        var flip = size.X < 0;
        var w = MathF.Abs(size.X);
        var src = new Rectangle(0, 0, flip ? -tex.Width : tex.Width, tex.Height);
        var dst = new Rectangle(p.X, p.Y, w, MathF.Abs(size.Y));
        Raylib.DrawTexturePro(tex, src, dst, new Vector2(w / 2, MathF.Abs(size.Y) / 2), -rotation, ToRay(tint));
        DrawCalls++;
    }

    public void Rect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        var p = Px(center);
        Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, MathF.Abs(size.X), MathF.Abs(size.Y)),
            new Vector2(MathF.Abs(size.X) / 2, MathF.Abs(size.Y) / 2), -rotation, ToRay(color));
        DrawCalls++;
    }

    public void Circle(Vector2 center, float radius, Color color)
    {
        Raylib.DrawCircleV(Px(center), radius, ToRay(color));
        DrawCalls++;
    }

    public void Sector(Vector2 center, float radius, float startDeg, float endDeg, Color color)
    {
        // 0 = up, clockwise; Raylib measures from the right, clockwise on a y-down screen
        Raylib.DrawCircleSector(Px(center), radius, startDeg - 90, endDeg - 90, 48, ToRay(color));
        DrawCalls++;
    }

    public void Text(string text, Vector2 topLeft, float fontSize, Color color)
    {
        if (text.Length == 0) return;
        var bs = Font.BaseSize <= 0 ? 10 : Font.BaseSize;
        Raylib.DrawTextEx(Font, text, Px(topLeft), fontSize, fontSize / bs, ToRay(color));
        DrawCalls++;
    }

    public void PushClip(Vector2 center, Vector2 size)
    {
        var p = Px(center);
        var r = new Rectangle(p.X - MathF.Abs(size.X) / 2, p.Y - MathF.Abs(size.Y) / 2, MathF.Abs(size.X), MathF.Abs(size.Y));
        if (clips.Count > 0) r = Intersect(clips.Peek(), r);
        clips.Push(r);
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    /// <summary>The part two rectangles share (empty when none).</summary>
    internal static Rectangle Intersect(Rectangle o, Rectangle r)
    {
        var x0 = MathF.Max(o.X, r.X); var y0 = MathF.Max(o.Y, r.Y);
        var x1 = MathF.Min(o.X + o.Width, r.X + r.Width); var y1 = MathF.Min(o.Y + o.Height, r.Y + r.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
        if (clips.Count == 0) Raylib.EndScissorMode();
        else
        {
            var r = clips.Peek();
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
    }
}

/// <summary>Paints each generated picture once into a texture.</summary>
internal static class SpriteBaker
{
    static readonly List<Texture2D> baked = new();

    public static Texture2D TextureOf(Sprite s)
    {
        if (s.HostData is Texture2D t) return t;
        var img = Paint(s);
        t = Raylib.LoadTextureFromImage(img);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.UnloadImage(img);
        s.HostData = t;
        baked.Add(t);
        return t;
    }

    public static void UnloadAll()
    {
        foreach (var t in baked) Raylib.UnloadTexture(t);
        baked.Clear();
    }

    static Image Paint(Sprite s)
    {
        int w = Math.Max(4, s.Width), h = Math.Max(4, s.Height);
        var img = Raylib.GenImageColor(w, h, new RColor(0, 0, 0, 0));
        var fill = RaylibDraw.ToRay(s.Fill);
        var accent = RaylibDraw.ToRay(s.Accent);
        var dark = RaylibDraw.ToRay(new Color(s.Fill.r * 0.55f, s.Fill.g * 0.55f, s.Fill.b * 0.55f, s.Fill.a));
        int cx = w / 2, cy = h / 2, r = Math.Min(w, h) / 2 - 1;
        switch (s.Shape)
        {
            case SpriteShape.Rectangle:
                Raylib.ImageDrawRectangle(ref img, 0, 0, w, h, dark);
                Raylib.ImageDrawRectangle(ref img, 3, 3, w - 6, h - 6, fill);
                break;
            case SpriteShape.RoundedRectangle:
            case SpriteShape.Bar:
                RoundRect(ref img, 0, 0, w, h, Math.Min(w, h) / 4, dark);
                RoundRect(ref img, 3, 3, w - 6, h - 6, Math.Min(w, h) / 4 - 2, fill);
                Raylib.ImageDrawRectangle(ref img, Math.Min(w, h) / 4, 5, w - Math.Min(w, h) / 2, Math.Max(2, h / 8),
                    new RColor((byte)255, (byte)255, (byte)255, (byte)60));
                break;
            case SpriteShape.Frame:
                Raylib.ImageDrawRectangle(ref img, 0, 0, w, h, accent);
                Raylib.ImageDrawRectangle(ref img, 6, 6, w - 12, h - 12, fill);
                break;
            case SpriteShape.Circle:
            case SpriteShape.Orb:
                Raylib.ImageDrawCircle(ref img, cx, cy, r, dark);
                Raylib.ImageDrawCircle(ref img, cx, cy, r - 4, fill);
                Raylib.ImageDrawCircle(ref img, cx - r / 3, cy - r / 3, Math.Max(2, r / 5), new RColor((byte)255, (byte)255, (byte)255, (byte)150));
                break;
            case SpriteShape.Coin:
                Raylib.ImageDrawCircle(ref img, cx, cy, r, RaylibDraw.ToRay(Color.FromBytes(170, 120, 10)));
                Raylib.ImageDrawCircle(ref img, cx, cy, r - 5, RaylibDraw.ToRay(Color.FromBytes(255, 205, 40)));
                Raylib.ImageDrawCircle(ref img, cx, cy, r / 2, RaylibDraw.ToRay(Color.FromBytes(240, 175, 20)));
                break;
            case SpriteShape.Diamond:
            case SpriteShape.Gem:
                Poly(ref img, cx, cy, r, 4, 0, dark);
                Poly(ref img, cx, cy, r - 5, 4, 0, fill);
                break;
            case SpriteShape.Triangle:
                Poly(ref img, cx, cy + r / 6, r, 3, 0, dark);
                Poly(ref img, cx, cy + r / 6, r - 6, 3, 0, fill);
                break;
            case SpriteShape.Hexagon:
                Poly(ref img, cx, cy, r, 6, 30, dark);
                Poly(ref img, cx, cy, r - 5, 6, 30, fill);
                break;
            case SpriteShape.Star:
                Star(ref img, cx, cy, r, dark);
                Star(ref img, cx, cy, r - 6, fill);
                break;
            case SpriteShape.Castle:
                Castle(ref img, w, h, fill, dark, accent);
                break;
        }
        if (s.Glyph == "creature") Face(ref img, cx, cy, r, accent);
        else if (s.Glyph.Length > 0 && s.Glyph.All(ch => ch < 128))
        {
            int size = Math.Max(10, Math.Min(h / 3, (int)(w / (0.7f * s.Glyph.Length + 0.5f))));
            int tw = Raylib.MeasureText(s.Glyph, size);
            var ink = new RColor((byte)255, (byte)255, (byte)255, (byte)235);
            Raylib.ImageDrawText(ref img, s.Glyph, cx - tw / 2 + 1, cy - size / 2 + 1, size, new RColor((byte)0, (byte)0, (byte)0, (byte)140));
            Raylib.ImageDrawText(ref img, s.Glyph, cx - tw / 2, cy - size / 2, size, ink);
        }
        return img;
    }

    static void RoundRect(ref Image img, int x, int y, int w, int h, int rad, RColor c)
    {
        rad = Math.Max(1, Math.Min(rad, Math.Min(w, h) / 2));
        Raylib.ImageDrawRectangle(ref img, x + rad, y, w - 2 * rad, h, c);
        Raylib.ImageDrawRectangle(ref img, x, y + rad, w, h - 2 * rad, c);
        Raylib.ImageDrawCircle(ref img, x + rad, y + rad, rad, c);
        Raylib.ImageDrawCircle(ref img, x + w - rad - 1, y + rad, rad, c);
        Raylib.ImageDrawCircle(ref img, x + rad, y + h - rad - 1, rad, c);
        Raylib.ImageDrawCircle(ref img, x + w - rad - 1, y + h - rad - 1, rad, c);
    }

    static void Poly(ref Image img, int cx, int cy, int r, int sides, float startDeg, RColor c)
    {
        var center = new Vector2(cx, cy);
        for (int i = 0; i < sides; i++)
        {
            float a0 = (startDeg + i * 360f / sides - 90) * MathF.PI / 180f;
            float a1 = (startDeg + (i + 1) * 360f / sides - 90) * MathF.PI / 180f;
            var p0 = center + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r;
            var p1 = center + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r;
            Tri(ref img, center, p0, p1, c);
        }
    }

    static void Star(ref Image img, int cx, int cy, int r, RColor c)
    {
        var center = new Vector2(cx, cy);
        for (int i = 0; i < 10; i++)
        {
            float a0 = (i * 36 - 90) * MathF.PI / 180f, a1 = ((i + 1) * 36 - 90) * MathF.PI / 180f;
            float r0 = i % 2 == 0 ? r : r * 0.45f, r1 = i % 2 == 0 ? r * 0.45f : r;
            Tri(ref img, center, center + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0, center + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1, c);
        }
    }

    static void Tri(ref Image img, Vector2 a, Vector2 b, Vector2 c, RColor col)
    {
        // Raylib wants counter-clockwise order on screen; try both windings
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.ImageDrawTriangle(ref img, a, c, b, col);
        else Raylib.ImageDrawTriangle(ref img, a, b, c, col);
    }

    static void Castle(ref Image img, int w, int h, RColor fill, RColor dark, RColor accent)
    {
        int bw = w * 3 / 4, bh = h / 2, bx = (w - bw) / 2, by = h - bh - 2;
        Raylib.ImageDrawRectangle(ref img, bx, by, bw, bh, dark);
        Raylib.ImageDrawRectangle(ref img, bx + 4, by + 4, bw - 8, bh - 8, fill);
        int tw = w / 5;
        for (int i = 0; i < 2; i++)
        {
            int tx = i == 0 ? 2 : w - tw - 2;
            Raylib.ImageDrawRectangle(ref img, tx, h / 4, tw, h * 3 / 4 - 2, dark);
            Raylib.ImageDrawRectangle(ref img, tx + 3, h / 4 + 3, tw - 6, h * 3 / 4 - 8, fill);
            Tri(ref img, new Vector2(tx - 3, h / 4f), new Vector2(tx + tw + 3, h / 4f), new Vector2(tx + tw / 2f, h / 4f - tw), accent);
        }
        for (int i = 0; i < 4; i++)
            Raylib.ImageDrawRectangle(ref img, bx + 6 + i * (bw - 12) / 4, by - h / 14, (bw - 12) / 8, h / 14, dark);
        Raylib.ImageDrawRectangle(ref img, w / 2 - w / 12, h - h / 5 - 2, w / 6, h / 5, new RColor((byte)40, (byte)25, (byte)15, (byte)255));
        Raylib.ImageDrawCircle(ref img, w / 2, h - h / 5 - 2, w / 12, new RColor((byte)40, (byte)25, (byte)15, (byte)255));
    }

    static void Face(ref Image img, int cx, int cy, int r, RColor accent)
    {
        var white = new RColor((byte)255, (byte)255, (byte)255, (byte)255);
        var black = new RColor((byte)20, (byte)20, (byte)30, (byte)255);
        int ex = r / 3, ey = cy - r / 6, er = Math.Max(3, r / 6);
        Raylib.ImageDrawCircle(ref img, cx - ex, ey, er, white);
        Raylib.ImageDrawCircle(ref img, cx + ex, ey, er, white);
        Raylib.ImageDrawCircle(ref img, cx - ex + er / 3, ey, er / 2, black);
        Raylib.ImageDrawCircle(ref img, cx + ex + er / 3, ey, er / 2, black);
        Raylib.ImageDrawRectangle(ref img, cx - r / 4, cy + r / 4, r / 2, Math.Max(2, r / 10), accent);
        Raylib.ImageDrawCircle(ref img, cx - r / 2, cy - r + r / 5, r / 6, accent);
        Raylib.ImageDrawCircle(ref img, cx + r / 2, cy - r + r / 5, r / 6, accent);
    }
}
