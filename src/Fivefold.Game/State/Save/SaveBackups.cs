using System.Globalization;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>Copies of the save in "backups/" of the data folder: one after the run's first successful save and
/// then at most one per <see cref="IntervalSeconds"/> of real play, the newest <see cref="Kept"/> kept. Each is
/// named for the machine's time it was made ("fivefold-20300101-090000.dat", UTC). A backup that the disk refuses
/// is reported and never touches the save.</summary>
public static class SaveBackups
{
    public const string FolderName = "backups";
    public const int Kept = 12;
    public const float IntervalSeconds = 15f * 60f;
    public const string Prefix = "fivefold-";
    public const string Extension = ".dat";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    private static float? lastBackup;

    public static string Folder => Path.Combine(DataFolder.Path, FolderName);

    /// <summary>Why the last backup could not be written; null once one is.</summary>
    public static string? LastRefusal { get; private set; }

    /// <summary>Called after every written save with the bytes written.</summary>
    internal static void AfterSave(ReadOnlySpan<byte> saveBytes)
    {
        if (lastBackup is { } last && Time.RealNow - last < IntervalSeconds)
            return;
        if (Keep(saveBytes) is not null)
            lastBackup = Time.RealNow;
    }

    /// <summary>Writes <paramref name="saveBytes"/> as a new backup and drops the oldest beyond
    /// <see cref="Kept"/>. Returns the backup's path, or null when the disk refused (see <see cref="LastRefusal"/>).
    /// </summary>
    public static string? Keep(ReadOnlySpan<byte> saveBytes)
    {
        var stamp = DeviceClock.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(Folder);
            var path = FreeName(stamp);
            var temporary = path + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(saveBytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path);
            LastRefusal = null;
            Prune();
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastRefusal = e.Message.TrimEnd('.', ' ');
            GameLog.Write($"a backup of the save could not be written to {Folder}: {LastRefusal}");
            return null;
        }
    }

    /// <summary>Every backup, newest first, each read and checked: a backup that cannot be loaded comes with
    /// its problem instead of a summary.</summary>
    public static IReadOnlyList<SaveBackup> List()
    {
        var list = new List<SaveBackup>();
        foreach (var (path, time) in Files())
        {
            try
            {
                var bytes = ReadBytes(path);
                list.Add(new SaveBackup(path, time, SaveSummary.Of(SaveCatalogue.Check(bytes)), null));
            }
            catch (SaveFileException e)
            {
                list.Add(new SaveBackup(path, time, null, e.Message));
            }
        }
        return list;
    }

    /// <summary>The newest backup that can be loaded, or null.</summary>
    public static SaveBackup? LatestReadable() => List().FirstOrDefault(b => b.IsReadable);

    /// <summary>A backup's bytes, refused like a save file when it is no file, empty or far too long.</summary>
    /// <exception cref="SaveFileException">It cannot be read.</exception>
    public static byte[] ReadBytes(string path)
    {
        try
        {
            var length = new FileInfo(path).Length;
            if (length == 0)
                throw new SaveFileException("the file is empty");
            if (length > SaveFile.MaxLength)
                throw new SaveFileException($"the file is {length} bytes long, far more than a save can be");
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveFileException($"the file could not be opened ({e.Message})", e);
        }
    }

    /// <summary>Forgets when the run's last backup was made (a new run, or a restore, starts counting anew).
    /// </summary>
    public static void ResetShared()
    {
        lastBackup = null;
        LastRefusal = null;
    }

    private static string FreeName(string stamp)
    {
        var path = Path.Combine(Folder, Prefix + stamp + Extension);
        for (var n = 2; Path.Exists(path); n++)
            path = Path.Combine(Folder, $"{Prefix}{stamp}-{n}{Extension}");
        return path;
    }

    // Ours only: names that do not parse are someone else's files and are left alone.
    private static List<(string Path, DateTime Time)> Files()
    {
        if (!Directory.Exists(Folder))
            return [];
        var files = new List<(string Path, DateTime Time)>();
        foreach (var path in Directory.EnumerateFiles(Folder, Prefix + "*" + Extension))
        {
            var stem = Path.GetFileNameWithoutExtension(path)[Prefix.Length..];
            var stamp = stem.Length >= StampFormat.Length ? stem[..StampFormat.Length] : stem;
            if (DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time))
                files.Add((path, time));
        }
        return [.. files.OrderByDescending(f => f.Time).ThenByDescending(f => f.Path.Length).ThenByDescending(f => f.Path, StringComparer.Ordinal)];
    }

    private static void Prune()
    {
        foreach (var (path, _) in Files().Skip(Kept))
            File.Delete(path);
    }
}

/// <summary>One backup: its file, the time it was made (UTC), and either what it holds or why it cannot be
/// loaded.</summary>
public sealed record SaveBackup(string Path, DateTime Time, SaveSummary? Summary, string? Problem)
{
    public bool IsReadable => Summary is not null;
}
