/*
 * Times four operations on one filled store: save to disk, load from disk, encode in memory and
 * decode in memory. Run makes synthetic catalogues, fills the static DataCollector from them and
 * saves once, because the load needs a file and the decode needs its bytes. The operations share
 * that store and file, so their order matters: the load reads what the last save wrote, and the
 * encode works on the store as the load left it.
 */
using System.Diagnostics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Quests;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>Saving and loading a full store: 52 gear in the bag, all socketed with gems, every hero in a full set
/// of gear and skills, 8 quests with gear rewards, and every list full. Measures the whole path to and from the
/// disk (JSON, scrambling, the atomic replace with its flush) and, apart from it, the in-memory part alone.
/// </summary>
public static class SaveBenchmark
{
    private const int Warmup = 1000;
    /// <summary>
    /// Divides both the time and the allocations, so changing it changes the precision of the means
    /// but not their meaning.
    /// </summary>
    private const int Rounds = 400;

    public static string Run()
    {
        // The random folder name keeps runs apart, so the recursive delete at the end removes only
        // this run's folder.
        var folder = Path.Combine(Path.GetTempPath(), "fivefold-save-bench", Guid.NewGuid().ToString("N"));
        DataFolder.Override(folder);
        try
        {
            var (gears, items, skills) = Catalogues();
            // Each raid's id equals its place in the list.
            var raids = Enumerable.Range(0, DataCollector.RaidCount).Select(i => new Raid { uniqueArrayId = i }).ToList();
            FillStore(gears, skills, items);
            SaveFileLoader.initialized = true;
            DataCollector.SaveToFile();
            var fileBytes = new FileInfo(Path.Combine(folder, SaveFile.FileName)).Length;
            // Read once, ahead of the timing, so that the decode figure contains no disk access.
            var fileContent = File.ReadAllBytes(Path.Combine(folder, SaveFile.FileName));

            var save = Measure(() => DataCollector.SaveToFile());
            var load = Measure(() => DataCollector.LoadFromFile(gears, items, skills, raids));
            // Runs the whole chain each round: snapshot of the store, UTF-8 text, scrambled bytes.
            // The result is dropped, so nothing reaches the disk.
            var encode = Measure(() => SaveScrambler.ScrambleUtf8(GameDataWriter.ToUtf8(GameData.FromStore()), GameConfiguration.DefaultSaveKey));
            var decode = Measure(() => DataCollector.Decode(fileContent));

            return string.Join(Environment.NewLine,
                $"Save file of a full store: {fileBytes / 1024.0:F1} KiB, {DataCollector.gearInInventory.Count} gear in the bag, {Rounds} rounds each",
                Line("save to disk", save),
                Line("load from disk", load),
                Line("encode in memory", encode),
                Line("decode in memory", decode),
                "Goal: under 2 ms per save and per load.");
        }
        finally
        {
            // The flag and the store are static and outlive this run, so both are put back even
            // when a measurement throws.
            SaveFileLoader.initialized = false;
            DataCollector.ResetToDefaults();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The first call (cold, as at start-up) and the mean of many warm calls with their allocations.
    /// </summary>
    private static (double First, double Milliseconds, long Bytes) Measure(Action action)
    {
        var first = Stopwatch.StartNew();
        action();
        var firstMilliseconds = first.Elapsed.TotalMilliseconds;
        // Enough rounds for the tiered JIT to have compiled the hot paths fully.
        for (var i = 0; i < Warmup; i++)
            action();
        // Clears the warm-up's garbage first, so that collecting it is less likely to fall inside
        // the timed rounds.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Rounds; i++)
            action();
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // The bytes are divided as whole numbers and lose their fraction: 1000 bytes over 400
        // rounds gives 2. The time keeps its fraction.
        return (firstMilliseconds, clock.Elapsed.TotalMilliseconds / Rounds, allocated / Rounds);
    }

    /// <summary>
    /// Names are padded to 18 characters and the figures right-aligned to 8, so the four lines form
    /// columns.
    /// </summary>
    private static string Line(string what, (double First, double Milliseconds, long Bytes) m) =>
        $"  {what,-18} {m.Milliseconds,8:F3} ms {m.Bytes / 1024.0,8:F1} KiB allocated   (first call {m.First:F1} ms)";

    private static (List<Gear>, List<Item>, List<Skill>) Catalogues()
    {
        // The remainders mix the properties. Gear 16 gets type 2, class 1, tier 7 and rarity 1;
        // class and rarity both follow i % 5, so they move together. The list index must match the
        // position, as the gear is picked by position below.
        var gears = Enumerable.Range(0, 120).Select(i => new Gear
        {
            name = $"Benchmark gear {i}",
            listIndex = i,
            gearType = (Gear.Type)(i % 7),
            classType = [(Player.ClassType)(i % 5)],
            tier = 1 + i % 10,
            rarity = (Gear.Rarity)(i % 5),
        }).ToList();
        var items = Enumerable.Range(0, DataCollector.ItemCount).Select(i => new Item { name = $"Item {i}", listIndex = i }).ToList();
        var skills = Enumerable.Range(0, 60).Select(i => new Skill { name = $"Skill {i}", listIndex = i }).ToList();
        // One pixel of four bytes is enough, as nothing is drawn here.
        SaveFileLoader.staticGemListSprites = [.. Enumerable.Range(0, 24).Select(i => new Sprite($"gem {i}", 1, 1, new byte[4]))];
        return (gears, items, skills);
    }

    private static void FillStore(List<Gear> gears, List<Skill> skills, List<Item> items)
    {
        // Starts from an empty slate with a fixed seed, so draws from GameRandom repeat from run
        // to run.
        DataCollector.ResetToDefaults();
        GameRandom.Seed(1);
        // Picks only gears whose index ends in 6 to 9, which are tiers 7 to 10. For i = 13 that is
        // 6 + 1 + 40 = 47, tier 8. The index stays within 6 to 89, and the 36 different picks then
        // repeat.
        for (var i = 0; i < DataCollector.BagCapacity; i++)
            DataCollector.AddGear(Socketed(new GearData(gears[6 + i % 4 + 10 * (i % 9)], randomize: true)));
        foreach (var hero in new[] { Player.ClassType.Warrior, Player.ClassType.Assassin, Player.ClassType.Mage, Player.ClassType.Priest, Player.ClassType.Archer })
        {
            // Every hero wears the same eight gears, 110 to 117, which the bag's picks never
            // reach. The catalogue of 120 must not shrink below 118.
            for (var kind = 0; kind < 8; kind++)
                DataCollector.AddPlayerGear(hero, Socketed(new GearData(gears[110 + kind], randomize: true)));
            // No wrapping here: the hero's number times 8 plus the slot must stay below the 60
            // skills.
            for (var slot = 0; slot < DataCollector.LoadoutSlots; slot++)
                DataCollector.AddPlayerSkill(hero, skills[(int)hero * 8 + slot], slot);
        }
        for (var i = 0; i < DataCollector.BagCapacity; i++)
            DataCollector.AddSkill(skills[i % skills.Count]);
        DataCollector.SetSkillsInShop([.. skills.Take(DataCollector.ShopSlots)]);
        // Types repeat every 8 and levels every 6, giving 24 different pairs, so 120 gems hold
        // each pair five times.
        for (var i = 0; i < 120; i++)
            DataCollector.AddGem(new GemData(new Gem { gemType = (GemData.GemType)(i % 8), gemLevel = 1 + i % 6 }));
        DataCollector.InitializeConsDatas(Enumerable.Range(0, 8).Select(i => new Consumable { name = $"Consumable {i}" }));
        for (var i = 0; i < 8; i++)
        {
            DataCollector.AddQuestData(new QuestData
            {
                questType = QuestData.QuestType.NormalQuest,
                questGoal = (QuestData.QuestGoal)i,
                reqAmount = 1000 + i,
                isReal = true,
                gearReward1 = new GearData(gears[i], randomize: false),
                item2Index = i,
                item2rewardAmount = 12,
            });
        }
        DataCollector.SetMainQuestData(new QuestData { isReal = true, gearReward1 = new GearData(gears[40], randomize: false) });
        // The amounts differ from item to item, from 100 upwards.
        for (var i = 0; i < items.Count; i++)
            DataCollector.AddItems(items[i], 100 + i);
        DataCollector.AddExp(123456.789f);
        DataCollector.AddGold(98765);
        // Sevenths have no short decimal form, so as text these numbers take up many digits.
        for (var i = 0; i < 6; i++)
            DataCollector.SetSoulMultiplier(i, 1 + i / 7.0);
    }

    /// <summary>
    /// Fills both slots of the gear passed in and returns that same object, so each socketed piece
    /// carries two gems into the save.
    /// </summary>
    private static GearData Socketed(GearData gear)
    {
        gear.firstGemSlot = new GemData(new Gem { gemType = GemData.GemType.PATK, gemLevel = 4 });
        gear.secondGemSlot = new GemData(new Gem { gemType = GemData.GemType.HEALTH, gemLevel = 6 });
        return gear;
    }
}
