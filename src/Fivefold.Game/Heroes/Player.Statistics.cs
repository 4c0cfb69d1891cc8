using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

// Statistics from the party level, the soul boosts, the equipped gear and its gems, and the snapshot that
// battle effects are measured against. The boosts are stored as doubles but the arithmetic is single
// precision, multiplying left to right (.NET rounds every float operation to single precision).
public partial class Player
{
    /// <summary>Recomputes every statistic from scratch, refills health and mana, pushes the bars and takes the
    /// snapshot (which also clears the battle factors and charges).</summary>
    public void CalculateFixedStats()
    {
        var n = (float)(DataCollector.GetExpLevel() - 1);
        var hpBoost = (float)DataCollector.GetHPBoost();
        var atkBoost = (float)DataCollector.GetAtkBoost();
        var moveBoost = (float)DataCollector.GetMoveSpeedBoost();

        maxHealth = currentHealth = GameMath.RoundToInt(healthGrowth * n * hpBoost + 30f);
        maxMana = currentMana = GameMath.RoundToInt(manaGrowth * n + 20f);
        physicalAttack = GameMath.RoundToInt(physicalAttackGrowth * n * atkBoost + 20f);
        magicalAttack = GameMath.RoundToInt(magicalAttackGrowth * n * atkBoost + 20f);
        armor = 5f;
        magicResist = 5f;
        CritChance = 5f;
        AttackSpeed = 100f;
        critDamage = 150f;
        accuracy = accuracyGrowth * n + 20f;
        evasion = evasionGrowth * n + 5f;
        movementSpeed = (moveBoost - 1f) * 100f + 100f;
        damageReduction = 0f;

        AddGearAndGems();
    }

    private void AddGearAndGems()
    {
        foreach (var gear in GetEquippedGear())
        {
            maxHealth += gear.health;
            currentHealth += gear.health;
            maxMana += gear.mana;
            currentMana += gear.mana;
            physicalAttack += gear.physicalAttack;
            magicalAttack += gear.magicalAttack;
            // The cap applies to the running total before each piece, so the stored total may end above it.
            CritChance = MathF.Min(CritChance, CritChanceCap) + gear.critChance;
            AttackSpeed = MathF.Min(AttackSpeed, AttackSpeedCap) + gear.attackSpeed;
            critDamage += gear.critDamage;
            accuracy += gear.accuracy;
            armor += gear.armor;
            magicResist += gear.magicResist;
            evasion += gear.evasion;
            movementSpeed += gear.movementSpeed;
            damageReduction += gear.damageReduction;
            AddGem(gear.firstGemSlot);
            AddGem(gear.secondGemSlot);
        }
        UpdateHPandMPbar();
        SaveActualToFixed();
    }

    private void AddGem(GemData? gem)
    {
        if (gem is null)
            return;
        var bonus = gem.GetBonusValue();
        switch (gem.gemType)
        {
            case GemData.GemType.PATK:
                physicalAttack += bonus;
                break;
            case GemData.GemType.MATK:
                magicalAttack += bonus;
                break;
            case GemData.GemType.HEALTH:
                maxHealth += bonus;
                currentHealth = maxHealth;
                break;
            case GemData.GemType.MANA:
                maxMana += bonus;
                currentMana += bonus;
                break;
            case GemData.GemType.ACC:
                accuracy += bonus;
                break;
            case GemData.GemType.EVA:
                evasion += bonus;
                break;
            case GemData.GemType.ARMOR:
                armor += bonus;
                break;
            case GemData.GemType.MRES:
                magicResist += bonus;
                break;
        }
    }

    /// <summary>Takes the snapshot of the eleven combat statistics (critical chance and attack speed capped) and
    /// clears the battle factors and charges.</summary>
    public void SaveActualToFixed()
    {
        fixedPhysicalAttack = physicalAttack;
        fixedMagicalAttack = magicalAttack;
        fixedCritChance = MathF.Min(CritChance, CritChanceCap);
        fixedCritDamage = critDamage;
        fixedAccuracy = accuracy;
        fixedAttackSpeed = MathF.Min(AttackSpeed, AttackSpeedCap);
        fixedArmor = armor;
        fixedMagicResist = magicResist;
        fixedEvasion = evasion;
        fixedMovementSpeed = movementSpeed;
        fixedDamageReduction = damageReduction;
        dmgMultiplier = 1f;
        healingReceived = 1f;
        savingGraceAmount = 0;
        blessingOfAgonyAmount = 0;
    }

    /// <summary>Puts the eleven snapshot values back into the current statistics; nothing else changes.</summary>
    public void SaveFixedToActual()
    {
        physicalAttack = fixedPhysicalAttack;
        magicalAttack = fixedMagicalAttack;
        CritChance = fixedCritChance;
        critDamage = fixedCritDamage;
        accuracy = fixedAccuracy;
        AttackSpeed = fixedAttackSpeed;
        armor = fixedArmor;
        magicResist = fixedMagicResist;
        evasion = fixedEvasion;
        movementSpeed = fixedMovementSpeed;
        damageReduction = fixedDamageReduction;
    }

    /// <summary>The live equipped-gear list of the hero's class in the store (a new empty list for a class
    /// that is not one of the five).</summary>
    public List<GearData> GetEquippedGear() => classType switch
    {
        ClassType.Warrior => DataCollector.GetWarriorGear(),
        ClassType.Assassin => DataCollector.GetAssassinGear(),
        ClassType.Mage => DataCollector.GetMageGear(),
        ClassType.Priest => DataCollector.GetPriestGear(),
        ClassType.Archer => DataCollector.GetArcherGear(),
        _ => [],
    };

    /// <summary>Takes <paramref name="slotGear"/> (when given) off the hero, puts <paramref name="gearToEquip"/>
    /// on, recomputes the statistics and redisplays the statistics panel. Returns <paramref name="slotGear"/>,
    /// which the caller puts back into the bag.</summary>
    public GearData? EquipAndReplaceGear(GearData gearToEquip, GearData? slotGear)
    {
        if (slotGear is not null)
            DataCollector.RemovePlayerGear(classType, slotGear);
        DataCollector.AddPlayerGear(classType, gearToEquip);
        CalculateFixedStats();
        SceneLookup.Find(ref statsNumbers)?.DisplayStats(this);
        return slotGear;
    }
}
