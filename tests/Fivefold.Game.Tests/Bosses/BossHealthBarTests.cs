/*
 * Checks how the boss health bar turns damage and buffs into texts, bar widths and icon slots. The
 * tests call the bar directly, with no boss in the scene, and read its public state back. Damage
 * moves two pictures: the green one follows at once, the orange trail catches up over frames, so
 * only the trail needs the host to run on. Buff icons sit in a fixed array of 20 slots, while a
 * separate list holds the stack counts of stackable skills.
 */
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

public class BossHealthBarTests : BossTest
{
    /// <summary>
    /// Plain digits run up to 9,999, whole thousands from 10,000 and millions with at most one
    /// decimal from ten million. The unit is chosen before rounding, so 9,999,999 is still counted
    /// in thousands and reads 10000k.
    /// </summary>
    [Theory]
    [InlineData(9_999f, "9999")]
    [InlineData(10_000f, "10k")]
    [InlineData(12_500f, "12k")] // halves to the even neighbour
    [InlineData(13_500f, "14k")]
    [InlineData(1_234_567f, "1235k")]
    [InlineData(9_999_999f, "10000k")]
    [InlineData(12_345_678f, "12.3m")]
    [InlineData(20_000_000f, "20m")]
    [InlineData(2.5f, "2")]
    public void Health_is_shown_in_thousands_and_millions(float health, string expected) =>
        Assert.Equal(expected, BossHealthBar.ToHealthString(health));

    [Fact]
    public void The_bar_shows_its_numbers_cuts_its_picture_and_empties_on_overkill()
    {
        Host.Step();
        Bar.InitialiseHealthBar(1_234_567f);
        Assert.Equal(("1235k", "/ 1235k"), (Bar.currentHealth!.Value, Bar.maxHealth!.Value));

        // Leaves 9,000, which falls below the 10,000 limit and so loses its k. The width and the
        // UV rectangle shrink by the same fraction, about 0.0073, so the picture is cropped and
        // not squeezed.
        Bar.DecreaseHealth(1_234_567f - 9_000f);
        Assert.Equal("9000", Bar.currentHealth!.Value);
        Assert.Equal(Bar.maxBarWidth * 9_000f / 1_234_567f, Bar.greenBar.RectTransform.Size.X, 2);
        Assert.Equal(9_000f / 1_234_567f, Bar.greenBar.UvRect.Width, 5);

        // Takes 500 more than is left; text and width must stop at zero and not go negative.
        Bar.DecreaseHealth(9_500f);
        Assert.Equal("0", Bar.currentHealth!.Value);
        Assert.Equal(0f, Bar.greenBar.RectTransform.Size.X);
    }

    [Fact]
    public void The_trail_falls_from_full_to_half_in_250_frames_and_stops_while_paused()
    {
        Host.Step();
        Bar.InitialiseHealthBar(1000f);
        Bar.DecreaseHealth(500f);

        // Frames still pass at scale 0, but the trail must not move with them.
        Fivefold.Engine.Time.Scale = 0f;
        Host.Step(10);
        Assert.Equal(1f, Bar.orangeRatio);

        Fivefold.Engine.Time.Scale = 1f;
        // Half a bar in 250 frames is 0.002 a frame, so 249 frames leave the ratio near 0.502. Two
        // more must land on exactly 0.5 without overshooting.
        Host.Step(249);
        Assert.True(Bar.orangeRatio > 0.5f + 1e-4f);
        Host.Step(2);
        Assert.Equal(0.5f, Bar.orangeRatio);
        Assert.Equal(Bar.maxBarWidth / 2f, Bar.orangeBar.RectTransform.Size.X, 2);
    }

    [Fact]
    public void The_bar_stays_hidden_until_the_first_contact()
    {
        Host.Step();
        Assert.False(Bar.maskImage.GameObject.ActiveSelf);
        Bar.ShowHealthBar();
        Assert.True(Bar.maskImage.GameObject.ActiveSelf);
        Assert.Equal(Fivefold.Engine.Color.White, Bar.maskImage.Color);
    }

    [Fact]
    public void A_stackable_buff_counts_up_to_its_maximum_and_then_refuses()
    {
        var rage = new Skill { name = "Rage", maxStacks = 5, buffTime = 10f };

        // AddBuff answers true when it refuses. ToList makes the six calls happen here, since
        // Select alone is lazy.
        var answers = Enumerable.Range(0, 6).Select(_ => Bar.AddBuff(rage)).ToList();

        Assert.Equal([false, false, false, false, false, true], answers);
        Assert.Equal([5], Bar.amountOfStacks);
        Assert.Single(Bar.spawnedBuffs, b => b is not null);
        Assert.Equal(5, Bar.spawnedBuffs[0]!.stacks);
    }

    [Fact]
    public void Slots_fill_in_rows_of_ten_and_after_a_removal_the_later_icons_move_up_one_slot()
    {
        // One skill more than there are slots.
        var skills = Enumerable.Range(0, 21).Select(i => new Skill { name = $"Buff {i}" }).ToList();
        foreach (var skill in skills)
            Bar.AddBuff(skill);
        Host.Step();

        // Slots run leftwards 60 units apart and rows go down by 60, so slot 9 ends the first row
        // and slot 11 is second in the next.
        Assert.Equal(new System.Numerics.Vector3(-540f, 0f, 0f), Bar.spawnedBuffTransforms[9]!.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(-60f, -60f, 0f), Bar.spawnedBuffTransforms[11]!.LocalPosition);
        Assert.DoesNotContain(null, Bar.spawnedBuffs); // the 21st icon has no slot

        var fifth = Bar.spawnedBuffs[4];
        var sixth = Bar.spawnedBuffs[5];
        Bar.RemoveBuff(skills[3]);
        Host.Step();

        Assert.Same(fifth, Bar.spawnedBuffs[3]);
        Assert.Equal(BossHealthBar.SlotPosition(3), fifth!.Transform.LocalPosition);
        Assert.Same(sixth, Bar.spawnedBuffs[4]);
        // The icon that moves from slot 11 to 10 also crosses to the other end of its row.
        Assert.Equal(BossHealthBar.SlotPosition(10), Bar.spawnedBuffTransforms[10]!.LocalPosition);
        Assert.Null(Bar.spawnedBuffs[19]); // the icon without a slot does not take one
        Assert.Equal(20, Bar.buffIcons.ChildCount);
    }

    [Fact]
    public void A_stackable_buff_whose_icon_ended_starts_again_at_one_stack()
    {
        var rage = new Skill { name = "Rage", maxStacks = 2 };
        Bar.AddBuff(rage);
        Bar.AddBuff(rage);

        // The stack count has to go with the icon; left at 2, it would make the next AddBuff
        // refuse.
        Bar.BuffDestroyed(rage);

        Assert.False(Bar.AddBuff(rage));
        Assert.Equal([1], Bar.amountOfStacks);
    }
}
