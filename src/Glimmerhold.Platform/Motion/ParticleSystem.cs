/*
 * Draws a burst of circles that fly outwards, shrink and fade. Play clears Dormant so the frame
 * calls Update, which ages the burst until it loops or stops. No spark is stored: Draw works each
 * one out from the age, its index and a hash of the object's name.
 */
using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Platform.Motion;

/// <summary>A burst of sparks that plays for a while.</summary>
public sealed class ParticleSystem : Component, IDrawable
{
    float age;
    bool playing;

    // a stage keeps some thirty bursts that mostly wait: only a playing one needs its frame
    public ParticleSystem() => Dormant = true;

    public float duration { get; set; } = 0.6f;

    public bool loop { get; set; }

    public Color startColor { get; set; } = Color.FromBytes(255, 220, 120);

    public int count { get; set; } = 14;

    /// <summary>Radius the sparks reach, in world units at scale 1.</summary>
    public float radius { get; set; } = 0.8f;

    public int SortingOrder { get; set; } = 50;

    public bool isPlaying => playing;

    public void Play()
    {
        playing = true;
        Dormant = false;
        age = 0;
    }

    public void Stop()
    {
        playing = false;
        Dormant = true;
    }

    /// <summary>
    /// Must not call the base, which would mark Update unused for the whole class.
    /// </summary>
    protected override void Update()
    {
        if (!playing) return;
        age += Time.DeltaTime;
        if (age >= duration)
        {
            if (loop) age = 0;
            else Stop();
        }
    }

    public void Draw(IDraw draw, in RenderSpace space)
    {
        if (!playing) return;
        var ui = SceneRenderer.IsUi(Object);
        var c = space.ToCanvas(Transform, Vector2.Zero, ui);
        var sc = Transform.WorldScale.X * space.Scale(ui);
        // Progress of the burst, 0.5 at age 0.3 of 0.6; a duration of zero or less counts as
        // finished and avoids the division.
        float k = duration <= 0 ? 1 : age / duration;
        var seed = (int)(SpriteArt.Hash(Object.Name) & 0xFF);
        for (int i = 0; i < count; i++)
        {
            var ang = (i * 137.5f + seed) * MathF.PI / 180f;
            // The shared distance grows from 0.3 of the radius to all of it; the last factor
            // spreads sparks between 0.6 and 0.96 of that.
            var dist = radius * sc * (0.3f + 0.7f * k) * (0.6f + 0.4f * ((i * 7 + seed) % 10) / 10f);
            var p = c + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * dist;
            draw.Circle(p, MathF.Max(1.5f, sc * 0.06f * (1 - k)), startColor with { a = startColor.a * (1 - k) });
        }
    }
}
