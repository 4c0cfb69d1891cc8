/*
 * Checks the loot preview that the raid board opens from a raid's info button, and the cards its
 * drops open in the preview area. Open builds board and area on the fixture's host, and Preview is
 * looked up through the board, so it can be used only after Open. The expected drops come from
 * RaidSetup.For, which also feeds the board, so the tests follow the catalogue when its drops
 * change.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Flow;

public class RaidLootPreviewTests : FlowFixture
{
    private RaidSelection selection = null!;

    private PreviewParent area = null!;

    private RaidLootPreview Preview => selection.lootPreview!;

    /// <summary>
    /// The difficulty goes into the settings first, 1 for hard and 0 for normal, because the board
    /// reads it from there when it is activated.
    /// </summary>
    private void Open(bool hardMode = false)
    {
        SettingsStore.Current.SetInt(RaidSelection.DifficultyKey, hardMode ? 1 : 0);
        selection = RaidSelectionPanel.Build([.. Content.Raids], null, r => RaidSetup.For(r, Content));
        area = PreviewCards.BuildArea();
        selection.GameObject.SetActive(true);
        Host.Step();
    }

    [Fact]
    public void The_preview_lists_every_normal_drop_with_its_chance_and_says_gems_need_hard_mode()
    {
        for (var i = 0; i < 6; i++)
            DataCollector.AddBossKillRaid(0);
        Open();

        Host.TapOn("Raid Info 1");

        var setup = RaidSetup.For(Content.Raids[0], Content);
        Assert.True(Preview.GameObject.ActiveSelf);
        Assert.Equal("Black Knight's Keep", Preview.title.Value);
        Assert.Equal("Black Knight   Tier 1", Preview.bossText.Value);
        // The bonus is 20% a level, so a raid at level 3 would read 60%.
        Assert.Equal($"Kills 6   LV {Content.Raids[0].dropRateLevel}   Drop bonus {Content.Raids[0].dropRateLevel * 20}%", Preview.progressText.Value);
        // Order matters here: the gear comes first, then the skills, each paired with the chance
        // at the same index.
        Assert.Equal(
            [.. setup.GearDrops.Select((g, i) => (g.name, setup.GearDropRates[i])), .. setup.SkillDrops.Select((s, i) => (s.name, setup.SkillDropRates[i]))],
            Preview.shownDrops);
        Assert.Contains(Preview.shownDrops, d => d.Name == "Bronze Ring" && d.Chance == RaidSetup.RingChance);
        Assert.True(Preview.gemNote.GameObject.ActiveSelf);
        Assert.Equal(RaidLootPreview.GemsOnlyInHardMode, Preview.gemNote.Value);

        Host.TapOn("Drop 1");
        Assert.Equal($"{setup.GearDrops[0].name}   {RaidLootPreview.ChanceText(setup.GearDropRates[0])}", Preview.caption.Value);
        Assert.Equal(setup.GearDrops[0].name, area.OpenCard?.GetComponent<GearPreview>()?.gear?.name);

        // Drop buttons count from 1 across both lists, so the first skill follows the last piece
        // of gear: with three pieces it would be Drop 4.
        Host.TapOn($"Drop {setup.GearDrops.Length + 1}");
        Assert.Same(setup.SkillDrops[0], area.OpenCard?.GetComponent<SkillPreview>()?.skill);

        // Closing the preview has to take the open card with it.
        Preview.Close();
        Assert.Null(area.OpenCard);
    }

    [Fact]
    public void In_hard_mode_the_preview_lists_the_gems_instead()
    {
        Open(hardMode: true);

        Host.TapOn("Raid Info 2");

        var setup = RaidSetup.For(Content.Raids[1], Content);
        Assert.Equal([.. setup.GemDrops.Select((g, i) => (g.ToString(), setup.GemDropRates[i]))], Preview.shownDrops);
        Assert.NotEmpty(Preview.shownDrops);
        Assert.False(Preview.gemNote.GameObject.ActiveSelf);

        Host.TapOn("Drop 1");
        Assert.Equal(setup.GemDrops[0].gemType, area.OpenCard?.GetComponent<GemPreview>()?.gem?.gemType);
    }

    [Fact]
    public void The_back_key_closes_the_card_then_the_preview_then_the_board()
    {
        Open();
        Host.TapOn("Raid Info 1");
        Host.TapOn("Drop 1");

        // One press closes one layer, the topmost, so three presses are needed to get from the
        // card to the town.
        Host.PressBack();
        Assert.Null(area.OpenCard);
        Assert.True(Preview.GameObject.ActiveSelf);

        Host.PressBack();
        Assert.False(Preview.GameObject.ActiveSelf);
        Assert.True(selection.GameObject.ActiveSelf);

        Host.PressBack();
        Assert.False(selection.GameObject.ActiveSelf);
    }

    /// <summary>
    /// 60 / 21 is 2.857..., which rounds to 2.86, while whole numbers lose their decimals.
    /// </summary>
    [Theory]
    [InlineData(3f, "3%")]
    [InlineData(60f / 21f, "2.86%")]
    [InlineData(2f, "2%")]
    public void Chances_read_as_percent_to_two_places(float chance, string text) =>
        Assert.Equal(text, RaidLootPreview.ChanceText(chance));
}
