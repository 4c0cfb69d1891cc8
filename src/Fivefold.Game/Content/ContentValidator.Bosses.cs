/*
 * Checks the boss table and adds one message to the shared problem list for each broken rule, so
 * that a single run reports them together. CheckBosses looks at tiers and kinds from two sides: it
 * counts the rows for each expected tier and kind to find missing or repeated ones, then goes
 * through the rows themselves to find unknown ones and bad numbers. CheckNotNegative serves both
 * row loops for the statistics that may be 0.
 */
using Fivefold.Game.Battle;

namespace Fivefold.Game.Content;

internal static partial class ContentValidator
{
    // Every raid's boss is its tier's row times its kind's profile, so a missing row or profile would leave a
    // raid that cannot be built; a negative statistic would heal on a hit or turn the hit test around.
    private static void CheckBosses(BossTable bosses, List<string> problems)
    {
        const string file = ContentCatalog.BossesFile;
        for (var tier = 1; tier <= MaxTier; tier++)
        {
            // Exactly one covers both faults: 0 means a gap and 2 or more a repeat.
            var rows = bosses.tiers.Count(t => t.tier == tier);
            if (rows != 1)
                problems.Add($"{file}: holds {rows} rows for tier {tier} but needs exactly one");
        }
        for (var i = 0; i < bosses.tiers.Count; i++)
        {
            var t = bosses.tiers[i];
            var entry = $"{file} tier entry {i} (tier {t.tier})";
            if (t.tier is < 1 or > MaxTier)
                problems.Add($"{entry}: tier must be 1 to {MaxTier}");
            // Written as a negated comparison because NaN fails every comparison: it is reported
            // here, while a test for 0 or less would let it pass.
            if (!(t.health > 0f) || float.IsInfinity(t.health))
                problems.Add($"{entry}: health {t.health} must be above 0");
            CheckNotNegative(entry, problems, ("physicalAttack", t.physicalAttack), ("magicalAttack", t.magicalAttack), ("armor", t.armor),
                ("magicResist", t.magicResist), ("accuracy", t.accuracy), ("evasion", t.evasion));
        }
        foreach (var kind in BossKinds.Names)
        {
            var profiles = bosses.kinds.Count(k => k.kind == kind);
            if (profiles != 1)
                problems.Add($"{file}: holds {profiles} profiles for boss kind \"{kind}\" but needs exactly one");
        }
        for (var i = 0; i < bosses.kinds.Count; i++)
        {
            var k = bosses.kinds[i];
            var entry = $"{file} kind entry {i} ({k.kind})";
            // The count above only looks for known kinds, so a misspelt one shows up there as
            // missing and here as unknown.
            if (!BossKinds.Exists(k.kind))
                problems.Add($"{entry}: boss kind \"{k.kind}\" does not exist; the kinds are {string.Join(", ", BossKinds.Names)}");
            if (!(k.health > 0f) || float.IsInfinity(k.health))
                problems.Add($"{entry}: health factor {k.health} must be above 0");
            if (!(k.attackSpeed > 0f) || float.IsInfinity(k.attackSpeed))
                problems.Add($"{entry}: attackSpeed {k.attackSpeed} must be above 0");
            CheckNotNegative(entry, problems, ("physicalAttack", k.physicalAttack), ("magicalAttack", k.magicalAttack), ("armor", k.armor),
                ("magicResist", k.magicResist), ("accuracy", k.accuracy), ("evasion", k.evasion), ("movementSpeed", k.movementSpeed),
                ("combatRange", k.combatRange), ("centerYoffset", k.centerYoffset));
        }
    }

    /// <summary>
    /// Zero passes; negative numbers, NaN and infinity are reported under the key given with the
    /// value.
    /// </summary>
    private static void CheckNotNegative(string entry, List<string> problems, params (string Key, float Value)[] values)
    {
        foreach (var (key, value) in values)
            if (!(value >= 0f) || float.IsInfinity(value))
                problems.Add($"{entry}: {key} {value} must be a number of 0 or more");
    }
}
