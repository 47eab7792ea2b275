using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Rendering;

/// <content>
/// The sushi counter's effects: grains of rice flicked up while it is gathered, the torch's
/// sparks, the smoke of a sear, and the four result bursts from a grey sigh to golden confetti.
/// </content>
internal readonly partial struct ParticleRecipe
{
    public static readonly string[] BarEffects = ["rice", "flame", "smoke", "result_notgood", "result_fair", "result_good", "result_perfect"];

    private static readonly Color[] Gold = [new Color(255, 220, 90), new Color(255, 250, 210), Palette.Coral, new Color(255, 170, 60)];

    private string Kind => kind ?? string.Empty;

    /// <summary>Whether <paramref name="name"/> is an effect this renderer draws (anything else falls back to sparkles).</summary>
    public static bool Knows(string name) => For(name).Kind == name;

    private static bool IsBar(string name) => Array.IndexOf(BarEffects, name) >= 0;

    private static ParticleRecipe ForBar(string name) => name switch
    {
        "rice" => new ParticleRecipe(name, ParticleLook.Puff, 14, 0.5f),
        "flame" => new ParticleRecipe(name, ParticleLook.Spark, 16, 0.35f),
        "smoke" => new ParticleRecipe(name, ParticleLook.Puff, 12, 1.4f),
        "result_notgood" => new ParticleRecipe(name, ParticleLook.Puff, 8, 1.2f),
        "result_fair" => new ParticleRecipe(name, ParticleLook.Spark, 14, 1.0f),
        "result_good" => new ParticleRecipe(name, ParticleLook.Spark, 24, 1.1f),
        _ => new ParticleRecipe(name, ParticleLook.Spark, 40, 1.3f),
    };

    private Vector3 BarOffset(Vector3 dir, float spread, float t) => Kind switch
    {
        // Grains hop out of the heap and drop back.
        "rice" => (dir * (0.5f * spread * t)) + new Vector3(0, (1.4f * t) - (1.6f * t * t), 0),
        // Sparks shoot on along the nozzle (+x) and fan out.
        "flame" => new Vector3(1.2f * t, -0.45f * t, 0) + (dir * (0.25f * spread * t)),
        // Smoke curls up off the seared fish.
        "smoke" => (dir * (0.25f * spread * t)) + new Vector3(0.15f * MathF.Sin(t * 6f), 0.2f + (1.8f * t), 0),
        // A small grey cloud that sinks.
        "result_notgood" => (dir * (0.8f * spread * t)) + new Vector3(0, 0.3f - (0.4f * t), 0),
        // Bursts that rise and fall back, wider for better results.
        "result_fair" => (dir * (1.2f * spread * t)) + new Vector3(0, (1.6f * t) - (1.2f * t * t), 0),
        "result_good" => (dir * (1.8f * spread * t)) + new Vector3(0, (2.2f * t) - (1.6f * t * t), 0),
        _ => (dir * (2.6f * spread * (1f - ((1f - t) * (1f - t))))) + new Vector3(0, (3f * t) - (2.4f * t * t), 0),
    };

    private float BarSize(float t, float spread) => Kind switch
    {
        "rice" => 0.07f,
        "flame" => 0.22f * (1f - (0.6f * t)),
        "smoke" => 0.25f + (0.6f * t),
        "result_notgood" => 0.4f + (0.3f * t),
        "result_fair" => 0.22f,
        "result_good" => 0.28f * (1f - (0.3f * t)),
        _ => (0.3f + (0.12f * spread)) * (1f - (0.4f * t)),
    };

    private float BarAlpha(float t) => Kind switch
    {
        "smoke" => MathF.Sin(t * MathHelper.Pi) * 0.55f,
        "result_notgood" => MathF.Sin(t * MathHelper.Pi) * 0.7f,
        "flame" => 1f - t,
        _ => 1f - (t * t),
    };

    private Color BarColor(int index, bool useTint, Color tint) => useTint ? tint : Kind switch
    {
        "rice" => Palette.White,
        "flame" => index % 3 == 0 ? new Color(120, 170, 255) : new Color(255, 170, 60),
        "smoke" => new Color(230, 226, 220, 200),
        "result_notgood" => new Color(150, 150, 160, 220),
        "result_fair" => new Color(140, 210, 255),
        "result_good" => index % 2 == 0 ? new Color(255, 200, 90) : Palette.Coral,
        _ => Gold[index % Gold.Length],
    };
}
