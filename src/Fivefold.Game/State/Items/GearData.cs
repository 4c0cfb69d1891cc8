using Fivefold.Game.Heroes;

namespace Fivefold.Game.State;

/// <summary>An owned piece of gear with its rolled statistics and two gem slots. The members are saved by name
/// in the order they are declared. Compared by identity.</summary>
public sealed partial class GearData
{
    /// <summary>Which ring slot a worn ring occupies.</summary>
    public enum RingSlot
    {
        NONE = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    /// <summary>Catalogue position of its template.</summary>
    public int listIndex;

    /// <summary>The template's asset name.</summary>
    public string name = "";

    public Gear.Type gearType = Gear.Type.NONE;

    /// <summary>Classes that may wear it; the first entry decided the rolled statistics.</summary>
    public Player.ClassType[] classTypes = [Player.ClassType.Warrior];

    public Gear.Rarity rarity;

    public RingSlot ringSlot;

    public int tier = 1;

    public int physicalAttack;
    public int magicalAttack;
    public int critChance;
    public int critDamage;
    public int accuracy;
    public int attackSpeed;
    public int health;
    public int mana;
    public int armor;
    public int magicResist;
    public int evasion;
    public int movementSpeed;
    public int damageReduction;

    /// <summary>Whether the statistics were rolled with the ±10 % spread.</summary>
    public bool randomize;

    /// <summary>No record or type <see cref="GemData.GemType.NONE"/>: no socket here.</summary>
    public GemData? firstGemSlot;

    public GemData? secondGemSlot;

    /// <summary>An empty record: no kind, worn by a Warrior, tier 1, everything else zero.</summary>
    public GearData()
    {
    }

    /// <summary>A new piece from a template. A ring gets its fixed statistics by name and no gem slots; any
    /// other piece rolls its statistics (with the ±10 % spread when <paramref name="randomize"/> is true) and
    /// gets an empty socket from tier 4 and a second one from tier 6.</summary>
    public GearData(Gear gear, bool randomize)
    {
        name = gear.name;
        gearType = gear.gearType;
        classTypes = (Player.ClassType[])gear.classType.Clone();
        tier = gear.tier;
        rarity = gear.rarity;
        listIndex = gear.listIndex;
        this.randomize = randomize;

        if (gearType == Gear.Type.Ring)
        {
            MakeRingStats();
            return;
        }

        CalculateValues();
        if (tier >= 4)
            firstGemSlot = new GemData(socket: true);
        if (tier >= 6)
            secondGemSlot = new GemData(socket: true);
    }

    /// <summary>A copy of another piece, sharing its gem slot records; not randomized and not worn as a ring.</summary>
    public GearData(GearData oldData)
    {
        listIndex = oldData.listIndex;
        name = oldData.name;
        gearType = oldData.gearType;
        classTypes = (Player.ClassType[])oldData.classTypes.Clone();
        rarity = oldData.rarity;
        tier = oldData.tier;
        physicalAttack = oldData.physicalAttack;
        magicalAttack = oldData.magicalAttack;
        critChance = oldData.critChance;
        critDamage = oldData.critDamage;
        accuracy = oldData.accuracy;
        attackSpeed = oldData.attackSpeed;
        health = oldData.health;
        mana = oldData.mana;
        armor = oldData.armor;
        magicResist = oldData.magicResist;
        evasion = oldData.evasion;
        movementSpeed = oldData.movementSpeed;
        damageReduction = oldData.damageReduction;
        firstGemSlot = oldData.firstGemSlot;
        secondGemSlot = oldData.secondGemSlot;
    }

    public override string ToString() => $"{name} (gear {listIndex}, T{tier} {rarity})";
}
