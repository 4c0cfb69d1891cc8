namespace Fivefold.Game.Audio;

/// <summary>The sounds' own chance: a fixed-seed xorshift, so every clip comes out the same on every run and the
/// game's random source is never touched by making a sound.</summary>
internal struct Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>A whole number from 0 to <paramref name="count"/> − 1.</summary>
    public int Pick(int count) => (int)((Next() * 0.5f + 0.5f) * count * 0.9999f);
}
