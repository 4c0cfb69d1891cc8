/*
 * Fills the static DataCollector from a loaded catalogue so that a save of it has varied content
 * to carry. Fill wipes the store and seeds the random numbers before it adds anything, and
 * Socketed puts gems on the gear on its way in. Nothing is returned: callers read the result from
 * DataCollector.
 */
using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.Quests;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>A store with something in every member, made from the game's own catalogues: a full bag of socketed
/// gear, every hero dressed and with a full loadout, gems, quests with gear and item rewards, a main quest, every
/// item, consumables, named heroes and set dates. It is the good save that the reliability checks start from.
/// </summary>
internal static class FullStore
{
    private static readonly Player.ClassType[] Heroes =
        [Player.ClassType.Warrior, Player.ClassType.Assassin, Player.ClassType.Mage, Player.ClassType.Priest, Player.ClassType.Archer];

    public static void Fill(ContentCatalog content)
    {
        // The reset keeps earlier contents out, and the fixed seed makes draws from GameRandom
        // repeat from run to run.
        DataCollector.ResetToDefaults();
        GameRandom.Seed(1);
        var gears = content.GearList;
        var skills = content.SkillList;
        // Steps through the catalogue by seven and wraps round: with 100 gears, i = 15 takes 105 %
        // 100 = 5. The catalogue must not be empty, or the modulo divides by zero.
        for (var i = 0; i < DataCollector.BagCapacity; i++)
            DataCollector.AddGear(Socketed(new GearData(gears[(i * 7) % gears.Count], randomize: true)));
        foreach (var hero in Heroes)
        {
            // Each hero starts eight entries after the hero numbered one lower, by enum value and
            // not by place in Heroes.
            for (var kind = 0; kind < 8; kind++)
                DataCollector.AddPlayerGear(hero, Socketed(new GearData(gears[((int)hero * 8 + kind) % gears.Count], randomize: true)));
            for (var slot = 0; slot < DataCollector.LoadoutSlots; slot++)
                DataCollector.AddPlayerSkill(hero, skills[((int)hero * 8 + slot) % skills.Count], slot);
        }
        for (var i = 0; i < 20; i++)
            DataCollector.AddSkill(skills[(i * 3) % skills.Count]);
        DataCollector.SetSkillsInShop([.. skills.Take(DataCollector.ShopSlots)]);
        // Types repeat every 8 and levels every 6, so there are 24 different pairs and gem 24
        // equals gem 0.
        for (var i = 0; i < 40; i++)
            DataCollector.AddGem(new GemData(new Gem { gemType = (GemData.GemType)(i % 8), gemLevel = 1 + i % 6 }));
        DataCollector.InitializeConsDatas(content.Consumables);
        // The gear index is not wrapped here, so the catalogue needs at least six gears; the raid
        // index is.
        for (var i = 0; i < 6; i++)
        {
            DataCollector.AddQuestData(new QuestData
            {
                questType = QuestData.QuestType.NormalQuest,
                questGoal = (QuestData.QuestGoal)i,
                reqAmount = 10 + i,
                isReal = true,
                gearReward1 = new GearData(gears[i], randomize: false),
                item2Index = i,
                item2rewardAmount = 3,
                raidArrayID = i % content.Raids.Count,
            });
        }
        DataCollector.SetMainQuestData(new QuestData { isReal = true, questGoal = QuestData.QuestGoal.BeatRaid, raidArrayID = 2, gearReward1 = new GearData(gears[40 % gears.Count], randomize: false) });
        foreach (var item in content.ItemList)
            DataCollector.AddItems(item, 7);
        DataCollector.AddExp(12345.5f);
        DataCollector.AddGold(98765);
        // Both names hold characters outside ASCII, and the mage's ends in a symbol that takes two
        // UTF-16 units, so a text encoding mistake would show.
        DataCollector.SetWarriorName("Jörg «the wall»");
        DataCollector.SetMageName("Ⅿargaret 🜂");
        DataCollector.SetStartFarmDateTime(new DateTime(2030, 1, 2, 3, 4, 5));
        DataCollector.SetStartSkillShopDateTime(new DateTime(2030, 1, 2, 4, 4, 5));
        DataCollector.SetStartSandbagDateTime(new DateTime(2030, 1, 2, 5, 4, 5));
        DataCollector.SetStartWellDateTime(new DateTime(2030, 1, 2, 6, 4, 5));
        DataCollector.firstBoot = false;
        // Sevenths such as 1.142857… have no exact binary or short decimal form, so they show up
        // lost precision.
        for (var i = 0; i < 6; i++)
            DataCollector.SetSoulMultiplier(i, 1 + i / 7.0);
    }

    /// <summary>
    /// Changes the gear passed in and returns that same object, so the call can wrap a constructor.
    /// The second slot is made from the socket flag alone, without a gem.
    /// </summary>
    private static GearData Socketed(GearData gear)
    {
        gear.firstGemSlot = new GemData(new Gem { gemType = GemData.GemType.PATK, gemLevel = 4 });
        gear.secondGemSlot = new GemData(socket: true);
        return gear;
    }
}
