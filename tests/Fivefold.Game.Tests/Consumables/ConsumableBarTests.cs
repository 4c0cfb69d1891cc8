/*
 * Checks what happens when a battle's consumable slots are used by tap or by number key.
 * StartBattle gives the stock and the slots, Tap presses one, and Host moves game time through
 * cooldowns and boosts. The effects are read from the heroes and their portraits, the remaining
 * stock and use count from DataCollector, and the look of the slot from its button, overlay and
 * outline. Boosts last 10 s, independently of the slot's cooldown.
 */
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using static Fivefold.Game.Battle.ConsumableBarSlot.ConsumableType;

namespace Fivefold.Game.Tests.Consumables;

public sealed class ConsumableBarTests : ConsumableTest
{
    /// <summary>
    /// The first number is the strength, here a percentage of maximum health, and the second the
    /// cooldown in seconds.
    /// </summary>
    private static readonly Consumable Healing = Template("Healing Potion", 30, 20);

    /// <summary>
    /// The amount depends on maximum and not on current health: 100 becomes 400, while 900 + 300
    /// stops at 1000. At full health the potion is still spent.
    /// </summary>
    [Theory]
    [InlineData(100, 400)]
    [InlineData(500, 800)]
    [InlineData(900, 1000)]
    [InlineData(1000, 1000)]
    public void A_healing_potion_of_30_restores_300_of_1000_health_whatever_is_left(int before, int after)
    {
        StartBattle(10, (HealingPotion, Healing));
        foreach (var hero in Heroes)
            (hero.maxHealth, hero.currentHealth) = (1000, before);

        Tap(Slot(0));

        Assert.All(Heroes, hero => Assert.Equal(after, hero.currentHealth));
        Assert.Equal(9, DataCollector.GetConsAmount(Healing));
        Assert.Equal("9", Slot(0).amountText!.Value);
        Assert.Equal(1, DataCollector.totalConsumablesUsed);
    }

    [Fact]
    public void A_use_sounds_the_potion_and_a_tap_that_uses_nothing_stays_silent()
    {
        // The sound effects keep shared state, which is cleared before this test counts what was
        // played.
        SoundEffects.ResetShared();
        StartBattle(10, (HealingPotion, Healing));
        Tap(Slot(0));
        Host.RunFor(0.5f);
        // Half a second into the 20 s cooldown this tap uses nothing, so the single recorded clip
        // belongs to the first tap.
        Tap(Slot(0));

        var played = ((RecordingAudioOutput)Engine.Audio.Output).Played;
        Assert.Same(GameSounds.Potion, Assert.Single(played).Clip);
    }

    [Fact]
    public void A_slot_cools_down_with_its_overlay_filling_and_its_outline_off_until_ready()
    {
        StartBattle(10, (HealingPotion, Healing));
        var slot = Slot(0);
        Assert.True(slot.outline!.Enabled);

        Tap(slot);
        var used = Time.Now;
        // The last pass starts before 19.5 s and adds 0.25 s, so the samples stay short of the 20
        // s at which the slot becomes ready.
        while (Time.Now - used < 19.5f)
        {
            Host.RunFor(0.25f);
            Assert.False(slot.ready);
            Assert.False(slot.outline.Enabled);
            // The overlay fills with elapsed time, for instance 0.25 after 5 s.
            Assert.Equal((Time.Now - used) / 20f, slot.image!.FillAmount, 0.01f);

            // Tapping while it cools uses nothing.
            Tap(slot);
            Assert.Equal(9, DataCollector.GetConsAmount(Healing));
        }
        Host.RunFor(20.1f - (Time.Now - used));
        Assert.True(slot.ready);
        Assert.True(slot.outline.Enabled);
        Assert.Equal(1f, slot.image!.FillAmount);
        Assert.Equal(1, DataCollector.totalConsumablesUsed);

        Tap(slot);
        Assert.Equal(8, DataCollector.GetConsAmount(Healing));
    }

    /// <summary>
    /// Covers a slot that starts empty and one whose last item is used. Both must end in the same
    /// disabled state.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_slot_with_nothing_left_stays_disabled(int owned)
    {
        StartBattle(owned, (HealingPotion, Healing));
        var slot = Slot(0);
        if (owned > 0)
            Tap(slot);

        // 25 s is longer than the cooldown, so it is the empty stock and not the wait that keeps
        // the slot disabled.
        Host.RunFor(25f);
        Tap(slot);

        Assert.True(slot.isZero);
        Assert.False(slot.button!.Interactable);
        Assert.False(slot.outline!.Enabled);
        Assert.Equal("0", slot.amountText!.Value);
        Assert.Equal(0, DataCollector.GetConsAmount(Healing));
        Assert.Equal(owned, DataCollector.totalConsumablesUsed);
    }

    [Fact]
    public void The_tutorials_forced_use_runs_its_step_first_while_game_time_stands_still()
    {
        StartBattle(10, (HealingPotion, Healing));
        var slot = Slot(0);
        var warrior = Hero(Player.ClassType.Warrior);
        (warrior.maxHealth, warrior.currentHealth) = (1000, 100);
        Tap(slot);
        Assert.Equal(400, warrior.currentHealth);
        Host.RunFor(3f);

        // With the scale at 0 the cooldown cannot run out by itself, so the slot must be made
        // ready by force.
        Time.Scale = 0f;
        var seen = new List<int>();
        // Records health at the moment the step runs. Seeing 400 and not 700 shows that it came
        // before the healing.
        slot.OnClick = () => seen.Add(warrior.currentHealth);
        slot.ForceOutOfCooldown();
        Assert.True(slot.ready);
        Tap(slot);

        Assert.Equal([400], seen);
        Assert.Equal(700, warrior.currentHealth);
        // The step is dropped after one use, so later taps do not run it again.
        Assert.Null(slot.OnClick);
        // The scale is global, so it is put back for whatever runs next.
        Time.Scale = 1f;
    }

    [Fact]
    public void A_number_key_uses_the_slot_of_that_number()
    {
        var mana = Template("Mana Potion", 50, 20);
        StartBattle(10, (HealingPotion, Healing), (ManaPotion, mana));

        Host.Enqueue(InputEvent.Type('2'));
        // There is no ninth slot, so this key must change nothing.
        Host.Enqueue(InputEvent.Type('9'));
        Host.Step();

        Assert.Equal(10, DataCollector.GetConsAmount(Healing));
        Assert.Equal(9, DataCollector.GetConsAmount(mana));
        Assert.False(Slot(1).ready);
    }

    [Fact]
    public void A_quantum_potion_makes_every_active_skill_ready()
    {
        StartBattle(10, (QuantumPotion, Template("Quantum Potion", 0, 60)));
        // Gives two of the skill stamps values other than 0, so the check below sees them being
        // reset.
        Controller.lastWarriorTime[0] = 1005f;
        Controller.lastPriestTime[3] = 1010f;

        Tap(Slot(0));

        Assert.All(
            [Controller.lastWarriorTime, Controller.lastAssassinTime, Controller.lastMageTime, Controller.lastArcherTime, Controller.lastPriestTime],
            stamps => Assert.Equal([0f, 0f, 0f, 0f], stamps));
    }

    [Fact]
    public void Two_scrolls_of_haste_stack_and_each_ends_ten_seconds_after_its_own_use()
    {
        var haste = Template("Scroll of Haste", 15, 4);
        // Both slots hold the same consumable and draw on one stock, but they cool down
        // separately.
        StartBattle(10, (ScrollOfHaste, haste), (ScrollOfHaste, haste));
        var archer = Hero(Player.ClassType.Archer);
        var start = Time.Now;

        Tap(Slot(0));
        Tap(Slot(1));
        Assert.Equal(130f, archer.movementSpeed);
        // Longer than the 4 s cooldown, so the first slot can be used again while both earlier
        // boosts still run.
        Host.RunFor(5f);
        Tap(Slot(0));
        Assert.Equal(145f, archer.movementSpeed);

        // From a base of 100, three boosts of 15 give 145. The first two end at 10 s, leaving 115,
        // and the third, used at 5 s, ends at 15 s.
        var expected = new (float At, float Speed)[] { (9.9f, 145f), (10.1f, 115f), (14.9f, 115f), (15.1f, 100f) };
        foreach (var (at, speed) in expected)
        {
            // Waits until a time counted from the start, so small overshoots of earlier waits do
            // not add up.
            Host.RunFor(start + at - Time.Now);
            Assert.Equal(speed, archer.movementSpeed);
        }
        Assert.Equal(7, DataCollector.GetConsAmount(haste));
    }

    [Fact]
    public void A_lucky_bean_over_the_cap_is_undone_from_the_cap()
    {
        StartBattle(10, (LuckyBean, Template("Lucky Bean", 20, 30)));
        // 95 + 20 gives 115 while the boost lasts. When it ends, the 20 is taken from the cap of
        // 100, so the heroes finish at 80 and not at the 95 they began with.
        foreach (var hero in Heroes)
            hero.CritChance = 95f;

        Tap(Slot(0));
        Assert.All(Heroes, hero => Assert.Equal(115f, hero.CritChance));
        Host.RunFor(9.9f);
        Assert.Equal(115f, Hero(Player.ClassType.Mage).CritChance);
        Host.RunFor(0.2f);

        Assert.All(Heroes, hero => Assert.Equal(80f, hero.CritChance));
    }

    public static TheoryData<ConsumableBarSlot.ConsumableType, string, bool> Boosts => new()
    {
        { LuckyBean, "+20% CRIT", false },
        { ScrollOfHaste, "+20% MOVE SPD", false },
        { ScrollOfTenacity, "+20% DMG RED", false },
        { ScrollOfFury, "+20% ATK SPD", false },
        { ScrollOfResentment, " -20% DMG RED\n+20% DMG MULT", true },
    };

    [Theory]
    [MemberData(nameof(Boosts))]
    public void A_boost_shows_on_every_portrait_and_ends_after_ten_seconds(ConsumableBarSlot.ConsumableType type, string text, bool resentment)
    {
        StartBattle(10, (type, Template(type.ToString(), 20, 60)));
        var priest = Hero(Player.ClassType.Priest);
        var before = Statistics(priest);

        Tap(Slot(0));

        var during = Statistics(priest);
        // Each arm changes only the statistics its type should touch. Comparing whole records also
        // catches a boost that alters another one.
        var boosted = type switch
        {
            LuckyBean => before with { Crit = before.Crit + 20f },
            ScrollOfHaste => before with { Move = before.Move + 20f },
            ScrollOfTenacity => before with { Reduction = before.Reduction + 20f },
            ScrollOfFury => before with { Speed = before.Speed + 20f },
            _ => before with { Reduction = before.Reduction - 20f, Multiplier = before.Multiplier + 0.2f },
        };
        Assert.Equal(boosted, during);
        foreach (var classType in PersistentPlayers.PartyOrder)
        {
            var icon = Assert.Single(Hero(classType).GetAvatar()!.spawnedBuffs, b => b is not null)!;
            Assert.Equal(text, icon.GetDisplayText());
            Assert.Equal(resentment, icon.scrollOfRes);
        }

        Host.RunFor(10.1f);
        Assert.Equal(before, Statistics(priest));
        Assert.All(Hero(Player.ClassType.Priest).GetAvatar()!.spawnedBuffs, Assert.Null);
    }

    /// <summary>
    /// A record compares by value, which lets the test check all five numbers in one assertion.
    /// </summary>
    private sealed record Stats(float Crit, float Move, float Reduction, float Speed, float Multiplier);

    /// <summary>
    /// The multiplier is rounded because adding and removing 0.2 in floating point can leave a tiny
    /// remainder that would fail an exact comparison.
    /// </summary>
    private static Stats Statistics(Player hero) =>
        new(hero.CritChance, hero.movementSpeed, hero.damageReduction, hero.AttackSpeed, MathF.Round(hero.dmgMultiplier, 4));
}
