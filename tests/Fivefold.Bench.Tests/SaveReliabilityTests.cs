namespace Fivefold.Bench.Tests;

/// <summary>The short forms of the save file's reliability checks; the long ones are run by hand.</summary>
public class SaveReliabilityTests
{
    [Fact]
    public void Killing_a_saving_game_30_times_never_loses_the_save_nor_makes_it_unreadable()
    {
        var report = SaveKill.Kill(30, seed: 1);

        Assert.Empty(report.Failures);
        Assert.Equal(30, report.Old + report.New + report.FromBackup);
        // The kills must land inside saves, not only between them, for the check to mean anything.
        Assert.InRange(report.MidWrite, 1, 30);
    }

    [Fact]
    public void Two_thousand_broken_saves_never_escape_start_up_nor_change_the_file()
    {
        var report = SaveFuzz.Fuzz(2000, seed: 20261224);

        Assert.Empty(report.Failures);
        Assert.Equal(2000, report.Cases);
        Assert.Equal(SaveMutator.Kinds.Order(), report.ByKind.Keys.Order());
        Assert.InRange(report.Loaded, 1, 1999);
    }
}
