using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The parties the bosses are balanced against: a new game's party (its starting skills, no soul
/// boosts, no artifact) raised to a level and dressed in the plain pieces of one gear tier: for each of the six
/// kinds from weapon to boots, the first catalogue piece of the tier the hero can wear, a piece made for the
/// hero's class first, rolled without the spread. No gems and no rings. Gear tier 0 keeps the starting gear.</summary>
public sealed record ReferenceParty(int Level, int GearTier)
{
    public const int MaxGearTier = 10;

    /// <summary>The gear kinds a reference hero wears, in the order they are put on.</summary>
    public static readonly Gear.Type[] WornKinds = [Gear.Type.Weapon, Gear.Type.Offhand, Gear.Type.Helmet, Gear.Type.Chest, Gear.Type.Gloves, Gear.Type.Boots];

    /// <summary>The party of a new game.</summary>
    public static readonly ReferenceParty NewGame = new(1, 0);

    /// <summary>The party level of a player who has come to <paramref name="tier"/>: ten normal wins at each
    /// lower tier, each paying 100 × its tier in experience, so 500 × T × (T − 1) in all.</summary>
    public static int LevelOfTier(int tier) => ExpLevel.Of(500f * tier * (tier - 1)).Level;

    /// <summary>The reference party of a tier's player in the gear of <paramref name="gearTier"/>.</summary>
    public static ReferenceParty AtTier(int tier, int gearTier) => new(LevelOfTier(tier), gearTier);

    /// <summary>"T4/L27": the gear tier and the level.</summary>
    public override string ToString() => $"T{GearTier}/L{Level}";

    /// <summary>Puts the party into the store, in place of whatever it held.</summary>
    public void Prepare(ContentCatalog content)
    {
        BattleParty.NewGame(content);
        DataCollector.AddExp(ExperienceOf(Level));
        if (GearTier == 0)
            return;
        foreach (var hero in PersistentPlayers.PartyOrder)
        {
            var worn = GearOf(hero);
            worn.Clear();
            foreach (var kind in WornKinds)
                if (PieceFor(content.GearList, hero, kind) is { } piece)
                    worn.Add(new GearData(piece, randomize: false));
        }
    }

    /// <summary>The piece of <paramref name="kind"/> the hero wears in this party's gear tier, if the tier has one
    /// the hero can wear.</summary>
    public Gear? PieceFor(IEnumerable<Gear> catalogue, Player.ClassType hero, Gear.Type kind)
    {
        var wearable = catalogue.Where(g => g.tier == GearTier && g.gearType == kind && g.classType.Contains(hero)).ToList();
        return wearable.FirstOrDefault(g => g.classType[0] == hero) ?? wearable.FirstOrDefault();
    }

    // The experience at which a level starts, walking the levels as the store does; single precision may land
    // a hair short, so the sum is nudged until it reaches the level.
    private static float ExperienceOf(int level)
    {
        var exp = 0f;
        var cost = ExpLevel.Of(0f).Cost;
        for (var reached = 1; reached < level; reached++)
        {
            exp += cost;
            cost = ExpLevel.Of(exp).Cost;
        }
        while (ExpLevel.Of(exp).Level < level)
            exp = MathF.BitIncrement(exp);
        return exp;
    }

    private static List<GearData> GearOf(Player.ClassType hero) => hero switch
    {
        Player.ClassType.Warrior => DataCollector.GetWarriorGear(),
        Player.ClassType.Assassin => DataCollector.GetAssassinGear(),
        Player.ClassType.Mage => DataCollector.GetMageGear(),
        Player.ClassType.Priest => DataCollector.GetPriestGear(),
        _ => DataCollector.GetArcherGear(),
    };
}
