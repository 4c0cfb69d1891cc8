using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

/// <summary>The quests the board shows and the rules of taking and claiming them: the main quest chain, up to
/// three normal quests and one challenge. The records live in the store (and so in the save file); this keeps
/// only the slot counts of the board, rebuilt at every board start.</summary>
public static partial class QuestManager
{
    public const int maxActiveNormalQuests = 3;
    public const int maxActiveChallenges = 1;

    /// <summary>The chain's rule: a finished chain found at this number is tried again, once per board start.</summary>
    public const int RetriedMainQuestNr = 25;

    public static int activeNormalQuests;
    public static int activeChallenges;

    /// <summary>Every raid of the game; a raid's position is its <c>uniqueArrayId</c>.</summary>
    public static IReadOnlyList<Raid> staticRaids = [];

    public static MainQuestRewards? mainQuestRewards;

    /// <summary>Publishes the raid list and the main quest chain; the program does it once at start.</summary>
    public static void Configure(IReadOnlyList<Raid> raids, MainQuestRewards rewards)
    {
        staticRaids = raids;
        mainQuestRewards = rewards;
        activeNormalQuests = 0;
        activeChallenges = 0;
    }

    public static Raid GetRaid(int arrayID) => staticRaids[arrayID];

    public static int NormalQuestsAvailable => maxActiveNormalQuests - activeNormalQuests;

    public static int ChallengesAvailable => maxActiveChallenges - activeChallenges;

    /// <summary>Makes main quest <paramref name="n"/> the stored main quest and gives it; when the chain holds no
    /// quest <paramref name="n"/>, marks the stored one finished and gives nothing.</summary>
    public static QuestData? SpawnNewMainQuest(int n)
    {
        var rewards = Rewards.Entries;
        if (n < 0 || 3 * n + 2 >= rewards.Count)
        {
            var stored = DataCollector.GetMainQuestData() ?? new QuestData();
            stored.SetMainQuestComplete();
            DataCollector.SetMainQuestData(stored);
            return null;
        }
        var raidNr = DataCollector.GetMainQuestRaidNr();
        var raid = staticRaids[Math.Clamp(raidNr, 0, staticRaids.Count - 1)];
        var quest = QuestGenerator.SetMainQuest(n, rewards[3 * n], rewards[3 * n + 1], rewards[3 * n + 2], raid);
        DataCollector.SetMainQuestData(quest);
        return quest;
    }

    /// <summary>What the board shows, in slot order (the main quest first, then the open quests as taken),
    /// counting the slots in use.</summary>
    public static List<QuestData> StartBoard()
    {
        var shown = new List<QuestData>();
        var main = DataCollector.GetMainQuestData() ?? new QuestData();
        if (main.IsMainQuestComplete())
        {
            if (DataCollector.GetMainQuestNr() == RetriedMainQuestNr && SpawnNewMainQuest(RetriedMainQuestNr) is { } retried)
                shown.Add(retried);
        }
        else if (main.IsReal())
        {
            shown.Add(main);
        }
        else if (SpawnNewMainQuest(DataCollector.GetMainQuestNr()) is { } spawned)
        {
            shown.Add(spawned);
        }

        activeNormalQuests = 0;
        activeChallenges = 0;
        var open = DataCollector.GetQuestDataList();
        var challengeNamed = !string.IsNullOrEmpty(DataCollector.GetChallengeRaidName());
        if (!challengeNamed && open.FirstOrDefault(q => q.questType == QuestData.QuestType.Challenge) is { } lost)
            DataCollector.RemoveQuestData(lost);
        foreach (var quest in open)
        {
            if (quest.questType == QuestData.QuestType.Challenge && challengeNamed)
            {
                shown.Add(quest);
                activeChallenges++;
            }
            else if (quest.questType == QuestData.QuestType.NormalQuest)
            {
                shown.Add(quest);
                activeNormalQuests++;
            }
        }
        return shown;
    }

    /// <summary>Takes a new normal quest into the store; nothing when the three slots are full.</summary>
    public static QuestData? SpawnNewNormalQuest()
    {
        if (activeNormalQuests >= maxActiveNormalQuests)
            return null;
        activeNormalQuests++;
        var quest = QuestGenerator.GenerateNormalQuest();
        DataCollector.AddQuestData(quest);
        return quest;
    }

    /// <summary>Takes a new challenge into the store; nothing while one is open.</summary>
    public static QuestData? SpawnNewChallenge()
    {
        if (activeChallenges >= maxActiveChallenges)
            return null;
        activeChallenges++;
        var quest = QuestGenerator.GenerateChallenge(staticRaids);
        DataCollector.AddQuestData(quest);
        return quest;
    }

    /// <summary>Moves the chain on by one. The claimed record is replaced by a placeholder at once, so that
    /// leaving before the next main quest appears saves no claimed quest to be claimed again.</summary>
    public static void CompleteMainQuest()
    {
        DataCollector.IncreaseMainQuestNr();
        DataCollector.SetMainQuestData(new QuestData());
    }

    public static void IncreaseRaidNumber() => DataCollector.IncreaseMainQuestRaidNr();

    public static void SetNormalQuestAvailable() => activeNormalQuests = Math.Max(0, activeNormalQuests - 1);

    public static void SetChallangeQuestAvailable() => activeChallenges = Math.Max(0, activeChallenges - 1);

    private static MainQuestRewards Rewards =>
        mainQuestRewards ?? throw new InvalidOperationException("The main quest chain is not loaded; QuestManager.Configure runs at start.");
}
