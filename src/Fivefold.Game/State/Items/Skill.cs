using System.Text.Json.Serialization;
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.State;

/// <summary>A skill template: an active skill, a passive, an artifact's buff or a shared buff or debuff. Owned
/// skills are the templates themselves.</summary>
public sealed class Skill
{
    /// <summary>The statistic a buff entry changes.</summary>
    public enum Attribute
    {
        PhysicalAttack = 0,
        MagicalAttack = 1,
        Accuracy = 2,
        Evasion = 3,
        CritChance = 4,
        CritDamage = 5,
        Armor = 6,
        MagicResist = 7,
        AttackSpeed = 8,
        MovementSpeed = 9,
        DamageReduction = 10,
    }

    /// <summary>The asset name, shown as the skill's name.</summary>
    public string name = "";

    /// <summary>Catalogue position; saves name skills by it.</summary>
    public int listIndex;

    /// <summary>The effect the battle code runs: an active skill's base operation name (the class suffix is
    /// added when it is called) or a passive's exact text.</summary>
    public string methodName = "";

    public Player.ClassType[] classTypes = [Player.ClassType.Warrior];

    /// <summary>Seconds between casts.</summary>
    public float cooldown;

    public bool isPhysical;

    /// <summary>True for an active skill, false for a passive.</summary>
    public bool isActive;

    public int MP_cost;

    /// <summary>Seconds a buff lasts; 0 keeps it until removed.</summary>
    public float buffTime;

    /// <summary>More than 1: the buff stacks up to this many times.</summary>
    public int maxStacks = 1;

    public Attribute[] attributes = [];

    /// <summary>One change per entry of <see cref="attributes"/>, in percent or points by attribute.</summary>
    public float[] buffAmountPercentage = [];

    public bool isDoT;

    public float DoTdamagePercentage;

    /// <summary>Seconds between damage-over-time ticks.</summary>
    public float DoTdelay = 1f;

    public string onClickDescription = "";

    /// <summary>How the icon factory draws this skill.</summary>
    public PictureKey picture = new();

    /// <summary>The icon, set once the pictures are drawn.</summary>
    [JsonIgnore]
    public Sprite? icon;

    /// <summary>Run-time only: game time in seconds of the last cast.</summary>
    [JsonIgnore]
    public float lastTime;

    /// <summary>Skill shop price basis and trade-in value in crystals.</summary>
    public int crystalsValue = 2;

    public override string ToString() => $"{name} (skill {listIndex})";
}
