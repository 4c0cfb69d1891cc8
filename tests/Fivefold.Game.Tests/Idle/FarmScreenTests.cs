/*
 * Drives the farm screen through taps and reads back what it shows: the zone tabs, the loot panel,
 * the ticket button and the label of gathered time. Open builds the scene from the game's own zone
 * content and picks up the manager, through which the tests reach the widgets. Values in the store
 * and the clock are set before Open, so that the screen is built from them.
 */
using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.Idle;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Idle;

public class FarmScreenTests : FarmFixture
{
    private static readonly List<FarmZone> Shipped = ContentCatalog.Load(ContentCatalog.DefaultFolder).FarmZones;

    private FarmLootManager manager = null!;

    /// <summary>
    /// Goes through the manager, so it can be used only after Open has set that field.
    /// </summary>
    private List<FarmZoneUI> Panels => manager.farmZoneUIs;

    private List<string> ButtonTexts => [.. Panels.Select(p => p.farmButtonText!.Value)];

    /// <summary>
    /// Tab 2 shows zones 6 to 11 by index. With 7 unlocked, index 6 is open and the rest are
    /// locked; with 6 all are locked and the hint appears. Tab 1 never needs it, and zone 0 there
    /// is the one being farmed.
    /// </summary>
    [Theory]
    [InlineData(7, 2, "Farm,Locked,Locked,Locked,Locked,Locked", false)]
    [InlineData(6, 2, "Locked,Locked,Locked,Locked,Locked,Locked", true)]
    [InlineData(6, 1, "Farming...,Farm,Farm,Farm,Farm,Farm", false)]
    public void A_tab_shows_its_six_zones_open_or_locked_and_the_hint_only_at_six_beyond_tab_1(int unlocked, int tab, string buttons, bool hint)
    {
        DataCollector.farmZonesUnlocked = unlocked;
        Open();

        SelectTab(tab);

        Assert.Equal(buttons, string.Join(",", ButtonTexts));
        Assert.Equal(hint, Host.IsShown("Unlock Tip"));
        Assert.Equal(Shipped[(tab - 1) * 6 + 2].name, Panels[2].nameText!.Value);
        Assert.Equal(Panels.Select(p => p.farmButtonText!.Value != "Locked"), Panels.Select(p => p.farmButton!.Interactable));
    }

    [Fact]
    public void Farming_a_zone_marks_it_on_its_own_tab_only()
    {
        DataCollector.farmZonesUnlocked = 9;
        ClockAt();
        DataCollector.startFarmDateTime = Now;
        Open();
        SelectTab(2);

        // Second panel of tab 2 is zone (2 − 1) × 6 + 1 = 7. The tap also collects, and as no
        // minute has passed it leaves the notice but still takes the zone.
        Host.Tap(Panels[1].farmButton!.RectTransform.ScreenRect.Center);

        Assert.Equal((7, "Farming..."), (DataCollector.GetFarmZoneNr(), Panels[1].farmButtonText!.Value));
        Assert.Equal(Color.Green, Panels[1].farmButtonText!.Color);
        Assert.Equal("Nothing to collect yet: loot builds up every minute", manager.noticeText!.Value);
        SelectTab(1);
        // The panels are reused for every tab, so the mark on the second one has to go when it
        // shows zone 1.
        Assert.DoesNotContain("Farming...", ButtonTexts);
        SelectTab(2);
        Assert.Equal(1, ButtonTexts.Count(t => t == "Farming..."));
    }

    [Fact]
    public void The_loot_panel_shows_the_haul_blocks_previews_and_hides_0_4_seconds_after_its_button()
    {
        ClockAt(192);
        DataCollector.startFarmDateTime = Now;
        Open();
        Host.Step();
        Assert.Equal("3 h 12 min / 10 h", manager.gatheredText!.Value);

        Host.Tap(manager.collectButton!.RectTransform.ScreenRect.Center);
        Host.Step();
        Assert.True(Host.IsShown(manager.rewardPanel!));
        Assert.Equal(("3 h 12 min", "0 h 0 min / 10 h"), (manager.timeText!.Value, manager.gatheredText.Value));
        Assert.False(PreviewParent.allowPreview);

        manager.HideRewardPanel();
        // The two runs stop 0.02 s before and 0.02 s after the delay, so the panel must last
        // nearly to its end, and previews come back once it is gone.
        Host.RunFor(FarmLootManager.HideSeconds - 0.02f);
        Assert.True(Host.IsShown(manager.rewardPanel!));
        Host.RunFor(0.04f);
        Assert.False(Host.IsShown(manager.rewardPanel!));
        Assert.True(PreviewParent.allowPreview);
    }

    [Fact]
    public void The_ticket_button_spends_a_ticket_and_greys_out_at_none()
    {
        DataCollector.timeWarpTicketAmount = 1;
        Open();
        Assert.Equal(("Use       (1)", true), (manager.ticketText!.Value, manager.ticketButton!.Interactable));

        Host.Tap(manager.ticketButton.RectTransform.ScreenRect.Center);

        Assert.Equal(("Use       (0)", false, "0"), (manager.ticketText.Value, manager.ticketButton.Interactable, manager.ticketsHeld!.Value));
        Assert.Equal("2 h 0 min", manager.timeText!.Value);
    }

    /// <summary>
    /// Both ends are limited: 700 minutes show as the 10 hour cap, and a start 30 minutes in the
    /// future shows as zero.
    /// </summary>
    [Theory]
    [InlineData(192, "3 h 12 min / 10 h")]
    [InlineData(700, "10 h 0 min / 10 h")]
    [InlineData(-30, "0 h 0 min / 10 h")]
    public void The_collect_button_shows_the_time_gathered_and_the_cap(long minutes, string expected) =>
        Assert.Equal(expected, FarmLootManager.GatheredLabel(minutes));

    /// <summary>
    /// The zones are registered before the scene is built, and one frame runs before the manager is
    /// looked up.
    /// </summary>
    private void Open()
    {
        FarmLootManager.Register(Shipped);
        FarmScene.Build(Shipped);
        Host.Step();
        manager = GameObject.FindObjectOfType<FarmLootManager>()!;
    }

    private void SelectTab(int tab)
    {
        var button = GameObject.Find("Tab " + tab)!.GetComponent<Button>()!;
        Host.Tap(button.RectTransform.ScreenRect.Center);
    }
}
