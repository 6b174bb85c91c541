/*
 * Turns a scene into a flat list of calls in Raylib's terms and plays that list back. Record has
 * SceneRenderer draw into this object, whose draw methods convert coordinates, drop what cannot
 * show and append the rest; a backward pass then takes out what later opaque rectangles hide. Set
 * Target before Record, call LoadTextures after it, then Replay as often as wanted, and Unload at
 * the end. The culling is judged against Target, so Replay needs the same rectangle.
 */
using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Scenes;
using Raylib_cs;
using GColor = Glimmerhold.Platform.Graphics.Color;
using RColor = Raylib_cs.Color;

namespace Glimmerhold.Bench;

/// <summary>
/// Records the draw calls of one frame of a scene, already turned into Raylib's arguments, and
/// replays them straight through Raylib: the floor the game's own frame is measured against.
/// </summary>
public sealed class DrawRecording(Func<(Font font, int generation)> fonts) : IDraw
{
    const int W = WindowHost.CanvasWidth, H = WindowHost.CanvasHeight;

    enum Kind { Texture, Rect, Circle, Sector, Text, Scissor, EndScissor }

    /// <summary>
    /// What a field holds depends on Kind. Origin is the pivot within Dst for textures and
    /// rectangles, but the centre of circles and sectors and the top left of text. A is a rotation,
    /// radius, start angle or font size; B is a sector's end angle, and a sector's radius sits in
    /// Dst.X.
    /// </summary>
    readonly record struct Call(Kind Kind, Rectangle Src, Rectangle Dst, Vector2 Origin, float A, float B, RColor Color, int Texture, string? Text);

    readonly List<Call> calls = [];
    readonly Stack<Rectangle> clips = new();
    readonly Dictionary<Sprite, int> spriteIndex = [];
    readonly List<(int w, int h)> textureSizes = [];
    Texture2D[] textures = [];

    public int Count => calls.Count;
    public int Generation => fonts().generation;

    /// <summary>
    /// The canvas has its origin in the middle with y up, Raylib at the top left with y down: (10,
    /// 20) becomes (W/2 + 10, H/2 - 20).
    /// </summary>
    static Vector2 Px(Vector2 c) => new(W / 2f + c.X, H / 2f - c.Y);

    static RColor Ray(GColor c) => RaylibDraw.ToRay(c);

    /// <summary>Where the canvas sits in the window: the draws the window leaves out (they could change no pixel there) are left out here too.</summary>
    public Rectangle Target { get; set; }

    public void Record(Scene scene)
    {
        calls.Clear();
        seen.Clear();
        clips.Clear();
        new SceneRenderer().Render(scene, this);
        LeaveOutCovered();
    }

    // beside each call: the window box it stays within and the scissor in force, as the window judges them
    readonly List<(Rectangle box, Rectangle scissor)> seen = [];
    readonly OpaqueCovers covers = new();
    readonly List<Edges> pieces = [];
    Rectangle lastBox, lastScissor;

    /// <summary>
    /// Leaves the box and scissor it works out, both in window pixels, in lastBox and lastScissor
    /// for the Add that follows, so a shape must pass through here before it is added.
    /// </summary>
    bool Culled(Rectangle box, RColor color)
    {
        var clip = RaylibDraw.Intersect(Target, clips.Count > 0 ? RaylibDraw.ToWindow(clips.Peek(), Target, W) : Target);
        (lastBox, lastScissor) = (RaylibDraw.ToWindow(box, Target, W), DrawCulling.ScissorOf(clip));
        return DrawCulling.Transparent(color) || DrawCulling.Outside(lastBox, lastScissor);
    }

    /// <summary>
    /// Keeps seen in step with calls, index for index. Scissor calls skip Culled and store the
    /// previous shape's boxes, which LeaveOutCovered does not read.
    /// </summary>
    void Add(Call c)
    {
        calls.Add(c);
        seen.Add((lastBox, lastScissor));
    }

    /// <summary>What the window leaves out beneath later opaque panels, and the plain rectangles it draws only in part.</summary>
    void LeaveOutCovered()
    {
        covers.Clear();
        var keep = new List<Call>(calls.Count);
        // Runs backwards because what covers a call is drawn after it: when a call is judged,
        // covers holds only rectangles drawn above it.
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            var c = calls[i];
            if (c.Kind is Kind.Scissor or Kind.EndScissor) { keep.Add(c); continue; }
            var (box, scissor) = seen[i];
            bool upright = c.Kind == Kind.Rect && c.A == 0;
            // A rectangle's Origin is half its size, so one centred at x 100 and 40 wide has edges
            // 80 and 120.
            var edges = new Edges(c.Dst.X - c.Origin.X, c.Dst.Y - c.Origin.Y, c.Dst.X - c.Origin.X + c.Dst.Width, c.Dst.Y - c.Origin.Y + c.Dst.Height);
            bool skip = false;
            if (covers.Count > 0)
            {
                pieces.Clear();
                if (!upright) skip = covers.Hides(box, scissor);
                else if (covers.Trim(edges, box, scissor, pieces))
                {
                    skip = true;
                    // The pieces take the call's place, and with none left it is gone. They are
                    // given by their corners, hence the zero Origin.
                    foreach (var e in pieces)
                        keep.Add(c with { Dst = new Rectangle(e.Left, e.Top, e.Right - e.Left, e.Bottom - e.Top), Origin = Vector2.Zero });
                }
            }
            // Added after the rectangle itself was judged, or it would hide itself, and with its
            // full edges even when it was cut, since the parts cut away lie beneath other opaque
            // rectangles.
            if (upright && c.Color.A == 255) covers.Add(edges, box, scissor);
            if (!skip) keep.Add(c);
        }
        keep.Reverse();
        calls.Clear();
        calls.AddRange(keep);
    }

    public float MeasureWidth(string text, float fontSize)
    {
        if (text.Length == 0) return 0;
        var f = fonts().font;
        // A font without a base size counts as 10. Spacing grows with the text: base size 32 at
        // font size 64 gives 2, and Replay uses the same rule.
        var bs = f.BaseSize <= 0 ? 10 : f.BaseSize;
        return Raylib.MeasureTextEx(f, text, fontSize, fontSize / bs).X;
    }

    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, GColor tint)
    {
        if (sprite.IsFlat)
        {
            Rect(center, size, rotation, sprite.Fill * tint);
            return;
        }
        if (!spriteIndex.TryGetValue(sprite, out var t))
        {
            spriteIndex[sprite] = t = textureSizes.Count;
            textureSizes.Add((Math.Max(4, sprite.Width), Math.Max(4, sprite.Height)));
        }
        var (tw, th) = textureSizes[t];
        var p = Px(center);
        var w = MathF.Abs(size.X);
        if (Culled(DrawCulling.Bounds(p, w, MathF.Abs(size.Y), rotation), Ray(tint * sprite.Tint))) return;
        // A negative source width makes Raylib mirror the texture. The rotation changes sign
        // because Raylib's positive angles turn clockwise on screen.
        Add(new(Kind.Texture, new Rectangle(0, 0, size.X < 0 ? -tw : tw, th), new Rectangle(p.X, p.Y, w, MathF.Abs(size.Y)),
            new Vector2(w / 2, MathF.Abs(size.Y) / 2), -rotation, 0, Ray(tint), t, null));
    }

    public void Rect(Vector2 center, Vector2 size, float rotation, GColor color)
    {
        var p = Px(center);
        if (Culled(DrawCulling.Bounds(p, MathF.Abs(size.X), MathF.Abs(size.Y), rotation), Ray(color))) return;
        Add(new(Kind.Rect, default, new Rectangle(p.X, p.Y, MathF.Abs(size.X), MathF.Abs(size.Y)),
            new Vector2(MathF.Abs(size.X) / 2, MathF.Abs(size.Y) / 2), -rotation, 0, Ray(color), 0, null));
    }

    public void Circle(Vector2 center, float radius, GColor color)
    {
        if (Culled(DrawCulling.Bounds(Px(center), 2 * radius, 2 * radius, 0), Ray(color))) return;
        Add(new(Kind.Circle, default, default, Px(center), radius, 0, Ray(color), 0, null));
    }

    public void Sector(Vector2 center, float radius, float startDeg, float endDeg, GColor color)
    {
        if (Culled(DrawCulling.Bounds(Px(center), 2 * radius, 2 * radius, 0), Ray(color))) return;
        // Raylib measures angles from the right, clockwise on screen. Taking off 90 puts zero at
        // the top, so 0 to 90 becomes -90 to 0, the upper right quarter.
        Add(new(Kind.Sector, default, new Rectangle(radius, 0, 0, 0), Px(center), startDeg - 90, endDeg - 90, Ray(color), 0, null));
    }

    public void Text(string text, Vector2 topLeft, float fontSize, GColor color)
    {
        if (text.Length == 0) return;
        // Nothing is measured here: a line is allowed two font sizes of width per character, so 10
        // characters at size 30 get 600. Text with line breaks gets a huge box, so that its
        // position does not rule it out.
        var area = text.Contains('\n') ? new Rectangle(-1e6f, -1e6f, 2e6f, 2e6f) : DrawCulling.TextBounds(Px(topLeft), text.Length * 2 * fontSize, fontSize);
        if (Culled(area, Ray(color))) return;
        Add(new(Kind.Text, default, default, Px(topLeft), fontSize, 0, Ray(color), 0, text));
    }

    public void PushClip(Vector2 center, Vector2 size)
    {
        var p = Px(center);
        var r = new Rectangle(p.X - MathF.Abs(size.X) / 2, p.Y - MathF.Abs(size.Y) / 2, MathF.Abs(size.X), MathF.Abs(size.Y));
        if (clips.Count > 0) r = RaylibDraw.Intersect(clips.Peek(), r);
        clips.Push(r);
        Add(new(Kind.Scissor, default, r, default, 0, 0, default, 0, null));
    }

    public void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
        // Raylib has one scissor and no stack of them, so leaving a nested clip means setting the
        // outer one again.
        Add(clips.Count == 0 ? new(Kind.EndScissor, default, default, default, 0, 0, default, 0, null)
            : new(Kind.Scissor, default, clips.Peek(), default, 0, 0, default, 0, null));
    }

    /// <summary>Makes a texture of each recorded sprite's size (plain pixels: painting them is not what is timed).</summary>
    public void LoadTextures()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
        textures = new Texture2D[textureSizes.Count];
        for (int i = 0; i < textures.Length; i++)
        {
            var img = Raylib.GenImageColor(textureSizes[i].w, textureSizes[i].h, new RColor((byte)(i * 37), (byte)120, (byte)200, (byte)255));
            textures[i] = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(textures[i], TextureFilter.Bilinear);
            Raylib.UnloadImage(img);
        }
    }

    /// <summary>One frame as the window draws it: the calls in canvas pixels, scaled into the 9:16 area of the window and clipped to it.</summary>
    public void Replay(Rectangle canvasRect)
    {
        var font = fonts().font;
        var bs = font.BaseSize <= 0 ? 10 : font.BaseSize;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RColor((byte)0, (byte)0, (byte)0, (byte)255));
        WindowHost.BeginCanvas(canvasRect);
        foreach (var c in calls)
        {
            switch (c.Kind)
            {
                case Kind.Texture: Raylib.DrawTexturePro(textures[c.Texture], c.Src, c.Dst, c.Origin, c.A, c.Color); break;
                case Kind.Rect: Raylib.DrawRectanglePro(c.Dst, c.Origin, c.A, c.Color); break;
                case Kind.Circle: Raylib.DrawCircleV(c.Origin, c.A, c.Color); break;
                case Kind.Sector: Raylib.DrawCircleSector(c.Origin, c.Dst.X, c.A, c.B, 48, c.Color); break;
                case Kind.Text: Raylib.DrawTextEx(font, c.Text!, c.Origin, c.A, c.A / bs, c.Color); break;
                // The clip was recorded in canvas pixels, but the scissor takes window pixels, so
                // it is converted here.
                case Kind.Scissor: RaylibDraw.Scissor(RaylibDraw.Intersect(canvasRect, RaylibDraw.ToWindow(c.Dst, canvasRect, W))); break;
                case Kind.EndScissor: RaylibDraw.Scissor(canvasRect); break;
            }
        }
        WindowHost.EndCanvas();
        Raylib.EndDrawing();
    }

    public void Unload()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
        // Emptied so that a second Unload or a later LoadTextures does not free the same textures
        // twice.
        textures = [];
    }
}
