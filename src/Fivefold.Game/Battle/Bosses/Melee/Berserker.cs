using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Berserker: alternates two heavy sweeps along the line ahead, rages every eight rounds, and
/// whenever its battle time passes its limit unleashes a three-blow combo — once after 30 s, twice in a row
/// after 47 s, three times after 64 s and so on. It glows red in the round before a combo.</summary>
public sealed class Berserker : BossBehaviour
{
    private const float LineTolerance = 25f;

    /// <summary>The reach while turned round, and as it started (facing the party on its left).</summary>
    private const float ReachWhenTurned = 275f;
    private const float ReachAsStarted = -275f;

    /// <summary>Seconds the limit moves on each time it passes.</summary>
    private const float LimitStep = 17f;

    /// <summary>The wait before each blow of the combo, divided by the attack speed.</summary>
    private const float ComboStep = 48f;

    private const int RoundsBetweenRages = 7;

    public Skill berserkerRage = BossSkills.BerserkerRage;

    /// <summary>Pictures (watched battles only): the warning glow, a combo blow, a sweep, the rage.</summary>
    public Template? rageGlow;
    public Template? comboSlash;
    public Template? sweep;
    public Template? rageBurst;

    /// <summary>Seconds of battle after which the next combo comes.</summary>
    public float timeLimit = 30f;

    /// <summary>Game time of the first attack; the battle's time counts from it.</summary>
    public float startTime;

    /// <summary>How many combos in a row the next passing of the limit brings, less one.</summary>
    public int strongAttackCounter;

    /// <summary>Combos still to come in a row.</summary>
    public int strongAttacksToPass;

    public bool charged;

    private GameObject? glow;

    protected override void OnFirstStartToAttack() => startTime = Time.Now;

    protected override IEnumerator<Wait> PlayRound()
    {
        if (Time.Now - startTime > timeLimit || strongAttacksToPass > 0)
        {
            if (strongAttacksToPass > 0)
            {
                strongAttacksToPass--;
            }
            else
            {
                timeLimit += LimitStep;
                strongAttacksToPass = strongAttackCounter;
                strongAttackCounter++;
            }
            DropGlow();
            Trigger("skill_1");
            yield return Delay(ComboStep);
            ComboBlow(0.5f);
            yield return Delay(ComboStep);
            ComboBlow(0.5f);
            yield return Delay(ComboStep);
            ComboBlow(1.4f);
        }
        else if (roundsPassed > RoundsBetweenRages)
        {
            roundsPassed = 0;
            Trigger("idle_2");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(berserkerRage);
            ShowOnBoss(rageBurst);
        }
        else
        {
            charged = !charged;
            Trigger(charged ? "skill_3" : "skill_4");
            yield return Delay(dmgOrBuffDelay);
            ShowAlongLine(sweep, ReachOf(ReachWhenTurned, ReachAsStarted));
            LineAttack(LineTolerance, ReachWhenTurned, ReachAsStarted, enemy.GetPhysicalDamage(charged ? 0.9f : 0.8f));
        }
        roundsPassed++;
        WarnOfCombo();
    }

    // Warned at the end of the round before the combo, or, when a retarget cut that round short, as the
    // combo's own round begins.
    protected override void BeforeRoundWait() => WarnOfCombo();

    private void WarnOfCombo()
    {
        if (glow is null && ComboComesNext())
            glow = ShowOnBoss(rageGlow);
    }

    /// <summary>Whether the next round, after its first wait, plays the combo.</summary>
    private bool ComboComesNext() => strongAttacksToPass > 0 || Time.Now + standardDelay / MathF.Max(enemy.attackSpeed, 1f) - startTime > timeLimit;

    private void ComboBlow(float multiplier)
    {
        ShowAlongLine(comboSlash, ReachOf(ReachWhenTurned, ReachAsStarted));
        LineAttack(LineTolerance, ReachWhenTurned, ReachAsStarted, enemy.GetPhysicalDamage(multiplier));
    }

    private void DropGlow()
    {
        if (glow is not null && !glow.IsDestroyed)
            GameObject.Destroy(glow);
        glow = null;
    }

    protected override void OnBattleOver() => DropGlow();
}
