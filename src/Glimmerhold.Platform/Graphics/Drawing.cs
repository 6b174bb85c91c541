using System.Numerics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Platform.Graphics;

/// <summary>Measures text for layout; the window host measures with its fonts, headless runs estimate.</summary>
public interface ITextMeasure
{
    /// <summary>Width of a single line at a font size, in canvas units.</summary>
    float MeasureWidth(string text, float fontSize);

    /// <summary>Bumped when fonts change, so cached layouts are redone.</summary>
    int Generation { get; }
}

/// <summary>Drawing in canvas units: origin at the canvas centre, x right, y up, angles counter-clockwise.</summary>
public interface IDraw : ITextMeasure
{
    void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color tint);
    void Rect(Vector2 center, Vector2 size, float rotation, Color color);
    void Circle(Vector2 center, float radius, Color color);
    /// <summary>A pie slice from <paramref name="startDeg"/> to <paramref name="endDeg"/> (0 = up, clockwise).</summary>
    void Sector(Vector2 center, float radius, float startDeg, float endDeg, Color color);
    /// <summary>One line of text; <paramref name="topLeft"/> is the line's top-left corner.</summary>
    void Text(string text, Vector2 topLeft, float fontSize, Color color);
    void PushClip(Vector2 center, Vector2 size);
    void PopClip();
}

/// <summary>Estimates text widths without fonts: CJK and Hangul full width, the rest a bit over half.</summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    public static readonly EstimatedTextMeasure Instance = new();

    public int Generation => 0;

    public float MeasureWidth(string text, float fontSize)
    {
        float w = 0;
        foreach (var r in text.EnumerateRunes())
            w += IsWide(r.Value) ? fontSize : fontSize * 0.56f;
        return w;
    }

    public static bool IsWide(int cp) =>
        cp >= 0x1100 && (cp <= 0x115F || (cp >= 0x2E80 && cp <= 0xA4CF) || (cp >= 0xAC00 && cp <= 0xD7A3) ||
                         (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFF60) || (cp >= 0x20000));
}

/// <summary>Something that draws itself. World pieces sort by <see cref="SortingOrder"/>; UI draws in scene order.</summary>
public interface IDrawable
{
    int SortingOrder { get; }
    void Draw(IDraw draw, in RenderSpace space);
}

/// <summary>Where an object sits on the canvas: UI objects are in canvas units, world objects in world units.</summary>
public readonly struct RenderSpace
{
    public RenderSpace(Vector2 cameraPosition, float pixelsPerUnit)
    {
        CameraPosition = cameraPosition;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Vector2 CameraPosition { get; }
    public float PixelsPerUnit { get; }

    public Vector2 ToCanvas(Transform2D t, Vector2 local, bool ui)
    {
        var w = t.TransformPoint(local);
        return ui ? w : (w - CameraPosition) * PixelsPerUnit;
    }

    public float Scale(bool ui) => ui ? 1f : PixelsPerUnit;
}

/// <summary>
/// Marks the root of a UI tree: objects under it are laid out in canvas units. One inside another
/// draws its own tree at its own order (a screen's popup over a higher layer).
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}

/// <summary>The scene's camera: its viewport inside the window and the world-to-canvas scale.</summary>
public sealed class Camera : Component
{
    /// <summary>Viewport rectangle in screen fractions 0 to 1 (x, y from the top-left, width, height).</summary>
    public (float x, float y, float width, float height) Viewport { get; set; } = (0, 0, 1, 1);

    public Color Background { get; set; } = Color.black;

    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Set by the host around the clear before each render (the bars are painted black).</summary>
    public bool ClearRequested { get; internal set; }

    public static Camera? Main(Scene scene)
    {
        // by index: the window asks twice a frame, and an enumerator each time was most of what a
        // quiet frame allocated (the collector's young generation grew by megabytes a minute)
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is Camera { IsLive: true } c) return c;
        return null;
    }

    /// <summary>Clears depth and colour of the whole screen to this colour (the host does the painting).</summary>
    public void ClearScreen(Color color)
    {
        Background = color;
        ClearRequested = true;
    }
}

/// <summary>Collects the live drawables of a scene in draw order and draws them.</summary>
public sealed class SceneRenderer
{
    readonly List<(IDrawable d, bool ui, int canvasOrder, int index)> items = new();
    int counter;

    public int LastDrawCount { get; private set; }

    public void Render(Scene scene, IDraw draw)
    {
        items.Clear();
        counter = 0;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], false, 0);
        items.Sort(static (a, b) =>
        {
            if (a.ui != b.ui) return a.ui ? 1 : -1;
            if (!a.ui)
            {
                var c = a.d.SortingOrder.CompareTo(b.d.SortingOrder);
                if (c != 0) return c;
            }
            else if (a.canvasOrder != b.canvasOrder) return a.canvasOrder.CompareTo(b.canvasOrder);
            return a.index.CompareTo(b.index);
        });
        var cam = Camera.Main(scene);
        var space = new RenderSpace(cam?.Transform.WorldPosition ?? Vector2.Zero, cam?.PixelsPerUnit ?? 100f);
        foreach (var it in items)
            it.d.Draw(draw, space);
        LastDrawCount = items.Count;
    }

    // index loops: a foreach over the read-only lists boxed an enumerator per object per frame,
    // and that garbage alone grew the window's memory by megabytes between collections
    void Collect(SceneObject o, bool ui, int canvasOrder)
    {
        if (!o.ActiveSelf || o.Destroyed) return;
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Canvas cv && cv.Enabled) { ui = true; canvasOrder = cv.SortOrder; }
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is IDrawable d && cs[i].Enabled && !cs[i].Destroyed) items.Add((d, ui, canvasOrder, counter++));
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], ui, canvasOrder);
    }

    /// <summary>True when the object sits under a canvas.</summary>
    public static bool IsUi(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<Canvas>() != null) return true;
        return false;
    }
}

/// <summary>Draws a sprite in world units (1 unit = 100 canvas units) with a colour.</summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public int SortingOrder { get; set; }

    /// <summary>Size in world units at scale 1 (pictures have no pixel size of their own).</summary>
    public Vector2 WorldSize { get; set; } = Vector2.One;

    public bool flipX { get; set; }

    public void Draw(IDraw draw, in RenderSpace space)
    {
        if (sprite == null || color.a <= 0) return;
        var ui = SceneRenderer.IsUi(Object);
        var c = space.ToCanvas(Transform, Vector2.Zero, ui);
        var sc = Transform.WorldScale * space.Scale(ui);
        var size = new Vector2(WorldSize.X * sc.X * (flipX ? -1 : 1), WorldSize.Y * sc.Y);
        draw.Sprite(sprite, c, size, Transform.WorldRotation, color);
    }
}
