/*
 * Guards the shipped game data against edits that would load but leave gaps in play. The tests
 * read one catalogue, loaded once from the default folder, and check sizes, coverage across tiers
 * and classes, and links between gear, blueprints, items, raids and consumables. Several
 * expectations are fixed counts or list positions, so adding, removing or reordering entries can
 * require changes here.
 */
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Content;

public class ShippedContentTests
{
    /// <summary>
    /// Loaded by the static initializer and shared, so the tests must only read it. If the load
    /// throws, the tests that use it fail before their own checks.
    /// </summary>
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    [Fact]
    public void Catalogues_have_their_sizes()
    {
        Assert.Equal(30, Content.ItemList.Count);
        Assert.Equal(42, Content.SkillList.Count);
        Assert.Equal(6, Content.ArtifactSkills.Count);
        Assert.Equal(8, Content.Consumables.Count);
        Assert.Equal(48, Content.Gems.Count);
        Assert.InRange(Content.Raids.Count, 10, 32);
    }

    [Fact]
    public void Gear_covers_every_tier_for_every_kind_and_class_family()
    {
        (Gear.Type Kind, Player.ClassType[] Family)[] families =
        [
            (Gear.Type.Weapon, [Player.ClassType.Warrior, Player.ClassType.Assassin]),
            (Gear.Type.Weapon, [Player.ClassType.Mage, Player.ClassType.Priest]),
            (Gear.Type.Weapon, [Player.ClassType.Archer]),
            (Gear.Type.Offhand, [Player.ClassType.Warrior, Player.ClassType.Mage, Player.ClassType.Priest]),
            (Gear.Type.Offhand, [Player.ClassType.Assassin]),
            (Gear.Type.Offhand, [Player.ClassType.Archer]),
        ];
        var armour = new[] { Gear.Type.Helmet, Gear.Type.Chest, Gear.Type.Gloves, Gear.Type.Boots };
        var heroes = new[] { Player.ClassType.Warrior, Player.ClassType.Assassin, Player.ClassType.Mage, Player.ClassType.Priest, Player.ClassType.Archer };

        for (var tier = 1; tier <= 10; tier++)
        {
            // Weapons and offhands are assigned to a family by the first class they list, so the
            // order within classType matters here. Armour below is looser: a piece counts for a
            // hero anywhere in its list.
            foreach (var (kind, family) in families)
                Assert.True(Content.GearList.Any(g => g.tier == tier && g.gearType == kind && family.Contains(g.classType[0])), $"no tier {tier} {kind} for {string.Join("/", family)}");
            foreach (var kind in armour)
                foreach (var hero in heroes)
                    Assert.True(Content.GearList.Any(g => g.tier == tier && g.gearType == kind && g.classType.Contains(hero)), $"no tier {tier} {kind} for the {hero}");
        }
        // Distinct and sorted, the rarities in use must equal the whole enum, so a rarity without
        // any gear fails.
        Assert.Equal(Enum.GetValues<Gear.Rarity>(), Content.GearList.Select(g => g.rarity).Distinct().Order());
        // Both sides are sorted but duplicates are kept, so a ring entered twice fails as surely
        // as a missing one.
        Assert.Equal(GearData.NamedRings.Order(), Content.GearList.Where(g => g.gearType == Gear.Type.Ring).Select(g => g.name).Order());
    }

    [Fact]
    public void Starting_gear_is_tier_one()
    {
        // A gift refers to its gear by position in GearList, so inserting a piece earlier in the
        // list would hand out a different one.
        Assert.All(StartingGifts.Gear, gift => Assert.Equal(1, Content.GearList[gift.Position].tier));
        // Randomizing is switched off to make the attack value repeatable.
        Assert.Equal(26, new GearData(Content.GearList[84], randomize: false).physicalAttack);
    }

    [Fact]
    public void Every_skill_effect_has_one_template()
    {
        Assert.Equal(26, Content.SkillList.Count(s => s.isActive));
        Assert.Equal(16, Content.SkillList.Count(s => !s.isActive));
        // 26 active and 16 passive skills make 42, and 42 distinct method names mean that no two
        // templates share an effect.
        Assert.Equal(42, Content.SkillList.Select(s => s.methodName).Distinct().Count());
    }

    [Fact]
    public void Every_piece_but_the_rings_has_one_blueprint()
    {
        var crafted = Content.Blueprints.Select(b => b.gear).ToHashSet();

        Assert.Equal(Content.GearList.Where(g => g.gearType != Gear.Type.Ring).ToHashSet(), crafted);
        Assert.All(Content.Blueprints, b => Assert.NotNull(b.item1Needed));
    }

    [Fact]
    public void Items_span_every_rarity_and_research_uses_them()
    {
        // The expected names are in alphabetical order, not in order of rarity.
        Assert.Equal(["Common", "Rare", "Uncommon", "Very Rare"], Content.ItemList.Select(i => i.GetRarityStr()).Distinct().Order());
        Assert.All(Content.Consumables, c => Assert.Contains(c.itemNeeded!, Content.ItemList));
    }

    [Fact]
    public void The_first_tiers_can_be_fought_with_the_bosses_that_exist()
    {
        for (var tier = 1; tier <= 3; tier++)
        {
            var kinds = Content.Raids.Where(r => r.tier == tier).Select(r => r.bossKind).ToList();
            Assert.Contains("BlackKnight", kinds);
            Assert.Contains("AI_General", kinds);
        }
        Assert.Equal("BlackKnight", Content.Raids[0].bossKind);
    }

    [Fact]
    public void Consumables_grow_with_research()
    {
        var healing = Content.Consumables[0];

        Assert.Equal("Healing Potion", healing.name);
        // Eight levels lie between the two checks: the modifier gains 5 a level, 30 + 8 * 5 = 70,
        // and the cooldown loses a second a level, 29 - 8 = 21.
        Assert.Equal((30, 29), (healing.GetModifierAtLevel(1), healing.GetCooldownAtLevel(1)));
        Assert.Equal((70, 21), (healing.GetModifierAtLevel(9), healing.GetCooldownAtLevel(9)));
    }
}
