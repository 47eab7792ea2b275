using System.Numerics;

namespace PaddyToPlate.Engine.Rendering;

/// <summary>
/// Named parameters of a renderer's material. The front end gives meaning to the ones the game
/// sets: "_Arc2" (a radial ring, degrees), "_Cutoff" (a fill, 0 … 1), "_MainTex" offset and scale
/// (a scrolling texture), "_GlowColor".
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color4> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal);

    public Color4 Color { get; set; } = Color4.White;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color4 value) => colors[name] = value;

    public Color4 GetColor(string name, Color4 fallback) => colors.TryGetValue(name, out var v) ? v : fallback;

    public bool HasColor(string name) => colors.ContainsKey(name);

    public void SetTextureOffset(string name, Vector2 value) => offsets[name] = value;

    public Vector2 GetTextureOffset(string name) => offsets.TryGetValue(name, out var v) ? v : Vector2.Zero;

    public void SetTextureScale(string name, Vector2 value) => scales[name] = value;

    public Vector2 GetTextureScale(string name) => scales.TryGetValue(name, out var v) ? v : Vector2.One;
}
