/*
 * Checks seeded random draws and rounding to whole numbers; GameRandom is shared static state, so
 * the tests that draw seed it first.
 */
namespace Fivefold.Engine.Tests;

public class ChanceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_whole_numbers_never_reach_the_upper_bound()
    {
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 3)).ToArray();
        GameRandom.Seed(42);
        var second = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 3)).ToArray();
        Assert.Equal(first, second);
        Assert.All(first, v => Assert.InRange(v, 0, 2));
        // Fifty draws must reach all three values, which a generator stuck on one would not.
        Assert.Equal([0, 1, 2], first.Distinct().Order());
        // Equal bounds give that bound instead of an error.
        Assert.Equal(5, GameRandom.Range(5, 5));
    }

    [Fact]
    public void Real_numbers_stay_within_both_bounds()
    {
        GameRandom.Seed(7);
        for (var i = 0; i < 1000; i++)
            Assert.InRange(GameRandom.Range(0.8f, 1.2f), 0.8f, 1.2f);
    }

    /// <summary>
    /// Only exact halves look for an even neighbour; 2.6 goes to the nearest number.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    [InlineData(10.5f, 10)]
    public void Rounding_sends_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, GameMath.RoundToInt(value));
}
