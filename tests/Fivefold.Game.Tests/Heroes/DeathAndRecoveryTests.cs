/*
 * Checks what happens as heroes lose and regain health and mana, die and come back with a new
 * scene. Tests change a hero directly, then compare its fields, the portrait's bars and the calls
 * noted by the BattleRecorder that stands in for controller, boss and text spawner. The number of
 * dead heroes is static on Player and shared by the party, so the constructor of HeroTest resets
 * it. Expected values start from 30 health, 20 mana and 5 armour.
 */
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Party;

public class DeathAndRecoveryTests : HeroTest
{
    [Fact]
    public void A_saving_grace_charge_leaves_the_hero_at_one_health_once()
    {
        var w = Hero(Warrior);
        w.IncrementSavingGraceAmount();

        // The hit far exceeds the 30 health, yet the charge is spent and leaves 1. With no charge
        // left, the same hit kills.
        w.DecreaseHealth(500f);
        Assert.Equal((1, 0, false), (w.currentHealth, w.savingGraceAmount, w.IsDead()));

        w.DecreaseHealth(500f);
        Assert.Equal((0, true, 1), (w.currentHealth, w.IsDead(), Player.deadPlayers));
    }

    [Fact]
    public void The_first_four_deaths_start_the_artifact_and_the_fifth_the_raid_failure()
    {
        foreach (var classType in new[] { Warrior, Archer, Mage, Priest })
            Hero(classType).DecreaseHealth(1000f);
        Assert.Equal(4, Recorder.Log.Count(e => e == "Artifact"));
        Assert.DoesNotContain("RaidFailure", Recorder.Log);
        Recorder.Log.Clear();

        Hero(Assassin).DecreaseHealth(1000f);

        // The whole log is compared, so order counts: the damage text comes first, the death is
        // processed next, and the raid failure takes the place of the artifact.
        Assert.Equal(["Damage 1000 Assassin", "ProcessDeath Assassin", "FindNewRaider Assassin", "RaidFailure", "MaximumPowerAssassin"], Recorder.Log);
        Assert.Equal(5, Player.deadPlayers);
    }

    [Fact]
    public void A_dead_hero_dies_once_gains_nothing_and_shows_no_more_texts()
    {
        var w = Hero(Warrior);
        w.DecreaseHealth(1000f);
        Recorder.Log.Clear();

        w.DecreaseHealth(10f);
        w.RecoverHealth(50f);
        w.RecoverMana(50f);

        // The fatal hit left health at 0 and the later 10 is still subtracted, giving -10. The
        // healing and mana are ignored, and the death is not counted twice.
        Assert.Equal((-10, 20, 1), (w.currentHealth, w.currentMana, Player.deadPlayers));
        Assert.Equal(["MaximumPowerWarrior"], Recorder.Log);
    }

    [Fact]
    public void Healing_is_scaled_rounded_and_capped_and_mana_has_no_lower_bound()
    {
        var p = Hero(Priest);
        p.currentHealth = 10;
        p.SetHealingReceived(1.5f);

        // 5 × 1.5 is 7.5, which is taken as 8. The next heal, 30 × 1.5 = 45, is shown in full
        // although only 12 health was missing.
        p.RecoverHealth(5f);
        Assert.Equal(18, p.currentHealth);
        p.RecoverHealthPercent(100f);
        Assert.Equal(30, p.currentHealth);
        Assert.Equal(["Heal 8 Priest", "Heal 45 Priest"], Recorder.Log);

        p.DecreaseMana(12.5f);
        Assert.Equal(8, p.currentMana);
        p.DecreaseMana(10f);
        Assert.Equal(-2, p.currentMana);
        // Half of the 20 maximum is 10, taking -2 to 8: the healing factor of 1.5 does not apply
        // to mana.
        p.RecoverManaPercent(50f);
        Assert.Equal(8, p.currentMana);
    }

    [Fact]
    public void Blessing_of_agony_returns_mana_from_the_health_lost()
    {
        var w = Hero(Warrior);
        // Mana starts at zero so that the 2 at the end is all gain, from two stacks and 25 health
        // lost.
        w.currentMana = 0;
        w.IncrementBlessingOfAgonyAmount();
        w.IncrementBlessingOfAgonyAmount();

        w.DecreaseHealth(25f);

        Assert.Equal((5, 2), (w.currentHealth, w.currentMana));
    }

    [Fact]
    public void Bars_show_the_hero_with_the_exact_texts()
    {
        var m = Hero(Mage);
        m.DecreaseHealth(7f);
        m.DecreaseMana(5f);

        var portrait = Portrait(Mage);
        Assert.Equal(("23 / 30", "15 / 20"), (portrait.healthBar!.healthText!.Value, portrait.manaBar!.manaText!.Value));
        Assert.Equal(23f / 30f * HeroBar.maxBarWidth, portrait.healthBar.bar!.RectTransform.Size.X, 3);
        Assert.Equal(23f / 30f, portrait.healthBar.bar.UvRect.Width, 5);

        // Negative health is shown as 0 and 12.5 as 12, while the mana text keeps its fraction.
        portrait.UpdateHPbar(-12.5f, 30f);
        portrait.UpdateMPbar(412.5f, 500f);
        Assert.Equal(("0 / 30", "412.5 / 500"), (portrait.healthBar.healthText.Value, portrait.manaBar.manaText.Value));
        portrait.UpdateHPbar(12.5f, 30f);
        Assert.Equal("12 / 30", portrait.healthBar.healthText.Value);
    }

    [Fact]
    public void Every_scene_load_brings_the_heroes_back_alive_full_and_without_battle_effects()
    {
        var w = Hero(Warrior);
        w.AttackPlayer(new Damage(1f, 1000f, false, true, Any), Buff(Skill.Attribute.Armor, -40f, buffTime: 3f));
        Run(1f);
        w.IncreaseDmgMultiplier(1f);
        w.IncrementSavingGraceAmount();
        // The first hit uses up the saving grace and leaves 1 health; it takes the second to kill.
        w.DecreaseHealth(50f);
        w.DecreaseHealth(50f);
        Assert.True(w.IsDead());

        LoadScene(BattleScene);

        Assert.Equal((false, 0, 30, 20, 5f, 1f, 0), (w.IsDead(), Player.deadPlayers, w.currentHealth, w.currentMana, w.armor, w.dmgMultiplier, w.savingGraceAmount));
        Assert.Equal("30 / 30", Portrait(Warrior).healthBar!.healthText!.Value);
        // The debuff's routine belonged to the old scene: it must not take its change off the new statistics.
        Run(4f);
        // The debuff took 2 off the armour, so a leftover routine giving it back would leave 7.
        Assert.Equal(5f, w.armor);
    }

    [Fact]
    public void Portraits_name_the_heroes_and_the_inventory_view_names_the_classes()
    {
        Assert.Equal("James", Portrait(Warrior).nameText!.Value);
        Hero(Archer).SetNewRaiderName("Robin");
        Assert.Equal(("Robin", "Robin"), (DataCollector.archerName, Portrait(Archer).nameText!.Value));

        LoadScene(InventoryScene);

        // The inventory scene changes only the label: the portrait still holds the raider's name,
        // as the next check shows.
        Assert.Equal(("[Warrior]", "[Archer]"), (Portrait(Warrior).nameText!.Value, Portrait(Archer).nameText!.Value));
        Assert.Equal("Robin", Portrait(Archer).raiderName);
    }
}
