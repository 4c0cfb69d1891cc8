/*
 * Parses the bytes into a JSON document and walks it recursively into a save record. ReadRecord
 * and List do the walking; a member method per record type picks the field for each key, and small
 * readers such as Int and Text check and convert the single values. A value that does not fit
 * raises the private Mismatch, which gains one path step at each level it passes on the way out,
 * until Read turns it into a SaveFileException. The four date-times are not read, only their
 * calendar parts, so RebuildDateTimes has to be called on the result before they are used.
 */
using System.Text.Json;
using Fivefold.Game.Heroes;
using Fivefold.Game.Quests;

namespace Fivefold.Game.State;

/// <summary>Reads a <see cref="GameData"/> from JSON. Keys may come in any order; unknown keys are ignored; a
/// missing key or a null leaves the member at its empty value, a record at its default record, at every depth. A
/// value of the wrong kind, a number outside its type, a text with a broken character and an enumeration value the
/// game does not know are refused with a <see cref="SaveFileException"/> that names the place; so is anything
/// else the JSON reader cannot make sense of.</summary>
public static class GameDataReader
{
    /// <summary>
    /// The deepest nesting the record itself needs is 5: root, questDatas list, quest, gear reward,
    /// gem slot. The limit also covers unknown keys, so a file nested deeper than 16 is refused
    /// while parsing, even where the content would have been ignored.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    /// <summary>
    /// Either returns a complete record or throws; a half-filled one never gets out, because it is
    /// only returned after the last key has been read.
    /// </summary>
    public static GameData Read(ReadOnlyMemory<byte> utf8)
    {
        JsonDocument document;
        try
        {
            // Checks the syntax of the whole text before any member is filled. The document reads
            // from the caller's memory instead of a copy, so the bytes must not change until this
            // method returns.
            document = JsonDocument.Parse(utf8, Options);
        }
        catch (JsonException e)
        {
            throw new SaveFileException($"the text is not a save record: {e.Message}", e);
        }
        // Elements are views into the document and become invalid once it is disposed, so all
        // reading happens inside this block. The finished record holds only numbers, texts and
        // lists of its own.
        using (document)
        {
            try
            {
                // A root that is not an object, such as null or a list, is refused here; unlike
                // nested records, a null root does not stand for a default record.
                return ReadRecord(document.RootElement, new GameData(), Member);
            }
            catch (Mismatch m)
            {
                // By now the message holds the full path, for example
                // "gearInInventory[3].firstGemSlot.gemType is 10, which is no GemType the game
                // knows".
                throw new SaveFileException(m.Message);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
            {
                // A key with a broken character cannot even be named; the JSON reader's own words are all there is.
                throw new SaveFileException($"the text is not a save record: {e.Message}", e);
            }
        }
    }

    /// <summary>
    /// Each key equals the name of the GameData field it fills. A field added to the record needs a
    /// case here too, otherwise its key counts as unknown and the saved value is silently dropped
    /// on load.
    /// </summary>
    private static void Member(GameData d, JsonProperty p)
    {
        var v = p.Value;
        // The match is case-sensitive and there is no default arm, so the value under an unknown
        // key is not checked at all. When a key occurs twice, the later one wins; a repeated list
        // or nested record replaces the earlier one whole and is not merged with it.
        switch (p.Name)
        {
            case "firstBoot": d.firstBoot = Bool(v); break;
            case "neverRefreshed": d.neverRefreshed = Bool(v); break;
            case "farmZoneTutorialDone": d.farmZoneTutorialDone = Bool(v); break;
            case "homeTutorialDone": d.homeTutorialDone = Bool(v); break;
            case "currentExp": d.currentExp = Float(v); break;
            case "currentExpLevel": d.currentExpLevel = Int(v); break;
            case "currentGold": d.currentGold = Int(v); break;
            case "currentSlayerPoints": d.currentSlayerPoints = Int(v); break;
            case "currentSouls": d.currentSouls = Int(v); break;
            case "currentCrystals": d.currentCrystals = Int(v); break;
            case "timeWarpTicketAmount": d.timeWarpTicketAmount = Int(v); break;
            case "farmZoneNumber": d.farmZoneNumber = Int(v); break;
            case "tierUnlocked": d.tierUnlocked = Int(v); break;
            case "mainQuestNr": d.mainQuestNr = Int(v); break;
            case "mainQuestRaidNr": d.mainQuestRaidNr = Int(v); break;
            case "activeArtifactNr": d.activeArtifactNr = Int(v); break;
            case "farmZonesUnlocked": d.farmZonesUnlocked = Int(v); break;
            case "timesCollectable": d.timesCollectable = Int(v); break;
            case "accumulatedGold": d.accumulatedGold = Long(v); break;
            case "accumulatedExp": d.accumulatedExp = Long(v); break;
            case "challengeCompleted": d.challengeCompleted = Bool(v); break;
            case "challengeRaidName": d.challengeRaidName = Text(v); break;
            case "challengeSeconds": d.challengeSeconds = Int(v); break;
            case "gearInInventory": d.gearInInventory = List(v, Gear); break;
            case "itemsInInventoryAmounts": d.itemsInInventoryAmounts = List(v, Int); break;
            // Despite the key's name these are gem records, one per entry, not amounts.
            case "gemsInInvAmounts": d.gemsInInvAmounts = List(v, Gem); break;
            case "skillsInInventoryIndexes": d.skillsInInventoryIndexes = List(v, Int); break;
            case "skillsInShopIndexes": d.skillsInShopIndexes = List(v, Int); break;
            case "warriorGear": d.warriorGear = List(v, Gear); break;
            case "priestGear": d.priestGear = List(v, Gear); break;
            case "assassinGear": d.assassinGear = List(v, Gear); break;
            case "archerGear": d.archerGear = List(v, Gear); break;
            case "mageGear": d.mageGear = List(v, Gear); break;
            case "warriorSkillIndexes": d.warriorSkillIndexes = List(v, Int); break;
            case "priestSkillIndexes": d.priestSkillIndexes = List(v, Int); break;
            case "assassinSkillIndexes": d.assassinSkillIndexes = List(v, Int); break;
            case "archerSkillIndexes": d.archerSkillIndexes = List(v, Int); break;
            case "mageSkillIndexes": d.mageSkillIndexes = List(v, Int); break;
            case "bossKillsPerTier": d.bossKillsPerTier = List(v, Int); break;
            case "bossKillsPerRaid": d.bossKillsPerRaid = List(v, Int); break;
            case "craftedGearPerTier": d.craftedGearPerTier = List(v, Int); break;
            case "soulUpgradeLevels": d.soulUpgradeLevels = List(v, Int); break;
            case "soulMultipliers": d.soulMultipliers = List(v, Double); break;
            case "purchasedInShop": d.purchasedInShop = List(v, Bool); break;
            case "questDatas": d.questDatas = List(v, Quest); break;
            case "mainQuestData": d.mainQuestData = Quest(v); break;
            case "consumableDatas": d.consumableDatas = List(v, Consumable); break;
            // Only the number type is checked for the date parts, here and in the three groups
            // below. Month 13 passes and is refused later by RebuildDateTimes, and so is a missing
            // year, which stays 0.
            case "year": d.year = Int(v); break;
            case "month": d.month = Int(v); break;
            case "day": d.day = Int(v); break;
            case "hour": d.hour = Int(v); break;
            case "minute": d.minute = Int(v); break;
            case "second": d.second = Int(v); break;
            case "SSyear": d.SSyear = Int(v); break;
            case "SSmonth": d.SSmonth = Int(v); break;
            case "SSday": d.SSday = Int(v); break;
            case "SShour": d.SShour = Int(v); break;
            case "SSminute": d.SSminute = Int(v); break;
            case "SSsecond": d.SSsecond = Int(v); break;
            case "SByear": d.SByear = Int(v); break;
            case "SBmonth": d.SBmonth = Int(v); break;
            case "SBday": d.SBday = Int(v); break;
            case "SBhour": d.SBhour = Int(v); break;
            case "SBminute": d.SBminute = Int(v); break;
            case "SBsecond": d.SBsecond = Int(v); break;
            case "Wyear": d.Wyear = Int(v); break;
            case "Wmonth": d.Wmonth = Int(v); break;
            case "Wday": d.Wday = Int(v); break;
            case "Whour": d.Whour = Int(v); break;
            case "Wminute": d.Wminute = Int(v); break;
            case "Wsecond": d.Wsecond = Int(v); break;
            case "totalGearsMelted": d.totalGearsMelted = Int(v); break;
            case "soulSacrificeAmount": d.soulSacrificeAmount = Int(v); break;
            case "totalQuestsCompleted": d.totalQuestsCompleted = Int(v); break;
            case "totalItemsCollected": d.totalItemsCollected = Int(v); break;
            case "totalConsumablesUsed": d.totalConsumablesUsed = Int(v); break;
            case "achievementLevels": d.achievementLevels = List(v, Int); break;
            case "warriorName": d.warriorName = Text(v); break;
            case "archerName": d.archerName = Text(v); break;
            case "priestName": d.priestName = Text(v); break;
            case "mageName": d.mageName = Text(v); break;
            case "assassinName": d.assassinName = Text(v); break;
            case "tutorialPartsDone": d.tutorialPartsDone = Int(v); break;
            case "enable60fps": d.enable60fps = Bool(v); break;
        }
    }

    /// <summary>
    /// Starts from the default gear rather than a bare record, so that a file without gem slot keys
    /// still yields two slots holding a no-socket gem instead of null.
    /// </summary>
    private static GearData Gear(JsonElement e) =>
        e.ValueKind == JsonValueKind.Null ? DefaultRecords.Gear() : ReadRecord(e, DefaultRecords.Gear(), GearMember);

    private static void GearMember(GearData g, JsonProperty p)
    {
        var v = p.Value;
        switch (p.Name)
        {
            case "listIndex": g.listIndex = Int(v); break;
            case "name": g.name = Text(v); break;
            case "gearType": g.gearType = Known<Gear.Type>(v); break;
            // Each entry is checked on its own, so one unknown class refuses the file with its
            // index in the path. A null gives an empty collection.
            case "classTypes": g.classTypes = [.. List(v, Known<Player.ClassType>)]; break;
            case "rarity": g.rarity = Known<Gear.Rarity>(v); break;
            case "ringSlot": g.ringSlot = Known<GearData.RingSlot>(v); break;
            case "tier": g.tier = Int(v); break;
            case "physicalAttack": g.physicalAttack = Int(v); break;
            case "magicalAttack": g.magicalAttack = Int(v); break;
            case "critChance": g.critChance = Int(v); break;
            case "critDamage": g.critDamage = Int(v); break;
            case "accuracy": g.accuracy = Int(v); break;
            case "attackSpeed": g.attackSpeed = Int(v); break;
            case "health": g.health = Int(v); break;
            case "mana": g.mana = Int(v); break;
            case "armor": g.armor = Int(v); break;
            case "magicResist": g.magicResist = Int(v); break;
            case "evasion": g.evasion = Int(v); break;
            case "movementSpeed": g.movementSpeed = Int(v); break;
            case "damageReduction": g.damageReduction = Int(v); break;
            case "randomize": g.randomize = Bool(v); break;
            case "firstGemSlot": g.firstGemSlot = Gem(v); break;
            case "secondGemSlot": g.secondGemSlot = Gem(v); break;
        }
    }

    /// <summary>
    /// Starting from a new GemData means that an object without keys reads as no socket: type NONE,
    /// level 1, picture 0.
    /// </summary>
    private static GemData Gem(JsonElement e) => e.ValueKind == JsonValueKind.Null ? new GemData() : ReadRecord(e, new GemData(), GemMember);

    /// <summary>
    /// Level and picture number are taken as stored, without a range check and without deriving the
    /// picture from the type and level. A level outside 1 to 6 is accepted here and simply earns no
    /// bonus in GemTable.
    /// </summary>
    private static void GemMember(GemData g, JsonProperty p)
    {
        var v = p.Value;
        switch (p.Name)
        {
            case "spriteIndex": g.spriteIndex = Int(v); break;
            case "gemType": g.gemType = Known<GemData.GemType>(v); break;
            case "gemLevel": g.gemLevel = Int(v); break;
        }
    }

    /// <summary>
    /// The default quest already carries three default gear rewards, so a reward key that is
    /// missing leaves gear in place rather than null.
    /// </summary>
    private static QuestData Quest(JsonElement e) =>
        e.ValueKind == JsonValueKind.Null ? DefaultRecords.Quest() : ReadRecord(e, DefaultRecords.Quest(), QuestMember);

    private static void QuestMember(QuestData q, JsonProperty p)
    {
        var v = p.Value;
        switch (p.Name)
        {
            // Quest kinds and goals the game does not know are shown as a plain "Quest" without a text.
            case "questType": q.questType = (QuestData.QuestType)Int(v); break;
            // A plain cast, not Known: any 32-bit number is accepted, so code that switches on the
            // type or goal must cope with values the enumerations do not define.
            case "questGoal": q.questGoal = (QuestData.QuestGoal)Int(v); break;
            case "reqAmount": q.reqAmount = Int(v); break;
            // The progress, initial and current amounts are read as 64-bit numbers, whereas the
            // required amount must fit in 32 bits.
            case "progressAmount": q.progressAmount = Long(v); break;
            case "goldRewardAmount": q.goldRewardAmount = Int(v); break;
            case "item1rewardAmount": q.item1rewardAmount = Int(v); break;
            case "item2rewardAmount": q.item2rewardAmount = Int(v); break;
            case "item3rewardAmount": q.item3rewardAmount = Int(v); break;
            case "tier": q.tier = Int(v); break;
            case "initialAmount": q.initialAmount = Long(v); break;
            case "currentAmount": q.currentAmount = Long(v); break;
            case "questComplete": q.questComplete = Bool(v); break;
            case "isReal": q.isReal = Bool(v); break;
            case "mainQuestComplete": q.mainQuestComplete = Bool(v); break;
            case "gearReward1": q.gearReward1 = Gear(v); break;
            case "gearReward2": q.gearReward2 = Gear(v); break;
            case "gearReward3": q.gearReward3 = Gear(v); break;
            case "item1Index": q.item1Index = Int(v); break;
            case "item2Index": q.item2Index = Int(v); break;
            case "item3Index": q.item3Index = Int(v); break;
            case "raidArrayID": q.raidArrayID = Int(v); break;
        }
    }

    private static ConsumableData Consumable(JsonElement e) =>
        e.ValueKind == JsonValueKind.Null ? new ConsumableData() : ReadRecord(e, new ConsumableData(), ConsumableMember);

    private static void ConsumableMember(ConsumableData c, JsonProperty p)
    {
        var v = p.Value;
        switch (p.Name)
        {
            case "amountInInv": c.amountInInv = Int(v); break;
            case "level": c.level = Int(v); break;
            case "consumableName": c.consumableName = Text(v); break;
        }
    }

    /// <summary>
    /// Fills the record passed in and returns that same object. The caller decides through it what
    /// absent keys mean, since members without a key keep the value they came with; it must
    /// therefore be a fresh record for each call.
    /// </summary>
    private static T ReadRecord<T>(JsonElement e, T record, Action<T, JsonProperty> member)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw new Mismatch($"is {Describe(e)}, not a record");
        foreach (var property in e.EnumerateObject())
        {
            try
            {
                member(record, property);
            }
            catch (Mismatch m)
            {
                // Adds this key in front of the path and throws on, so the innermost reader need
                // not know where it stands. Other exceptions pass through unchanged to Read.
                throw m.Under(property.Name);
            }
        }
        return record;
    }

    /// <summary>
    /// Each entry goes through the given reader, which also decides what a null entry becomes.
    /// Nulls are not skipped, so positions hold: with Int, the entries 5, null, 7 become 5, 0, 7.
    /// This matters for lists where the position says what is counted, such as item amounts.
    /// </summary>
    private static List<T> List<T>(JsonElement e, Func<JsonElement, T> element)
    {
        // Yields a new empty list, never null, so code that loops over a member needs no null
        // check.
        if (e.ValueKind == JsonValueKind.Null)
            return [];
        if (e.ValueKind != JsonValueKind.Array)
            throw new Mismatch($"is {Describe(e)}, not a list");
        var list = new List<T>(e.GetArrayLength());
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            try
            {
                list.Add(element(item));
            }
            catch (Mismatch m)
            {
                throw m.Under(i);
            }
            // Reached only after the entry was read, so in the catch above i is still the
            // zero-based index of the failing entry.
            i++;
        }
        return list;
    }

    /// <summary>
    /// A number that does not fit fails the guard and falls to the last arm, as a text or a list
    /// does. So 1.5 and 2147483648 are refused, never rounded or wrapped.
    /// </summary>
    private static int Int(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => 0,
        JsonValueKind.Number when e.TryGetInt32(out var i) => i,
        _ => throw new Mismatch($"is {Describe(e)}, not a whole number that fits in 32 bits"),
    };

    private static long Long(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => 0,
        JsonValueKind.Number when e.TryGetInt64(out var l) => l,
        _ => throw new Mismatch($"is {Describe(e)}, not a whole number that fits in 64 bits"),
    };

    /// <summary>
    /// The finiteness test is needed because a number too large for the type can parse successfully
    /// as infinity: 1e39 is valid JSON but beyond single precision. Double guards against the same
    /// with, say, 1e400.
    /// </summary>
    private static float Float(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => 0f,
        JsonValueKind.Number when e.TryGetSingle(out var f) && float.IsFinite(f) => f,
        _ => throw new Mismatch($"is {Describe(e)}, not a number within single precision"),
    };

    private static double Double(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => 0.0,
        JsonValueKind.Number when e.TryGetDouble(out var d) && double.IsFinite(d) => d,
        _ => throw new Mismatch($"is {Describe(e)}, not a number within double precision"),
    };

    /// <summary>
    /// Strict about kind: the number 1 and the text "true" are both refused.
    /// </summary>
    private static bool Bool(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null or JsonValueKind.False => false,
        JsonValueKind.True => true,
        _ => throw new Mismatch($"is {Describe(e)}, not true or false"),
    };

    private static string Text(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => "",
        JsonValueKind.String => Decoded(e),
        _ => throw new Mismatch($"is {Describe(e)}, not a text"),
    };

    private static string Decoded(JsonElement e)
    {
        try
        {
            return e.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new Mismatch($"is {Describe(e)}, a text with half of a character pair or a broken character");
        }
    }

    /// <summary>
    /// Reads an enumeration stored as its number and refuses values without a defined member: for
    /// GemType, 9 is SOCKET and 10 is refused. A null reaches the check as 0.
    /// </summary>
    private static T Known<T>(JsonElement e)
        where T : struct, Enum
    {
        var value = Int(e);
        // Going through object is how an int becomes a generic T. The unboxing works only for
        // enumerations based on int; one with another underlying type would throw
        // InvalidCastException, which Read does not catch.
        var known = (T)(object)value;
        return Enum.IsDefined(known) ? known : throw new Mismatch($"is {value}, which is no {typeof(T).Name} the game knows");
    }

    /// <summary>
    /// Quotes the value as written in the file, including quotation marks and escapes, so the
    /// player or maintainer can find it.
    /// </summary>
    private static string Describe(JsonElement e)
    {
        var raw = e.GetRawText();
        // Keeps messages short: 37 characters plus three dots make 40, the same limit as for a
        // text shown whole.
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }

    /// <summary>A value that does not fit its member, with the path to it built up while unwinding.</summary>
    private sealed class Mismatch(string problem, string path = "") : Exception
    {
        /// <summary>
        /// The path is empty only if nothing added a step, which is the case for a root that is not
        /// an object; the message then reads "a value is null, not a record".
        /// </summary>
        public override string Message => path.Length == 0 ? $"a value {problem}" : $"{path} {problem}";

        /// <summary>
        /// Returns a new exception with the same problem and a longer path; the one caught is left
        /// as it was. Steps are added from the inside out, so each goes in front.
        /// </summary>
        public Mismatch Under(string key) => new(problem, Join(key, path));

        public Mismatch Under(int index) => new(problem, Join($"[{index}]", path));

        /// <summary>
        /// Puts a dot before a key but not before an index: "gearInInventory" and "[3].name" give
        /// "gearInInventory[3].name", while "firstGemSlot" and "gemType" give
        /// "firstGemSlot.gemType". The innermost step has nothing after it and stands alone.
        /// </summary>
        private static string Join(string outer, string inner) =>
            inner.Length == 0 ? outer : inner[0] == '[' ? outer + inner : $"{outer}.{inner}";
    }
}
