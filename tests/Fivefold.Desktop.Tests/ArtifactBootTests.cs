/*
 * Drives the desktop game through a whole tour, from boot through town and tower into the first
 * raid, to follow one artifact's picture from the loader to the battlefield. Binding happens by
 * taps before the raid starts, and the last checks read what the battle left on screen and in
 * CombatManager's static state.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Quests.Achievements;
using Fivefold.Game.State;

namespace Fivefold.Desktop.Tests;

public sealed class ArtifactBootTests : IDisposable
{
    // The bound artifact is class-wide; the other screens' tests fight without one.
    public void Dispose()
    {
        CombatManager.SetArtifactSkill(null, null);
        CombatManager.SetSpecial(ArtifactSpecial.None, null);
    }

    [Fact]
    public void The_program_hands_out_the_artifact_pictures_and_a_bound_one_shows_where_a_hero_falls()
    {
        using var tour = new ScreenTour();
        tour.Start();
        var loader = GameObject.FindObjectOfType<SaveFileLoader>(includeInactive: true)!;
        // Order counts: the loader's sprite at index 0 must be the picture of artifact 1, up to
        // index 8 for artifact 9.
        Assert.Equal(Enumerable.Range(1, 9).Select(AchievementPictures.Artifact), loader.artifactSprites);

        var host = tour.EnterTown().Then(h => h.Tap(TowerTown.TapPoint)).Then(h => h.RunFor(1f)).TapOn("Artifact Tile").TapOn("Tethrim Button");
        Assert.Equal(1, DataCollector.GetActiveArtifact());
        host.TapOn("Home Button").Then(h => h.RunFor(1f));
        tour.EnterFirstRaid(3f);
        // Damage of a billion is meant to fell the hero in one blow, whatever the health.
        GameObject.FindObjectOfType<RaiderSpawner>()!.players[0].DecreaseHealth(1e9f);
        host.RunFor(0.5f);

        var sign = GameObject.Find("Artifact Effect")!.GetComponentsInChildren<SpriteRenderer>().Select(r => r.Sprite);
        Assert.Contains(AchievementPictures.Artifact(1), sign);
        Assert.Same(AchievementPictures.Artifact(1), CombatManager.artifactSprite);
    }
}
