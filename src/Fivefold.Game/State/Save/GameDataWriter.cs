/*
 * Turns a save record into UTF-8 JSON by spelling out each property by hand, without reflection,
 * so a member that has no line here is absent from the output. ToUtf8 sets up the buffer and the
 * writer, and Write walks the record from top to bottom, handing lists and nested records to the
 * private helpers. The nesting runs quest to gear to gem, and each of those helpers replaces a
 * null record with a default one. The default gem, gear and quest are the only record instances
 * shared between calls, and they are only read here.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Fivefold.Game.Quests;

namespace Fivefold.Game.State;

/// <summary>Writes a <see cref="GameData"/> as compact JSON: every member under its own name in declaration
/// order, enumerations as numbers, absent records as default records. Floats and doubles are written in their
/// shortest form that reads back to the same value.</summary>
public static class GameDataWriter
{
    /// <summary>
    /// Validation stays at its default, which is on, so a writer built with these options throws
    /// InvalidOperationException when a property name or a closing bracket comes at the wrong
    /// place.
    /// </summary>
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = false,
        // The text is scrambled and never embedded in a page, so readable names beat HTML-safe escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// One instance stands in for every null gem, which saves an allocation for each empty slot.
    /// Nothing may modify it, or later saves would write the changed values for null gems. The same
    /// holds for the two defaults below.
    /// </summary>
    private static readonly GemData DefaultGem = new();
    private static readonly GearData DefaultGear = new();
    private static readonly QuestData DefaultQuest = new();

    /// <summary>
    /// Returns a fresh array that the caller owns. If Write throws, the exception passes through
    /// and the partly filled buffer is dropped, so no truncated JSON is returned.
    /// </summary>
    public static byte[] ToUtf8(GameData data)
    {
        // The 65,536 bytes are a starting capacity, not a limit: the buffer grows when a record
        // needs more.
        var buffer = new ArrayBufferWriter<byte>(64 * 1024);
        // The writer holds output back until it is flushed, and disposing it does that. The using
        // must therefore end before WrittenSpan is read, or the end of the JSON would be missing.
        using (var json = new Utf8JsonWriter(buffer, Options))
            Write(json, data);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes one complete object at the writer's current position and neither flushes nor disposes
    /// the writer, so that stays with the caller. The property names are literals, so renaming a
    /// member in C# does not rename it in the JSON. Collections have no null fallback: a null one
    /// throws NullReferenceException partway through, with the earlier properties already written.
    /// </summary>
    public static void Write(Utf8JsonWriter json, GameData d)
    {
        json.WriteStartObject();
        json.WriteBoolean("firstBoot"u8, d.firstBoot);
        json.WriteBoolean("neverRefreshed"u8, d.neverRefreshed);
        json.WriteBoolean("farmZoneTutorialDone"u8, d.farmZoneTutorialDone);
        json.WriteBoolean("homeTutorialDone"u8, d.homeTutorialDone);
        json.WriteNumber("currentExp"u8, d.currentExp);
        json.WriteNumber("currentExpLevel"u8, d.currentExpLevel);
        json.WriteNumber("currentGold"u8, d.currentGold);
        json.WriteNumber("currentSlayerPoints"u8, d.currentSlayerPoints);
        json.WriteNumber("currentSouls"u8, d.currentSouls);
        json.WriteNumber("currentCrystals"u8, d.currentCrystals);
        json.WriteNumber("timeWarpTicketAmount"u8, d.timeWarpTicketAmount);
        json.WriteNumber("farmZoneNumber"u8, d.farmZoneNumber);
        json.WriteNumber("tierUnlocked"u8, d.tierUnlocked);
        json.WriteNumber("mainQuestNr"u8, d.mainQuestNr);
        json.WriteNumber("mainQuestRaidNr"u8, d.mainQuestRaidNr);
        json.WriteNumber("activeArtifactNr"u8, d.activeArtifactNr);
        json.WriteNumber("farmZonesUnlocked"u8, d.farmZonesUnlocked);
        json.WriteNumber("timesCollectable"u8, d.timesCollectable);
        json.WriteNumber("accumulatedGold"u8, d.accumulatedGold);
        json.WriteNumber("accumulatedExp"u8, d.accumulatedExp);
        json.WriteBoolean("challengeCompleted"u8, d.challengeCompleted);
        // A null string here is written as JSON null, unlike the gear and consumable names, which
        // fall back to an empty string. The five character names further down behave the same way.
        json.WriteString("challengeRaidName"u8, d.challengeRaidName);
        json.WriteNumber("challengeSeconds"u8, d.challengeSeconds);
        WriteGearList(json, "gearInInventory"u8, d.gearInInventory);
        WriteInts(json, "itemsInInventoryAmounts"u8, d.itemsInInventoryAmounts);
        json.WriteStartArray("gemsInInvAmounts"u8);
        // A null entry still yields an object, so positions are kept: gem, null, gem becomes three
        // objects with the default in the middle.
        foreach (var gem in d.gemsInInvAmounts)
            WriteGem(json, gem);
        json.WriteEndArray();
        WriteInts(json, "skillsInInventoryIndexes"u8, d.skillsInInventoryIndexes);
        WriteInts(json, "skillsInShopIndexes"u8, d.skillsInShopIndexes);
        WriteGearList(json, "warriorGear"u8, d.warriorGear);
        WriteGearList(json, "priestGear"u8, d.priestGear);
        WriteGearList(json, "assassinGear"u8, d.assassinGear);
        WriteGearList(json, "archerGear"u8, d.archerGear);
        WriteGearList(json, "mageGear"u8, d.mageGear);
        WriteInts(json, "warriorSkillIndexes"u8, d.warriorSkillIndexes);
        WriteInts(json, "priestSkillIndexes"u8, d.priestSkillIndexes);
        WriteInts(json, "assassinSkillIndexes"u8, d.assassinSkillIndexes);
        WriteInts(json, "archerSkillIndexes"u8, d.archerSkillIndexes);
        WriteInts(json, "mageSkillIndexes"u8, d.mageSkillIndexes);
        WriteInts(json, "bossKillsPerTier"u8, d.bossKillsPerTier);
        WriteInts(json, "bossKillsPerRaid"u8, d.bossKillsPerRaid);
        WriteInts(json, "craftedGearPerTier"u8, d.craftedGearPerTier);
        WriteInts(json, "soulUpgradeLevels"u8, d.soulUpgradeLevels);
        json.WriteStartArray("soulMultipliers"u8);
        // If these are floating-point values, each must be finite, because the JSON writer throws
        // ArgumentException for NaN and infinity.
        foreach (var multiplier in d.soulMultipliers)
            json.WriteNumberValue(multiplier);
        json.WriteEndArray();
        json.WriteStartArray("purchasedInShop"u8);
        foreach (var purchased in d.purchasedInShop)
            json.WriteBooleanValue(purchased);
        json.WriteEndArray();
        json.WriteStartArray("questDatas"u8);
        foreach (var quest in d.questDatas)
            WriteQuest(json, quest);
        json.WriteEndArray();
        json.WritePropertyName("mainQuestData"u8);
        WriteQuest(json, d.mainQuestData);
        json.WriteStartArray("consumableDatas"u8);
        foreach (var consumable in d.consumableDatas)
            WriteConsumable(json, consumable);
        json.WriteEndArray();
        // Four groups of six date and time parts follow, told apart only by their prefix: none,
        // SS, SB and W. Each part is written as it stands, with no check that a group forms a
        // valid date.
        json.WriteNumber("year"u8, d.year);
        json.WriteNumber("month"u8, d.month);
        json.WriteNumber("day"u8, d.day);
        json.WriteNumber("hour"u8, d.hour);
        json.WriteNumber("minute"u8, d.minute);
        json.WriteNumber("second"u8, d.second);
        json.WriteNumber("SSyear"u8, d.SSyear);
        json.WriteNumber("SSmonth"u8, d.SSmonth);
        json.WriteNumber("SSday"u8, d.SSday);
        json.WriteNumber("SShour"u8, d.SShour);
        json.WriteNumber("SSminute"u8, d.SSminute);
        json.WriteNumber("SSsecond"u8, d.SSsecond);
        json.WriteNumber("SByear"u8, d.SByear);
        json.WriteNumber("SBmonth"u8, d.SBmonth);
        json.WriteNumber("SBday"u8, d.SBday);
        json.WriteNumber("SBhour"u8, d.SBhour);
        json.WriteNumber("SBminute"u8, d.SBminute);
        json.WriteNumber("SBsecond"u8, d.SBsecond);
        json.WriteNumber("Wyear"u8, d.Wyear);
        json.WriteNumber("Wmonth"u8, d.Wmonth);
        json.WriteNumber("Wday"u8, d.Wday);
        json.WriteNumber("Whour"u8, d.Whour);
        json.WriteNumber("Wminute"u8, d.Wminute);
        json.WriteNumber("Wsecond"u8, d.Wsecond);
        json.WriteNumber("totalGearsMelted"u8, d.totalGearsMelted);
        json.WriteNumber("soulSacrificeAmount"u8, d.soulSacrificeAmount);
        json.WriteNumber("totalQuestsCompleted"u8, d.totalQuestsCompleted);
        json.WriteNumber("totalItemsCollected"u8, d.totalItemsCollected);
        json.WriteNumber("totalConsumablesUsed"u8, d.totalConsumablesUsed);
        WriteInts(json, "achievementLevels"u8, d.achievementLevels);
        json.WriteString("warriorName"u8, d.warriorName);
        json.WriteString("archerName"u8, d.archerName);
        json.WriteString("priestName"u8, d.priestName);
        json.WriteString("mageName"u8, d.mageName);
        json.WriteString("assassinName"u8, d.assassinName);
        json.WriteNumber("tutorialPartsDone"u8, d.tutorialPartsDone);
        json.WriteBoolean("enable60fps"u8, d.enable60fps);
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes a named array in list order. The values 3, 0, 7 become [3,0,7], and an empty list
    /// becomes [] rather than being left out.
    /// </summary>
    private static void WriteInts(Utf8JsonWriter json, ReadOnlySpan<byte> name, List<int> values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
            json.WriteNumberValue(value);
        json.WriteEndArray();
    }

    /// <summary>
    /// Keeps one object per list entry, null entries included, so an item's index in the JSON
    /// equals its index in the list.
    /// </summary>
    private static void WriteGearList(Utf8JsonWriter json, ReadOnlySpan<byte> name, List<GearData> gear)
    {
        json.WriteStartArray(name);
        foreach (var piece in gear)
            WriteGear(json, piece);
        json.WriteEndArray();
    }

    /// <summary>
    /// Writes the value only, not a name, so it serves both as an array element and after
    /// WritePropertyName.
    /// </summary>
    private static void WriteGear(Utf8JsonWriter json, GearData? gear)
    {
        var g = gear ?? DefaultGear;
        json.WriteStartObject();
        json.WriteNumber("listIndex"u8, g.listIndex);
        // This fallback is separate from the one for a missing record: a gear that exists but has
        // no name also gets an empty string.
        json.WriteString("name"u8, g.name ?? "");
        // The writer has no overload for enumerations, hence the cast. The stored number is the
        // member's underlying value, so renumbering or reordering the enumeration changes what
        // existing saves mean.
        json.WriteNumber("gearType"u8, (int)g.gearType);
        json.WriteStartArray("classTypes"u8);
        // classTypes has no fallback, so it must be non-null in real gear and in the default gear
        // alike.
        foreach (var classType in g.classTypes)
            json.WriteNumberValue((int)classType);
        json.WriteEndArray();
        json.WriteNumber("rarity"u8, (int)g.rarity);
        json.WriteNumber("ringSlot"u8, (int)g.ringSlot);
        json.WriteNumber("tier"u8, g.tier);
        json.WriteNumber("physicalAttack"u8, g.physicalAttack);
        json.WriteNumber("magicalAttack"u8, g.magicalAttack);
        json.WriteNumber("critChance"u8, g.critChance);
        json.WriteNumber("critDamage"u8, g.critDamage);
        json.WriteNumber("accuracy"u8, g.accuracy);
        json.WriteNumber("attackSpeed"u8, g.attackSpeed);
        json.WriteNumber("health"u8, g.health);
        json.WriteNumber("mana"u8, g.mana);
        json.WriteNumber("armor"u8, g.armor);
        json.WriteNumber("magicResist"u8, g.magicResist);
        json.WriteNumber("evasion"u8, g.evasion);
        json.WriteNumber("movementSpeed"u8, g.movementSpeed);
        json.WriteNumber("damageReduction"u8, g.damageReduction);
        json.WriteBoolean("randomize"u8, g.randomize);
        // A property name must be followed at once by its value, which here is the object WriteGem
        // opens. An empty slot is written as a default gem, so both slot objects are present in
        // every gear.
        json.WritePropertyName("firstGemSlot"u8);
        WriteGem(json, g.firstGemSlot);
        json.WritePropertyName("secondGemSlot"u8);
        WriteGem(json, g.secondGemSlot);
        json.WriteEndObject();
    }

    /// <summary>
    /// Like WriteGear, emits a bare object, used for the inventory array and for both gem slots of
    /// a gear.
    /// </summary>
    private static void WriteGem(Utf8JsonWriter json, GemData? gem)
    {
        var g = gem ?? DefaultGem;
        json.WriteStartObject();
        json.WriteNumber("spriteIndex"u8, g.spriteIndex);
        json.WriteNumber("gemType"u8, (int)g.gemType);
        json.WriteNumber("gemLevel"u8, g.gemLevel);
        json.WriteEndObject();
    }

    /// <summary>
    /// Shared by the questDatas array and the single mainQuestData property, so a field added here
    /// appears in both.
    /// </summary>
    private static void WriteQuest(Utf8JsonWriter json, QuestData? quest)
    {
        var q = quest ?? DefaultQuest;
        json.WriteStartObject();
        json.WriteNumber("questType"u8, (int)q.questType);
        json.WriteNumber("questGoal"u8, (int)q.questGoal);
        json.WriteNumber("reqAmount"u8, q.reqAmount);
        json.WriteNumber("progressAmount"u8, q.progressAmount);
        json.WriteNumber("goldRewardAmount"u8, q.goldRewardAmount);
        json.WriteNumber("item1rewardAmount"u8, q.item1rewardAmount);
        json.WriteNumber("item2rewardAmount"u8, q.item2rewardAmount);
        json.WriteNumber("item3rewardAmount"u8, q.item3rewardAmount);
        json.WriteNumber("tier"u8, q.tier);
        json.WriteNumber("initialAmount"u8, q.initialAmount);
        json.WriteNumber("currentAmount"u8, q.currentAmount);
        json.WriteBoolean("questComplete"u8, q.questComplete);
        json.WriteBoolean("isReal"u8, q.isReal);
        json.WriteBoolean("mainQuestComplete"u8, q.mainQuestComplete);
        // Null rewards are expanded as well, so each quest carries three gear objects with two
        // gems apiece, six gems in all, even when it rewards no gear.
        json.WritePropertyName("gearReward1"u8);
        WriteGear(json, q.gearReward1);
        json.WritePropertyName("gearReward2"u8);
        WriteGear(json, q.gearReward2);
        json.WritePropertyName("gearReward3"u8);
        WriteGear(json, q.gearReward3);
        json.WriteNumber("item1Index"u8, q.item1Index);
        json.WriteNumber("item2Index"u8, q.item2Index);
        json.WriteNumber("item3Index"u8, q.item3Index);
        json.WriteNumber("raidArrayID"u8, q.raidArrayID);
        json.WriteEndObject();
    }

    private static void WriteConsumable(Utf8JsonWriter json, ConsumableData? consumable)
    {
        // The fallback is created on the spot, and only when the entry is null, instead of coming
        // from a shared instance.
        var c = consumable ?? new ConsumableData();
        json.WriteStartObject();
        json.WriteNumber("amountInInv"u8, c.amountInInv);
        json.WriteNumber("level"u8, c.level);
        json.WriteString("consumableName"u8, c.consumableName ?? "");
        json.WriteEndObject();
    }
}
