/*
 * Drives whole raids through a simulated host and checks their flow: opening shots, end panels,
 * rewards, pausing, the back key and the way home. A test registers a raid, enters it, brings
 * about an end with KillBoss, Boss.ShowRaidFailureObj or Boss.SandbagTimerEnds, then moves time on
 * with Host and reads what is shown. Waits are built from the game's own delay constants, with
 * checks placed just before and just after the moment that matters. Hard mode, auto battle and the
 * time scale are static state, so the order in which a test sets them and enters the raid matters.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Away;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Flow;

public class BattleFlowTests : FlowFixture
{
    /// <summary>"Hall of the Oathbreaker": a tier 3 Black Knight worth 13 slayer points.</summary>
    private const int TierThreeRaid = 6;

    /// <summary>
    /// The state of the battle when the back key is pressed. The_back_key_in_battle brings each one
    /// about in its switch; Fighting needs no step of its own.
    /// </summary>
    public enum Moment
    {
        Fighting,
        Paused,
        BossJustDied,
        VictoryPanel,
        DefeatPanel,
        EscapeDisabled,
    }

    [Fact]
    public void The_opening_shows_the_boss_from_0_75_s_to_3_s_then_the_party_sets_off_a_hero_every_0_2_s()
    {
        var spawner = EnterRaid(RegisterRaid(0));
        var start = Time.Now;
        var players = spawner.players;
        // Makes the fifth hero strictly faster than the rest, so the party camera has one clear
        // leader to be leashed to in the last check.
        players[4].movementSpeed = players.Max(p => p.movementSpeed) + 1f;
        var moves = spawner.raiders.Select(r => r!.GetComponent<AutomaticMovement>()!).ToArray();
        // A scatter of scatterValue along both axes at once lies about 1.41 times that far from
        // the centre, so 1.5 leaves a little room.
        Assert.All(spawner.raiders, r => Assert.True(Vector2.Distance(new(r!.Transform.LocalPosition.X, r.Transform.LocalPosition.Y), Vector2.Zero) <= spawner.scatterValue * 1.5f));
        Assert.All(moves, m => Assert.Equal(RaidScene.WaypointPositions.Length, m.waypointList.Count));

        // The fifth hero sets off at 3 + 4 × 0.2 = 3.8 s, so 4.2 s covers every departure.
        while (Time.Now - start < 4.2f)
        {
            var t = Time.Now - start;
            // Frames within 0.01 s of a camera cut are left out, because float time may fall on
            // either side of it.
            if (Math.Abs(t - RaiderSpawner.BossShotTime) > 0.01f && Math.Abs(t - RaiderSpawner.PartyShotTime) > 0.01f)
            {
                var bossShown = t > RaiderSpawner.BossShotTime && t < RaiderSpawner.PartyShotTime;
                Assert.True(spawner.cmRaiderSpawner!.Enabled != bossShown, $"party shot at {t:0.00} s");
                // The boss camera is on from the very start, not from BossShotTime: until then
                // both cameras are enabled, and switching the party camera off is what reveals the
                // boss. The comparison with t binds before the equality.
                Assert.True(spawner.cmEnemy!.Enabled == t < RaiderSpawner.PartyShotTime, $"boss shot at {t:0.00} s");
                var setOff = moves.Count(m => m.readyToStart);
                // Counts the heroes whose turn has passed. At 3.5 s the turns at 3.0, 3.2 and 3.4
                // s are over and 3.6 s is not, so three are expected.
                var expected = Enumerable.Range(0, 5).Count(i => t > RaiderSpawner.PartyShotTime + i * RaiderSpawner.StartSpacing + 0.01f);
                if (Enumerable.Range(0, 5).All(i => Math.Abs(t - RaiderSpawner.PartyShotTime - i * RaiderSpawner.StartSpacing) > 0.01f))
                    Assert.True(expected == setOff, $"{setOff} heroes set off at {t:0.00} s");
            }
            Host.Step();
        }
        Assert.Same(spawner.raiders[4]!.Transform, spawner.cmRaiderSpawner!.Follow!.GameObject.GetComponent<CameraLeash>()!.target);
    }

    /// <summary>
    /// Hard mode triples the raid's 13 slayer points to 39 and doubles the experience from 300 to
    /// 600.
    /// </summary>
    [Theory]
    [InlineData(true, 39, 600)]
    [InlineData(false, 13, 300)]
    public void A_victory_pays_slayer_points_and_experience_by_tier_and_difficulty_and_shows_its_panel_2_s_later(bool hard, int slayerPoints, int exp)
    {
        RaidSelection.hardMode = hard;
        var raid = RegisterRaid(TierThreeRaid);
        EnterRaid(raid);
        // Experience is compared as a difference, while the slayer points and kill counts below
        // are absolute and so rely on starting at zero.
        var expBefore = DataCollector.GetExp();
        // This second of fighting is what the victory panel later reports as "0 m 1 s"; the wait
        // for the panel does not count towards it.
        Host.RunFor(1f);

        KillBoss();

        Assert.Equal(slayerPoints, DataCollector.GetSlayerPoints());
        Assert.Equal(exp, DataCollector.GetExp() - expBefore);
        Assert.Equal((1, 1), (DataCollector.GetBossKillsByRaid(raid.uniqueArrayId), DataCollector.GetBossKillsByTier(3)));
        Assert.Equal(4, DataCollector.GetTierUnlocked());
        // Stops 0.05 s short of the delay; the next 0.1 s carries the clock 0.05 s past it.
        Host.RunFor(RaiderSpawner.VictoryPanelDelay - 0.05f);
        Assert.False(Host.IsShown("Victory Panel"));
        Host.RunFor(0.1f);
        Assert.True(Host.IsShown("Victory Panel"));
        Assert.Equal(slayerPoints.ToString(), Value<SlayerPointsText>());
        Assert.Equal(exp.ToString(), Value<ExpText>());
        Assert.Equal("0 m 1 s", Value<TimeText>());
        // The percentage belongs to the damage view, so its absence shows that the panel opens on
        // the summary.
        Assert.Null(Host.FindText("100%"));
        Host.TapOn("Damage Tab");
        Assert.NotNull(Host.FindText("100%"));
        Assert.False(Host.IsShown("Slayer points Row"));
    }

    /// <summary>
    /// The two counts lie on either side of the limit: with 51 skills in the bag the raid is built
    /// again, with 52 it is not.
    /// </summary>
    [Theory]
    [InlineData(51, true)]
    [InlineData(52, false)]
    public void After_a_victory_auto_battle_goes_again_a_second_later_only_while_the_bag_has_room(int skills, bool again)
    {
        RaidSelection.hardMode = true;
        var raid = RegisterRaid(TierThreeRaid);
        EnterRaid(raid);
        Host.TapOn("Auto Battle Button");
        Assert.True(AutoBattleButton._autoBattleActive);
        Assert.True(Host.IsShown("Auto Battle Check"));
        FillBag(0, skills);
        // Not the first kill in tier 1, so the Black Knight drops a gem in hard mode, not its first rune.
        DataCollector.AddBossKill(1);

        KillBoss();
        Host.RunFor(RaiderSpawner.VictoryPanelDelay + 0.05f);
        var battleAgain = GameObject.Find("Battle Again Button")!.GetComponent<Button>()!;
        Assert.False(battleAgain.Interactable);
        // The panel has been up for about 0.05 s already, so this ends 0.05 s before the restart
        // is due and the next 0.2 s passes it.
        Host.RunFor(AutoBattleButton.RestartDelay - 0.1f);
        Assert.False(Rebuilt(raid));

        Host.RunFor(0.2f);
        Assert.Equal(again, Rebuilt(raid));
        // Stopped by the full bag, the auto battle is kept for the away report.
        Assert.Equal(again ? null : 1, AwaySettings.AutoBattleStop);
        if (again)
            return;
        // SetActiveDelay normally makes the button usable after this wait. With a full bag it
        // stays disabled, and tapping it must not load the raid either.
        Host.RunFor(SetActiveDelay.Delay);
        Assert.False(battleAgain.Interactable);
        Host.TapOn(battleAgain.GameObject);
        Assert.False(Rebuilt(raid));

        // Back in town with no absence to tell, the player has seen it.
        EnterTown();
        Assert.Null(AwaySettings.AutoBattleStop);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_defeat_shows_its_panel_after_a_second_and_auto_battle_goes_again_a_second_after_that(bool auto)
    {
        // Set before the raid is entered, so the scene is built with auto battle already on or
        // off.
        AutoBattleButton._autoBattleActive = auto;
        var raid = RegisterRaid(0);
        var spawner = EnterRaid(raid);

        // Runs the failure routine on a hero directly, so the test need not wait for the party to
        // fall.
        spawner.players[0].StartRoutine(Boss.ShowRaidFailureObj());
        Host.RunFor(RaiderSpawner.DefeatPanelDelay - 0.05f);
        Assert.False(Host.IsShown("Defeat Panel"));
        Host.RunFor(0.1f);
        Assert.True(Host.IsShown("Defeat Panel"));
        Assert.Equal(0, DataCollector.GetSlayerPoints());

        Host.RunFor(AutoBattleButton.RestartDelay);
        Assert.Equal(auto, Rebuilt(raid));
    }

    /// <summary>
    /// Back toggles the pause while the battle lasts, even in the gap between the boss's death and
    /// its panel. Once an end panel is up it goes home, and with disableEscape set it does nothing.
    /// </summary>
    [Theory]
    [InlineData(Moment.Fighting, true, false)]
    [InlineData(Moment.Paused, false, false)]
    [InlineData(Moment.BossJustDied, true, false)]
    [InlineData(Moment.VictoryPanel, false, true)]
    [InlineData(Moment.DefeatPanel, false, true)]
    [InlineData(Moment.EscapeDisabled, false, false)]
    public void The_back_key_in_battle(Moment moment, bool pausedAfter, bool goesHome)
    {
        var raid = RegisterRaid(0);
        var spawner = EnterRaid(raid);
        Host.RunFor(1f);
        switch (moment)
        {
            case Moment.Paused:
                Host.TapOn("Pause Button");
                Assert.Equal(0f, Time.Scale);
                break;
            case Moment.BossJustDied:
                KillBoss();
                break;
            case Moment.VictoryPanel:
                KillBoss();
                Host.RunFor(RaiderSpawner.VictoryPanelDelay + 0.1f);
                break;
            case Moment.DefeatPanel:
                spawner.players[0].StartRoutine(Boss.ShowRaidFailureObj());
                Host.RunFor(RaiderSpawner.DefeatPanelDelay + 0.1f);
                break;
            case Moment.EscapeDisabled:
                DataCollector.disableEscape = true;
                break;
        }

        Host.PressBack();
        Host.Step();

        Assert.Equal(goesHome ? HomeScene.Name : raid.scene, Scenes.ActiveScene.Name);
        // The pause canvas belongs to the battle scene, so the checks below apply only while that
        // scene is still active.
        if (goesHome)
            return;
        Assert.Equal(pausedAfter, Host.IsShown("Pause Canvas"));
        Assert.Equal(pausedAfter ? 0f : 1f, Time.Scale);
    }

    [Fact]
    public void Losing_focus_mid_battle_saves_and_pauses_but_after_the_victory_panel_only_saves()
    {
        EnterRaid(RegisterRaid(0));
        DataCollector.AddGold(5);

        Host.SetFocus(false);
        Assert.True(Host.IsShown("Pause Canvas"));
        Assert.Contains("\"currentGold\":5", ReadSaveJson());
        // Regaining focus does not resume the battle by itself; the player has to tap Resume.
        Host.SetFocus(true);
        Host.TapOn("Resume Button");
        Assert.Equal(1f, Time.Scale);

        KillBoss();
        Host.RunFor(RaiderSpawner.VictoryPanelDelay + 0.1f);
        // Changes the total from 5 to 6, so the last check can only be met by a second save and
        // not by the one made earlier.
        DataCollector.AddGold(1);
        Host.SetFocus(false);
        Assert.False(Host.IsShown("Pause Canvas"));
        Assert.Equal(1f, Time.Scale);
        Assert.Contains("\"currentGold\":6", ReadSaveJson());
    }

    [Fact]
    public void Battle_again_tapped_twice_in_one_frame_loads_the_raid_once_and_leaving_a_paused_raid_restores_time()
    {
        var raid = RegisterRaid(0);
        EnterRaid(raid);
        KillBoss();
        // Besides the panel's own delay, the buttons need SetActiveDelay before they accept a tap.
        Host.RunFor(RaiderSpawner.VictoryPanelDelay + SetActiveDelay.Delay + 0.1f);
        var point = ((RectTransform)GameObject.Find("Battle Again Button")!.Transform).ScreenRect.Center;
        // The overlay's tap point constants must match the real centres of the buttons, so moving
        // a button means changing its constant too.
        Assert.Equal(BattleOverlay.BattleAgainTapPoint, point);
        Assert.Equal(BattleOverlay.HomeButtonTapPoint, ((RectTransform)GameObject.Find("Home Button")!.Transform).ScreenRect.Center);

        // Both taps are queued before the host steps, so the second arrives before the first one's
        // scene load can remove the button.
        for (var i = 0; i < 2; i++)
        {
            Host.Enqueue(InputEvent.Down(point));
            Host.Enqueue(InputEvent.Up(point));
        }
        Host.Step(2);

        // One build from entering the raid and one from Battle Again; a second load from the
        // double tap would make three.
        Assert.Equal(2, Builds[raid.scene]);
        Host.TapOn("Pause Button");
        Host.TapOn("Exit Raid Button");
        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void The_sandbags_end_pays_its_damage_in_gold_keeps_the_score_and_shows_the_panel_at_once()
    {
        // Auto battle is on to show, at the end, that a sandbag battle does not restart even then.
        AutoBattleButton._autoBattleActive = true;
        Enemy.SetForGold(true);
        try
        {
            var raid = RegisterRaid(0);
            EnterRaid(raid);
            var gold = DataCollector.GetGold();
            // The fraction shows that the score is cut and not rounded: 30000.7 gives 30000. The
            // same damage pays 2500 gold, which is one for every 12 points.
            Boss.damageDealt = 30000.7f;

            Boss.SandbagTimerEnds();

            Assert.Equal(2500, DataCollector.GetGold() - gold);
            Assert.Equal(30000, Fivefold.Game.Shell.Services.PlayServices.dpsScore);
            // Checked without a step in between, since this panel has no delay, unlike that of an
            // ordinary defeat.
            Assert.True(GameObject.Find("Defeat Panel")!.ActiveSelf);
            Host.RunFor(AutoBattleButton.RestartDelay + 0.5f);
            Assert.False(Rebuilt(raid));
        }
        finally
        {
            // The gold mode is static and would outlive this test, so it is cleared even when an
            // assertion fails.
            Enemy.SetForGold(false);
        }
    }

    /// <summary>
    /// Reads the text that sits on the same object as the one component of type T, so T serves as
    /// the label's address in the scene.
    /// </summary>
    private static string Value<T>()
        where T : Component => GameObject.FindObjectOfType<T>()!.GetComponent<Text>()!.Value;
}
