using Fivefold.Game.Content;
using Fivefold.Game.Quests;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Quests;

/// <summary>A fresh store with the shipped catalogues and the shipped main quest chain published.</summary>
public abstract class QuestFixture : StoreFixture
{
    protected static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    protected static readonly MainQuestRewards Chain = MainQuestRewards.Load(MainQuestRewards.DefaultPath, Content);

    protected QuestFixture()
    {
        SaveFileLoader.staticItemList = Content.ItemList;
        SaveFileLoader.staticGearList = Content.GearList;
        QuestManager.Configure(Content.Raids, Chain);
    }

    protected static QuestData Complete(QuestData quest)
    {
        quest.questComplete = true;
        return quest;
    }

    /// <summary>Fills the bag up to <paramref name="pieces"/> pieces of gear.</summary>
    protected static void FillBag(int pieces)
    {
        while (DataCollector.GetGearInInv().Count < pieces)
            DataCollector.AddGear(new GearData(Content.GearList[0], randomize: false));
    }
}
