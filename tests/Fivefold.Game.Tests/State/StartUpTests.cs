/*
 * Checks how SaveFileLoader brings the game up from an empty data folder, from a valid save and
 * from a file it can't read. StartUp builds a loader over the fixture's catalogue, and start-up
 * has run by the time it returns, so the tests read the static state of DataCollector and
 * SaveFileLoader straight away. That state outlives a loader, so a second StartUp counts as the
 * same run unless NewRun clears it first; the save file stays either way. Artifacts handed out by
 * the loader collect in a list that the tests count.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.State;

public class StartUpTests : StoreFixture
{
    private static readonly DateTime MachineTime = new(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    private readonly HeadlessHost host = new();
    private readonly List<BoundArtifact> applied = [];

    public StartUpTests()
    {
        DeviceClock.provider = new FixedTime(MachineTime);
        SaveFileLoader.artifactReceiver = applied.Add;
    }

    /// <summary>
    /// The clock, receiver and manager are static and would carry over into the next test. The base
    /// call goes last because it deletes the data folder.
    /// </summary>
    public override void Dispose()
    {
        DeviceClock.provider = TimeProvider.System;
        SaveFileLoader.artifactReceiver = null;
        TimeManager.sharedInstance = null;
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_first_start_hands_out_the_gifts_and_writes_nothing_until_start_up_is_done()
    {
        var loader = StartUp();

        Assert.True(SaveFileLoader.initialized);
        Assert.False(DataCollector.firstBoot);
        Assert.False(File.Exists(SavePath));
        // In the fixture's catalogue listIndex equals the position in the list, so these numbers
        // are the catalogue positions of the gifts.
        Assert.Equal([84], DataCollector.warriorGear.Select(g => g.listIndex));
        Assert.Equal([57, 58], DataCollector.archerGear.Select(g => g.listIndex));
        Assert.Equal([84, 71], DataCollector.assassinGear.Select(g => g.listIndex));
        Assert.Equal([92], DataCollector.priestGear.Select(g => g.listIndex));
        Assert.Equal([92], DataCollector.mageGear.Select(g => g.listIndex));
        Assert.Equal("2,-,-,-,21,-,-,-", Loadout(DataCollector.warriorSkills));
        Assert.Equal("8,-,-,-,-,-,-,-", Loadout(DataCollector.assassinSkills));
        Assert.Equal("20,-,-,-,-,-,-,-", Loadout(DataCollector.archerSkills));
        Assert.Equal("7,3,-,-,-,-,-,-", Loadout(DataCollector.mageSkills));
        Assert.Equal("11,3,-,-,-,-,-,-", Loadout(DataCollector.priestSkills));
        Assert.Equal((10000, 6), (DataCollector.GetGold(), DataCollector.GetTimeWarpTicketAmount()));
        Assert.Equal([10, 0, 0, 0, 0, 10, 0, 0], DataCollector.consDatas.Select(c => c.amountInInv));
        Assert.True(DataCollector.neverRefreshed);
        Assert.Equal(MachineTime, DataCollector.startFarmDateTime);
        Assert.Same(Items, SaveFileLoader.staticItemList);
        Assert.Empty(applied);
        Assert.False(loader.IsWaitingForChoice);

        // Saving is refused until initialized is set, so success here shows that start-up has
        // opened the way for it.
        Assert.True(DataCollector.SaveToFile());
    }

    [Fact]
    public void A_saved_game_is_restored_once_per_run_with_its_artifact()
    {
        StartUp();
        DataCollector.SetActiveArtifact(7);
        DataCollector.AddGold(5);
        DataCollector.SaveToFile();
        NewRun();

        StartUp();
        Assert.Equal(10005, DataCollector.GetGold());
        Assert.Equal([84], DataCollector.warriorGear.Select(g => g.listIndex));
        var artifact = Assert.Single(applied);
        Assert.Equal("Artifact skill 3", artifact.Skill!.name);

        // This coin exists only in memory. If the second start read the file again, gold would
        // fall back to 10005 and the artifact would be handed over twice.
        DataCollector.AddGold(1);
        StartUp();
        Assert.Equal(10006, DataCollector.GetGold());
        Assert.Single(applied);
    }

    /// <summary>
    /// The icon is always nr - 1, but the skill index runs differently: 1 gives skill 0, while 9
    /// gives skill 5. Rows 4 and 6 carry a special and no skill.
    /// </summary>
    [Theory]
    [InlineData(4, null, BoundArtifact.LifeEssence, 3)]
    [InlineData(6, null, BoundArtifact.LunarGemstone, 5)]
    [InlineData(1, "Artifact skill 0", 0, 0)]
    [InlineData(9, "Artifact skill 5", 0, 8)]
    public void Each_artifact_hands_over_its_skill_or_special_and_icon(int nr, string? skill, int special, int icon)
    {
        var loader = StartUp();
        DataCollector.SetActiveArtifact(nr);

        loader.LoadArtifactEffect();

        var artifact = Assert.Single(applied);
        Assert.Equal((skill, special, $"artifact {icon}"), (artifact.Skill?.name, artifact.Special, artifact.Icon!.Name));
    }

    [Fact]
    public void An_unreadable_save_stops_start_up_and_is_never_overwritten()
    {
        File.WriteAllText(SavePath, "not a save at all");
        SaveFileException? shown = null;

        // The handler has to be set while the loader is being built; set on the returned loader,
        // it would miss the error.
        var loader = StartUp(l => l.OnUnreadableSave = e => shown = e);

        Assert.NotNull(shown);
        Assert.Same(shown, SaveFileLoader.loadError);
        Assert.True(loader.IsWaitingForChoice);
        Assert.False(SaveFileLoader.initialized);
        // Changes the store in memory, so that there is something new to save when the refusal is
        // tested.
        DataCollector.AddTimeWarpTickets(3);
        Assert.False(DataCollector.SaveToFile());
        Assert.Equal("not a save at all", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_new_game_after_an_unreadable_save_moves_the_file_aside_first()
    {
        File.WriteAllText(SavePath, "not a save at all");
        var loader = StartUp();

        var movedTo = loader.StartNewGame();

        Assert.Equal("not a save at all", File.ReadAllText(movedTo!));
        Assert.True(SaveFileLoader.initialized);
        Assert.Null(SaveFileLoader.loadError);
        Assert.Equal(10000, DataCollector.GetGold());
        Assert.True(DataCollector.SaveToFile());
        Assert.NotEqual("not a save at all", File.ReadAllText(SavePath));
    }

    private SaveFileLoader StartUp(Action<SaveFileLoader>? configure = null)
    {
        var template = new Template("Start-up", parent =>
        {
            var obj = new GameObject("Start-up", parent);
            var loader = obj.AddComponent<SaveFileLoader>();
            loader.gearList = Gears;
            loader.skillList = Skills;
            loader.itemList = Items;
            loader.raidList = Raids;
            loader.gemListSprites = GemPictures;
            loader.consumables = Consumables;
            loader.artifactSkills = [.. Enumerable.Range(0, 6).Select(i => new Skill { name = $"Artifact skill {i}" })];
            loader.artifactSprites = [.. Enumerable.Range(0, 9).Select(i => Picture($"artifact {i}"))];
            loader.timeManager = obj.AddComponent<TimeManager>();
            // Runs after the defaults, so a test can replace any of them.
            configure?.Invoke(loader);
            return obj;
        });
        return template.Instantiate<SaveFileLoader>();
    }

    /// <summary>The process ends and starts again: nothing survives but the files.</summary>
    private void NewRun()
    {
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        // Emptied so that the next count covers the new run alone. The receiver set in the
        // constructor must survive ResetShared, as it isn't set again here.
        applied.Clear();
    }

    /// <summary>
    /// Empty slots become dashes, so positions are compared too: skill 2 in the first slot and 21
    /// in the fifth give "2,-,-,-,21,-,-,-".
    /// </summary>
    private static string Loadout(List<Skill?> loadout) => string.Join(",", loadout.Select(s => s?.listIndex.ToString() ?? "-"));
}
