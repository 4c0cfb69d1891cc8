using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

// What the bound artifact does for the survivors each time a hero dies (but the last).
public partial class CombatManager
{
    /// <summary>Seed of Growth pulses still to come, shared by every running chain.</summary>
    public int seedOfGrowthAmt;

    /// <summary>Pulses one death adds to Seed of Growth.</summary>
    public const int SeedOfGrowthPulses = 5;

    /// <summary>The artifact effect after a death. The hero that died hosts this routine (so the controller
    /// stopping its routines does not end it); the effects it starts are hosted by the controller. Only heroes
    /// still alive at each step profit.</summary>
    public IEnumerator<Wait> ActivateTethrimEffect()
    {
        switch (special)
        {
            case ArtifactSpecial.LunarGemstone:
                StartIfRunning(LunarGemstone());
                break;
            case ArtifactSpecial.SeedOfGrowth:
                seedOfGrowthAmt += SeedOfGrowthPulses;
                StartIfRunning(SeedOfGrowth());
                break;
            case ArtifactSpecial.LifeEssence:
                StartIfRunning(LifeEssence());
                break;
            default:
                if (artifactSkill is null)
                    yield break;
                yield return Wait.Seconds(0.1f);
                foreach (var hero in ArtifactOrder())
                {
                    if (hero is not null && !hero.IsDead() && IsActiveAndEnabled)
                        StartUnheldRoutine(BuffPlayer(hero, artifactSkill));
                }
                break;
        }
    }

    /// <summary>After 0.6 s every living hero regains half its maximum mana.</summary>
    public IEnumerator<Wait> LunarGemstone()
    {
        yield return Wait.Seconds(0.6f);
        foreach (var hero in ArtifactOrder())
        {
            if (hero is not null && !hero.IsDead())
                hero.RecoverManaPercent(50f);
        }
    }

    /// <summary>One pulse of 20 % health for every living hero each second while pulses remain.</summary>
    public IEnumerator<Wait> SeedOfGrowth()
    {
        yield return Wait.Seconds(0.6f);
        foreach (var hero in ArtifactOrder())
        {
            if (hero is not null && !hero.IsDead())
                hero.RecoverHealthPercent(20f);
        }
        yield return Wait.Seconds(0.4f);
        seedOfGrowthAmt--;
        if (seedOfGrowthAmt > 0)
            StartUnheldRoutine(SeedOfGrowth());
    }

    /// <summary>After 0.6 s every living hero regains a third of its maximum health.</summary>
    public IEnumerator<Wait> LifeEssence()
    {
        yield return Wait.Seconds(0.6f);
        foreach (var hero in ArtifactOrder())
        {
            if (hero is not null && !hero.IsDead())
                hero.RecoverHealthPercent(33f);
        }
    }

    private Player?[] ArtifactOrder() => artifactOrder ??= [archer, mage, assassin, priest, warrior];

    private Player?[]? artifactOrder;

    // The controller hosts the effects; a scene being torn down has no controller left to host them.
    private void StartIfRunning(IEnumerator<Wait> effect)
    {
        if (IsActiveAndEnabled)
            StartUnheldRoutine(effect);
    }
}
