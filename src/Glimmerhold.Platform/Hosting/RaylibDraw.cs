using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Color = Glimmerhold.Platform.Graphics.Color;

namespace Glimmerhold.Platform.Hosting;

/// <summary>
/// Draws the canvas with Raylib into the window (origin top-left, y down). A frame's draws are
/// gathered first and sent at <see cref="Flush"/>, in their order: what a later opaque panel
/// paints over is left out then, and a plain rectangle partly beneath one is drawn only where
/// it shows (<see cref="OpaqueCovers"/>), so the renderer paints each pixel fewer times.
/// </summary>
internal sealed class RaylibDraw : IDraw
{
    readonly int canvasW, canvasH;
    readonly Stack<Rectangle> clips = new();

    enum Kind : byte { Texture, Rect, Circle, Sector, Text, Clip }

    // one draw as Raylib takes it, with the window box it stays within and the scissor in force
    struct Op
    {
        public Kind Kind;
        public bool Skip, Trimmed, Flip;
        // a generated picture: its texture is taken at the flush, in order, as a picture drawn
        // larger later in the frame paints a new one and lets the smaller go
        public Sprite? Baked;
        public RColor Color;
        public Texture2D Texture;
        public Rectangle Src, Dst, Box, Scissor;
        public Vector2 Origin;
        public float A, B, C;
        public Edges Edges;
        // a rectangle cut back: the pieces of it that show, in pieces
        public int First, Pieces;
        public string? Text;
    }

    readonly List<Op> ops = new();
    readonly OpaqueCovers covers = new();
    readonly List<Edges> pieces = new();

    public RaylibDraw(int canvasWidth, int canvasHeight)
    {
        canvasW = canvasWidth;
        canvasH = canvasHeight;
    }

    public Font Font { get; set; }

    public int Generation { get; set; }

    /// <summary>Draws sent to the renderer at the last <see cref="Flush"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Where the canvas sits in the window, in window pixels: the calls come in canvas pixels and
    /// the caller's 2D camera scales them there; clips follow by hand (scissors are in window
    /// pixels) and never reach past it, as the letterbox bars stay black.
    /// </summary>
    public Rectangle Target
    {
        get => target;
        set
        {
            target = value;
            if (clips.Count == 0) scissor = DrawCulling.ScissorOf(value);
        }
    }

    Rectangle target;

    // the window pixels the clip in force lets through, which a draw must reach to be worth drawing
    Rectangle scissor;

    /// <summary>Draws left out at the last <see cref="Flush"/> as they could change no pixel (wholly transparent, wholly outside the clip, or beneath a later opaque panel).</summary>
    public int Culled { get; private set; }

    /// <summary>
    /// True when the canvas is plain black as the frame's draws begin (the window clears it so
    /// every frame), which lets <see cref="Flush"/> leave out the black that would land on black.
    /// </summary>
    public bool OnBlack { get; set; }

    /// <summary>Plain rectangles drawn in part at the last <see cref="Flush"/>, the rest being beneath a later opaque panel.</summary>
    public int Trimmed { get; private set; }

    int culledNow;

    static readonly Rectangle Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    /// <summary>True (and counted) when a draw of <paramref name="color"/> within <paramref name="box"/> (canvas pixels) could change no pixel.</summary>
    bool Culls(Rectangle box, RColor color, out Rectangle windowBox)
    {
        windowBox = ToWindow(box, target, canvasW);
        if (!DrawCulling.Transparent(color) && !DrawCulling.Outside(windowBox, scissor)) return false;
        culledNow++;
        return true;
    }

    void Add(Op op)
    {
        op.Scissor = scissor;
        ops.Add(op);
    }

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
        var p = Px(center);
        var flip = size.X < 0;
        var w = MathF.Abs(size.X);
        var h = MathF.Abs(size.Y);
        var dst = new Rectangle(p.X, p.Y, w, h);
        if (sprite.Sheet is { } sheet)
        {
            // a picture that cannot show needs no sheet: one faded out to nothing does not make
            // the window read and upload it
            if (DrawCulling.Transparent(ToRay(tint)))
            {
                culledNow++;
                return;
            }
            if (SheetTextures.Of(sheet) is { } sheetTex)
            {
                // an icon keeps its proportions inside a box of another shape, centred
                var fit = MathF.Min(w / sprite.Width, h / sprite.Height);
                var (fw, fh) = (sprite.Width * fit, sprite.Height * fit);
                var sheetTint = ToRay(tint * sprite.Tint);
                if (Culls(DrawCulling.Bounds(p, fw, fh, rotation), sheetTint, out var sheetBox)) return;
                var region = new Rectangle(sprite.SheetX, sprite.SheetY, flip ? -sprite.Width : sprite.Width, sprite.Height);
                Add(new Op { Kind = Kind.Texture, Texture = sheetTex, Src = region, Dst = new Rectangle(p.X, p.Y, fw, fh), Origin = new Vector2(fw / 2, fh / 2), A = -rotation, Color = sheetTint, Box = sheetBox });
                return;
            }
            sprite = sprite.StandIn ?? sprite;
        }
        var ray = ToRay(tint);
        // before the texture: a picture that never shows is not painted either
        if (Culls(DrawCulling.Bounds(p, w, h, rotation), ray, out var box)) return;
        Add(new Op { Kind = Kind.Texture, Baked = sprite, Flip = flip, Dst = dst, Origin = new Vector2(w / 2, h / 2), A = -rotation, Color = ray, Box = box });
    }

    public void Rect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        var p = Px(center);
        var ray = ToRay(color);
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        if (Culls(DrawCulling.Bounds(p, w, h, rotation), ray, out var box)) return;
        var origin = new Vector2(w / 2, h / 2);
        // the corners as the renderer places an unturned rectangle's, so a cut along one is the very same edge
        float l = p.X - origin.X, t = p.Y - origin.Y;
        Add(new Op { Kind = Kind.Rect, Dst = new Rectangle(p.X, p.Y, w, h), Origin = origin, A = -rotation, Color = ray, Box = box, Edges = new Edges(l, t, l + w, t + h) });
    }

    public void Circle(Vector2 center, float radius, Color color)
    {
        var p = Px(center);
        var ray = ToRay(color);
        if (Culls(DrawCulling.Bounds(p, 2 * radius, 2 * radius, 0), ray, out var box)) return;
        Add(new Op { Kind = Kind.Circle, Origin = p, A = radius, Color = ray, Box = box });
    }

    public void Sector(Vector2 center, float radius, float startDeg, float endDeg, Color color)
    {
        // 0 = up, clockwise; Raylib measures from the right, clockwise on a y-down screen
        var p = Px(center);
        var ray = ToRay(color);
        if (Culls(DrawCulling.Bounds(p, 2 * radius, 2 * radius, 0), ray, out var box)) return;
        Add(new Op { Kind = Kind.Sector, Origin = p, A = radius, B = startDeg - 90, C = endDeg - 90, Color = ray, Box = box });
    }

    public void Text(string text, Vector2 topLeft, float fontSize, Color color)
    {
        if (text.Length == 0) return;
        var bs = Font.BaseSize <= 0 ? 10 : Font.BaseSize;
        var p = Px(topLeft);
        var ray = ToRay(color);
        // the width unmeasured: two font sizes a character is more than any glyph of the game's fonts
        // takes; a line break starts another line further down, so such a text is only left out unseen
        var area = text.Contains('\n') ? Everywhere : DrawCulling.TextBounds(p, text.Length * 2 * fontSize, fontSize);
        if (Culls(area, ray, out var box)) return;
        Add(new Op { Kind = Kind.Text, Text = text, Origin = p, A = fontSize, B = fontSize / bs, Color = ray, Box = box });
    }

    public void PushClip(Vector2 center, Vector2 size)
    {
        var p = Px(center);
        var r = ToWindow(new Rectangle(p.X - MathF.Abs(size.X) / 2, p.Y - MathF.Abs(size.Y) / 2, MathF.Abs(size.X), MathF.Abs(size.Y)), Target, canvasW);
        r = Intersect(clips.Count > 0 ? clips.Peek() : Target, r);
        clips.Push(r);
        scissor = DrawCulling.ScissorOf(r);
        Add(new Op { Kind = Kind.Clip, Dst = r });
    }

    public void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
        var r = clips.Count > 0 ? clips.Peek() : Target;
        scissor = DrawCulling.ScissorOf(r);
        Add(new Op { Kind = Kind.Clip, Dst = r });
    }

    /// <summary>Sends the frame's draws gathered since the last call to the renderer, in their order, leaving out what later opaque panels paint over.</summary>
    public void Flush()
    {
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops);
        int culled = culledNow, trimmed = 0, sent = 0;
        covers.Clear();
        // from the last draw back: each one meets only the panels drawn after it
        for (int i = all.Length - 1; i >= 0; i--)
        {
            ref var op = ref all[i];
            if (op.Kind == Kind.Clip) continue;
            bool upright = op.Kind == Kind.Rect && op.A == 0;
            if (covers.Count > 0)
            {
                if (upright)
                {
                    op.First = pieces.Count;
                    if (covers.Trim(op.Edges, op.Box, op.Scissor, pieces))
                    {
                        op.Pieces = pieces.Count - op.First;
                        op.Skip = op.Pieces == 0;
                        op.Trimmed = !op.Skip;
                    }
                }
                else op.Skip = covers.Hides(op.Box, op.Scissor);
            }
            if (upright && op.Color.A == 255) covers.Add(op.Edges, op.Box, op.Scissor);
            if (op.Skip) culled++;
            else if (op.Trimmed) trimmed++;
        }
        // until something else lands there the canvas is the black it was cleared to, and black on
        // black, at any alpha, changes nothing (the loading screen opens on a black cover, and
        // leaving it out spares the renderer a shader to build before the first frame can show)
        bool blank = OnBlack;
        // an opaque plain shape replaces what is beneath it, so blending it with that changes no
        // pixel: the renderer paints it without reading the pixels first (the stage's sky and
        // ground alone are a whole canvas of them a frame)
        bool blending = true;
        foreach (ref var op in all)
        {
            if (op.Skip) continue;
            if (blank && op.Kind != Kind.Clip)
            {
                if (op.Kind == Kind.Rect && op.Color is { R: 0, G: 0, B: 0 })
                {
                    culled++;
                    continue;
                }
                blank = false;
            }
            if (op.Kind != Kind.Clip && blending != (op.Kind != Kind.Rect || op.Color.A != 255))
            {
                Rlgl.DrawRenderBatchActive();
                if (blending) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                blending = !blending;
            }
            switch (op.Kind)
            {
                case Kind.Texture when op.Baked is { } baked:
                    var tex = SpriteBaker.TextureOf(baked, op.Dst.Width, op.Dst.Height);
                    Raylib.DrawTexturePro(tex, new Rectangle(0, 0, op.Flip ? -tex.Width : tex.Width, tex.Height), op.Dst, op.Origin, op.A, op.Color);
                    break;
                case Kind.Texture: Raylib.DrawTexturePro(op.Texture, op.Src, op.Dst, op.Origin, op.A, op.Color); break;
                case Kind.Rect when op.Trimmed:
                    for (int k = 0; k < op.Pieces; k++) Quad(pieces[op.First + k], op.Color);
                    break;
                case Kind.Rect: Raylib.DrawRectanglePro(op.Dst, op.Origin, op.A, op.Color); break;
                case Kind.Circle: Raylib.DrawCircleV(op.Origin, op.A, op.Color); break;
                case Kind.Sector: Raylib.DrawCircleSector(op.Origin, op.A, op.B, op.C, 48, op.Color); break;
                case Kind.Text: Raylib.DrawTextEx(Font, op.Text!, op.Origin, op.A, op.B, op.Color); break;
                case Kind.Clip: Scissor(op.Dst); continue;
            }
            sent++;
        }
        if (!blending)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        ops.Clear();
        covers.Clear();
        pieces.Clear();
        culledNow = 0;
        (DrawCalls, Culled, Trimmed) = (sent, culled, trimmed);
    }

    /// <summary>An unturned rectangle of one colour with its corners exactly at <paramref name="e"/>, drawn as the renderer draws one.</summary>
    static void Quad(Edges e, RColor c)
    {
        var shapes = Raylib.GetShapesTexture();
        var sr = Raylib.GetShapesTextureRectangle();
        float u0 = sr.X / shapes.Width, v0 = sr.Y / shapes.Height, u1 = (sr.X + sr.Width) / shapes.Width, v1 = (sr.Y + sr.Height) / shapes.Height;
        Rlgl.SetTexture(shapes.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(e.Left, e.Top);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(e.Left, e.Bottom);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(e.Right, e.Bottom);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(e.Right, e.Top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A rectangle in canvas pixels as it lands in the window when the canvas fills <paramref name="target"/>.</summary>
    internal static Rectangle ToWindow(Rectangle r, Rectangle target, int canvasWidth)
    {
        float k = target.Width / canvasWidth;
        return new Rectangle(target.X + r.X * k, target.Y + r.Y * k, r.Width * k, r.Height * k);
    }

    /// <summary>Clips to whole window pixels, the covering ones: a partly covered pixel is drawn.</summary>
    internal static void Scissor(Rectangle r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x0, y0, (int)MathF.Ceiling(r.X + r.Width) - x0, (int)MathF.Ceiling(r.Y + r.Height) - y0);
    }

    /// <summary>The part two rectangles share (empty when none).</summary>
    internal static Rectangle Intersect(Rectangle o, Rectangle r)
    {
        var x0 = MathF.Max(o.X, r.X); var y0 = MathF.Max(o.Y, r.Y);
        var x1 = MathF.Min(o.X + o.Width, r.X + r.Width); var y1 = MathF.Min(o.Y + o.Height, r.Y + r.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>Loads each picture sheet once, the first time one of its pictures is drawn.</summary>
internal static class SheetTextures
{
    sealed record Loaded(Texture2D Texture);
    sealed record Missing;

    static readonly List<Texture2D> loaded = new();

    public static Texture2D? Of(PictureSheet sheet)
    {
        switch (sheet.HostData)
        {
            case Loaded l: return l.Texture;
            case Missing: return null;
        }
        var started = System.Diagnostics.Stopwatch.StartNew();
        var info = new FileInfo(sheet.Path);
        if (!info.Exists || info.Length != 2L * sheet.Width * sheet.Height)
        {
            // without this the game would ask for the file again at every draw; its stand-ins show instead
            Log.Warn($"pictures: {sheet.Path} is missing or not {sheet.Width}x{sheet.Height}; the generated stand-ins are drawn instead");
            sheet.HostData = new Missing();
            return null;
        }
        Texture2D t;
        unsafe
        {
            // read on a worker while the window opened, when the start-up asked for it
            if (sheet.TakePixels() is var ahead and not 0)
            {
                t = Raylib.LoadTextureFromImage(new Image { Data = (void*)ahead, Width = sheet.Width, Height = sheet.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
                System.Runtime.InteropServices.NativeMemory.Free((void*)ahead);
            }
            else
            {
                var img = Raylib.LoadImageRaw(sheet.Path, sheet.Width, sheet.Height, PixelFormat.UncompressedGrayAlpha, 0);
                if (img.Data == null)
                {
                    Log.Warn($"pictures: cannot read {sheet.Path}; the generated stand-ins are drawn instead");
                    sheet.HostData = new Missing();
                    return null;
                }
                t = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
            }
        }
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        loaded.Add(t);
        sheet.HostData = new Loaded(t);
        Log.Info($"pictures: {System.IO.Path.GetFileName(sheet.Path)} {t.Width}x{t.Height} loaded in {started.ElapsedMilliseconds} ms");
        return t;
    }

    public static void UnloadAll()
    {
        foreach (var t in loaded) Raylib.UnloadTexture(t);
        loaded.Clear();
    }
}

/// <summary>
/// Paints each generated picture into a texture at the size it is drawn on the canvas (never
/// above the picture's own size), painting it again, larger, only if it is later drawn larger.
/// </summary>
internal static class SpriteBaker
{
    sealed record Baked(Texture2D Texture, int Width, int Height);

    static readonly List<Texture2D> baked = new();

    public static Texture2D TextureOf(Sprite s, float drawWidth, float drawHeight)
    {
        int fullW = Math.Max(4, s.Width), fullH = Math.Max(4, s.Height);
        var last = s.HostData as Baked;
        if (PaintSize(fullW, fullH, drawWidth, drawHeight, last?.Width ?? 0, last?.Height ?? 0) is not { } size) return last!.Texture;
        var (w, h) = size;
        if (s.HostData is Baked old)
        {
            Raylib.UnloadTexture(old.Texture);
            baked.Remove(old.Texture);
        }
        var img = Paint(s, w, h);
        var t = Raylib.LoadTextureFromImage(img);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.UnloadImage(img);
        if (s.HostData is null) fullBytes += 4L * fullW * fullH;
        s.HostData = new Baked(t, w, h);
        baked.Add(t);
        return t;
    }

    /// <summary>
    /// The size to paint a picture of its own size <paramref name="fullW"/> × <paramref name="fullH"/>
    /// drawn at <paramref name="drawW"/> × <paramref name="drawH"/>, or null when the texture already
    /// painted at <paramref name="lastW"/> × <paramref name="lastH"/> (0: none) serves: never above its
    /// own size, in steps of 4 pixels, and at least twice the last size when it must grow, so a
    /// picture that grows into view is painted a few times, not every frame.
    /// </summary>
    internal static (int w, int h)? PaintSize(int fullW, int fullH, float drawW, float drawH, int lastW, int lastH)
    {
        if (lastW > 0)
        {
            bool big_enough = (lastW >= fullW || drawW <= lastW * 1.25f) && (lastH >= fullH || drawH <= lastH * 1.25f);
            if (big_enough) return null;
        }
        float k = Math.Max(drawW / fullW, drawH / fullH);
        if (lastW > 0) k = Math.Max(k, 2f * lastW / fullW);
        k = Math.Clamp(k, 0.0625f, 1f);
        return (Math.Clamp((int)MathF.Ceiling(fullW * k / 4) * 4, 4, fullW), Math.Clamp((int)MathF.Ceiling(fullH * k / 4) * 4, 4, fullH));
    }

    public static void UnloadAll()
    {
        long bytes = 0;
        foreach (var t in baked) bytes += 4L * t.Width * t.Height;
        Log.Info($"pictures: {baked.Count} generated textures held {bytes / 1024} KB at their drawn sizes ({fullBytes / 1024} KB at their own sizes)");
        foreach (var t in baked) Raylib.UnloadTexture(t);
        baked.Clear();
        fullBytes = 0;
        SheetTextures.UnloadAll();
    }

    // what the same textures would hold at the sizes their pictures name, for the log line above
    static long fullBytes;

    static Image Paint(Sprite s, int w, int h)
    {
        var img = Raylib.GenImageColor(w, h, new RColor(0, 0, 0, 0));
        var fill = RaylibDraw.ToRay(s.Fill);
        var accent = RaylibDraw.ToRay(s.Accent);
        var dark = RaylibDraw.ToRay(new Color(s.Fill.r * 0.55f, s.Fill.g * 0.55f, s.Fill.b * 0.55f, s.Fill.a));
        int cx = w / 2, cy = h / 2, r = Math.Min(w, h) / 2 - 1;
        int rim = Math.Max(1, Math.Min(w, h) / 32);
        switch (s.Shape)
        {
            case SpriteShape.Rectangle:
            case SpriteShape.Castle:
                Raylib.ImageDrawRectangle(ref img, 0, 0, w, h, dark);
                Raylib.ImageDrawRectangle(ref img, rim, rim, w - 2 * rim, h - 2 * rim, fill);
                break;
            case SpriteShape.RoundedRectangle:
            case SpriteShape.Bar:
                RoundRect(ref img, 0, 0, w, h, Math.Min(w, h) / 4, dark);
                RoundRect(ref img, rim, rim, w - 2 * rim, h - 2 * rim, Math.Min(w, h) / 4 - rim, fill);
                break;
            case SpriteShape.Frame:
                int edge = Math.Max(2, Math.Min(w, h) / 20);
                Raylib.ImageDrawRectangle(ref img, 0, 0, w, h, accent);
                Raylib.ImageDrawRectangle(ref img, edge, edge, w - 2 * edge, h - 2 * edge, fill);
                break;
            case SpriteShape.Circle:
            case SpriteShape.Orb:
            case SpriteShape.Coin:
                Raylib.ImageDrawCircle(ref img, cx, cy, r, dark);
                Raylib.ImageDrawCircle(ref img, cx, cy, r - 2 * rim, fill);
                if (s.Shape == SpriteShape.Orb)
                    Raylib.ImageDrawCircle(ref img, cx - r / 3, cy - r / 3, Math.Max(2, r / 5), new RColor((byte)255, (byte)255, (byte)255, (byte)150));
                break;
            case SpriteShape.Diamond:
            case SpriteShape.Gem:
                Poly(ref img, cx, cy, r, 4, 0, dark);
                Poly(ref img, cx, cy, r - 2 * rim, 4, 0, fill);
                break;
            case SpriteShape.Triangle:
                Poly(ref img, cx, cy + r / 6, r, 3, 0, dark);
                Poly(ref img, cx, cy + r / 6, r - 3 * rim, 3, 0, fill);
                break;
            case SpriteShape.Hexagon:
                Poly(ref img, cx, cy, r, 6, 30, dark);
                Poly(ref img, cx, cy, r - 2 * rim, 6, 30, fill);
                break;
            case SpriteShape.Star:
                Star(ref img, cx, cy, r, dark);
                Star(ref img, cx, cy, r - 3 * rim, fill);
                break;
        }
        if (s.Glyph.Length > 0 && s.Glyph.All(ch => ch < 128))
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
}
