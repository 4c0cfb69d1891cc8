using System.Globalization;
using Fivefold.Engine;

namespace Fivefold.Game.Idle.Sandbag;

/// <summary>Fills the sandbag panel's extra lines when it appears: the damage per second of the time fought,
/// and the personal best (the stored setting "SandbagBest"), raised and marked "New best!" when beaten.</summary>
public sealed class SandbagResult : Component
{
    public const string BestKey = "SandbagBest";
    public const string NewBestText = "New best!";

    public SandbagMeter meter = null!;
    public Text? dpsText;
    public Text? bestText;
    public GameObject? newBest;

    /// <summary>The best so far after <paramref name="damage"/>, and whether this battle set it. A stored best
    /// that is not a whole number of 0 or more (a hand-edited settings file) counts as none.</summary>
    /// <summary>The best sandbag damage: the stored setting, or the leaderboard's best once it holds more (the
    /// board starts from the stored best and then leads).</summary>
    public static (long Best, bool Beaten) RecordBest(long damage)
    {
        var settings = SettingsStore.Current;
        var stored = Math.Max(StoredBest(), BoardBest());
        if (damage <= stored)
            return (stored, false);
        settings.SetString(BestKey, damage.ToString(CultureInfo.InvariantCulture));
        settings.Save();
        return (damage, true);
    }

    /// <summary>The stored setting alone; 0 when missing or not a whole number of 0 or more.</summary>
    public static long StoredBest() =>
        long.TryParse(SettingsStore.Current.GetString(BestKey, "0"), NumberStyles.None, CultureInfo.InvariantCulture, out var stored) ? stored : 0;

    private static long BoardBest()
    {
        var service = Shell.Services.LocalGamesService.Shared;
        return service.IsSignedIn
            ? service.Board(Shell.Services.PlayServices.BoardId).Select(e => e.Score).DefaultIfEmpty(0).Max()
            : 0;
    }

    protected override void OnEnable()
    {
        var damage = (long)meter.enemy.damageDealt;
        var dps = SandbagMeter.DamagePerSecond(damage, meter.SecondsFought);
        if (dpsText is not null)
            dpsText.Value = "DPS: " + dps.ToString("N0", CultureInfo.InvariantCulture);
        var (best, beaten) = RecordBest(damage);
        newBest?.SetActive(beaten);
        if (bestText is not null)
            bestText.Value = "Best: " + best.ToString("N0", CultureInfo.InvariantCulture);
    }
}
