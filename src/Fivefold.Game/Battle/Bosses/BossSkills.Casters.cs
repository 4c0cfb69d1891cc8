using Fivefold.Game.Battle.Bosses.Bodies;
using Fivefold.Game.State;
using A = Fivefold.Game.State.Skill.Attribute;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The casters' skills: the Blue Mage's, the Demon Skull's, the Devil Woman's, the Fire Mage's and the
/// Ice Mage's.</summary>
public static partial class BossSkills
{
    /// <summary>The Blue Mage's great wave: soaked heroes move and strike slower for a while.</summary>
    public static Skill BubbleAOESkill { get; } = new()
    {
        name = "Drenched",
        attributes = [A.AttackSpeed],
        buffAmountPercentage = [-30f],
        buffTime = 8f,
        onClickDescription = "Drenched by the Blue Mage's wave: less attack speed.",
        picture = new PictureKey { shape = "wave", colour = "#2e86c1" },
        icon = BossSkillIcons.Drenched,
    };

    /// <summary>The Ice Mage's bubbles: a hero caught in them strikes slower for a while.</summary>
    public static Skill BubblesDebuff { get; } = new()
    {
        name = "Frozen Bubbles",
        attributes = [A.AttackSpeed],
        buffAmountPercentage = [-25f],
        buffTime = 6f,
        onClickDescription = "Trapped in the Ice Mage's bubbles: less attack speed.",
        picture = new PictureKey { shape = "bubbles", colour = "#85c1e9" },
        icon = BossSkillIcons.FrozenBubbles,
    };

    /// <summary>The Demon Skull's curse on the whole party: spells bite deeper for a while.</summary>
    public static Skill Curse { get; } = new()
    {
        name = "Skull Curse",
        attributes = [A.MagicResist],
        buffAmountPercentage = [-35f],
        buffTime = 8f,
        onClickDescription = "Cursed by the Demon Skull: less magic resist.",
        picture = new PictureKey { shape = "serpent", colour = "#27ae60" },
        icon = BossSkillIcons.SkullCurse,
    };

    /// <summary>The Demon Skull a minute into the battle: stronger, faster spells for the rest of it.</summary>
    public static Skill Frenzy { get; } = new()
    {
        name = "Green Frenzy",
        attributes = [A.MagicalAttack, A.AttackSpeed],
        buffAmountPercentage = [40f, 25f],
        buffTime = 0f,
        onClickDescription = "The Demon Skull burns in a frenzy: more magical attack and attack speed.",
        picture = new PictureKey { shape = "skull", colour = "#2ecc71" },
        icon = BossSkillIcons.GreenFrenzy,
    };

    /// <summary>The Devil Woman below half health: she is far harder to hit for the rest of the battle.</summary>
    public static Skill EvadeBuff { get; } = new()
    {
        name = "Shadow Wings",
        attributes = [A.Evasion],
        buffAmountPercentage = [40f],
        buffTime = 0f,
        onClickDescription = "The Devil Woman wraps herself in her wings: more evasion.",
        picture = new PictureKey { shape = "wings", colour = "#922b21" },
        icon = BossSkillIcons.ShadowWings,
    };

    /// <summary>One of the Devil Woman's dark gifts: stronger spells for a while.</summary>
    public static Skill InfernalMight { get; } = new()
    {
        name = "Infernal Might",
        attributes = [A.MagicalAttack],
        buffAmountPercentage = [30f],
        buffTime = 12f,
        onClickDescription = "The Devil Woman draws on the pit: more magical attack for a while.",
        picture = new PictureKey { shape = "pentagram", colour = "#c0392b" },
        icon = BossSkillIcons.InfernalMight,
    };

    /// <summary>One of the Devil Woman's dark gifts: a quicker whip for a while.</summary>
    public static Skill DarkHaste { get; } = new()
    {
        name = "Dark Haste",
        attributes = [A.AttackSpeed],
        buffAmountPercentage = [25f],
        buffTime = 12f,
        onClickDescription = "The Devil Woman quickens: more attack speed for a while.",
        picture = new PictureKey { shape = "whip", colour = "#7d3c98" },
        icon = BossSkillIcons.DarkHaste,
    };

    /// <summary>One of the Devil Woman's dark gifts: a hide of brimstone for a while.</summary>
    public static Skill BrimstoneSkin { get; } = new()
    {
        name = "Brimstone Skin",
        attributes = [A.Armor, A.MagicResist],
        buffAmountPercentage = [30f, 30f],
        buffTime = 12f,
        onClickDescription = "The Devil Woman's skin hardens to brimstone: more armour and magic resist for a while.",
        picture = new PictureKey { shape = "horns", colour = "#6e2c00" },
        icon = BossSkillIcons.BrimstoneSkin,
    };

    /// <summary>The gifts the Devil Woman draws from, one at a time.</summary>
    public static IReadOnlyList<Skill> DevilGifts { get; } = [InfernalMight, DarkHaste, BrimstoneSkin];

    /// <summary>The Fire Mage after each teleport: a ward of embers for a while.</summary>
    public static Skill TeleportBuff { get; } = new()
    {
        name = "Ember Ward",
        attributes = [A.Armor, A.MagicResist],
        buffAmountPercentage = [25f, 25f],
        buffTime = 8f,
        onClickDescription = "The Fire Mage arrives in a ward of embers: more armour and magic resist for a while.",
        picture = new PictureKey { shape = "ember", colour = "#e67e22" },
        icon = BossSkillIcons.EmberWard,
    };

    private static Skill[] CasterSkills() =>
        [BubbleAOESkill, BubblesDebuff, Curse, Frenzy, EvadeBuff, InfernalMight, DarkHaste, BrimstoneSkin, TeleportBuff];

    private static Skill[] CasterRemovedByTheBoss() => [];

    private static Skill[] CasterOnceABattle() => [Frenzy, EvadeBuff];
}
