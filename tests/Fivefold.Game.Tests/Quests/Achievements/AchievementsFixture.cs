using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Quests.Achievements;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;

namespace Fivefold.Game.Tests.Quests.Achievements;

/// <summary>The town and the arcane tower with the shipped achievements and artifacts, nothing bound.</summary>
public abstract class AchievementsFixture : FlowFixture
{
    protected static readonly AchievementsCatalog Catalog = AchievementsCatalog.Load(AchievementsCatalog.DefaultFolder, Content.ArtifactSkills);

    protected AchievementsFixture()
    {
        AchievementsSetup.Configure(Catalog, Content.FarmZones);
        ArcaneTowerScene.Register();
        ResetShared();
    }

    public override void Dispose()
    {
        ResetShared();
        base.Dispose();
    }

    protected static AchievementsManager Manager => GameObject.FindObjectOfType<AchievementsManager>(includeInactive: true)!;

    protected static ArtifactsTab ArtifactsTab => GameObject.FindObjectOfType<ArtifactsTab>(includeInactive: true)!;

    /// <summary>The artifacts in unlock order.</summary>
    protected static List<Artifact> Entries => ArtifactsTab.entries;

    /// <summary>The row of achievement <paramref name="index"/>.</summary>
    protected static Achievement Row(int index) =>
        GameObject.FindObjectsOfType<Achievement>(includeInactive: true).Single(a => a.achievementIndex == index);

    protected static string? NextUnlockText => GameObject.FindObjectOfType<NextUnlocked>(includeInactive: true)!.Value;

    /// <summary>Ranks the achievements so that they hold <paramref name="stars"/> stars, the first ones full.</summary>
    protected static void HoldStars(int stars)
    {
        for (var i = 0; i < Achievement.amountOfAchievements; i++)
            DataCollector.achievementLevels[i] = Math.Clamp(stars - i * Achievement.MaxLevel, 0, Achievement.MaxLevel);
    }

    protected void OpenTower()
    {
        EnterTown();
        Host.Tap(TowerTown.TapPoint);
        Host.Step(2);
        Assert.Equal(ArcaneTowerScene.Name, Scenes.ActiveScene.Name);
    }

    /// <summary>Opens the achievements tab and lets it settle.</summary>
    protected void ShowAchievements()
    {
        ArcaneTowerManager.arcaneTowerManager!.ShowAchievements();
        Host.Step(2);
    }

    // A test's world ends without its objects' last calls, so the rows' shared counts start again here.
    private static void ResetShared()
    {
        Achievement.totalStars = 0;
        Achievement.achievementsStarted = 0;
        Achievement.achievementsManager = null;
        Artifact.artifacts.Clear();
        CombatManager.SetArtifactSkill(null, null);
        CombatManager.SetSpecial(ArtifactSpecial.None, null);
    }
}
