using System.Numerics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Skills;

/// <summary>
/// Drags the skill screen's list of ten rows up and down inside its window. Rows that would
/// reach past the window's bottom are hidden, and the screen's header covers the top. A press
/// that turns into a drag presses no button of the list.
/// </summary>
public sealed class skill_list_scroll : Component
{
    /// <summary>How far the pointer must move before a press becomes a drag.</summary>
    public const float drag_threshold = 14;

    public SceneObject? content;
    /// <summary>The window in the screen's local units: the list shows between these heights.</summary>
    public float viewport_top, viewport_bottom, row_half_height;
    /// <summary>The content's heights at the top of the list and at its end.</summary>
    public float min_y, max_y;
    public readonly List<SceneObject> rows = [];

    bool pressed, dragging;
    float press_y, press_offset;
    readonly List<Button> muted = [];

    protected override void Start() => scroll_to(min_y);

    protected override void Update()
    {
        if (content == null) return;
        var local = Transform.InverseTransformPoint(Input.PointerPosition);
        if (Input.PointerPressed && local.Y <= viewport_top && local.Y >= viewport_bottom && MathF.Abs(local.X) <= Transform.Size.X / 2)
        {
            pressed = true;
            dragging = false;
            press_y = local.Y;
            press_offset = content.Transform.LocalPosition.Y;
        }
        if (pressed && Input.PointerHeld)
        {
            float dy = local.Y - press_y;
            if (!dragging && MathF.Abs(dy) >= drag_threshold) start_drag();
            if (dragging) scroll_to(press_offset + dy);
        }
        if (Input.PointerReleased || (!Input.PointerHeld && pressed))
        {
            pressed = false;
            dragging = false;
            foreach (var b in muted) b.interactable = true;
            muted.Clear();
        }
    }

    void start_drag()
    {
        dragging = true;
        // the button under the press would take the release as a tap once the list stops under it
        foreach (var row in rows) mute(row);
    }

    void mute(SceneObject o)
    {
        if (o.GetComponent<Button>() is { interactable: true } b)
        {
            b.interactable = false;
            muted.Add(b);
        }
        foreach (var child in o.Children) mute(child);
    }

    /// <summary>Puts the list at content height <paramref name="y"/> (clamped to its ends) and hides what falls outside.</summary>
    public void scroll_to(float y)
    {
        if (content == null) return;
        y = Math.Clamp(y, min_y, max_y);
        var p = content.Transform.LocalPosition;
        content.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        foreach (var row in rows)
        {
            float at = y + row.Transform.LocalPosition.Y;
            row.SetActive(at - row_half_height >= viewport_bottom - 1 && at - row_half_height <= viewport_top);
        }
    }

    /// <summary>Scrolls so that the row at content height <paramref name="row_y"/> stands in the window.</summary>
    public void show_row(float row_y)
    {
        float y = content?.Transform.LocalPosition.Y ?? 0;
        float at = y + row_y;
        if (at + row_half_height > viewport_top) scroll_to(viewport_top - row_half_height - row_y);
        else if (at - row_half_height < viewport_bottom) scroll_to(viewport_bottom + row_half_height - row_y);
    }
}
