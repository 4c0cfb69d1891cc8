/*
 * Checks the artifact entries of the tower: which entry shows its details, what binding one writes
 * to CombatManager and DataCollector, and how a binding returns after a save. The tests begin with
 * OpenWithThreeArtifacts, which leaves three entries unlocked and the rest locked. An entry is
 * opened first, by a tap or MouseDown, and only then bound through its button. Waits between steps
 * give the opening and closing animations time to finish before their state is read.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Quests.Achievements;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Quests.Achievements;

public class ArtifactEntryTests : AchievementsFixture
{
    /// <summary>The entries of artifact numbers 1 (a buff), 4 (Life Essence) and 2 (a buff), open at 8 stars.</summary>
    private (Artifact Banner, Artifact Life, Artifact Oath) OpenWithThreeArtifacts()
    {
        // One artifact is open from the start and every fourth star opens another: 1 + 8 / 4 = 3.
        HoldStars(8);
        OpenTower();
        Host.Step(2);
        return (Entries[0], Entries[1], Entries[2]);
    }

    /// <summary>
    /// Inactive children are included because the button is also read on entries whose details are
    /// closed.
    /// </summary>
    private static (string Label, bool Interactable) Button(Artifact entry) =>
        (entry.tethrimButton!.GetComponentInChildren<Text>(includeInactive: true)!.Value, entry.tethrimButton.Interactable);

    [Fact]
    public void One_entry_is_open_at_a_time_a_second_tap_closes_it_and_locked_ones_ignore_taps()
    {
        var (banner, life, _) = OpenWithThreeArtifacts();
        // With three artifacts open, index 5 is still locked.
        var locked = Entries[5];

        ScreenReader.TapOn(Host, Tile(banner));
        Host.RunFor(0.5f);
        ScreenReader.TapOn(Host, Tile(life));
        Host.RunFor(0.5f);
        Assert.Equal((false, true), (banner.isDisplayed, life.isDisplayed));
        // Nobody tapped the banner again; opening the second entry closed it.
        Assert.Equal((ArtifactAnimation.Hidden, ArtifactAnimation.Shown), (State(banner), State(life)));
        Assert.True(Host.IsShown(Details(life)));
        // Closed details are switched off, not merely drawn out of sight.
        Assert.False(Details(banner).ActiveSelf);

        ScreenReader.TapOn(Host, Tile(locked));
        Host.RunFor(0.5f);
        Assert.Equal((false, ArtifactAnimation.Locked), (locked.isDisplayed, State(locked)));
        // A tap on a locked entry must not close the one that is open.
        Assert.True(life.isDisplayed);

        ScreenReader.TapOn(Host, Tile(life));
        Host.RunFor(0.5f);
        Assert.Equal((false, ArtifactAnimation.Hidden), (life.isDisplayed, State(life)));
        // The hint takes the place of the details once no entry is open.
        Assert.True(Host.IsShown(ArtifactsTab.hint!));
    }

    [Fact]
    public void Binding_a_special_clears_the_buff_and_binding_a_buff_clears_the_special()
    {
        var (banner, life, _) = OpenWithThreeArtifacts();

        banner.MouseDown();
        banner.TethrimButton();
        // Binding reaches CombatManager within the call itself, so no frame has to pass before
        // this check.
        Assert.Equal((banner.artifactSkill, ArtifactSpecial.None, banner.image!.Sprite), (CombatManager.artifactSkill, CombatManager.special, CombatManager.artifactSprite));
        Assert.Equal(1, DataCollector.GetActiveArtifact());

        life.MouseDown();
        life.TethrimButton();
        // Skill and special exclude each other: setting the special leaves the skill null, and the
        // last binding below does the reverse.
        Assert.Equal((null, ArtifactSpecial.LifeEssence, life.image!.Sprite), (CombatManager.artifactSkill, CombatManager.special, CombatManager.artifactSprite));
        Assert.Equal(4, DataCollector.GetActiveArtifact());
        // The line naming the bound artifact is read after a frame, unlike the values in
        // CombatManager.
        Host.Step();
        Assert.Equal(ArtifactsTab.BoundText("Life Essence"), ArtifactsTab.boundLine!.Value);

        banner.MouseDown();
        banner.TethrimButton();
        Assert.Equal((banner.artifactSkill, ArtifactSpecial.None), (CombatManager.artifactSkill, CombatManager.special));
    }

    // The one bound before offers "Tethrim" again at once, special or buff alike.
    [Fact]
    public void After_every_binding_only_the_bound_entry_reads_bound()
    {
        var (banner, life, oath) = OpenWithThreeArtifacts();

        // The order covers special to buff, buff to buff and buff to special, so each kind of
        // change has to release the entry bound before.
        foreach (var (bind, expected) in new[] { (life, new[] { false, true, false }), (banner, [true, false, false]), (oath, [false, false, true]), (life, [false, true, false]) })
        {
            bind.MouseDown();
            Host.RunFor(0.3f);
            ScreenReader.TapOn(Host, bind.tethrimButton!.GameObject);
            Host.Step();
            // The bound entry's button is also disabled, while the other two can be pressed.
            Assert.Equal(expected.Select(b => b ? (Artifact.BoundLabel, false) : (Artifact.TethrimLabel, true)), new[] { banner, life, oath }.Select(Button));
        }
    }

    [Fact]
    public void The_bound_number_survives_a_save_and_start_up_binds_it_again_with_its_picture()
    {
        var (_, _, oath) = OpenWithThreeArtifacts();
        oath.MouseDown();
        oath.TethrimButton();
        var picture = oath.image!.Sprite;
        Assert.True(DataCollector.SaveToFile());

        // Combat state and stored data are both cleared before loading, so the binding checked at
        // the end can come only from the saved number.
        CombatManager.SetArtifactSkill(null, null);
        DataCollector.ResetToDefaults();
        DataCollector.LoadFromFile(Content.GearList, Content.ItemList, Content.SkillList, Content.Raids);
        var loader = new GameObject("Loader");
        // The object is inactive before the component is added, so its fields can be filled before
        // LoadArtifactEffect is called by hand.
        loader.SetActive(false);
        var startUp = loader.AddComponent<SaveFileLoader>();
        startUp.artifactSkills = Content.ArtifactSkills;
        startUp.artifactSprites = [.. AchievementPictures.DrawArtifacts(new Fivefold.Game.Art.IconFactory(), Catalog)];
        SaveFileLoader.artifactReceiver = CombatManager.BindArtifact;
        startUp.LoadArtifactEffect();

        Assert.Equal(2, DataCollector.GetActiveArtifact());
        // Artifact numbers start at 1 and the first three are buffs in list order, so number 2 is
        // the skill at index 1.
        Assert.Equal(Content.ArtifactSkills[1], CombatManager.artifactSkill);
        // The pictures are drawn anew for the loader, so pixels are compared, not sprite
        // references.
        Assert.Equal(picture!.Pixels, CombatManager.artifactSprite!.Pixels);
    }

    [Fact]
    public void The_bound_artifact_opens_by_itself_when_the_tab_shows_and_a_tap_closes_it()
    {
        var (_, life, _) = OpenWithThreeArtifacts();
        life.MouseDown();
        life.TethrimButton();
        var tower = ArcaneTowerManager.arcaneTowerManager!;
        // Leaves the artifacts tab and returns, because the bound entry opens when the tab is
        // shown.
        tower.ShowSandbag();
        Host.Step();
        tower.ShowArtifacts();
        Host.RunFor(0.5f);

        Assert.Equal((true, ArtifactAnimation.Shown), (life.isDisplayed, State(life)));
        Assert.Equal((Artifact.BoundLabel, false), Button(life));

        // The entry is already open without a tap, so a single tap has to close it.
        ScreenReader.TapOn(Host, Tile(life));
        Host.RunFor(0.5f);
        Assert.Equal(ArtifactAnimation.Hidden, State(life));
    }

    private static string State(Artifact entry) => entry.animator!.CurrentState().Name;

    private static GameObject Tile(Artifact entry) => entry.Transform.Find("Artifact Tile")!.GameObject;

    private static GameObject Details(Artifact entry) => entry.Transform.Find("Artifact Details")!.GameObject;
}
