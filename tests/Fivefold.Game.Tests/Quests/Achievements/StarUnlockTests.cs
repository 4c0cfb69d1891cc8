/*
 * Checks which artifacts and farm zones a star total opens, first through the real tower with
 * stored ranks, then on StarUnlocks.For alone with short lists. The first test shows that the
 * stars count before the achievements tab is ever displayed; the second covers the cases where one
 * list runs out before the other.
 */
using Fivefold.Game.Quests.Achievements;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Quests.Achievements;

public class StarUnlockTests : AchievementsFixture
{
    // The tower opens on the artifacts tab; the achievements tab has never been shown, yet its rows' stars count.
    [Theory]
    [InlineData(0, 1, 6, "Get 1 stars to unlock:\nFarm Zone: ", -1, 6)]
    [InlineData(3, 1, 9, "Get 4 stars to unlock:\nArtifact: ", 1, -1)]
    [InlineData(4, 2, 9, "Get 5 stars to unlock:\nFarm Zone: ", -1, 9)]
    [InlineData(31, 8, 30, "Get 32 stars to unlock:\nArtifact: ", 8, -1)]
    [InlineData(32, 9, 30, AchievementsManager.EverythingUnlockedText, -1, -1)]
    [InlineData(40, 9, 30, AchievementsManager.EverythingUnlockedText, -1, -1)]
    public void The_stored_ranks_open_artifacts_and_farm_zones_when_the_tower_opens(int stars, int artifactsOpen, int farmZones, string text,
        int nextArtifact, int nextZone)
    {
        // Stars fill the achievements from the first: 31 gives six full ones and one star on the
        // seventh.
        HoldStars(stars);

        OpenTower();

        Assert.True(Shown("Artifacts Tab"));
        Assert.False(Shown("Achievements Tab"));
        Assert.Equal([.. Enumerable.Range(0, 9).Select(i => i < artifactsOpen)], Entries.Select(a => a.isUnlocked));
        Assert.Equal(farmZones, DataCollector.GetFarmZonesUnlocked());
        // An index of -1 means that kind is not next. With both at -1 the name is empty and the
        // fixed text stands alone.
        var name = nextArtifact >= 0 ? Catalog.Artifacts[nextArtifact].Name : nextZone >= 0 ? Content.FarmZones[nextZone].name : "";
        Assert.Equal(text + name, NextUnlockText);
        Assert.Equal(stars, Achievement.totalStars);
    }

    // Lists whose lengths leave one kind used up: the next star count that still opens something is named.
    [Theory]
    [InlineData(6, 2, 6, 2, 5, 7, false)]
    [InlineData(7, 2, 10, 2, 6, 8, false)]
    [InlineData(5, 5, 3, 2, 3, 8, true)]
    [InlineData(9, 3, 5, 3, 5, 0, false)]
    [InlineData(3, 9, 24, 1, 3, 4, true)]
    [InlineData(30, 9, 24, 8, 23, 31, false)]
    public void Past_the_end_of_a_list_the_next_unlock_is_the_next_star_count_that_opens_anything(
        int stars, int artifacts, int zones, int artifactsOpen, int zonesOpen, int nextStars, bool nextIsArtifact)
    {
        // Zones here exclude the six open from the start. With 7 stars, 2 artifacts and 10 zones,
        // both artifacts are open, so star 8 goes to a zone. With 5 stars and 3 zones, the zones
        // are used up, so the next unlock is the artifact at star 8. When nothing is left, the
        // result is 0 and false.
        Assert.Equal(new StarUnlocks(artifactsOpen, zonesOpen, nextStars, nextIsArtifact), StarUnlocks.For(stars, artifacts, zones));
    }
}
