using System.Numerics;

namespace Glimmerhold.Platform;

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
    readonly Dictionary<int, TrackEntry> current = new();
    readonly Dictionary<int, Queue<TrackEntry>> queued = new();

    /// <summary>Seconds one play of a non-looping animation lasts.</summary>
    public static float DurationOf(string name) => name == "attack" ? 0.5f : 1.2f;

    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var e = new TrackEntry(name, loop);
        current[track] = e;
        if (queued.TryGetValue(track, out var q)) q.Clear();
        return e;
    }

    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        var e = new TrackEntry(name, loop) { Delay = delay };
        if (!current.ContainsKey(track)) { current[track] = e; return e; }
        if (!queued.TryGetValue(track, out var q)) queued[track] = q = new Queue<TrackEntry>();
        q.Enqueue(e);
        return e;
    }

    public TrackEntry? GetCurrent(int track) => current.TryGetValue(track, out var e) ? e : null;

    readonly List<int> finished = new();

    internal void Advance(float dt)
    {
        // the tracks whose animation ends are noted and moved on after the walk, so the walk
        // copies nothing (a fresh key array every frame for every creature added up)
        foreach (var (track, e) in current)
        {
            e.Time += dt;
            if (e.Loop) continue;
            if (queued.TryGetValue(track, out var q) && q.Count > 0 && e.Time >= DurationOf(e.Name) + q.Peek().Delay)
                finished.Add(track);
        }
        if (finished.Count == 0) return;
        foreach (var track in finished) current[track] = queued[track].Dequeue();
        finished.Clear();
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
/// Stands in for a skeletal animation: draws the generated picture of its skin, bobbing while
/// idle and lunging while it attacks.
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
        if (e?.Name == "attack")
        {
            var k = Math.Clamp(t / AnimationState.DurationOf("attack"), 0, 1);
            offset.Y = MathF.Sin(k * MathF.PI) * size.Y * 0.18f * LungeDirection;
        }
        else offset.Y = MathF.Sin(t * 3f) * size.Y * 0.03f;
        var tint = new Color(skeleton.r, skeleton.g, skeleton.b, skeleton.a);
        draw.Sprite(CreatureArt.For(skeleton.Skin), c + offset, size, Transform.WorldRotation, tint);
    }
}

/// <summary>Creature pictures by skin name: body shape and colours follow the name.</summary>
public static class CreatureArt
{
    static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);

    public static Sprite For(string skin)
    {
        if (cache.TryGetValue(skin, out var s)) return s;
        var h = SpriteArt.Hash(skin);
        var shapes = new[] { SpriteShape.Circle, SpriteShape.Hexagon, SpriteShape.Diamond, SpriteShape.Star, SpriteShape.RoundedRectangle, SpriteShape.Triangle };
        s = new Sprite("creature:" + skin, shapes[h % (uint)shapes.Length], SpriteArt.PaletteColor((int)(h >> 4)),
            SpriteArt.PaletteColor((int)(h >> 9) + 5), "creature", 160, 160);
        cache[skin] = s;
        return s;
    }
}
