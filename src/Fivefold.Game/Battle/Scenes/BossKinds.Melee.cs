/*
 * Builds the melee share of the boss table, which is read once when the table's static fields are
 * set up and then keyed by kind name, so a name used twice throws there. An entry ties a behaviour
 * component to the factory of its body and, where its moves have pictures, to a callback that gets
 * the component and whether the raid is watched. The callbacks only assign effect fields, so a
 * simulated raid leaves those fields as the component declares them.
 */
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Bosses.Bodies;

namespace Fivefold.Game.Battle;

public static partial class BossKinds
{
    /// <summary>The fighters: the general, the Black Knight and the six melee kinds, with the pictures of their
    /// moves in watched battles.</summary>
    private static BossKind[] Melee() =>
    [
        BossKind.Of<BlackKnight>("Black Knight", BlackKnightBody.Create, (k, watched) =>
        {
            if (watched)
                k.weakenEffect = BossEffects.Weaken;
        }),
        BossKind.Of<AI_General>("Goblin General", GeneralBody.Create),
        BossKind.Of<Berserker>("Berserker", BerserkerBody.Create, (k, watched) =>
        {
            // Returning before the assignments keeps a simulated Berserker free of effects; an
            // assignment placed above this check would also run in simulations.
            if (!watched)
                return;
            k.rageGlow = BossEffects.RageGlow;
            k.comboSlash = BossEffects.ComboSlash;
            k.sweep = BossEffects.HeavySweep;
            k.rageBurst = BossEffects.RageBurst;
        }),
        BossKind.Of<Cyclops>("Cyclops", CyclopsBody.Create, (k, watched) =>
        {
            if (!watched)
                return;
            k.sweep = BossEffects.HeavySweep;
            k.shockRing = BossEffects.ShockRing;
            // The same burst serves the Berserker's rageBurst, so a change to the effect shows in
            // both kinds.
            k.enrageBurst = BossEffects.RageBurst;
        }),
        BossKind.Of<Ghoul>("Ghoul", GhoulBody.Create, (k, watched) =>
        {
            if (!watched)
                return;
            k.rake = BossEffects.ClawRake;
            k.clawMarks = BossEffects.ClawMarks;
            k.bleeding = BossEffects.BloodDrips;
            k.frenzyBurst = BossEffects.FrenzyBurst;
        }),
        BossKind.Of<ShieldKnight>("Shield Knight", ShieldKnightBody.Create, (k, watched) =>
        {
            if (!watched)
                return;
            k.hitSpark = BossEffects.HitSpark;
            k.armorShatter = BossEffects.ArmorShatter;
            k.shieldGlow = BossEffects.ShieldGlow;
        }),
        BossKind.Of<Thief>("Thief", ThiefBody.Create, (k, watched) =>
        {
            if (!watched)
                return;
            k.hitSpark = BossEffects.HitSpark;
            k.poison = BossEffects.PoisonDrips;
            k.smoke = BossEffects.SmokePuff;
        }),
        BossKind.Of<Werewolf>("Werewolf", WerewolfBody.Create, (k, watched) =>
        {
            if (!watched)
                return;
            k.blindEffect = BossEffects.BlindCloud;
            k.clawMarks = BossEffects.ClawMarks;
            // The Ghoul uses these claw marks and blood drips too.
            k.bleeding = BossEffects.BloodDrips;
            k.howlRings = BossEffects.HowlRings;
        }),
    ];
}
