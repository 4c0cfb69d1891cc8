using Fivefold.Engine;

namespace Fivefold.Game.State;

// Writing the store to the save file and reading it back.
public static partial class DataCollector
{
    /// <summary>Why the last save was refused, in the system's words; null when the last save was written (or
    /// none was tried yet).</summary>
    public static string? SaveRefusal { get; internal set; }

    /// <summary>Raised when the outcome of saving changes: with the reason when a save is refused (again, for a
    /// new reason), with null when a save is written after a refused one. Every save goes through
    /// <see cref="SaveToFile"/>, so no caller has to report anything itself.</summary>
    public static event Action<string?>? SaveRefusalChanged;

    /// <summary>Writes the whole store to the save file, unless saving is disabled or start-up has not finished
    /// (which also keeps a save that could not be read from being overwritten). Returns true when the file was
    /// written; false when it was skipped or the disk refused, the previous save then being untouched and the
    /// refusal reported through <see cref="SaveRefusalChanged"/> and the log. Each later save tries again.
    /// </summary>
    public static bool SaveToFile()
    {
        if (disableSaving || !SaveFileLoader.initialized)
            return false;
        var json = GameDataWriter.ToUtf8(GameData.FromStore());
        var file = SaveFile.InDataFolder();
        var bytes = SaveScrambler.ScrambleUtf8(json, GameConfiguration.Current.SaveKey);
        var written = file.TryWrite(bytes, out var refusal);
        if (written)
        {
            Saved(file);
            SaveBackups.AfterSave(bytes);
        }
        else
            Refused(file, refusal);
        return written;
    }

    private static void Saved(SaveFile file)
    {
        if (SaveRefusal is null)
            return;
        SaveRefusal = null;
        GameLog.Write($"the game was saved again to {file.Path}");
        SaveRefusalChanged?.Invoke(null);
    }

    private static void Refused(SaveFile file, string refusal)
    {
        GameLog.Write($"the game could not be saved to {file.Path}: {refusal}; the last save is kept");
        if (SaveRefusal == refusal)
            return;
        SaveRefusal = refusal;
        SaveRefusalChanged?.Invoke(refusal);
    }

    /// <summary>Reads the save file into the store; with no file the store keeps what it has. The skill
    /// catalogue resolves skill positions; the other catalogues bound the positions that the file may name.
    /// </summary>
    /// <exception cref="SaveFileException">The file exists but cannot be used; the store is then unchanged.
    /// </exception>
    public static void LoadFromFile(IReadOnlyList<Gear> gears, IReadOnlyList<Item> items, IReadOnlyList<Skill> skills, IReadOnlyList<Raid> raids)
    {
        var content = SaveFile.InDataFolder().Read();
        if (content is null)
            return;
        var data = Decode(content);
        new SaveReferences(gears.Count, items.Count, skills.Count, raids.Count).Check(data);
        Apply(data, skills);
    }

    /// <summary>Scrambles or unscrambles a text with the configured key; doing it twice gives the text back.
    /// </summary>
    public static string EncryptDecrypt(string textToEncrypt) => SaveScrambler.Scramble(textToEncrypt, GameConfiguration.Current.SaveKey);

    /// <summary>The save record in a file's bytes, date-times rebuilt.</summary>
    /// <exception cref="SaveFileException">The bytes are not a save record.</exception>
    public static GameData Decode(byte[] content)
    {
        byte[] json;
        try
        {
            json = SaveScrambler.UnscrambleUtf8(content, GameConfiguration.Current.SaveKey);
        }
        catch (System.Text.DecoderFallbackException e)
        {
            throw new SaveFileException("the file is not text (it may be cut short or damaged)", e);
        }
        var data = GameDataReader.Read(json);
        data.RebuildDateTimes();
        return data;
    }

    private static void Apply(GameData d, IReadOnlyList<Skill> skills)
    {
        tutorialPartsDone = d.tutorialPartsDone;
        enable60fps = d.enable60fps;

        // A name the player cleared stays cleared, whatever the file says.
        if (assassinName != "")
            assassinName = d.assassinName;
        if (archerName != "")
            archerName = d.archerName;
        if (warriorName != "")
            warriorName = d.warriorName;
        if (priestName != "")
            priestName = d.priestName;
        if (mageName != "")
            mageName = d.mageName;

        currentExp = d.currentExp;
        currentExpLevel = d.currentExpLevel;
        currentGold = d.currentGold;
        currentSlayerPoints = d.currentSlayerPoints;
        currentSouls = d.currentSouls;
        currentCrystals = d.currentCrystals;
        homeTutorialDone = d.homeTutorialDone;
        farmZoneTutorialDone = d.farmZoneTutorialDone;
        firstBoot = d.firstBoot;
        mainQuestNr = d.mainQuestNr;
        mainQuestRaidNr = d.mainQuestRaidNr;
        mainQuestData = d.mainQuestData;
        startFarmDateTime = d.startFarmDateTime;
        startDateTimeSkillShop = d.startSkillShopDateTime;
        neverRefreshed = d.neverRefreshed;
        totalConsumablesUsed = d.totalConsumablesUsed;
        totalItemsCollected = d.totalItemsCollected;
        totalQuestsCompleted = d.totalQuestsCompleted;
        totalGearsMelted = d.totalGearsMelted;
        soulSacrificeAmount = d.soulSacrificeAmount;
        artifactActive = d.activeArtifactNr;
        startDateTimeSandbag = d.startDateTimeSandbag;
        accumulatedExp = d.accumulatedExp;
        accumulatedGold = d.accumulatedGold;
        timeWarpTicketAmount = d.timeWarpTicketAmount;
        timesCollectable = d.timesCollectable;
        startDateTimeWell = d.startDateTimeWell;
        challengeCompleted = d.challengeCompleted;
        challengeRaidName = d.challengeRaidName;
        challengeSeconds = d.challengeSeconds;

        farmZonesUnlocked = Math.Max(d.farmZonesUnlocked, 6);
        farmZoneNumber = d.farmZoneNumber is >= 0 and < FarmZoneCount ? d.farmZoneNumber : 0;
        if (d.consumableDatas.Count > 1)
            consDatas = d.consumableDatas;
        tierUnlocked = Math.Max(d.tierUnlocked, 1);

        // Lists of a fixed size that came back short are started afresh; longer ones are kept whole.
        achievementLevels = AtLeast(d.achievementLevels, AchievementCount);
        itemsInInventoryAmounts = AtLeast(d.itemsInInventoryAmounts, ItemCount);
        bossKillsPerTier = AtLeast(d.bossKillsPerTier, TierCount + 1);
        craftedGearPerTier = AtLeast(d.craftedGearPerTier, TierCount + 1);
        bossKillsPerRaid = AtLeast(d.bossKillsPerRaid, RaidCount);
        purchasedInShop = d.purchasedInShop.Count < ShopSlots ? [.. new bool[ShopSlots]] : d.purchasedInShop;

        questDatas.Clear();
        questDatas.AddRange(d.questDatas);

        for (var i = 0; i < SoulUpgradeCount && i < d.soulUpgradeLevels.Count; i++)
            soulUpgradeLevels[i] = d.soulUpgradeLevels[i];
        for (var i = 0; i < SoulUpgradeCount && i < d.soulMultipliers.Count; i++)
            soulMultipliers[i] = d.soulMultipliers[i];

        gearInInventory = d.gearInInventory;
        warriorGear = d.warriorGear;
        priestGear = d.priestGear;
        assassinGear = d.assassinGear;
        archerGear = d.archerGear;
        mageGear = d.mageGear;

        warriorSkills = Loadout(d.warriorSkillIndexes, skills);
        archerSkills = Loadout(d.archerSkillIndexes, skills);
        assassinSkills = Loadout(d.assassinSkillIndexes, skills);
        priestSkills = Loadout(d.priestSkillIndexes, skills);
        mageSkills = Loadout(d.mageSkillIndexes, skills);

        skillsInInventory.Clear();
        foreach (var n in d.skillsInInventoryIndexes)
            skillsInInventory.Add(skills[n]);
        skillsInShop.Clear();
        foreach (var n in d.skillsInShopIndexes)
            skillsInShop.Add(skills[n]);

        gemsInInventory = d.gemsInInvAmounts;
        loadedFromFile = true;
    }

    private static List<int> AtLeast(List<int> stored, int size) => stored.Count < size ? Zeros(size) : stored;

    private static List<Skill?> Loadout(List<int> stored, IReadOnlyList<Skill> skills)
    {
        var loadout = EmptyLoadout();
        for (var i = 0; i < LoadoutSlots && i < stored.Count; i++)
            if (stored[i] >= 0)
                loadout[i] = skills[stored[i]];
        return loadout;
    }
}
