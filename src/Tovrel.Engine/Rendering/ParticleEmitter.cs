using Tovrel.Engine.Tweening;

namespace Tovrel.Engine.Rendering;

/// <summary>
/// Throws sprites about in its object's x-y plane, from the moment it is switched on. A particle's place is worked out from
/// its age when it is drawn, so nothing is simulated or stored. A pair of numbers is a range to pick from, unless noted.
/// </summary>
public sealed class ParticleEmitter : WorldRenderer
{
    private double startTime;
    private int seed;

    [Data]
    public Sprite? Sprite { get; set; }

    [Data]
    public int Count { get; set; } = 8;

    /// <summary>False: one burst. True: a steady stream with <see cref="Count"/> alive.</summary>
    [Data]
    public bool Loop { get; set; }

    [Data]
    public float Delay { get; set; }

    /// <summary>Seconds that each particle lives.</summary>
    [Data]
    public float Life { get; set; } = 0.5f;

    /// <summary>Width and height of the box that they start in.</summary>
    [Data]
    public Vector2 Area { get; set; }

    /// <summary>Degrees anticlockwise from +x.</summary>
    [Data]
    public Vector2 Angle { get; set; } = new(0, 360);

    /// <summary>How far each travels in its life, in world units.</summary>
    [Data]
    public Vector2 Distance { get; set; } = new(0.4f, 0.8f);

    [Data]
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Downward acceleration.</summary>
    [Data]
    public float Gravity { get; set; }

    /// <summary>Its width at birth and at death, in world units.</summary>
    [Data]
    public Vector2 Size { get; set; } = new(0.25f, 0.1f);

    /// <summary>Degrees per second.</summary>
    [Data]
    public Vector2 Spin { get; set; }

    /// <summary>Turns each so that its +x points the way it was thrown.</summary>
    [Data]
    public bool Aligned { get; set; }

    [Data]
    public bool Additive { get; set; }

    internal override void Draw(in WorldPainter painter, in Matrix4x4 toWorld, Color tint)
    {
        double lives = (Time.Elapsed - startTime - Delay) / Life;
        for (int i = 0; Sprite is not null && i < Count; i++)
        {
            double age = Loop ? lives - (double)i / Count : lives;
            if (age >= 0 && (Loop || age < 1))
            {
                DrawParticle(painter, toWorld, Tint * tint, Sprite, i, (int)age * Count + i, (float)(age % 1));
            }
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        startTime = Time.Elapsed;
        seed = Rng.Looks.Range(0, int.MaxValue);
    }

    private void DrawParticle(in WorldPainter painter, in Matrix4x4 toWorld, Color tint, Sprite sprite, int slot, int id, float t)
    {
        // A burst shares out the angles, so that it never clumps on one side.
        float share = Loop ? Noise(id, 0) : (slot + Noise(id, 0)) / Count;
        float angle = float.DegreesToRadians(float.Lerp(Angle.X, Angle.Y, share));
        float seconds = t * Life;
        Vector2 place = Area * new Vector2(Noise(id, 1) - 0.5f, Noise(id, 2) - 0.5f)
            + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * float.Lerp(Distance.X, Distance.Y, Noise(id, 3)) * Ease.At(t)
            - new Vector2(0, Gravity * seconds * seconds / 2);
        float turn = (Aligned ? angle : 0) + float.DegreesToRadians(float.Lerp(Spin.X, Spin.Y, Noise(id, 4))) * seconds;
        float width = float.Lerp(Size.X, Size.Y, t) * float.Lerp(0.75f, 1.25f, Noise(id, 5));
        float fade = MathF.Min(MathF.Min(1, (1 - t) * 3), Loop ? t * 6 : 1);

        var local = Matrix4x4.CreateRotationZ(turn);
        local.Translation = new Vector3(place, 0);
        painter.Draw(sprite, sprite.Size * (width / sprite.Size.X), local * toWorld, tint with { A = tint.A * fade }, Additive);
    }

    /// <summary>A number from 0 to 1 that is always the same for one trait of one particle.</summary>
    private float Noise(int id, int trait)
    {
        uint bits = (uint)(seed + id * 6 + trait) * 0x9E3779B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA77;
        bits = (bits ^ bits >> 13) * 0xC2B2AE3D;
        return (bits >> 8) / (float)(1 << 24);
    }
}
