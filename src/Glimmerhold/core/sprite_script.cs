using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Core;

/// <summary>Holds one list of pictures; its owners show an entry by index.</summary>
public sealed class sprite_script : Component
{
    public Sprite[] sprite_img = [];

    public sprite_script() { }

    public sprite_script(Sprite[] sprites) { sprite_img = sprites; }

    /// <summary>A holder with <paramref name="count"/> generated entries of one list.</summary>
    public static sprite_script Generated(string list, int count, SpriteShape? shape = null, int width = 128, int height = 128) =>
        new(SpriteArt.List(list, count, shape, width, height));
}
