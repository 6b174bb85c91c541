/*
 * Steps a late-game window through its screens and, for each, draws the scene once more into a
 * Measure, which paints nothing and only notes each call's box, clip, area and alpha.
 * Measure.Record gathers and sorts the drawables itself, so that it can stamp each call with the
 * path of the object it came from. Print sums the notes, with Painted working out what is left of
 * each call once later opaque rectangles are counted. Each screen gets a new Measure, so no counts
 * carry over.
 */
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Ui;
using Raylib_cs;
using GColor = Glimmerhold.Platform.Graphics.Color;

namespace Glimmerhold.Bench;

/// <summary>
/// What a frame asks the renderer to paint, screen by screen of the busy late game: the draw
/// calls and the canvas area they cover (in whole canvases, clipped to the canvas and to the
/// clip in force), and how much of it cannot show: wholly transparent, wholly outside the clip,
/// or beneath a later opaque panel over the whole canvas. The largest layers are listed by the
/// object that drew them, so what paints most is plain to see.
/// </summary>
public static class OverdrawBench
{
    const int W = WindowHost.CanvasWidth, H = WindowHost.CanvasHeight;

    // the screens measured: the main stage, then each menu opened from it by its button
    static readonly (string name, string[] taps)[] Screens =
    [
        ("main", []),
        ("monster", ["menu_monster_btn"]),
        ("skill", ["menu_skill_btn"]),
        ("shop", ["menu_shop_btn"]),
        ("option", ["option_btn"]),
    ];

    public static void Run(BenchOptions o)
    {
        if (!Stats.HasDisplay("overdraw")) return;
        if (Players.LateGameWindow("overdraw", "overdraw") is not { } window) return;
        var (host, settings) = window;
        using var _ = settings;
        var fonts = host.Fonts!;
        foreach (var (name, taps) in Screens)
        {
            foreach (var t in taps)
            {
                // A name that is not found, or has no Button, is passed over silently, and the
                // screen is then measured without that menu.
                host.Engine.CurrentScene.FindByName(t)?.GetComponent<Button>()?.Tap();
                for (int i = 0; i < 30; i++) host.FrameOnce(1 / 60f);
            }
            for (int i = 0; i < 60; i++) host.FrameOnce(1 / 60f);
            var m = new Measure(() => fonts.For(host.Engine));
            m.Record(host.Engine.CurrentScene);
            m.Print(name, 12);
            // back to the stage for the next screen
            host.Engine.Input.PressBack();
            for (int i = 0; i < 30; i++) host.FrameOnce(1 / 60f);
        }
        host.Engine.Shutdown();
        host.Close();
    }

    sealed class Measure(Func<(Font font, int generation)> fonts) : IDraw
    {
        /// <summary>
        /// Box is the shape's whole bounding box, Area only the part inside Clip, in square canvas
        /// pixels. Calls that cannot show are kept too, so that Print can count them.
        /// </summary>
        readonly record struct Call(string Kind, string Who, Rectangle Box, Rectangle Clip, float Area, byte Alpha, bool Opaque, bool FullCover);

        readonly List<Call> calls = [];
        readonly Stack<Rectangle> clips = new();
        string who = "";

        public int Generation => fonts().generation;

        public float MeasureWidth(string text, float fontSize)
        {
            if (text.Length == 0) return 0;
            var f = fonts().font;
            var bs = f.BaseSize <= 0 ? 10 : f.BaseSize;
            return Raylib.MeasureTextEx(f, text, fontSize, fontSize / bs).X;
        }

        static Vector2 Px(Vector2 c) => new(W / 2f + c.X, H / 2f - c.Y);

        Rectangle Clip => clips.Count > 0 ? clips.Peek() : new Rectangle(0, 0, W, H);

        /// <summary>The box a shape of <paramref name="size"/> turned by <paramref name="rotation"/> about <paramref name="center"/> covers, in canvas pixels.</summary>
        static Rectangle Bounds(Vector2 center, Vector2 size, float rotation)
        {
            var p = Px(center);
            float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
            float r = rotation * MathF.PI / 180f, c = MathF.Abs(MathF.Cos(r)), s = MathF.Abs(MathF.Sin(r));
            // The upright box around a turned rectangle: 100 by 20 turned 90 degrees gives 20 by
            // 100, and turned 45 degrees about 85 by 85.
            float bw = w * c + h * s, bh = w * s + h * c;
            return new Rectangle(p.X - bw / 2, p.Y - bh / 2, bw, bh);
        }

        void Add(string kind, Rectangle box, GColor color, bool opaqueShape)
        {
            var a = RaylibDraw.ToRay(color).A;
            var seen = RaylibDraw.Intersect(Clip, box);
            var area = seen.Width * seen.Height;
            // Judged on the clipped box, so a panel larger than the canvas counts, while one cut
            // by a smaller clip does not.
            bool full = opaqueShape && a == 255 && seen.X <= 0 && seen.Y <= 0 && seen.X + seen.Width >= W && seen.Y + seen.Height >= H;
            calls.Add(new(kind, who, box, Clip, area, a, opaqueShape && a == 255, full));
        }

        public void Record(Scene scene)
        {
            calls.Clear();
            uprights.Clear();
            var items = new List<(IDrawable d, SceneObject o, bool ui, int order, int index)>();
            int n = 0;
            void Collect(SceneObject o, bool ui, int order)
            {
                // The walk stops at an inactive or destroyed object, so its children are left out
                // with it.
                if (!o.ActiveSelf || o.Destroyed) return;
                // An enabled canvas puts its object and the branch below it in the UI layer under
                // its sort order; a nested canvas replaces that order for its own branch. This
                // comes before the next line so that drawables on the canvas object itself are
                // included.
                foreach (var c in o.Components) if (c is Canvas cv && cv.Enabled) { ui = true; order = cv.SortOrder; }
                foreach (var c in o.Components) if (c is IDrawable d && c.Enabled && !c.Destroyed) items.Add((d, o, ui, order, n++));
                foreach (var ch in o.Children) Collect(ch, ui, order);
            }
            foreach (var r in scene.Roots) Collect(r, false, 0);
            // World drawables come before UI ones whatever their orders: world order 100 is still
            // drawn before UI order 0. List.Sort does not keep equal items in place, so the index
            // from the walk settles ties.
            items.Sort((a, b) =>
            {
                if (a.ui != b.ui) return a.ui ? 1 : -1;
                if (!a.ui) { var c = a.d.SortingOrder.CompareTo(b.d.SortingOrder); if (c != 0) return c; }
                else if (a.order != b.order) return a.order.CompareTo(b.order);
                return a.index.CompareTo(b.index);
            });
            var cam = Camera.Main(scene);
            var space = new RenderSpace(cam?.Transform.WorldPosition ?? Vector2.Zero, cam?.PixelsPerUnit ?? 100f);
            foreach (var it in items)
            {
                who = it.o.Path;
                it.d.Draw(this, space);
            }
        }

        public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, GColor tint)
        {
            // A flat sprite is noted as a rectangle and so can cover others; a textured one is
            // noted as not opaque, whatever its tint.
            if (sprite.IsFlat) { Rect(center, size, rotation, sprite.Fill * tint); return; }
            Add(sprite.Sheet != null ? "sheet" : "baked", Bounds(center, size, rotation), tint * sprite.Tint, false);
        }

        // the calls of unturned rectangles, which the window may cut back where a later panel covers them
        readonly HashSet<int> uprights = [];

        public void Rect(Vector2 center, Vector2 size, float rotation, GColor color)
        {
            // calls.Count is the index the next Add will fill, so this has to come before it, and
            // Add has to append exactly one call.
            if (rotation == 0) uprights.Add(calls.Count);
            Add("rect", Bounds(center, size, rotation), color, rotation == 0);
        }

        /// <summary>
        /// Counted as its bounding square, which is more than the disc: radius 10 counts 400 where
        /// the disc covers about 314.
        /// </summary>
        public void Circle(Vector2 center, float radius, GColor color) =>
            Add("circle", Bounds(center, new Vector2(2 * radius), 0), color, false);

        public void Sector(Vector2 center, float radius, float startDeg, float endDeg, GColor color) =>
            Add("sector", Bounds(center, new Vector2(2 * radius), 0), color, false);

        public void Text(string text, Vector2 topLeft, float fontSize, GColor color)
        {
            if (text.Length == 0) return;
            var w = MeasureWidth(text, fontSize);
            var p = Px(topLeft);
            Add("text", new Rectangle(p.X, p.Y, w, fontSize), color, false);
        }

        public void PushClip(Vector2 center, Vector2 size)
        {
            var r = RaylibDraw.Intersect(Clip, Bounds(center, size, 0));
            clips.Push(r);
        }

        public void PopClip()
        {
            if (clips.Count > 0) clips.Pop();
        }

        /// <summary>The area the window paints of each call once it leaves out what cannot show (as <see cref="RaylibDraw"/> does, in canvas pixels here).</summary>
        float[] Painted()
        {
            var painted = new float[calls.Count];
            var covers = new OpaqueCovers();
            var pieces = new List<Edges>();
            // Goes from the last call to the first, so that covers holds only rectangles drawn
            // above the one being judged.
            for (int i = calls.Count - 1; i >= 0; i--)
            {
                var c = calls[i];
                if (c.Alpha == 0 || c.Area <= 0) continue;
                bool upright = uprights.Contains(i);
                var e = new Edges(c.Box.X, c.Box.Y, c.Box.X + c.Box.Width, c.Box.Y + c.Box.Height);
                if (upright)
                {
                    pieces.Clear();
                    // When Trim returns false the rectangle counts whole; otherwise only its
                    // pieces do, each clipped. One piece of 100 by 50 inside the clip gives 5000,
                    // and no pieces leave zero.
                    if (!covers.Trim(e, c.Box, c.Clip, pieces)) painted[i] = c.Area;
                    foreach (var left in pieces)
                    {
                        var r = RaylibDraw.Intersect(c.Clip, new Rectangle(left.Left, left.Top, left.Right - left.Left, left.Bottom - left.Top));
                        painted[i] += r.Width * r.Height;
                    }
                    if (c.Alpha == 255) covers.Add(e, c.Box, c.Clip);
                }
                else if (!covers.Hides(c.Box, c.Clip)) painted[i] = c.Area;
            }
            return painted;
        }

        public void Print(string screen, int top)
        {
            const float Canvas = W * H;
            var painted = Painted();
            // This is -1 when no panel fills the canvas, and then no call counts as beneath. With
            // the last such panel at index 3, calls 0 to 2 can.
            int lastCover = calls.FindLastIndex(c => c.FullCover);
            float total = 0, clear = 0, beneath = 0;
            int nClear = 0, nOutside = 0, nBeneath = 0;
            for (int i = 0; i < calls.Count; i++)
            {
                var c = calls[i];
                total += c.Area;
                // A call falls into one group at most, tested in this order. Beneath looks only at
                // full-canvas panels, while Painted also takes smaller covers into account, so the
                // two figures need not agree.
                if (c.Alpha == 0) { nClear++; clear += c.Area; }
                else if (c.Area <= 0) nOutside++;
                else if (i < lastCover) { nBeneath++; beneath += c.Area; }
            }
            int sent = painted.Count(a => a > 0);
            Console.WriteLine($"overdraw_{screen}: {calls.Count} draw calls covering {total / Canvas:0.00} canvases; " +
                $"transparent {nClear} ({clear / Canvas:0.00}), outside the clip {nOutside}, beneath an opaque full-canvas panel {nBeneath} ({beneath / Canvas:0.00}); " +
                $"the window paints {sent} of them, covering {painted.Sum() / Canvas:0.00} canvases");
            // Ranked by area before covering is taken off, so a layer that is wholly hidden can
            // still lead the list. The index travels with each call to look up its painted area.
            foreach (var g in calls.Select((c, i) => (c, i)).GroupBy(x => (x.c.Who, x.c.Kind))
                         .Select(g => (g.Key, n: g.Count(), area: g.Sum(x => x.c.Area), paints: g.Sum(x => painted[x.i]), alpha: g.Max(x => x.c.Alpha)))
                         .OrderByDescending(g => g.area).Take(top))
                Console.WriteLine($"  {g.area / Canvas,5:0.00} (painted {g.paints / Canvas,4:0.00}) {g.n,4} {g.Key.Kind,-6} a<={g.alpha,3} {g.Key.Who}");
        }
    }
}
