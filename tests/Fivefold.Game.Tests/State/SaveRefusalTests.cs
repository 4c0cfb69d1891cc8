using Fivefold.Game.State;

namespace Fivefold.Game.Tests.State;

public class SaveRefusalTests : StoreFixture
{
    private readonly List<string?> reported = [];
    private readonly StringWriter log = new();
    private readonly TextWriter standardError = Console.Error;

    public SaveRefusalTests()
    {
        DataCollector.SaveRefusalChanged += reported.Add;
        Console.SetError(log);
    }

    public override void Dispose()
    {
        DataCollector.SaveRefusalChanged -= reported.Add;
        Console.SetError(standardError);
        base.Dispose();
    }

    /// <summary>Ways the disk can refuse a save. Root writes into a read-only folder anyway, so a folder in the
    /// way of the temporary file stands in for it there; a read-only folder is tried where it refuses.</summary>
    public static TheoryData<string> Refusals()
    {
        var ways = new TheoryData<string> { "a folder where the temporary file goes" };
        if (!Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows())
            ways.Add("a read-only data folder");
        return ways;
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_save_keeps_the_last_one_says_why_once_and_the_next_save_point_tries_again(string way)
    {
        DataCollector.AddGold(10);
        var last = SaveNow();
        using (Refuse(way))
        {
            DataCollector.AddGold(5);

            Assert.False(DataCollector.SaveToFile());
            DataCollector.AddTimeWarpTickets(1);

            var reason = Assert.Single(reported);
            Assert.Contains("gdlqvzkp.dat", reason);
            Assert.Equal(reason, DataCollector.SaveRefusal);
            Assert.Equal(last, File.ReadAllBytes(SavePath));
        }

        Assert.True(DataCollector.SaveToFile());

        Assert.Null(DataCollector.SaveRefusal);
        Assert.Null(reported[^1]);
        Assert.Equal(2, reported.Count);
        Assert.Contains("\"currentGold\":15", ReadSaveJson());
        Assert.Equal(last, File.ReadAllBytes(SavePath + ".bak"));
        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.All(lines[..2], line => Assert.Contains($"could not be saved to {SavePath}: {reported[0]}; the last save is kept", line));
        Assert.Contains("saved again", lines[2]);
    }

    [Fact]
    public void A_skipped_save_is_no_refusal()
    {
        DataCollector.disableSaving = true;
        AllowSaving();

        Assert.False(DataCollector.SaveToFile());

        Assert.Empty(reported);
        Assert.Null(DataCollector.SaveRefusal);
    }

    private IDisposable Refuse(string way)
    {
        if (way == "a read-only data folder" && !OperatingSystem.IsWindows())
        {
            var folder = new DirectoryInfo(Folder);
            var mode = folder.UnixFileMode;
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
            return new Undo(() =>
            {
                if (!OperatingSystem.IsWindows())
                    folder.UnixFileMode = mode;
            });
        }
        var inTheWay = Directory.CreateDirectory(SavePath + ".tmp");
        return new Undo(() => inTheWay.Delete());
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
