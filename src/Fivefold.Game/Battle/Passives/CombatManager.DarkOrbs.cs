using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle;

// The mage's Dark Orbs: every 4 s a round of orbs (one per copy) joins the circle around the mage; once three
// rounds wait, they are fired at the mage's target one after another.
public partial class CombatManager
{
    /// <summary>Seconds between two rounds of orbs.</summary>
    public const float DarkOrbsRoundSeconds = 4f;

    /// <summary>Rounds that wait around the mage before a volley.</summary>
    public const int DarkOrbsRounds = 3;

    /// <summary>Seconds from the third round to the volley, and between two orbs of it.</summary>
    public const float DarkOrbsVolleyDelay = 1f;
    public const float DarkOrbsSpacing = 0.2f;

    /// <summary>Each orb's hit: this times a fresh magical record of the mage.</summary>
    public const float DarkOrbDamage = 0.8f;

    /// <summary>How many rounds of orbs wait around the mage (0 to 3).</summary>
    public int darkOrbsRound;

    /// <summary>The dark orb object: an <see cref="Orbit"/>, a body to fly with and its sparks.</summary>
    public Template darkOrb = SkillEffects.DarkOrb;

    /// <summary>One run of the Dark Orbs clock, started at battle start when the mage carries the passive; each
    /// run starts the next. A volley waits for a run at which the mage has a target; meanwhile no further orbs
    /// are made.</summary>
    public IEnumerator<Wait> DarkOrbsTimer()
    {
        yield return Wait.Seconds(DarkOrbsRoundSeconds);
        var full = darkOrbsRound >= DarkOrbsRounds;
        if (!full)
        {
            MakeDarkOrbs(darkOrbsRound);
            darkOrbsRound++;
            full = darkOrbsRound >= DarkOrbsRounds;
        }
        if (full && Alive(enemyTarget[MageSlot]) is not null)
        {
            StartUnheldRoutine(FireDarkOrbs());
            darkOrbsRound = 0;
        }
        StartUnheldRoutine(DarkOrbsTimer());
    }

    // Made under the mage's body; under a hidden body (a dead mage) they are hidden too and never fired.
    private void MakeDarkOrbs(int round)
    {
        if (Alive(mageRaider) is not { } body)
            return;
        for (var i = 0; i < darkOrbsSkillAmount; i++)
        {
            var orb = darkOrb.Instantiate(body.Transform);
            orb.Transform.LocalPosition = Vector3.Zero;
            foreach (var renderer in orb.GetComponentsInChildren<Renderer>(includeInactive: true))
                renderer.SortingLayerName = "Projectiles";
            if (orb.GetComponent<Orbit>() is { } orbit)
            {
                orbit.SetRoundNr(round);
                orbit.SetSkillOffset(i);
            }
        }
    }

    /// <summary>The volley: after 1 s every circling orb in the scene is launched at the mage's target, 0.2 s
    /// apart, each with 0.8 × a fresh magical record of the mage.</summary>
    public IEnumerator<Wait> FireDarkOrbs()
    {
        yield return Wait.Seconds(DarkOrbsVolleyDelay);
        foreach (var orb in GameObject.FindObjectsOfType<Orbit>())
        {
            if (orb.IsDestroyed || orb.attackEnemy)
                continue;
            if (Alive(enemyTarget[MageSlot]) is not { } boss || mage is null)
                yield break;
            var record = new Damage(mage.GetMagicalAttackAfterCrit(), DarkOrbDamage, Heroes.Player.ClassType.Mage);
            orb.AttackEnemy(boss, record, mage.accuracy);
            yield return Wait.Seconds(DarkOrbsSpacing);
        }
    }
}
