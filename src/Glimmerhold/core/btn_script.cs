using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

/// <summary>Shrinks a button while it is pressed.</summary>
public sealed class btn_script : Component
{
    public float this_scale_x, this_scale_y;

    /// <summary>Uses the milder press scale (check boxes and small toggles).</summary>
    public bool chk_box_scale;

    protected override void Awake()
    {
        // the press and release of the button are wired here, as the scene would wire them
        var b = Object.GetComponent<Button>();
        if (b != null)
        {
            b.onPress += mouse_down;
            b.onRelease += mouse_up;
        }
    }

    protected override void Start()
    {
        this_scale_x = Transform.LocalScale.X;
        this_scale_y = Transform.LocalScale.Y;
    }

    public void mouse_down()
    {
        float f = chk_box_scale ? 0.95f : 0.9f;
        Transform.LocalScale = new(this_scale_x * f, this_scale_y * f, Transform.LocalScale.Z);
    }

    public void mouse_up()
    {
        Transform.LocalScale = new(this_scale_x, this_scale_y, Transform.LocalScale.Z);
    }
}
