using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Platform.Motion;

/// <summary>One playing animation of a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(string name, bool loop) { Name = name; Loop = loop; }
    public string Name { get; }
    public bool Loop { get; }
    public float Time { get; internal set; }
    public float Delay { get; internal set; }
}

/// <summary>Animation tracks: set an animation now, queue one to follow.</summary>
public sealed class AnimationState
{
    // tracks are small numbers (the game plays on track 0): arrays by track number, walked every
    // frame by every creature without a dictionary's enumerator and look-ups
    TrackEntry?[] current = new TrackEntry?[1];
    Queue<TrackEntry>?[] queued = new Queue<TrackEntry>?[1];

    /// <summary>Seconds one play of a non-looping animation lasts.</summary>
    public static float DurationOf(string name) => name == "attack" ? 0.5f : 1.2f;

    void Reach(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        if (track < current.Length) return;
        Array.Resize(ref current, track + 1);
        Array.Resize(ref queued, track + 1);
    }

    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        Reach(track);
        var e = new TrackEntry(name, loop);
        current[track] = e;
        queued[track]?.Clear();
        return e;
    }

    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        Reach(track);
        var e = new TrackEntry(name, loop) { Delay = delay };
        if (current[track] is null) { current[track] = e; return e; }
        (queued[track] ??= new Queue<TrackEntry>()).Enqueue(e);
        return e;
    }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < current.Length ? current[track] : null;

    internal void Advance(float dt)
    {
        for (int track = 0; track < current.Length; track++)
        {
            var e = current[track];
            if (e is null) continue;
            e.Time += dt;
            if (e.Loop) continue;
            if (queued[track] is { Count: > 0 } q && e.Time >= DurationOf(e.Name) + q.Peek().Delay)
                current[track] = q.Dequeue();
        }
    }
}

/// <summary>The skeleton's skin and colour.</summary>
public sealed class Skeleton
{
    public string Skin { get; private set; } = "default";
    public float r { get; set; } = 1;
    public float g { get; set; } = 1;
    public float b { get; set; } = 1;
    public float a { get; set; } = 1;
    public int SetupPoseCount { get; private set; }

    public void SetSkin(string name) => Skin = name ?? "default";

    public void SetToSetupPose() => SetupPoseCount++;

    public void SetSlotsToSetupPose() => SetupPoseCount++;
}

/// <summary>
/// Stands in for a skeletal animation: draws the picture of its skin, bobbing while idle, lunging
/// while it attacks and flashing white as the blow lands.
/// </summary>
public sealed class SkeletonAnimation : Component, IDrawable
{
    public Skeleton skeleton { get; } = new();

    public AnimationState AnimationState { get; } = new();

    public int SortingOrder { get; set; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize { get; set; } = new(1.6f, 1.6f);

    /// <summary>Which way an attack lunges (1 up, -1 down).</summary>
    public float LungeDirection { get; set; } = 1;

    /// <summary>Multiplied into the skeleton's colour: the game's colour for the creature it shows.</summary>
    public Color Tint { get; set; } = Color.white;

    protected override void Update() => AnimationState.Advance(Time.DeltaTime);

    public void Draw(IDraw draw, in RenderSpace space)
    {
        if (skeleton.a <= 0) return;
        var ui = SceneRenderer.IsUi(Object);
        var c = space.ToCanvas(Transform, Vector2.Zero, ui);
        var sc = Transform.WorldScale * space.Scale(ui);
        var size = WorldSize * sc;
        var e = AnimationState.GetCurrent(0);
        float t = e?.Time ?? 0;
        var offset = Vector2.Zero;
        var tint = new Color(skeleton.r * Tint.r, skeleton.g * Tint.g, skeleton.b * Tint.b, skeleton.a * Tint.a);
        if (e?.Name == "attack")
        {
            var k = Math.Clamp(t / AnimationState.DurationOf("attack"), 0, 1);
            offset.Y = MathF.Sin(k * MathF.PI) * size.Y * 0.18f * LungeDirection;
            // the blow lands at the top of the lunge: a short flash towards white
            var flash = Math.Clamp(1 - MathF.Abs(k - 0.5f) / 0.15f, 0, 1);
            tint = new Color(tint.r + (skeleton.r - tint.r) * flash, tint.g + (skeleton.g - tint.g) * flash,
                tint.b + (skeleton.b - tint.b) * flash, tint.a);
        }
        else offset.Y = MathF.Sin(t * 3f) * size.Y * 0.03f;
        draw.Sprite(CreatureArt.For(skeleton.Skin), c + offset, size, Transform.WorldRotation, tint);
    }
}

/// <summary>
/// Creature pictures by skin name: the game's picture "creature_&lt;skin&gt;" where it has one,
/// otherwise a plain shape whose form and colour follow the name.
/// </summary>
public static class CreatureArt
{
    static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);
    static IPictureSource? askedOf;

    public static Sprite For(string skin)
    {
        // the game may hand in its pictures after a first look-up (tests boot many games)
        if (!ReferenceEquals(askedOf, SpriteArt.Pictures)) { cache.Clear(); askedOf = SpriteArt.Pictures; }
        if (cache.TryGetValue(skin, out var s)) return s;
        s = SpriteArt.Pictures?.Find("creature_" + skin, Color.white) ?? StandIn(skin);
        cache[skin] = s;
        return s;
    }

    /// <summary>The generated shape of a skin, also the shape of its shadow in a locked list.</summary>
    public static Sprite StandIn(string skin)
    {
        var h = SpriteArt.Hash(skin);
        var shapes = new[] { SpriteShape.Circle, SpriteShape.Hexagon, SpriteShape.Diamond, SpriteShape.Star, SpriteShape.RoundedRectangle, SpriteShape.Triangle };
        return new Sprite("creature:" + skin, shapes[h % (uint)shapes.Length], SpriteArt.PaletteColor((int)(h >> 4)),
            SpriteArt.PaletteColor((int)(h >> 9) + 5), "", 128, 128);
    }
}
