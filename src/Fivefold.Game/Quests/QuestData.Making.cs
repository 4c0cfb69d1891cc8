using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

// Making a quest and measuring it. A quest keeps the counter's value from when it was made and counts the growth
// since then; the goals that start from 0 complete at once when already met.
public sealed partial class QuestData
{
    /// <summary>An empty placeholder: not real, the defaults of every field.</summary>
    public QuestData()
    {
    }

    public QuestData(QuestType questType, QuestGoal questGoal, int reqAmount)
    {
        this.questType = questType;
        this.questGoal = questGoal;
        this.reqAmount = reqAmount;
        isReal = true;
        GetInitialValues();
    }

    public QuestData(QuestType questType, QuestGoal questGoal, int reqAmount, int tier)
    {
        this.questType = questType;
        this.questGoal = questGoal;
        this.reqAmount = reqAmount;
        this.tier = tier;
        isReal = true;
        GetInitialValues();
    }

    /// <summary>A challenge: beat the raid at <paramref name="raidArrayID"/> within <paramref name="seconds"/>.
    /// The limit and the raid live in the store, shared by the one open challenge, and are written here.</summary>
    public QuestData(QuestType questType, int raidArrayID, int seconds)
    {
        this.questType = questType;
        questGoal = QuestGoal.TimeAttack;
        reqAmount = 1;
        this.raidArrayID = raidArrayID;
        isReal = true;
        DataCollector.SetChallengeSeconds(seconds);
        DataCollector.SetChallengeRaid(QuestManager.GetRaid(raidArrayID).name);
        DataCollector.SetChallengeComplete(false);
        GetInitialValues();
    }

    /// <summary>Beat <paramref name="raid"/> once; a raid beaten before counts.</summary>
    public QuestData(QuestType questType, Raid raid)
    {
        this.questType = questType;
        questGoal = QuestGoal.BeatRaid;
        reqAmount = 1;
        raidArrayID = raid.uniqueArrayId;
        isReal = true;
        GetInitialValues();
    }

    public void GetInitialValues() => initialAmount = questGoal switch
    {
        QuestGoal.BeatRaid or QuestGoal.TimeAttack or QuestGoal.ReachLevel => 0,
        _ => ReadCounter(),
    };

    /// <summary>Reads the goal's counter; once the goal is met the quest stays complete, whatever the counter
    /// does later.</summary>
    public void TrackProgress()
    {
        if (questGoal == QuestGoal.TimeAttack)
        {
            if (DataCollector.GetChallengeComplete())
                currentAmount = 1;
        }
        else
        {
            currentAmount = ReadCounter();
        }
        progressAmount = currentAmount - initialAmount;
        if (currentAmount >= initialAmount + reqAmount)
            questComplete = true;
    }

    /// <summary>Whether <see cref="TrackProgress"/> would find the goal met now, writing nothing.</summary>
    public bool WouldBeComplete()
    {
        if (questComplete)
            return true;
        var current = questGoal == QuestGoal.TimeAttack
            ? DataCollector.GetChallengeComplete() ? 1 : currentAmount
            : ReadCounter();
        return current >= initialAmount + reqAmount;
    }

    // Unknown goals (from a newer save) measure nothing.
    private long ReadCounter() => questGoal switch
    {
        QuestGoal.SlayAll => DataCollector.GetTotalBossKills(),
        QuestGoal.SlayTier => DataCollector.GetBossKillsByTier(tier),
        QuestGoal.BeatRaid => DataCollector.GetBossKillsByRaid(raidArrayID),
        QuestGoal.CollectExp => DataCollector.GetAccumulatedExp(),
        QuestGoal.CollectGold => DataCollector.GetAccumulatedGold(),
        QuestGoal.CraftBlueprint => DataCollector.GetCraftedGears(tier),
        QuestGoal.ReachLevel => DataCollector.GetExpLevel(),
        _ => currentAmount,
    };
}
