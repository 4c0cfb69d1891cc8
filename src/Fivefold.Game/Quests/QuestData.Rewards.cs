using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

// Rewards: gold takes the place of reward 1; items are kept by catalogue position; gear pieces (main quests only)
// count 1 each. An absent gear reward may be a record of type NONE, as the save file brings it back.
public sealed partial class QuestData
{
    public void SetRewards(int goldRewardAmount) => this.goldRewardAmount = goldRewardAmount;

    public void SetRewards(int goldRewardAmount, Item? item2, int item2rewardAmount)
    {
        this.goldRewardAmount = goldRewardAmount;
        SetItem2(item2, item2rewardAmount);
    }

    public void SetRewards(int goldRewardAmount, Item? item2, int item2rewardAmount, Item? item3, int item3rewardAmount)
    {
        this.goldRewardAmount = goldRewardAmount;
        SetItem2(item2, item2rewardAmount);
        SetItem3(item3, item3rewardAmount);
    }

    public void SetRewards(Item? item1, int item1rewardAmount, Item? item2, int item2rewardAmount, Item? item3, int item3rewardAmount)
    {
        if (item1 is not null)
        {
            item1Index = item1.listIndex;
            this.item1rewardAmount = item1rewardAmount;
        }
        SetItem2(item2, item2rewardAmount);
        SetItem3(item3, item3rewardAmount);
    }

    public void SetRewards(GearData? gearReward1, GearData? gearReward2, GearData? gearReward3)
    {
        this.gearReward1 = gearReward1;
        this.gearReward2 = gearReward2;
        this.gearReward3 = gearReward3;
        if (IsGear(gearReward1))
            item1rewardAmount = 1;
        if (IsGear(gearReward2))
            item2rewardAmount = 1;
        if (IsGear(gearReward3))
            item3rewardAmount = 1;
    }

    /// <summary>Gives an item reward that lost its item (a negative position with an amount) a random catalogue
    /// item. Only a box that holds no gear is repaired; catalogue item 0 is a real item and stays.</summary>
    public void SetRandomItemRewardsIfBugged()
    {
        if (!IsGear(gearReward2) && item2rewardAmount > 0 && item2Index < 0)
            item2Index = SaveFileLoader.GetRandomItem().listIndex;
        if (!IsGear(gearReward3) && item3rewardAmount > 0 && item3Index < 0)
            item3Index = SaveFileLoader.GetRandomItem().listIndex;
    }

    public bool IsComplete() => questComplete;

    public bool IsReal() => isReal;

    public bool IsMainQuestComplete() => mainQuestComplete;

    public void SetMainQuestComplete() => mainQuestComplete = true;

    public int GetGoldReward() => goldRewardAmount;

    public int GetItem1Amount() => item1rewardAmount;

    public int GetItem2Amount() => item2rewardAmount;

    public int GetItem3Amount() => item3rewardAmount;

    public Item? GetItem1() => SaveFileLoader.GetItem(item1Index);

    public Item? GetItem2() => SaveFileLoader.GetItem(item2Index);

    public Item? GetItem3() => SaveFileLoader.GetItem(item3Index);

    public Sprite? GetItem1Sprite() => GetItem1()?.sprite;

    public Sprite? GetItem2Sprite() => GetItem2()?.sprite;

    public Sprite? GetItem3Sprite() => GetItem3()?.sprite;

    public GearData? GetGearData1() => gearReward1;

    public GearData? GetGearData2() => gearReward2;

    public GearData? GetGearData3() => gearReward3;

    /// <summary>How many gear rewards are real pieces (not absent, not of type NONE).</summary>
    public int GearPieceCount() => (IsGear(gearReward1) ? 1 : 0) + (IsGear(gearReward2) ? 1 : 0) + (IsGear(gearReward3) ? 1 : 0);

    public static bool IsGear(GearData? gear) => gear is not null && gear.gearType != Gear.Type.NONE;

    private void SetItem2(Item? item, int amount)
    {
        if (item is null)
            return;
        item2Index = item.listIndex;
        item2rewardAmount = amount;
    }

    private void SetItem3(Item? item, int amount)
    {
        if (item is null)
            return;
        item3Index = item.listIndex;
        item3rewardAmount = amount;
    }
}
