/*
 * Checks the slayer temple, where souls buy levels on stones and a sacrifice turns slayer points
 * into souls at the price of the party's level. The tests enter through town, open the temple and
 * where needed its sacrifice panel, then tap or call the buttons and compare DataCollector with
 * the redrawn texts. Levels, points and souls are static state; when a test changes them with the
 * temple already open, it calls UpdateDisplay on the stone before reading its texts.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Economy;
using Fivefold.Game.Economy.Souls;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Tests.Economy;

public class SlayerTempleTests : FlowFixture
{
    private const string TempleCanvas = Fivefold.Game.Shell.PanelLoader.SlayerTempleCanvasName;

    private static SlayerTempleManager Temple => GameObject.FindObjectOfType<SlayerTempleManager>()!;

    /// <summary>
    /// Searches inactive objects too, so the converter is found even while its panel is hidden.
    /// </summary>
    private static SoulConverter Converter => GameObject.FindObjectOfType<SoulConverter>(includeInactive: true)!;

    private static UpgradeStone Stone(int index) => Temple.stones[index];

    private void OpenTemple()
    {
        EnterTown(Content.Raids[0]);
        Host.Tap(SlayerTempleTown.TapPoint);
        Host.Step(2);
        Assert.True(Shown(TempleCanvas));
    }

    private void OpenSacrifice()
    {
        OpenTemple();
        Host.Tap(SlayerTemplePanel.SacrificeTapPoint);
        Host.Step(2);
        Assert.True(Shown("Soul Sacrifice Panel"));
    }

    /// <summary>
    /// Climbs one level per pass by adding Cost less Rest. The extra 0.5 takes the experience past
    /// the threshold and not just onto it. It can only go up: a level below the present one skips
    /// the loop and fails at the check.
    /// </summary>
    private static void ReachLevel(int level)
    {
        while (DataCollector.GetExpLevel() < level)
        {
            var walk = ExpLevel.Of(DataCollector.GetExp());
            DataCollector.AddExp(walk.Cost - walk.Rest + 0.5f);
        }
        Assert.Equal(level, DataCollector.GetExpLevel());
    }

    /// <summary>
    /// Level 24 is one short and 25 just enough; the label of the unusable button names both the
    /// level needed and the present one.
    /// </summary>
    [Theory]
    [InlineData(24, false, "Reach party level 25 (now 24)")]
    [InlineData(25, true, SoulConverter.SacrificeLabel)]
    [InlineData(31, true, SoulConverter.SacrificeLabel)]
    public void The_sacrifice_opens_at_party_level_25(int level, bool usable, string label)
    {
        ReachLevel(level);
        OpenSacrifice();

        Assert.Equal((usable, label), (Converter.button!.Interactable, Converter.label!.Value));
    }

    /// <summary>
    /// Points turn into souls one for one on top of those owned: 340 + 20 = 360. Having no points
    /// does not prevent the sacrifice, which then gains nothing but still costs the level.
    /// </summary>
    [Theory]
    [InlineData(340, 20, 360)]
    [InlineData(0, 20, 20)]
    public void A_sacrifice_turns_slayer_points_into_souls_and_the_party_back_to_level_1(int points, int souls, int soulsAfter)
    {
        ReachLevel(31);
        // Read before the sacrifice, because the experience ever gained must stay as it is while
        // the current experience drops to 0.
        var everGained = DataCollector.GetAccumulatedExp();
        DataCollector.AddSlayerPoints(points);
        DataCollector.AddSouls(souls);
        OpenSacrifice();

        Host.Tap(SlayerTemplePanel.ConverterTapPoint);
        Host.Step();
        var dialog = GameObject.FindObjectOfType<ConfirmationDialog>()!;
        Assert.Equal($"Sacrifice? You gain {points} souls. Your party goes from level 31 back to level 1.", dialog.text!.Value);
        dialog.Confirm();
        Host.Step();

        Assert.Equal((soulsAfter, 0, 0f, 1, 1), (DataCollector.GetSouls(), DataCollector.GetSlayerPoints(), DataCollector.GetExp(), DataCollector.GetExpLevel(), DataCollector.soulSacrificeAmount));
        Assert.Equal(everGained, DataCollector.GetAccumulatedExp());
        // Nothing is saved by hand here, so the sacrifice itself has to have written its result.
        LoadInNewRun();
        Assert.Equal((soulsAfter, 0, 1), (DataCollector.GetSouls(), DataCollector.GetSlayerPoints(), DataCollector.GetExpLevel()));
        Assert.False(Converter.button!.Interactable);
        // The temple's counters are redrawn at once, under the sacrifice panel.
        Assert.Equal(soulsAfter.ToString(), Temple.soulsDisplay!.text!.Value);
        Assert.Equal("Current Slayer Points: 0", Temple.temple_SP_display!.text!.Value);
        Assert.Equal("1", GameObject.Find("Sacrifice Level")!.GetComponent<Text>()!.Value);
        Assert.True(Shown("Sacrifice Warning"));
        Host.RunFor(WarningText.ShownSeconds + 0.1f);
        Assert.False(Shown("Sacrifice Warning"));

        // Opened again at level 1, the button stays unusable.
        Temple.CloseSoulSacrificePanel();
        // Reopening must judge the level afresh; at level 1 the button may not come back to life.
        Temple.ShowSoulSacrificePanel();
        Host.Step();
        Assert.False(Converter.button!.Interactable);
    }

    /// <summary>
    /// The multiplier is 1 + perLevel * (level - 1) and the price 100 * level. Level 19 at 0.02
    /// gives 1 + 0.36 = 1.36, next 1.38, for 1900. At level 99 there is no next step, so only the
    /// present 5.9 and the maximum text appear.
    /// </summary>
    [Theory]
    [InlineData(0.05, 1, " x 1 ->  x 1.05", "100")]
    [InlineData(0.05, 2, " x 1.05 ->  x 1.1", "200")]
    [InlineData(0.05, 3, " x 1.1 ->  x 1.15", "300")]
    [InlineData(0.02, 8, " x 1.14 ->  x 1.16", "800")]
    [InlineData(0.02, 19, " x 1.36 ->  x 1.38", "1900")]
    [InlineData(0.05, 99, " x 5.9", UpgradeStone.MaxText)]
    public void A_stone_shows_its_multiplier_now_and_next_and_the_price(double perLevel, int level, string effect, string cost)
    {
        OpenTemple();
        var stone = Stone(2);
        stone.multiplierPerLevel = perLevel;
        DataCollector.soulUpgradeLevels[2] = level;
        // Enough for any price here, so only the top level can disable the button.
        DataCollector.AddSouls(1_000_000);

        stone.UpdateDisplay();

        Assert.Equal(("Lv" + level, "ATTACK" + effect, cost), (stone.levelText!.Value, stone.effectText!.Value, stone.costText!.Value));
        Assert.Equal(level < stone.maxLevel, stone.button!.Interactable);
    }

    [Fact]
    public void Buying_a_level_takes_its_souls_and_stores_the_multiplier()
    {
        DataCollector.AddSouls(350);
        OpenTemple();
        var stone = Stone(1);
        // The step is set by hand so that the expected numbers do not depend on the one the scene
        // gave the stone.
        stone.multiplierPerLevel = 0.05;
        stone.UpdateDisplay();

        Host.Tap(SlayerTemplePanel.StoneButtonTapPoint(1));
        Host.Step();

        // Level 1 costs 100, which leaves 250 of 350 souls, and the boost stored for level 2 is 1
        // + 0.05.
        Assert.Equal((250, 2, 1.05), (DataCollector.GetSouls(), DataCollector.GetSoulLevel(1), DataCollector.GetHPBoost()));
        Assert.Equal(("HEALTH x 1.05 ->  x 1.1", "200"), (stone.effectText!.Value, stone.costText!.Value));
        Assert.Equal("250", Temple.soulsDisplay!.text!.Value);

        // 250 souls buy the 200 of level 2, not the 300 of level 3; every stone then shows it cannot be afforded.
        stone.UpgradeButton();
        // Refused: the call before left 50 souls, and level 3 costs 300.
        stone.UpgradeButton();
        Assert.Equal((50, 3), (DataCollector.GetSouls(), DataCollector.GetSoulLevel(1)));
        Assert.All(Temple.stones, s => Assert.False(s.button!.Interactable));
        Assert.Equal(ShopColors.Short, Stone(0).costText!.Color);
    }

    /// <summary>
    /// 99 souls are one short of the 100 for level 1; at level 99 even a million must not buy
    /// another.
    /// </summary>
    [Theory]
    [InlineData(1, 99)]
    [InlineData(99, 1_000_000)]
    public void A_stone_refuses_when_the_souls_are_short_or_it_is_at_its_top_level(int level, int souls)
    {
        OpenTemple();
        DataCollector.soulUpgradeLevels[4] = level;
        DataCollector.AddSouls(souls);
        Stone(4).UpdateDisplay();
        // Taken before the attempt, so the test needs no fixed number for the boost that belongs
        // to stone 4.
        var multiplier = DataCollector.GetDropRateBoost();

        Stone(4).UpgradeButton();

        Assert.Equal((souls, level, multiplier), (DataCollector.GetSouls(), DataCollector.GetSoulLevel(4), DataCollector.GetDropRateBoost()));
    }

    [Fact]
    public void The_back_key_closes_the_kill_list_then_the_sacrifice_panel_then_the_temple()
    {
        OpenTemple();
        Host.Tap(SlayerTemplePanel.BossKillsTapPoint);
        Host.Step(2);
        Assert.True(Shown("Temple Kills Canvas"));
        // The kill list hides the temple's buttons while it is open, and closing it has to bring
        // them back.
        Assert.False(Shown("Temple Buttons"));

        Host.PressBack();
        Host.Step(2);
        Assert.Equal((false, true, true), (Shown("Temple Kills Canvas"), Shown("Temple Buttons"), Shown(TempleCanvas)));

        Temple.ShowSoulSacrificePanel();
        Host.PressBack();
        Host.Step(2);
        Assert.Equal((false, true), (Shown("Soul Sacrifice Panel"), Shown(TempleCanvas)));

        Host.PressBack();
        Host.Step(2);
        Assert.False(Shown(TempleCanvas));
        // Once the temple is closed, the buildings in town must take taps again, or the player
        // could not open another one.
        Assert.True(LevelManager.townBuildingsClickable);
    }
}
