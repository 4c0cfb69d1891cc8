/*
 * Tests single steps of the shipped tutorial inside the real home, raid, blacksmith and inventory
 * scenes. The constructor starts a new game and waits for its first frame; EnterAt then sets the
 * number of finished parts and loads a scene, whose manager picks the part from that number.
 * EnterRaidAtStep goes further and jumps to one task of the raid part. Results are read from the
 * manager and from the static game state, which carries over from one scene to the next.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Inventory;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tutorial;

namespace Fivefold.Game.Tests.Tutorial;

/// <summary>Single parts of the shipped tutorial in the real scenes, entered with the progress that starts them.
/// </summary>
public class TutorialStepsTests : TutorialFixture
{
    /// <summary>
    /// Both are taken by their place in the catalogue, so a change in its order would change what
    /// these tests hold and count.
    /// </summary>
    private Consumable Potion => Content.Consumables[0];
    private Consumable Haste => Content.Consumables[5];

    public TutorialStepsTests()
    {
        StartNewGame();
        Assert.True(WaitForFrame());
    }

    private TutorialManager EnterAt(string scene, int partsDone)
    {
        // Progress is set before the load because the manager chooses its part at start-up: 1 part
        // done leads to part 2, and 9 to part 10.
        DataCollector.tutorialPartsDone = partsDone;
        var before = Manager;
        Scenes.Load(scene);
        // The old manager can still be found until the load goes through, so the wait is for one
        // that differs from it.
        Assert.True(Host.RunUntil(() => Manager is { } m && m != before, 2f));
        Assert.True(WaitForFrame(5f));
        return Manager!;
    }

    // The raid part starts with the game stopped while the knight speaks; the later steps run with it going.
    private TutorialManager EnterRaidAtStep(int task)
    {
        var manager = EnterAt(FirstRaid.scene, 1);
        Time.Scale = 1f;
        manager.SetInstructionUI(task);
        return manager;
    }

    /// <summary>
    /// Ten are added to any stock below ten, rather than filling it up to ten: 9 becomes 19 and 0
    /// becomes 10, while 10 and 12 stay.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(10, 10)]
    [InlineData(9, 19)]
    [InlineData(0, 10)]
    public void The_raid_board_step_tops_up_potions_and_scrolls_held_below_ten(int held, int after)
    {
        var manager = Manager!;
        // The difference is added, which is negative when more is held than wanted, so both stocks
        // land exactly on the starting number.
        foreach (var c in new[] { Potion, Haste })
            DataCollector.AddConsumable(c, held - DataCollector.GetConsAmount(c));
        manager.SetInstructionUI(2);
        Assert.Equal(after, DataCollector.GetConsAmount(Potion));
        Assert.Equal(after, DataCollector.GetConsAmount(Haste));
        Assert.False(LevelManager.townBuildingsClickable);
        // The town is locked for this step, yet the raids portal must still take the tap that the
        // task asks for.
        Assert.True(manager.raidsPortal!.TakesTaps);
    }

    [Fact]
    public void The_raid_freezes_at_half_health_and_the_potion_tap_goes_on_and_uses_the_potion()
    {
        var manager = EnterRaidAtStep(3);
        Assert.False(manager.FrameShown);
        // This blow stops one point short of half: with a maximum of 1000 it deals 499 and leaves
        // 501, which must not freeze the game yet.
        Boss.ReduceHealth(Boss.GetMaxHealth() / 2f - 1f, Heroes.Player.ClassType.Warrior);
        Host.Step(2);
        Assert.False(manager.FrameShown);
        Assert.Equal(1f, Time.Scale);

        // Worked out from the current health, so the boss lands on exactly half, and half itself
        // must already trigger the freeze.
        Boss.ReduceHealth(Boss.GetCurrentHealth() - Boss.GetMaxHealth() / 2f, Heroes.Player.ClassType.Warrior);
        Host.Step(2);
        Assert.Equal(0f, Time.Scale);
        Assert.True(manager.KnightShown);
        // The topmost thing under the frame's middle must be the potion slot itself, or the mask
        // would swallow the tap while the game stands still.
        Assert.Equal(manager.potionSlot!.GameObject, Canvas.Raycast(manager.FrameCentre));

        var held = DataCollector.GetConsAmount(Potion);
        Host.RunFor(0.4f);
        Host.Tap(manager.FrameCentre);
        Assert.Equal(4, manager.CurrentTask);
        Assert.Equal(held - 1, DataCollector.GetConsAmount(Potion));
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Without_a_healing_potion_the_framed_slot_gets_one_so_the_frozen_game_can_go_on()
    {
        DataCollector.AddConsumable(Potion, -DataCollector.GetConsAmount(Potion));
        var manager = EnterRaidAtStep(3);
        // An empty slot takes no taps. With time frozen there would be no way on, so the potion
        // has to be given when the freeze comes.
        Assert.False(manager.potionSlot!.button!.Interactable);
        KillBossToHalf();
        Host.Step(2);
        Assert.Equal(1, DataCollector.GetConsAmount(Potion));
        Host.Tap(manager.FrameCentre);
        Assert.Equal(4, manager.CurrentTask);
        Assert.Equal(0, DataCollector.GetConsAmount(Potion));
    }

    /// <summary>
    /// One point more than half, so a boss at full health ends just below the threshold: 1000 goes
    /// to 499.
    /// </summary>
    private static void KillBossToHalf() => Boss.ReduceHealth(Boss.GetMaxHealth() / 2f + 1f, Heroes.Player.ClassType.Warrior);

    [Fact]
    public void The_frame_lands_on_the_home_button_half_a_second_after_the_victory_panel()
    {
        var manager = EnterRaidAtStep(5);
        // Step 5 is the raid part's last task, so showing it already counts the part and turns
        // saving on, though its frame waits for the victory panel.
        Assert.Equal(2, DataCollector.tutorialPartsDone);
        Assert.False(DataCollector.disableSaving);
        Assert.False(manager.FrameShown);
        KillBoss();
        Assert.True(Host.RunUntil(() => Host.IsShown("Victory Panel"), 10f));
        // 0.45 seconds and then 0.1 more lie on either side of the half-second delay.
        Host.RunFor(0.45f);
        Assert.False(manager.FrameShown);
        Host.RunFor(0.1f);
        Assert.True(manager.FrameShown);
        Assert.Equal(BattleOverlay.HomeButtonTapPoint, manager.FrameCentre);
        // The battle-again button stays off all the while.
        Host.RunFor(2f);
        Assert.False(GameObject.FindObjectOfType<BattleAgainButton>()!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_raid_under_the_tutorial_hides_its_exit_pause_and_auto_battle_and_the_back_key()
    {
        EnterAt(FirstRaid.scene, 1);
        Assert.False(Shown("Pause Button"));
        Assert.False(Shown("Auto Battle Button"));
        Assert.True(DataCollector.disableEscape);
        Assert.True(DataCollector.disableSaving);
    }

    [Fact]
    public void The_blacksmith_step_gives_the_gold_and_forty_of_each_of_the_blueprints_items()
    {
        // Read before entering, because the gift is added on top of the gold already held. The
        // ores are compared with the bare gift amount, so the new game must hold none of them.
        var gold = DataCollector.GetGold();
        EnterAt(Fivefold.Game.Economy.BlacksmithScene.Name, 5);
        Assert.Equal(gold + TutorialScript.Gifts.Gold, DataCollector.GetGold());
        Assert.Equal(TutorialScript.Gifts.ItemAmount, DataCollector.GetItemAmount(Script.CopperOre!));
        Assert.Equal(TutorialScript.Gifts.ItemAmount, DataCollector.GetItemAmount(Script.SecondOre!));
        Assert.False(Shown("Smith"));
        Assert.False(Shown("Blacksmith Text"));
    }

    [Fact]
    public void A_failed_drop_shows_the_drag_task_again_and_a_good_one_then_goes_on()
    {
        // The sword must be owned before the scene loads, so that the inventory has a cell with it
        // for the drag task to frame.
        DataCollector.AddGear(new GearData(Content.GearList.First(g => g.name == "Iron Sword"), false));
        var manager = EnterAt(InventoryScene.Name, 7);
        var cell = manager.itemSlot!;
        // This drop ends away from a valid place, so the manager must return to task 0 with the
        // same cell still framed.
        Host.Drag(manager.FrameCentre, new(1500f, 900f), steps: 12);
        Host.Step(2);
        Assert.Equal(0, manager.CurrentTask);
        Assert.Same(cell, manager.itemSlot);

        Host.RunFor(0.5f);
        UseFramedTarget();
        // A good drag carries the part from task 0 to task 2, with a frame ready for the next
        // step.
        Assert.Equal(2, manager.CurrentTask);
        Assert.True(manager.FrameShown);
    }

    [Fact]
    public void The_well_step_goes_on_after_the_fourth_tap_only()
    {
        var manager = EnterAt(HomeScene.Name, 9);
        Assert.Equal(10, manager.currentTaskList!.tutorialPartNumber);
        // One tap fewer than WellCollections must leave task 0 showing; only the tap after the
        // loop completes it.
        for (var i = 0; i < DataCollector.WellCollections - 1; i++)
        {
            Host.Tap(manager.FrameCentre);
            Host.Step(3);
        }
        Assert.Equal(0, manager.CurrentTask);
        Host.Tap(manager.FrameCentre);
        Host.Step(3);
        Assert.Equal(1, manager.CurrentTask);
        // Part 10 is the script's last, so showing its final task writes Finished rather than 10.
        Assert.Equal(TutorialManager.Finished, DataCollector.tutorialPartsDone);
    }

    [Fact]
    public void How_to_play_shows_in_the_settings_only_once_the_guided_tutorial_is_over()
    {
        Assert.False(HowToPlay.Offered);
        // Offered follows the progress count at once, without a scene load.
        DataCollector.tutorialPartsDone = TutorialManager.Finished;
        Assert.True(HowToPlay.Offered);
    }
}
