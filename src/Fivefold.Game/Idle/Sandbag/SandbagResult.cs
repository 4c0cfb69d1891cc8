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
    public static (long Best, bool Beaten) RecordBest(long damage)
    {
        var settings = SettingsStore.Current;
        if (!long.TryParse(settings.GetString(BestKey, "0"), NumberStyles.None, CultureInfo.InvariantCulture, out var stored))
            stored = 0;
        if (damage <= stored)
            return (stored, false);
        settings.SetString(BestKey, damage.ToString(CultureInfo.InvariantCulture));
        settings.Save();
        return (damage, true);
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
