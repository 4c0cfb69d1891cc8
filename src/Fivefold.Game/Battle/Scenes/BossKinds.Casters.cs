using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Bosses.Bodies;

namespace Fivefold.Game.Battle;

public static partial class BossKinds
{
    /// <summary>Where the robed mages' spells leave them, on the boss (its +x looks at the heroes): the head of
    /// the staff held up before them.</summary>
    public static readonly Vector3 StaffHead = new(62f, 168f, 0f);

    /// <summary>Where the Demon Skull's spells leave it: its mouth.</summary>
    public static readonly Vector3 SkullMouth = new(40f, 88f, 0f);

    /// <summary>The Fire Mage's teleport spots on the ground of its shot, well away from where the party comes in;
    /// the last is where it starts, so its first teleport always takes it somewhere else.</summary>
    public static readonly Vector3[] FireMageSpots =
        [new(170f, 30f, 0f), new(250f, -55f, 0f), new(470f, 25f, 0f), new(300f, 45f, 0f), RaidScene.BossPosition];

    /// <summary>Where the Ice Mage's clone waits, hidden, behind the battle line (to the boss's back).</summary>
    public static readonly Vector3 CloneHidingSpot = new(560f, 20f, 0f);

    /// <summary>The spell-casting kinds, with their spell origins, teleport spots and clone, and the pictures of
    /// their moves in watched battles.</summary>
    private static BossKind[] Casters() =>
    [
        BossKind.Of<BlueMage>("Blue Mage", BlueMageBody.Create, (k, watched) =>
        {
            k.spellOrigin = Point("Spell Origin", k.Transform, StaffHead);
            if (!watched)
                return;
            (k.bubbles, k.fireRing) = (BossEffects.Bubbles, BossEffects.FireRing);
            (k.bubbleAOE, k.chargeAura) = (BossEffects.BubbleAOE, BossEffects.WaterCharge);
            (k.castGlow, k.runes) = (BossEffects.WaterCastGlow, BossEffects.WaterRunes);
        }),
        BossKind.Of<DemonSkull>("Demon Skull", DemonSkullBody.Create, (k, watched) =>
        {
            k.spellOrigin = Point("Spell Origin", k.Transform, SkullMouth);
            if (!watched)
                return;
            (k.deathBall, k.magicOrb) = (BossEffects.DeathBall, BossEffects.MagicOrb);
            (k.flyingSnake, k.frenzyBurst) = (BossEffects.FlyingSnake, BossEffects.FelBurst);
            (k.castGlow, k.runes) = (BossEffects.FelCastGlow, BossEffects.FelRunes);
        }),
        BossKind.Of<DevilWoman>("Devil Woman", DevilWomanBody.Create, (k, watched) =>
        {
            if (!watched)
                return;
            k.earthQuakeObj = BossEffects.Quake;
            (k.whipSpark, k.wingsSmoke, k.giftBurst) = (BossEffects.HitSpark, BossEffects.SmokePuff, BossEffects.HellBurst);
        }),
        BossKind.Of<FireMage>("Fire Mage", FireMageBody.Create, (k, watched) =>
        {
            k.spellOrigin = Point("Spell Origin", k.Transform, StaffHead);
            k.teleportLocations = [.. FireMageSpots.Select(spot => Point("Teleport Location", null, spot))];
            if (!watched)
                return;
            (k.fireBall, k.fireBall2, k.fireColumn) = (BossEffects.FireBall, BossEffects.FireBall2, BossEffects.FireColumn);
            (k.castGlow, k.runes, k.flash) = (BossEffects.FireCastGlow, BossEffects.FireRunes, BossEffects.TeleportFlash);
        }),
        BossKind.Of<IceMage>("Ice Mage", IceMageBody.Create, (k, watched) =>
        {
            k.spellOrigin = Point("Spell Origin", k.Transform, StaffHead);
            var clone = new GameObject("Ice Mage Clone");
            clone.Transform.Position = CloneHidingSpot;
            clone.Transform.LocalScale = k.negVector;
            k.iceMageClone = clone;
            k.spellOriginClone = Point("Clone Spell Origin", clone.Transform, StaffHead / 1.1f);
            if (watched)
            {
                k.cloneAnimator = IceMageBody.CreateClone(clone.Transform).GetComponent<Animator>();
                (k.hydroPumpParticle, k.magicBolt, k.bubbles) = (BossEffects.WaterJet, BossEffects.MagicBolt, BossEffects.IceBubbles);
                (k.castGlow, k.runes, k.flash, k.shatter) = (BossEffects.FrostCastGlow, BossEffects.WaterRunes, BossEffects.TeleportFlash, BossEffects.IceShatter);
            }
            clone.SetActive(false);
        }),
    ];

    private static Transform Point(string name, Transform? parent, Vector3 at)
    {
        var point = new GameObject(name, parent);
        if (parent is null)
            point.Transform.Position = at;
        else
            point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
