/*
 * Checks saving a hero's gear and skills as a loadout, putting it back on, and reading the loadout
 * file. The first test works through the panel's buttons; the others read the file with
 * LoadoutFile.Load, which reports unreadable content in Refusal instead of throwing. Buttons are
 * numbered from 1 and arrays from 0, so Loadout 2 is index 1.
 */
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Inventory;

public class LoadoutTests : InventoryFixture
{
    private LoadoutPanel Panel => GameObject.FindObjectOfType<LoadoutPanel>()!;

    [Fact]
    public void A_saved_loadout_comes_back_on_through_the_swap_and_names_what_is_melted_or_worn_elsewhere()
    {
        var helm = Piece(Gear.Type.Helmet, "Iron Helm", health: 9);
        helm.firstGemSlot = new GemData { gemType = GemData.GemType.ARMOR, gemLevel = 2 };
        var boots = Piece(Gear.Type.Boots, "Iron Boots");
        var ring = Piece(Gear.Type.Ring, "Iron Ring", classes: [Player.ClassType.Any]);
        ring.ringSlot = GearData.RingSlot.RIGHT;
        foreach (var piece in new[] { helm, boots, ring })
            DataCollector.AddPlayerGear(Player.ClassType.Warrior, piece);
        var strike = new Skill { name = "Strike", listIndex = 4, classTypes = [Player.ClassType.Warrior], isActive = true };
        DataCollector.AddPlayerSkill(Player.ClassType.Warrior, strike, 2);
        Open();
        ScreenReader.TapOn(Host, "Save Loadout 2");
        Assert.Equal("3 pieces, 1 skill", Panel.summaries[1]!.Value);

        var otherHelm = Piece(Gear.Type.Helmet, "Bronze Helm");
        // From here the saved set is scattered: the helm and Strike are in the bag, the boots are
        // gone, the ring is worn by the Priest, and another helm sits in the Warrior's slot.
        // Equipping therefore meets a swap, a missing piece and a piece in use together.
        foreach (var piece in new[] { helm, boots, ring })
        {
            DataCollector.RemovePlayerGear(Player.ClassType.Warrior, piece);
            DataCollector.AddGear(piece);
        }
        DataCollector.AddPlayerGear(Player.ClassType.Warrior, otherHelm);
        // Storing null empties skill slot 2, so Strike can come back there only through the
        // loadout.
        DataCollector.AddPlayerSkill(Player.ClassType.Warrior, null, 2);
        DataCollector.AddSkill(strike);
        DataCollector.RemoveGear(boots);
        // The ring is looked up in the bag, so it must be given to the Priest before the next line
        // removes it from there.
        DataCollector.AddPlayerGear(Player.ClassType.Priest, DataCollector.GetGearInInv().Single(p => p.name == "Iron Ring"));
        DataCollector.RemoveGear(ring);

        ScreenReader.TapOn(Host, "Equip Loadout 2");

        Assert.Equal([helm], Hero(Player.ClassType.Warrior).GetEquippedGear());
        // Only the replaced helm is left in the bag: the saved helm moved out of it onto the hero.
        Assert.Equal([otherHelm], DataCollector.GetGearInInv());
        Assert.Same(strike, DataCollector.GetActiveSkills(Player.ClassType.Warrior)![2]);
        Assert.Empty(DataCollector.GetSkillsInInv());
        Assert.Equal($"Iron Ring is worn by {DataCollector.GetPriestName()}. 1 piece is gone", Panel.noticeText!.Value);
        Assert.Same(helm, Slot(GearSlot.Type.Helmet).gear);
        // 30 health without gear plus the helm's 9 gives 39.
        Assert.StartsWith("39\n", Stats.text!.Value);
    }

    [Fact]
    public void Loadouts_survive_a_new_run_and_a_broken_file_gives_empty_ones()
    {
        DataCollector.AddPlayerGear(Player.ClassType.Warrior, Piece(Gear.Type.Helmet, "Iron Helm"));
        Open();
        ScreenReader.TapOn(Host, "Save Loadout 1");

        // Reads the file afresh instead of asking the open panel, so the loadout must really have
        // been written to disk.
        var file = LoadoutFile.Load();
        Assert.Equal(("Iron Helm", (string?)null), (file.Of(Player.ClassType.Warrior)[0]!.gear.Single().name, file.Refusal));
        Assert.Null(file.Of(Player.ClassType.Warrior)[1]);

        // This is valid JSON of the wrong shape, with a number where the list of pieces belongs,
        // so it tests more than the syntax.
        File.WriteAllText(LoadoutFile.PathInDataFolder, "{\"Warrior\": [ {\"gear\": 3} ]}");
        var broken = LoadoutFile.Load();
        Assert.Null(broken.Of(Player.ClassType.Warrior)[0]);
        Assert.StartsWith("The loadouts could not be read: ", broken.Refusal);
    }

    /// <summary>
    /// JSON punctuation, digits and the letters of null, true and false, so damage often gives text
    /// that still parses but means something else. All are ASCII, so the cast to byte loses
    /// nothing.
    /// </summary>
    private const string Noise = " {}[]\",:0123456789-enultrfasNOE\\x";

    [Fact]
    public void No_broken_file_throws_changes_the_file_or_goes_unexplained()
    {
        var file = new LoadoutFile();
        var loadout = new Loadout { gear = [SavedPiece.Of(Piece(Gear.Type.Ring, "Ring"))] };
        loadout.skills[3] = 7;
        file.Of(Player.ClassType.Mage)[2] = loadout;
        file.Of(Player.ClassType.Archer)[0] = new Loadout();
        var good = Encoding.UTF8.GetBytes(file.ToJson());
        // The fixed seed repeats the same 400 damaged files on every run, so a failure can be
        // reproduced.
        var random = new Random(1234);
        for (var round = 0; round < 400; round++)
        {
            var bytes = (byte[])good.Clone();
            // The upper bound is exclusive, so 1 to 5 bytes are overwritten. A byte may receive
            // the value it already had, so a round can leave the file valid.
            for (var flips = random.Next(1, 6); flips > 0; flips--)
                bytes[random.Next(bytes.Length)] = (byte)Noise[random.Next(Noise.Length)];
            // Every fifth round also cuts the end off; the length kept can be 0, which covers an
            // empty file.
            if (round % 5 == 0)
                bytes = bytes[..random.Next(bytes.Length)];
            var text = Encoding.UTF8.GetString(bytes);
            File.WriteAllText(LoadoutFile.PathInDataFolder, text);

            var read = LoadoutFile.Load();

            // Loading must not rewrite the file, even a refused one, or the player's damaged
            // loadouts could not be recovered.
            Assert.Equal(text, File.ReadAllText(LoadoutFile.PathInDataFolder));
            // Either outcome is accepted, but not a mixture: a file that reads gives every hero a
            // full-length array, and a refused one says why.
            if (read.Refusal is null)
                Assert.All(Enum.GetValues<Player.ClassType>().Where(c => c != Player.ClassType.Any), c => Assert.Equal(LoadoutFile.PerHero, read.Of(c).Length));
            else
                Assert.StartsWith("The loadouts could not be read: ", read.Refusal);
        }
    }
}
