/*
 * Drives the blacksmith's screen with taps and the back key, then checks which panel closed, which
 * scene is active and what survives a reload. The theory builds one screen state per Moment on an
 * opened smith and presses back once; the facts begin in town and use the building there. Bag,
 * gold and active scene are static state, so the bag is filled before the screen opens.
 */
using Fivefold.Engine;
using Fivefold.Game.Economy;
using Fivefold.Game.Economy.Crafting;
using Fivefold.Game.Economy.Sockets;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Economy;

public class BlacksmithNavigationTests : BlacksmithFixture
{
    /// <summary>
    /// The order counts: the test opens the gem tab for each value from GemTab on, so NoEscape is
    /// tried there too, and a new crafting tab moment must stand before GemTab.
    /// </summary>
    public enum Moment
    {
        CraftingTab,
        CraftingTabCongratulations,
        GemTab,
        GemTabList,
        GemTabCongratulations,
        NoEscape,
    }

    [Theory]
    [InlineData(Moment.CraftingTab, "", HomeScene.Name)]
    [InlineData(Moment.CraftingTabCongratulations, "", BlacksmithScene.Name)]
    [InlineData(Moment.GemTab, "", HomeScene.Name)]
    [InlineData(Moment.GemTabList, "", BlacksmithScene.Name)]
    [InlineData(Moment.GemTabCongratulations, GemUpgradeManager.SelectionPanelName, BlacksmithScene.Name)]
    [InlineData(Moment.NoEscape, "", BlacksmithScene.Name)]
    public void The_back_key_closes_the_topmost_panel_else_goes_home_on_both_tabs(Moment moment, string stillOpen, string scene)
    {
        var piece = Piece(4);
        DataCollector.AddGear(piece);
        Open();
        if (moment >= Moment.GemTab)
            OpenGemTab();
        if (moment is Moment.GemTabList or Moment.GemTabCongratulations)
            Tap(Gems.gearToUpgrade!);
        if (moment is Moment.CraftingTabCongratulations or Moment.GemTabCongratulations)
            Congratulations.ShowGear(piece);
        DataCollector.disableEscape = moment == Moment.NoEscape;

        Host.PressBack();
        Host.Step(2);

        Assert.Equal(scene, Scenes.ActiveScene.Name);
        if (scene != BlacksmithScene.Name)
            return;
        Assert.False(Congratulations.IsOpen);
        // One press closes one layer: under the congratulations the selection list stays open,
        // while a list that was itself on top is gone.
        Assert.Equal(stillOpen.Length > 0, GameObject.Find(GemUpgradeManager.SelectionPanelName) is not null);
    }

    [Fact]
    public void The_forge_in_town_opens_the_crafting_tab_and_home_goes_back_to_town_with_the_forged_piece_saved()
    {
        EnterTown();
        Host.Tap(BlacksmithBuilding.TapPoint);
        Host.Step(2);
        Assert.Equal(BlacksmithScene.Name, Scenes.ActiveScene.Name);
        Assert.True(Field.GameObject.ActiveInHierarchy);
        Assert.False(Gems.GameObject.ActiveInHierarchy);

        var blueprint = Content.Blueprints[0];
        // Exactly the price, so the balance checked after the reload is 0.
        DataCollector.currentGold = blueprint.goldNeeded;
        foreach (var (_, item, amount) in BlueprintCosts.ItemsNeeded(blueprint))
            DataCollector.AddItems(item, amount);
        Field.LoadBlueprint(blueprint);
        Tap("Forge Button");
        var forged = Assert.Single(DataCollector.GetGearInInv());
        Tap("Home Button");
        // With the congratulations still open the tap on Home leads nowhere; the panel has to be
        // closed first.
        Assert.Equal(BlacksmithScene.Name, Scenes.ActiveScene.Name);
        Tap("Close Congratulations");
        Tap("Home Button");
        Host.Step(2);

        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
        LoadInNewRun();
        // The reload builds the bag anew, so the piece is compared by its values and not by
        // reference.
        var saved = Assert.Single(DataCollector.GetGearInInv());
        Assert.Equal((forged.name, forged.physicalAttack, forged.randomize), (saved.name, saved.physicalAttack, saved.randomize));
        Assert.Equal(0, DataCollector.GetGold());
    }

    [Fact]
    public void The_forge_stands_in_town_with_its_sign()
    {
        EnterTown();
        Assert.NotNull(GameObject.Find("Blacksmith"));
        Assert.Contains(BlacksmithBuilding.Label, Host.VisibleTexts());
    }
}
