using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>Everything a raid scene is built from: the raid template, its boss kind and statistics, and the
/// boss's drop tables (gear and runes in normal mode, gems in hard mode).</summary>
public sealed record RaidSetup(Raid Raid, BossStatistics Boss, Gear[] GearDrops, float[] GearDropRates, Skill[] SkillDrops, float[] SkillDropRates, Gem[] GemDrops, float[] GemDropRates, IReadOnlyList<Consumable> Consumables)
{
    /// <summary>Percent chance of a drop being gear (shared by the tier's pieces), of its raid's ring, of each
    /// rune, and of a hard-mode drop being a gem (shared by the level's gems); the rest of each roll drops nothing.</summary>
    public const float GearShare = 60f;
    public const float RingChance = 2f;
    public const float SkillChance = 5f;
    public const float GemShare = 72f;

    /// <summary>The setup of <paramref name="raid"/> from the catalogues: the tier's boss statistics shaped by the
    /// boss kind's profile; the tier's gear
    /// other than rings, then the tier's rings that fall to this raid; three runes picked by the raid's place on
    /// the board; and the gems of the tier's level. Tables follow from the catalogues by rule, so content
    /// appended later drops without editing them.</summary>
    public static RaidSetup For(Raid raid, ContentCatalog content)
    {
        var gear = content.GearList.Where(g => g.tier == raid.tier && g.gearType != Gear.Type.Ring).ToArray();
        var rings = RingsOf(raid, content);
        var skills = RunesOf(raid, content.SkillList);
        var gemLevel = Math.Clamp((raid.tier + 1) / 2, 1, 6);
        var gems = content.Gems.Where(g => g.gemLevel == gemLevel).ToArray();
        return new RaidSetup(
            raid,
            BossStatistics.Of(content.Bosses.Tier(raid.tier), content.Bosses.Kind(raid.bossKind)),
            [.. gear, .. rings],
            [.. gear.Select(_ => GearShare / gear.Length), .. rings.Select(_ => RingChance)],
            skills,
            [.. skills.Select(_ => SkillChance)],
            gems,
            [.. gems.Select(_ => GemShare / gems.Length)],
            content.Consumables);
    }

    // Rings only drop, each from one raid of its tier: the tier's n-th ring from its n-th raid (counting round
    // again when a tier holds more rings than raids), so every ring can be had and each raid has a ring to chase.
    private static Gear[] RingsOf(Raid raid, ContentCatalog content)
    {
        var raidsOfTier = content.Raids.Where(r => r.tier == raid.tier).ToList();
        var place = raidsOfTier.FindIndex(r => r.uniqueArrayId == raid.uniqueArrayId);
        if (place < 0)
            return [];
        return [.. content.GearList.Where(g => g.tier == raid.tier && g.gearType == Gear.Type.Ring)
            .Where((_, i) => i % raidsOfTier.Count == place)];
    }

    // Three runes per raid, walking through the catalogue by the raid's place on the board, so the raids of a
    // tier offer different runes; the active skills come first, so the Black Knight's first-kill rune (the
    // first raid's first rune) is one a new party can cast.
    private static Skill[] RunesOf(Raid raid, List<Skill> catalogue)
    {
        var actives = catalogue.Where(s => s.isActive).ToList();
        var passives = catalogue.Where(s => !s.isActive).ToList();
        if (actives.Count == 0)
            return [];
        var first = raid.uniqueArrayId * 2 % actives.Count;
        var runes = new List<Skill> { actives[first], actives[(first + 1) % actives.Count] };
        if (passives.Count > 0)
            runes.Add(passives[raid.uniqueArrayId % passives.Count]);
        return [.. runes.Distinct()];
    }

    /// <summary>Writes the drop tables into a boss that has not woken yet.</summary>
    public void ApplyDrops(Enemy enemy)
    {
        enemy.gearDrops = GearDrops;
        enemy.gearDropRates = GearDropRates;
        enemy.skillDrops = SkillDrops;
        enemy.skillDropRates = SkillDropRates;
        enemy.gemDrops = GemDrops;
        enemy.gemDropRates = GemDropRates;
    }
}
