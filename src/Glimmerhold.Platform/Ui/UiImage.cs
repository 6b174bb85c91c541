using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Platform.Ui;

public enum FillMethod { None, Radial360, Horizontal, Vertical }

/// <summary>A UI picture sized to its rectangle, with a colour, alpha and an optional fill.</summary>
public sealed class UiImage : Component, IDrawable
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public FillMethod fillMethod { get; set; } = FillMethod.None;

    /// <summary>0 to 1; for a radial fill the shown part starts at the top and runs clockwise.</summary>
    public float fillAmount { get; set; } = 1f;

    /// <summary>Draws a plain rectangle of <see cref="color"/> when there is no sprite.</summary>
    public bool drawWithoutSprite { get; set; } = true;

    /// <summary>Buttons test the pointer against images that catch it.</summary>
    public bool raycastTarget { get; set; } = true;

    public int SortingOrder => 0;

    public void Draw(IDraw draw, in RenderSpace space)
    {
        if (color.a <= 0) return;
        var ui = SceneRenderer.IsUi(Object);
        var c = space.ToCanvas(Transform, Vector2.Zero, ui);
        var size = Transform.Size * Transform.WorldScale * space.Scale(ui);
        var amount = Math.Clamp(fillAmount, 0, 1);
        if (fillMethod != FillMethod.None && amount <= 0) return;
        switch (fillMethod)
        {
            case FillMethod.Radial360 when amount < 1:
                draw.PushClip(c, size);
                draw.Sector(c, MathF.Max(size.X, size.Y), 0, 360 * amount, color);
                draw.PopClip();
                return;
            case FillMethod.Horizontal when amount < 1:
                size = size with { X = size.X * amount };
                c = c with { X = c.X - Transform.Size.X * Transform.WorldScale.X * space.Scale(ui) * (1 - amount) / 2 };
                break;
            case FillMethod.Vertical when amount < 1:
                size = size with { Y = size.Y * amount };
                c = c with { Y = c.Y - Transform.Size.Y * Transform.WorldScale.Y * space.Scale(ui) * (1 - amount) / 2 };
                break;
        }
        if (sprite != null) draw.Sprite(sprite, c, size, Transform.WorldRotation, color);
        else if (drawWithoutSprite) draw.Rect(c, size, Transform.WorldRotation, color);
    }
}
