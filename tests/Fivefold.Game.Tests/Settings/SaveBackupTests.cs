/*
 * Covers the timed backups made on saving, the list drawn from them, and the export and import of
 * a save as text. Saving goes through DataCollector, which leaves backups in a folder that
 * SaveBackups lists newest first. The import tests feed good and damaged texts to SaveTransfer and
 * check what it returns. Host time and the machine clock are separate here, so Play moves both.
 * The clock and the backups are static and are reset around each test.
 */
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Settings;

public class SaveBackupTests : StoreFixture
{
    /// <summary>
    /// Frames of one second let a quarter of an hour pass in about 900 steps.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameDelta = 1f };
    private readonly MovingTime clock = new(new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc));

    public SaveBackupTests()
    {
        DeviceClock.provider = clock;
        SaveBackups.ResetShared();
        SaveCatalogue.Use(Gears.Count, Items.Count, Skills.Count, Raids.Count);
        AllowSaving();
    }

    public override void Dispose()
    {
        DeviceClock.provider = TimeProvider.System;
        SaveBackups.ResetShared();
        host.Dispose();
        base.Dispose();
    }

    private static string[] Names() => [.. SaveBackups.List().Select(b => Path.GetFileName(b.Path))];

    /// <summary>
    /// File names carry the machine clock's time while the host counts the time played. Moving one
    /// without the other would put the stamps out of step with the interval.
    /// </summary>
    private void Play(float seconds)
    {
        host.RunFor(seconds);
        clock.Utc = clock.Utc.AddSeconds(seconds);
    }

    [Fact]
    public void The_first_save_of_a_run_is_backed_up_then_at_most_one_per_fifteen_minutes_of_play_the_newest_twelve_kept()
    {
        DataCollector.SaveToFile();
        Assert.Equal(["fivefold-20300101-090000.dat"], Names());

        // At 898 seconds the save is written but no second backup is made.
        Play(SaveBackups.IntervalSeconds - 2f);
        DataCollector.SaveToFile();
        Assert.Single(Names());
        // Two more seconds reach exactly 900, which already counts as a full interval.
        Play(2f);
        DataCollector.SaveToFile();
        Assert.Equal(["fivefold-20300101-091500.dat", "fivefold-20300101-090000.dat"], Names());

        // Twelve more backups, from 09:30 to 12:15, make fourteen in all. The two oldest, 09:00
        // and 09:15, must go to leave twelve.
        for (var i = 0; i < 12; i++)
        {
            Play(SaveBackups.IntervalSeconds);
            // Gives each save its own gold, so the last check can tell that the newest backup
            // holds the latest game.
            DataCollector.AddGold(1);
            DataCollector.SaveToFile();
        }
        var names = Names();
        Assert.Equal(SaveBackups.Kept, names.Length);
        Assert.Equal("fivefold-20300101-121500.dat", names[0]);
        Assert.Equal("fivefold-20300101-093000.dat", names[^1]);
        Assert.Equal(SaveBackups.List()[0].Summary!.Gold, DataCollector.currentGold);
    }

    [Fact]
    public void A_backup_the_disk_refuses_is_reported_and_the_save_is_still_written()
    {
        Directory.CreateDirectory(Folder);
        // A plain file under the folder's name keeps the backups folder from being created.
        File.WriteAllText(Path.Combine(Folder, SaveBackups.FolderName), "in the way");

        // A failed backup must not cost the player the save itself, so saving still returns true
        // and the reason waits in LastRefusal.
        Assert.True(DataCollector.SaveToFile());
        Assert.NotNull(SaveBackups.LastRefusal);
        Assert.True(File.Exists(SavePath));
        Assert.Equal("in the way", File.ReadAllText(Path.Combine(Folder, SaveBackups.FolderName)));
    }

    [Fact]
    public void The_list_shows_what_each_backup_holds_and_marks_an_unreadable_one()
    {
        DataCollector.currentGold = 4321;
        DataCollector.tierUnlocked = 3;
        DataCollector.SaveToFile();
        // The name has a proper time stamp but the content is no save, so it must be listed as
        // unreadable. The text file beside it is left out, which makes the count 2.
        File.WriteAllText(Path.Combine(SaveBackups.Folder, "fivefold-20291231-235900.dat"), "not a save");
        File.WriteAllText(Path.Combine(SaveBackups.Folder, "notes.txt"), "someone else's");

        var list = SaveBackups.List();
        Assert.Equal(2, list.Count);
        Assert.Equal("2030-01-01 09:00   Level 1   4,321 gold   Tier 3", SavesPage.RowText(list[0]));
        Assert.False(list[1].IsReadable);
        // The file was written just now, so the 2029 date can come from its name and not from the
        // disk's own file times.
        Assert.Equal("2029-12-31 23:59   " + SavesPage.UnreadableText, SavesPage.RowText(list[1]));
        Assert.Equal(list[0], SaveBackups.LatestReadable());
    }

    /// <summary>
    /// The first value is either the text itself or the name of a case. The test builds the
    /// truncated and unknown gear texts itself, because they need the game state prepared by the
    /// constructor.
    /// </summary>
    public static TheoryData<string, string> RefusedImports => new()
    {
        { "   ", SaveTransfer.EmptyClipboard },
        { "this is !! not base64", SaveTransfer.NotASave + " it is not Base64 text." },
        { "truncated", SaveTransfer.NotASave },
        { "unknown gear", SaveTransfer.NotASave },
    };

    [Theory]
    [MemberData(nameof(RefusedImports))]
    public void Text_that_is_not_a_save_is_refused_with_its_reason(string kind, string reason)
    {
        // A cut at 400, a multiple of four, can still be proper Base64, so the refusal has to come
        // from the content. The gear case puts an entry with list index 9999 at the front of the
        // inventory.
        var text = kind switch
        {
            "truncated" => SaveTransfer.ExportText()[..400],
            "unknown gear" => Convert.ToBase64String(Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(GameDataWriter.ToUtf8(GameData.FromStore()))
                .Replace("\"gearInInventory\":[", "\"gearInInventory\":[{\"listIndex\":9999},"))),
            _ => kind,
        };
        Assert.False(SaveTransfer.TryImport(text, out var data, out var bytes, out var why));
        Assert.StartsWith(reason, why);
        // Apart from the empty clipboard, a bare "not a save" is not enough: a reason must follow
        // the fixed text and its separator.
        Assert.True(why == SaveTransfer.EmptyClipboard || why.Length > SaveTransfer.NotASave.Length + 2);
        Assert.Null(data);
        // A refused import gives empty bytes, not null.
        Assert.Empty(bytes);
    }

    [Fact]
    public void An_export_imports_under_another_save_key_and_replaces_the_save_keeping_the_old_game_as_a_backup()
    {
        DataCollector.currentGold = 4321;
        var text = SaveTransfer.Export(out var refusal)!;
        Assert.Null(refusal);
        // Export returns the path of the file it wrote and puts the same text on the clipboard.
        // Trim allows for white space at the ends of the file.
        Assert.Equal(File.ReadAllText(text).Trim(), ((HeadlessApplicationShell)Application.Shell).ClipboardText);

        var other = Path.Combine(Folder, "other");
        Directory.CreateDirectory(other);
        File.WriteAllText(Path.Combine(other, GameConfiguration.FileName), """{"saveKey":7}""");
        // The second folder, with a save key of its own, plays the part of another installation.
        // Defaults and permission to save are then set up again for it.
        DataFolder.Override(other);
        DataCollector.ResetToDefaults();
        DataCollector.currentGold = 55;
        AllowSaving();

        Assert.True(SaveTransfer.TryImport(File.ReadAllText(text), out var data, out var bytes, out _));
        Assert.Equal(4321, data!.currentGold);
        Assert.True(SaveTransfer.Replace(bytes, out _));
        // The game of 55 gold that was replaced must be the one backup in the new folder.
        Assert.Equal(55, SaveBackups.List().Single().Summary!.Gold);
        LoadInNewRun();
        Assert.Equal(4321, DataCollector.currentGold);
    }

    [Fact]
    public void Broken_import_texts_never_throw_and_say_why()
    {
        var valid = SaveTransfer.ExportText();
        var random = new System.Random(90210);
        // Base64 characters, white space and an exclamation mark, which Base64 does not allow, so
        // the damage can hit the encoding or the content.
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/= \n!";
        for (var i = 0; i < 300; i++)
        {
            var chars = valid.ToCharArray().ToList();
            // Makes one to four edits, and stops early when a cut at position 0 has left no
            // character to pick.
            for (var c = random.Next(1, 5); c > 0 && chars.Count > 0; c--)
            {
                var at = random.Next(chars.Count);
                switch (random.Next(3))
                {
                    case 0:
                        chars[at] = alphabet[random.Next(alphabet.Length)];
                        break;
                    case 1:
                        chars.RemoveRange(at, chars.Count - at);
                        break;
                    default:
                        chars.Insert(at, alphabet[random.Next(alphabet.Length)]);
                        break;
                }
            }
            // An edit such as an added space may leave the text readable, so success is allowed.
            // What counts is that nothing throws and that a refusal carries a known text.
            if (!SaveTransfer.TryImport(new string([.. chars]), out _, out _, out var why))
                Assert.True(why.StartsWith(SaveTransfer.NotASave, StringComparison.Ordinal) || why == SaveTransfer.EmptyClipboard, why);
        }
    }
}
