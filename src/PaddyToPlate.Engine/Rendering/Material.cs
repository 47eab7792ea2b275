using System.Numerics;

namespace PaddyToPlate.Engine.Rendering;

/// <summary>
/// Named parameters of a renderer's material. The front end gives meaning to the ones the game
/// sets: "_Arc2" (a radial ring, degrees), "_Cutoff" (a fill, 0 … 1), "_MainTex" offset and scale
/// (a scrolling texture), "_GlowColor".
/// </summary>
public sealed class Material
{
    // Made on first use: most renderers never set a parameter, and items are created often.
    private Dictionary<string, float>? floats;
    private Dictionary<string, Color4>? colors;
    private Dictionary<string, Vector2>? offsets;
    private Dictionary<string, Vector2>? scales;

    public Color4 Color { get; set; } = Color4.White;

    public void SetFloat(string name, float value) => (floats ??= new(StringComparer.Ordinal))[name] = value;

    public float GetFloat(string name, float fallback = 0f) => floats is not null && floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats?.ContainsKey(name) ?? false;

    public void SetColor(string name, Color4 value) => (colors ??= new(StringComparer.Ordinal))[name] = value;

    public Color4 GetColor(string name, Color4 fallback) => colors is not null && colors.TryGetValue(name, out var v) ? v : fallback;

    public bool HasColor(string name) => colors?.ContainsKey(name) ?? false;

    public void SetTextureOffset(string name, Vector2 value) => (offsets ??= new(StringComparer.Ordinal))[name] = value;

    public Vector2 GetTextureOffset(string name) => offsets is not null && offsets.TryGetValue(name, out var v) ? v : Vector2.Zero;

    public void SetTextureScale(string name, Vector2 value) => (scales ??= new(StringComparer.Ordinal))[name] = value;

    public Vector2 GetTextureScale(string name) => scales is not null && scales.TryGetValue(name, out var v) ? v : Vector2.One;
}
