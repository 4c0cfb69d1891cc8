/*
 * Plays restores, clipboard imports and the recovery from an unreadable save through the start and
 * home scenes. A test launches to town, acts on the Saves tab or on the start-up restore button,
 * waits for the town to come back, and checks the gold in DataCollector and the files in the
 * folder. The constructor writes the configuration and swaps the clock before a scene loads.
 * Clock, time manager and backups are static, so Dispose has to put them back for the next test.
 */
using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Settings;

/// <summary>Restores and imports as the player does them, from the settings in town back through start-up.</summary>
public class RestoreTests : StoreFixture
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test, and the catalog needs
    /// loading just once.
    /// </summary>
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    private readonly HeadlessHost host = new();
    private readonly MovingTime clock = new(new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc));

    public RestoreTests()
    {
        // The time source points at this machine, so the tests need no time server on the network.
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), """{"timeSource":"http://127.0.0.1:9/"}""");
        DeviceClock.provider = clock;
        SaveBackups.ResetShared();
    }

    public override void Dispose()
    {
        DeviceClock.provider = TimeProvider.System;
        TimeManager.sharedInstance = null;
        SaveBackups.ResetShared();
        host.Dispose();
        base.Dispose();
    }

    private void LaunchToTown()
    {
        StartScene.Register(Content);
        HomeScene.Register();
        Scenes.Load(StartScene.Name);
        host.Step();
        // Start-up takes several frames and moves on by itself, so the wait ends when the town is
        // the active scene or fails after 3 seconds.
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 3f));
        host.RunFor(0.5f);
    }

    private void OpenSaves()
    {
        host.Enqueue(InputEvent.Press(Key.F10));
        host.Step();
        host.TapOn("Saves Tab");
    }

    private string Question => GameObject.Find("Settings Question Text")!.GetComponent<Text>()!.Value;

    [Fact]
    public void A_restore_starts_the_game_again_from_the_backup_and_keeps_the_current_game_as_a_backup()
    {
        LaunchToTown();
        // Single also checks that the launch alone leaves exactly one backup, the new game at
        // 09:00.
        var backup = SaveBackups.List().Single();
        DataCollector.AddGold(-2345);
        // Five minutes on, the backup of the current game gets a different time stamp from the one
        // being restored.
        clock.Utc = clock.Utc.AddMinutes(5);

        OpenSaves();
        host.TapOn("Backup 1");
        Assert.Equal("Restore the save of 2030-01-01 09:00? Your current game is kept as a backup first.", Question);
        host.TapOn("Settings Confirm Button");
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 3f));

        Assert.Equal(10000, DataCollector.currentGold);
        // Compares the unscrambled backup with the whole game state as JSON, so a restore that
        // brought back the gold but lost another value would fail.
        Assert.Equal(
            System.Text.Encoding.UTF8.GetString(SaveScrambler.UnscrambleUtf8(SaveBackups.ReadBytes(backup.Path), GameConfiguration.DefaultSaveKey)),
            System.Text.Encoding.UTF8.GetString(GameDataWriter.ToUtf8(GameData.FromStore())));
        // The 7,655 gold held at the moment of confirming must turn up in a backup, or the restore
        // could not be undone.
        Assert.Contains(SaveBackups.List(), b => b.Summary?.Gold == 10000 - 2345);
        Assert.False(SettingsScreen.Current!.IsOpen);
    }

    [Fact]
    public void An_import_asks_with_its_summary_and_a_bad_one_changes_nothing()
    {
        LaunchToTown();
        // Gold tells the two games apart: the exported text holds 777, while the saved game holds
        // 10000.
        DataCollector.currentGold = 777;
        var text = SaveTransfer.ExportText();
        DataCollector.currentGold = 10000;
        DataCollector.SaveToFile();
        var save = File.ReadAllBytes(SavePath);
        var shell = (HeadlessApplicationShell)Application.Shell;
        OpenSaves();

        shell.ClipboardText = null;
        host.TapOn("Import Button");
        Assert.Equal(SaveTransfer.EmptyClipboard, Question);
        // A refusal uses the same question panel, so it is dismissed before the next tap on the
        // import button.
        host.TapOn("Settings Cancel Button");
        shell.ClipboardText = text[..(text.Length / 2)];
        host.TapOn("Import Button");
        Assert.StartsWith(SaveTransfer.NotASave, Question);
        host.TapOn("Settings Cancel Button");
        // Neither refused import may touch the save file, down to the last byte.
        Assert.Equal(save, File.ReadAllBytes(SavePath));

        shell.ClipboardText = text;
        host.TapOn("Import Button");
        Assert.StartsWith("Import this save? Level 1, 777 gold, tier 1.", Question);
        host.TapOn("Settings Confirm Button");
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 3f));
        Assert.Equal(777, DataCollector.currentGold);
    }

    [Fact]
    public void An_unreadable_save_offers_the_latest_readable_backup()
    {
        LaunchToTown();
        DataCollector.AddGold(-100);
        // The kept bytes come from the save file, which still holds 10000 gold. The deduction of
        // 100 is in memory alone, which is why 10000 is expected at the end.
        var good = SaveBackups.Keep(File.ReadAllBytes(SavePath)) is not null;
        Assert.True(good);
        // Ending the host and resetting the static state stands for closing the game. Dispose ends
        // the same host again, so a second call has to be harmless.
        host.Dispose();
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        TimeSystem.ResetShared();
        TimeManager.sharedInstance = null;
        SaveBackups.ResetShared();
        File.WriteAllText(SavePath, "broken");
        // With the .bak copy gone as well, the backups folder holds the readable copy that
        // start-up can offer.
        File.Delete(SavePath + ".bak");

        using var again = new HeadlessHost();
        StartScene.Register(Content);
        HomeScene.Register();
        Scenes.Load(StartScene.Name);
        again.Step(2);
        Assert.True(again.IsShown("Restore Backup Button"));
        again.TapOn("Restore Backup Button");
        Assert.True(again.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 3f));
        Assert.Equal(10000, DataCollector.currentGold);
        // The broken save is moved aside under a numbered name, not overwritten by the restored
        // one.
        Assert.Equal("broken", File.ReadAllText(Path.Combine(Folder, "gdlqvzkp.unreadable-1.dat")));
    }
}
