/*
 * Turns the passives equipped in the heroes' slots into per-class counts, counters on the heroes
 * and buffs, and holds the reactions that depend on them. ActivatePassives drives the set-up: it
 * fills the count fields through CountPassive, then starts the effects that need those counts.
 * Later calls (the Check methods, ExecutionersMarkTrigger, EnergizedStop) only read the counts and
 * use the bool fields to avoid applying or removing a buff twice. They therefore have nothing to
 * act on until the counting has run. Buffs go on and come off through Buff and Unbuff, once per
 * copy.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

// Passive skills: counted once at the start of a battle (every copy in the four passive slots counts), then
// read by attacks and skills, or reacting to dodges, health changes and the boss's health marks.
public partial class CombatManager
{
    /// <summary>
    /// The counts start at 0 and are raised with += by the counting methods below, so the set-up
    /// must run once per manager: a second run would turn 2 copies into 4. This one is the number
    /// of debuffs each normal attack of the assassin starts.
    /// </summary>
    public int weaknessExploitAmount;
    public int maximumPowerWarriorAmount;
    public int maximumPowerAssassinAmount;
    public int maximumPowerArcherAmount;
    /// <summary>
    /// Kept per class, because each hero gets as many marks as its own slots hold.
    /// </summary>
    public int executionersMarkAmountAssassin;
    public int executionersMarkAmountWarrior;
    public int energizedAmountMage;
    public int energizedAmountArcher;
    public int manaMasteryAmountMage;
    public int manaMasteryAmountPriest;
    public int bloodPactAmount;
    public int darkOrbsSkillAmount;
    public int etherAbsorptionAmountMage;
    public int etherAbsorptionAmountPriest;
    public int etherAbsorptionAmountArcher;
    public int criticalHealAmount;
    /// <summary>
    /// Read by the archer's normal attack at 25 % per copy, so 2 copies give a 50 % chance of the
    /// extra arrow.
    /// </summary>
    public int magicArrowAmount;
    public int pyromancyAmountMage;
    public int combatAnalysisAmountAssassin;
    public int combatAnalysisAmountArcher;

    /// <summary>
    /// True while that hero's Maximum Power buffs are on. CheckMaximumPower switches it both ways,
    /// so it must change only together with the buffs.
    /// </summary>
    public bool maximumPowerActiveWarrior;
    public bool maximumPowerActiveAssassin;
    public bool maximumPowerActiveArcher;
    /// <summary>
    /// One-way flags: the trigger methods below set them and do not clear them, which limits each
    /// of the two events to one effect.
    /// </summary>
    public bool executionersMarkTriggered;
    public bool energizedTriggered;

    /// <summary>Seconds between two Ether Absorption pulses.</summary>
    public const float EtherAbsorptionSeconds = 5f;

    /// <summary>Counts the passives and puts on their start effects, one frame after the scene starts.</summary>
    public IEnumerator<Wait> ActivatePassives()
    {
        // Until this wait is over the counts are still 0 on a fresh manager, so anything that
        // reads them earlier acts as if no passive were equipped.
        yield return Wait.EndOfFrame;
        WeaknessExploitAssassin();
        CriticalHeal();
        MagicArrow();
        BloodPact();
        DarkOrbs();
        // The count has to be known first; without a copy the timer is not started at all.
        if (darkOrbsSkillAmount > 0)
            StartUnheldRoutine(DarkOrbsTimer());
        ExecutionersMarkAssassin();
        ExecutionersMarkWarrior();
        EnergizedArcher();
        EnergizedMage();
        // Both counts must be in place here, since EnergizedStart passes them on as the number of
        // buffs to apply.
        if (energizedAmountArcher > 0 || energizedAmountMage > 0)
            EnergizedStart();
        MaximumPowerWarrior();
        MaximumPowerArcher();
        MaximumPowerAssassin();
        // These follow the three counts above because a check with 0 copies returns at once. A
        // hero who starts above 99 % health gets the buffs here, without waiting for a health
        // change.
        CheckMaximumPowerArcher();
        CheckMaximumPowerAssassin();
        CheckMaximumPowerWarrior();
        ManaMasteryMage();
        ManaMasteryPriest();
        SavingGraceMage();
        SavingGraceWarrior();
        AlphaRaiderWarrior();
        AlphaRaiderAssassin();
        Pyromancy();
        CombatAnalysisAssassin();
        CombatAnalysisArcher();
        AttunementArcher();
        AttunementAssassin();
        AttunementWarrior();
        BlessingOfAgonyAssassin();
        BlessingOfAgonyPriest();
        BlessingOfAgonyWarrior();
        EtherAbsoprtionMage();
        EtherAbsorptionArcher();
        EtherAbsorptionPriest();
        StartUnheldRoutine(EtherAbsorption());
    }

    /// <summary>Copies of the passive named <paramref name="methodName"/> (exact text) in a class's slots.</summary>
    public static int CountPassive(Skill?[] passives, string methodName)
    {
        var copies = 0;
        foreach (var skill in passives)
        {
            // Empty slots are skipped and the match is case-sensitive. Slots holding MaximumPower,
            // nothing, MaximumPower and BloodPact give 2 for "MaximumPower".
            if (skill is not null && skill.methodName == methodName)
                copies++;
        }
        return copies;
    }

    /// <summary>
    /// Where nameof is used, the member's name is also the text looked up in the slots, so renaming
    /// the member changes which skills are counted.
    /// </summary>
    public void Pyromancy() => pyromancyAmountMage += CountPassive(magePassives, nameof(Pyromancy));
    public void ManaMasteryMage() => manaMasteryAmountMage += CountPassive(magePassives, "ManaMastery");
    public void ManaMasteryPriest() => manaMasteryAmountPriest += CountPassive(priestPassives, "ManaMastery");
    public void MaximumPowerWarrior() => maximumPowerWarriorAmount += CountPassive(warriorPassives, "MaximumPower");
    public void MaximumPowerAssassin() => maximumPowerAssassinAmount += CountPassive(assassinPassives, "MaximumPower");
    public void MaximumPowerArcher() => maximumPowerArcherAmount += CountPassive(archerPassives, "MaximumPower");
    public void CombatAnalysisArcher() => combatAnalysisAmountArcher += CountPassive(archerPassives, "CombatAnalysis");
    public void CombatAnalysisAssassin() => combatAnalysisAmountAssassin += CountPassive(assassinPassives, "CombatAnalysis");
    public void ExecutionersMarkAssassin() => executionersMarkAmountAssassin += CountPassive(assassinPassives, "ExecutionersMark");
    public void ExecutionersMarkWarrior() => executionersMarkAmountWarrior += CountPassive(warriorPassives, "ExecutionersMark");
    public void EnergizedMage() => energizedAmountMage += CountPassive(magePassives, "Energized");
    public void EnergizedArcher() => energizedAmountArcher += CountPassive(archerPassives, "Energized");
    /// <summary>
    /// The nameof here points to the EtherAbsorption routine, not to this method, so all three
    /// classes depend on the routine's name.
    /// </summary>
    public void EtherAbsoprtionMage() => etherAbsorptionAmountMage += CountPassive(magePassives, nameof(EtherAbsorption));
    public void EtherAbsorptionPriest() => etherAbsorptionAmountPriest += CountPassive(priestPassives, nameof(EtherAbsorption));
    public void EtherAbsorptionArcher() => etherAbsorptionAmountArcher += CountPassive(archerPassives, nameof(EtherAbsorption));
    public void WeaknessExploitAssassin() => weaknessExploitAmount += CountPassive(assassinPassives, "WeaknessExploit");
    public void DarkOrbs() => darkOrbsSkillAmount += CountPassive(magePassives, nameof(DarkOrbs));
    public void BloodPact() => bloodPactAmount += CountPassive(magePassives, nameof(BloodPact));
    public void CriticalHeal() => criticalHealAmount += CountPassive(priestPassives, nameof(CriticalHeal));
    public void MagicArrow() => magicArrowAmount += CountPassive(archerPassives, nameof(MagicArrow));

    /// <summary>
    /// Saving Grace and Blessing of Agony keep their count on the hero, not in a field here: 2
    /// copies call the increment twice.
    /// </summary>
    public void SavingGraceMage() => Repeat(CountPassive(magePassives, "SavingGrace"), mage, static h => h.IncrementSavingGraceAmount());
    public void SavingGraceWarrior() => Repeat(CountPassive(warriorPassives, "SavingGrace"), warrior, static h => h.IncrementSavingGraceAmount());
    public void BlessingOfAgonyWarrior() => Repeat(CountPassive(warriorPassives, "BlessingOfAgony"), warrior, static h => h.IncrementBlessingOfAgonyAmount());
    public void BlessingOfAgonyAssassin() => Repeat(CountPassive(assassinPassives, "BlessingOfAgony"), assassin, static h => h.IncrementBlessingOfAgonyAmount());
    public void BlessingOfAgonyPriest() => Repeat(CountPassive(priestPassives, "BlessingOfAgony"), priest, static h => h.IncrementBlessingOfAgonyAmount());

    /// <summary>
    /// Without a buff list the skill is null and Buff does nothing.
    /// </summary>
    public void AlphaRaiderWarrior() => Buff(warrior, buffList?.alphaRaider, CountPassive(warriorPassives, "AlphaRaider"));
    public void AlphaRaiderAssassin() => Buff(assassin, buffList?.alphaRaider, CountPassive(assassinPassives, "AlphaRaider"));

    /// <summary>Healing received × (1 + 0.25 per copy); a hero without the passive is set back to 1.</summary>
    public void AttunementWarrior() => Attune(warrior, warriorPassives);
    public void AttunementArcher() => Attune(archer, archerPassives);
    public void AttunementAssassin() => Attune(assassin, assassinPassives);

    /// <summary>
    /// The factor is set outright, not added to: 2 copies give 1 + 0.25 × 2 = 1.5, and repeating
    /// the call passes the same value again.
    /// </summary>
    private static void Attune(Player? hero, Skill?[] passives) =>
        hero?.SetHealingReceived(1f + 0.25f * CountPassive(passives, "Attunement"));

    private static void Repeat(int times, Player? hero, Action<Player> step)
    {
        if (hero is null)
            return;
        for (var i = 0; i < times; i++)
            step(hero);
    }

    // One application of a buff per copy, each its own routine hosted by the controller.
    private void Buff(Player? hero, Skill? skill, int times)
    {
        if (hero is null || skill is null)
            return;
        for (var i = 0; i < times; i++)
            StartUnheldRoutine(BuffPlayer(hero, skill));
    }

    /// <summary>
    /// Counterpart of Buff: the caller must pass the same number of copies it applied, so that each
    /// application has its removal. The removals run directly, not as routines.
    /// </summary>
    private void Unbuff(Player? hero, Skill? skill, int times)
    {
        if (hero is null || skill is null)
            return;
        for (var i = 0; i < times; i++)
            RemoveBuff(hero, skill);
    }

    /// <summary>Maximum Power follows the hero's health: on while above 99 %, off at or below.</summary>
    public void CheckMaximumPowerWarrior() => CheckMaximumPower(warrior, maximumPowerWarriorAmount, ref maximumPowerActiveWarrior);
    public void CheckMaximumPowerAssassin() => CheckMaximumPower(assassin, maximumPowerAssassinAmount, ref maximumPowerActiveAssassin);
    public void CheckMaximumPowerArcher() => CheckMaximumPower(archer, maximumPowerArcherAmount, ref maximumPowerActiveArcher);

    /// <summary>
    /// Acts only when the threshold is crossed. With 2 copies, full health puts on 2 buffs, a drop
    /// to 99.5 % changes nothing, a drop to 95 % removes both, and healing back to full applies 2
    /// again. The flag is passed by reference so that each class keeps its own state.
    /// </summary>
    private void CheckMaximumPower(Player? hero, int copies, ref bool active)
    {
        if (copies == 0 || hero is null || buffList is null)
            return;
        if (hero.GetHealthPercentage() > 0.99f)
        {
            if (active)
                return;
            active = true;
            Buff(hero, buffList.maximumPower, copies);
        }
        else
        {
            if (active)
                Unbuff(hero, buffList.maximumPower, copies);
            active = false;
        }
    }

    /// <summary>The archer dodged: one Combat Analysis buff per copy on a random living hero.</summary>
    public void CheckCombatAnalysisArcher() => CombatAnalysisReaction(combatAnalysisAmountArcher);

    /// <summary>The assassin dodged: one Combat Analysis buff per copy on a random living hero.</summary>
    public void CheckCombatAnalysisAssassin() => CombatAnalysisReaction(combatAnalysisAmountAssassin);

    private void CombatAnalysisReaction(int copies)
    {
        // Buff routines are hosted by the controller, so none are started once it is inactive.
        if (buffList is null || !IsActiveAndEnabled)
            return;
        // The hero is drawn anew for each copy, so 2 copies can land on two heroes or both on one.
        // With nobody alive the draw gives null, which Buff ignores.
        for (var i = 0; i < copies; i++)
            Buff(GetRandomAlivePlayer(), buffList.combatAnalysis, 1);
    }

    /// <summary>The boss fell below 35 % of its health: Executioner's Mark, once per battle.</summary>
    public void ExecutionersMarkTrigger()
    {
        if (executionersMarkTriggered)
            return;
        // Set even when neither hero has a copy, so later calls return at once in that case too.
        executionersMarkTriggered = true;
        Buff(assassin, buffList?.executionersMark, executionersMarkAmountAssassin);
        Buff(warrior, buffList?.executionersMark, executionersMarkAmountWarrior);
    }

    /// <summary>Energized from the start of the battle.</summary>
    public void EnergizedStart()
    {
        Buff(archer, buffList?.energized, energizedAmountArcher);
        Buff(mage, buffList?.energized, energizedAmountMage);
    }

    /// <summary>The boss fell below 80 % of its health: Energized ends and never comes back this battle.</summary>
    public void EnergizedStop()
    {
        if (energizedTriggered)
            return;
        energizedTriggered = true;
        // Uses the same counts as EnergizedStart, so they must not change between the two calls.
        Unbuff(archer, buffList?.energized, energizedAmountArcher);
        Unbuff(mage, buffList?.energized, energizedAmountMage);
    }

    /// <summary>Every 5 s the archer, priest and mage regain 20 % of their maximum mana per copy, for the whole
    /// battle (the routine runs even without copies).</summary>
    public IEnumerator<Wait> EtherAbsorption()
    {
        // The loop has no exit of its own; it lasts until the routine is stopped from outside. The
        // first pulse comes after 5 s, not at the start.
        while (true)
        {
            yield return Wait.Seconds(EtherAbsorptionSeconds);
            // The counts are read afresh at each pulse: 2 copies restore 40 %, and 0 copies make
            // it a call with 0.
            archer?.RecoverManaPercent(20f * etherAbsorptionAmountArcher);
            priest?.RecoverManaPercent(20f * etherAbsorptionAmountPriest);
            mage?.RecoverManaPercent(20f * etherAbsorptionAmountMage);
        }
    }
}
