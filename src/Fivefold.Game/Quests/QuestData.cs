using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

/// <summary>One quest: its goal, its progress against a counter of the store, and its rewards. Kept in the save
/// file member by member, in the order declared here.</summary>
public sealed partial class QuestData
{
    public enum QuestType
    {
        MainQuest = 0,
        DailyQuest = 1,
        Challenge = 2,
        NormalQuest = 3,
    }

    public enum QuestGoal
    {
        SlayAll = 0,
        SlayTier = 1,
        BeatRaid = 2,
        CollectExp = 3,
        CollectGold = 4,
        CraftBlueprint = 5,
        TimeAttack = 6,
        ReachLevel = 7,
    }

    public QuestType questType;
    public QuestGoal questGoal;
    public int reqAmount = 1;
    public long progressAmount;
    public int goldRewardAmount;
    public int item1rewardAmount;
    public int item2rewardAmount;
    public int item3rewardAmount;
    public int tier = 1;
    public long initialAmount;
    public long currentAmount;
    public bool questComplete;

    /// <summary>False marks an empty placeholder; every generated quest is real.</summary>
    public bool isReal;

    /// <summary>On the stored main quest: the chain has no further main quest.</summary>
    public bool mainQuestComplete;

    // Main quests pay gear; an absent reward is saved as a gear record of type NONE and loaded as one.
    public GearData? gearReward1;
    public GearData? gearReward2;
    public GearData? gearReward3;

    public int item1Index = -1;
    public int item2Index = -1;
    public int item3Index = -1;
    public int raidArrayID;
}
