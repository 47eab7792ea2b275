using Microsoft.Xna.Framework;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.SceneData.Sea;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>How one named effect moves, grows, fades and is coloured.</summary>
internal readonly partial struct ParticleRecipe
{
    private static readonly Color[] Confetti = { Palette.Coral, Palette.Sun, Palette.GrassLight, Palette.Water, new Color(250, 150, 200) };

    /// <summary>
    /// Null in a default instance; the switches then take their last arm, as for a sparkle, except
    /// that Alpha fades it by 1 - t².
    /// </summary>
    private readonly string kind;

    // Looked up once: every particle of every frame asks four times.
    private readonly bool bar;

    private ParticleRecipe(string kind, ParticleLook look, int count, float life)
    {
        this.kind = kind;
        bar = IsBar(kind);
        Look = look;
        Count = count;
        Life = life;
    }

    public ParticleLook Look { get; }

    public int Count { get; }

    /// <summary>Seconds one particle lives.</summary>
    public float Life { get; }

    public static ParticleRecipe For(string name) => name switch
    {
        _ when IsBar(name) => ForBar(name),
        "unlock" => new ParticleRecipe("unlock", ParticleLook.Spark, 28, 1.0f),
        "celebrate" => new ParticleRecipe("celebrate", ParticleLook.Spark, 32, 0.7f),
        "speedup" => new ParticleRecipe("speedup", ParticleLook.Spark, 14, 0.9f),
        "ripple" => new ParticleRecipe("ripple", ParticleLook.Ripple, 3, 1.2f),
        SeaModelNames.STEP_RIPPLE => new ParticleRecipe(SeaModelNames.STEP_RIPPLE, ParticleLook.Ripple, 2, 0.8f),
        SeaModelNames.IDLE_RIPPLE => new ParticleRecipe(SeaModelNames.IDLE_RIPPLE, ParticleLook.Ripple, 3, 2.4f),
        "steam" => new ParticleRecipe("steam", ParticleLook.Puff, 10, 1.6f),
        "sprinkle" => new ParticleRecipe("sprinkle", ParticleLook.Puff, 18, 0.7f),
        _ => new ParticleRecipe("sparkle", ParticleLook.Spark, 12, 0.8f),
    };

    /// <summary>Offset from the effect's origin at life fraction <paramref name="t"/>.</summary>
    public Vector3 Offset(Vector3 dir, float spread, float t, float age) => kind switch
    {
        _ when bar => BarOffset(dir, spread, t),
        // A burst outward and up that falls back a little.
        "unlock" => (dir * (1.6f * spread * EaseOut(t))) + new Vector3(0, (2.2f * t) - (1.4f * t * t) + 0.3f, 0),
        // A quick fountain of confetti: out wide and up, then falling back under its own weight.
        "celebrate" => (dir * (2.0f * spread * EaseOut(t))) + new Vector3(0, (3.4f * spread * t) - (2.6f * t * t) + 0.4f, 0),
        // Streaks rising in a ring round the object.
        "speedup" => (dir * 0.6f * spread) + new Vector3(0, 0.1f + (1.6f * t), 0),
        "ripple" or SeaModelNames.STEP_RIPPLE or SeaModelNames.IDLE_RIPPLE => new Vector3(0, 0.02f, 0),
        // Puffs climb, drift and widen.
        "steam" => (dir * (0.15f * spread * t)) + new Vector3(0.1f * t, 0.2f + (1.4f * t), 0),
        // Droplets arc forward from a spout and fall.
        "sprinkle" => (dir * (0.5f * spread * t)) + new Vector3(0, 0.6f - (1.8f * t * t), 0.45f * t),
        _ => (dir * 0.5f * spread) + new Vector3(0, 0.3f + (0.6f * spread) + (0.3f * t), 0),
    };

    public float Size(float t, float spread) => kind switch
    {
        _ when bar => BarSize(t, spread),
        "unlock" => 0.16f * (1f - (0.5f * t)),
        "celebrate" => (0.14f + (0.08f * spread)) * (1f - (0.6f * t)),
        "speedup" => 0.12f,
        "ripple" => 0.2f + (0.9f * t),
        // A foot's splash: two quick rings that open wide; standing still: slow rings round the legs.
        SeaModelNames.STEP_RIPPLE => 0.25f + (0.75f * EaseOut(t)),
        SeaModelNames.IDLE_RIPPLE => 0.35f + (0.7f * t),
        "steam" => 0.18f + (0.35f * t),
        "sprinkle" => 0.06f,
        _ => 0.1f + (0.08f * MathF.Sin(t * MathHelper.Pi) * spread),
    };

    public float Alpha(float t) => kind switch
    {
        _ when bar => BarAlpha(t),
        "ripple" => (1f - t) * 0.8f,
        SeaModelNames.STEP_RIPPLE => (1f - t) * 0.9f,
        SeaModelNames.IDLE_RIPPLE => MathF.Sin(MathF.Min(t * 4f, 1f) * MathHelper.PiOver2) * (1f - t) * 0.75f,
        "steam" => MathF.Sin(t * MathHelper.Pi) * 0.7f,
        "sparkle" => MathF.Sin(t * MathHelper.Pi),
        _ => 1f - (t * t),
    };

    public Color Color(int index, Color4 tint)
    {
        var useTint = tint != Color4.White;
        var t = new Color(tint.R, tint.G, tint.B, tint.A);
        return kind switch
        {
            _ when bar => BarColor(index, useTint, t),
            "unlock" or "celebrate" => useTint ? t : Confetti[index % Confetti.Length],
            "speedup" => useTint ? t : new Color(255, 230, 90),
            "ripple" or SeaModelNames.STEP_RIPPLE or SeaModelNames.IDLE_RIPPLE => useTint ? t : Palette.WaterFoam,
            "steam" => useTint ? t : new Color(255, 255, 255, 200),
            "sprinkle" => useTint ? t : new Color(120, 200, 255),
            _ => useTint ? t : new Color(255, 240, 170),
        };
    }

    /// <summary>
    /// Fast start, gentle stop: 0.5 maps to 0.75, and 1 to 1.
    /// </summary>
    private static float EaseOut(float t) => 1f - ((1f - t) * (1f - t));
}
