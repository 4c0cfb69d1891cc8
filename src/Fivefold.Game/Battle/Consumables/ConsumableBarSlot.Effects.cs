using Fivefold.Engine;

namespace Fivefold.Game.Battle;

// The eight effects. Each takes one from the store first, then works on all five heroes, living or not (a dead
// hero's own rules decide what a heal does to it). A boost lasts 10 s whatever the template's duration says;
// its undo is hosted by the slot, so it still runs after the battle has ended, as long as the scene is loaded.
public sealed partial class ConsumableBarSlot
{
    /// <summary>Seconds a boost lasts.</summary>
    public const float BoostSeconds = 10f;

    private void Use()
    {
        switch (type)
        {
            case ConsumableType.HealingPotion:
                HealingPotion();
                break;
            case ConsumableType.ManaPotion:
                ManaPotion();
                break;
            case ConsumableType.LuckyBean:
                LuckyBean();
                break;
            case ConsumableType.QuantumPotion:
                QuantumPotion();
                break;
            case ConsumableType.ScrollOfHaste:
                ScrollOfHaste();
                break;
            case ConsumableType.ScrollOfTenacity:
                ScrollOfTenacity();
                break;
            case ConsumableType.ScrollOfFury:
                ScrollOfFury();
                break;
            case ConsumableType.ScrollOfResentment:
                ScrollOfResentment();
                break;
        }
    }

    /// <summary>Every hero regains <see cref="modifier"/> percent of its maximum health.</summary>
    public void HealingPotion()
    {
        DecreaseAmount();
        foreach (var hero in players)
            hero.RecoverHealthPercent(modifier);
    }

    /// <summary>Every hero regains <see cref="modifier"/> percent of its maximum mana.</summary>
    public void ManaPotion()
    {
        DecreaseAmount();
        foreach (var hero in players)
            hero.RecoverManaPercent(modifier);
    }

    /// <summary>Critical chance + <see cref="modifier"/> for 10 s, counted from the capped value.</summary>
    public void LuckyBean()
    {
        DecreaseAmount();
        foreach (var hero in players)
            hero.CritChance = hero.critChance + modifier;
        ShowOnPortraits("+" + modifier + "% CRIT", false);
        StartUnheldRoutine(LuckyBeanEnd());
    }

    /// <summary>Every active skill of the party is ready at once.</summary>
    public void QuantumPotion()
    {
        DecreaseAmount();
        CombatManager.Alive(combatManager)?.ResetCooldowns();
    }

    /// <summary>Movement speed + <see cref="modifier"/> for 10 s.</summary>
    public void ScrollOfHaste()
    {
        DecreaseAmount();
        foreach (var hero in players)
            hero.movementSpeed += modifier;
        ShowOnPortraits("+" + modifier + "% MOVE SPD", false);
        StartUnheldRoutine(ScrollOfHasteEnd());
    }

    /// <summary>Damage reduction + <see cref="modifier"/> for 10 s.</summary>
    public void ScrollOfTenacity()
    {
        DecreaseAmount();
        foreach (var hero in players)
            hero.damageReduction += modifier;
        ShowOnPortraits("+" + modifier + "% DMG RED", false);
        StartUnheldRoutine(ScrollOfTenacityEnd());
    }

    /// <summary>Attack speed + <see cref="modifier"/> for 10 s, counted from the capped value.</summary>
    public void ScrollOfFury()
    {
        DecreaseAmount();
        foreach (var hero in players)
            hero.AttackSpeed = hero.attackSpeed + modifier;
        ShowOnPortraits("+" + modifier + "% ATK SPD", false);
        StartUnheldRoutine(ScrollOfFuryEnd());
    }

    /// <summary>For 10 s every hero takes more (damage reduction − <see cref="modifier"/>) and deals more (damage
    /// multiplier + <see cref="modifier"/> percent).</summary>
    public void ScrollOfResentment()
    {
        DecreaseAmount();
        foreach (var hero in players)
        {
            hero.damageReduction -= modifier;
            hero.IncreaseDmgMultiplier(modifier / 100f);
        }
        ShowOnPortraits(" -" + modifier + "% DMG RED\n+" + modifier + "% DMG MULT", true);
        StartUnheldRoutine(ScrollOfResentmentEnd());
    }

    // The undo reads the capped value, as the boost did: a boost that went over the cap ends below the start.
    public IEnumerator<Wait> LuckyBeanEnd()
    {
        var m = modifier;
        yield return Wait.Seconds(BoostSeconds);
        foreach (var hero in players)
            hero.CritChance = hero.critChance - m;
    }

    public IEnumerator<Wait> ScrollOfHasteEnd()
    {
        var m = modifier;
        yield return Wait.Seconds(BoostSeconds);
        foreach (var hero in players)
            hero.movementSpeed -= m;
    }

    public IEnumerator<Wait> ScrollOfTenacityEnd()
    {
        var m = modifier;
        yield return Wait.Seconds(BoostSeconds);
        foreach (var hero in players)
            hero.damageReduction -= m;
    }

    public IEnumerator<Wait> ScrollOfFuryEnd()
    {
        var m = modifier;
        yield return Wait.Seconds(BoostSeconds);
        foreach (var hero in players)
            hero.AttackSpeed = hero.attackSpeed - m;
    }

    public IEnumerator<Wait> ScrollOfResentmentEnd()
    {
        var m = modifier;
        yield return Wait.Seconds(BoostSeconds);
        foreach (var hero in players)
        {
            hero.damageReduction += m;
            hero.IncreaseDmgMultiplier(-m / 100f);
        }
    }

    private void ShowOnPortraits(string text, bool resentment)
    {
        foreach (var avatar in avatars)
        {
            if (!avatar.IsDestroyed)
                avatar.AddBuffFromScroll(consumable.buffIcon, text, resentment);
        }
    }
}
