/*
 * Checks the raid board and the progress overview with made-up raids: paging, locked tiers, the
 * difficulty switch and the refusal when the bag is full. Open builds the board and activates it,
 * which is when it takes its page and difficulty from the settings, so a test that needs other
 * settings or progress stores them before calling Open. Slots are counted from 0 in the board's
 * arrays but from 1 in the buttons' names, so "Raid Button 2" is slot 1.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Flow;

public class RaidSelectionTests : FlowFixture
{
    /// <summary>
    /// Seven raids are two more than a page of five holds and one more than a page of six. The
    /// index is also the uniqueArrayId, so kills stored under 1 belong to "Raid 1".
    /// </summary>
    private readonly List<Raid> raids = [.. new[] { 1, 1, 2, 2, 3, 3, 4 }.Select((tier, i) => new Raid { name = $"Raid {i}", scene = $"Raid Scene {i}", tier = tier, uniqueArrayId = i })];
    private GameObject arrow = null!;
    private RaidSelection selection = null!;

    private void Open()
    {
        // Starts hidden, so a test can tell that a refused start has switched it on.
        arrow = new GameObject("Tent Arrow");
        arrow.SetActive(false);
        selection = RaidSelectionPanel.Build(raids, arrow, r => RaidSetup.For(r, Content));
        selection.GameObject.SetActive(true);
        Host.Step();
    }

    private Button RaidButton(int i) => selection.buttons[i]!;

    private string RaidText(int i) => selection.buttonTexts[i]!.Value;

    /// <summary>
    /// The ring is a child of the button and marks the chosen difficulty.
    /// </summary>
    private static bool ChosenRing(Button button) => button.Transform.Find("Chosen Ring")!.GameObject.ActiveSelf;

    // Every kind's portrait is its body's head, so a new kind whose head layer goes by another name shows up here.
    [Fact]
    public void Every_boss_kind_has_a_portrait_and_a_raid_without_a_known_kind_shows_none()
    {
        Assert.All(BossKinds.Names, kind => Assert.NotNull(RaidBoardPictures.Portrait(kind)));
        Assert.Null(RaidBoardPictures.Portrait(""));
    }

    [Fact]
    public void Seven_raids_fill_two_pages_and_the_second_ends_in_three_empty_disabled_buttons()
    {
        // Opens all the tiers used here, so that a disabled button can only mean an empty slot.
        DataCollector.SetTierUnlocked(10);
        Open();
        // Pages count from 0, while the text shown to the player counts from 1.
        Assert.Equal((0, 1), (selection.currentPage, selection.maxPage));
        Assert.False(selection.leftButton!.Interactable);

        Host.TapOn("Next Page");

        Assert.Equal(["Raid 5", "Raid 6", "", "", ""], Enumerable.Range(0, 5).Select(RaidText));
        Assert.Equal([true, true, false, false, false], Enumerable.Range(0, 5).Select(i => RaidButton(i).Interactable));
        Assert.Equal([true, true, false, false, false], Enumerable.Range(0, 5).Select(i => RaidButton(i).GameObject.ActiveSelf));
        Assert.True(selection.leftButton.Interactable);
        Assert.False(selection.rightButton!.Interactable);
        Assert.Equal("2 / 2", selection.pageText!.Value);

        // The empty slot is inactive, so the tap goes to the place on the screen where its button
        // would be. Neither this nor a tap on the switched-off page button may change anything.
        Host.Tap(RaidButton(2).RectTransform.ScreenRect.Center);
        Host.TapOn("Next Page");
        Assert.Equal(1, selection.currentPage);
        Assert.False(LevelManager.IsChangingScene);
        Assert.Equal(1, SettingsStore.Current.GetInt(RaidSelection.PageKey));

        // The page is remembered, so opening the board again shows the second page, which starts
        // with Raid 5.
        selection.Close();
        selection.GameObject.SetActive(true);
        Assert.Equal("Raid 5", RaidText(0));
    }

    [Fact]
    public void A_raid_above_the_unlocked_tier_is_listed_but_dimmed_and_cannot_be_started()
    {
        DataCollector.tierUnlocked = 3;
        // Opens on the second page, where Raid 5 (tier 3) is in slot 0 and Raid 6 (tier 4) in slot
        // 1, one on each side of the unlocked tier.
        SettingsStore.Current.SetInt(RaidSelection.PageKey, 1);
        Open();

        Assert.Equal(("Raid 6", 0.5f, false), (RaidText(1), selection.buttonTexts[1]!.Color.A, RaidButton(1).Interactable));
        Assert.Equal(("Raid 5", 1f, true), (RaidText(0), selection.buttonTexts[0]!.Color.A, RaidButton(0).Interactable));
        Assert.Equal("Tier 4", selection.tierTexts[1]!.Value);
        // The note names the tier below the raid's own, because a kill there opens the next one:
        // tier 4 asks for a tier 3 raid.
        Assert.Equal(("Defeat a tier 3 raid to unlock", true), (selection.notes[1]!.Value, selection.padlocks[1]!.ActiveSelf));
        Assert.Equal(selection.notes[1]!.Value, selection.LockNote(1));
        // An open raid uses the same note for its recommended level, and LockNote gives null for
        // it.
        Assert.Equal(($"Recommended level {ReferenceParty.LevelOfTier(3)}", false, null), (selection.notes[0]!.Value, selection.padlocks[0]!.ActiveSelf, selection.LockNote(0)));

        Host.TapOn("Raid Button 2");
        Assert.False(LevelManager.IsChangingScene);
    }

    [Fact]
    public void The_difficulty_is_stored_and_shown_by_the_button_that_is_switched_off()
    {
        Open();
        Assert.Equal(RaidSelection.NormalModeText, selection.difficultyText!.Value);
        Assert.False(RaidSelection.HardMode());

        Host.TapOn("Hard Button");

        Assert.Equal(RaidSelection.HardModeText, selection.difficultyText.Value);
        Assert.Equal((true, false), (selection.normalButton!.Interactable, selection.hardButton!.Interactable));
        // The chosen button sits lower by the pressed depth, so the difference is taken from the
        // normal button down to the hard one.
        Assert.Equal(RaidSelection.PressedDepth, selection.normalButton.RectTransform.AnchoredPosition.Y - selection.hardButton.RectTransform.AnchoredPosition.Y);
        Assert.Equal((false, true), (ChosenRing(selection.normalButton), ChosenRing(selection.hardButton)));
        Assert.True(RaidSelection.HardMode());
        Assert.Equal(1, SettingsStore.Current.GetInt(RaidSelection.DifficultyKey));

        // Clearing the static flag proves that activating the board reads the difficulty back from
        // the settings.
        RaidSelection.hardMode = false;
        selection.GameObject.SetActive(false);
        selection.GameObject.SetActive(true);
        Assert.True(RaidSelection.HardMode());
    }

    /// <summary>
    /// Gear and skills are counted apart: 52 of either kind block the start, while 51 of both, 102
    /// together, still leave room.
    /// </summary>
    [Theory]
    [InlineData(52, 0, false)]
    [InlineData(0, 52, false)]
    [InlineData(51, 51, true)]
    public void A_raid_starts_only_while_the_bag_has_room_and_otherwise_the_warning_shows(int gear, int skills, bool starts)
    {
        // The scene needs to be registered for the start to go ahead; its builder can be empty
        // because the test stops at the change.
        Scenes.Register(raids[0].scene, 90, () => { });
        FillBag(gear, skills);
        Open();

        Host.TapOn("Raid Button 1");

        Assert.Equal(starts, LevelManager.IsChangingScene);
        Assert.Equal(!starts, Shown("Bag Full Warning"));
        Assert.Equal(!starts, arrow.ActiveSelf);
        Assert.Equal(!starts, ((RecordingAudioOutput)Engine.Audio.Output).Played.Any(p => ReferenceEquals(p.Clip, Game.Audio.GameSounds.Refusal)));
        if (starts)
            return;
        // The two waits end 0.05 s before and 0.05 s after the warning's time, so it must vanish
        // between them. The arrow stays on after that.
        Host.RunFor(WarningText.ShownSeconds - 0.05f);
        Assert.True(Shown("Bag Full Warning"));
        Host.RunFor(0.1f);
        Assert.False(Shown("Bag Full Warning"));
        Assert.True(arrow.ActiveSelf);
    }

    [Fact]
    public void The_progress_overview_shows_six_raids_a_page_with_their_levels()
    {
        // Four kills are 3 for level 2 plus 1 of the 3 that level 3 takes, hence 40%, "1 / 3" and
        // a bar filled to a third.
        DataCollector.bossKillsPerRaid[1] = 4;
        var overview = RaidProgressPanel.Build(raids);
        overview.GameObject.SetActive(true);
        Host.Step();

        var row = overview.raidUnits[1]!;
        Assert.Equal(("Raid 1", "4", "40%", "1 / 3", "LV 2"), (row.raidName!.Value, row.killCount!.Value, row.bonusDropRate!.Value, row.progressCounter!.Value, row.level!.Value));
        Assert.Equal(RaidUnit.BarWidth / 3f, row.progressBar!.Size.X, 3);

        // Six raids fill the first page, so only Raid 6 is left for the second, and the slots
        // after it are blank with their bars hidden.
        Host.TapOn("Next Progress Page");
        Assert.Equal("Raid 6", overview.raidUnits[0]!.raidName!.Value);
        Assert.Equal("", overview.raidUnits[1]!.raidName!.Value);
        Assert.False(overview.raidUnits[1]!.progressBar!.GameObject.ActiveSelf);
        Assert.False(overview.rightButton!.Interactable);
    }
}
