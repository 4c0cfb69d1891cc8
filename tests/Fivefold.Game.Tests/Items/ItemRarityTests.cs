/*
 * Tests how an item's drop rate alone decides its rarity name and the colour that goes with it.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Items;

public class ItemRarityTests
{
    /// <summary>
    /// The upper bounds belong to the rarer band: 1.5 is still Very Rare, 5 still Rare and 10 still
    /// Uncommon, while 10.01 is already Common.
    /// </summary>
    [Theory]
    [InlineData(0f, "Very Rare")]
    [InlineData(1.5f, "Very Rare")]
    [InlineData(1.51f, "Rare")]
    [InlineData(5f, "Rare")]
    [InlineData(10f, "Uncommon")]
    [InlineData(10.01f, "Common")]
    public void Drop_rate_decides_the_rarity(float dropRate, string rarity) =>
        Assert.Equal(rarity, new Item { dropRatePercentage = dropRate }.GetRarityStr());

    [Fact]
    public void Each_rarity_has_its_colour()
    {
        // The rates 1, 3, 8 and 40 lie well inside the four bands, so only the colour is in
        // question here.
        Assert.Equal((138, 43, 226), Bytes(new Item { dropRatePercentage = 1f }.GetRarityColor()));
        Assert.Equal((0, 255, 255), Bytes(new Item { dropRatePercentage = 3f }.GetRarityColor()));
        Assert.Equal((0, 255, 0), Bytes(new Item { dropRatePercentage = 8f }.GetRarityColor()));
        Assert.Equal((255, 255, 255), Bytes(new Item { dropRatePercentage = 40f }.GetRarityColor()));
    }

    private static (int, int, int) Bytes(Color c) => (c.R8, c.G8, c.B8);
}
