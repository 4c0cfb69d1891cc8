/*
 * Starts a raid with the starting gifts already owned and checks which sprite each hero's layers
 * show. The gifts must be added before LoadRaid, because the bodies inspected afterwards have to
 * be dressed from them.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Battle;
using static Fivefold.Game.Heroes.Player.ClassType;
using L = Fivefold.Game.Battle.HeroLayers;

namespace Fivefold.Game.Tests.Appearance;

public sealed class RaidDressingTests : RaidTest
{
    [Fact]
    public void A_new_games_raid_shows_the_starting_gear_on_plain_clothes_and_the_quivers_arrow_flies()
    {
        SaveFileLoader.staticGearList = Content.GearList;
        foreach (var gift in StartingGifts.Gear)
            DataCollector.AddPlayerGear(gift.Hero, new GearData(Content.GearList[gift.Position], false));
        LoadRaid(display: true);

        // Finds the gift by hero and kind, then its template by catalogue position. Assert.Same
        // can work on the result because For hands back the same set for the same template.
        Sprite Gift(Player.ClassType hero, Gear.Type kind, int picture) =>
            GearBodyPictures.For(Content.GearList[StartingGifts.Gear.First(g => g.Hero == hero && g.Kind == kind).Position])[picture];
        CharacterBody Character(Player.ClassType hero) => Body(hero).GetComponent<HeroBody>()!.character!;

        Assert.Same(Gift(Warrior, Gear.Type.Weapon, 0), Character(Warrior).GetLayerRenderer(L.Weapon).Sprite);
        Assert.Same(Gift(Assassin, Gear.Type.Weapon, 0), Character(Assassin).GetLayerRenderer(L.Weapon).Sprite);
        Assert.Same(Gift(Assassin, Gear.Type.Offhand, 0), Character(Assassin).GetLayerRenderer(L.SecondWeapon).Sprite);
        Assert.Same(Gift(Mage, Gear.Type.Weapon, 0), Character(Mage).GetLayerRenderer(L.Weapon).Sprite);
        Assert.Same(Gift(Priest, Gear.Type.Weapon, 0), Character(Priest).GetLayerRenderer(L.Weapon).Sprite);
        // The bow limb is the second picture of the archer's weapon set, and the offhand's first
        // picture is checked on the controller as the arrow, not on a body layer.
        Assert.Same(Gift(Archer, Gear.Type.Weapon, 1), Character(Archer).GetLayerRenderer(L.BowLimb).Sprite);
        Assert.Same(Gift(Archer, Gear.Type.Offhand, 0), Controller.arrowSprite);
        foreach (var hero in PersistentPlayers.PartyOrder)
        {
            // The armour layers are compared with peasantGear in the order of L.Armour, so both
            // lists must keep the same order and length.
            var body = Body(hero).GetComponent<HeroBody>()!;
            Assert.Equal(body.peasantGear, L.Armour.Select(layer => body.character!.GetLayerRenderer(layer).Sprite));
        }
    }
}
