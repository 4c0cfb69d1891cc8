using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Bosses.Bodies;

namespace Fivefold.Game.Battle;

public static partial class BossKinds
{
    /// <summary>The beasts, with the pictures of their moves in watched battles. Spell origins hang on the boss,
    /// so they turn with it; the Ice Beast's spots lie on the painted ground inside the boss's shot.</summary>
    private static BossKind[] Beasts() =>
    [
        BossKind.Of<CannibalBear>("Cannibal Bear", CannibalBearBody.Create, (k, watched) =>
        {
            k.spellOrigin = Origin(k, "Mouth", CannibalBearBody.Mouth);
            if (!watched)
                return;
            k.iceBeam = BossEffects.IceBeam;
            k.clawMarks = BossEffects.ClawMarks;
            k.slash = BossEffects.ClawRake;
        }),
        BossKind.Of<Glutton>("Glutton", GluttonBody.Create, (k, watched) =>
        {
            if (!watched)
                return;
            k.rockFall = BossEffects.RockFall;
            k.parasites = BossEffects.Parasites;
            k.selfBite = BossEffects.SelfBite;
        }),
        BossKind.Of<Golem>("Golem", GolemBody.Create, (k, watched) =>
        {
            k.spellOrigin = Origin(k, "Core", GolemBody.Core);
            if (!watched)
                return;
            k.deathBall = BossEffects.GolemDeathBall;
            k.sunburst = BossEffects.Sunburst;
            k.shockRing = BossEffects.ShockRing;
            k.release = BossEffects.CoreRelease;
        }),
        BossKind.Of<Hydra>("Hydra", HydraBody.Create, (k, watched) =>
        {
            k.spellOrigin1 = Origin(k, "Mouth 1", HydraBody.Mouths[0]);
            k.spellOrigin2 = Origin(k, "Mouth 2", HydraBody.Mouths[1]);
            k.spellOrigin3 = Origin(k, "Mouth 3", HydraBody.Mouths[2]);
            if (!watched)
                return;
            k.fireBeam = BossEffects.FireBeam;
            k.bite = BossEffects.HydraBite;
            k.poisonCone = BossEffects.PoisonCone;
            k.burning = BossEffects.Burning;
            k.bloodGlow = BossEffects.BloodGlow;
        }),
        BossKind.Of<IceBeast>("Ice Beast", IceBeastBody.Create, (k, watched) =>
        {
            k.teleportLocations = [.. IceBeastSpots.Select((at, i) => Spot($"Ice Beast Spot {i + 1}", at))];
            if (!watched)
                return;
            k.frostImplode = BossEffects.FrostImplode;
            k.vanish = BossEffects.FrostMist;
            k.iceShell = BossEffects.IceShell;
            k.rebirthFlash = BossEffects.RebirthFlash;
        }),
        BossKind.Of<Savage>("Savage", SavageBody.Create, (k, watched) =>
        {
            if (!watched)
                return;
            k.cleave = BossEffects.HeavySweep;
            k.smash = BossEffects.HitSpark;
            k.howl = BossEffects.SavageHowl;
            k.dust = BossEffects.LeapDust;
            k.landing = BossEffects.ShockRing;
        }),
    ];

    /// <summary>Where the Ice Beast may vanish to: on the trampled ground of the arena, all inside the frame of the
    /// boss's shot wherever it stands (the shot looks at most 250 units left of the arena's centre and 170 right
    /// of it, and shows some 330 units above and below).</summary>
    internal static readonly Vector3[] IceBeastSpots = [new(-180f, 40f, 0f), new(120f, -90f, 0f), new(420f, 60f, 0f), new(560f, -70f, 0f)];

    private static Transform Origin(Component boss, string name, Vector3 at)
    {
        var origin = new GameObject(name, boss.Transform);
        origin.Transform.LocalPosition = at;
        return origin.Transform;
    }

    private static Transform Spot(string name, Vector3 at)
    {
        var spot = new GameObject(name);
        spot.Transform.Position = at;
        return spot.Transform;
    }
}
