using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>One row of the raid progress overview: a raid's name, kills, drop-rate bonus, progress to the next
/// level with its bar, and the level.</summary>
public sealed class RaidUnit : Component
{
    /// <summary>Width in pixels of a full progress bar, and its height.</summary>
    public const float BarWidth = 200f;
    public const float BarHeight = 50f;

    public Text? raidName;
    public Text? killCount;
    public Text? bonusDropRate;
    public Text? progressCounter;
    public Text? level;
    public RectTransform? progressBar;

    /// <summary>Shows <paramref name="raid"/>'s progress, its drop-rate level recalculated first.</summary>
    public void LoadRaidStats(Raid raid)
    {
        raid.CalculateDropRateBonus();
        Set(raidName, raid.name);
        Set(killCount, raid.GetKillCount().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(bonusDropRate, $"{raid.dropRateBonus:0}%");
        Set(progressCounter, $"{raid.GetCounterValue()} / {raid.GetCounterMax()}");
        Set(level, "LV " + raid.GetDropRateLevel());
        if (progressBar is not null)
        {
            progressBar.GameObject.SetActive(true);
            progressBar.SizeDelta = new System.Numerics.Vector2(raid.GetCounterValue() * BarWidth / raid.GetCounterMax(), BarHeight);
        }
    }

    /// <summary>A row past the end of the list: every text empty, the bar hidden.</summary>
    public void LoadEmpty()
    {
        Set(raidName, "");
        Set(killCount, "");
        Set(bonusDropRate, "");
        Set(progressCounter, "");
        Set(level, "");
        progressBar?.GameObject.SetActive(false);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
