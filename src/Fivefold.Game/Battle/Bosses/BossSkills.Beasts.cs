using Fivefold.Game.Battle.Bosses.Bodies;
using Fivefold.Game.State;
using A = Fivefold.Game.State.Skill.Attribute;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The beasts' skills: the Cannibal Bear's, the Glutton's, the Golem's, the Hydra's and the Ice Beast's
/// (the Savage has none).</summary>
public static partial class BossSkills
{
    /// <summary>The Cannibal Bear fed by each blow that lands: harder blows, stacking, for a while.</summary>
    public static Skill CannibalBuff { get; } = new()
    {
        name = "Cannibal Hunger",
        attributes = [A.PhysicalAttack],
        buffAmountPercentage = [8f],
        buffTime = 12f,
        maxStacks = 5,
        onClickDescription = "The Cannibal Bear feeds on its prey: more physical attack with every blow that lands.",
        picture = new PictureKey { shape = "fangs", colour = "#a93226" },
        icon = BossSkillIcons.CannibalBuff,
    };

    /// <summary>The bear's ice beam: a hero's hands grow numb for a while.</summary>
    public static Skill IceBeamDebuff { get; } = new()
    {
        name = "Frozen Limbs",
        attributes = [A.AttackSpeed],
        buffAmountPercentage = [-30f],
        buffTime = 6f,
        onClickDescription = "Frozen by the Cannibal Bear's breath: less attack speed.",
        picture = new PictureKey { shape = "snowflake", colour = "#7fc8ff" },
        icon = BossSkillIcons.IceBeamDebuff,
    };

    /// <summary>The Glutton after each meal of itself: stronger for the rest of the battle, stacking.</summary>
    public static Skill EatSelf { get; } = new()
    {
        name = "Gorged",
        attributes = [A.PhysicalAttack, A.MagicalAttack],
        buffAmountPercentage = [15f, 15f],
        buffTime = 0f,
        maxStacks = 10,
        onClickDescription = "The Glutton has eaten of itself: more physical and magical attack with every meal.",
        picture = new PictureKey { shape = "cleaver", colour = "#8e5a2b" },
        icon = BossSkillIcons.EatSelf,
    };

    /// <summary>A charge stored in the Golem's core; it lets all five go at once and takes them off itself.</summary>
    public static Skill ChargeBuff { get; } = new()
    {
        name = "Core Charge",
        attributes = [A.Armor, A.PhysicalAttack, A.MagicalAttack],
        buffAmountPercentage = [10f, 10f, 10f],
        buffTime = 0f,
        maxStacks = Golem.FullCharge,
        onClickDescription = "The Golem's core stores power: more armour and attack with every charge, until it lets them go.",
        picture = new PictureKey { shape = "core", colour = "#ff9f1a" },
        icon = BossSkillIcons.ChargeBuff,
    };

    /// <summary>The Hydra's poison breath: damage every second.</summary>
    public static Skill PoisonBreath { get; } = new()
    {
        name = "Hydra Venom",
        buffTime = 6f,
        isDoT = true,
        DoTdamagePercentage = 15f,
        DoTdelay = 1f,
        onClickDescription = "Poisoned by the Hydra's breath: damage every second.",
        picture = new PictureKey { shape = "cloud", colour = "#6fd64a" },
        icon = BossSkillIcons.PoisonBreath,
    };

    /// <summary>The Hydra's fire beams: a burn every second.</summary>
    public static Skill FireBurn { get; } = new()
    {
        name = "Dragonfire",
        buffTime = 5f,
        isDoT = true,
        DoTdamagePercentage = 25f,
        DoTdelay = 1f,
        onClickDescription = "Burnt by the Hydra's fire: damage every second.",
        picture = new PictureKey { shape = "flame", colour = "#ff6a1a" },
        icon = BossSkillIcons.FireBurn,
    };

    /// <summary>The Hydra past each of its health thresholds: harder scales, stacking to four.</summary>
    public static Skill DragonsBlood { get; } = new()
    {
        name = "Dragon's Blood",
        attributes = [A.DamageReduction],
        buffAmountPercentage = [8f],
        buffTime = 0f,
        maxStacks = 4,
        onClickDescription = "Dragon's blood hardens the Hydra's scales: it takes less damage.",
        picture = new PictureKey { shape = "scale", colour = "#8b1a1a" },
        icon = BossSkillIcons.DragonsBlood,
    };

    /// <summary>The Ice Beast lying in its ice shell; it rises, and takes the buff off, itself.</summary>
    public static Skill FakeDeath { get; } = new()
    {
        name = "Ice Shell",
        attributes = [A.DamageReduction],
        buffAmountPercentage = [60f],
        buffTime = 0f,
        onClickDescription = "The Ice Beast lies in a shell of ice: it takes far less damage.",
        picture = new PictureKey { shape = "ice shell", colour = "#a8e0ff" },
        icon = BossSkillIcons.FakeDeath,
    };

    /// <summary>The Ice Beast risen from its fake death: stronger and quicker for the rest of the battle.</summary>
    public static Skill RebornSkill { get; } = new()
    {
        name = "Reborn in Frost",
        attributes = [A.PhysicalAttack, A.MagicalAttack, A.AttackSpeed],
        buffAmountPercentage = [25f, 25f, 15f],
        buffTime = 0f,
        onClickDescription = "The Ice Beast has risen again: more attack and attack speed.",
        picture = new PictureKey { shape = "snowflake", colour = "#3fa9f5" },
        icon = BossSkillIcons.RebornSkill,
    };

    private static Skill[] BeastSkills() =>
        [CannibalBuff, IceBeamDebuff, EatSelf, ChargeBuff, PoisonBreath, FireBurn, DragonsBlood, FakeDeath, RebornSkill];

    private static Skill[] BeastRemovedByTheBoss() => [ChargeBuff, FakeDeath];

    private static Skill[] BeastOnceABattle() => [RebornSkill];
}
