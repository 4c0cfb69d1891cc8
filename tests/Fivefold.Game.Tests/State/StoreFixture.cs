using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.State;

/// <summary>A fresh store, clock and start-up state over an empty data folder of its own, plus a small catalogue
/// whose gift positions hold what the first start hands out.</summary>
public abstract class StoreFixture : IDisposable
{
    protected StoreFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "fivefold-store-tests", Guid.NewGuid().ToString("N"));
        DataFolder.Override(Folder);
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        TimeSystem.ResetShared();
        GameRandom.Seed(7);
        // A farm loot panel left open by an earlier test would keep every card of this one shut.
        Fivefold.Game.Widgets.Previews.PreviewParent.allowPreview = true;
        SaveFileLoader.staticItemList = Items;
        SaveFileLoader.staticGearList = Gears;
        SaveFileLoader.staticGemListSprites = GemPictures;
    }

    protected string Folder { get; }

    protected string SavePath => Path.Combine(Folder, SaveFile.FileName);

    protected List<Gear> Gears { get; } = [.. Enumerable.Range(0, 100).Select(MakeGear)];

    protected List<Skill> Skills { get; } = [.. Enumerable.Range(0, 42).Select(i => new Skill { name = $"Skill {i}", listIndex = i, isActive = i < 26 })];

    protected List<Item> Items { get; } = [.. Enumerable.Range(0, 30).Select(i => new Item { name = $"Item {i}", listIndex = i })];

    protected List<Raid> Raids { get; } = [.. Enumerable.Range(0, DataCollector.RaidCount).Select(i => new Raid { name = $"Raid {i}", uniqueArrayId = i, tier = 1 + i / 3 })];

    protected List<Consumable> Consumables { get; } = [.. Enumerable.Range(0, 8).Select(i => new Consumable { name = $"Potion {i}" })];

    protected List<Sprite> GemPictures { get; } = [.. Enumerable.Range(0, 24).Select(i => Picture($"gem {i}"))];

    /// <summary>Saving is allowed, as after start-up.</summary>
    protected static void AllowSaving() => SaveFileLoader.initialized = true;

    /// <summary>Writes the store as a save file and gives the file's bytes.</summary>
    protected byte[] SaveNow()
    {
        AllowSaving();
        Assert.True(DataCollector.SaveToFile());
        return File.ReadAllBytes(SavePath);
    }

    /// <summary>Starts a new run (nothing in memory) and loads the save file into it.</summary>
    protected void LoadInNewRun()
    {
        DataCollector.ResetToDefaults();
        DataCollector.LoadFromFile(Gears, Items, Skills, Raids);
    }

    /// <summary>Writes <paramref name="json"/> as the save file, scrambled as the game writes it.</summary>
    protected void WriteSaveJson(string json) =>
        File.WriteAllText(SavePath, SaveScrambler.Scramble(json, GameConfiguration.DefaultSaveKey), new System.Text.UTF8Encoding(false));

    /// <summary>The save file unscrambled.</summary>
    protected string ReadSaveJson() =>
        SaveScrambler.Scramble(File.ReadAllText(SavePath, new System.Text.UTF8Encoding(false)), GameConfiguration.DefaultSaveKey);

    /// <summary>Puts valid date parts in front of a record's own keys (a later key wins), so that only what is
    /// under test is odd. Done on the text, so that the record may hold what no JSON library would write.
    /// </summary>
    protected static string WithValidDates(string json)
    {
        var dates = string.Join(",", from prefix in new[] { "", "SS", "SB", "W" } from part in new[] { "year", "month", "day" } select $"\"{prefix}{part}\":1");
        var rest = json.TrimStart()[1..].TrimStart();
        return "{" + dates + (rest.StartsWith('}') ? "" : ",") + rest;
    }

    protected static Sprite Picture(string name) => new(name, 1, 1, [255, 255, 255, 255]);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    // Tiers, kinds and classes vary so that records differ; the gift positions suit their heroes.
    private static Gear MakeGear(int i) => new()
    {
        name = $"Gear {i}",
        listIndex = i,
        gearType = (Gear.Type)(i % 6),
        classType = [(Player.ClassType)(i % 5)],
        tier = 1 + i % 10,
        rarity = (Gear.Rarity)(i % 5),
    };
}
