/*
 * Builds scene objects in code, so that a screen's layout is a series of calls. Image, Text and
 * Button each start from Node, which makes the placed and sized child, and then add their
 * components to it. They return the component, not the object, and callers reach the object
 * through it to nest further children. CanvasRoot and MainCamera create top-level objects in a
 * scene instead.
 */
using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

/// <summary>Small helpers that lay out the scenes' objects in code (positions in canvas units, y up).</summary>
public static class ui_build
{
    /// <summary>
    /// The position is relative to the parent, so moving the parent carries the child along.
    /// </summary>
    public static SceneObject Node(SceneObject parent, string name, float x = 0, float y = 0, float w = 100, float h = 100, bool active = true)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.Size = new Vector2(w, h);
        if (!active) o.SetActive(false);
        return o;
    }

    public static UiImage Image(SceneObject parent, string name, float x, float y, float w, float h, Color color, Sprite? sprite = null, bool active = true)
    {
        var o = Node(parent, name, x, y, w, h, active);
        return o.Add(new UiImage { color = color, sprite = sprite });
    }

    /// <summary>
    /// maxSize sets both the font size and the upper limit for resizing, so the two start out
    /// equal.
    /// </summary>
    public static Label Text(SceneObject parent, string name, float x, float y, float w, float h, string text, int maxSize = 40,
        TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool active = true)
    {
        var o = Node(parent, name, x, y, w, h, active);
        return o.Add(new Label { text = text, resizeTextMaxSize = maxSize, fontSize = maxSize, alignment = align, color = color ?? Color.white });
    }

    /// <summary>A button with a face picture, a caption and the press feedback.</summary>
    public static Button Button(SceneObject parent, string name, float x, float y, float w, float h, Action onClick,
        Sprite? face = null, Color? color = null, string caption = "", int captionSize = 34, bool mildPress = false, bool active = true)
    {
        var o = Node(parent, name, x, y, w, h, active);
        // The picture sits on the button's own object, where invasion_map_scroll looks it up to
        // switch its raycastTarget.
        o.Add(new UiImage { sprite = face, color = color ?? Color.white });
        var b = o.Add(new Button());
        b.onClick += onClick;
        o.Add(new btn_script { chk_box_scale = mildPress });
        // A button with a face and no caption gets no label child; one without a face gets it even
        // when the caption is empty.
        if (caption.Length > 0 || face == null)
        {
            // The label is smaller than the button: 200 by 100 gives 180 by 80.
            var t = Node(o, name + "_text", 0, 0, w * 0.9f, h * 0.8f);
            t.Add(new Label { text = caption, resizeTextMaxSize = captionSize, fontSize = captionSize });
        }
        return b;
    }

    /// <summary>The scene's camera with the 9:16 fit.</summary>
    public static SceneObject MainCamera(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.Add<Camera>();
        cam.Add<camera_re>();
        return cam;
    }

    public static SceneObject CanvasRoot(Scene scene, string name = "Canvas", int order = 0)
    {
        var c = scene.Create(name);
        // 720 by 1280 is the 9:16 shape, 80 units to each part.
        c.Transform.Size = new Vector2(720, 1280);
        c.Add(new Canvas { SortOrder = order });
        return c;
    }
}
