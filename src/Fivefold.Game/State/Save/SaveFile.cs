namespace Fivefold.Game.State;

/// <summary>The save file on disk and its companions in the same folder: a temporary file for writing and a backup
/// of the previous good save. Writes never leave a half-written save behind: the new content goes to the temporary
/// file, is flushed to the disk and then replaces the save in one step, the old save becoming the backup.</summary>
public sealed class SaveFile
{
    public const string FileName = "gdlqvzkp.dat";

    /// <summary>Larger files are refused unread; a full save is a few dozen kilobytes.</summary>
    public const long MaxLength = 16 * 1024 * 1024;

    private readonly Func<string, Stream> openTemporary;

    public SaveFile(string path)
        : this(path, OpenForWriting)
    {
    }

    /// <summary>For tests: <paramref name="openTemporary"/> opens the temporary file for writing.</summary>
    internal SaveFile(string path, Func<string, Stream> openTemporary)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.openTemporary = openTemporary;
    }

    /// <summary>The save file in the data folder.</summary>
    public static SaveFile InDataFolder() => new(System.IO.Path.Combine(Engine.DataFolder.Path, FileName));

    public string Path { get; }

    public string BackupPath => Path + ".bak";

    public string TemporaryPath => Path + ".tmp";

    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The save's content; the backup's when the save itself is missing (a replace that the system
    /// interrupted between its two steps); null when there is neither.</summary>
    /// <exception cref="SaveFileException">Something is there but cannot be read as a save: a folder, an empty
    /// or oversized file, or a file that cannot be opened.</exception>
    public byte[]? Read()
    {
        var source = System.IO.Path.Exists(Path) ? Path : System.IO.Path.Exists(BackupPath) ? BackupPath : null;
        if (source is null)
            return null;
        if (Directory.Exists(source))
            throw new SaveFileException("it is a folder, not a file");
        try
        {
            // Pipes and devices report no length either; reading one could wait or run on for ever.
            var length = new FileInfo(source).Length;
            if (length == 0)
                throw new SaveFileException("the file is empty");
            if (length > MaxLength)
                throw new SaveFileException($"the file is {length} bytes long, far more than a save can be");
            return File.ReadAllBytes(source);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveFileException($"the file could not be opened ({e.Message})", e);
        }
    }

    /// <summary>Replaces the save with <paramref name="content"/>, keeping the previous save as the backup.
    /// Returns false when the disk refused, with the system's words for why in <paramref name="refusal"/>; the
    /// previous save is then untouched.</summary>
    public bool TryWrite(ReadOnlySpan<byte> content, out string refusal)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = openTemporary(TemporaryPath))
            {
                stream.Write(content);
                if (stream is FileStream file)
                    file.Flush(flushToDisk: true);
                else
                    stream.Flush();
            }
            if (File.Exists(Path))
                File.Replace(TemporaryPath, Path, BackupPath, ignoreMetadataErrors: true);
            else
                File.Move(TemporaryPath, Path);
            refusal = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TemporaryPath);
            refusal = e.Message.TrimEnd('.', ' ');
            return false;
        }
    }

    /// <summary>Moves the save and its backup (files, or whatever else stands in their place) out of the way
    /// under names that nothing else has, so that a new game can start without destroying them. Returns the new
    /// name of the save (or of the backup when only the backup existed); null when there was nothing to move.
    /// </summary>
    /// <exception cref="IOException">Something could not be moved; nothing that was not moved is lost.</exception>
    public string? MoveAside()
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        var stem = System.IO.Path.GetFileNameWithoutExtension(Path);
        for (var n = 1; ; n++)
        {
            var aside = System.IO.Path.Combine(folder, $"{stem}.unreadable-{n}.dat");
            var asideBackup = aside + ".bak";
            if (System.IO.Path.Exists(aside) || System.IO.Path.Exists(asideBackup))
                continue;
            string? moved = null;
            if (Move(BackupPath, asideBackup))
                moved = asideBackup;
            if (Move(Path, aside))
                moved = aside;
            return moved;
        }
    }

    private static bool Move(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else if (System.IO.Path.Exists(from))
            File.Move(from, to);
        else
            return false;
        return true;
    }

    private static FileStream OpenForWriting(string path) =>
        new(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.None);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: nothing reads it and the next save writes it anew.
        }
    }
}
