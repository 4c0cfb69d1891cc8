/*
 * Feeds damaged save files to DataCollector.LoadFromFile and checks that each is refused with a
 * SaveFileException, without changing the store in memory or the file on disk. Damage first writes
 * a good save and then spoils it according to a short text, which is either a named kind of damage
 * or JSON to store. A second set of cases checks that the message points to the exact place of the
 * bad value. The store is static, so the refusal test resets it and marks it with gold before it
 * loads.
 */
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.State;

public class BrokenSaveTests : StoreFixture
{
    /// <summary>Each case turns a good save's JSON (or its file bytes) into a broken file.</summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "cut short", "truncate" },
        { "not scrambled", "plain" },
        { "not text", "binary" },
        { "empty", "empty" },
        { "far too large", "huge file" },
        { "not JSON", "raw:Hello, I am not a save" },
        { "a list, not a record", "raw:[1,2,3]" },
        { "nested far too deep", "raw:" + new string('[', 40) + new string(']', 40) },
        { "missing dates", "raw:{}" },
        { "wrong type", """{"currentGold":"lots"}""" },
        { "wrong type in a record", """{"gearInInventory":[{"tier":true}]}""" },
        { "wrong type in a list", """{"bossKillsPerRaid":[1,"x"]}""" },
        { "impossible date", """{"month":13}""" },
        { "the 30th of February", """{"month":2,"day":30}""" },
        { "huge whole number", """{"currentGold":99999999999}""" },
        { "huge long", """{"accumulatedGold":1e30}""" },
        { "huge float", """{"currentExp":1e39}""" },
        { "fraction for a whole number", """{"tierUnlocked":2.5}""" },
        { "skill index outside the catalogue", """{"skillsInInventoryIndexes":[42]}""" },
        { "negative skill index in the bag", """{"skillsInShopIndexes":[-1]}""" },
        { "loadout skill outside the catalogue", """{"mageSkillIndexes":[-1,100]}""" },
        { "gear outside the catalogue", """{"warriorGear":[{"listIndex":500,"gearType":0}]}""" },
        { "unknown gear kind", """{"gearInInventory":[{"gearType":12}]}""" },
        { "unknown class", """{"gearInInventory":[{"classTypes":[0,6]}]}""" },
        { "gear for no class", """{"gearInInventory":[{"gearType":1,"classTypes":[]}]}""" },
        { "gem picture outside the pictures", """{"gemsInInvAmounts":[{"spriteIndex":24}]}""" },
        { "socketed gem picture outside", """{"archerGear":[{"gearType":2,"secondGemSlot":{"spriteIndex":-1}}]}""" },
        { "quest reward outside the catalogue", """{"mainQuestData":{"gearReward3":{"gearType":0,"listIndex":100}}}""" },
        { "placeholder gear far outside the catalogue", """{"gearInInventory":[{"gearType":7,"listIndex":99999}]}""" },
        { "placeholder gear before the catalogue", """{"questDatas":[{"gearReward1":{"gearType":7,"listIndex":-5}}]}""" },
        { "quest raid past the last raid", """{"questDatas":[{"raidArrayID":32}]}""" },
        { "main quest raid before the first", """{"mainQuestData":{"raidArrayID":-1}}""" },
        { "quest tier above the last tier", """{"questDatas":[{"tier":11}]}""" },
        { "main quest tier below the first", """{"mainQuestData":{"tier":0}}""" },
        { "quest item outside the catalogue", """{"questDatas":[{"item2Index":30}]}""" },
        { "quest item below none", """{"mainQuestData":{"item3Index":-2}}""" },
        { "half of a character pair in a name", """{"warriorName":"Ja\uD800mes"}""" },
        { "the other half alone", """{"archerName":"\uDC00"}""" },
        { "half of a character pair in a key", """{"gold\uD800":1}""" },
        { "half of a character pair deep inside", """{"consumableDatas":[{"consumableName":"\uDBFF"}]}""" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_whole_and_left_untouched(string what, string damage)
    {
        // Damage saves the store as it stands, so it runs before the reset and the gold; that way
        // the 123 gold is in memory only and not in the file.
        var bytes = Damage(damage);
        DataCollector.ResetToDefaults();
        DataCollector.AddGold(123);

        var error = Assert.Throws<SaveFileException>(() => DataCollector.LoadFromFile(Gears, Items, Skills, Raids));

        // The case's description serves as the failure message, since the damage text alone can be
        // hard to recognise.
        Assert.False(string.IsNullOrWhiteSpace(error.Message), what);
        // The mark must survive: a loader that copied fields before it had checked the whole file
        // would have replaced the 123.
        Assert.Equal(123, DataCollector.GetGold());
        Assert.False(DataCollector.loadedFromFile);
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_folder_where_the_save_should_be_is_an_unreadable_save_and_stays()
    {
        // This makes a folder at the save path itself with another folder in it, so a load that
        // deleted or replaced it would be noticed below.
        Directory.CreateDirectory(Path.Combine(SavePath, "inside"));

        var error = Assert.Throws<SaveFileException>(() => DataCollector.LoadFromFile(Gears, Items, Skills, Raids));

        Assert.Equal("it is a folder, not a file", error.Message);
        Assert.True(Directory.Exists(Path.Combine(SavePath, "inside")));
        Assert.False(DataCollector.loadedFromFile);
    }

    /// <summary>
    /// Places are written as a path with zero-based positions: a bad second quest gives
    /// questDatas[1]. The limits in the messages are inclusive, so 41 is the last skill, 99 the
    /// last gear and 31 the last raid, while tiers run from 1 to 10.
    /// </summary>
    [Theory]
    [InlineData("""{"gearInInventory":[{"tier":true}]}""", "gearInInventory[0].tier is true, not a whole number")]
    [InlineData("""{"questDatas":[{},{"gearReward2":{"gearType":0,"listIndex":-3}}]}""", "questDatas[1].gearReward2 names gear -3")]
    [InlineData("""{"warriorSkillIndexes":[0,55]}""", "warriorSkillIndexes[1] names skill 55, but the game has skills 0 to 41")]
    [InlineData("""{"Wmonth":0}""", "the well start")]
    [InlineData("""{"gearInInventory":[{},{"gearType":7,"listIndex":99999}]}""", "gearInInventory[1] names gear 99999, but the game has gear 0 to 99")]
    [InlineData("""{"questDatas":[{"raidArrayID":32}]}""", "questDatas[0].raidArrayID names raid 32, but the game has raids 0 to 31")]
    [InlineData("""{"questDatas":[{},{"tier":12}]}""", "questDatas[1].tier names tier 12, but the game has tiers 1 to 10")]
    [InlineData("""{"mageName":"\uD800"}""", "mageName is \"\\uD800\", a text with half of a character pair")]
    public void The_reason_names_the_place(string json, string expected)
    {
        // A save without dates is refused too, so valid ones are added; otherwise the error could
        // be about them and not about the value under test.
        WriteSaveJson(WithValidDates(json));

        var error = Assert.Throws<SaveFileException>(() => DataCollector.LoadFromFile(Gears, Items, Skills, Raids));

        // Only a part of the message is compared, so the words around the place may change freely.
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Leaves the broken file at SavePath and returns its bytes, which the caller compares after
    /// the failed load. Any text that is not a named case and lacks the "raw:" prefix counts as
    /// JSON, so a misspelled name would be written into the save instead of raising an error.
    /// </summary>
    private byte[] Damage(string damage)
    {
        // Needed by each case: "truncate" cuts these bytes, "plain" reads the file back and "huge
        // file" stretches it.
        var good = SaveNow();
        switch (damage)
        {
            case "truncate":
                File.WriteAllBytes(SavePath, good[..(good.Length / 2)]);
                break;
            case "plain":
                File.WriteAllText(SavePath, ReadSaveJson());
                // Writes the readable JSON straight to disk, so the content is good and only the
                // scrambling is absent.
                break;
            case "binary":
                File.WriteAllBytes(SavePath, [0xFF, 0xFE, 0x00, 0xC3, 0x28, 0xA0, 0xA1]);
                break;
            case "empty":
                File.WriteAllBytes(SavePath, []);
                break;
            case "huge file":
                // One byte over the limit is the smallest length to refuse. The stream has to be
                // closed before the file is read back at the end, hence the using.
                using (var stream = File.OpenWrite(SavePath))
                    stream.SetLength(SaveFile.MaxLength + 1);
                break;
            // The text after the prefix is stored unchanged, with no dates added: "raw:{}" becomes
            // an empty record, which is the case for missing dates.
            case var raw when raw.StartsWith("raw:"):
                WriteSaveJson(raw["raw:".Length..]);
                break;
            default:
                WriteSaveJson(WithValidDates(damage));
                break;
        }
        return File.ReadAllBytes(SavePath);
    }

}
