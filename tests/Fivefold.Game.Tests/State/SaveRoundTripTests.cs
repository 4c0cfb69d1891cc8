using Fivefold.Game.Quests;
using Fivefold.Game.State;
using static Fivefold.Game.State.DataCollector;

namespace Fivefold.Game.Tests.State;

public class SaveRoundTripTests : StoreFixture
{
    private static readonly DateTime FarmStart = new DateTime(2031, 2, 3, 4, 5, 6).AddMilliseconds(789);

    [Fact]
    public void Every_member_comes_back_and_date_times_lose_their_fractions()
    {
        FillEveryMember();
        var written = ReadSaveJson();

        LoadInNewRun();

        Assert.Equal(written, Json(GameData.FromStore()));
        Assert.Equal(new DateTime(2031, 2, 3, 4, 5, 6), startFarmDateTime);
        Assert.Equal(new DateTime(2032, 12, 31, 23, 59, 58), startDateTimeWell);
        Assert.Equal(0.1f, currentExp);
        Assert.Equal([1.1, 1.0 / 3.0, 2.5, 1e-7, 12345.678901234567, 1.05], soulMultipliers);
        Assert.Same(Skills[17], warriorSkills[7]);
        Assert.Same(Skills[40], skillsInShop[0]);
        Assert.True(loadedFromFile);
    }

    [Fact]
    public void Absent_records_come_back_as_default_records()
    {
        var gear = new GearData(Gears[3], randomize: true);
        gear.firstGemSlot = null;
        AddGear(gear);
        AddQuestData(new QuestData { isReal = true, gearReward2 = new GearData(Gears[1], randomize: false) });
        SaveNow();

        LoadInNewRun();

        var slot = GetGearInInv()[0].firstGemSlot!;
        Assert.Equal((GemData.GemType.NONE, 1, 0), (slot.gemType, slot.gemLevel, slot.spriteIndex));
        var main = GetMainQuestData()!;
        Assert.Equal((false, 1, 1, -1, -1, -1), (main.isReal, main.reqAmount, main.tier, main.item1Index, main.item2Index, main.item3Index));
        Assert.Equal(Gear.Type.NONE, main.gearReward1!.gearType);
        var quest = Assert.Single(GetQuestDataList());
        Assert.Equal((Gear.Type.NONE, "Gear 1", Gear.Type.NONE), (quest.gearReward1!.gearType, quest.gearReward2!.name, quest.gearReward3!.gearType));
    }

    [Fact]
    public void The_file_is_compact_json_with_every_key_in_order()
    {
        FillEveryMember();

        var golden = Path.Combine(GoldenFolder(), "full-save.json");
        Assert.Equal(File.ReadAllText(golden).TrimEnd('\n'), ReadSaveJson());
    }

    [Fact]
    public void The_file_is_scrambled_utf8_without_a_byte_order_mark()
    {
        SetWarriorName("Zoë 🐉");
        var bytes = SaveNow();

        Assert.NotEqual((byte)'{', bytes[0]);
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }));
        var text = new System.Text.UTF8Encoding(false, true).GetString(bytes);
        Assert.Equal(EncryptDecrypt(text), ReadSaveJson());
        LoadInNewRun();
        Assert.Equal("Zoë 🐉", GetWarriorName());
    }

    public static TheoryData<string, string, string> Repairs => new()
    {
        { "achievementLevels", "[1,2,3,4,5,6,7]", "0,0,0,0,0,0,0,0" },
        { "achievementLevels", "[1,2,3,4,5,6,7,8,9]", "1,2,3,4,5,6,7,8,9" },
        { "itemsInInventoryAmounts", "[5]", string.Join(",", new int[30]) },
        { "bossKillsPerTier", "[]", string.Join(",", new int[11]) },
        { "craftedGearPerTier", "[1,2,3,4,5,6,7,8,9,10]", string.Join(",", new int[11]) },
        { "bossKillsPerRaid", "[3,3,3]", string.Join(",", new int[32]) },
        { "purchasedInShop", "[true,true,true,true,true]", "False,False,False,False,False,False" },
        { "farmZonesUnlocked", "3", "6" },
        { "farmZonesUnlocked", "9", "9" },
        { "farmZoneNumber", "30", "0" },
        { "farmZoneNumber", "29", "29" },
        { "tierUnlocked", "0", "1" },
        { "consumableDatas", "[{\"amountInInv\":4,\"level\":2,\"consumableName\":\"Potion 0\"}]", "Potion 7:0:1" },
        { "consumableDatas", "[{\"amountInInv\":4,\"level\":2,\"consumableName\":\"Potion 0\"},{\"consumableName\":\"Potion 1\"}]", "Potion 0:4:2,Potion 1:0:1" },
        { "warriorSkillIndexes", "[5,-1]", "Skill 5,-,-,-,-,-,-,-" },
        { "warriorSkillIndexes", "[-7,3,-1,-1,-1,-1,-1,-1,9]", "-,Skill 3,-,-,-,-,-,-" },
        { "soulUpgradeLevels", "[4,5]", "4,5,1,1,1,1" },
        { "soulMultipliers", "[2.5]", "2.5,1,1,1,1,1" },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void Loading_repairs_what_the_game_needs(string key, string stored, string expected)
    {
        InitializeConsDatas([new Consumable { name = "Potion 7" }]);
        var json = SavedJsonWith(key, stored);
        WriteSaveJson(json);

        DataCollector.ResetToDefaults();
        InitializeConsDatas([new Consumable { name = "Potion 7" }]);
        LoadFromFile(Gears, Items, Skills, Raids);

        Assert.Equal(expected, Show(key));
    }

    [Fact]
    public void An_empty_name_in_the_file_is_taken_and_then_kept_by_later_loads()
    {
        SetArcherName("");
        SaveNow();
        LoadInNewRun();
        Assert.Equal("", GetArcherName());

        WriteSaveJson(SavedJsonWith("archerName", "\"Robin\""));
        LoadFromFile(Gears, Items, Skills, Raids);

        Assert.Equal("", GetArcherName());
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_missing_ones_leave_empty_values()
    {
        WriteSaveJson("""{"someFutureKey":{"a":[1,2]},"currentGold":77,"year":2030,"month":1,"day":2,"SSyear":1,"SSmonth":1,"SSday":1,"SByear":1,"SBmonth":1,"SBday":1,"Wyear":1,"Wmonth":1,"Wday":1}""");

        LoadFromFile(Gears, Items, Skills, Raids);

        Assert.Equal((77, 0, "", false), (GetGold(), GetCrystalsAmount(), GetWarriorName(), firstBoot));
        Assert.Equal(new DateTime(2030, 1, 2), startFarmDateTime);
        Assert.Equal((6, 1), (farmZonesUnlocked, tierUnlocked));
        Assert.False(GetMainQuestData()!.isReal);
    }

    [Fact]
    public void A_missing_key_inside_a_nested_record_leaves_a_default_record()
    {
        WriteSaveJson(WithValidDates("""{"gearInInventory":[{"gearType":0,"listIndex":3}],"questDatas":[{"isReal":true}]}"""));

        LoadFromFile(Gears, Items, Skills, Raids);

        var gear = Assert.Single(gearInInventory);
        Assert.Equal((GemData.GemType.NONE, GemData.GemType.NONE), (gear.firstGemSlot?.gemType, gear.secondGemSlot?.gemType));
        foreach (var quest in new[] { Assert.Single(questDatas), GetMainQuestData()! })
        {
            foreach (var reward in new[] { quest.gearReward1, quest.gearReward2, quest.gearReward3 })
            {
                Assert.Equal(Gear.Type.NONE, reward?.gearType);
                Assert.Equal(GemData.GemType.NONE, reward!.firstGemSlot?.gemType);
            }
        }
    }

    [Fact]
    public void Saving_is_skipped_while_disabled_or_before_start_up_has_finished()
    {
        AddGold(5);
        Assert.False(SaveToFile());
        Assert.False(File.Exists(SavePath));

        AllowSaving();
        disableSaving = true;
        AddTimeWarpTickets(1);
        Assert.False(File.Exists(SavePath));

        disableSaving = false;
        AddTimeWarpTickets(1);
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void No_file_leaves_the_store_as_it_is()
    {
        AddGold(123);

        LoadFromFile(Gears, Items, Skills, Raids);

        Assert.Equal(123, GetGold());
        Assert.False(loadedFromFile);
    }

    private void FillEveryMember()
    {
        for (var i = 0; i < 30; i++)
            itemsInInventoryAmounts[i] = 100 + i;
        AddGem(new GemData(new Gem { gemType = GemData.GemType.EVA, gemLevel = 6 }));
        AddGem(new GemData(socket: true));
        firstBoot = false;
        tutorialPartsDone = 3;
        enable60fps = true;
        SetWarriorName("Wren");
        SetArcherName("Ash");
        SetMageName("Mira");
        SetPriestName("Pell");
        SetAssassinName("Shade \"the\" Quick\\");
        for (var i = 0; i < 6; i++)
            soulUpgradeLevels[i] = 10 + i;
        double[] multipliers = [1.1, 1.0 / 3.0, 2.5, 1e-7, 12345.678901234567, 1.05];
        multipliers.CopyTo(soulMultipliers, 0);
        currentExp = 0.1f;
        currentExpLevel = 9;
        currentGold = 2_000_000_001;
        currentSlayerPoints = 31;
        currentSouls = 32;
        currentCrystals = -33;
        accumulatedExp = 9_000_000_000_001;
        accumulatedGold = 9_000_000_000_002;
        var socketed = new GearData(Gears[45], randomize: true);
        socketed.firstGemSlot = new GemData(new Gem { gemType = GemData.GemType.ACC, gemLevel = 3 });
        AddGear(socketed);
        AddGear(new GearData { listIndex = 6, name = "Ring of Sacrifice", gearType = Gear.Type.Ring, critDamage = 30, damageReduction = -20, ringSlot = GearData.RingSlot.LEFT });
        AddPlayerGear(Heroes.Player.ClassType.Warrior, new GearData(Gears[10], randomize: false));
        AddPlayerGear(Heroes.Player.ClassType.Archer, new GearData(Gears[14], randomize: false));
        AddPlayerGear(Heroes.Player.ClassType.Mage, new GearData(Gears[12], randomize: false));
        AddPlayerGear(Heroes.Player.ClassType.Priest, new GearData(Gears[13], randomize: false));
        AddPlayerGear(Heroes.Player.ClassType.Assassin, new GearData(Gears[11], randomize: false));
        AddPlayerSkill(Heroes.Player.ClassType.Warrior, Skills[1], 0);
        AddPlayerSkill(Heroes.Player.ClassType.Warrior, Skills[17], 7);
        AddPlayerSkill(Heroes.Player.ClassType.Archer, Skills[2], 1);
        AddPlayerSkill(Heroes.Player.ClassType.Mage, Skills[3], 2);
        AddPlayerSkill(Heroes.Player.ClassType.Priest, Skills[4], 3);
        AddPlayerSkill(Heroes.Player.ClassType.Assassin, Skills[5], 4);
        AddSkill(Skills[6]);
        AddSkill(Skills[6]);
        SetSkillsInShop([Skills[40], Skills[41]]);
        SetPurchasedInShop(1, true);
        startDateTimeSkillShop = new DateTime(2030, 6, 7, 8, 9, 10).AddTicks(1);
        totalGearsMelted = 34;
        neverRefreshed = true;
        farmZoneTutorialDone = true;
        homeTutorialDone = true;
        farmZoneNumber = 25;
        timeWarpTicketAmount = 36;
        startFarmDateTime = FarmStart;
        consDatas = [new ConsumableData("Potion 0") { amountInInv = 37, level = 38 }, new ConsumableData("Potion 1")];
        AddQuestData(new QuestData
        {
            questType = QuestData.QuestType.Challenge,
            questGoal = QuestData.QuestGoal.TimeAttack,
            reqAmount = 39,
            progressAmount = 5_000_000_000,
            goldRewardAmount = 40,
            item1rewardAmount = 41,
            item2rewardAmount = 42,
            item3rewardAmount = 43,
            tier = 4,
            initialAmount = 44,
            currentAmount = 45,
            questComplete = true,
            isReal = true,
            item1Index = 1,
            item2Index = 2,
            item3Index = 3,
            raidArrayID = 31,
        });
        SetMainQuestData(new QuestData { questType = QuestData.QuestType.MainQuest, isReal = true, mainQuestComplete = true, gearReward1 = new GearData(Gears[20], randomize: false) });
        craftedGearPerTier[10] = 46;
        mainQuestNr = 47;
        mainQuestRaidNr = 48;
        tierUnlocked = 7;
        challengeSeconds = 49;
        challengeRaidName = "Crypt of Ash";
        challengeCompleted = true;
        bossKillsPerTier[0] = 50;
        bossKillsPerRaid[31] = 51;
        achievementLevels[7] = 5;
        soulSacrificeAmount = 52;
        totalQuestsCompleted = 53;
        totalItemsCollected = -54;
        totalConsumablesUsed = 55;
        artifactActive = 9;
        farmZonesUnlocked = 12;
        startDateTimeSandbag = new DateTime(2029, 2, 28, 0, 0, 0);
        timesCollectable = 2;
        startDateTimeWell = new DateTime(2032, 12, 31, 23, 59, 58).AddMilliseconds(999);
        SaveNow();
    }

    /// <summary>The JSON of a saved new store with one member replaced by <paramref name="stored"/>.</summary>
    private string SavedJsonWith(string key, string stored)
    {
        SaveNow();
        var json = System.Text.Json.Nodes.JsonNode.Parse(ReadSaveJson())!.AsObject();
        json[key] = System.Text.Json.Nodes.JsonNode.Parse(stored);
        return json.ToJsonString();
    }

    private static string Show(string key) => key switch
    {
        "achievementLevels" => string.Join(",", achievementLevels),
        "itemsInInventoryAmounts" => string.Join(",", itemsInInventoryAmounts),
        "bossKillsPerTier" => string.Join(",", bossKillsPerTier),
        "craftedGearPerTier" => string.Join(",", craftedGearPerTier),
        "bossKillsPerRaid" => string.Join(",", bossKillsPerRaid),
        "purchasedInShop" => string.Join(",", purchasedInShop),
        "farmZonesUnlocked" => farmZonesUnlocked.ToString(),
        "tierUnlocked" => tierUnlocked.ToString(),
        "farmZoneNumber" => farmZoneNumber.ToString(),
        "consumableDatas" => string.Join(",", consDatas.Select(c => $"{c.consumableName}:{c.amountInInv}:{c.level}")),
        "warriorSkillIndexes" => string.Join(",", warriorSkills.Select(s => s?.name ?? "-")),
        "soulUpgradeLevels" => string.Join(",", soulUpgradeLevels),
        "soulMultipliers" => string.Join(",", soulMultipliers),
        _ => throw new ArgumentException(key),
    };

    private static string Json(GameData data) => System.Text.Encoding.UTF8.GetString(GameDataWriter.ToUtf8(data));

    private static string GoldenFolder([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "Golden");
}
