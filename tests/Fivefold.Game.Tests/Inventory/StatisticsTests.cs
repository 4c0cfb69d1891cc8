/*
 * Tests the statistics side of the inventory: the sources StatSheet lists for a hero, the column
 * of values in the panel, the breakdown of a hovered row and the comparison with a piece in the
 * bag. Gear is put into DataCollector or the bag before Open, so the scene starts with it. Pointer
 * moves are only queued on the host, so a Step must follow before the panel is read.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Inventory;

public class StatisticsTests : InventoryFixture
{
    /// <summary>
    /// Derives the statistics from the seed so that pieces differ and a mixed-up source shows.
    /// Seeds 1 to 6 give critical chances of 41 to 46, 261 in all, which forces the cap into play.
    /// </summary>
    private GearData Loaded(Gear.Type type, int seed)
    {
        var piece = Piece(type, type + " " + seed, health: 10 + seed);
        piece.physicalAttack = seed * 3;
        piece.critChance = 40 + seed;
        piece.attackSpeed = 150 + seed * 20;
        piece.accuracy = seed;
        piece.movementSpeed = seed % 4;
        piece.damageReduction = seed;
        // The remainder keeps the gem level within 1 to 6: seed 5 gives level 6 and seed 6 starts
        // again at level 1.
        piece.firstGemSlot = new GemData { gemType = (GemData.GemType)(seed % 8), gemLevel = 1 + seed % 6 };
        piece.secondGemSlot = new GemData(socket: true);
        return piece;
    }

    [Fact]
    public void Every_lines_sources_add_up_to_the_value_the_hero_shows_caps_included()
    {
        DataCollector.SetExpLevel(23);
        DataCollector.SetSoulMultiplier(1, 1.37);
        DataCollector.SetSoulMultiplier(2, 1.21);
        DataCollector.SetSoulMultiplier(3, 1.1);
        for (var i = 0; i < 6; i++)
            DataCollector.AddPlayerGear(Player.ClassType.Archer, Loaded((Gear.Type)i, i + 1));
        Open();
        var archer = Hero(Player.ClassType.Archer);
        archer.CalculateFixedStats();

        var sheet = StatSheet.For(archer);

        // Listed in the order of StatLine, because both asserts below match value and line by
        // index alone.
        float[] shown =
        [
            archer.maxHealth, archer.maxMana, archer.physicalAttack, archer.magicalAttack, archer.critChance, archer.critDamage,
            archer.accuracy, archer.evasion, archer.attackSpeed, archer.movementSpeed, archer.armor, archer.magicResist, archer.damageReduction,
        ];
        Assert.Equal(shown, Enumerable.Range(0, StatLines.Count).Select(i => sheet[(StatLine)i]));
        // Compared to three decimals, since adding up float parts can leave a small rounding
        // error.
        for (var i = 0; i < StatLines.Count; i++)
            Assert.Equal(shown[i], sheet.PartsOf((StatLine)i).Sum(part => part.Amount), 3);
        // The sums would also agree if no cap or boost applied, so these lines make sure that both
        // took part. The weapon has seed 1 and therefore adds 3 attack.
        Assert.Contains(sheet.PartsOf(StatLine.CritChance), part => part.Source == "Cap" && part.Amount < 0f);
        Assert.Contains(sheet.PartsOf(StatLine.MaxHealth), part => part.Source == "Soul boost");
        Assert.Contains(sheet.PartsOf(StatLine.PhysicalAttack), part => part.Source == "Weapon 1" && part.Amount == 3f);
    }

    [Fact]
    public void The_panel_writes_one_value_a_line_and_a_hovered_line_lists_its_sources()
    {
        DataCollector.AddPlayerGear(Player.ClassType.Warrior, Piece(Gear.Type.Helmet, "Iron Helm", health: 14));
        Open();

        // Health is the base 30 plus 14 from the helmet; the rows follow the same order as
        // StatLine.
        Assert.Equal("44\n20\n20\n20\n5%\n150%\n20\n5\n100%\n100%\n5\n5\n0%\n", Stats.text!.Value);

        Host.Enqueue(InputEvent.Move(InventoryScene.StatRowCentre(0)));
        Host.Step();
        var breakdown = Stats.breakdown!;
        Assert.Equal(("Health 44", "Base 30\nIron Helm +14"), (breakdown.title!.Value, breakdown.lines!.Value));
        Host.Enqueue(InputEvent.Move(new System.Numerics.Vector2(1900f, 1070f)));
        Host.Step();
        Assert.False(breakdown.GameObject.ActiveSelf);
    }

    [Fact]
    public void Hovering_or_dragging_a_piece_shows_what_wearing_it_changes_in_green_and_red()
    {
        DataCollector.AddPlayerGear(Player.ClassType.Warrior, Piece(Gear.Type.Helmet, "Old Helm", health: 20));
        var helm = InBag(Piece(Gear.Type.Helmet, "Glass Helm", health: 5));
        helm.physicalAttack = 7;
        Open();

        Host.Enqueue(InputEvent.Move(InventoryScene.GridCell(0)));
        Host.Step();

        // Health changes by 5 - 20 = -15. The worn helmet has no attack, so the new one's 7 counts
        // in full, and mana, equal on both, leaves its text empty instead of showing a zero.
        Assert.Equal(("-15", StatsNumbers.Worse), (Stats.changeTexts[0]!.Value, Stats.changeTexts[0]!.Color));
        Assert.Equal(("+7", StatsNumbers.Better), (Stats.changeTexts[2]!.Value, Stats.changeTexts[2]!.Color));
        Assert.Equal("", Stats.changeTexts[1]!.Value);
        Host.Enqueue(InputEvent.Move(InventoryScene.GridCell(30)));
        Host.Step();
        Assert.Equal("", Stats.changeTexts[0]!.Value);
    }
}
