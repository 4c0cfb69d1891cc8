using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

/// <summary>Makes the three kinds of quest. Every draw comes from <see cref="GameRandom"/> in a fixed order, so
/// a seed gives the same quests; all arithmetic on rolls is single precision, rounded halves to even.</summary>
public static class QuestGenerator
{
    /// <summary>The highest raid tier quest generation looks at.</summary>
    public const int maxTierUnlocked = 8;

    public const int GoldCap = 99999;

    /// <summary>A random goal of kind <paramref name="qType"/>, scaled to the highest tier open.</summary>
    public static QuestData GetRandomQuestData(QuestData.QuestType qType)
    {
        var t = Math.Min(DataCollector.GetTierUnlocked(), maxTierUnlocked);
        var f = 1f + 0.25f * t;
        switch (GameRandom.Range(0, 6))
        {
            case 0:
                return new QuestData(qType, QuestData.QuestGoal.CollectExp, GameMath.RoundToInt(GameRandom.Range(3000f * f, 10000f * f)), 1);
            case 1:
                return new QuestData(qType, QuestData.QuestGoal.CollectGold, GameMath.RoundToInt(GameRandom.Range(1000f * f, 3000f * f)), 1);
            case 2:
                var d = GameRandom.Range(t - 1, t + 1);
                return new QuestData(qType, QuestData.QuestGoal.CraftBlueprint, 1, Math.Min(d > 2 ? d : 2, maxTierUnlocked));
            case 3:
                return new QuestData(qType, QuestData.QuestGoal.SlayAll, GameRandom.Range(2, 7), 1);
            case 4:
                var amount = GameRandom.Range(1, 4);
                return new QuestData(qType, QuestData.QuestGoal.SlayTier, amount, GameRandom.Range(1, t));
            default:
                return new QuestData(qType, QuestData.QuestGoal.ReachLevel, GameMath.RoundToInt(GameRandom.Range(15f * f, 30f * f)), 1);
        }
    }

    /// <summary>A normal quest: gold as reward 1, a random item as reward 2, and three times in ten a third.</summary>
    public static QuestData GenerateNormalQuest()
    {
        var t = Math.Min(DataCollector.GetTierUnlocked(), maxTierUnlocked);
        var p = 1f + t / 25f;
        var gold = Gold(GameRandom.Range(150f, 250f) * t, p);
        var item2 = SaveFileLoader.GetRandomItem();
        var item3 = GameRandom.Range(0f, 100f) <= 30f ? SaveFileLoader.GetRandomItem() : null;
        var amount2 = ItemAmount(item2, t, p);
        var quest = GetRandomQuestData(QuestData.QuestType.NormalQuest);
        if (item3 is null)
            quest.SetRewards(gold, item2, amount2);
        else
            quest.SetRewards(gold, item2, amount2, item3, ItemAmount(item3, t, p));
        return quest;
    }

    /// <summary>A challenge for gold: beat a raid of a tier below the highest open (tier 1 at first) within 35 to
    /// 45 seconds. Only raids that can be fought are drawn, each equally likely.</summary>
    public static QuestData GenerateChallenge(IReadOnlyList<Raid> raids)
    {
        var t = Math.Clamp(DataCollector.GetTierUnlocked() - 1, 1, maxTierUnlocked);
        var p = 1f + t / 25f;
        var gold = Gold(GameRandom.Range(400f, 550f) * t, p);
        var seconds = GameRandom.Range(35, 46);
        var playable = ChallengeRaids(raids, t);
        var raid = playable[GameRandom.Range(0, playable.Count)];
        var quest = new QuestData(QuestData.QuestType.Challenge, raid.uniqueArrayId, seconds);
        quest.goldRewardAmount = gold;
        return quest;
    }

    /// <summary>The raids a challenge of tier <paramref name="tier"/> may name.</summary>
    /// <exception cref="InvalidOperationException">The raid list has no raid of the tier or below.</exception>
    public static List<Raid> ChallengeRaids(IReadOnlyList<Raid> raids, int tier)
    {
        var playable = raids.Where(r => r.tier <= tier).ToList();
        return playable.Count > 0 ? playable : throw new InvalidOperationException($"No raid of tier {tier} or lower can be fought, so no challenge can be made.");
    }

    /// <summary>Main quest <paramref name="n"/>: level 5·n on every third step, otherwise beating
    /// <paramref name="raid"/>; it pays the three given rewards, all gear or all items, and no gold.</summary>
    public static QuestData SetMainQuest(int n, MainQuestRewards.Reward reward1, MainQuestRewards.Reward reward2, MainQuestRewards.Reward reward3, Raid raid)
    {
        var quest = n % 3 == 2
            ? new QuestData(QuestData.QuestType.MainQuest, QuestData.QuestGoal.ReachLevel, 5 * n)
            : new QuestData(QuestData.QuestType.MainQuest, raid);
        if (reward1.Gear is not null)
            quest.SetRewards(MakeGear(reward1), MakeGear(reward2), MakeGear(reward3));
        else
            quest.SetRewards(reward1.Item, ItemAmount(reward1.Item, n), reward2.Item, ItemAmount(reward2.Item, n), reward3.Item, ItemAmount(reward3.Item, n));
        return quest;
    }

    private static GearData? MakeGear(MainQuestRewards.Reward reward) => reward.Gear is null ? null : new GearData(reward.Gear, randomize: false);

    private static int ItemAmount(Item? item, int n) => item is null ? 0 : Math.Max(1, GameMath.RoundToInt(item.dropRatePercentage * (n + 5) / 5f));

    /// <summary>A gold reward from its roll: the roll raised to <paramref name="p"/>, rounded, capped.</summary>
    internal static int Gold(float roll, float p) => Math.Min(GameMath.RoundToInt(MathF.Pow(roll, p)), GoldCap);

    private static int ItemAmount(Item item, int t, float p) =>
        Math.Max(1, GameMath.RoundToInt(MathF.Pow(GameRandom.Range(15f, 26f) * t * item.dropRatePercentage / 50f, p)));
}
