/*
 * Builds the display strings of a quest from its stored fields. Nothing is measured here:
 * GetDescription prints progressAmount as TrackProgress last left it. Its BeatRaid text looks the
 * raid up in QuestManager, so Configure must have run first.
 */
using System.Globalization;
using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

// The board's texts. Numbers are written the same way on every machine.
public sealed partial class QuestData
{
    public string GetHeaderText() => questType switch
    {
        QuestType.MainQuest => "Main Quest",
        QuestType.DailyQuest => "Daily Quest",
        QuestType.Challenge => "Challenge",
        QuestType.NormalQuest => "Normal Quest",
        _ => "Quest",
    };

    /// <summary>The goal and the progress, shown no further than the requirement.</summary>
    public string GetDescription()
    {
        // With initialAmount 10, currentAmount 17 and reqAmount 5, progressAmount is 7 and this
        // shows 5.
        var shown = progressAmount > reqAmount ? reqAmount : progressAmount;
        var progress = "(" + Number(shown) + " / " + Number(reqAmount) + ")";
        // QuestToastWatcher cuts the text at the first newline to show the goal alone, so keep the
        // newline before the progress.
        return questGoal switch
        {
            QuestGoal.SlayAll => "Defeat any boss. \n" + progress,
            QuestGoal.SlayTier => "Defeat tier " + Number(tier) + " bosses. \n" + progress,
            QuestGoal.BeatRaid => "Beat raid " + QuestManager.GetRaid(raidArrayID).name + " once.\n" + progress,
            QuestGoal.CollectExp => "Collect exp. \n" + progress,
            QuestGoal.CollectGold => "Collect gold. \n" + progress,
            QuestGoal.CraftBlueprint => "Craft any piece of tier " + Number(tier) + " equipment. \n" + progress,
            QuestGoal.TimeAttack => "Complete raid " + DataCollector.GetChallengeRaidName() + " within " + Number(DataCollector.GetChallengeSeconds()) + " seconds.\n" + progress,
            QuestGoal.ReachLevel => "Reach raider level " + Number(reqAmount) + ". \n" + progress,
            _ => "",
        };
    }

    /// <summary>
    /// Gold wins over item 1, as in Claim; with neither set this gives "0", not an empty string.
    /// </summary>
    public string GetItem1orGoldAmountStr() => Number(goldRewardAmount > 0 ? goldRewardAmount : item1rewardAmount);

    /// <summary>
    /// A gear reward shows "1", the amount SetRewards gives each real piece.
    /// </summary>
    public string GetItem2AmountStr() => item2rewardAmount > 0 ? Number(item2rewardAmount) : "";

    public string GetItem3AmountStr() => item3rewardAmount > 0 ? Number(item3rewardAmount) : "";

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
