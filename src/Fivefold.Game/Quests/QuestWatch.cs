using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

/// <summary>Asks, without changing any record, whether a quest the player holds is ready to claim: the stored
/// main quest or any open quest the board shows.</summary>
public static class QuestWatch
{
    public static bool AnyComplete()
    {
        if (DataCollector.GetMainQuestData() is { } main && main.IsReal() && !main.IsMainQuestComplete() && main.WouldBeComplete())
            return true;
        var open = DataCollector.GetQuestDataList();
        for (var i = 0; i < open.Count; i++)
        {
            var quest = open[i];
            if (quest.questType is QuestData.QuestType.NormalQuest or QuestData.QuestType.Challenge && quest.WouldBeComplete())
                return true;
        }
        return false;
    }
}
