using Fivefold.Game.Battle.Bosses.Bodies;
using Fivefold.Game.State;
using A = Fivefold.Game.State.Skill.Attribute;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The melee kinds' skills: the general's, the Black Knight's, and those of the Berserker, the Cyclops,
/// the Ghoul, the Shield Knight, the Thief and the Werewolf.</summary>
public static partial class BossSkills
{
    /// <summary>The Black Knight below half health: harder, faster blows and thicker plate for the rest of the battle.</summary>
    public static Skill DarkFury { get; } = new()
    {
        name = "Dark Fury",
        attributes = [A.PhysicalAttack, A.AttackSpeed, A.Armor],
        buffAmountPercentage = [40f, 20f, 25f],
        buffTime = 0f,
        onClickDescription = "The Black Knight is enraged: more attack, attack speed and armour.",
        picture = new PictureKey { shape = "flame", colour = "#8a4fd6" },
        icon = BossSkillIcons.Fury,
    };

    /// <summary>The Black Knight's curse: a hero deals less damage for a while.</summary>
    public static Skill Weaken { get; } = new()
    {
        name = "Weaken",
        attributes = [A.PhysicalAttack, A.MagicalAttack],
        buffAmountPercentage = [-25f, -25f],
        buffTime = 8f,
        onClickDescription = "Cursed by the Black Knight: less physical and magical attack.",
        picture = new PictureKey { shape = "broken sword", colour = "#6a3fa0" },
        icon = BossSkillIcons.Weaken,
    };

    /// <summary>The general's war cry: stronger and faster for the rest of the battle.</summary>
    public static Skill WarCry { get; } = new()
    {
        name = "War Cry",
        attributes = [A.PhysicalAttack, A.MagicalAttack, A.AttackSpeed],
        buffAmountPercentage = [30f, 30f, 15f],
        buffTime = 0f,
        onClickDescription = "The general rallies itself: more attack and attack speed.",
        picture = new PictureKey { shape = "horn", colour = "#c0392b" },
        icon = BossSkillIcons.WarCry,
    };

    /// <summary>The Berserker's rage every few rounds: harder and faster blows for a while.</summary>
    public static Skill BerserkerRage { get; } = new()
    {
        name = "Berserker Rage",
        attributes = [A.PhysicalAttack, A.AttackSpeed],
        buffAmountPercentage = [30f, 20f],
        buffTime = 12f,
        onClickDescription = "The Berserker rages: more attack and attack speed for a while.",
        picture = new PictureKey { shape = "crossed axes", colour = "#c0392b" },
        icon = BossSkillIcons.BerserkerRage,
    };

    /// <summary>The Cyclops after 40 s of battle: heavier blows and a tougher hide for the rest of it.</summary>
    public static Skill CyclopsEnrage { get; } = new()
    {
        name = "Cyclops Rage",
        attributes = [A.PhysicalAttack, A.Armor],
        buffAmountPercentage = [50f, 30f],
        buffTime = 0f,
        onClickDescription = "The Cyclops is enraged: more attack and armour.",
        picture = new PictureKey { shape = "eye", colour = "#d35400" },
        icon = BossSkillIcons.CyclopsEnrage,
    };

    /// <summary>The Ghoul's cursed claws: a wound that bleeds for a while.</summary>
    public static Skill CurseBleed { get; } = new()
    {
        name = "Cursed Wound",
        buffTime = 6f,
        isDoT = true,
        DoTdamagePercentage = 12f,
        DoTdelay = 1f,
        onClickDescription = "Torn by the Ghoul's cursed claws: bleeding every second.",
        picture = new PictureKey { shape = "claw", colour = "#7a1020" },
        icon = BossSkillIcons.CurseBleed,
    };

    /// <summary>The Ghoul below 30 % health: a frenzy for the rest of the battle.</summary>
    public static Skill EnrageGhoul { get; } = new()
    {
        name = "Ghoul Frenzy",
        attributes = [A.PhysicalAttack, A.AttackSpeed],
        buffAmountPercentage = [40f, 30f],
        buffTime = 0f,
        onClickDescription = "The Ghoul is frenzied: more attack and attack speed.",
        picture = new PictureKey { shape = "flame", colour = "#5f8f3a" },
        icon = BossSkillIcons.EnrageGhoul,
    };

    /// <summary>The Shield Knight's shield bash: a hero's armour cracks for a while.</summary>
    public static Skill ArmorBreak { get; } = new()
    {
        name = "Armour Break",
        attributes = [A.Armor],
        buffAmountPercentage = [-40f],
        buffTime = 8f,
        onClickDescription = "Armour broken by the Shield Knight: less armour.",
        picture = new PictureKey { shape = "cracked shield", colour = "#7f8c8d" },
        icon = BossSkillIcons.ArmorBreak,
    };

    /// <summary>The Shield Knight behind its raised shield; it lowers it, and takes the buff off, itself.</summary>
    public static Skill ShieldBuff { get; } = new()
    {
        name = "Shield Wall",
        attributes = [A.DamageReduction],
        buffAmountPercentage = [60f],
        buffTime = 0f,
        onClickDescription = "The Shield Knight hides behind its shield: it takes far less damage.",
        picture = new PictureKey { shape = "tower shield", colour = "#2e86c1" },
        icon = BossSkillIcons.ShieldBuff,
    };

    /// <summary>The Thief's poisoned dagger.</summary>
    public static Skill ThiefDOT { get; } = new()
    {
        name = "Poisoned Blade",
        buffTime = 5f,
        isDoT = true,
        DoTdamagePercentage = 20f,
        DoTdelay = 1f,
        onClickDescription = "Poisoned by the Thief's dagger: damage every second.",
        picture = new PictureKey { shape = "dagger", colour = "#27ae60" },
        icon = BossSkillIcons.ThiefDOT,
    };

    /// <summary>The Thief's shadow step every 30 s: harder to hit and quicker for a while.</summary>
    public static Skill ThiefBuff { get; } = new()
    {
        name = "Shadow Step",
        attributes = [A.Evasion, A.AttackSpeed],
        buffAmountPercentage = [40f, 15f],
        buffTime = 15f,
        onClickDescription = "The Thief moves like a shadow: more evasion and attack speed for a while.",
        picture = new PictureKey { shape = "mask", colour = "#34495e" },
        icon = BossSkillIcons.ThiefBuff,
    };

    /// <summary>The Werewolf's howl over a fallen hero.</summary>
    public static Skill HowlBuff { get; } = new()
    {
        name = "Blood Howl",
        attributes = [A.PhysicalAttack, A.AttackSpeed],
        buffAmountPercentage = [25f, 10f],
        buffTime = 20f,
        onClickDescription = "The Werewolf howls over its prey: more attack and attack speed for a while.",
        picture = new PictureKey { shape = "moon", colour = "#8e44ad" },
        icon = BossSkillIcons.HowlBuff,
    };

    /// <summary>The Werewolf's bite: a wound that bleeds for a while.</summary>
    public static Skill BiteBuff { get; } = new()
    {
        name = "Savage Bite",
        buffTime = 6f,
        isDoT = true,
        DoTdamagePercentage = 25f,
        DoTdelay = 1f,
        onClickDescription = "Bitten by the Werewolf: bleeding every second.",
        picture = new PictureKey { shape = "fangs", colour = "#a93226" },
        icon = BossSkillIcons.BiteBuff,
    };

    /// <summary>The dark cloud the Werewolf kicks up after a bite: a hero can barely see to hit.</summary>
    public static Skill BlindBuff { get; } = new()
    {
        name = "Blinded",
        attributes = [A.Accuracy],
        buffAmountPercentage = [-50f],
        buffTime = 6f,
        onClickDescription = "Blinded by the Werewolf: less accuracy.",
        picture = new PictureKey { shape = "cloud", colour = "#2c3e50" },
        icon = BossSkillIcons.BlindBuff,
    };

    private static Skill[] MeleeSkills() =>
    [
        DarkFury, Weaken, WarCry, BerserkerRage, CyclopsEnrage, CurseBleed, EnrageGhoul, ArmorBreak, ShieldBuff,
        ThiefDOT, ThiefBuff, HowlBuff, BiteBuff, BlindBuff,
    ];

    private static Skill[] MeleeRemovedByTheBoss() => [ShieldBuff];

    private static Skill[] MeleeOnceABattle() => [DarkFury, WarCry, CyclopsEnrage, EnrageGhoul];
}
