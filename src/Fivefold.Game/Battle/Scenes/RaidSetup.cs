using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>Everything a raid scene is built from: the raid template, its boss kind and statistics, and the
/// boss's drop tables (gear and runes in normal mode, gems in hard mode).</summary>
public sealed record RaidSetup(Raid Raid, BossStatistics Boss, Gear[] GearDrops, float[] GearDropRates, Skill[] SkillDrops, float[] SkillDropRates, Gem[] GemDrops, float[] GemDropRates, IReadOnlyList<Consumable> Consumables)
{
    /// <summary>The boss kinds a raid scene can field so far (the kinds' table).</summary>
    public static IEnumerable<string> BossKinds => Battle.BossKinds.Names;

    /// <summary>Percent chance of a drop being gear (shared by the tier's pieces), of each rune, and of a
    /// hard-mode drop being a gem (shared by the level's gems); the rest of each roll drops nothing.</summary>
    public const float GearShare = 60f;
    public const float SkillChance = 5f;
    public const float GemShare = 72f;

    /// <summary>Whether a raid of this boss kind can be fought.</summary>
    public static bool CanField(Raid raid) => Battle.BossKinds.Exists(raid.bossKind);

    /// <summary>The setup of <paramref name="raid"/> from the catalogues: the tier's statistics, the gear of the
    /// raid's tier (rings excepted: they only drop from their own raids), a few runes of the tier's range, and
    /// the gems of the tier's level. A Black Knight's first rune is what its first kill in tier 1 yields.</summary>
    public static RaidSetup For(Raid raid, ContentCatalog content)
    {
        var gear = content.GearList.Where(g => g.tier == raid.tier && g.gearType != Gear.Type.Ring).ToArray();
        var skills = RunesOf(raid, content.SkillList);
        var gemLevel = Math.Clamp((raid.tier + 1) / 2, 1, 6);
        var gems = content.Gems.Where(g => g.gemLevel == gemLevel).ToArray();
        return new RaidSetup(
            raid,
            BossStatistics.ForTier(raid.tier),
            gear,
            [.. gear.Select(_ => GearShare / gear.Length)],
            skills,
            [.. skills.Select(_ => SkillChance)],
            gems,
            [.. gems.Select(_ => GemShare / gems.Length)],
            content.Consumables);
    }

    // Three runes per tier, walking through the catalogue so each tier offers others; the active skills come
    // first, so the Black Knight's first-kill rune is one a new party can cast.
    private static Skill[] RunesOf(Raid raid, List<Skill> catalogue)
    {
        var actives = catalogue.Where(s => s.isActive).ToList();
        var passives = catalogue.Where(s => !s.isActive).ToList();
        if (actives.Count == 0)
            return [];
        var first = (raid.tier - 1) * 2 % actives.Count;
        var runes = new List<Skill> { actives[first], actives[(first + 1) % actives.Count] };
        if (passives.Count > 0)
            runes.Add(passives[(raid.tier - 1) % passives.Count]);
        return [.. runes];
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
