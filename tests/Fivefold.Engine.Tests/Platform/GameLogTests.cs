/*
 * Exercises GameLog against real files in a temporary folder. The constructor points DataFolder
 * there before resetting the log, so each test starts with an empty folder. The tests cover how
 * repeated faults are shortened, how files roll by size, and a log path that cannot be written.
 */
namespace Fivefold.Engine.Tests.Platform;

public sealed class GameLogTests : IDisposable
{
    private readonly HeadlessHost Host = new();
    private readonly TemporaryFolder temp = new();

    public GameLogTests()
    {
        DataFolder.Override(temp.Path);
        GameLog.Reset();
    }

    public void Dispose()
    {
        DataFolder.Override(null);
        GameLog.Reset();
        temp.Dispose();
        Host.Dispose();
    }

    private sealed class Broken : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("the sword is missing");
    }

    [Fact]
    public void A_caught_fault_is_logged_in_full_once_and_then_only_counted()
    {
        Host.Faults.Rethrow = false;
        Host.Faults.Caught += GameLog.Write;
        var parent = new GameObject("Raid");
        var obj = new GameObject("Assassin", parent.Transform);
        obj.AddComponent<Broken>();
        // Three throws in a row disable the component, so the third fault still gets a line and
        // frame 4 holds only the posted faults.
        Host.Step(3);
        for (var i = 0; i < 12; i++)
            MainThreadQueue.Post(static () => throw new FormatException("a bad answer"));
        Host.Step(1);

        var log = File.ReadAllText(temp.File(GameLog.FileName));
        Assert.StartsWith($"--- Fivefold, process {Environment.ProcessId} ---", log);
        Assert.Contains(
            $"[frame 1, 0.017 s] Update of {typeof(Broken).FullName} on \"Raid/Assassin\" in frame 1 threw InvalidOperationException: the sword is missing",
            log);
        Assert.Contains("at Fivefold.Engine.Tests.Platform.GameLogTests.Broken.Update()", log);
        // The namespace-qualified name occurs only in the full exception text, since the short
        // lines say just "threw InvalidOperationException", so this counts full dumps.
        Assert.Single(AllIndexesOf(log, "System.InvalidOperationException: the sword is missing"));
        Assert.Contains("(fault number 3 of this kind) Update of", log);
        Assert.Contains("is now disabled", log);
        Assert.Single(AllIndexesOf(log, "System.FormatException: a bad answer"));
        Assert.Contains("[frame 4, 0.067 s] (fault number 10 of this kind) posted action in frame 4 threw FormatException: a bad answer", log);
        // Twelve identical faults leave two entry lines, the first and the tenth. The bracket test
        // skips the exception dump, which repeats the message.
        Assert.Equal(2, log.Split('\n').Count(line => line.Contains("a bad answer", StringComparison.Ordinal) && line.StartsWith('[')));
    }

    private static IEnumerable<int> AllIndexesOf(string text, string part)
    {
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal))
            yield return i;
    }

    [Fact]
    public void The_log_rolls_at_one_mebibyte_and_keeps_three_files()
    {
        var entry = new string('x', 100_000);
        // Ten entries of about 100,000 bytes fit under 1,048,576 and an eleventh does not. So 30
        // to 39 end in the current file, 20 to 29 in .1 and 10 to 19 in .2, while 0 to 9 are
        // dropped.
        for (var i = 0; i < 40; i++)
            GameLog.Write($"entry {i} {entry}");

        var files = Directory.GetFiles(temp.Path).Select(f => System.IO.Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal(["fivefold.1.log", "fivefold.2.log", "fivefold.log"], files);
        Assert.All(files, f => Assert.InRange(new FileInfo(temp.File(f)).Length, 1, GameLog.RollBytes));
        Assert.Contains("entry 39 ", File.ReadAllText(temp.File("fivefold.log")));
        Assert.Contains("entry 29 ", File.ReadAllText(temp.File("fivefold.1.log")));
    }

    [Fact]
    public void A_log_that_cannot_be_written_never_fails_the_caller()
    {
        // A directory holding the log's name makes opening the file fail, and the test passes only
        // if Write lets no exception out.
        Directory.CreateDirectory(temp.File(GameLog.FileName));

        GameLog.Write("nowhere to go");

        Assert.True(Directory.Exists(temp.File(GameLog.FileName)));
    }
}
