/*
 * Checks how buffs change a hero's statistics over time and how the portrait shows them as icons,
 * stacks and slots. Most tests start HeroBuffs.BuffPlayer as a routine on the hero through Start,
 * let game time pass with Run, then read the statistic and the portrait. A timed buff takes hold
 * half a second after its start and its time counts from there, so the Run lengths are chosen to
 * fall on either side of those moments. HeroTest supplies the scene, the party and the base values
 * that the expected numbers rest on.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Party;

public class BuffTests : HeroTest
{
    [Fact]
    public void A_percentage_buff_works_on_the_fixed_value_rounded_and_comes_off_exactly()
    {
        var w = Hero(Warrior);
        // 20% of 53 is 10.6, which rounds to 11 and gives 64. Undoing it from the buffed value
        // would take 13 off and leave 51, so the final 53 proves that the fixed value is the base
        // both ways.
        w.fixedPhysicalAttack = w.physicalAttack = 53;

        Start(w, Buff(Skill.Attribute.PhysicalAttack, 20f, buffTime: 5f));
        Run(0.45f);
        Assert.Equal(53, w.physicalAttack);
        Run(0.1f);
        Assert.Equal(64, w.physicalAttack);
        // The buff began at 0.5 seconds and ends at 5.5; this run reaches 5.55.
        Run(5f);

        Assert.Equal(53, w.physicalAttack);
    }

    [Fact]
    public void A_crit_buff_adds_to_the_capped_chance_and_ending_it_restores_the_cap()
    {
        var w = Hero(Warrior);
        w.CritChance = 120f;

        Start(w, Buff(Skill.Attribute.CritChance, 10f, buffTime: 2f));
        Run(1f);
        // The 120 counts as 100 before the buff adds its 10, so the sum may pass the cap while the
        // buff lasts, and its end gives 100, not 120.
        Assert.Equal(110f, w.CritChance);
        Run(2f);

        Assert.Equal(100f, w.CritChance);
    }

    [Theory]
    [InlineData(Skill.Attribute.MagicalAttack, 50f, "magicalAttack", 10f)]
    [InlineData(Skill.Attribute.Accuracy, 50f, "accuracy", 10f)]
    [InlineData(Skill.Attribute.Evasion, -40f, "evasion", -2f)]
    [InlineData(Skill.Attribute.CritDamage, 25f, "critDamage", 25f)]
    [InlineData(Skill.Attribute.Armor, 100f, "armor", 5f)]
    [InlineData(Skill.Attribute.MagicResist, -20f, "magicResist", -1f)]
    [InlineData(Skill.Attribute.AttackSpeed, 40f, "attackSpeed", 40f)]
    [InlineData(Skill.Attribute.MovementSpeed, -30f, "movementSpeed", -30f)]
    [InlineData(Skill.Attribute.DamageReduction, 15f, "damageReduction", 15f)]
    public void Each_attribute_changes_its_statistic_and_comes_off_again(Skill.Attribute attribute, float amount, string statistic, float change)
    {
        var w = Hero(Warrior);
        var before = Read(w, statistic);

        Start(w, Buff(attribute, amount, buffTime: 1f));
        Run(0.75f);
        // Attack, accuracy, evasion, armour and magic resist change by a percentage of the fixed
        // value, such as 50% of 20 for 10. Crit damage, the two speeds and damage reduction take
        // the amount as plain points, so there the change equals the amount.
        Assert.Equal(before + change, Read(w, statistic), 4);
        Run(1f);

        Assert.Equal(before, Read(w, statistic), 4);
    }

    [Fact]
    public void A_stackable_buff_stops_at_its_maximum_stacks_and_starts_again_at_one_once_it_has_run_out()
    {
        var w = Hero(Warrior);
        var buff = Buff(Skill.Attribute.CritDamage, 10f, buffTime: 4f, maxStacks: 3);

        // Four starts against a maximum of three: the fourth adds nothing, so crit damage stops at
        // 150 + 3 × 10 = 180, and one icon stands for all the stacks.
        for (var i = 0; i < 4; i++)
            Start(w, buff);
        Run(1f);

        Assert.Equal(180f, w.critDamage);
        var portrait = Portrait(Warrior);
        Assert.Equal(("3", 3), (portrait.spawnedBuffs[0]!.stackText!.Value, portrait.amountOfStacks[0]));
        Assert.Null(portrait.spawnedBuffs[1]);

        Run(4f);
        Assert.Equal(150f, w.critDamage);
        Assert.Empty(portrait.stackableSkills);
        Assert.Null(portrait.spawnedBuffs[0]);

        // The stack entry was dropped when the buff ran out, so this start counts as the first
        // again and adds 10, not 30.
        Start(w, buff);
        Run(1f);
        Assert.Equal((160f, 1), (w.critDamage, portrait.amountOfStacks[0]));
    }

    [Fact]
    public void A_buff_without_time_applies_at_once_and_lasts_without_a_countdown()
    {
        var w = Hero(Warrior);

        Start(w, Buff(Skill.Attribute.DamageReduction, 20f, buffTime: 0f));
        // Read without running a frame: a buff time of zero skips the half-second wait, so the
        // change is made inside the start call.
        Assert.Equal(20f, w.damageReduction);
        Run(60f);

        Assert.Equal(20f, w.damageReduction);
        var icon = Portrait(Warrior).spawnedBuffs[0]!;
        Assert.Equal((false, 1f), (icon.timeSet, icon.icon!.FillAmount));
    }

    [Fact]
    public void An_icon_fills_with_the_time_left()
    {
        Start(Hero(Mage), Buff(Skill.Attribute.Accuracy, 10f, buffTime: 4f));
        // Half a second of waiting leaves two of the four seconds used, hence a fill of one half.
        Run(2.5f);

        Assert.Equal(0.5f, Portrait(Mage).spawnedBuffs[0]!.icon!.FillAmount, 1);
    }

    [Fact]
    public void Removing_a_buff_takes_one_application_off_at_once_with_its_icon()
    {
        var w = Hero(Warrior);
        var power = Buff(Skill.Attribute.PhysicalAttack, 50f, buffTime: 0f);
        Start(w, power);
        Start(w, power);
        // Each application adds 50% of the fixed 20. Compounding would give 45 instead of 40, and
        // removing one application could not then land on 30.
        Assert.Equal(40, w.physicalAttack);

        HeroBuffs.RemoveBuff(w, power);
        Host.Step();

        Assert.Equal(30, w.physicalAttack);
        Assert.NotNull(Portrait(Warrior).spawnedBuffs[0]);
        Assert.Null(Portrait(Warrior).spawnedBuffs[1]);
    }

    [Fact]
    public void The_thirteenth_icon_counts_down_hidden_and_the_later_icons_close_the_gap_left_by_an_ended_one()
    {
        var w = Hero(Warrior);
        var first = Buff(Skill.Attribute.CritDamage, 1f, buffTime: 2f);
        Start(w, first);
        Run(0.1f);
        // Each buff is its own Skill object, so the twelve do not stack and the last can be found
        // by reference.
        var others = Enumerable.Range(0, 12).Select(_ => Buff(Skill.Attribute.CritDamage, 1f, buffTime: 6f)).ToList();
        others.ForEach(b => Start(w, b));
        Run(0.6f);
        var portrait = Portrait(Warrior);
        var thirteenth = portrait.GameObject.GetComponentsInChildren<BuffIcon>().Single(i => i.skill == others[^1]);
        // The first buff and eleven of these fill the twelve slots. The last gets no slot but its
        // effect counts all the same: 150 + 13 = 163.
        Assert.Equal(-1, portrait.SlotOf(thirteenth));
        Assert.Equal(163f, w.critDamage);

        // Time is now 2.7 seconds and the first buff ended at 2.5. The shown icons each move down
        // one slot, while the hidden one stays hidden even though slot 11 is free.
        Run(2f);

        Assert.Equal(others[0], portrait.spawnedBuffs[0]!.skill);
        Assert.Equal(others[10], portrait.spawnedBuffs[10]!.skill);
        Assert.Null(portrait.spawnedBuffs[11]);
        // The slot array and the drawn position are separate, so this checks that the icon itself
        // was moved.
        Assert.Equal(Avatar.SlotPosition(7), portrait.spawnedBuffs[7]!.Transform.LocalPosition);
        Assert.Equal(-1, portrait.SlotOf(thirteenth));
        Assert.Equal(162f, w.critDamage);
    }

    [Fact]
    public void Slots_sit_in_two_rows_of_six()
    {
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 0f), Avatar.SlotPosition(0));
        Assert.Equal(new System.Numerics.Vector3(300f, 0f, 0f), Avatar.SlotPosition(5));
        Assert.Equal(new System.Numerics.Vector3(0f, 60f, 0f), Avatar.SlotPosition(6));
        Assert.Equal(new System.Numerics.Vector3(300f, 60f, 0f), Avatar.SlotPosition(11));
    }

    [Fact]
    public void A_scroll_icon_lasts_ten_seconds_and_frees_its_slot()
    {
        var portrait = Portrait(Priest);
        portrait.AddBuffFromScroll(null, "+50% ATK SPD", resentment: false);
        Start(Hero(Priest), Buff(Skill.Attribute.Armor, 10f, buffTime: 30f));
        Run(1f);
        Assert.Equal("+50% ATK SPD", portrait.spawnedBuffs[0]!.GetDisplayText());

        Run(9.5f);

        // At 10.5 seconds the scroll icon is gone and the armour buff, which has 30 seconds, has
        // moved from slot 1 to slot 0.
        Assert.Equal("", portrait.spawnedBuffs[0]!.GetDisplayText());
        Assert.Null(portrait.spawnedBuffs[1]);
    }

    [Fact]
    public void Death_clears_every_icon_and_stack()
    {
        var portrait = Portrait(Archer);
        Start(Hero(Archer), Buff(Skill.Attribute.Armor, 10f, maxStacks: 3));
        Start(Hero(Archer), Buff(Skill.Attribute.Evasion, 10f));
        Run(1f);

        // The portrait's clearing method is called directly and the hero stays alive. The
        // stackable armour buff is there so that the stack list has an entry to lose.
        portrait.RemoveAllBuffsDisplayed();
        Host.Step();

        Assert.All(portrait.spawnedBuffs, Assert.Null);
        Assert.Empty(portrait.stackableSkills);
        Assert.Empty(portrait.GameObject.GetComponentsInChildren<BuffIcon>());
    }

    [Fact]
    public void A_hero_without_a_portrait_gets_no_buff()
    {
        Scenes.Register("Hero Test Empty", BattleSceneIndex + 1, () => { });
        LoadScene("Hero Test Empty");
        var w = Hero(Warrior);

        // With no buff time the change would show at once and double the armour to 10, so reading
        // 5 straight away is proof enough.
        Start(w, Buff(Skill.Attribute.Armor, 100f, buffTime: 0f));

        Assert.Equal(5f, w.armor);
    }

    [Fact]
    public void A_template_short_of_amounts_stops_at_the_first_missing_one()
    {
        var w = Hero(Warrior);
        var broken = new Skill { attributes = [Skill.Attribute.CritDamage, Skill.Attribute.Armor], buffAmountPercentage = [10f] };

        // Apply works through the attributes in order and does not roll back: crit damage keeps
        // its 10 although the call returns false, and armour is untouched.
        Assert.False(HeroBuffs.Apply(w, broken, +1));

        Assert.Equal((160f, 5f), (w.critDamage, w.armor));
    }

    private static void Start(Player hero, Skill buff) => hero.StartRoutine(HeroBuffs.BuffPlayer(hero, buff));

    /// <summary>
    /// Fields are read by name because the theory data can only carry constants; a new statistic
    /// needs an arm here or the test throws.
    /// </summary>
    private static float Read(Player p, string statistic) => statistic switch
    {
        "magicalAttack" => p.magicalAttack,
        "accuracy" => p.accuracy,
        "evasion" => p.evasion,
        "critDamage" => p.critDamage,
        "armor" => p.armor,
        "magicResist" => p.magicResist,
        "attackSpeed" => p.AttackSpeed,
        "movementSpeed" => p.movementSpeed,
        "damageReduction" => p.damageReduction,
        _ => throw new ArgumentOutOfRangeException(nameof(statistic)),
    };
}
