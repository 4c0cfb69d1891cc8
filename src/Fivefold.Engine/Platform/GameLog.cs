using System.Globalization;

namespace Fivefold.Engine;

/// <summary>The game's log: <see cref="FileName"/> in the data folder, and standard error. The file rolls over
/// at <see cref="RollBytes"/> (the older files are kept as fivefold.1.log and fivefold.2.log, three in all).
/// Writing never fails the game: a data folder that cannot be written leaves only standard error.</summary>
public static class GameLog
{
    public const string FileName = "fivefold.log";
    public const long RollBytes = 1024 * 1024;
    public const int FilesKept = 3;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, int> FaultsSeen = [];
    private static bool runHeaderWritten;

    /// <summary>The log file of the current data folder.</summary>
    public static string FilePath => Path.Combine(DataFolder.Path, FileName);

    /// <summary>Appends one entry, stamped with the frame and the seconds of real time since the game started.</summary>
    public static void Write(string entry)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"[frame {Time.FrameCount}, {Time.RealNow:0.000} s] {entry}");
        lock (Gate)
        {
            Console.Error.WriteLine("Fivefold: " + text);
            if (!runHeaderWritten)
            {
                runHeaderWritten = true;
                text = string.Create(CultureInfo.InvariantCulture, $"--- Fivefold, process {Environment.ProcessId} ---{Environment.NewLine}{text}");
            }
            Append(text + Environment.NewLine);
        }
    }

    /// <summary>Logs a fault in full the first time it happens; a fault that keeps happening (the same call on
    /// the same object throwing the same) is only counted, at 10, 100, 1000 … times, so that it cannot push
    /// the first report out of the rolled files.</summary>
    public static void Write(Fault fault)
    {
        var key = string.Join('\n', fault.Call, fault.ObjectPath, fault.Exception.GetType().FullName, fault.Exception.Message);
        int seen;
        lock (Gate)
        {
            FaultsSeen.TryGetValue(key, out seen);
            FaultsSeen[key] = ++seen;
        }
        if (seen == 1)
            Write(fault.ToString());
        else if (IsPowerOfTen(seen) || fault.DisabledComponent)
            Write(string.Create(CultureInfo.InvariantCulture, $"(fault number {seen} of this kind) {fault.Summary}"));
    }

    private static bool IsPowerOfTen(int n)
    {
        while (n >= 10 && n % 10 == 0)
            n /= 10;
        return n == 1;
    }

    private static void Append(string text)
    {
        try
        {
            var path = FilePath;
            var file = new FileInfo(path);
            if (file.Exists && file.Length > 0 && file.Length + text.Length > RollBytes)
                Roll(path);
            File.AppendAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // The entry is on standard error already; a data folder that cannot be written must not end the game.
        }
    }

    /// <summary>fivefold.log becomes fivefold.1.log, that one fivefold.2.log; the oldest goes.</summary>
    private static void Roll(string path)
    {
        File.Delete(Rolled(path, FilesKept - 1));
        for (var i = FilesKept - 2; i >= 1; i--)
        {
            if (File.Exists(Rolled(path, i)))
                File.Move(Rolled(path, i), Rolled(path, i + 1));
        }
        File.Move(path, Rolled(path, 1));
    }

    internal static string Rolled(string path, int number) =>
        Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}.{number}{Path.GetExtension(path)}");

    /// <summary>Forgets which faults were logged (between tests; a run logs each anew).</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            FaultsSeen.Clear();
            runHeaderWritten = false;
        }
    }
}
