/*
 * Plays the sandbag battle from scene load to result panel and checks its timer, gold, best score
 * and exits. Enter sets the time boost and the gold flag, loads the scene and lets two frames
 * pass; the countdown begins later, once the timer reports started. A battle ends through EndRaid,
 * by running out of time or by a wiped party, and the panel then shows the damage taken from Boss.
 * The gold flag and the time scale are static, so Dispose puts them back.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Idle.Sandbag;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;

namespace Fivefold.Game.Tests.Idle;

public class SandbagBattleTests : FlowFixture
{
    public SandbagBattleTests() =>
        Scenes.Register(SandbagBattle.SceneName, SandbagBattle.BuildIndex, () => SandbagScene.Build(Content.Consumables));

    /// <summary>
    /// A test may end with the gold flag set or the clock stopped, and either would carry over into
    /// the next one.
    /// </summary>
    public override void Dispose()
    {
        Enemy.SetForGold(false);
        Time.Scale = 1f;
        base.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because a repeat battle loads the scene again and brings a new timer.
    /// </summary>
    private SandbagTimer Timer => GameObject.FindObjectOfType<SandbagTimer>()!;

    private string TimerText => Timer.timerText!.Value;

    private static string PanelText(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The boost and the flag are set ahead of the load, since the scene takes its length and kind
    /// from them.
    /// </summary>
    private void Enter(bool forGold, double boost = 1.0)
    {
        DataCollector.soulMultipliers[5] = boost;
        Enemy.SetForGold(forGold);
        Scenes.Load(SandbagBattle.SceneName);
        Host.Step(2);
    }

    [Theory]
    [InlineData(0, "0:0")]
    [InlineData(123, "12:3")]
    [InlineData(300, "30:0")]
    [InlineData(9, "0:9")]
    public void The_time_shows_whole_seconds_a_colon_and_tenths(int tenths, string text) =>
        Assert.Equal(text, SandbagTimer.Format(tenths));

    [Fact]
    public void A_boost_of_1_5_gives_30_s_that_start_counting_when_the_heroes_set_off()
    {
        Enter(forGold: false, boost: 1.5);
        Assert.Equal("30:0", TimerText);
        Assert.True(Boss.isSandbag);
        Assert.IsType<Sandbag>(Boss.AIComponent);

        Host.RunUntil(() => Timer.started, 10f);
        // RunUntil may stop a little after the countdown began, so the remaining time is measured
        // from this moment, with a millisecond of tolerance.
        var start = Time.Now;
        Host.RunFor(0.5f);
        Assert.InRange(Timer.runningTimer, 30f - (Time.Now - start) - 0.001f, 30f - (Time.Now - start) + 0.001f);
        Assert.Equal("29:5", TimerText);
    }

    [Fact]
    public void The_battle_ends_on_the_first_frame_at_minus_0_1_s_showing_0_0_until_then_and_a_pause_freezes_it()
    {
        Enter(forGold: false);
        Host.RunUntil(() => Timer.started, 10f);
        Timer.runningTimer = 0.3f;
        // With the scale at 0 a full second of frames must not change the timer at all, hence the
        // exact comparison.
        Time.Scale = 0f;
        Host.RunFor(1f);
        Assert.Equal(0.3f, Timer.runningTimer);
        Time.Scale = 1f;

        // Short frames of 0.01 s take the timer through the stretch between 0 and −0.1 s in
        // several steps, where the battle still runs and the text must stay at 0:0.
        Host.FrameDelta = 0.01f;
        while (Timer.started)
        {
            var before = Timer.runningTimer;
            Host.Step();
            if (Timer.started)
            {
                Assert.True(Timer.runningTimer * 10f > -1f);
                if (Timer.runningTimer < 0.1f)
                    Assert.Equal("0:0", TimerText);
                Assert.False(Shown("Sandbag Panel"));
            }
            else
            {
                // Pins the end to a single frame: the value before it was still above −0.1 s and
                // the value after it is not.
                Assert.True(before * 10f > -1f && Timer.runningTimer * 10f <= -1f);
            }
        }
        Assert.True(Shown("Sandbag Panel"));
        Assert.Equal("0:0", TimerText);
    }

    [Fact]
    public void A_gold_battle_pays_once_and_its_repeat_is_a_practice_battle()
    {
        Enter(forGold: true);
        Host.RunUntil(() => Timer.started, 10f);
        Boss.damageDealt = 15_000f;
        var gold = DataCollector.GetGold();

        // The battle is ended twice by call, and the time is then pushed past its end as well;
        // gold must still rise just once, by 15000 / 10 = 1500.
        Timer.EndRaid();
        Timer.EndRaid();
        Timer.runningTimer = -5f;
        Host.Step(3);

        Assert.Equal(gold + 1500, DataCollector.GetGold());
        Assert.Equal("DMG:\n15000", PanelText("Damage Dealt"));
        Assert.Equal("1500", PanelText("Gold Earned"));
        // Cleared by the payout, which turns the repeat started from the panel into a practice
        // battle without any further choice.
        Assert.False(Enemy.forGold);
        Assert.Equal(15_000, Fivefold.Game.Shell.Services.PlayServices.dpsScore);

        Host.RunFor(1.1f);
        Host.Tap(SandbagPanel.TrainAgainTapPoint);
        Host.RunUntil(() => GameObject.FindObjectOfType<SandbagTimer>() is { started: true }, 20f);
        Boss.damageDealt = 30_000f;
        Timer.EndRaid();
        Host.Step();
        Assert.Equal(gold + 1500, DataCollector.GetGold());
        Assert.Equal("0", PanelText("Gold Earned"));
        // Practice earns no gold, but its damage still replaces the score handed to the play
        // services.
        Assert.Equal(30_000, Fivefold.Game.Shell.Services.PlayServices.dpsScore);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_from_the_pause_panel_asks_first_only_in_a_gold_battle(bool forGold)
    {
        Enter(forGold);
        Host.RunUntil(() => Timer.started, 10f);
        Host.Tap(new(1920f - 70f, 150f));
        Host.Tap(BattleOverlay.ExitRaidTapPoint);
        Host.Step(2);

        Assert.Equal(forGold, Shown("Leave Prompt"));
        Assert.Equal(forGold ? SandbagBattle.SceneName : HomeScene.Name, Scenes.ActiveScene.Name);
        // A practice battle is already back on the home screen here, so there is no prompt left to
        // test.
        if (!forGold)
            return;
        Host.Tap(SandbagLeavePrompt.StayTapPoint);
        Assert.False(Shown("Leave Prompt"));
        Host.Tap(BattleOverlay.ExitRaidTapPoint);
        Host.Tap(SandbagLeavePrompt.LeaveTapPoint);
        Host.Step(2);
        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_wiped_party_ends_the_battle_with_the_damage_so_far()
    {
        Enter(forGold: true);
        Host.RunUntil(() => Timer.started, 10f);
        Boss.damageDealt = 7_500f;
        var gold = DataCollector.GetGold();

        var spawner = GameObject.FindObjectOfType<RaiderSpawner>()!;
        // The failure routine is what a wipe runs; it has to stop the timer and show the sandbag
        // panel.
        spawner.StartRoutine(Boss.ShowRaidFailureObj());
        Host.RunFor(2f);

        Assert.False(Timer.started);
        // 7500 damage pays 1000 and not the 750 that a plain tenth would give.
        Assert.Equal(gold + 1000, DataCollector.GetGold());
        Assert.Equal("DMG:\n7500", PanelText("Damage Dealt"));
        Assert.True(Shown("Sandbag Panel"));
    }

    [Fact]
    public void The_panel_shows_the_damage_per_second_and_a_new_best_only_when_beaten()
    {
        SettingsStore.Current.SetString(SandbagResult.BestKey, "9000");
        Enter(forGold: false);
        Host.RunUntil(() => Timer.started, 10f);
        // Without a boost the battle lasts 20 s, so 10 s left means 10 s fought: 12345 / 10 =
        // 1234.5, shown as 1,234.
        Timer.runningTimer = 10f;
        Boss.damageDealt = 12_345f;
        Timer.EndRaid();
        Host.Step();

        Assert.Equal("DPS: 1,234", PanelText("Damage Per Second"));
        Assert.Equal("Best: 12,345", PanelText("Best Damage"));
        Assert.True(Shown("New Best"));
        Assert.Equal("12345", SettingsStore.Current.GetString(SandbagResult.BestKey));
    }

    [Fact]
    public void A_stored_best_that_is_no_number_counts_as_none_and_nothing_throws()
    {
        GameRandom.Seed(5);
        // Mixes digits with signs, separators, an exponent letter and a digit outside ASCII, so
        // that most strings are no plain number. The fixed seed makes the 300 values the same in
        // each run.
        const string alphabet = "0123456789-+ ,.eE\u0660x";
        for (var i = 0; i < 300; i++)
        {
            var value = new string([.. Enumerable.Range(0, GameRandom.Range(0, 12)).Select(_ => alphabet[GameRandom.Range(0, alphabet.Length)])]);
            SettingsStore.Current.SetString(SandbagResult.BestKey, value);
            var valid = long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var stored);
            var (best, beaten) = SandbagResult.RecordBest(100);
            // A stored value of exactly 100 is kept and not reported as beaten; anything
            // unreadable or lower gives way to 100.
            Assert.Equal(valid && stored >= 100 ? (stored, false) : (100L, true), (best, beaten));
        }
    }

    [Fact]
    public void Hard_mode_never_scales_the_sandbag_and_the_overlay_has_no_auto_battle()
    {
        RaidSelection.hardMode = true;
        Enter(forGold: false);

        Assert.Equal(SandbagScene.Statistics.MaxHealth, Boss.GetMaxHealth());
        Assert.Equal(SandbagScene.Statistics.PhysicalAttack, Boss.physicalAttack);
        // Inactive objects are searched too, so a button that is merely hidden would also fail the
        // test.
        Assert.Null(GameObject.FindObjectOfType<AutoBattleButton>(includeInactive: true));
        Assert.True(Shown("Give Up Button"));
    }
}
