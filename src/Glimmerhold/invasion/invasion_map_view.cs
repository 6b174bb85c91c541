using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Invasion;

/// <summary>
/// A zone view's road of castles, dragged up and down with the pointer. Only the castles inside
/// the view answer a tap, and none does at the end of a drag, so scrolling never attacks.
/// </summary>
public sealed class invasion_map_scroll : Component
{
    /// <summary>The road, its height, and the buttons on it.</summary>
    public Transform2D content = null!;
    public float content_height;
    public Button[] buttons = [];

    /// <summary>True while a popup lies over the map; the road stands still then.</summary>
    public Func<bool> blockers = () => false;

    /// <summary>Where on the road the next castle stands, when it is in this zone; 0 otherwise.</summary>
    public Func<float> next_castle_y = () => 0;

    /// <summary>How far the pointer moves before a press becomes a drag, in the view's units.</summary>
    public const float drag_start = 18;

    /// <summary>How far the road is scrolled down from its top, 0 to <see cref="max_offset"/>.</summary>
    public float offset { get; private set; }

    bool pressed, dragging;
    float press_y, press_offset;

    float view_height => Transform.Size.Y;

    public float max_offset => MathF.Max(0, content_height - view_height);

    /// <summary>Scrolls so a place on the road (its y, 0 at the road's top, negative downwards) stands in the middle of the view.</summary>
    public void scroll_to(float road_y) => offset_set(-road_y - view_height / 2);

    /// <summary>Brings the next castle into view when it is in this zone; the top of the road otherwise.</summary>
    public void show_next_castle() => scroll_to(next_castle_y());

    void offset_set(float value)
    {
        offset = Math.Clamp(value, 0, max_offset);
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(p.X, view_height / 2 + offset, p.Z);
        buttons_update();
    }

    protected override void Update()
    {
        var local = Transform.InverseTransformPoint(Input.PointerPosition);
        bool inside = MathF.Abs(local.X) <= Transform.Size.X / 2 && MathF.Abs(local.Y) <= view_height / 2;
        if (Input.PointerPressed && inside && !blockers())
        {
            pressed = true;
            dragging = false;
            press_y = local.Y;
            press_offset = offset;
        }
        if (pressed && Input.PointerHeld)
        {
            float moved = local.Y - press_y;
            if (!dragging && MathF.Abs(moved) > drag_start) dragging = true;
            if (dragging) offset_set(press_offset + moved);
        }
        else if (pressed || dragging)
        {
            pressed = false;
            dragging = false;
        }
        buttons_update();
    }

    /// <summary>
    /// Castles whose middle is scrolled out of the view and every castle during a drag take no taps; out of the
    /// view their pictures let the taps through too, or a castle cut away above the view would
    /// swallow the taps on the zone tabs it lies under.
    /// </summary>
    void buttons_update()
    {
        float half = view_height / 2;
        foreach (var b in buttons)
        {
            float y = b.Transform.LocalPosition.Y + content.LocalPosition.Y;
            bool in_view = MathF.Abs(y) < half;
            b.interactable = in_view && !dragging;
            if (b.GetComponent<UiImage>() is { } face) face.raycastTarget = in_view;
        }
    }
}

/// <summary>Starts cutting the drawing to its object's rectangle; a <see cref="map_clip_end"/> after the object's last child ends it.</summary>
public sealed class map_clip_begin : Component, IDrawable
{
    public int SortingOrder => 0;

    public void Draw(IDraw draw, in RenderSpace space)
    {
        bool ui = SceneRenderer.IsUi(Object);
        draw.PushClip(space.ToCanvas(Transform, Vector2.Zero, ui), Transform.Size * Transform.WorldScale * space.Scale(ui));
    }
}

/// <summary>Ends the cut a <see cref="map_clip_begin"/> started.</summary>
public sealed class map_clip_end : Component, IDrawable
{
    public int SortingOrder => 0;

    public void Draw(IDraw draw, in RenderSpace space) => draw.PopClip();
}

/// <summary>The map's own captions in the player's language, written again whenever the language changes.</summary>
public sealed class invasion_map_texts : Component
{
    string? shown;

    protected override void Update() => refresh();

    protected override void Start() => refresh();

    void refresh()
    {
        string? key = text_script.language_string;
        if (key == shown) return;
        shown = key;
        write(Object.Find("canvas_map_title"), invasion_text_table.caption("canvas_map_title", key));
        for (int z = 1; z <= invasion_script.zone_count; z++)
            write(Object.FindDeep($"zone_btn_{z}_text"), string.Format(System.Globalization.CultureInfo.InvariantCulture, invasion_text_table.caption("zone_btn_text", key), z));
        foreach (var (name, _) in invasion_text_table.captions)
            if (name is not ("canvas_map_title" or "zone_btn_text")) write(Object.FindDeep(name), invasion_text_table.caption(name, key));
    }

    static void write(SceneObject? o, string text)
    {
        if (o?.GetComponent<Label>() is { } label) label.text = text;
    }
}
