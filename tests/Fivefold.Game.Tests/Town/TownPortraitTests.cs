/*
 * Drives the town through taps, the back key and simulated time, and checks which panels are open
 * and whether LevelManager.townBuildingsClickable is as expected. A portrait tap opens that hero's
 * bars and locks the town; tapping the name opens the rename, which keeps the bars open until it
 * ends. Panels can overlap, so the later tests check that the lock returns to the state before the
 * first of them, including when a tutorial-style lock was already there.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Economy.Souls;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;

namespace Fivefold.Game.Tests.Town;

/// <summary>The portraits' bars and name in town, the rename they lead to, and the town-wide lock as the panels
/// take it and give it back.</summary>
public class TownPortraitTests : FlowFixture
{
    /// <summary>
    /// The panels LockCases runs through. A new value also needs a case in the switch of the lock
    /// test, or its rows would pass without opening anything.
    /// </summary>
    public enum Panel
    {
        RaidSelection,
        SlayerTemple,
        Portrait,
        Rename,
    }

    /// <summary>
    /// The index is a place in PartyOrder, the same one TownPortraits takes: 1 is the assassin and
    /// 2 the mage. Closed bars are inactive, so the search has to include inactive objects.
    /// </summary>
    private static HideWhenHome BarsOf(int index) =>
        GameObject.Find(Player.AvatarName(PersistentPlayers.PartyOrder[index]))!.GetComponentInChildren<HideWhenHome>(includeInactive: true)!;

    private static bool IsOpen(HideWhenHome bars) => bars.GameObject.ActiveInHierarchy;

    private static InputFieldProcessor Rename => GameObject.FindObjectOfType<InputFieldProcessor>(includeInactive: true)!;

    [Fact]
    public void A_portrait_tap_shows_its_bars_and_name_and_locks_the_town_for_3_s_then_the_lock_is_as_before()
    {
        EnterTown();
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(IsOpen(BarsOf(i))));

        Host.Tap(TownPortraits.TapPoint(2));
        var bars = BarsOf(2);
        Assert.True(IsOpen(bars));
        Assert.Equal(DataCollector.GetMageName(), bars.raiderName);
        Assert.Contains(DataCollector.GetMageName(), ScreenReader.VisibleTexts(Host));
        Assert.False(LevelManager.townBuildingsClickable);

        // Checks just before and just after the limit, so hiding too early fails as well as hiding
        // too late.
        Host.RunFor(HideWhenHome.ShownAfterTap - 0.1f);
        Assert.True(IsOpen(bars));
        Host.RunFor(0.2f);
        Assert.False(IsOpen(bars));
        Assert.True(LevelManager.townBuildingsClickable);
    }

    [Fact]
    public void A_second_portrait_takes_the_place_of_the_first_and_one_hold_is_kept()
    {
        EnterTown();
        Host.Tap(TownPortraits.TapPoint(0));
        // The first panel has about 1 s left when the second opens, so its old timer would run out
        // during the second one's time.
        Host.RunFor(2f);
        Host.Tap(TownPortraits.TapPoint(4));

        Assert.False(IsOpen(BarsOf(0)));
        Assert.True(IsOpen(BarsOf(4)));
        Assert.False(LevelManager.townBuildingsClickable);
        Host.RunFor(HideWhenHome.ShownAfterTap + 0.1f);
        Assert.False(IsOpen(BarsOf(4)));
        // A hold left over from the first portrait would keep the town locked here.
        Assert.True(LevelManager.townBuildingsClickable);
    }

    [Fact]
    public void The_name_opens_the_rename_and_holds_the_panel_until_the_new_name_then_it_hides_at_2_s_and_unlocks()
    {
        EnterTown();
        Host.Tap(TownPortraits.TapPoint(1));
        var bars = BarsOf(1);
        Host.Tap(TownPortraits.NameButtonPoint(1));
        Assert.True(HideWhenHome.userIsChanging);
        Assert.True(Rename.IsOpen);
        Assert.Equal(DataCollector.GetAssassinName(), Rename.inputField!.Text);

        // Runs well past the usual hiding time; the open rename must suspend it.
        Host.RunFor(HideWhenHome.ShownAfterTap + 1f);
        Assert.True(IsOpen(bars));
        Assert.False(LevelManager.townBuildingsClickable);

        // A tap on another portrait during the rename shows nothing new.
        BarsOf(3).ShowAvatarBars("Someone", BarsOf(3).GetComponentInParent<Avatar>()!);
        Assert.False(IsOpen(BarsOf(3)));

        Rename.inputField.Text = "Shade";
        Rename.SetName();
        Assert.Equal("Shade", DataCollector.GetAssassinName());
        Assert.False(HideWhenHome.userIsChanging);
        // The lock goes as soon as the name is set, while the bars stay up for their shorter time
        // after a rename.
        Assert.True(LevelManager.townBuildingsClickable);
        Assert.Contains("Shade", ScreenReader.VisibleTexts(Host));
        Host.RunFor(HideWhenHome.ShownAfterRename - 0.1f);
        Assert.True(IsOpen(bars));
        Host.RunFor(0.2f);
        Assert.False(IsOpen(bars));
    }

    [Fact]
    public void A_rename_closed_without_a_name_ends_the_rename_as_a_new_name_does()
    {
        EnterTown();
        Host.Tap(TownPortraits.TapPoint(0));
        Host.Tap(TownPortraits.NameButtonPoint(0));
        Host.PressBack();

        Assert.False(Rename.IsOpen);
        Assert.False(HideWhenHome.userIsChanging);
        Assert.True(LevelManager.townBuildingsClickable);
        // One back press closes the rename and must not also bring up the quit question.
        Assert.False(Shown("Quit Canvas"));
        Host.RunFor(HideWhenHome.ShownAfterRename + 0.1f);
        Assert.False(IsOpen(BarsOf(0)));

        // Another portrait opens again, which it would not do if the rename were still counted as
        // running.
        Host.Tap(TownPortraits.TapPoint(3));
        Assert.True(IsOpen(BarsOf(3)));
    }

    [Theory]
    [InlineData(InventoryScene.Name, InventoryScene.BuildIndex, true)]
    [InlineData("Some Raid", 40, false)]
    public void Outside_the_town_a_panel_is_never_hidden_by_time_and_only_the_inventory_hides_it_at_first(string scene, int buildIndex, bool hiddenAtFirst)
    {
        HideWhenHome? bars = null;
        // The builder runs when the scene is loaded, which is how the test gets hold of the panel
        // made inside it.
        Scenes.Register(scene, buildIndex, () => bars = new GameObject("Bars And Name").AddComponent<HideWhenHome>());
        EnterTown();
        Scenes.Load(scene);
        Host.Step();

        Assert.Equal(!hiddenAtFirst, IsOpen(bars!));
        var avatar = new GameObject("Avatar Warrior").AddComponent<Avatar>();
        bars!.ShowAvatarBars("James", avatar);
        // In town the bars would be hidden by now.
        Host.RunFor(HideWhenHome.ShownAfterTap + 1f);
        Assert.True(IsOpen(bars));
    }

    [Fact]
    public void Leaving_the_town_mid_rename_leaves_no_rename_behind()
    {
        EnterTown();
        Host.Tap(TownPortraits.TapPoint(0));
        Host.Tap(TownPortraits.NameButtonPoint(0));

        // The home scene is loaded afresh in the middle of the rename. userIsChanging is static
        // and outlives the scene's objects, so it has to be cleared, or no portrait would open in
        // the new town.
        Scenes.Load(HomeScene.Name);
        Host.Step();
        Host.RunFor(0.5f);
        Assert.False(HideWhenHome.userIsChanging);
        Host.Tap(TownPortraits.TapPoint(2));
        Assert.True(IsOpen(BarsOf(2)));
    }

    public static TheoryData<Panel, bool> LockCases()
    {
        var data = new TheoryData<Panel, bool>();
        foreach (var panel in Enum.GetValues<Panel>())
        {
            data.Add(panel, false);
            data.Add(panel, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LockCases))]
    public void A_panel_puts_the_lock_back_as_it_found_it(Panel panel, bool guidedLock)
    {
        EnterTown();
        if (guidedLock)
        {
            // As the tutorial does: the town locked, the one building it points at overridden.
            LevelManager.SetTownBuildingsClickable(false);
            // The override lets these two buildings take a tap in spite of the lock. The portrait
            // cases need none, as portraits answer while the town is locked.
            GameObject.Find(HomeScene.RaidBoardLabel)!.GetComponent<Building>()!.OverrideClickable();
            GameObject.Find(SlayerTempleTown.Label)!.GetComponent<Building>()!.OverrideClickable();
        }

        switch (panel)
        {
            case Panel.RaidSelection:
                Host.Tap(HomeScene.RaidBoardTapPoint);
                Assert.True(Shown("Raid Selection Canvas"));
                Host.PressBack();
                Assert.False(Shown("Raid Selection Canvas"));
                break;
            case Panel.SlayerTemple:
                Host.Tap(SlayerTempleTown.TapPoint);
                Assert.True(Shown(PanelLoader.SlayerTempleCanvasName));
                Host.TapOn("Close Slayer Temple");
                Assert.False(Shown(PanelLoader.SlayerTempleCanvasName));
                break;
            case Panel.Portrait:
                Host.Tap(TownPortraits.TapPoint(1));
                Assert.True(IsOpen(BarsOf(1)));
                Host.RunFor(HideWhenHome.ShownAfterTap + 0.1f);
                break;
            case Panel.Rename:
                Host.Tap(TownPortraits.TapPoint(1));
                Host.Tap(TownPortraits.NameButtonPoint(1));
                Assert.True(Rename.IsOpen);
                // Confirms with the name already in the field, which is enough to end the rename.
                Host.TapOn("Confirm Button");
                Assert.False(Rename.IsOpen);
                break;
        }

        // With guidedLock the town must still be locked: closing a panel restores the earlier
        // state and does not simply unlock.
        Assert.Equal(!guidedLock, LevelManager.townBuildingsClickable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Panels_closed_out_of_order_still_leave_the_lock_as_the_first_found_it(bool guidedLock)
    {
        EnterTown();
        LevelManager.SetTownBuildingsClickable(!guidedLock);
        Host.Tap(TownPortraits.TapPoint(0));
        // The settings screen, opened over the portrait's panel and closed after it hid.
        var settings = new GameObject("Options Button").AddComponent<Game.Shell.Settings.OptionsButton>();
        settings.options = new GameObject("Settings");
        settings.options.SetActive(false);
        settings.ShowOptions();

        // The portrait, which took the lock first, lets go first; the settings screen still holds
        // it.
        Host.RunFor(HideWhenHome.ShownAfterTap + 0.1f);
        Assert.False(IsOpen(BarsOf(0)));
        Assert.False(LevelManager.townBuildingsClickable);
        settings.HideOptions();
        // The settings screen found the town already locked by the portrait. Putting back what it
        // found itself would leave an unguided town locked for good, so the state before the first
        // hold is what counts.
        Assert.Equal(!guidedLock, LevelManager.townBuildingsClickable);
    }

    [Fact]
    public void Load_level_does_nothing_while_the_town_is_locked_and_force_load_level_loads()
    {
        EnterTown();
        var loader = GameObject.FindObjectOfType<PanelLoader>()!;
        LevelManager.SetTownBuildingsClickable(false);

        loader.LoadLevel(HomeScene.Name);
        Host.Step();
        // Entering the town built the home scene once, so a count of 1 shows that the refused call
        // loaded nothing, and 2 below that the forced one did.
        Assert.Equal(1, Builds[HomeScene.Name]);

        loader.ForceLoadLevel(HomeScene.Name);
        Host.Step();
        Assert.Equal(2, Builds[HomeScene.Name]);
        Assert.True(File.Exists(SavePath));
    }
}
