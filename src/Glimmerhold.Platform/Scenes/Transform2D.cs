using System.Numerics;

namespace Glimmerhold.Platform.Scenes;

/// <summary>Position, scale and z rotation of an object, relative to its parent.</summary>
public sealed class Transform2D
{
    internal Transform2D(SceneObject owner) { Owner = owner; }

    public SceneObject Owner { get; }

    /// <summary>Local position; z is kept for callers that carry it along but does not draw.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float RotationZ { get; set; }

    /// <summary>Size of the object's rectangle in its own units (UI pieces and buttons use it).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 LocalPosition2
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, LocalPosition.Z);
    }

    /// <summary>Maps a point of this object's local space into world space.</summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        var p = local;
        for (var t = this; t != null; t = t.Owner.Parent?.Transform)
        {
            p = new Vector2(p.X * t.LocalScale.X, p.Y * t.LocalScale.Y);
            if (t.RotationZ != 0)
            {
                var r = t.RotationZ * MathF.PI / 180f;
                var (s, c) = MathF.SinCos(r);
                p = new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
            }
            p += t.LocalPosition2;
        }
        return p;
    }

    public Vector2 WorldPosition
    {
        get => TransformPoint(Vector2.Zero);
        set
        {
            var parent = Owner.Parent?.Transform;
            if (parent == null) { LocalPosition2 = value; return; }
            LocalPosition2 = parent.InverseTransformPoint(value);
        }
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var chain = new List<Transform2D>();
        for (var t = this; t != null; t = t.Owner.Parent?.Transform) chain.Add(t);
        var p = world;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var t = chain[i];
            p -= t.LocalPosition2;
            if (t.RotationZ != 0)
            {
                var r = -t.RotationZ * MathF.PI / 180f;
                var (s, c) = MathF.SinCos(r);
                p = new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
            }
            p = new Vector2(t.LocalScale.X == 0 ? 0 : p.X / t.LocalScale.X, t.LocalScale.Y == 0 ? 0 : p.Y / t.LocalScale.Y);
        }
        return p;
    }

    /// <summary>Product of the scales up the chain (used to size drawn pieces).</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = Vector2.One;
            for (var t = this; t != null; t = t.Owner.Parent?.Transform) s *= new Vector2(t.LocalScale.X, t.LocalScale.Y);
            return s;
        }
    }

    public float WorldRotation
    {
        get
        {
            float r = 0;
            for (var t = this; t != null; t = t.Owner.Parent?.Transform) r += t.RotationZ;
            return r;
        }
    }
}
