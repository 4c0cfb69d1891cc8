/*
 * Fells heroes in a loaded raid and checks what follows for the body, the boss's target, the bound
 * artifact and the surviving party. Kill sends a blow through the normal health loss, so the
 * game's own death handling runs, and the tests then read the result at once or after stepping the
 * host. Artifacts are bound on CombatManager before the raid is loaded.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Battle;

public sealed class DeathTests : RaidTest
{
    /// <summary>
    /// The blow is far larger than the health left, and health ends at 0 rather than below it, as
    /// the healing test confirms for the mage.
    /// </summary>
    private static void Kill(Player.ClassType classType) => Hero(classType).DecreaseHealth(10000f);

    [Fact]
    public void AFallenHeroFallsShowsTheDeadFaceLeavesTheFightAndIsGoneTwoSecondsLater()
    {
        LoadRaid(display: true);
        var body = Body(Warrior);
        var heroBody = body.GetComponent<HeroBody>()!;

        Kill(Warrior);

        var animator = AnimatorOf(Warrior);
        Assert.False(animator.GetBool(HeroAnimations.Run));
        // Exclusive or: the hero falls either backwards or forwards, not both and not neither.
        Assert.True(animator.GetBool(HeroAnimations.DieBack) ^ animator.GetBool(HeroAnimations.DieFront));
        Assert.Equal(HeroAnimations.DeadFace, heroBody.character!.Face);
        Assert.False(body.Enabled);
        Assert.False(heroBody.hitbox!.ActiveSelf);

        // Checks at 1.9 s and 2.1 s bracket the two seconds after which the body is switched off.
        Host.RunFor(1.9f);
        Assert.True(body.GameObject.ActiveSelf);
        Host.RunFor(0.2f);
        Assert.False(body.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBossLeavesItsFallenTargetAtOnce()
    {
        LoadRaid();
        Boss.FindNewRaider();
        var target = Boss.Target!;
        // The boss aims at a hero's hitbox object, so the owner is found by comparing hitboxes,
        // before the death changes the target.
        var fallen = PersistentPlayers.PartyOrder.First(c => Body(c).GetComponent<HeroBody>()!.hitbox == target);

        Kill(fallen);

        Assert.NotNull(Boss.Target);
        Assert.NotEqual(target, Boss.Target);
    }

    [Fact]
    public void TheBoundArtifactsSignAppearsWhereTheHeroFellAndLifeEssenceHealsTheOthers()
    {
        // Two by two pixels at four bytes each need 16 bytes.
        var sign = new Sprite("artifact", 2, 2, new byte[16]);
        CombatManager.SetSpecial(ArtifactSpecial.LifeEssence, sign);
        LoadRaid(display: true);
        // Starting from 1 health makes the heal readable: with a maximum of 100 the warrior would
        // end at 1 + 33 = 34.
        foreach (var classType in PersistentPlayers.PartyOrder)
            Hero(classType).currentHealth = 1;
        var at = Body(Mage).Transform.Position;

        Kill(Mage);

        var effect = GameObject.FindObjectOfType<EffectMotion>()!;
        Assert.Equal(at, effect.Transform.Position);
        Assert.Equal(sign, effect.GetComponentInChildren<SpriteRenderer>()!.Sprite);
        Host.RunFor(0.7f);
        Assert.Equal(1 + GameMath.RoundToInt(Hero(Warrior).maxHealth * 33f / 100f), Hero(Warrior).currentHealth);
        // The heal passes over the fallen mage, who stays at 0.
        Assert.Equal(0, Hero(Mage).currentHealth);
    }

    [Fact]
    public void ABuffArtifactBuffsTheSurvivorsAfterEachDeathButTheLast()
    {
        var buff = new Skill { name = "Test Might", buffTime = 0f, attributes = [Skill.Attribute.PhysicalAttack], buffAmountPercentage = [50f] };
        CombatManager.SetArtifactSkill(buff, null);
        LoadRaid(display: true);
        var attack = Hero(Archer).physicalAttack;

        Kill(Warrior);
        Host.RunFor(0.2f);

        Assert.True(Hero(Archer).physicalAttack > attack);
        // The fallen warrior's attack still equals its fixed value, so the buff reached the archer
        // but not the dead hero.
        Assert.Equal(Hero(Warrior).fixedPhysicalAttack, Hero(Warrior).physicalAttack);
    }
}
