namespace PaddyToPlate.Sound;

/// <summary>
/// A tiny deterministic xorshift generator. Sounds must come out identical on every run and every
/// machine, so nothing here touches a shared or time-seeded random source.
/// </summary>
public sealed class NoiseSource
{
    private uint state;

    public NoiseSource(uint seed)
    {
        // xorshift never leaves zero, so a zero seed is nudged to a fixed odd value.
        state = seed == 0 ? 0x6D2B79F5u : seed;
    }

    /// <summary>Next value in [-1, 1).</summary>
    public float Next() => (NextBits() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>Next value in [0, 1).</summary>
    public float NextUnit() => (NextBits() >> 8) * (1f / 16777216f);

    /// <summary>Next integer in [0, count).</summary>
    public int NextInt(int count) => count <= 0 ? 0 : (int)(NextUnit() * count) % count;

    private uint NextBits()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }
}
