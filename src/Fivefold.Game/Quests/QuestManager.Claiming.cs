using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

// Claiming pays the rewards into the store and frees the quest's slot. The store checks nothing, so the bag's
// limit is checked here before anything is paid.
public static partial class QuestManager
{
    public enum ClaimOutcome
    {
        /// <summary>Paid and removed; the board moves on.</summary>
        Claimed,

        /// <summary>Not complete, or no longer open (claimed already): nothing happens.</summary>
        Ignored,

        /// <summary>Complete, but the bag cannot hold its gear: nothing is paid.</summary>
        BagFull,
    }

    /// <summary>The refusal shown while the bag lacks room for a quest's gear.</summary>
    public static string BagFullText(int pieces) => $"Make room in your bag for {pieces} pieces of gear";

    /// <summary>Whether the bag has room for the quest's gear pieces.</summary>
    public static bool BagHasRoomFor(QuestData quest) =>
        DataCollector.GetGearInInv().Count + quest.GearPieceCount() <= DataCollector.BagCapacity;

    /// <summary>Pays a complete open quest and frees its slot. A main quest moves the chain on (and, when it
    /// beat a raid, the chain's raid); the next main quest is the board's to spawn.</summary>
    public static ClaimOutcome Claim(QuestData quest)
    {
        if (!quest.IsComplete() || !IsOpen(quest))
            return ClaimOutcome.Ignored;
        if (!BagHasRoomFor(quest))
            return ClaimOutcome.BagFull;

        if (quest.GetGoldReward() > 0)
            DataCollector.AddGold(quest.GetGoldReward());
        else if (quest.GetItem1() is { } item1)
            DataCollector.AddItems(item1, quest.GetItem1Amount());
        if (quest.GetItem2() is { } item2)
            DataCollector.AddItems(item2, quest.GetItem2Amount());
        if (quest.GetItem3() is { } item3)
            DataCollector.AddItems(item3, quest.GetItem3Amount());
        foreach (var gear in new[] { quest.gearReward1, quest.gearReward2, quest.gearReward3 })
        {
            if (QuestData.IsGear(gear))
                DataCollector.AddGear(gear!);
        }
        DataCollector.RemoveQuestData(quest);
        DataCollector.AddTotalQuestsCompleted();

        switch (quest.questType)
        {
            case QuestData.QuestType.MainQuest:
                CompleteMainQuest();
                if (quest.questGoal == QuestData.QuestGoal.BeatRaid)
                    IncreaseRaidNumber();
                break;
            case QuestData.QuestType.NormalQuest:
                SetNormalQuestAvailable();
                break;
            case QuestData.QuestType.Challenge:
                SetChallangeQuestAvailable();
                break;
        }
        return ClaimOutcome.Claimed;
    }

    private static bool IsOpen(QuestData quest) => quest.questType == QuestData.QuestType.MainQuest
        ? ReferenceEquals(DataCollector.GetMainQuestData(), quest)
        : DataCollector.GetQuestDataList().Any(q => ReferenceEquals(q, quest));
}
