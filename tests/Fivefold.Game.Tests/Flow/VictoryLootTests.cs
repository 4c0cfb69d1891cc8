/*
 * Plays a raid through to its victory panel and checks that the loot tiles agree with what the
 * boss put into the bag. Both tests go through WinRaid, which enters the raid, runs a second of
 * battle, kills the boss and waits for the panel. Anything that shapes the loot must be set before
 * the boss dies, so it goes in before WinRaid or in its beforeDeath callback.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Flow;

public class VictoryLootTests : FlowFixture
{
    private void WinRaid(Action? beforeDeath = null)
    {
        EnterRaid(RegisterRaid(0));
        Host.RunFor(1f);
        beforeDeath?.Invoke();
        KillBoss();
        // The extra 0.2 seconds carries the run past the panel's delay, so the check does not fall
        // on the boundary frame.
        Host.RunFor(RaiderSpawner.VictoryPanelDelay + 0.2f);
        Assert.True(Host.IsShown("Victory Panel"));
    }

    private static List<GameObject> Tiles() =>
        [.. GameObject.Find("Loot Tiles")!.Transform.Children.Select(c => c.GameObject).Where(o => o.ActiveSelf)];

    [Fact]
    public void The_victory_panel_shows_a_tile_for_each_piece_the_battle_put_into_the_bag_and_a_tap_opens_its_card()
    {
        // Past the first kill, whose drop is fixed, the seeded roll decides the loot.
        GameRandom.Seed(2);
        DataCollector.bossKillsPerTier[1] = 1;
        var bagBefore = DataCollector.GetGearInInv().Count + DataCollector.GetSkillsInInv().Count;
        WinRaid();
        var loot = Boss.lootAdded;
        Assert.NotEmpty(loot);
        Assert.Equal(bagBefore + loot.Count, DataCollector.GetGearInInv().Count + DataCollector.GetSkillsInInv().Count);
        foreach (var gear in loot.OfType<GearData>())
            Assert.Contains(gear, DataCollector.GetGearInInv());
        var tiles = Tiles();
        Assert.Equal(loot.Count, tiles.Count);
        Assert.False(Host.IsShown("No Loot Text"));

        var area = PreviewParent.Find()!;
        Host.TapOn(tiles[0]);
        Assert.Same(tiles[0], area.lastObj);
        Assert.NotNull(area.OpenCard);
        Host.TapOn(tiles[0]);
        Assert.Null(area.OpenCard);
    }

    [Fact]
    public void A_battle_that_dropped_nothing_says_so()
    {
        WinRaid(() =>
        {
            Boss.gearDrops = [];
            Boss.skillDrops = [];
            // Emptying the drop lists is not enough: a tier without a kill gives its fixed first
            // drop.
            DataCollector.bossKillsPerTier[1] = 1;
        });
        Assert.Empty(Tiles());
        Assert.NotNull(Host.FindText(VictoryLoot.NoLoot));
    }
}
