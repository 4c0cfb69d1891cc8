namespace Fivefold.Game.Battle;

/// <summary>The bosses' catalogue (<c>bosses.json</c>): one row of statistics per tier and one profile per
/// boss kind. A raid's boss is its tier's row shaped by its kind's profile (see <see cref="BossStatistics.Of"/>).</summary>
public sealed class BossTable
{
    /// <summary>Tiers 1 to 10, in order.</summary>
    public List<BossTier> tiers = [];

    /// <summary>One profile per kind of the kinds' table.</summary>
    public List<BossProfile> kinds = [];

    /// <summary>The row of <paramref name="tier"/>.</summary>
    /// <exception cref="ArgumentException">The table has no such tier (the content check makes every tier present).</exception>
    public BossTier Tier(int tier) => tiers.Find(t => t.tier == tier)
        ?? throw new ArgumentException($"bosses.json has no row for tier {tier}.", nameof(tier));

    /// <summary>The profile of <paramref name="kind"/>.</summary>
    /// <exception cref="ArgumentException">The table has no such kind (the content check makes every kind present).</exception>
    public BossProfile Kind(string kind) => kinds.Find(k => k.kind == kind)
        ?? throw new ArgumentException($"bosses.json has no profile for boss kind \"{kind}\".", nameof(kind));
}

/// <summary>What a boss of a tier has before its kind shapes it: the statistics that each answer one of the
/// party's (accuracy its evasion, evasion its accuracy, defences its attacks, attacks its health and defences,
/// health its damage over the length a fight should take).</summary>
public sealed class BossTier
{
    public int tier;
    public float health;
    public float physicalAttack;
    public float magicalAttack;
    public float armor;
    public float magicResist;
    public float accuracy;
    public float evasion;
}

/// <summary>A boss kind's character: a factor on each statistic of its tier's row, and the kind's own speeds,
/// reach and build, which do not grow with the tier.</summary>
public sealed class BossProfile
{
    public string kind = "";
    public float health = 1f;
    public float physicalAttack = 1f;
    public float magicalAttack = 1f;
    public float armor = 1f;
    public float magicResist = 1f;
    public float accuracy = 1f;
    public float evasion = 1f;

    /// <summary>Percent of normal speed.</summary>
    public float attackSpeed = 100f;

    /// <summary>World units per second.</summary>
    public float movementSpeed = 100f;

    /// <summary>Horizontal distance in world units at which the boss stops walking.</summary>
    public float combatRange = 150f;

    /// <summary>Height of the boss's centre above its position.</summary>
    public float centerYoffset = 60f;

    /// <summary>Fights from afar: the approach tolerates half the combat range up and down.</summary>
    public bool isRanged;
}
