/*
 * Soaks the full catalogue for two rounds and checks the report against the raid list and the last
 * output line.
 */
using Fivefold.Game.Battle;

namespace Fivefold.Game.Tests.Battle;

public sealed class BattleSoakTests : RaidTest
{
    [Fact]
    public void Every_raid_is_fought_without_a_fault_and_the_memory_is_noted_after_each_checkpoint()
    {
        var output = new StringWriter();
        // The memory probe is fixed at 64 × 1,048,576 bytes, which the summary prints as 64.0.
        var report = new BattleSoak(() => 64L << 20).Run(Content, rounds: 2, seed: 3, output);

        var raids = Content.Raids.Select(r => r.name).ToArray();
        Assert.Equal(raids, report.Raids.Select(r => r.Raid));
        Assert.Equal(2 * raids.Length, report.Battles);
        Assert.Equal(0, report.Faults);
        Assert.Equal([1, 2], report.Checkpoints.Select(p => p.Rounds));
        var last = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)[^1];
        // The heap figure varies between runs, so the line is cut after its last equals sign.
        Assert.Equal($"battles={2 * raids.Length} raids={raids.Length} victories={report.Raids.Sum(r => r.Victories)} faults=0 peak_mib_2=64.0 heap_mib_2=",
            last[..last.LastIndexOf('=')] + "=");
    }
}
