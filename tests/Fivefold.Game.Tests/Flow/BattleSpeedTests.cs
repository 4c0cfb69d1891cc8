/*
 * Checks that battle speed changes how quickly a fight is shown but not how it turns out, and when
 * the chosen speed applies. BattleSpeed.Chosen is the player's choice and Time.Speed the speed in
 * force; the two part while the game is paused or a tutorial part is shown, and meet again
 * afterwards. The choice lasts through rebuilt raids and falls back to 1 at home. SeededBattle
 * plays a complete fight in a fixture of its own, so that two speeds can be compared.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Content;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Flow;

public class BattleSpeedTests : FlowFixture
{
    private const int RaidIndex = 0;

    private Raid EnterSpeedRaid()
    {
        var raid = RegisterRaid(RaidIndex);
        EnterRaid(raid);
        return raid;
    }

    /// <summary>
    /// Looks the button up on each call, because Battle Again rebuilds the scene and an earlier
    /// reference would be stale.
    /// </summary>
    private static string SpeedLabel => GameObject.Find("Battle Speed Button")!.GetComponentInChildren<Text>()!.Value;

    /// <summary>A newcomer's party fights the first raid from a fixed seed at a speed, to its end.</summary>
    private sealed class SeededBattle : FlowFixture
    {
        /// <summary>
        /// Gives the party its starting skills and gear, then plays until either end panel shows.
        /// WindowFrames counts host steps, while Seconds is measured in game time from the boss's
        /// start time.
        /// </summary>
        public (bool Won, float Seconds, float[] Damage, int WindowFrames) Fight(int speed)
        {
            foreach (var gift in StartingGifts.Skills)
                DataCollector.AddPlayerSkill(gift.Hero, Content.SkillList[gift.Position], gift.Slot);
            foreach (var gift in StartingGifts.Gear)
                DataCollector.AddPlayerGear(gift.Hero, new GearData(Content.GearList[gift.Position], randomize: false));
            // Seeded before the raid is registered and built, so that both runs draw the same
            // random numbers from the same point on.
            GameRandom.Seed(11);
            var raid = RegisterRaid(RaidIndex);
            Assert.Equal(1, raid.tier);
            EnterRaid(raid);
            BattleSpeed.Choose(speed);
            var frames = 0;
            while (!Host.IsShown("Victory Panel") && !Host.IsShown("Defeat Panel"))
            {
                // Allows 18000 steps, which is 300 s at 60 frames a second, so that a stuck battle
                // fails instead of looping forever.
                Assert.True(frames < 60 * 300, "The battle never ended.");
                Host.Step();
                frames++;
            }
            var meter = GameObject.FindObjectOfType<DPSMeter>()!;
            // Taken in the displayer's fixed order, so that two runs can be compared place by
            // place.
            float[] damage = [.. DPSDisplayer.Order.Select(meter.GetDamage)];
            return (Boss.dead, Time.Now - Boss.startTime, damage, frames);
        }
    }

    [Fact]
    public void A_seeded_battle_at_x3_is_the_battle_at_x1_in_a_third_of_the_window_frames()
    {
        (bool Won, float Seconds, float[] Damage, int WindowFrames) slow, fast;
        // Each run is disposed before the next is made, so the second starts from a fresh fixture.
        using (var run = new SeededBattle())
            slow = run.Fight(1);
        using (var run = new SeededBattle())
            fast = run.Fight(3);

        Assert.True(slow.Won);
        Assert.Equal(slow.Won, fast.Won);
        // Seconds and damage are compared without tolerance: the faster run has to go through the
        // very same battle, not one that is merely close.
        Assert.Equal(slow.Seconds, fast.Seconds);
        Assert.Equal(slow.Damage, fast.Damage);
        // The last step may be only partly used, hence the one frame of room: 1000 frames at ×1
        // allow 333 or 334 at ×3.
        Assert.InRange(fast.WindowFrames, slow.WindowFrames / 3, slow.WindowFrames / 3 + 1);
    }

    [Fact]
    public void The_button_steps_round_and_the_keys_go_faster_and_slower_within_x1_to_x3()
    {
        EnterSpeedRaid();
        Assert.Equal(("×1", 1), (SpeedLabel, Time.Speed));

        // The button wraps from ×3 to ×1, whereas the keys below stop at both ends: a third Plus
        // stays at 3 and a third Minus at 1.
        List<(string, int)> seen = [];
        for (var i = 0; i < 3; i++)
        {
            Host.TapOn("Battle Speed Button");
            seen.Add((SpeedLabel, Time.Speed));
        }
        Assert.Equal([("×2", 2), ("×3", 3), ("×1", 1)], seen);

        foreach (var (key, expected) in new[] { (Key.Plus, 2), (Key.Plus, 3), (Key.Plus, 3), (Key.Minus, 2), (Key.Minus, 1), (Key.Minus, 1) })
        {
            Host.Enqueue(InputEvent.Press(key));
            Host.Step();
            Assert.Equal(expected, Time.Speed);
        }
    }

    [Fact]
    public void The_speed_holds_through_battle_again_and_auto_battle_and_is_dropped_at_home()
    {
        var raid = EnterSpeedRaid();
        BattleSpeed.Choose(3);
        KillBoss();
        Host.RunFor(RaiderSpawner.VictoryPanelDelay + SetActiveDelay.Delay + 0.1f);
        // The end panel covers the battle and the button leaves with it.
        Assert.False(Host.IsShown("Battle Speed Button"));
        Host.TapOn("Battle Again Button");
        Host.Step(2);
        Assert.True(Rebuilt(raid));
        Assert.True(Host.IsShown("Battle Speed Button"));
        Assert.Equal(("×3", 3), (SpeedLabel, Time.Speed));

        AutoBattleButton._autoBattleActive = true;
        KillBoss();
        // The third build is the one made by auto battle, after the first entry and Battle Again.
        Host.RunUntil(() => Builds[raid.scene] == 3, 10f);
        Host.Step(2);
        Assert.Equal(("×3", 3), (SpeedLabel, Time.Speed));

        // Switched off before the kill, or auto battle would start the raid again before Home
        // could be tapped.
        AutoBattleButton._autoBattleActive = false;
        KillBoss();
        Host.RunFor(RaiderSpawner.VictoryPanelDelay + SetActiveDelay.Delay + 0.1f);
        Host.TapOn("Home Button");
        Host.Step(2);
        Assert.Equal((HomeScene.Name, 1, 1), (Scenes.ActiveScene.Name, Time.Speed, BattleSpeed.Chosen));

        EnterRaid(raid);
        // Entering anew shows that the choice itself was dropped at home, not just the speed in
        // force.
        Assert.Equal(("×1", 1), (SpeedLabel, Time.Speed));
    }

    [Fact]
    public void Pause_runs_at_x1_and_resume_returns_to_the_chosen_speed()
    {
        EnterSpeedRaid();
        BattleSpeed.Choose(2);
        Host.TapOn("Pause Button");
        Assert.Equal((0f, 1), (Time.Scale, Time.Speed));
        // The pause panel covers the button; the keys wait too.
        Host.Enqueue(InputEvent.Press(Key.Plus));
        Host.Step();
        // Looks at the choice and not at Time.Speed, which is 1 during a pause whatever the keys
        // do.
        Assert.Equal(2, BattleSpeed.Chosen);

        Host.TapOn("Resume Button");
        Assert.Equal((1f, 2), (Time.Scale, Time.Speed));
        // Losing focus pauses the battle, so the speed drops to 1. It stays paused when focus
        // returns, and Space then resumes it at the chosen ×2.
        Host.SetFocus(false);
        Assert.Equal(1, Time.Speed);
        Host.SetFocus(true);
        Host.Enqueue(InputEvent.Press(Key.Space));
        Host.Step();
        Assert.Equal((1f, 2), (Time.Scale, Time.Speed));
    }

    [Fact]
    public void Leaving_a_paused_x3_battle_gives_time_scale_1_and_x1_in_town()
    {
        EnterSpeedRaid();
        BattleSpeed.Choose(3);
        Host.TapOn("Pause Button");
        Host.TapOn("Exit Raid Button");
        Host.Step(2);

        // Both the stopped time scale and the tripled speed have to be undone, as either would
        // carry over into the town.
        Assert.Equal((HomeScene.Name, 1f, 1, 1), (Scenes.ActiveScene.Name, Time.Scale, Time.Speed, BattleSpeed.Chosen));
    }

    [Fact]
    public void A_tutorial_part_hides_the_button_silences_the_keys_and_plays_at_x1_until_it_ends()
    {
        EnterSpeedRaid();
        BattleSpeed.Choose(2);
        BattleOverlay.TutorialPartShown = true;
        // The overlay reacts to the flag on its next update, so a step is needed after each
        // change.
        Host.Step();
        Assert.False(Host.IsShown("Battle Speed Button"));
        Assert.Equal(1, Time.Speed);
        Host.Enqueue(InputEvent.Press(Key.Plus));
        Host.Step();
        // The choice survives the tutorial part untouched, which is why ×2 comes back once the
        // flag is cleared.
        Assert.Equal(2, BattleSpeed.Chosen);

        BattleOverlay.TutorialPartShown = false;
        Host.Step();
        Assert.True(Host.IsShown("Battle Speed Button"));
        Assert.Equal(2, Time.Speed);
    }
}
