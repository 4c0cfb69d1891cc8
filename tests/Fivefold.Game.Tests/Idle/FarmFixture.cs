using Fivefold.Engine;
using Fivefold.Game.Idle;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Idle;

/// <summary>A store, the game clock answering from a local time source, and a few farm zones registered as the
/// game does at start-up.</summary>
public abstract class FarmFixture : StoreFixture
{
    /// <summary>The game clock's time after the first answer (the source's time plus 2 hours).</summary>
    protected static readonly DateTime Now = new(2031, 7, 1, 14, 0, 0);

    private readonly TestClock clock;

    protected FarmFixture()
    {
        FarmLootManager.ResetShared();
        clock = new TestClock(Folder, Host);
        Warning = clock.Warning!;
        Zones =
        [
            Zone(0, "Meadow", 5, 2, Items[0], null, Items[2]),
            Zone(1, "Hills", 7, 3, Items[1], null, null),
            Zone(2, "Woods", 9, 4, null, null, null),
        ];
        FarmLootManager.Register(Zones);
        AllowSaving();
    }

    protected HeadlessHost Host { get; } = new();

    protected TimeManager Warning { get; }

    protected List<FarmZone> Zones { get; }

    /// <summary>The game clock answers <see cref="Now"/> plus <paramref name="minutes"/>.</summary>
    protected void ClockAt(double minutes = 0) => clock.At(Now.AddMinutes(minutes));

    /// <summary>The time source stops answering; the next poll takes the game offline.</summary>
    protected void GoOffline() => clock.GoOffline();

    /// <summary>Asks the clock for the farm's minutes, as the farm and collect buttons do.</summary>
    protected static void Collect() => DataCollector.GetFarmTimeInMinutesTRIG();

    public override void Dispose()
    {
        FarmLootManager.ResetShared();
        DataCollector.farmLootHandler = null;
        clock.Dispose();
        Host.Dispose();
        base.Dispose();
    }

    private static FarmZone Zone(int index, string name, int exp, int gold, Item? a, Item? b, Item? c) =>
        new() { listIndex = index, name = name, zoneImage = $"meadow {index}", expPerMin = exp, goldPerMin = gold, item1 = a, item2 = b, item3 = c };
}
