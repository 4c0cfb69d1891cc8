using System.Globalization;
using System.Text;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>Moving a game between machines and back in time: an export is the save record unscrambled, as
/// Base64 text (so it does not depend on the save key), written to "exports/" and put on the clipboard; an import
/// takes such text and checks it completely before anything changes; a restore writes a chosen save over the
/// current one, which is kept as a backup first.</summary>
public static class SaveTransfer
{
    public const string ExportsFolderName = "exports";
    public const int MaxImportLength = 4 * 1024 * 1024;
    public const string NotASave = "That text is not a Fivefold save:";
    public const string EmptyClipboard = "The clipboard holds no text.";

    public static string ExportsFolder => Path.Combine(DataFolder.Path, ExportsFolderName);

    /// <summary>The current game as export text.</summary>
    public static string ExportText() => Convert.ToBase64String(GameDataWriter.ToUtf8(GameData.FromStore()));

    /// <summary>Writes the current game to "exports/fivefold-{time}.txt" and to the clipboard. Returns the file's
    /// path, or null with the disk's reason (the clipboard still gets the text).</summary>
    public static string? Export(out string? refusal)
    {
        var text = ExportText();
        Application.SetClipboardText(text);
        var stamp = DeviceClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(ExportsFolder);
            var path = Path.Combine(ExportsFolder, $"fivefold-{stamp}.txt");
            for (var n = 2; Path.Exists(path); n++)
                path = Path.Combine(ExportsFolder, $"fivefold-{stamp}-{n}.txt");
            File.WriteAllText(path, text + "\n", new UTF8Encoding(false));
            refusal = null;
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = e.Message.TrimEnd('.', ' ');
            GameLog.Write($"the export could not be written to {ExportsFolder}: {refusal}");
            return null;
        }
    }

    /// <summary>Reads export text completely: Base64, then the record, then every catalogue position. On
    /// success gives the record and the save bytes to write (scrambled with this game's key); otherwise the
    /// reason, starting with <see cref="NotASave"/> (or <see cref="EmptyClipboard"/> for no text at all).</summary>
    public static bool TryImport(string? text, out GameData? data, out byte[] saveBytes, out string reason)
    {
        data = null;
        saveBytes = [];
        reason = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = EmptyClipboard;
            return false;
        }
        if (text.Length > MaxImportLength)
            return Refuse("it is longer than 4 MB, far more than a save can be", out reason);
        var compact = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c))
                compact.Append(c);
        }
        var buffer = new byte[compact.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(compact.ToString(), buffer, out var length))
            return Refuse("it is not Base64 text", out reason);
        var json = buffer.AsMemory(0, length);
        try
        {
            var record = GameDataReader.Read(json);
            record.RebuildDateTimes();
            SaveCatalogue.CheckRecord(record);
            data = record;
        }
        catch (SaveFileException e)
        {
            return Refuse(e.Message, out reason);
        }
        saveBytes = SaveScrambler.ScrambleUtf8(json.ToArray(), GameConfiguration.Current.SaveKey);
        return true;
    }

    /// <summary>Keeps the current game as a backup, then writes <paramref name="saveBytes"/> (already checked)
    /// as the save. The store is not touched: the caller starts the game again from the start scene. Returns
    /// false with the reason when either step fails; a failed backup leaves the save as it was.</summary>
    public static bool Replace(byte[] saveBytes, out string refusal)
    {
        var current = CurrentGameBytes();
        if (current is not null && SaveBackups.Keep(current) is null)
        {
            refusal = $"Your current game could not be kept as a backup ({SaveBackups.LastRefusal}), so nothing was changed.";
            return false;
        }
        if (!SaveFile.InDataFolder().TryWrite(saveBytes, out var written))
        {
            refusal = $"The save could not be written ({written}); your game is as it was.";
            return false;
        }
        refusal = "";
        return true;
    }

    /// <summary>Empties the store and start-up state as a fresh run has them, before the start scene loads again.
    /// </summary>
    public static void ForgetRun()
    {
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        SaveBackups.ResetShared();
    }

    // The live store when start-up has run (it may be ahead of the file), otherwise the file as it is.
    private static byte[]? CurrentGameBytes()
    {
        if (SaveFileLoader.initialized && !DataCollector.disableSaving)
            return SaveScrambler.ScrambleUtf8(GameDataWriter.ToUtf8(GameData.FromStore()), GameConfiguration.Current.SaveKey);
        try
        {
            return SaveFile.InDataFolder().Read();
        }
        catch (SaveFileException)
        {
            return null;
        }
    }

    private static bool Refuse(string why, out string reason)
    {
        reason = $"{NotASave} {why.TrimEnd('.', ' ')}.";
        return false;
    }
}
