/*
 * Tests GemData, the record of a gem or of a gem slot: its name, bonus, picture and description by
 * type and level, and what its constructors set. Gems made from a Gem template cover the regular
 * levels 1 to 6. Records filled in by hand reach the levels and types that are no real gem.
 */
using Fivefold.Game.State;
using static Fivefold.Game.State.GemData.GemType;

namespace Fivefold.Game.Tests.Items;

public class GemTests
{
    [Theory]
    [InlineData(PATK, 1, "Bit of Ruby", 20, 0)]
    [InlineData(MATK, 2, "Piece of Sapphire", 50, 3)]
    [InlineData(ACC, 3, "Emerald Shard", 140, 13)]
    [InlineData(HEALTH, 4, "Chunk of Amethyst", 250, 7)]
    [InlineData(MANA, 5, "Refined Apatite", 80, 11)]
    [InlineData(EVA, 6, "Polished Amber", 160, 17)]
    [InlineData(ARMOR, 6, "Polished Beryl", 350, 20)]
    [InlineData(MRES, 1, "Bit of Diamond", 20, 21)]
    public void A_gem_from_a_template_has_its_name_bonus_and_picture(GemData.GemType type, int level, string name, int bonus, int picture)
    {
        // The level supplies a word that may stand before or after the type's name, as in Bit of
        // Ruby and Emerald Shard.
        var gem = new GemData(new Gem { gemType = type, gemLevel = level });

        Assert.Equal((name, bonus, picture), (gem.GetName(), gem.GetBonusValue(), gem.spriteIndex));
    }

    [Theory]
    [InlineData(PATK, 0, "Ruby", 0)]
    [InlineData(ACC, 7, "Emerald", 0)]
    [InlineData(SOCKET, 3, " Shard", 0)]
    [InlineData(NONE, 1, "Bit of ", 0)]
    public void Levels_outside_one_to_six_and_empty_slots_give_no_bonus(GemData.GemType type, int level, string name, int bonus)
    {
        // Without a level word only the type's name remains, and without a type name only the
        // level word. That is why the expected texts keep a space at the start of one and at the
        // end of the other.
        var gem = new GemData { gemType = type, gemLevel = level };

        Assert.Equal((name, bonus), (gem.GetName(), gem.GetBonusValue()));
    }

    [Fact]
    public void Sockets_and_no_socket()
    {
        // A slot without a gem still has level 1, so the type alone tells the three cases apart.
        Assert.Equal((NONE, 1, 0), Parts(new GemData()));
        Assert.Equal((NONE, 1, 0), Parts(new GemData(socket: false)));
        Assert.Equal((SOCKET, 1, 0), Parts(new GemData(socket: true)));
    }

    [Theory]
    [InlineData(PATK, "A blood-red colored corundum mineral that enhances physical attack.")]
    [InlineData(MRES, "A very solid form of carbon that enhances magic resistance.")]
    [InlineData(SOCKET, "")]
    public void Descriptions_by_type(GemData.GemType type, string text) =>
        Assert.Equal(text, new GemData { gemType = type }.GetDescription());

    private static (GemData.GemType, int, int) Parts(GemData g) => (g.gemType, g.gemLevel, g.spriteIndex);
}
