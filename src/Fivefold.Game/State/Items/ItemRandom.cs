namespace Fivefold.Game.State;

/// <summary>Stand-in random source for item rolls until the engine's seeded source is available: a seeded
/// xorshift generator with the game's convention that a real number between two bounds includes both.</summary>
internal static class ItemRandom
{
    private static uint state = 0x9E3779B9u;

    public static void Seed(int seed) => state = seed == 0 ? 0x9E3779B9u : (uint)seed;

    public static float Range(float min, float max)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return min + (max - min) * (state / (float)uint.MaxValue);
    }
}
