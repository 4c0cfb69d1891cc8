using Fivefold.Game.Battle.Bosses.Bodies;
using Fivefold.Game.State;
using A = Fivefold.Game.State.Skill.Attribute;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The buffs the general and the Black Knight use: their enrages on themselves and the Black Knight's
/// curse on a hero. The behaviours start with these; a raid scene may hand them others.</summary>
public static class BossSkills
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
}
