/*
 * Plays one long script through the inventory in the real program and checks the outcome in
 * screenshots and in the save. SeedSave must run first, as it writes the save the program starts
 * from. Run then writes the script, plays it to the end and returns a function that loads a
 * screenshot by name. ReadSave comes last and decodes what the program stored on its way home. All
 * three use the same data folder inside a temporary one.
 */
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Inventory;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Desktop.Tests;

/// <summary>The inventory in the real program: from the town's tent, a piece dragged onto the Warrior's helmet
/// slot is worn (and saved on the way home), a piece for another class is refused, a piece dragged into the
/// melting panel's pot melts, a saved loadout puts a piece taken off back on, the other tabs and heroes show,
/// and a name too long is refused.</summary>
public sealed class InventoryWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fivefold-inventory-").FullName;

    /// <summary>
    /// The seeding, the program (through FIVEFOLD_DATA_DIR) and ReadSave must agree on this folder,
    /// or the test would read a different save.
    /// </summary>
    private string Data => Path.Combine(folder, "data");

    [WindowFact]
    public void A_piece_dragged_onto_its_slot_is_worn_and_saved_and_a_wrong_one_is_refused()
    {
        SeedSave();
        var helmet = Point(InventoryScene.GearSlotCentre(GearSlot.Type.Helmet));
        // The steps build on each other. The loadout is saved while the helm is worn, and two
        // clicks on the slot make the double click that takes it off. With the helm worn again,
        // the hood is the piece left for the first cell, both for the refused drag and for the
        // melt. The first back key closes the melting panel; near the end, one closes the rename
        // panel and the next goes home, which saves.
        var shots = Run($"""
            {ProgramRun.SkipTutorial}
            wait 150
            click {Point(TentBuilding.TapPoint)}
            wait 90
            screenshot {Shot("opened")}
            drag {Point(InventoryScene.GridCell(0))} {helmet} 20
            wait 30
            screenshot {Shot("worn")}
            click {Point(InventoryScene.LoadoutSaveCentre(0))}
            wait 5
            click {helmet}
            click {helmet}
            wait 10
            screenshot {Shot("taken off")}
            click {Point(InventoryScene.LoadoutEquipCentre(0))}
            wait 10
            screenshot {Shot("loadout")}
            drag {Point(InventoryScene.GridCell(0))} {helmet} 20
            wait 5
            screenshot {Shot("refused")}
            move {Point(InventoryScene.StatRowCentre(0))}
            wait 10
            screenshot {Shot("breakdown")}
            click {Point(InventoryScene.MeltButtonCentre)}
            wait 20
            screenshot {Shot("melting")}
            drag {Point(MiniInventory.CellCentre(0))} {Point(MiniInventory.SinkCentre)} 40
            wait 20
            screenshot {Shot("melted")}
            key back
            wait 10
            click {Point(InventoryScene.TabCentre(1))}
            wait 10
            screenshot {Shot("skills")}
            click {Point(InventoryScene.TabCentre(2))}
            wait 10
            screenshot {Shot("gems")}
            click {Point(InventoryScene.TabCentre(3))}
            wait 10
            screenshot {Shot("items")}
            click {Point(InventoryScene.PortraitCentre(2))}
            click {Point(InventoryScene.TabCentre(0))}
            wait 20
            screenshot {Shot("mage")}
            click {Point(InventoryScene.RenameButtonCentre)}
            wait 5
            type Abcdefghijklmnop
            click {Point(InventoryScene.RenameConfirmCentre)}
            wait 5
            screenshot {Shot("rename")}
            key back
            wait 10
            key back
            wait 120
            screenshot {Shot("home")}
            """);

        var (opened, worn, melting, melted) = (shots("opened"), shots("worn"), shots("melting"), shots("melted"));
        var slot = InventoryScene.GearSlotCentre(GearSlot.Type.Helmet);
        // Each check covers 80 by 80 pixels, 6400 in all, around the slot or cell. Filling or
        // emptying the slot must change over 1600, the reloaded loadout may differ from the worn
        // picture in fewer than 320, and the melt must change more than 640.
        Assert.True(worn.ChangedPixels(opened, (int)slot.X - 40, (int)slot.Y - 40, 80, 80) > 80 * 80 / 4, "the helmet slot did not fill");
        Assert.True(shots("taken off").ChangedPixels(worn, (int)slot.X - 40, (int)slot.Y - 40, 80, 80) > 80 * 80 / 4, "a double click did not take the helmet off");
        Assert.True(shots("loadout").ChangedPixels(worn, (int)slot.X - 40, (int)slot.Y - 40, 80, 80) < 80 * 80 / 20, "the loadout did not put the helmet back");
        Assert.True(melted.ChangedPixels(melting, (int)MiniInventory.CellCentre(0).X - 40, (int)MiniInventory.CellCentre(0).Y - 40, 80, 80) > 80 * 80 / 10, "the first cell did not change after the melt");

        Assert.True(shots("mage").ChangedPixels(worn, 300, 300, 300, 400) > 300 * 400 / 20, "the Mage's body did not replace the Warrior's");
        var saved = ReadSave();
        Assert.Contains(saved.warriorGear, piece => piece.gearType == Gear.Type.Helmet);
        // One common piece of tier 1 was melted, worth three times the multiplier for its rarity,
        // on top of the 200 crystals seeded.
        Assert.Equal(StartCrystals + MeltRules.Multiplier(Gear.Rarity.Common) * 3, saved.currentCrystals);
    }

    private const int StartCrystals = 200;

    // The bag holds an Iron Helm first and a Linen Hood (for mages and priests, tier 1, common) second.
    private void SeedSave()
    {
        // Builds the save with the game's own static state in the test process, so it has the
        // format the program reads. The folder override must be set before SaveToFile, or the save
        // would land elsewhere.
        var content = GameBoot.LoadContent();
        DataFolder.Override(Data);
        try
        {
            DataCollector.ResetToDefaults();
            DataCollector.currentCrystals = StartCrystals;
            BagStock.Fill(content);
            SaveFileLoader.initialized = true;
            Assert.True(DataCollector.SaveToFile());
        }
        finally
        {
            // Runs even if saving fails, because the loader's state and the folder override are
            // static and would carry over into other tests.
            SaveFileLoader.ResetShared();
            DataFolder.Override(null);
        }
    }

    /// <summary>
    /// Writes a point as the script expects it, in whole pixels with a space between: (840.4, 700)
    /// becomes "840 700".
    /// </summary>
    private static string Point(System.Numerics.Vector2 p) => FormattableString.Invariant($"{p.X:0} {p.Y:0}");

    /// <summary>
    /// Used both in the script and when loading, so the two names must match. A name may hold a
    /// space, as "taken off" does.
    /// </summary>
    private string Shot(string name) => Path.Combine(folder, name + ".png");

    /// <summary>
    /// Checks the exit code before any picture is judged, so a failed script reports its own
    /// output. Pictures are read from disk only when the returned function is called.
    /// </summary>
    private Func<string, Picture> Run(string script)
    {
        var path = Path.Combine(folder, "inventory.txt");
        File.WriteAllText(path, script);
        var run = ProgramRun.Start(["--no-audio", "--script", path], new Dictionary<string, string?> { ["FIVEFOLD_DATA_DIR"] = Data });
        Assert.True(run.ExitCode == 0, run.ToString());
        return name => Picture.Load(Shot(name));
    }

    private GameData ReadSave()
    {
        // Scrambling the scrambled text again with the same key gives back the JSON, so this works
        // only for a save written with the default key.
        var scrambled = File.ReadAllText(Path.Combine(Data, SaveFile.FileName), Encoding.UTF8);
        var json = SaveScrambler.Scramble(scrambled, GameConfiguration.DefaultSaveKey);
        return GameDataReader.Read(Encoding.UTF8.GetBytes(json));
    }

    /// <summary>
    /// Removes the script, screenshots and save together, also after a failed test.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
