/*
 * Shows the save backups in a fixed set of row buttons and lets the player restore, export or
 * import a save. Build makes the rows once with empty text, and Refresh, run whenever the page is
 * enabled, reads the backups and fills, hides or disables those rows. A row and its backup are
 * tied only by their shared index. Restore and import each ask through the screen's
 * SettingsQuestion, and both end in Replace, which swaps the save and loads the start scene.
 */
using System.Globalization;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Settings;

/// <summary>The Saves page: the backups newest first (time, party level, gold, highest tier; "Unreadable" ones
/// cannot be chosen), restore in town, export to a file and the clipboard, and import from the clipboard. A
/// restore or an import asks first, keeps the current game as a backup, writes the chosen save and starts the
/// game again from the start scene as a fresh run would.</summary>
public sealed class SavesPage : Component
{
    public const string UnreadableText = "Unreadable";
    public const string NoBackupsText = "No backups yet. One is made as the game saves, every 15 minutes of play.";
    public const string TownOnlyText = "Restoring works in town.";
    public const int Rows = 8;

    /// <summary>
    /// Starts empty, and status starts null, so a Refresh that runs before Build has assigned them
    /// does nothing harmful.
    /// </summary>
    public Button?[] rows = [];
    public Text? status;
    public SettingsScreen? screen;

    private IReadOnlyList<SaveBackup> backups = [];

    public static void Build(RectTransform page, SettingsScreen screen)
    {
        var saves = page.GameObject.AddComponent<SavesPage>();
        saves.screen = screen;
        saves.rows = new Button?[Rows];
        for (var i = 0; i < Rows; i++)
        {
            // The step of 66 leaves a gap of 8 between frames 58 high, which puts the eighth row
            // at -50 - 7 * 66 = -512.
            var row = Place(SlotFrame($"Backup {i + 1}", page), new(0.5f, 1f), new(-200f, -50f - i * 66f), new(1100f, 58f));
            var button = row.GameObject.AddComponent<Button>();
            button.TargetGraphic = row;
            // The loop shares one i among its lambdas, so without this copy a click on any row
            // would ask for index 8.
            var index = i;
            button.OnClick.AddListener(() => saves.AskRestore(index));
            Place(Label("Backup Text", row.Transform, "", 28f, TextAlign.Left, Palette.Parchment), new(0f, 0.5f), new(24f, 0f), new(1050f, 50f), new(0f, 0.5f));
            saves.rows[i] = Clicking(button);
        }
        var size = new Vector2(300f, 84f);
        var export = Place(PictureButton("Export Button", page, "Export", UiPictures.ButtonStyle.Steel, size), new(1f, 1f), new(-170f, -80f), size);
        export.OnClick.AddListener(saves.Export);
        var import = Place(PictureButton("Import Button", page, "Import", UiPictures.ButtonStyle.Steel, size), new(1f, 1f), new(-170f, -190f), size);
        import.OnClick.AddListener(saves.Import);
        saves.status = Place(Label("Saves Status", page, "", 28f, color: Palette.Gold), new(0.5f, 0f), new(0f, 60f), new(1500f, 80f));
    }

    /// <summary>"2030-01-01 09:00" in the machine's time zone.</summary>
    public static string TimeText(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(utc, DeviceClock.provider.LocalTimeZone).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// A backup without a summary gets the unreadable text. The invariant culture fixes the
    /// separators on every machine, for example "2030-01-01 09:00   Level 12   1,500 gold   Tier
    /// 3".
    /// </summary>
    public static string RowText(SaveBackup backup) => backup.Summary is { } s
        ? string.Create(CultureInfo.InvariantCulture, $"{TimeText(backup.Time)}   Level {s.Level}   {s.Gold:N0} gold   Tier {s.HighestTier}")
        : $"{TimeText(backup.Time)}   {UnreadableText}";

    public void Refresh()
    {
        // Rows past the end of the list are hidden, so 3 backups show rows 0 to 2 and hide 3 to 7.
        // Backups beyond the last row are not shown.
        backups = SaveBackups.List();
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is not { } row)
                continue;
            var backup = i < backups.Count ? backups[i] : null;
            row.GameObject.SetActive(backup is not null);
            if (backup is null)
                continue;
            row.GetComponentInChildren<Text>()!.Value = RowText(backup);
            row.Interactable = backup.IsReadable && InTown;
        }
        // One line has to serve three messages: an empty list comes first, then a failed backup,
        // and the town hint shows only when neither applies.
        Say(backups.Count == 0 ? NoBackupsText
            : SaveBackups.LastRefusal is { } refusal ? $"The last backup could not be written: {refusal}."
            : InTown ? "" : TownOnlyText);
    }

    public void AskRestore(int index)
    {
        // Checked again here because the row's state dates from the last Refresh, and the scene
        // may have changed since.
        if (index >= backups.Count || !backups[index].IsReadable || !InTown)
            return;
        // Held in a local so that a Refresh while the question is open cannot change which backup
        // gets restored.
        var backup = backups[index];
        screen?.question?.Ask($"Restore the save of {TimeText(backup.Time)}? Your current game is kept as a backup first.", "Restore", () =>
        {
            byte[] bytes;
            try
            {
                // The file is read only after the player confirms, so it may have changed or gone
                // since it was listed. A SaveFileException ends the restore before Replace, with
                // the current game untouched.
                bytes = SaveBackups.ReadBytes(backup.Path);
                SaveCatalogue.Check(bytes);
            }
            catch (SaveFileException e)
            {
                screen?.question?.Tell($"That backup can no longer be read: {e.Message}.");
                Refresh();
                return;
            }
            Replace(bytes);
        });
    }

    public void Export()
    {
        // A null path means only the file failed; the message then gives the refusal and points
        // the player to the clipboard.
        var path = SaveTransfer.Export(out var refusal);
        Say(path is not null
            ? $"Exported to {path} and copied to the clipboard."
            : $"The export could not be written ({refusal}); it is on the clipboard.");
    }

    public void Import()
    {
        // The clipboard is examined before the town check, so a text that cannot be imported gets
        // its own reason even outside town.
        if (!SaveTransfer.TryImport(Application.GetClipboardText(), out var data, out var bytes, out var reason))
        {
            screen?.question?.Tell(reason);
            return;
        }
        if (!InTown)
        {
            screen?.question?.Tell(TownOnlyText);
            return;
        }
        var s = SaveSummary.Of(data!);
        // The lambda keeps the bytes already examined, so copying something else while the
        // question is open does not change what is imported.
        screen?.question?.Ask(string.Create(CultureInfo.InvariantCulture, $"Import this save? Level {s.Level}, {s.Gold:N0} gold, tier {s.HighestTier}. Your current game is kept as a backup first."), "Import", () => Replace(bytes));
    }

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// False during a scene change as well, even while the town is still the active scene.
    /// </summary>
    private static bool InTown => Scenes.ActiveScene.Name == LevelManager.HomeSceneName && !LevelManager.IsChangingScene;

    /// <summary>
    /// A refusal leaves the settings open with the list read again. On success the order matters:
    /// the new save is in place before the run is forgotten, and both come before the start scene
    /// loads. The screen is closed by hand because it is kept across scenes.
    /// </summary>
    private void Replace(byte[] bytes)
    {
        if (!SaveTransfer.Replace(bytes, out var refusal))
        {
            screen?.question?.Tell(refusal);
            Refresh();
            return;
        }
        screen?.Close();
        SaveTransfer.ForgetRun();
        Scenes.Load(StartScene.Name);
    }

    private void Say(string text)
    {
        if (status is not null)
            status.Value = text;
    }
}
