/*
 * Runs the game's start on a headless host, from the start scene to the town or to the panel for
 * an unreadable save, and checks the screen against the files on disk. Launch registers the scenes
 * and steps one frame; a test then runs the host until the town is active or taps its way through
 * the panel. State lives in static classes as well as in the save file, so Restart clears the
 * statics to prove that values come back from disk. The device clock is fixed, and the time source
 * is an address that does not answer.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Shell;

public class StartSceneTests : StoreFixture
{
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    private HeadlessHost host = new();

    public StartSceneTests()
    {
        // Nothing listens there, so the clock is offline at once instead of asking the internet.
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), """{"timeSource":"http://127.0.0.1:9/"}""");
        DeviceClock.provider = new FixedTime(new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc));
    }

    /// <summary>
    /// The clock provider and the time manager are static, so they are reset here lest they reach
    /// the next test. The host goes before the base class cleans up the fixture.
    /// </summary>
    public override void Dispose()
    {
        DeviceClock.provider = TimeProvider.System;
        TimeManager.sharedInstance = null;
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_first_start_fades_in_saves_the_gifts_and_shows_the_party_at_home()
    {
        Launch();
        Assert.True(host.IsShown("Fade"));
        // At 0.4 s the start scene must still be up with its subtitle; the change to the town
        // comes within the next two seconds.
        host.RunFor(0.4f);
        Assert.Equal(StartScene.Name, Scenes.ActiveScene.Name);
        Assert.Contains(StartScene.Subtitle, host.VisibleTexts());

        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 2f));

        Assert.Equal(HomeScene.BuildIndex, Scenes.ActiveScene.BuildIndex);
        Assert.True(File.Exists(SavePath));
        Assert.Contains("\"currentGold\":10000", ReadSaveJson());
        var texts = host.VisibleTexts();
        Assert.Contains("10000", texts);
        Assert.Contains("200", texts);
        Assert.All(PersistentPlayers.PartyOrder, c => Assert.True(host.IsShown(Player.AvatarName(c))));
        Assert.Equal("1", Visible("Level").Value);
        // The configured time source gives no answer, so the town has to say that the clock is
        // offline.
        Assert.Equal(ClockStatus.OfflineText, Visible("Clock Status").Value);
        Assert.NotNull(TimeManager.sharedInstance);
    }

    [Fact]
    public void Reopening_the_game_restores_what_was_saved()
    {
        Launch();
        host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 2f);
        DataCollector.AddGold(-2345);
        DataCollector.AddExp(150f);
        // Saved before Restart, which resets the collector to its defaults.
        DataCollector.SaveToFile();

        Restart();
        Launch();
        host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 2f);

        // 10000 starting gold less 2345 leaves 7655.
        Assert.Equal("7655", Visible("Gold").Value);
        Assert.Equal("2", Visible("Level").Value);
        Assert.Equal([84], DataCollector.warriorGear.Select(g => g.listIndex));
        // Of the 150 Exp, 100 pay for level 1; the other 50 fill 50/106 of the bar at level 2.
        Assert.Equal(50f / 106f * ExpDisplay.FullBarWidth, ((RectTransform)GameObject.Find("Exp Bar")!.Transform).Size.X, 2);
    }

    /// <summary>
    /// The first text is not valid JSON. The second is, but its name holds half of a surrogate
    /// pair, so the reason has to point at that field.
    /// </summary>
    [Theory]
    [InlineData("{ broken", "the text is not a save record")]
    [InlineData("""{"year":1,"month":1,"day":1,"warriorName":"\uD800"}""", "warriorName is")]
    public void An_unreadable_save_shows_the_panel_with_the_reason_and_is_left_alone(string json, string reason)
    {
        WriteSaveJson(json);
        var bytes = File.ReadAllBytes(SavePath);

        Launch();
        // Three seconds is longer than the two in which a good start reaches the town, so still
        // being on the start scene means that the start has stopped.
        host.RunFor(3f);

        Assert.Equal(StartScene.Name, Scenes.ActiveScene.Name);
        Assert.True(host.IsShown("Broken Save Panel"));
        Assert.NotNull(host.FindText(BrokenSavePanel.Title));
        Assert.NotNull(host.FindText(SavePath));
        Assert.NotNull(host.FindText(reason));
        Assert.True(host.IsShown("Quit Button"));
        Assert.False(host.IsShown("Continue Button"));
        // Showing the panel must neither rewrite the file nor make a backup of it.
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(SavePath + ".bak"));
    }

    [Fact]
    public void A_folder_at_the_save_path_is_named_on_the_panel_and_a_new_game_moves_it_aside()
    {
        // The inner folder makes it possible to check later that the contents moved along with the
        // folder.
        Directory.CreateDirectory(Path.Combine(SavePath, "kept"));
        Launch();
        Assert.NotNull(host.FindText($"{SavePath}\ncould not be read: it is a folder, not a file."));

        host.TapOn("New Game Button");
        host.TapOn("Continue Button");

        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 2f));
        Assert.True(Directory.Exists(Path.Combine(Folder, "gdlqvzkp.unreadable-1.dat", "kept")));
        // With the folder out of the way, the new game can write its save at the usual path.
        Assert.Contains("\"currentGold\":10000", ReadSaveJson());
        Assert.False(host.IsShown(SaveFailureBanner.BannerName));
    }

    [Fact]
    public void A_refused_save_shows_the_banner_in_every_scene_until_a_save_succeeds()
    {
        Launch();
        host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 2f);
        var saved = File.ReadAllBytes(SavePath);
        // A folder where the temporary file belongs makes the save fail, and the banner has to
        // name that path.
        var inTheWay = Directory.CreateDirectory(SavePath + ".tmp");
        DataCollector.AddGold(1);

        LevelManager.SaveAndLoad(HomeScene.Name);
        host.Step(2);

        Assert.True(host.IsShown(SaveFailureBanner.BannerName));
        var banner = host.FindText("Your game could not be saved: ")!.Value;
        Assert.EndsWith(". Your last save is kept.", banner);
        Assert.Contains(SavePath + ".tmp", banner);
        Assert.Equal(saved, File.ReadAllBytes(SavePath));

        // Losing focus and saving again bring further chances to fail; there must still be one
        // banner, counting hidden ones, and not one per failure.
        host.SetFocus(false);
        host.Step();
        LevelManager.SaveAndLoad(HomeScene.Name);
        host.Step(2);
        Assert.True(host.IsShown(SaveFailureBanner.BannerName));
        Assert.Single(GameObject.FindObjectsOfType<SaveFailureBanner>(includeInactive: true));

        // Removing the obstacle lets the next save through, which hides the banner and writes the
        // one gold added above: 10001.
        inTheWay.Delete();
        LevelManager.SaveAndLoad(HomeScene.Name);
        host.Step(2);

        Assert.False(host.IsShown(SaveFailureBanner.BannerName));
        Assert.Contains("\"currentGold\":10001", ReadSaveJson());
    }

    [Fact]
    public void Quitting_at_the_panel_changes_nothing()
    {
        File.WriteAllText(SavePath, "{ broken");
        Launch();

        host.TapOn("Quit Button");

        // Quitting is only a request here, so the test goes on and can read the file.
        Assert.True(Application.IsQuitRequested);
        Assert.Equal("{ broken", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_new_game_at_the_panel_keeps_the_unreadable_file_and_goes_home()
    {
        File.WriteAllText(SavePath, "{ broken");
        Launch();

        host.TapOn("New Game Button");
        // The unreadable file is moved to a numbered name beside the save, and the panel shows
        // that path before the player continues.
        var kept = Path.Combine(Folder, "gdlqvzkp.unreadable-1.dat");
        Assert.NotNull(host.FindText(kept));
        Assert.Equal("{ broken", File.ReadAllText(kept));
        host.TapOn("Continue Button");

        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 2f));
        Assert.Contains("\"currentGold\":10000", ReadSaveJson());
        Assert.Equal("10000", Visible("Gold").Value);
    }

    /// <summary>
    /// Both scenes are registered before loading because the start scene goes on to the town by
    /// name. Only one frame is run, so callers see the fade at its beginning.
    /// </summary>
    private void Launch()
    {
        StartScene.Register(Content);
        HomeScene.Register();
        Scenes.Load(StartScene.Name);
        host.Step();
    }

    /// <summary>The game closes and opens again: only the files stay.</summary>
    private void Restart()
    {
        // The old host goes first, then the statics, and only then does a new host start, so
        // nothing but the files carries over.
        host.Dispose();
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        TimeSystem.ResetShared();
        TimeManager.sharedInstance = null;
        host = new HeadlessHost();
    }

    /// <summary>
    /// Fails with a null reference if no such object or text exists, so call it only once the scene
    /// is up.
    /// </summary>
    private static Text Visible(string name) => GameObject.Find(name)!.GetComponent<Text>()!;
}
