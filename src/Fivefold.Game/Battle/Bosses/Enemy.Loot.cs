using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class Enemy
{
    /// <summary>Gear that can drop in normal mode, with its percent chance index by index.</summary>
    public Gear[] gearDrops = [];
    public float[] gearDropRates = [];

    /// <summary>Skills (runes) that can drop in normal mode, continuing the gear's running chance.</summary>
    public Skill[] skillDrops = [];
    public float[] skillDropRates = [];

    /// <summary>Gems that can drop in hard mode, instead of gear and skills.</summary>
    public Gem[] gemDrops = [];
    public float[] gemDropRates = [];

    /// <summary>The loot rolled at death: gear, skill and gem templates, null for an empty drop.</summary>
    public readonly List<object?> droppedLoot = [];

    /// <summary>Rolls the loot of a kill into <see cref="droppedLoot"/>. The first Black Knight kill of the game
    /// always yields the first skill of its list; otherwise the raid's drop-rate bonus B gives
    /// round(B + 100) / 100 drops plus one more with a chance of B mod 100 percent.</summary>
    public void RollLoot()
    {
        droppedLoot.Clear();
        if (AIComponent is BlackKnight && DataCollector.GetBossKillsByTier(1) == 0 && skillDrops.Length > 0)
        {
            droppedLoot.Add(skillDrops[0]);
            return;
        }

        var bonus = raidFlow.GetDropRateBonus(raid);
        var count = GameMath.RoundToInt(bonus + 100f) / 100;
        if (GameRandom.Range(0f, 100f) < bonus % 100f)
            count++;
        for (var i = 0; i < count; i++)
            droppedLoot.Add(PickDrop(GameRandom.Range(0f, 100f)));
    }

    /// <summary>The drop for a draw <paramref name="r"/> from 0 to 100: the first entry whose running sum of
    /// chances reaches r (gems in hard mode; gear, then skills otherwise), or null when none does.</summary>
    public object? PickDrop(float r)
    {
        var sum = 0f;
        if (IsHardMode)
            return Walk(gemDrops, gemDropRates, r, ref sum);
        return Walk(gearDrops, gearDropRates, r, ref sum) ?? Walk(skillDrops, skillDropRates, r, ref sum);
    }

    private static object? Walk<T>(T[] drops, float[] rates, float r, ref float sum)
        where T : class
    {
        for (var i = 0; i < drops.Length; i++)
        {
            sum += rates[i];
            if (sum >= r)
                return drops[i];
        }
        return null;
    }
}
