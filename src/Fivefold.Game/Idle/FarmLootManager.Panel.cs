using Fivefold.Engine;

namespace Fivefold.Game.Idle;

// The farm screen's side: the loot panel and the line that says why nothing was paid.
public sealed partial class FarmLootManager
{
    /// <summary>The loot panel: a time label, a reward label and three item boxes.</summary>
    public GameObject? rewardPanel;

    public Text? timeText;

    public Text? rewardText;

    /// <summary>Says why a collection paid nothing.</summary>
    public Text? noticeText;

    private void ShowPayout(FarmPayout payout)
    {
        totalExp = payout.Exp;
        totalGold = payout.Gold;
        if (noticeText is not null)
            noticeText.Value = "";
        if (timeText is not null)
            timeText.Value = payout.TimeText;
        if (rewardText is not null)
            rewardText.Value = payout.RewardText;
        rewardPanel?.SetActive(true);
    }

    private void ShowNothingPaid(long minutes)
    {
        if (noticeText is not null)
            noticeText.Value = NothingPaidText(minutes);
    }
}
